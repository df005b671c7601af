using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// A rocket that flies through four waypoints beside its target and then homes on it. Steering
/// starts 0.1 s after the start and only while a target is set (the template's; no code sets it).
/// </summary>
public sealed class BzkBullet : Component
{
    public Transform? target;
    public float speed = 5f;
    public float speed2 = 5f;
    public bool isActive;
    public Rigidbody2D? rb;
    public Vector2 direction;
    public Vector3 tar;
    public float rot;
    public bool Attack;
    public bool isLeft;
    public float time;

    /// <summary>Phase-clock units per second.</summary>
    public const float ClockRate = 40f;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        Invoke(nameof(StartAttack), 0.1f);
    }

    /// <summary>Allows steering.</summary>
    public void StartAttack() => Attack = true;

    protected override void FixedUpdate()
    {
        if (!Attack || !target.Exists()) return;
        float dt = Time.DeltaTime;
        Vector2 own = Transform.Position;
        Vector2 goal = target.Position;
        Vector2 heading;
        if (isActive) heading = goal - own;
        else
        {
            time += dt * ClockRate;
            // The waypoints lie to the right of the target for both sides.
            if (time > 1f && time < 4f) tar = new Vector3(goal + new Vector2(25f, 3f), 0f);
            if (time > 4f && time < 8f) tar = new Vector3(goal + new Vector2(20f, 7f), 0f);
            if (time > 8f && time < 12f) tar = new Vector3(goal + new Vector2(15f, 9f), 0f);
            if (time > 12f && time < 16f) tar = new Vector3(goal + new Vector2(10f, 12f), 0f);
            if (time > 40f) isActive = true;
            heading = new Vector2(tar.X, tar.Y) - own;
        }
        direction = heading.LengthSquared() > 0f ? Vector2.Normalize(heading) : Vector2.Zero;
        rot = -MathF.Atan2(heading.Y, heading.X) * 180f / MathF.PI;
        float current = Transform.Rotation;
        float t = Math.Clamp(dt * speed, 0f, 1f);
        Transform.Rotation = current + DeltaAngle(current, rot) * t;
        if (rb.Exists()) rb.Velocity = direction * speed2;
    }

    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
