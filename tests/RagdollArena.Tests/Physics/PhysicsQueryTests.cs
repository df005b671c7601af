/*
 * Checks ray, line, circle and overlap queries against boxes whose faces lie at round numbers, so
 * that each expected distance can be worked out by hand. Most tests start from Row, three static
 * boxes on the x axis, and query along it. The rest build a single box and change its trigger
 * flag, enabled state or body, then query again to see whether the world followed. The static
 * Physics2D calls take no engine, so an engine is built before the first query.
 */
using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Physics.PhysicsKit;

namespace RagdollArena.Tests.Physics;

public class PhysicsQueryTests
{
    /// <summary>Boxes 2 wide at x = 30, 10, 20 (made far first so creation order is not distance order); the middle one on layer 3.</summary>
    private static Engine Row()
    {
        var e = NewEngine();
        Box(new Vector2(30, 0), new Vector2(2, 2), dynamic: false, name: "far");
        Box(new Vector2(10, 0), new Vector2(2, 2), dynamic: false, name: "near");
        Box(new Vector2(20, 0), new Vector2(2, 2), dynamic: false, name: "mid", layer: 3);
        return e;
    }

    /// <summary>
    /// Expected x is the face turned to the origin: near spans 9 to 11 and mid 19 to 21. Mask ~1
    /// drops layer 0, which holds near and far, and so leaves mid; 1 &lt;&lt; 5 matches no box,
    /// which the empty name stands for.
    /// </summary>
    public static TheoryData<string, int, string, float> Casts => new()
    {
        { "ray", PhysicsWorld.AllLayers, "near", 9f },
        { "ray", ~1, "mid", 19f },
        { "ray", 1 << 5, "", 0f },
        { "line", PhysicsWorld.AllLayers, "near", 9f },
        { "line", ~(1 << 3), "near", 9f },
        { "line", 1 << 3, "mid", 19f },
        { "circle", PhysicsWorld.AllLayers, "near", 9f },
        { "circle", ~1, "mid", 19f },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_returns_the_nearest_hit_and_ignores_masked_layers(string kind, int mask, string expected, float faceX)
    {
        var e = Row();
        // The circle starts at y 0.5 with radius 0.5, so it sweeps y 0 to 1 and meets the flat
        // face of a box that spans -1 to 1.
        var hit = kind switch
        {
            "ray" => Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, mask),
            "line" => Physics2D.Linecast(Vector2.Zero, new Vector2(100, 0), mask),
            _ => Physics2D.CircleCast(new Vector2(0, 0.5f), 0.5f, Vector2.UnitX, 100f, mask),
        };
        if (expected == "")
        {
            Assert.False(hit);
            return;
        }
        Assert.True(hit);
        Assert.Equal(expected, hit.Collider!.Name);
        Assert.Equal(faceX, hit.Point.X, 1);
        Assert.True(hit.Normal.X < -0.9f, $"normal {hit.Normal}");
        // Distance is how far the centre moved, not where contact was made: the circle's centre
        // stops one radius short of the face, at 9 - 0.5 = 8.5.
        float travelled = kind == "circle" ? faceX - 0.5f : faceX;
        Assert.Equal(travelled, hit.Distance, 1);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        Row();
        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f);
        // The boxes were made in the order far, near, mid, so this order can only come from
        // sorting by distance.
        Assert.Equal(new[] { "near", "mid", "far" }, hits.Select(h => h.Collider!.Name));
    }

    [Fact]
    public void A_circle_cast_hits_what_a_ray_at_its_centre_misses()
    {
        Row();
        // The centre passes 1.3 above the boxes (top at 1), the circle's edge does not.
        var ray = Physics2D.Raycast(new Vector2(0, 2.3f), Vector2.UnitX, 100f);
        // The circle's lowest point is 2.3 - 1.5 = 0.8, under the box top at 1, so it first
        // touches the upper left corner and the contact has y 1.
        var circle = Physics2D.CircleCast(new Vector2(0, 2.3f), 1.5f, Vector2.UnitX, 100f);
        Assert.False(ray);
        Assert.Equal("near", circle.Collider?.Name);
        Assert.Equal(1f, circle.Point.Y, 1);
    }

    [Fact]
    public void A_circle_that_starts_overlapping_hits_at_distance_zero()
    {
        Row();
        // The circle reaches down to y 0.5, already inside the box whose top is at 1.
        var hit = Physics2D.CircleCast(new Vector2(10, 1.5f), 1f, Vector2.UnitX, 5f);
        Assert.Equal("near", hit.Collider?.Name);
        Assert.Equal(0f, hit.Distance);
    }

    [Fact]
    public void Overlap_circle_finds_colliders_in_reach_nearest_first_on_the_mask()
    {
        Row();
        // Reach is measured to the collider's edge, not its centre: near ends at x 11, 3 away,
        // while mid begins at 19, 5 away.
        Assert.Equal("near", Physics2D.OverlapCircle(new Vector2(14, 0), 4f)?.Name);
        // From x 15 both near and mid are exactly 4 away, so a radius of 3.9 touches neither.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(15, 0), 3.9f));
        // Mid is 3 away and near 5; far, at 13, is out of reach.
        Assert.Equal(new[] { "mid", "near" }, Physics2D.OverlapCircleAll(new Vector2(16, 0), 6f).Select(c => c.Name));
        Assert.Equal(new[] { "near" }, Physics2D.OverlapCircleAll(new Vector2(16, 0), 6f, ~(1 << 3)).Select(c => c.Name));
    }

    [Fact]
    public void Queries_hit_triggers_unless_told_not_to()
    {
        var e = NewEngine();
        var t = Box(new Vector2(10, 0), new Vector2(2, 2), dynamic: false, name: "trigger");
        t.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f));
        e.Physics.QueriesHitTriggers = false;
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(10, 0), 1f));
    }

    [Fact]
    public void A_body_is_in_the_world_as_soon_as_it_is_made_and_gone_as_soon_as_it_is_disabled()
    {
        var e = NewEngine();
        var o = Box(new Vector2(10, 0), new Vector2(2, 2), name: "fresh");
        Assert.Equal("fresh", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f).Collider?.Name);
        // Both counts are taken while everything is enabled and serve as the baseline for the
        // checks below.
        int bodies = e.Physics.Stats.Bodies;
        int fixtures = e.Physics.Stats.Fixtures;

        o.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f));
        o.GetComponent<BoxCollider2D>()!.Enabled = true;
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f));

        o.SetActive(false);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f));
        // Deactivating the object takes the body itself out of the world, not just its shape.
        Assert.Equal(bodies - 1, e.Physics.Stats.Bodies);
        o.SetActive(true);
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f));

        Kill.Destroy(o, e);
        // The destroy is given a step to take effect before the world is checked.
        e.Steps(1);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f));
        Assert.Equal(bodies - 1, e.Physics.Stats.Bodies);
        Assert.Equal(fixtures - 1, e.Physics.Stats.Fixtures);
    }

    [Fact]
    public void A_collider_whose_body_is_destroyed_stays_in_the_world_as_static()
    {
        var e = NewEngine();
        var o = Box(new Vector2(10, 0), new Vector2(2, 2), name: "keep");
        var rb = o.Rb();
        Kill.Destroy(rb, e);
        e.Steps(1);
        var c = o.GetComponent<BoxCollider2D>()!;
        Assert.Null(c.AttachedRigidbody);
        Assert.Equal("keep", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f).Collider?.Name);
        float y = o.Transform.Position.Y;
        // One second is ample for gravity to move the box if a dynamic body were still behind it.
        e.Steps(50);
        Assert.Equal(y, o.Transform.Position.Y, 5);
    }
}

/// <summary>Destroys through the engine's registry the way a component would.</summary>
internal static class Kill
{
    public static void Destroy(GameObject o, Engine e) => e.Objects.Destroy(o, 0f);

    /// <summary>
    /// Removes just this component and leaves its object alive, which the test of a collider
    /// without its body depends on.
    /// </summary>
    public static void Destroy(Component c, Engine e) => e.Objects.Destroy(c, 0f);
}
