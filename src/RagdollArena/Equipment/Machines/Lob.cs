using System.Numerics;

namespace RagdollArena.Equipment.Machines;

/// <summary>
/// Thrown missiles that land where they are meant to: the launch velocity whose flight under
/// gravity passes through a target point, either at a given speed (the angle is chosen) or along a
/// given direction (the speed is chosen). Gravity is the downward pull in units a second squared.
/// </summary>
public static class Lob
{
    /// <summary>
    /// The velocity of the given speed that passes through <paramref name="to"/> on the flatter of
    /// the two arcs that do; out of reach, the farthest-reaching throw (45 degrees) towards it.
    /// </summary>
    public static Vector2 AtSpeed(Vector2 from, Vector2 to, float speed, float gravity)
    {
        var d = to - from;
        float side = d.X < 0f ? -1f : 1f;
        float dx = MathF.Abs(d.X);
        if (gravity <= 0f || dx < 1e-4f)
            return d.LengthSquared() > 0f ? Vector2.Normalize(d) * speed : new Vector2(side * speed, 0f);
        float v2 = speed * speed;
        float disc = v2 * v2 - gravity * (gravity * dx * dx + 2f * d.Y * v2);
        float angle = disc < 0f ? MathF.PI / 4f : MathF.Atan((v2 - MathF.Sqrt(disc)) / (gravity * dx));
        return new Vector2(side * MathF.Cos(angle), MathF.Sin(angle)) * speed;
    }

    /// <summary>
    /// The speed along <paramref name="direction"/> (any length) whose flight passes through
    /// <paramref name="to"/>, at most <paramref name="most"/>. A target that no throw along the
    /// direction reaches (behind it, or above the line it starts on) gets the least speed, so the
    /// missile drops where it leaves.
    /// </summary>
    public static float SpeedAlong(Vector2 from, Vector2 to, Vector2 direction, float gravity, float most)
    {
        if (direction.LengthSquared() <= 0f) return 0f;
        var u = Vector2.Normalize(direction);
        var d = to - from;
        // Horizontal run along the throw and how far the target sits below the straight line.
        float run = d.X * MathF.Sign(u.X == 0f ? 1f : u.X);
        float cos = MathF.Abs(u.X);
        if (run <= 0f || cos < 1e-4f || gravity <= 0f) return 0f;
        float tan = u.Y / cos;
        float below = run * tan - d.Y;
        if (below <= 0f) return most;
        float speed = MathF.Sqrt(gravity * run * run / (2f * cos * cos * below));
        return MathF.Min(speed, most);
    }
}
