using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Layers;

/// <summary>
/// Layer numbers of the fighters' bodies, the held weapons and the projectiles of both teams, and
/// the collision settings between them: a team's held weapons and projectiles never touch its own
/// bodies (a sword never hurts its holder, a bullet never its shooter's team), and projectiles do
/// not collide with each other.
/// </summary>
public static class WeaponLayers
{
    public const int Body_L = 8;
    public const int Body_R = 9;
    public const int HeldWeapon_L = 10;
    public const int HeldWeapon_R = 11;
    public const int Projectile_L = 12;
    public const int Projectile_R = 13;

    /// <summary>Names the six layers (where a name is not yet defined) and sets their collisions.</summary>
    public static void Ensure(Engine engine)
    {
        Define(engine, Body_L, WeaponTags.BodyLayer_L);
        Define(engine, Body_R, WeaponTags.BodyLayer_R);
        Define(engine, HeldWeapon_L, WeaponTags.HeldWeaponLayer_L);
        Define(engine, HeldWeapon_R, WeaponTags.HeldWeaponLayer_R);
        Define(engine, Projectile_L, WeaponTags.ProjectileLayer_L);
        Define(engine, Projectile_R, WeaponTags.ProjectileLayer_R);
        var physics = engine.Physics;
        int bodyL = engine.Layers.NameToLayer(WeaponTags.BodyLayer_L), bodyR = engine.Layers.NameToLayer(WeaponTags.BodyLayer_R);
        int heldL = engine.Layers.NameToLayer(WeaponTags.HeldWeaponLayer_L), heldR = engine.Layers.NameToLayer(WeaponTags.HeldWeaponLayer_R);
        int shotL = engine.Layers.NameToLayer(WeaponTags.ProjectileLayer_L), shotR = engine.Layers.NameToLayer(WeaponTags.ProjectileLayer_R);
        physics.SetLayerCollision(heldL, bodyL, false);
        physics.SetLayerCollision(heldR, bodyR, false);
        physics.SetLayerCollision(shotL, bodyL, false);
        physics.SetLayerCollision(shotL, heldL, false);
        physics.SetLayerCollision(shotR, bodyR, false);
        physics.SetLayerCollision(shotR, heldR, false);
        physics.SetLayerCollision(shotL, shotL, false);
        physics.SetLayerCollision(shotR, shotR, false);
        physics.SetLayerCollision(shotL, shotR, false);
    }

    private static void Define(Engine engine, int number, string name)
    {
        var layers = engine.Layers;
        if (layers.NameToLayer(name) >= 0) return;
        // Another part of the game may have named this number already: take the next free one.
        for (int n = number; n < 32; n++)
        {
            if (layers.LayerToName(n).Length > 0) continue;
            layers.Define(n, name);
            return;
        }
        throw new InvalidOperationException($"No free layer is left for '{name}'; free one of the 32 layers first.");
    }

    /// <summary>True when the object is on either team's held-weapon layer.</summary>
    public static bool IsHeld(GameObject obj) => Side(obj) != 0;

    /// <summary>+1 on the left held-weapon layer, -1 on the right one, 0 on any other layer.</summary>
    public static int Side(GameObject obj)
    {
        var layers = obj.Engine.Layers;
        int layer = obj.Layer;
        if (layer == layers.NameToLayer(WeaponTags.HeldWeaponLayer_L)) return 1;
        if (layer == layers.NameToLayer(WeaponTags.HeldWeaponLayer_R)) return -1;
        return 0;
    }

    /// <summary>True when the object is on the named layer.</summary>
    public static bool IsOn(GameObject obj, string layerName)
    {
        int n = obj.Engine.Layers.NameToLayer(layerName);
        return n >= 0 && obj.Layer == n;
    }
}
