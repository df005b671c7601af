using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// A pin: the two bodies share the anchor point and turn freely about it, within limits and with
/// a motor if asked. The joint angle is this body's rotation relative to the connected body,
/// counter-clockwise positive, measured from the relative rotation they had when the joint was first
/// made. Under load the angle rests within 1° of a limit. Angles, limits and motor speed are in this object's local sense: on a mirrored object
/// (negative scale) they turn the other way in the world, like its children's rotations.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool useLimits;
    private JointAngleLimits2D limits = new(0f, 0f);
    private bool useMotor;
    private JointMotor2D motor = new(0f, 10000f);
    private float? referenceAngle;

    /// <summary>Whether <see cref="Limits"/> hold the angle.</summary>
    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; SettingsChanged(); }
    }

    /// <summary>Allowed joint angle range in degrees.</summary>
    public JointAngleLimits2D Limits
    {
        get => limits;
        set
        {
            if (value.Min > value.Max) throw new ArgumentException($"Hinge limits of '{Name}' have Min {value.Min} above Max {value.Max}; swap them.", nameof(value));
            limits = value;
            SettingsChanged();
        }
    }

    /// <summary>Whether <see cref="Motor"/> drives the joint.</summary>
    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; SettingsChanged(); }
    }

    /// <summary>The motor's target speed (degrees/s of the joint angle) and torque limit.</summary>
    public JointMotor2D Motor
    {
        get => motor;
        set { motor = value; SettingsChanged(); }
    }

    /// <summary>Current joint angle in degrees (0 while the joint is not active).</summary>
    public float JointAngle
    {
        get
        {
            if (Aether is not RevoluteJoint r) return 0f;
            float a = r.JointAngle * PhysicsUnits.Rad2Deg;
            return Mirrored ? -a : a;
        }
    }

    /// <summary>Current joint angular speed in degrees per second.</summary>
    public float JointSpeed
    {
        get
        {
            if (Aether is not RevoluteJoint r) return 0f;
            float s = r.JointSpeed * PhysicsUnits.Rad2Deg;
            return Mirrored ? -s : s;
        }
    }

    /// <summary>The relative rotation (degrees) that counts as angle 0, fixed when the joint is first made.</summary>
    public float ReferenceAngle => (referenceAngle ?? 0f) * PhysicsUnits.Rad2Deg;

    internal override Joint Create(Body own, Body other, AVec ownAnchor, AVec otherAnchor)
    {
        // Aether's angle is bodyB - bodyA, so the connected body is A and this body is B.
        var j = new RevoluteJoint(other, own, otherAnchor, ownAnchor, false);
        referenceAngle ??= own.Rotation - other.Rotation;
        j.ReferenceAngle = referenceAngle.Value;
        return j;
    }

    internal override void SetAnchors(AVec ownAnchor, AVec otherAnchor)
    {
        if (Aether is not RevoluteJoint r) return;
        r.LocalAnchorA = otherAnchor;
        r.LocalAnchorB = ownAnchor;
    }

    internal override void ApplySettings()
    {
        if (Aether is not RevoluteJoint r) return;
        float lo = limits.Min * PhysicsUnits.Deg2Rad, hi = limits.Max * PhysicsUnits.Deg2Rad;
        if (Mirrored) (lo, hi) = (-hi, -lo);
        // A loaded Aether limit comes to rest anywhere from the limit to its angular slop (2°) beyond it;
        // aiming half the slop inside keeps the resting angle within 1° of the set limit.
        const float halfSlop = nkast.Aether.Physics2D.Settings.AngularSlop * 0.5f;
        if (hi - lo > 2f * halfSlop) { lo += halfSlop; hi -= halfSlop; }
        r.SetLimits(lo, hi);
        r.LimitEnabled = useLimits;
        r.MotorSpeed = (Mirrored ? -motor.MotorSpeed : motor.MotorSpeed) * PhysicsUnits.Deg2Rad;
        r.MaxMotorTorque = motor.MaxMotorTorque * PhysicsUnits.TorqueToAether;
        r.MotorEnabled = useMotor;
    }
}
