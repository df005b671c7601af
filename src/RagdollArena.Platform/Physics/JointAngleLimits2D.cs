namespace RagdollArena.Platform.Physics;

/// <summary>Lower and upper joint angle in degrees.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);
