/*
 * Builds hinges, welds and wheels between simple bodies, drives them with gravity, forces or
 * motors, and checks the resulting angles and positions within tolerances. The hinge tests share
 * the Pendulum scene and differ in what they switch on before stepping: limits, a motor, or the
 * joint's Enabled flag. Joint state is read after the steps, because the simulation is what moves
 * the bodies and produces the angles and speeds.
 */
using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Physics.PhysicsKit;

namespace RagdollArena.Tests.Physics;

public class PhysicsJointTests
{
    /// <summary>A static post with a heavy arm hinged at the post's right end, pointing right; gravity pulls the arm down.</summary>
    private static (Engine e, GameObject arm, HingeJoint2D hinge) Pendulum(float sx = 1f)
    {
        var e = NewEngine();
        e.Physics.Gravity = new Vector2(0, -30f);
        var post = Box(Vector2.Zero, new Vector2(1, 1), name: "post");
        post.Rb().BodyType = RigidbodyType2D.Static;
        var arm = Box(new Vector2(3 * sx, 0), new Vector2(4, 0.5f), name: "arm");
        arm.Transform.LocalScale = new Vector2(sx, 1);
        arm.Rb().Mass = 20f;
        var hinge = arm.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = post.Rb();
        // The anchor is in the arm's local space, at the end nearer the post: world x = 3 - 2 = 1.
        // With sx = -1 the negative scale mirrors it to -3 + 2 = -1.
        hinge.Anchor = new Vector2(-2, 0);
        return (e, arm, hinge);
    }

    [Theory]
    [InlineData(-20f, 15f, 1f)]
    [InlineData(-5f, 40f, 1f)]
    [InlineData(-15f, 20f, -1f)]
    [InlineData(-15f, 20f, 1f)]
    public void Hinge_limits_hold_under_load(float min, float max, float sx)
    {
        var (e, arm, hinge) = Pendulum(sx);
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(min, max);
        float lowest = float.MaxValue, highest = float.MinValue;
        // First a heavy downward load on top of gravity, then a stronger upward one: each end of the range takes the load.
        for (int i = 0; i < 250; i++)
        {
            // Mass 20 under gravity -30 weighs 600, so the net load is 3600 down for the first 100
            // steps and 900 up for the remaining 150.
            arm.Rb().AddForce(new Vector2(0, i < 100 ? -3000f : 1500f));
            e.Steps(1);
            lowest = MathF.Min(lowest, hinge.JointAngle);
            highest = MathF.Max(highest, hinge.JointAngle);
            // This is the last step under the downward load, when the arm must rest at min. For sx
            // = -1 that load turns the arm counter-clockwise in the world, yet min is still
            // expected, so the joint angle has to follow the mirroring.
            if (i == 99) Assert.Equal(min, hinge.JointAngle, 1.1f);
        }
        Assert.Equal(max, hinge.JointAngle, 1.1f);
        // Swinging into a limit may overshoot for a step, by at most about one step's travel (Aether's limits are not predictive).
        Assert.True(lowest >= min - 6f && highest <= max + 6f, $"angle left [{min}, {max}]: {lowest}..{highest}");
    }

    [Fact]
    public void Without_limits_the_same_load_swings_the_arm_far()
    {
        var (e, arm, hinge) = Pendulum();
        e.Steps(40);
        // Serves as the control for the limits test: gravity alone carries a free arm well past
        // the ranges used there.
        Assert.True(hinge.JointAngle < -60f, $"angle {hinge.JointAngle}");
    }

    [Fact]
    public void Disabling_a_hinge_lets_the_body_fall_and_enabling_it_pins_it_again()
    {
        var (e, arm, hinge) = Pendulum();
        e.Steps(5);
        Assert.True(hinge.IsActive);
        hinge.Enabled = false;
        Assert.False(hinge.IsActive);
        e.Steps(50);
        Assert.True(arm.Transform.Position.Y < -10f, "a disabled hinge holds nothing");
        hinge.Enabled = true;
        e.Steps(1);
        Assert.True(hinge.IsActive);
        float y = arm.Transform.Position.Y;
        // The arm still has speed from its fall; clearing it leaves the hinge to be judged on
        // holding the body, not on stopping it.
        arm.Rb().Velocity = Vector2.Zero;
        e.Steps(20);
        Assert.True(MathF.Abs(arm.Transform.Position.Y - y) < 1f, "re-enabled, it holds the body where it is");
    }

