using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>
/// The balance turn of a body part and of the one-piece balancer, made the same per second of game
/// time at every frame rate.
///
/// A balance rate <c>force</c> closes the fraction force × frame time of the remaining turn. The
/// poses and walk clips were tuned at 1/60 s frames feeding 0.02 s physics steps, where the
/// physics step carries out the one turn asked for last and the angle changes only in a step: so
/// every step closed force / 60 of what was left. Asked for once a frame, the turn came out 2.4
/// times weaker at 144 frames a second, and at 30 the second step of a frame turned nothing. Here
/// the turn is worked out before every physics step instead, with that tuned share, from the
/// target the last frame set: at 60 frames a second the motion is exactly as before.
/// </summary>
internal struct BalanceStep
{
    /// <summary>The frame length the poses were tuned at.</summary>
    public const float TunedFrameSeconds = 1f / 60f;

    /// <summary>The physics step they were tuned with.</summary>
    public const float TunedStepSeconds = 0.02f;

    private float target;
    private bool aimed;

    /// <summary>The share of the remaining turn one physics step of <paramref name="stepSeconds"/> closes at <paramref name="force"/> (not clamped).</summary>
    public static float Share(float force, float stepSeconds) => force * TunedFrameSeconds * (stepSeconds / TunedStepSeconds);

    /// <summary>Takes the target angle of this frame; nothing turns before the first frame has set one.</summary>
    public void Aim(float targetRotation)
    {
        target = targetRotation;
        aimed = true;
    }

    /// <summary>Asks the coming physics step for the turn towards the target (the shortest way, the share clamped to all of it).</summary>
    public readonly void Turn(Rigidbody2D? rb, float force, float stepSeconds)
    {
        if (rb is null || !aimed) return;
        rb.MoveRotation(AngleMath.LerpAngle(rb.Rotation, target, Share(force, stepSeconds)));
    }
}
