/*
 * Fires one toilet shot by a direct call and looks at what appears in the arena: bullets are found
 * by name prefix and sorted by layer. The first check is on the pet's own side, the last on the
 * other.
 */
using RagdollArena.Content.Layers;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;

namespace RagdollArena.Tests.Pets;

/// <summary>The shooting pets' side check: the layer of the pet's body picks the bullet and its direction.</summary>
public class PetShotTests
{
    /// <summary>
    /// The layer filter means a bullet made for the wrong side is missing from one call and shows
    /// up in the other.
    /// </summary>
    private static List<GameObject> Bullets(ArenaFixture arena, bool left) =>
        arena.Engine.Objects.All.Where(o => !o.IsDestroyed && o.Name.StartsWith("pet.shot.") && o.Layer == GameLayers.Projectile(left)).ToList();

    [Theory]
    [InlineData(true, null, true)]
    [InlineData(false, null, true)]
    // A body moved to another layer (a fighter's ignore layer) fires nothing.
    [InlineData(true, GameLayers.IgnoreLeft, false)]
    public void A_toilets_shot_is_its_sides_bullet_flying_towards_the_other_side(bool left, int? layer, bool fires)
    {
        using var arena = new ArenaFixture(seed: 1);
        arena.Start();
        var toilet = PetKit.Place(arena, PetKinds.ToiletRagdoll, left, left ? -5f : 5f, 0f);
        arena.Engine.RunFrames(1, ArenaFixture.Dt);
        if (layer is { } other) toilet.GameObject.Layer = other;
        // No enemy is placed, so the toilet's own object goes into its list. The direction checked
        // below therefore can't come from an enemy standing on the other side.
        toilet.enemyList.Add(toilet.GameObject);
        toilet.Shoot_Toilet1();
        var bullets = Bullets(arena, left);
        if (!fires)
        {
            Assert.Empty(bullets);
            return;
        }
        var bullet = Assert.Single(bullets);
        Assert.Contains(left ? ".L" : ".R", bullet.Name);
        float vx = bullet.GetComponent<Rigidbody2D>()!.Velocity.X;
        Assert.Equal(left ? 1f : -1f, MathF.Sign(vx));
        Assert.Empty(Bullets(arena, !left));
    }
}
