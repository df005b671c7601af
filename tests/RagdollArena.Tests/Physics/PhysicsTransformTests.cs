/*
 * Checks that transforms and physics bodies stay in step in both directions: a moved, turned or
 * rescaled transform carries its bodies, colliders and joint anchors along, and a simulated body
 * writes its pose back to its transform. Each test sets up a small hierarchy, changes it, runs
 * steps so that the change reaches the world, and compares positions. Several also cast a ray or
 * an overlap circle, because a transform and a body can agree while the collider is still at the
 * old place. AssertNear does the comparisons of points.
 */
using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Physics.PhysicsKit;

namespace RagdollArena.Tests.Physics;

public class PhysicsTransformTests
{
    [Fact]
    public void Moving_a_parent_teleports_the_bodies_beneath_it()
    {
        var e = NewEngine();
        var root = new GameObject("root");
        var a = Box(new Vector2(10, 0), Vector2.One, name: "a");
        var b = Box(new Vector2(20, 5), Vector2.One, name: "b");
        a.Transform.SetParent(root.Transform);
        // This makes a chain root, a, b, so b has to follow through a parent that has a body of
        // its own.
        b.Transform.SetParent(a.Transform);
        // Without gravity the expected positions depend on the move alone.
        a.Rb().GravityScale = 0;
        b.Rb().GravityScale = 0;
        e.Steps(2);

        root.Transform.Position = new Vector2(100, 50);
        root.Transform.Rotation = 90;
        e.Steps(1);

        // Rotating the root 90° about its origin maps (10,0) to (0,10), then the shift applies.
        AssertNear(new Vector2(100, 60), a.Rb().Position);
        // A turn of 90° maps (x, y) to (-y, x), so (20, 5) becomes (-5, 20), and adding (100, 50)
        // gives (95, 70).
        AssertNear(new Vector2(95, 70), b.Rb().Position);
        Assert.Equal(90f, a.Rb().Rotation, 2);
        // The transforms still agree with the bodies after the write-back, children included.
        AssertNear(a.Rb().Position, a.Transform.Position);
        AssertNear(b.Rb().Position, b.Transform.Position);
        // And the world sees the body there: a ray finds it at its new place, not the old one.
        Assert.Equal("b", Physics2D.Raycast(new Vector2(95, 100), -Vector2.UnitY, 100).Collider?.Name);
        // This ray runs from y 100 down to -100 at x 20, straight through where b used to be.
        Assert.False(Physics2D.Raycast(new Vector2(20, 100), -Vector2.UnitY, 200).Hit);
    }

    [Fact]
    public void A_kinematic_body_under_a_falling_body_goes_with_it()
    {
        var e = NewEngine();
        var hand = Box(new Vector2(0, 50), Vector2.One, name: "hand");
        // The spin makes the blade swing around the hand, so copying the fall alone would not
        // pass: in 1.2 s the hand turns by about 108°.
        hand.Rb().AngularVelocity = 90f;
        var blade = Box(new Vector2(0, 48), new Vector2(0.5f, 2f), name: "blade");
        blade.Rb().IsKinematic = true;
        blade.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        blade.Transform.SetParent(hand.Transform, true);
        // The hand is unrotated and unscaled here, so this is (0, -2); it is the offset that must
        // hold after the fall.
        var local = blade.Transform.LocalPosition;
        e.Steps(60);

        // Free fall for 1.2 s covers about 7 units, which takes the hand from 50 to about 43.
        Assert.True(hand.Rb().Position.Y < 45f, $"the hand fell: {hand.Rb().Position}");
        AssertNear(hand.Transform.TransformPoint(local), blade.Rb().Position);
        AssertNear(hand.Transform.TransformPoint(local), blade.Transform.Position);
        // Wrapping makes angles that differ by whole turns compare as equal.
        Assert.Equal(AngleMath.Wrap180(hand.Rb().Rotation), AngleMath.Wrap180(blade.Rb().Rotation), 1);
        // The world sees the blade where it hangs now, not where it was put.
        var at = blade.Rb().Position;
        Assert.Contains(Physics2D.OverlapCircleAll(at, 0.1f), c => c.GameObject.Name == "blade");
    }

    [Fact]
    public void A_kinematic_body_with_no_body_above_it_stays_where_it_is_put()
    {
        var e = NewEngine();
        var root = new GameObject("root");
        var o = Box(new Vector2(5, 20), Vector2.One);
        o.Rb().IsKinematic = true;
        o.Transform.SetParent(root.Transform, true);
        // The parent has no body, so nothing drives this one; in 0.6 s a falling body would have
        // dropped almost 2 units.
        e.Steps(30);
        AssertNear(new Vector2(5, 20), o.Rb().Position);
    }

