using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>Turns a projectile to its flight direction every frame until it has hit.</summary>
internal static class FlightTurn
{
    public static void Apply(Component owner, Rigidbody2D? rb)
    {
        if (!rb.Exists()) return;
        var v = rb.Velocity;
        // A body at rest has no flight direction; it keeps the angle it has.
        if (v.X == 0f && v.Y == 0f) return;
        owner.Transform.Rotation = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
    }
}
