using RagdollArena.Content.Layers;
using RagdollArena.Content;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;

namespace RagdollArena.Fighters;

// Contact rules of a piece. The gun, melee and mount pick-ups are here; the armour, shield,
// head-gear and bomb pick-ups join these handlers in their place with the dressing.
public sealed partial class Blance
{
    /// <summary>Damage an unarmed fighter's piece deals to a pet, pet part or machine it touches.</summary>
    internal const int ContactDamage = 30;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (player is null) return;
        var target = other.GameObject;

        // Mount: a free pet of the fighter's side is taken (and re-tagged, taken or not).
        if (!player.isPetMounts && target.CompareTag(Tags.PetSeek(player.isPlayer_Left)) && target.GetComponent<IDamagePet>() is not null && !player.breakHand)
        {
            player.Pick_PetMounst(target);
            target.Tag = Tags.PetTaken(player.isPlayer_Left);
        }

        // Pet contact damage.
        if (!player.isWeapon && target.GetComponent<IDamagePet>() is { } pet) pet.TakeDamage(ContactDamage);

        // Kill tag.
        if (target.CompareTag(Tags.KillTrigger))
        {
            Destroy(player.GameObject);
            Dead();
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (player is null) return;
        var otherTag = collision.Collider.GameObject;
        var target = collision.GameObject;
        bool left = player.isPlayer_Left;

        // Weapon pick-ups; the item is re-tagged whether or not the fighter took it.
        if (!player.isWeapon)
        {
            if (otherTag.CompareTag(Tags.GunSeek(left)) && target.GetComponent<IRangedItem>() is not null && !player.breakHand)
            {
                player.Pick_Ranged(target);
                otherTag.Tag = Tags.GunTaken(left);
            }
            if (otherTag.CompareTag(Tags.StabbingSeek(left)) && target.GetComponent<IStabbingItem>() is not null && !player.breakHand)
            {
                player.Pick_Stabbing(target);
                otherTag.Tag = Tags.StabbingTaken(left);
            }
        }

        // Read again: a weapon picked up by this contact skips the hazards and the contact damage.
        if (!player.isWeapon)
        {
            if (otherTag.CompareTag(Tags.HazardFirst(left))) TakeDamage_Stab(30, 5000);
            if (otherTag.CompareTag(Tags.HazardSecond(left))) TakeDamage_Stab(50, 1000);
            // A pet's parts are colliders under its body: each is looked up on the collider first.
            Contact.Find<IDamageMachine>(collision)?.TakeDamage(ContactDamage);
            Contact.Find<IDamagePetPart>(collision)?.TakeDamage(ContactDamage);
            Contact.Find<IDamagePet>(collision)?.TakeDamage(ContactDamage);
        }

        if (otherTag.CompareTag(Tags.KillCollision))
        {
            Destroy(player.GameObject);
            player.Die();
        }

        if (!isSoundGround && otherTag.CompareTag(Tags.Ground))
        {
            var kind = Kind;
            BodySounds.Play(this,
                kind == BodyKind.Bambo ? BodySound.DropBambo :
                kind == BodyKind.Android ? BodySound.DropAndroid : BodySound.DropPeople);
            isSoundGround = true;
        }
    }
}
