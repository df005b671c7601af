using RagdollArena.Content.Weapons;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

using RagdollArena.Content.Layers;

namespace RagdollArena.Content.Pets;

/// <summary>The bullet templates of the shooting pets, one per row and side, flying on the side's projectile layer.</summary>
public static class PetShots
{
    private static readonly Dictionary<(string, bool), Template> Cache = new();
    private static readonly object Gate = new();

    /// <summary>The bullet of a row for a side (null for a row that does not shoot).</summary>
    public static Template? For(PetRow row, bool left)
    {
        if (row.Shot is not { } shot) return null;
        lock (Gate)
        {
            if (Cache.TryGetValue((row.Key, left), out var t)) return t;
            string name = $"pet.shot.{row.Key}{(left ? ".L" : ".R")}";
            var sprite = PetArt.Bullet(shot, $"pet.shot.{row.Key}");
            var blast = shot.Blast ? WeaponCatalogue.Blast : null;
            t = new Template(name, root =>
            {
                GameLayers.Require(root.Engine);
                root.Layer = GameLayers.Projectile(left);
                var sr = root.AddComponent<SpriteRenderer>();
                sr.Sprite = sprite;
                sr.SortingOrder = WeaponCatalogue.ShotSortingOrder;
                var rb = root.AddComponent<Rigidbody2D>();
                rb.Mass = shot.Radius > 0.3f ? 2f : 0.05f;
                rb.GravityScale = shot.Gravity;
                rb.Continuous = true;
                root.AddComponent<CircleCollider2D>().Radius = shot.Radius;
                var b = root.AddComponent<Bullet_Ak47>();
                b.damage_Min = shot.DamageMin;
                b.damage_Max = shot.DamageMax;
                b.force = shot.Force;
                b.isToilet = blast is not null;
                b.effectRock = blast;
                b.effect = WeaponCatalogue.Dust;
            });
            Cache[(row.Key, left)] = t;
            return t;
        }
    }
}
