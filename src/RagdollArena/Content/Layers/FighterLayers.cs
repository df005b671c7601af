using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Layers;

/// <summary>
/// Layer names and numbers of the two teams, and the collision matrix between them. Each team's
/// bodies sit on its body layer, which is the other team's cast mask. A team's own layers do not
/// collide with each other, so the pieces of one fighter (and team-mates) never push each other
/// apart, while enemies collide and can land punches and kicks.
/// </summary>
public static class FighterLayers
{
    public const int BodyLeft = 8;
    public const int BodyRight = 9;
    /// <summary>Held weapons of each side (melee triggers deal damage only on these).</summary>
    public const int WeaponLeft = 10;
    public const int WeaponRight = 11;
    /// <summary>Items held or ridden by a fighter of the side: collide with neither side's fighters.</summary>
    public const int IgnoreLeft = 14;
    public const int IgnoreRight = 15;
    /// <summary>Pets and machines of each side, which the enemy also aims at.</summary>
    public const int AllyLeft = 16;
    public const int AllyRight = 17;

    // The body and held-weapon layers are the ones the weapons use (same numbers, same names);
    // 12 and 13 are the weapons' projectile layers.
    public const string BodyLeftName = WeaponTags.BodyLayer_L;
    public const string BodyRightName = WeaponTags.BodyLayer_R;
    public const string WeaponLeftName = WeaponTags.HeldWeaponLayer_L;
    public const string WeaponRightName = WeaponTags.HeldWeaponLayer_R;
    public const string IgnoreLeftName = "Ignore.Left";
    public const string IgnoreRightName = "Ignore.Right";
    public const string AllyLeftName = "Ally.Left";
    public const string AllyRightName = "Ally.Right";

    /// <summary>Cast mask of a right fighter: the left team's bodies, pets and machines.</summary>
    public const int MaskLeftTeam = (1 << BodyLeft) | (1 << AllyLeft);
    /// <summary>Cast mask of a left fighter: the right team's bodies, pets and machines.</summary>
    public const int MaskRightTeam = (1 << BodyRight) | (1 << AllyRight);

    /// <summary>The layer name held items of a side are moved to (looked up by name, as the fighter does).</summary>
    public static string IgnoreName(bool left) => left ? IgnoreLeftName : IgnoreRightName;

    /// <summary>
    /// Names the layers in the engine and sets the collision matrix; safe to call again (the
    /// fighter templates call it on every copy, so a scene needs no set-up step of its own).
    /// </summary>
    public static void Install(Engine engine)
    {
        var layers = engine.Layers;
        if (layers.NameToLayer(BodyLeftName) == BodyLeft && layers.NameToLayer(AllyRightName) == AllyRight) return;
        WeaponLayers.Ensure(engine);
        layers.Define(BodyLeft, BodyLeftName);
        layers.Define(BodyRight, BodyRightName);
        layers.Define(WeaponLeft, WeaponLeftName);
        layers.Define(WeaponRight, WeaponRightName);
        layers.Define(IgnoreLeft, IgnoreLeftName);
        layers.Define(IgnoreRight, IgnoreRightName);
        layers.Define(AllyLeft, AllyLeftName);
        layers.Define(AllyRight, AllyRightName);

        var physics = engine.Physics;
        foreach (var (body, weapon, ignore, ally) in new[] { (BodyLeft, WeaponLeft, IgnoreLeft, AllyLeft), (BodyRight, WeaponRight, IgnoreRight, AllyRight) })
        {
            // One team's pieces, its held weapons and its allies pass through each other.
            physics.SetLayerCollision(body, body, false);
            physics.SetLayerCollision(body, weapon, false);
            physics.SetLayerCollision(body, ally, false);
            physics.SetLayerCollision(weapon, weapon, false);
            // Held and ridden items touch no fighter of either side, only the world.
            foreach (int other in new[] { BodyLeft, BodyRight, WeaponLeft, WeaponRight, WeaponLayers.Projectile_L, WeaponLayers.Projectile_R, AllyLeft, AllyRight })
                physics.SetLayerCollision(ignore, other, false);
        }
        physics.SetLayerCollision(IgnoreLeft, IgnoreRight, false);
        physics.SetLayerCollision(IgnoreLeft, IgnoreLeft, false);
        physics.SetLayerCollision(IgnoreRight, IgnoreRight, false);
    }
}
