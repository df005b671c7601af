using System.Numerics;
using RagdollArena.Equipment.Machines;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Physics.PhysicsKit;

namespace RagdollArena.Tests.Machines;

public class MissileStickTests
{
    [Theory]
    [InlineData(0f, 0f, true)]       // in the box
    [InlineData(1.4f, 0.5f, true)]   // at its edge, the missile's point a little outside
    [InlineData(0f, -1.9f, true)]
    [InlineData(6f, 0f, false)]      // where the piece was a moment ago, not where it is
    [InlineData(0f, 30f, false)]
    public void A_missile_sticks_only_into_a_collider_it_stands_at(float dx, float dy, bool sticks)
    {
        var e = NewEngine();
        var piece = Box(new Vector2(10f, 5f), new Vector2(1f, 2f));
        e.Steps(1);
        var at = new Vector2(10f + dx, 5f + dy);
        Assert.Equal(sticks, MissileStick.AtCollider(new Bounds2D(at, at), piece.GetComponent<BoxCollider2D>()!));
    }
}
