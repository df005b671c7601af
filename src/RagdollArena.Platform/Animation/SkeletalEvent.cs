namespace RagdollArena.Platform.Animation;

/// <summary>A named event at a time of a skeletal animation, with optional values for the handler.</summary>
public sealed record SkeletalEvent(float Time, string Name, int Int = 0, float Float = 0f, string? String = null);
