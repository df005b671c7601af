namespace RagdollArena.Content.Layers;

/// <summary>
/// The tag and layer texts the weapons speak: the seek tags of free melee weapons and guns (the
/// same texts as the fighters' seek tags), the held-weapon tag, the two team tags that throwing
/// weapons look for, the tag on which a bullet shows its hit effect, and the body, held-weapon and
/// projectile layer names of both sides. "Left" and "right" name the team.
/// </summary>
public static class WeaponTags
{
    // ---- seek tags of free weapons ----
    public const string Stabbing_L = Tags.Stabbing_L;
    public const string Stabbing_R = Tags.Stabbing_R;
    public const string Gun_L = Tags.Gun_L;
    public const string Gun_R = Tags.Gun_R;

    /// <summary>Given to a weapon when a fighter's hands close on it.</summary>
    public const string HeldWeapon = "Weapon.Held";

    // ---- team tags: the fighters of each team carry one on their root ----
    public const string Team_L = Fighters.FighterTags.TeamLeft;
    public const string Team_R = Fighters.FighterTags.TeamRight;

    /// <summary>A bullet that hits an object with this tag shows its hit effect there (dust on the ground).</summary>
    public const string BulletEffectTag = Tags.Ground;

    // ---- layers ----
    public const string BodyLayer_L = "Body.L";
    public const string BodyLayer_R = "Body.R";
    public const string HeldWeaponLayer_L = "Weapon.L";
    public const string HeldWeaponLayer_R = "Weapon.R";
    public const string ProjectileLayer_L = "Projectile.L";
    public const string ProjectileLayer_R = "Projectile.R";

    /// <summary>Melee seek tag of a side.</summary>
    public static string StabbingSeek(bool left) => left ? Stabbing_L : Stabbing_R;

    /// <summary>Gun seek tag of a side.</summary>
    public static string GunSeek(bool left) => left ? Gun_L : Gun_R;

    /// <summary>The tag of the enemies of a side (what its throwing weapons look for).</summary>
    public static string EnemyTeam(bool left) => left ? Team_R : Team_L;

    /// <summary>The body layer of the enemies of a side.</summary>
    public static string EnemyBodyLayer(bool left) => left ? BodyLayer_R : BodyLayer_L;

    /// <summary>The held-weapon layer of a side.</summary>
    public static string HeldWeaponLayer(bool left) => left ? HeldWeaponLayer_L : HeldWeaponLayer_R;

    /// <summary>The projectile layer of a side.</summary>
    public static string ProjectileLayer(bool left) => left ? ProjectileLayer_L : ProjectileLayer_R;
}
