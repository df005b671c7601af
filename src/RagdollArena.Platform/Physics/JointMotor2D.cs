namespace RagdollArena.Platform.Physics;

/// <summary>A joint motor: target speed in degrees per second and the most torque (mass × game units² / s²) it may use.</summary>
public readonly record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);
