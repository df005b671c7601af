using RagdollArena.Content.Layers;
using RagdollArena.Content;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;

namespace RagdollArena.Fighters;

// Contact rules of a piece, in their order: the pick-ups of the items of the fighter's own side
// (each re-tags the item whether or not the fighter took it), then the hazards, the contact damage,
// the kill tags and the landing sound.
public sealed partial class Blance
{
    /// <summary>Damage an unarmed fighter's piece deals to a pet, pet part or machine it touches.</summary>
    internal const int ContactDamage = 30;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (player is null) return;
        var target = other.GameObject;
        bool left = player.isPlayer_Left;

        // Armour: its pickup is a trigger.
        if (!player.isArmor && target.CompareTag(Tags.ArmorSeek(left)) && target.GetComponent<IArmorItem>() is not null)
        {
            player.Pick_Armor(target);
            target.Tag = Tags.ArmorTaken(left);
        }

        // Mount: a free pet of the fighter's side is taken (and re-tagged, taken or not).
        if (!player.isPetMounts && target.CompareTag(Tags.PetSeek(left)) && target.GetComponent<IDamagePet>() is not null && !player.breakHand)
        {
            player.Pick_PetMounst(target);
            target.Tag = Tags.PetTaken(left);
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

        // Worn items; none of them needs a hand that broke off.
        if (!player.isShield && otherTag.CompareTag(Tags.ShieldSeek(left)) && target.GetComponent<IShieldItem>() is not null && !player.breakHand)
        {
            player.Pick_Shield(target);
            otherTag.Tag = Tags.ShieldTaken(left);
        }
        if (!player.isXmen && otherTag.CompareTag(Tags.XmenSeek(left)) && target.GetComponent<IXmenItem>() is not null && !player.breakHand)
        {
            player.Pick_Xmen(target);
            otherTag.Tag = Tags.XmenTaken(left);
        }
        if (!player.isBomb && otherTag.CompareTag(Tags.BombSeek(left)) && target.GetComponent<IBombItem>() is not null && !player.breakHand)
        {
            player.Pick_Bomb(target);
            otherTag.Tag = Tags.BombTaken(left);
        }

        // Read again: a weapon picked up by this contact skips the hazards and the contact damage.
        if (!player.isWeapon)
        {
            if (otherTag.CompareTag(Tags.HazardFirst(left))) TakeDamage_Stab(HazardHits.First.Damage, HazardHits.First.Force);
            if (otherTag.CompareTag(Tags.HazardSecond(left))) TakeDamage_Stab(HazardHits.Second.Damage, HazardHits.Second.Force);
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
