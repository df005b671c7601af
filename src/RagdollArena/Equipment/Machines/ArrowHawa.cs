using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Machines;

/// <summary>
/// A hwacha arrow: flies under physics turned along its velocity, stops at its first collision
/// and sticks in a pet, body part or machine it hits; one that hits the ground stops where it is.
/// </summary>
public sealed class ArrowHawa : Component
{
    public Rigidbody2D? rb;
    /// <summary>The arrow has stopped.</summary>
    public bool isHit;

    /// <inheritdoc/>
    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!isHit) FlightTurn.Apply(this, rb);
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isHit || Contact.Find<IDamagePet>(other) is null) return;
        Stop();
        if (MissileStick.AtCollider(MissileStick.Of(this), other)) Stick(other.Transform);
    }

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isHit) return;
        Stop();
        // It sticks in a machine too: left where it stopped, it would hang in the air once the
        // machine it hit drove on.
        if ((Contact.Find<IDamagePet>(collision) is not null || Contact.Find<IDamageBody>(collision) is not null
            || Contact.Find<IDamageMachine>(collision) is not null)
            && MissileStick.AtCollider(MissileStick.Of(this), collision.Collider))
            Stick(Contact.Touched(collision).Transform);
    }

    private void Stop()
    {
        isHit = true;
        rb ??= GetComponent<Rigidbody2D>();
        if (!rb.Exists()) return;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
        rb.IsKinematic = true;
    }

    private void Stick(Transform into)
    {
        if (GetComponent<BoxCollider2D>() is { } box) box.IsTrigger = true;
        Transform.SetParent(into, true);
    }
}
