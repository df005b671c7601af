namespace RagdollArena.Platform.Physics;

/// <summary>A wheel's spring: frequency in Hz (0 = rigid), damping ratio (1 = critical) and the travel angle in degrees in the chassis' frame (90 = up).</summary>
public readonly record struct JointSuspension2D(float Frequency = 2f, float DampingRatio = 0.7f, float Angle = 90f);
