/*
 * Turns a row's shot into a cached template whose callback puts the sprite, body, round collider
 * and bullet component on a root object; PetTemplates requests both sides for each pet and hands
 * them to its PetManager.
 */
using RagdollArena.Content.Weapons;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

using RagdollArena.Content.Layers;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.Pets;

/// <summary>The bullet templates of the shooting pets, one per row and side, flying on the side's projectile layer.</summary>
public static class PetShots
{

    /// <summary>The bullet of a row for a side (null for a row that does not shoot).</summary>
    public static Template? For(PetRow row, bool left)
    {
        if (row.Shot is not { } shot) return null;
        // The side belongs in the key because the name and layer depend on it.
        return ContentCache.Get(("pet.shot", row.Key, left), () =>
        {
            string name = $"pet.shot.{row.Key}{(left ? ".L" : ".R")}";
            // Named without the side, so left and right ask for the same picture.
            var sprite = PetArt.Bullet(shot, $"pet.shot.{row.Key}");
            var blast = shot.Blast ? WeaponCatalogue.Blast : null;
            return new Template(name, root =>
            {
                GameLayers.Require(root.Engine);
                root.Layer = GameLayers.Projectile(left);
                var sr = root.AddComponent<SpriteRenderer>();
                sr.Sprite = sprite;
                sr.SortingOrder = WeaponCatalogue.ShotSortingOrder;
                var rb = root.AddComponent<Rigidbody2D>();
                // Only a radius above 0.3 gets the heavy mass: 0.3 itself still gives 0.05, 0.31
                // gives 2.
                rb.Mass = shot.Radius > 0.3f ? 2f : 0.05f;
                rb.GravityScale = shot.Gravity;
                rb.Continuous = true;
                root.AddComponent<CircleCollider2D>().Radius = shot.Radius;
                var b = root.AddComponent<Bullet_Ak47>();
                b.damage_Min = shot.DamageMin;
                b.damage_Max = shot.DamageMax;
                b.force = shot.Force;
                // Flag and effect both follow the blast value, so a plain shot has false and null
                // together.
                b.isToilet = blast is not null;
                b.effectRock = blast;
                b.effect = WeaponCatalogue.Dust;
            });
        });
    }
}
