using RagdollArena.Equipment.Machines;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>An arrow or bolt: points along its flight, stops at any hit and sticks in a body part it hits.</summary>
public sealed class ArrowBullet : Component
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
        isHit = true;
        rb ??= GetComponent<Rigidbody2D>();
        if (rb is not null)
        {
            rb.Velocity = System.Numerics.Vector2.Zero;
            rb.AngularVelocity = 0f;
            rb.IsKinematic = true;
        }
        // A contact from where a fast-moving part was a moment ago would leave the arrow hanging
        // far off it, swinging round with the part and under the floor: it only stops there.
        if (Contact.Find<IDamageBody>(collision) is null
            || !MissileStick.AtCollider(MissileStick.Of(this), collision.Collider)) return;
        var box = GetComponent<BoxCollider2D>();
        if (box is not null) box.IsTrigger = true;
        Transform.SetParent(Contact.Touched(collision).Transform, true);
    }
}
