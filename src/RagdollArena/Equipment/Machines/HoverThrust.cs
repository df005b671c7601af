using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Machines;

/// <summary>
/// Keeps a flying machine in the air and moves it by its rotors: the rotors are its wheels, and it
/// flies towards the side their motor turns to, as fast as the motor's share of the drive speed.
/// Its root (the figure's ground point) follows the ground beneath it, wherever it was dropped, so
/// that it flies at its figure's height above the ground. A broken machine's rotors stop and it falls.
/// </summary>
public sealed class HoverThrust : Component
{
    public MachineManager? machine;
    public Rigidbody2D? rb;
    /// <summary>Flying speed at the full drive motor speed, units a second.</summary>
    public float cruise = 3f;
    /// <summary>How quickly the flying speed follows the rotors, per second.</summary>
    public float response = 4f;

    /// <summary>How far above and below its root the ground is looked for.</summary>
    public const float GroundProbe = 30f;

    /// <summary>The layer of the floor and the world's other solid things.</summary>
    public const int WorldLayer = 0;

    /// <summary>Fastest climb or sink, units a second.</summary>
    public const float Climb = 4f;

    private bool fallen;

    /// <inheritdoc/>
    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        if (!rb.Exists()) return;
        rb.GravityScale = 0f;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (fallen || !rb.Exists()) return;
        if (machine is null || machine.isDie)
        {
            fallen = true;
            rb.Constraints = RigidbodyConstraints2D.None;
            rb.GravityScale = 1f;
            return;
        }
        float target = cruise * RotorShare(machine);
        var v = rb.Velocity;
        float k = Math.Clamp(response * Time.FixedDeltaTime, 0f, 1f);
        // Climb or sink towards the ground's height, at most a few units a second.
        var at = Transform.Position;
        var ground = Engine.Physics.Raycast(at + new Vector2(0f, GroundProbe), -Vector2.UnitY, GroundProbe * 2f, 1 << WorldLayer);
        float vy = ground.Hit ? Math.Clamp((ground.Point.Y - at.Y) * 3f, -Climb, Climb) : 0f;
        rb.Velocity = new Vector2(v.X + (target - v.X) * k, vy);
    }

    /// <summary>The first driven rotor's motor speed as a share of the drive speed (−1 to 1), 0 while it is off.</summary>
    public static float RotorShare(MachineManager machine)
    {
        foreach (var wheel in machine.wheel_Panzer)
        {
            if (!wheel.Exists() || !wheel.Enabled || !wheel.UseMotor) continue;
            return Math.Clamp(wheel.Motor.MotorSpeed / MachineFire.MotorSpeed, -1f, 1f);
        }
        return 0f;
    }
}
