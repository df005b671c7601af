using System.Numerics;

namespace RagdollArena.Equipment.Machines;

/// <summary>
/// The ballista bolt's flight: each frame the bolt's x moves towards the target's x by at most its
/// step, and its y is the straight line from the start to the target at that x plus a parabola that
/// is 0 at both ends and <c>launchHeight</c> halfway. Both ends are read every frame, so the arc
/// follows a moving ballista and a moving target.
/// </summary>
public static class BallistaArc
{
    /// <summary>
    /// Start and target closer in x than this have no arc between them (the parabola's width is
    /// zero and its formula divides by it); the bolt then flies straight at the target.
    /// </summary>
    public const float SameX = 1e-3f;

    /// <summary>The bolt's next position.</summary>
    /// <param name="start">The start reference now (the ballista's bolt rest).</param>
    /// <param name="target">The target now.</param>
    /// <param name="current">The bolt now.</param>
    /// <param name="maxStep">Horizontal speed × frame time.</param>
    /// <param name="launchHeight">Peak height of the arc above the straight line.</param>
    public static Vector2 Next(Vector2 start, Vector2 target, Vector2 current, float maxStep, float launchHeight)
    {
        float dist = target.X - start.X;
        if (MathF.Abs(dist) < SameX)
        {
            var to = target - current;
            float len = to.Length();
            return len <= maxStep || len == 0f ? target : current + to / len * maxStep;
        }
        float nextX = MoveTowards(current.X, target.X, maxStep);
        float fraction = Math.Clamp((nextX - start.X) / dist, 0f, 1f);
        float baseY = start.Y + (target.Y - start.Y) * fraction;
        float height = launchHeight * (nextX - start.X) * (nextX - target.X) / (dist * (-0.25f * dist));
        return new Vector2(nextX, baseY + height);
    }

    private static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;
}
