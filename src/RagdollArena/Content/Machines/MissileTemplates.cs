using RagdollArena.Content.Cache;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Weapons;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Machines;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Machines;

/// <summary>
/// The missile templates, one per missile row and side: on the side's projectile layer, which
/// never meets its own team, with the components of the row's flight. A shot hurts at its first
/// contact and vanishes (a rocket with its blast); an arrow turns along its flight and sticks; the
/// bolt is flown by code on a kinematic body. Made once and shared.
/// </summary>
public static class MissileTemplates
{
    /// <summary>The template of a missile for a side.</summary>
    public static Template For(MissileRow row, bool left) => ContentCache.Get(("machine.missile", row.Key, left), () =>
        new Template($"missile.{row.Key}.{(left ? "L" : "R")}", root => Build(root, row, left)));

    private static void Build(GameObject root, MissileRow row, bool left)
    {
        GameLayers.Require(root.Engine);
        root.Layer = GameLayers.Projectile(left);
        root.Transform.LocalScale = new System.Numerics.Vector2(MachineTable.FigureScale, MachineTable.FigureScale);
        var look = row.Paint();
        var sr = root.AddComponent<SpriteRenderer>();
        sr.Sprite = look.Sprite;
        sr.SortingOrder = WeaponCatalogue.ShotSortingOrder;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.Mass = row.Mass;
        rb.GravityScale = row.Gravity;
        rb.Continuous = true;
        switch (row.Flight)
        {
            case MissileFlight.Shot:
                root.AddComponent<CircleCollider2D>().Radius = row.Radius;
                var shot = root.AddComponent<DameDrone>();
                shot.damage_Min = row.DamageMin;
                shot.damage_Max = row.DamageMax;
                shot.force = row.Force;
                shot.isRocket = row.Rocket;
                if (row.Rocket) shot.effectRock = WeaponCatalogue.Blast;
                root.AddComponent<ArrowBzk>();
                break;
            case MissileFlight.Arrow:
                Box(root, look);
                root.AddComponent<ArrowHawa>();
                Damage(root, row);
                break;
            case MissileFlight.Bolt:
                Box(root, look);
                rb.IsKinematic = true;
                rb.GravityScale = 0f;
                root.AddComponent<ArrowBallisa>();
                Damage(root, row);
                break;
        }
    }

    private static void Box(GameObject root, WeaponLook look)
    {
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new System.Numerics.Vector2(look.ColliderSize.X, MathF.Min(look.ColliderSize.Y, 0.3f));
        box.Offset = look.ColliderOffset;
    }

    private static void Damage(GameObject root, MissileRow row)
    {
        var d = root.AddComponent<MissileDamage>();
        d.damage_Min = row.DamageMin;
        d.damage_Max = row.DamageMax;
        d.force = row.Force;
        d.life = row.Life;
    }

    /// <summary>A loaded missile's picture, to show on a machine before it leaves.</summary>
    public static Sprite Loaded(MissileRow row) => row.Paint().Sprite;
}
