using RagdollArena.Equipment.Machines;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>An arrow or bolt: points along its flight, stops at any hit and sticks in a body part, machine or pet it hits.</summary>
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
        // An arrow that hits a machine or a pet sticks in its hull as in a body part: left standing
        // where it stopped, it would hang in the air as a solid block that a flying or rolling
        // machine, or a walking pet, pushes against and cannot pass, for as long as the archer
        // keeps shooting.
        if (Contact.Find<IDamageBody>(collision) is null && Contact.Find<IDamageMachine>(collision) is null && Contact.Find<IDamagePetPart>(collision) is null
            || !MissileStick.AtCollider(MissileStick.Of(this), collision.Collider)) return;
        var box = GetComponent<BoxCollider2D>();
        if (box is not null) box.IsTrigger = true;
        Transform.SetParent(Contact.Touched(collision).Transform, true);
    }
}
