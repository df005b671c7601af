using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// Aether's dynamic-tree broad phase with a fat-box margin sized for our length scale. Aether pads
/// every proxy box by a compile-time 0.1 of its units, meant for bodies about 1 unit across; at
/// <see cref="PhysicsWorld.GameUnitsPerPhysicsUnit"/> our pieces are 0.02-0.07 units, so that pad
/// is one game unit on each side and nearly every piece of a heap pairs with every other: tens of
/// thousands of idle contacts, each run through the narrow phase and the continuous-collision scan
/// every step. The tree still adds its own pad, so the boxes handed to it are shrunk by the
/// difference first. The margin only decides how early an idle contact is made: every pair whose
/// shapes touch still has its contact (the fat box always holds the shape's box), and
/// continuous collision works from the swept boxes of the step, not from the margin.
/// </summary>
internal sealed class TightBroadPhase : DynamicTreeBroadPhase, IBroadPhase<FixtureProxy>
{
    /// <summary>Pad around each shape box, in Aether units (Aether's own pad scaled to our bodies).</summary>
    internal const float Margin = nkast.Aether.Physics2D.Settings.AABBExtension / PhysicsWorld.GameUnitsPerPhysicsUnit;

    private const float Shrink = nkast.Aether.Physics2D.Settings.AABBExtension - Margin;

    /// <summary>Far enough from any body that no fat box there can contain a real one.</summary>
    private const float Away = 1e6f;

    // The park move goes to the tree itself: through the broad phase it would also queue the proxy
    // for pairing, and the real move queues it again, so every re-inserted proxy was queried twice
    // per step and its pairs sorted twice (the duplicates were dropped after the sort, so pairing
    // is the same either way).
    private readonly DynamicTree<FixtureProxy> tree;

    internal TightBroadPhase()
    {
        var field = typeof(DynamicTreeBroadPhase<FixtureProxy>).GetField("_tree",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        tree = field?.GetValue(this) as DynamicTree<FixtureProxy> ?? throw new InvalidOperationException(
            "Aether's broad phase no longer keeps its tree in '_tree'; update TightBroadPhase for this Aether.Physics2D version.");
    }

    int IBroadPhase<FixtureProxy>.AddProxy(ref AABB aabb)
    {
        var shrunk = Shrunk(aabb);
        return AddProxy(ref shrunk);
    }

    void IBroadPhase<FixtureProxy>.MoveProxy(int proxyId, ref AABB aabb, AVec displacement)
    {
        // The tree's own test, on the real box: still inside the fat box, nothing to do.
        GetFatAABB(proxyId, out var fat);
        if (fat.Contains(ref aabb)) return;
        // The tree would test the shrunk box, which may still fit where the real one no longer
        // does: park the proxy far away first so that the second move always re-inserts it.
        var shrunk = Shrunk(aabb);
        var parked = shrunk;
        parked.LowerBound.X += Away;
        parked.UpperBound.X += Away;
        tree.MoveProxy(proxyId, ref parked, default);
        MoveProxy(proxyId, ref shrunk, displacement);
    }

    private static AABB Shrunk(in AABB box)
    {
        // May come out inverted (lower above upper); only the re-padded box is ever stored.
        var s = box;
        s.LowerBound.X += Shrink;
        s.LowerBound.Y += Shrink;
        s.UpperBound.X -= Shrink;
        s.UpperBound.Y -= Shrink;
        return s;
    }
}