    [Fact]
    public void Hinge_motor_turns_the_joint_at_its_speed()
    {
        var (e, arm, hinge) = Pendulum();
        // Without gravity the motor has no load to fight, so speed and angle depend on the motor
        // alone.
        e.Physics.Gravity = Vector2.Zero;
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor2D(90f, 1e7f);
        e.Steps(50);
        Assert.Equal(90f, hinge.JointSpeed, 1f);
        // At 90 degrees a second, 50 steps give 90 degrees when a step lasts 0.02 s; the tolerance
        // of 5 leaves room for spinning up.
        Assert.Equal(90f, hinge.JointAngle, 5f);
    }

    [Fact]
    public void A_fixed_joint_made_at_run_time_keeps_the_pose_it_was_made_in()
    {
        var e = NewEngine();
        Floor();
        var a = Box(new Vector2(0, 6), new Vector2(2, 1), name: "a");
        // The centre of b is at x = 1.5, beyond the right edge of a at x = 1, so only the weld can
        // keep it there.
        var b = Box(new Vector2(1.5f, 7.5f), new Vector2(1, 1), rotation: 30f, name: "b");
        e.Steps(1);
        // The pose is stored relative to a, so the pair may fall and tumble as a whole without
        // changing it.
        var relPos = a.Transform.InverseTransformPoint(b.Transform.Position);
        float relRot = b.Transform.Rotation - a.Transform.Rotation;

        var weld = a.AddComponent<FixedJoint2D>();
        weld.ConnectedBody = b.Rb();
        // The kick makes the pair turn, so the weld must hold while moving and landing, not just
        // at rest.
        a.Rb().AddTorque(500f, ForceMode2D.Impulse);
        e.Steps(150);
        TestsNear(relPos, a.Transform.InverseTransformPoint(b.Transform.Position), 0.1f);
        Assert.Equal(relRot, b.Transform.Rotation - a.Transform.Rotation, 0);

        // Destroying the joint frees the pair: b tips off a.
        Kill.Destroy(weld, e);
        e.Steps(150);
        Assert.False(weld.IsActive);
        Assert.True(Vector2.Distance(relPos, a.Transform.InverseTransformPoint(b.Transform.Position)) > 0.3f);
    }

    [Theory]
    [InlineData(360f, 1)]
    [InlineData(-360f, -1)]
    [InlineData(0f, 0)]
    public void A_wheel_motor_with_positive_speed_drives_its_machine_towards_plus_x(float speed, int sign)
    {
        var e = NewEngine();
        Floor();
        var chassis = Box(new Vector2(0, 2.5f), new Vector2(6, 1), name: "chassis");
        chassis.Rb().Mass = 4f;
        foreach (float x in new[] { -2.5f, 2.5f })
        {
            var wheel = new GameObject("wheel");
            wheel.Transform.Position = new Vector2(x, 1f);
            wheel.AddComponent<Rigidbody2D>();
            var c = wheel.AddComponent<CircleCollider2D>();
            c.Radius = 1f;
            // The wheels need grip, since friction with the floor is what turns their spin into
            // travel.
            c.Friction = 1f;
            var j = chassis.AddComponent<WheelJoint2D>();
            j.ConnectedBody = wheel.Rb();
            // In the chassis's space this is the wheel's centre: 2.5 - 1.5 = 1, the height at
            // which a wheel of radius 1 just touches the floor.
            j.Anchor = new Vector2(x, -1.5f);
            j.UseMotor = true;
            j.Motor = new JointMotor2D(speed, 1e5f);
        }
        e.Steps(100);
        float dx = chassis.Transform.Position.X;
        // A motor that is on with speed 0 works as a brake, so the machine should stay near its
        // start.
        if (sign == 0) Assert.True(MathF.Abs(dx) < 0.5f, $"moved {dx}");
        else Assert.True(dx * sign > 5f, $"moved {dx}");
        // The chassis starts at 2.5 and would lie at 0.5 if it sank to the floor, so a height
        // above 1.5 shows that the wheels carry it.
        Assert.True(chassis.Transform.Position.Y > 1.5f, "the chassis rides on its wheels");
    }

    private static void TestsNear(Vector2 expected, Vector2 actual, float tol) =>
        Assert.True(Vector2.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
}
