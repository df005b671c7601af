using RagdollArena.Content.Layers;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Armour;

/// <summary>
/// The layers of worn shields, one per side. A shield is part of its arm's body and stops what the
/// enemy swings and fires at that arm: it meets only the other side's held weapons and projectiles,
/// never its own team, the enemy's bodies or the ground, so it neither trips its bearer nor pushes
/// fighters apart.
/// </summary>
public static class ArmourLayers
{
    public const string ShieldLeftName = "Shield.Left";
    public const string ShieldRightName = "Shield.Right";

    /// <summary>The number of a side's shield layer, named and set up on first use (−1 when no layer is free).</summary>
    public static int ShieldLayer(Engine engine, bool left)
    {
        string name = left ? ShieldLeftName : ShieldRightName;
        int n = engine.Layers.NameToLayer(name);
        if (n >= 0) return n;
        Ensure(engine);
        return engine.Layers.NameToLayer(name);
    }

    /// <summary>Names both shield layers where they are not yet named and sets what they meet.</summary>
    public static void Ensure(Engine engine)
    {
        FighterLayers.Install(engine);
        var layers = engine.Layers;
        foreach (var (name, enemyHeld, enemyShot) in new[]
                 {
                     (ShieldLeftName, WeaponTags.HeldWeaponLayer_R, WeaponTags.ProjectileLayer_R),
                     (ShieldRightName, WeaponTags.HeldWeaponLayer_L, WeaponTags.ProjectileLayer_L),
                 })
        {
            int n = layers.NameToLayer(name);
            if (n < 0)
            {
                n = FreeLayer(layers);
                if (n < 0) return;
                layers.Define(n, name);
            }
            int held = layers.NameToLayer(enemyHeld), shot = layers.NameToLayer(enemyShot);
            for (int other = 0; other < 32; other++)
                engine.Physics.SetLayerCollision(n, other, other == held || other == shot);
        }
    }

    private static int FreeLayer(LayerTable layers)
    {
        // Low numbers belong to the engine's own layers; the game's layers start at 8.
        for (int n = 8; n < 32; n++)
            if (layers.LayerToName(n).Length == 0) return n;
        return -1;
    }
}
