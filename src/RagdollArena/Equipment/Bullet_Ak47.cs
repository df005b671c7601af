using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// The general projectile: random damage to whatever it hits, through the damage interfaces in the
/// order body part, machine, pet, pet part. Flags choose the variants: a flame lives on through its
/// hits, a machine bullet vanishes 3 s after its first hit, a magic bullet turns into a trigger, a
/// rocket shows a blast on bodies and machines, a tesla bolt lights the hit part's electric effect,
/// a toilet bullet blasts at every hit. Others vanish at their first hit, or after 4 s; a machine
/// bullet that hits nothing is gone after 4 s of flight too.
/// </summary>
public sealed class Bullet_Ak47 : Component
{
    public int damage;
    public int damage_Min;
    public int damage_Max;
    public int force;
    public bool isFlame;
    public EdgeCollider2D? edgeCollider;
    public Template? effect;
    public Template? effectRock;
    public bool isMachine;
    public bool isMagic;
    public bool isRocket;
    public bool isTesla;
    public bool isToilet;

    /// <summary>Life of a bullet that is neither flame nor machine bullet.</summary>
    public const float Life = 4f;

    /// <summary>Knock-back taken off by the armour of the fighter hit.</summary>
    public const int ArmorForceCut = 3000;

    /// <summary>Life of a spawned effect.</summary>
    public const float EffectLife = 1f;

    /// <summary>
    /// Longest flight of a machine bullet that has hit nothing yet. Its rule is to vanish 3 s after
    /// its first hit, so one that misses would otherwise fly on for ever; a hit cancels this limit
    /// and the 3 s rule takes over.
    /// </summary>
    public const float MachineFlightLife = 4f;

    /// <summary>Life of a machine bullet after its first hit.</summary>
    public const float MachineAfterHit = 3f;

    private int templateForce;
    private bool forceTaken;

    private bool hitOnce;

    protected override void OnEnable()
    {
        if (!isFlame && !isMachine) Destroy(GameObject, Life);
        else if (isMachine && !hitOnce) Invoke(nameof(EndFlight), MachineFlightLife);
    }

    /// <summary>Removes a machine bullet whose flight ended without a hit.</summary>
    public void EndFlight() => Destroy(GameObject);

    private int Roll()
    {
        damage = Engine.Random.Range(damage_Min, damage_Max);
        return damage;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!forceTaken)
        {
            // The knock-back as configured, before any hit changed the field.
            templateForce = force;
            forceTaken = true;
        }
        var point = collision.GetContact(0).Point;
        var body = Contact.Find<IDamageBody>(collision);
        if (body is not null)
        {
            Roll();
            var part = Contact.Find<Blance>(collision);
            // Armour takes its cut off this bullet's own knock-back for this hit only: a flame or a
            // machine bullet that goes on to hit again starts from its template's force each time,
            // and armour never turns a push into a pull.
            force = part?.player is { isArmor: true } ? Math.Max(0, templateForce - ArmorForceCut) : templateForce;
            int draw = Engine.Random.Range(0, 4);
            body.TakeDamage(damage, draw is 0 or 2 ? force : 0);
            if (isRocket) SpawnEffect(effectRock, point);
            if (isTesla && part is not null && part.elitric.Exists()) part.elitric.SetActive(true);
        }
        if (!isFlame && !isMachine) Destroy(GameObject);
        if (isMachine)
        {
            if (!hitOnce) CancelInvoke(nameof(EndFlight));
            Destroy(GameObject, MachineAfterHit);
        }
        hitOnce = true;
        if (isMagic)
        {
            var circle = GetComponent<CircleCollider2D>();
            if (circle is not null) circle.IsTrigger = true;
            Destroy(GameObject, 3f);
        }
        if (effect is not null && Contact.Touched(collision).CompareTag(Tags.Ground)) SpawnEffect(effect, point);
        var machine = Contact.Find<IDamageMachine>(collision);
        if (machine is not null)
        {
            machine.TakeDamage(Roll());
            if (isRocket) SpawnEffect(effectRock, point);
        }
        Contact.Find<IDamagePet>(collision)?.TakeDamage(Roll());
        var petPart = Contact.Find<IDamagePetPart>(collision);
        if (petPart is not null)
        {
            Destroy(GameObject);
            petPart.TakeDamage(Roll());
        }
        if (isToilet) SpawnEffect(effectRock, point);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var petPart = Contact.Find<IDamagePetPart>(other);
        if (petPart is not null)
        {
            Destroy(GameObject);
            petPart.TakeDamage(Roll());
        }
        var pet = Contact.Find<IDamagePet>(other);
        if (pet is not null)
        {
            Destroy(GameObject);
            pet.TakeDamage(Roll());
        }
    }

    /// <summary>Copies an effect at a point, unrotated, and removes it 1 s later.</summary>
    public void SpawnEffect(Template? template, Vector2 point)
    {
        if (template is null) return;
        var copy = Instantiate(template, point, 0f);
        Destroy(copy, EffectLife);
    }

    /// <summary>Switches the edge collider on (bound to the bolt's animation).</summary>
    public void Elictric()
    {
        if (edgeCollider is not null) edgeCollider.Enabled = true;
    }
}
