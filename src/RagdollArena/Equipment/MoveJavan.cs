using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>A javelin's flight: points along its flight until its first hit, where it stops.</summary>
public sealed class MoveJavan : Component
{
    public Rigidbody2D? rb;
    public bool isHit;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (!isHit) FlightTurn.Apply(this, rb);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        rb ??= GetComponent<Rigidbody2D>();
        if (rb is not null) rb.Velocity = System.Numerics.Vector2.Zero;
        isHit = true;
    }
}
