using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Pets;

/// <summary>
/// The damage trigger of a pet's attack effect (the dragon's fire, a bite, talons): what enters it
/// while the effect is on takes damage. Body parts and pet parts are hurt whatever their side; a
/// pet or machine as a whole only when it carries the tag this side aims at.
/// </summary>
public sealed class DragonDame : Component
{
    public int damage;
    public int force;
    public bool isLeft;

    /// <summary>The tag of the objects whose pet or machine a left or right trigger hurts (data of the content).</summary>
    public string targetTagLeft = "";
    public string targetTagRight = "";

    /// <inheritdoc/>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Contact.Find<IDamageBody>(other)?.TakeDamage(damage, force);
        Contact.Find<IDamagePetPart>(other)?.TakeDamage(damage);
        var obj = other.GameObject;
        if (!obj.CompareTag(isLeft ? targetTagLeft : targetTagRight)) return;
        obj.GetComponent<PetManager>()?.TakeDamage(damage);
        obj.GetComponent<IDamageMachine>()?.TakeDamage(damage);
    }
}
