using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Machines;

/// <summary>
/// The damage of a machine's arrow or bolt, which fly and stick by components of their own: the
/// first thing with a damage interface it hits is hurt once through every interface it carries, a
/// fresh roll in [min, max) each, in the order body part, machine, pet, pet part. The missile is
/// removed <see cref="life"/> seconds after it was launched, stuck or not, so that arrows in the
/// ground do not pile up over a battle.
/// </summary>
public sealed class MissileDamage : Component
{
    public int damage_Min;
    public int damage_Max;
    public int force;
    public float life = 4f;
    /// <summary>The missile has dealt its damage.</summary>
    public bool isSpent;

    /// <inheritdoc/>
    protected override void Start() => Destroy(GameObject, life);

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision) => Hit(collision.Collider);

    /// <inheritdoc/>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Pets are hit through their triggers too.
        if (Contact.Find<IDamagePet>(other) is not null || Contact.Find<IDamagePetPart>(other) is not null) Hit(other);
    }

    private void Hit(Collider2D touched)
    {
        if (isSpent) return;
        var body = Contact.Find<IDamageBody>(touched);
        var machine = Contact.Find<IDamageMachine>(touched);
        var pet = Contact.Find<IDamagePet>(touched);
        var part = Contact.Find<IDamagePetPart>(touched);
        if (body is null && machine is null && pet is null && part is null) return;
        isSpent = true;
        body?.TakeDamage(Roll(), force);
        machine?.TakeDamage(Roll());
        pet?.TakeDamage(Roll());
        part?.TakeDamage(Roll());
    }

    private int Roll() => Engine.Random.Range(damage_Min, damage_Max);
}
