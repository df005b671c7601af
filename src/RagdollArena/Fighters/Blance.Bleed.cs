using System.Numerics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Fighters;

public sealed partial class Blance
{
    /// <summary>Value a one-shot latch takes once its effect was shown.</summary>
    internal const int LatchUsed = 2;

    /// <summary>Seconds a Bambo or Bone one-shot effect lives.</summary>
    internal const float SmallEffectSeconds = 1f;

    /// <summary>Starts the fighter's bleed-out once: a routine on every piece, each with its own pool.</summary>
    public void TakeHeal()
    {
        if (player is null || player.isHealAll) return;
        if (!isReduceHeal)
        {
            foreach (var part in blance)
            {
                if (part is null) continue;
                // A piece already switched off (a limb gone 2 s ago) cannot run a routine; it
                // would only be refused with a warning, so it is passed over quietly.
                if (part.GameObject.ActiveInHierarchy) part.BleedOut(part.healthyAll);
                part.isReduceHeal = true;
            }
        }
        player.isHealAll = true;
    }

    /// <summary>Starts the bleed-out routine on this piece alone (bound to animation events).</summary>
    public void Heal_All() => BleedOut(healthyAll);

    private Routine BleedOut(float start) => StartRoutine(new BleedOutRoutine(this, start));

    /// <summary>Amount the bleed-out takes from this piece's pool every 0.01 s: 150 Android, 30 Bambo and Ragdoll, nothing for Bone.</summary>
    internal float BleedStep => Kind switch
    {
        BodyKind.Android => 150f,
        BodyKind.Bambo or BodyKind.Ragdoll => 30f,
        _ => 0f,
    };

    /// <summary>Kills the fighter from this piece: every piece stops balancing, a bleed effect (not on Bambo), then the fighter's Die.</summary>
    public void Dead()
    {
        foreach (var part in blance)
            if (part is not null) part.Enabled = false;
        if (!isHead_BamBo) Spawn_Effect(Effect_Bleed, Transform);
        player?.Die();
    }

    /// <summary>Breaks off the limb of this piece: bleed effect, the limb's pieces stop balancing, the fighter releases the joint.</summary>
    public void Break_Body(bool left)
    {
        switch (body)
        {
            case BodyPart.UpHandLeft when left:
                BreakLimb(bla_Uphand_L, bla_Lowhand_L);
                player?.Break_UpHand_L();
                break;
            case BodyPart.LowerHandLeft when left:
                BreakLimb(bla_Lowhand_L, null);
                player?.Break_LowHand_L();
                break;
            case BodyPart.UpLegLeft when left:
                BreakLimb(bla_Upleg_L, bla_Lowleg_L);
                player?.Break_UpLeg_L();
                break;
            case BodyPart.LowerLegLeft when left:
                BreakLimb(bla_Lowleg_L, null);
                player?.Break_LowLeg_L();
                break;
            case BodyPart.UpHandRight when !left:
                BreakLimb(bla_Uphand_R, bla_Lowhand_R);
                player?.Break_UpHand_R();
                break;
            case BodyPart.LowerHandRight when !left:
                BreakLimb(bla_Lowhand_R, null);
                player?.Break_LowHand_R();
                break;
            case BodyPart.UpLegRight when !left:
                BreakLimb(bla_Upleg_R, bla_Lowleg_R);
                player?.Break_UpLeg_R();
                break;
            case BodyPart.LowerLegRight when !left:
                BreakLimb(bla_Lowleg_R, null);
                player?.Break_LowLeg_R();
                break;
        }
    }

    private void BreakLimb(Blance? first, Blance? second)
    {
        Spawn_Effect(Effect_Bleed, Transform);
        if (first is not null) first.Enabled = false;
        if (second is not null) second.Enabled = false;
    }

    /// <summary>One-shot effect (latch shared with the small Bambo effect): a child copy with the template's rotation, scale 1, kept.</summary>
    public void Spawn_Effect(Template? template, Transform parent)
    {
        if (valueEffect != 0) return;
        valueEffect = LatchUsed;
        SpawnChild(template, parent, 1f);
    }

    /// <summary>One-shot effect (latch shared with <see cref="Spawn_Effect"/>): a child copy, no rotation, scale 0.8, removed after 1 s.</summary>
    public void Spawn_EffectSmall_Bombo(Template? template, Transform parent)
    {
        if (valueEffect != 0) return;
        valueEffect = LatchUsed;
        var copy = SpawnChild(template, parent, 0.8f);
        if (copy is not null) Destroy(copy, SmallEffectSeconds);
    }

    /// <summary>One-shot effect with its own latch: a child copy, no rotation, scale 0.7, removed after 1 s.</summary>
    public void Spawn_EffectBig_Bombo(Template? template, Transform parent)
    {
        if (value2 != 0) return;
        value2 = LatchUsed;
        var copy = SpawnChild(template, parent, 0.7f);
        if (copy is not null) Destroy(copy, SmallEffectSeconds);
    }

    // The latch is taken even without a template, as a scene without the effect still had its one chance.
    // A template carries no rotation of its own here, so every copy starts unrotated in the world.
    private GameObject? SpawnChild(Template? template, Transform parent, float scale)
    {
        if (template is null) return null;
        var copy = Instantiate(template, parent.Position, 0f);
        copy.Transform.SetParent(parent, keepWorldPlacement: true);
        copy.Transform.LocalScale = new Vector2(scale, scale);
        return copy;
    }
}
