/*
 * Checks how 2D transforms combine position, rotation in degrees and scale through a parent. Tests
 * set local or world values on one side and read the derived values on the other, including under
 * a mirroring scale, across SetParent and through a point conversion and back. An engine is made
 * first because the objects are created without naming one.
 */
using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Rotation in floats leaves small rounding errors, so points match when less than 1e-4 apart.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_follows_a_rotated_scaled_parent()
    {
        _ = new Engine();
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector2(1, 0);
        parent.Position = new Vector2(10, 5);
        parent.Rotation = 90f;
        parent.LocalScale = new Vector2(2, 2);
        // Scale comes first, then rotation, then position: (1, 0) becomes (2, 0), turns by 90
        // degrees to (0, 2), and lands on (10, 7).
        Near(new Vector2(10, 7), child.Position);
        Assert.Equal(90f, child.Rotation, 3);
        Near(new Vector2(2, 2), child.LossyScale);
        Near(new Vector2(0, 1), child.Right);
    }

    [Fact]
    public void Mirrored_parent_mirrors_positions_and_turns_rotations_the_other_way()
    {
        _ = new Engine();
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector2(1, 1);
        child.LocalRotation = 30f;
        parent.LocalScale = new Vector2(-1, 1);
        Near(new Vector2(-1, 1), child.Position);
        // A mirror on one axis reverses the sense of turning, so a local 30 reads as -30 in the
        // world.
        Assert.Equal(-30f, child.Rotation, 3);
        Near(new Vector2(-1, 1), child.LossyScale);
        Assert.True(child.IsMirrored);
        child.Rotation = -45f; // setting world rotation under a mirror
        Assert.Equal(45f, child.LocalRotation, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_placement(bool keepWorld)
    {
        _ = new Engine();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector2(5, 0);
        parent.Rotation = 90f;
        var child = new GameObject("c").Transform;
        child.Position = new Vector2(1, 2);
        child.Rotation = 10f;
        child.SetParent(parent, keepWorld);
        if (keepWorld)
        {
            Near(new Vector2(1, 2), child.Position);
            Assert.Equal(10f, child.Rotation, 3);
        }
        else
        {
            Near(new Vector2(1, 2), child.LocalPosition);
            // The kept local point (1, 2) turns by 90 degrees to (-2, 1), and adding (5, 0) gives
            // (3, 1).
            Near(new Vector2(3, 1), child.Position);
        }
        Assert.Same(child, parent.GetChild(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.GetChild(1));
        // Putting the parent under its own child would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Point_round_trip_through_local_space()
    {
        _ = new Engine();
        var t = new GameObject("t").Transform;
        t.Position = new Vector2(3, -2);
        t.Rotation = 37f;
        // With a mirrored scale, rotation and scale cannot be swapped, so the inverse has to undo
        // them in reverse order to get the point back.
        t.LocalScale = new Vector2(-10, 10);
        var p = new Vector2(0.3f, 0.7f);
        Near(p, t.InverseTransformPoint(t.TransformPoint(p)));
    }
}
