namespace RagdollArena.Platform.Animation;

/// <summary>
/// A value at a time (seconds). Values between keys are interpolated linearly, or held until the next
/// key when <paramref name="Step"/> is set on the earlier key.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, bool Step = false);
