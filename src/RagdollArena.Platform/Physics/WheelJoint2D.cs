using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// A wheel on a sprung axle. Put it on the chassis; <see cref="Joint2D.ConnectedBody"/> is the
/// wheel, <see cref="Joint2D.Anchor"/> the axle point on the chassis and
/// <see cref="Joint2D.ConnectedAnchor"/> the wheel's centre. The wheel slides along the suspension
/// axis and turns freely or by the motor.
/// Motor sign: a positive <see cref="JointMotor2D.MotorSpeed"/> turns the wheel clockwise as seen
/// on screen (y up), which rolls it and the machine towards world +x; negative drives towards -x.
/// The sign is in world terms and does not flip with the chassis' mirroring.
/// </summary>
public sealed class WheelJoint2D : Joint2D
{
    private bool useMotor;
    private JointMotor2D motor = new(0f, 10000f);
    private JointSuspension2D suspension = new(2f, 0.7f, 90f);

    /// <summary>Whether <see cref="Motor"/> drives the wheel.</summary>
    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; SettingsChanged(); }
    }

    /// <summary>Wheel speed in degrees per second (positive rolls towards +x) and torque limit.</summary>
    public JointMotor2D Motor
    {
        get => motor;
        set { motor = value; SettingsChanged(); }
    }

    /// <summary>Spring of the axle; the angle is taken when the joint is made.</summary>
    public JointSuspension2D Suspension
    {
        get => suspension;
        set { suspension = value; Rebuild(); }
    }

    /// <summary>Wheel speed relative to the chassis in degrees per second, in the motor's sign (positive rolls towards +x).</summary>
    public float JointSpeed => Aether is WheelJoint w ? -w.JointSpeed * PhysicsUnits.Rad2Deg : 0f;

    /// <summary>Axle travel along the suspension axis in game units.</summary>
    public float JointTranslation => Aether is WheelJoint w ? w.JointTranslation * PhysicsUnits.Scale : 0f;

    internal override Joint Create(Body own, Body other, AVec ownAnchor, AVec otherAnchor)
    {
        // Aether drives bodyB relative to bodyA: chassis is A, wheel is B.
        float a = suspension.Angle * PhysicsUnits.Deg2Rad;
        var worldAxis = own.GetWorldVector(new AVec(MathF.Cos(a), MathF.Sin(a)));
        var j = new WheelJoint(own, other, other.GetWorldPoint(otherAnchor), worldAxis, true);
        j.LocalAnchorA = ownAnchor;
        j.LocalAnchorB = otherAnchor;
        return j;
    }

    internal override void SetAnchors(AVec ownAnchor, AVec otherAnchor)
    {
        if (Aether is not WheelJoint w) return;
        w.LocalAnchorA = ownAnchor;
        w.LocalAnchorB = otherAnchor;
    }

    internal override void ApplySettings()
    {
        if (Aether is not WheelJoint w) return;
        w.Frequency = suspension.Frequency;
        w.DampingRatio = suspension.DampingRatio;
        // Box2D's positive speed is counter-clockwise (rolls to -x); ours rolls to +x.
        w.MotorSpeed = -motor.MotorSpeed * PhysicsUnits.Deg2Rad;
        w.MaxMotorTorque = motor.MaxMotorTorque * PhysicsUnits.TorqueToAether;
        w.MotorEnabled = useMotor;
    }
}
