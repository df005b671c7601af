using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Machines;

/// <summary>
/// A machine's bullet (the drone's, the terminator's, the panzer's shell, the canon ball): at its
/// first contact with something it can hurt it deals a fresh roll in [min, max) through every
/// damage interface found there, in the order body part, machine, pet, pet part, and is removed at
/// the end of the frame; a rocket also shows its blast at the contact. Half of the hits on body
/// parts carry no knock-back. Contacts with anything else leave it flying, so a shot that never
/// meets an enemy is removed after <see cref="Life"/> seconds.
/// </summary>
public sealed class DameDrone : Component
{
    public int damage;
    public int damage_Min;
    public int damage_Max;
    /// <summary>Knock-back given to body parts; armour takes <see cref="ArmorForceCut"/> off it.</summary>
    public int force;
    public EdgeCollider2D? edgeCollider;
    public GameObject? effect;
    public Template? effectRock;
    public bool isRocket;

    /// <summary>Longest flight of a shot that hits nothing it can hurt.</summary>
    public const float Life = 4f;

    /// <summary>Knock-back taken off by the armour of the fighter hit.</summary>
    public const int ArmorForceCut = 3000;

    private bool spent;

    /// <inheritdoc/>
    protected override void Start() => Destroy(GameObject, Life);

    /// <summary>
    /// The knock-back a hit on a body part carries: armour takes its cut off the template's force
    /// for that hit only and never turns a push into a pull, as with the fighters' own bullets.
    /// </summary>
    public static int ForceAgainst(int force, bool armoured) => armoured ? Math.Max(0, force - ArmorForceCut) : force;

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (spent) return;
        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position;
        bool hit = false;
        if (Contact.Find<IDamageBody>(collision) is { } body)
        {
            hit = true;
            Roll();
            bool armoured = Contact.Find<Blance>(collision)?.player is { isArmor: true };
            int push = ForceAgainst(force, armoured);
            body.TakeDamage(damage, Engine.Random.Range(0, 4) is 0 or 2 ? push : 0);
            if (isRocket) SpawnEffect(effectRock, point);
        }
        if (Contact.Find<IDamageMachine>(collision) is { } machine)
        {
            hit = true;
            machine.TakeDamage(Roll());
            if (isRocket) SpawnEffect(effectRock, point);
        }
        if (Contact.Find<IDamagePet>(collision) is { } pet)
        {
            hit = true;
            pet.TakeDamage(Roll());
            if (isRocket) SpawnEffect(effectRock, point);
        }
        if (Contact.Find<IDamagePetPart>(collision) is { } part)
        {
            hit = true;
            part.TakeDamage(Roll());
            if (isRocket) SpawnEffect(effectRock, point);
        }
        if (!hit) return;
        // Removed at the end of this frame; a second contact in the same step must not hit again.
        spent = true;
        Destroy(GameObject);
    }

    private int Roll() => damage = Engine.Random.Range(damage_Min, damage_Max);

    /// <summary>Copies an effect at a point, unrotated, and removes the copy after 1 s.</summary>
    public void SpawnEffect(Template? source, Vector2 point)
    {
        if (source is null) return;
        Destroy(Instantiate(source, new Vector2(point.X, point.Y), 0f), 1f);
    }

    /// <summary>Switches the edge collider on (for an animation to call).</summary>
    public void Elictric()
    {
        if (edgeCollider is not null) edgeCollider.Enabled = true;
    }
}
