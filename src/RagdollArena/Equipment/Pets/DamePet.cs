using RagdollArena.Core;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Pets;

/// <summary>
/// A body part of a pet or mount with health of its own: below 0 it kills its pet. A mount's part
/// shows a hit reaction and lets the mount act once more a second later; an elephant's parts are
/// hurt when they bump into the tag chosen by its side. Nothing of it works before the battle.
/// </summary>
public sealed class DamePet : Component, IDamagePetPart
{
    public SkeletalPlayer? anim;
    public int Healthy;
    public PetManager? pet;
    public bool isEle;
    public bool isLeft;
    public int numAtk;

    /// <summary>What an elephant's part takes when it bumps into the tag of its side.</summary>
    public const int ElephantBump = 200;

    /// <summary>The tag whose touch hurts an elephant's part, by side (data of the content).</summary>
    public string bumpTagLeft = "";
    public string bumpTagRight = "";

    /// <inheritdoc/>
    public void TakeDamage(int damage)
    {
        if (GameManager.Instance?.isBattle != true) return;
        if (pet is not null && pet.IsMount && numAtk == 0)
        {
            PetManager.PlayAnimation(anim, PetAnimations.Hit, true);
            Invoke(nameof(ResumeAction), PetManager.HitReaction);
            numAtk = 1;
        }
        Healthy = unchecked(Healthy - damage);
        if (Healthy < 0 && pet.Exists()) pet.DestroyMachine();
    }

    /// <summary>
    /// The end of a mount's hit reaction: the mount acts once. A dead mount does not (it would put
    /// its thrown-off rider back into the riding pose), and a mount nobody rides goes back to its
    /// idle loop instead of keeping the hit animation.
    /// </summary>
    public void ResumeAction()
    {
        numAtk = 0;
        if (!pet.Exists() || pet.isDie) return;
        if (!pet.isPicked)
        {
            PetManager.PlayAnimation(anim, PetAnimations.Idle, true);
            return;
        }
        if (pet.itemTypePet is ItemTypePet.Horse or ItemTypePet.Camel) pet.Action_Horse();
        else if (pet.itemTypePet == ItemTypePet.Elephants) pet.Action_Elephan();
    }

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isEle) return;
        string tag = isLeft ? bumpTagLeft : bumpTagRight;
        if (tag.Length > 0 && collision.Collider.GameObject.CompareTag(tag)) TakeDamage(ElephantBump);
    }
}
