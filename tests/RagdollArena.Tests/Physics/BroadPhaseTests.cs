/*
 * Steps a small engine and reads the physics library's own broad phase, comparing the stored fat
 * box of a fixture with a box computed afresh from its shape. One test checks containment after
 * each of 120 steps for four kinds of motion, one checks the exact padding of a new body, and one
 * counts contacts in a resting scene. PhysicsKit builds the scenes, and an engine has to exist
 * before the floor and boxes are made.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using Xunit;

namespace RagdollArena.Tests.Physics;

/// <summary>
/// The broad phase pads shape boxes by a margin sized for our length scale. The fault it guards
/// against: a fat box that no longer holds its shape box (a touching pair without a contact), or a
/// pad so wide that bodies far apart keep idle contacts.
/// </summary>
public class BroadPhaseTests
{
    public enum Motion { Drift, Fast, Spin, Teleports }

    [Theory]
    [InlineData(Motion.Drift)]
    [InlineData(Motion.Fast)]
    [InlineData(Motion.Spin)]
    [InlineData(Motion.Teleports)]
    public void Fat_boxes_hold_their_shapes_after_every_step(Motion motion)
    {
        var e = PhysicsKit.NewEngine();
        PhysicsKit.Floor(0f);
        var box = PhysicsKit.Box(new Vector2(0f, 3f), new Vector2(0.4f, 0.3f));
        var capsule = new GameObject("capsule");
        capsule.Transform.Position = new Vector2(1f, 3f);
        capsule.AddComponent<Rigidbody2D>();
        capsule.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.16f, 0.6f);
        var rb = box.Rb();
        // Drift turns gravity off so the box creeps sideways at 0.3 and moves very little per
        // step; the other motions fall as well.
        rb.GravityScale = motion == Motion.Drift ? 0f : 1f;
        // Teleports has no case here because its movement is done inside the step loop.
        switch (motion)
        {
            case Motion.Drift: rb.Velocity = new Vector2(0.3f, 0f); break;
            case Motion.Fast: rb.Velocity = new Vector2(300f, -40f); break;
            case Motion.Spin: rb.AngularVelocity = 2000f; capsule.Rb().AngularVelocity = -1500f; break;
        }
        var broadPhase = e.Physics.AetherWorld.ContactManager.BroadPhase;
        for (int step = 0; step < 120; step++)
        {
            // The jump comes just before a step, so that same step must refit the fat box. Step 10
            // puts the box at (0.5, 1.5), step 20 at (1, 2.5), step 30 at (1.5, 0.5).
            if (motion == Motion.Teleports && step % 10 == 0) box.Transform.Position = new Vector2(step * 0.05f, 0.5f + step % 3);
            e.Steps(1);
            foreach (var body in e.Physics.AetherWorld.BodyList)
            {
                var xf = body.GetTransform();
                foreach (var f in body.FixtureList)
                    for (int i = 0; i < f.ProxyCount; i++)
                    {
                        f.Shape.ComputeAABB(out AABB shapeBox, ref xf, f.Proxies[i].ChildIndex);
                        // One shape may own several proxies, so the proxy's child index picks the
                        // part to measure and its id finds the matching fat box.
                        broadPhase.GetFatAABB(f.Proxies[i].ProxyId, out var fat);
                        Assert.True(fat.Contains(ref shapeBox), $"step {step}: fat box {Show(fat)} lost shape box {Show(shapeBox)}");
                    }
            }
        }
    }

    [Fact]
    public void Fat_box_of_a_new_body_is_its_shape_box_plus_the_margin()
    {
        var e = PhysicsKit.NewEngine();
        // The box must stay where it was made: a falling one could keep a fat box from an earlier
        // pose, and the exact comparison below would fail.
        var box = PhysicsKit.Box(new Vector2(2f, 3f), new Vector2(0.4f, 0.3f), dynamic: false);
        e.Steps(1);
        var f = box.GetComponent<BoxCollider2D>()!;
        // Fixtures carry their collider in Tag, which leads from the game component to the Aether
        // fixture; Single also fails if the box had more than one.
        var fixture = e.Physics.AetherWorld.BodyList.SelectMany(b => b.FixtureList).Single(x => x.Tag == f);
        e.Physics.AetherWorld.ContactManager.BroadPhase.GetFatAABB(fixture.Proxies[0].ProxyId, out var fat);
        var xf = fixture.Body.GetTransform();
        fixture.Shape.ComputeAABB(out AABB shapeBox, ref xf, 0);
        Assert.Equal(shapeBox.LowerBound.X - TightBroadPhase.Margin, fat.LowerBound.X, 5);
        Assert.Equal(shapeBox.UpperBound.Y + TightBroadPhase.Margin, fat.UpperBound.Y, 5);
    }

    [Fact]
    public void Resting_bodies_half_a_unit_apart_share_no_idle_contact_and_touching_ones_do()
    {
        var e = PhysicsKit.NewEngine();
        PhysicsKit.Floor(0f);
        // Aether's own pad (one game unit each side at our scale) would pair the first two.
        PhysicsKit.Box(new Vector2(0f, 0.25f), new Vector2(0.5f, 0.5f), name: "a");
        // Box a ends at x = 0.25 and b starts at x = 0.75, which leaves the half unit gap.
        PhysicsKit.Box(new Vector2(1f, 0.25f), new Vector2(0.5f, 0.5f), name: "b");
        PhysicsKit.Box(new Vector2(1f, 0.75f), new Vector2(0.5f, 0.5f), name: "on b");
        e.Steps(50);
        var stats = e.Physics.Stats;
        // The three are a on the floor, b on the floor and "on b" on b. An equal total below
        // proves that no pair is kept without touching.
        Assert.Equal(3, stats.TouchingContacts);
        Assert.Equal(3, stats.Contacts);
    }

    private static string Show(AABB b) => $"({b.LowerBound.X:F4},{b.LowerBound.Y:F4})-({b.UpperBound.X:F4},{b.UpperBound.Y:F4})";
}
