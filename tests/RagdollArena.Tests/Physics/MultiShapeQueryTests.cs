using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Physics.PhysicsKit;

namespace RagdollArena.Tests.Physics;

/// <summary>
/// Queries against a collider made of several Aether shapes (a capsule: two circles and a box). The
/// shapes come back from Aether's tree in no set order, so a collider must be placed by its nearest
/// shape, and listed once.
/// </summary>
public class MultiShapeQueryTests
{
    /// <summary>
    /// A horizontal capsule 10 long, radius 1, ends at x = -5 and 5; a unit box beside each end, 1.5
    /// below the query points (-6, 0) and (6, 0) that lie 1 beyond the capsule's ends.
    /// </summary>
    private static Engine Scene()
    {
        var e = NewEngine();
        var capsule = new GameObject("capsule");
        var c = capsule.AddComponent<CapsuleCollider2D>();
        c.Direction = CapsuleDirection2D.Horizontal;
        c.Size = new Vector2(10, 2);
        Box(new Vector2(-6, -2), new Vector2(1, 1), dynamic: false, name: "left box");
        Box(new Vector2(6, -2), new Vector2(1, 1), dynamic: false, name: "right box");
        return e;
    }

    // Seen from either end the capsule's near round end is nearer than the box, its far shapes are not;
    // whichever shape Aether reports first, one of the two sides would show a misplaced capsule.
    [Theory]
    [InlineData(-6f, "left box")]
    [InlineData(6f, "right box")]
    public void Overlap_circle_orders_a_many_shaped_collider_by_its_nearest_shape(float x, string box)
    {
        Scene();
        var point = new Vector2(x, 0);
        Assert.Equal("capsule", Physics2D.OverlapCircle(point, 12f)?.Name);
        Assert.Equal(new[] { "capsule", box }, Physics2D.OverlapCircleAll(point, 2f).Select(o => o.Name));
    }

    [Theory]
    [InlineData(-20f, 1f)]
    [InlineData(20f, -1f)]
    public void RaycastAll_lists_a_many_shaped_collider_once_at_its_nearest_hit(float x, float dir)
    {
        Scene();
        var hits = Physics2D.RaycastAll(new Vector2(x, 0), new Vector2(dir, 0), 40f);
        Assert.Equal(new[] { "capsule" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(15f, hits[0].Distance, 1);
    }
}
