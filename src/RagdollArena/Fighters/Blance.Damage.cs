using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

public sealed partial class Blance
{
    /// <summary>Seconds a hit effect copied by <see cref="SpawnEffect"/> lives.</summary>
    internal const float HitEffectSeconds = 1.5f;

    /// <summary>Seconds from <see cref="WaitOff"/> to the piece's deactivation.</summary>
    internal const float OffDelaySeconds = 2f;

    /// <summary>A hit with the hit effect: hit sound (once per 3 s per fighter), effect, knock-back on head and torso, wound step.</summary>
    public void TakeDamage(int damage, int force)
    {
        HitSound(stab: false);
        if (effectRagdoll is not null) SpawnEffect(effectRagdoll, Transform.Position);
        Hit(damage, force);
    }

    /// <summary>A melee hit: like <see cref="TakeDamage"/> without the hit effect, and silent on a Bone piece.</summary>
    public void TakeDamage_Stab(int damage, int force)
    {
        HitSound(stab: true);
        Hit(damage, force);
    }

    /// <summary>Adds <paramref name="points"/> to the health of every piece of the fighter, broken ones included.</summary>
    public void TakeDamage_Armor(int points) => AddHealthToAll(points);

    /// <summary>Adds <paramref name="points"/> to the health of every piece of the fighter, broken ones included.</summary>
    public void TakeDamage_Shield(int points) => AddHealthToAll(points);

    /// <summary>Copies a template at a position, as a child of this piece, and removes the copy 1.5 s later.</summary>
    public void SpawnEffect(Template template, Vector2 position)
    {
        var copy = Instantiate(template, position, 0f);
        copy.Transform.SetParent(Transform, keepWorldPlacement: true);
        Destroy(copy, HitEffectSeconds);
    }

    /// <summary>Switches the piece off 2 s later (a broken limb).</summary>
    public void WaitOff() => Invoke(nameof(Off_Obj), OffDelaySeconds);

    /// <summary>Deactivates the piece's object.</summary>
    public void Off_Obj() => GameObject.SetActive(false);

    /// <summary>Hands over to the fighter's <see cref="CharacterController.ResetPlayer"/> (bound to animation events).</summary>
    public void ResetPlayer() => player?.ResetPlayer();

    private void AddHealthToAll(int points)
    {
        foreach (var part in blance)
            if (part is not null) part.healthy += points;
    }

    private void HitSound(bool stab)
    {
        if (player is null || player.isHit) return;
        var kind = Kind;
        if (kind == BodyKind.Bambo) BodySounds.Play(this, BodySound.HitBambo);
        else if (kind == BodyKind.Android) BodySounds.Play(this, BodySound.HitAndroid);
        // A melee hit on a Bone piece (or on a piece of no kind) makes no sound, but still locks.
        else if (kind == BodyKind.Ragdoll || !stab) BodySounds.Play(this, BodySound.HitRagdoll);
        player.HitSoundOn();
        player.isHit = true;
    }

    private void Hit(int damage, int force)
    {
        if (IsHeadOrTorso)
        {
            KnockBack(force);
            WoundStep(damage, left: false);
        }
        else
        {
            WoundStep(damage, IsLeftLimb);
        }
    }

    /// <summary>Pushes the piece along its own left while it faces right (scale x above 0), else along its right.</summary>
    private void KnockBack(int force)
    {
        if (rb is null) return;
        float push = Transform.LocalScale.X > 0f ? -(float)force : force;
        rb.AddForce(Transform.Right * push, ForceMode2D.Force);
    }

    /// <summary>The wound step named after the piece and the piece's kind.</summary>
    private void WoundStep(int damage, bool left)
    {
        switch (Kind)
        {
            case BodyKind.Android:
                switch (body)
                {
                    case BodyPart.Head: Head_Anroid(damage); break;
                    case BodyPart.Body1: Body1_Anroid(damage); break;
                    case BodyPart.Body2: Body2_Anroid(damage); break;
                    case BodyPart.Body3: Body3_Anroid(damage); break;
                    case BodyPart.UpHandLeft or BodyPart.UpHandRight: UpHand_Android(damage, left); break;
                    case BodyPart.LowerHandLeft or BodyPart.LowerHandRight: LowHand_Androi(damage, left); break;
                    case BodyPart.UpLegLeft or BodyPart.UpLegRight: UpLeg_Android(damage, left); break;
                    case BodyPart.LowerLegLeft or BodyPart.LowerLegRight: LowLeg_Android(damage, left); break;
                }
                break;
            case BodyKind.Bambo:
                switch (body)
                {
                    case BodyPart.Head: Head_BamBo(damage); break;
                    case BodyPart.Body1: Body1_Bambo(damage); break;
                    case BodyPart.Body2: Body2_Bambo(damage); break;
                    case BodyPart.Body3: Body3_Bambo(damage); break;
                    case BodyPart.UpHandLeft or BodyPart.UpHandRight: UpHand_Bambo(damage, left); break;
                    case BodyPart.LowerHandLeft or BodyPart.LowerHandRight: LowHand_Bambo(damage, left); break;
                    case BodyPart.UpLegLeft or BodyPart.UpLegRight: UpLeg_Bambo(damage, left); break;
                    case BodyPart.LowerLegLeft or BodyPart.LowerLegRight: LowLeg_Bambo(damage, left); break;
                }
                break;
            case BodyKind.Ragdoll:
                switch (body)
                {
                    case BodyPart.Head: Head_Ragdoll(damage); break;
                    case BodyPart.Body1: Body1_Ragdoll(damage); break;
                    case BodyPart.Body2: Body2_Ragdoll(damage); break;
                    case BodyPart.Body3: Body3_Ragdoll(damage); break;
                    case BodyPart.UpHandLeft or BodyPart.UpHandRight: UpHand_Ragdoll(damage, left); break;
                    case BodyPart.LowerHandLeft or BodyPart.LowerHandRight: LowerHand_Ragdoll(damage, left); break;
                    case BodyPart.UpLegLeft or BodyPart.UpLegRight: UpLeg_Ragdoll(damage, left); break;
                    case BodyPart.LowerLegLeft or BodyPart.LowerLegRight: LowLeg_Ragdoll(damage, left); break;
                }
                break;
            case BodyKind.Bone:
                switch (body)
                {
                    case BodyPart.Head: Head_Bone(damage); break;
                    case BodyPart.Body1: Body1_Bone(damage); break;
                    case BodyPart.Body2: Body2_Bone(damage); break;
                    case BodyPart.Body3: Body3_Bone(damage); break;
                    case BodyPart.UpHandLeft or BodyPart.UpHandRight: UpHand_Bone(damage, left); break;
                    case BodyPart.LowerHandLeft or BodyPart.LowerHandRight: LowerHand_Bone(damage, left); break;
                    case BodyPart.UpLegLeft or BodyPart.UpLegRight: UpLeg_Bone(damage, left); break;
                    case BodyPart.LowerLegLeft or BodyPart.LowerLegRight: LowLeg_Bone(damage, left); break;
                }
                break;
        }
    }
}
