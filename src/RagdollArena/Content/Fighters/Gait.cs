namespace RagdollArena.Content.Fighters;

/// <summary>
/// One kind's walk cycle. The walking pace comes almost entirely from the stance foot gripping the
/// ground while the thigh swings back (the root's walking step adds only a few hundredths of a unit
/// a second), so the stride angle sets the pace: about the leg length × 4 sin(stride) per clip cycle.
/// </summary>
/// <param name="Stride">Thigh swing either side of straight down, degrees.</param>
/// <param name="Knee">Largest knee bend of the swinging leg, degrees; it lifts the foot clear of the ground.</param>
/// <param name="Length">Clip length in seconds: one stride pair at clip speed 1 (the walk clips play at about 0.35).</param>
/// <param name="Lean">Forward lean of the three torso pieces while walking, degrees.</param>
public sealed record Gait(float Stride, float Knee, float Length = 0.4f, float Lean = 0f)
{
    /// <summary>The cycle the kinds start from.</summary>
    public static readonly Gait Default = new(24f, 45f);
}