    [Fact]
    public void Physics_moves_the_transform_and_game_code_may_move_it_back()
    {
        var e = NewEngine();
        var o = Box(new Vector2(0, 100), Vector2.One);
        // Half a second of gravity pulls the box down by more than 1 unit, past the limit of 99.
        e.Steps(25);
        Assert.True(o.Transform.Position.Y < 99f, "gravity should have pulled the body down");
        o.Transform.Position = new Vector2(0, 100);
        e.Steps(1);
        // One step at the speed gained so far costs only about 0.1, so the check holds whether or
        // not the teleport keeps the velocity.
        Assert.True(o.Transform.Position.Y > 99f, "a moved transform teleports its body");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Negative_scale_mirrors_a_collider(float sx)
    {
        var e = NewEngine();
        var o = new GameObject("m");
        // The scale doubles size and offset and its sign picks the side: offset 3 lands at 6 or
        // -6, and the width is 2 in both cases.
        o.Transform.LocalScale = new Vector2(sx * 2f, 2f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 1);
        box.Offset = new Vector2(3, 0);
        e.Steps(1);
        var bounds = box.Bounds;
        Assert.Equal(sx * 6f, bounds.Center.X, 1);
        Assert.Equal(2f, bounds.Size.X, 1);
        Assert.True(box.OverlapPoint(new Vector2(sx * 6f, 0)));
        // The mirror point must be empty, or a collider present on both sides would pass.
        Assert.False(box.OverlapPoint(new Vector2(-sx * 6f, 0)));
    }

    [Fact]
    public void Flipping_scale_at_run_time_rebuilds_the_collider_mirrored()
    {
        var e = NewEngine();
        var o = new GameObject("flip");
        var box = o.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(5, 0);
        e.Steps(1);
        Assert.Equal(5f, box.Bounds.Center.X, 1);
        o.Transform.LocalScale = new Vector2(-1, 1);
        // The collider already exists with its centre at 5, so this step has to rebuild it from
        // the new scale.
        e.Steps(1);
        Assert.Equal(-5f, box.Bounds.Center.X, 1);
        Assert.Equal("flip", Physics2D.Raycast(new Vector2(-5, 10), -Vector2.UnitY, 20).Collider?.Name);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Negative_scale_mirrors_a_joint_anchor(float sx)
    {
        var e = NewEngine();
        var arm = Box(new Vector2(0, 0), new Vector2(4, 1), name: "arm");
        arm.Transform.LocalScale = new Vector2(sx, 1);
        var hinge = arm.AddComponent<HingeJoint2D>();
        // The anchor is in the arm's local space, at its right end; with sx -1 it lies at world
        // (-2, 0). No connected body is set, so the arm hangs from a fixed point in the world.
        hinge.Anchor = new Vector2(2, 0);
        e.Steps(60);
        // The pin is the mirrored anchor: the body hangs from (2*sx, 0) and its anchor stays there.
        var pin = new Vector2(2f * sx, 0);
        AssertNear(pin, arm.Transform.TransformPoint(hinge.Anchor), 0.15f);
        // The centre of the arm is 2 from its end, and a rigid swing keeps that distance.
        Assert.Equal(2f, Vector2.Distance(pin, arm.Rb().WorldCenterOfMass), 1);
        Assert.True(arm.Rb().WorldCenterOfMass.Y < -1f, "the arm swings down about the pin");
    }

    [Fact]
    public void A_non_uniform_scale_stretches_the_shape()
    {
        var e = NewEngine();
        var o = new GameObject("s");
        o.Transform.LocalScale = new Vector2(4, 0.5f);
        var c = o.AddComponent<CapsuleCollider2D>();
        c.Size = new Vector2(1, 2);
        // The scaled size is 1 × 4 by 2 × 0.5, or 4 by 1, so the long axis after scaling is x
        // although the unscaled size is taller than wide.
        c.Direction = CapsuleDirection2D.Horizontal;
        e.Steps(1);
        Assert.Equal(4f, c.Bounds.Size.X, 1);
        Assert.Equal(1f, c.Bounds.Size.Y, 1);
    }

    /// <summary>
    /// The distance may equal the tolerance; the joint test passes a wider one because a solver
    /// holds a pin only approximately.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tol = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
}
