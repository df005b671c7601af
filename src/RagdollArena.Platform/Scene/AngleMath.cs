using System.Numerics;

namespace RagdollArena.Platform.Scene;

/// <summary>Angle and rotation helpers in degrees, counter-clockwise positive, about the view axis.</summary>
public static class AngleMath
{
    /// <summary>Degrees to radians factor.</summary>
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Radians to degrees factor.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>An angle wrapped into (-180, 180].</summary>
    public static float Wrap180(float degrees)
    {
        float a = degrees % 360f;
        if (a <= -180f) a += 360f;
        else if (a > 180f) a -= 360f;
        return a;
    }

    /// <summary>An angle wrapped into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float a = degrees % 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>The shortest signed turn from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to) => Wrap180(to - from);

    /// <summary>Turns the shortest way from <paramref name="from"/> towards <paramref name="to"/> by the fraction <paramref name="t"/> clamped to [0, 1].</summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Math.Clamp(t, 0f, 1f);

    /// <summary>Turns towards <paramref name="to"/> by at most <paramref name="maxDelta"/> degrees, the shortest way.</summary>
    public static float MoveTowardsAngle(float from, float to, float maxDelta)
    {
        float d = DeltaAngle(from, to);
        if (MathF.Abs(d) <= maxDelta) return from + d;
        return from + MathF.Sign(d) * maxDelta;
    }

    /// <summary>Rotates a vector by an angle in degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>The direction of an angle as a unit vector.</summary>
    public static Vector2 Direction(float degrees) => Rotate(Vector2.UnitX, degrees);

    /// <summary>The angle of a direction in degrees, (-180, 180]; 0 for the zero vector.</summary>
    public static float AngleOf(Vector2 direction) =>
        direction == Vector2.Zero ? 0f : MathF.Atan2(direction.Y, direction.X) * Rad2Deg;

    /// <summary>Spherical interpolation of two directions (the turn between them, scaled by <paramref name="t"/>), keeping the interpolated length.</summary>
    public static Vector2 Slerp(Vector2 from, Vector2 to, float t)
    {
        float a = AngleOf(from), b = AngleOf(to);
        float len = from.Length() + (to.Length() - from.Length()) * Math.Clamp(t, 0f, 1f);
        return Direction(LerpAngle(a, b, t)) * len;
    }
}
