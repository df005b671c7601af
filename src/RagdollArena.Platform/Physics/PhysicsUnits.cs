using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>Conversions between game units (what game code sees) and Aether's own units.</summary>
internal static class PhysicsUnits
{
    public const float Scale = PhysicsWorld.GameUnitsPerPhysicsUnit;
    public const float InvScale = 1f / Scale;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static AVec ToAether(Vector2 v) => new(v.X * InvScale, v.Y * InvScale);

    public static Vector2 ToGame(AVec v) => new(v.X * Scale, v.Y * Scale);

    /// <summary>Torque and rotational inertia carry length squared (mass is not scaled).</summary>
    public const float TorqueToAether = InvScale * InvScale;

    /// <summary>Shortest signed difference of two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
