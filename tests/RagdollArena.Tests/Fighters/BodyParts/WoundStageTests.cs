/*
 * Checks at which remaining health a stab moves a body part to its next wound stage, for four
 * kinds of fighter. Cases expands the threshold table into health values around each limit; the
 * theory sets a piece's health so that one stab lands exactly on such a value. Observe then works
 * the stage out from what the hit did to the rig: bleeding, balancing switched off and changed
 * paint. The facts after it hit one piece several times, to cover what must happen once and what
 * must happen again.
 */
using RagdollArena.Fighters;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Tests.Fighters.BodyParts;

public class WoundStageTests
{
    /// <summary>
    /// First is the wound at or below the upper threshold; Second is death for the head or torso
    /// and a break for a limb, at or below the lower one.
    /// </summary>
    public enum Stage
    {
        None,
        First,
        Second,
    }

    // Upper (S) and lower (T) thresholds per kind and piece; Bone has only T (S = 0 here).
    private static readonly (Kind Kind, BodyPart Part, float S, float T)[] Thresholds =
    [
        (Kind.Android, BodyPart.Head, 650, 325), (Kind.Android, BodyPart.Body1, 2600, 1300),
        (Kind.Android, BodyPart.Body2, 3250, 1625), (Kind.Android, BodyPart.Body3, 2275, 1138),
        (Kind.Android, BodyPart.UpHandLeft, 813, 407), (Kind.Android, BodyPart.LowerHandRight, 650, 325),
        (Kind.Android, BodyPart.UpLegLeft, 1300, 650), (Kind.Android, BodyPart.LowerLegRight, 975, 488),
        (Kind.Bambo, BodyPart.Head, 390, 195), (Kind.Bambo, BodyPart.Body1, 1235, 618),
        (Kind.Bambo, BodyPart.Body2, 1482, 741), (Kind.Bambo, BodyPart.Body3, 988, 494),
        (Kind.Bambo, BodyPart.UpHandRight, 309, 155), (Kind.Bambo, BodyPart.LowerHandLeft, 247, 124),
        (Kind.Bambo, BodyPart.UpLegRight, 618, 309), (Kind.Bambo, BodyPart.LowerLegLeft, 556, 278),
        (Kind.Ragdoll, BodyPart.Head, 260, 130), (Kind.Ragdoll, BodyPart.Body1, 988, 494),
        (Kind.Ragdoll, BodyPart.Body2, 1235, 618), (Kind.Ragdoll, BodyPart.Body3, 865, 433),
        (Kind.Ragdoll, BodyPart.UpHandLeft, 309, 155), (Kind.Ragdoll, BodyPart.LowerHandRight, 247, 124),
        (Kind.Ragdoll, BodyPart.UpLegLeft, 371, 186), (Kind.Ragdoll, BodyPart.LowerLegRight, 185, 93),
        (Kind.Bone, BodyPart.Head, 0, 130), (Kind.Bone, BodyPart.Body1, 0, 394),
        (Kind.Bone, BodyPart.Body2, 0, 518), (Kind.Bone, BodyPart.Body3, 0, 333),
        (Kind.Bone, BodyPart.UpHandRight, 0, 155), (Kind.Bone, BodyPart.LowerHandLeft, 0, 124),
        (Kind.Bone, BodyPart.UpLegRight, 0, 186), (Kind.Bone, BodyPart.LowerLegLeft, 0, 93),
    ];

    /// <summary>Health after the hit, and the stage it must reach: one above, at and one below each threshold.</summary>
    public static TheoryData<Kind, BodyPart, float, Stage> Cases()
    {
        var data = new TheoryData<Kind, BodyPart, float, Stage>();
        foreach (var (kind, part, s, t) in Thresholds)
        {
            // Bone rows hold 0 for S, so these cases would expect no stage at a health of 1, where
            // the lower threshold has long been passed.
            if (kind != Kind.Bone)
            {
                // Both limits are inclusive. For the Android head (650, 325) the rows are 651
                // None, 650 and 649 First, then 326 First, 325 and 324 Second.
                data.Add(kind, part, s + 1, Stage.None);
                data.Add(kind, part, s, Stage.First);
                data.Add(kind, part, s - 1, Stage.First);
            }
            // Just above the lower limit a piece is still in its first stage, but a Bone has none:
            // its head at 131 must show nothing.
            data.Add(kind, part, t + 1, kind == Kind.Bone ? Stage.None : Stage.First);
            data.Add(kind, part, t, Stage.Second);
            data.Add(kind, part, t - 1, Stage.Second);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hit_that_leaves_this_health_reaches_this_stage(Kind kind, BodyPart part, float after, Stage expected)
    {
        const int damage = 40;
        var engine = BodyRig.NewEngine();
        var sheet = BodyRig.NewSheet();
        var rig = BodyRig.Build(engine, kind, true, sheet, BodyRig.NewSheet()).Started();
        var piece = rig[part];
        // Adding the damage beforehand makes the hit end on the wanted value: 651 is reached from
        // 691. The numbers are whole and small enough for a float to hold exactly, so the health
        // can be compared without a tolerance.
        piece.healthy = after + damage;

        piece.TakeDamage_Stab(damage, 0);

        Assert.Equal(after, piece.healthy);
        Assert.Equal(expected, Observe(rig, piece, kind, sheet));
    }

    /// <summary>The stage as the fighter shows it: bleeding, balancing switched off, paint.</summary>
    private static Stage Observe(BodyRig rig, Blance piece, Kind kind, Texture2D sheet)
    {
        // Relies on the enum order: the head and the three torso pieces must have values up to
        // Body3, and the limbs must come after them.
        bool headOrTorso = piece.body <= BodyPart.Body3;
        int othersOff = rig.Parts.Count(p => p != piece && !p.Enabled);
        if (headOrTorso)
        {
            // Death has to be tested first, because it switches off the other pieces too and the
            // next assertion would then fail.
            if (rig.AllBalancingOff) return Stage.Second;            // Dead
            Assert.Equal(0, othersOff);
            if (rig.Fighter.isHealAll)
            {
                // A first stage paints (except on Bone, which has no first stage).
                Assert.NotEmpty(BodyRig.Changed(piece.texture!, sheet));
                return Stage.First;
            }
            // For Bone and for the Bambo head the paint is not compared, so None rests there on
            // the missing bleeding and on the other pieces still balancing.
            if (kind != Kind.Bone && !(kind == Kind.Bambo && piece.body == BodyPart.Head))
                Assert.Empty(BodyRig.Changed(piece.texture!, sheet));
            return Stage.None;
        }

        // The count of other pieces is left unchecked in this branch, since a broken upper limb
        // takes its lower one with it, as the broken-arm test shows.
        if (!piece.Enabled)
        {
            Assert.True(rig.Fighter.isHealAll);                      // a broken limb bleeds
            return Stage.Second;
        }
        Assert.Equal(0, othersOff);
        Assert.False(rig.Fighter.isHealAll);                         // a wounded limb does not bleed yet
        if (kind == Kind.Bone) return Stage.None;
        // With the limb still on and no bleeding, paint is the only sign that separates a wound
        // from an untouched limb.
        return BodyRig.Changed(piece.texture!, sheet).Count > 0 ? Stage.First : Stage.None;
    }

    [Fact]
    public void Repeated_hits_inside_a_stage_repaint_but_start_the_bleed_out_once()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Android, true, BodyRig.NewSheet(), BodyRig.NewSheet()).Started();
        var head = rig[BodyPart.Head];
        head.healthy = 700f;
        head.TakeDamage_Stab(100, 0);                                 // 600: first stage
        Assert.True(rig.Fighter.isHealAll);
        Assert.All(rig.Parts, p => Assert.True(p.isReduceHeal));
        // Counted after the first wound, so that the next hit, which stays above 325, can be shown
        // to add no second set of routines.
        int routines = engine.Routines.Count;
        Assert.Equal(12, routines);

        head.TakeDamage_Stab(200, 0);                                 // 400: still first stage
        Assert.Equal(routines, engine.Routines.Count);
        Assert.False(rig.AllBalancingOff);
    }

    [Fact]
    public void A_broken_limb_breaks_again_on_every_further_hit()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, BodyRig.NewSheet(), BodyRig.NewSheet()).Started();
        var arm = rig[BodyPart.UpHandLeft];
        // Already below the arm's limit of 155, so both hits (149, then 148) land in the second
        // stage without crossing into it. The stage follows from the health left, not from the
        // crossing.
        arm.healthy = 150f;
        arm.TakeDamage_Stab(1, 0);
        Assert.False(arm.Enabled);
        Assert.False(rig[BodyPart.LowerHandLeft].Enabled);
        // Something switches the lower arm on again: the next hit switches it off again.
        rig[BodyPart.LowerHandLeft].Enabled = true;
        arm.TakeDamage_Stab(1, 0);
        Assert.False(rig[BodyPart.LowerHandLeft].Enabled);
    }

    [Fact]
    public void A_Bone_fighter_shows_only_the_first_hit_effect_and_dies_at_its_threshold()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Bone, true, BodyRig.NewSheet(), BodyRig.NewSheet()).Started();
        var head = rig[BodyPart.Head];
        // Two hits of 5 stop at 131, one above the Bone head's limit of 130, so the last hit of 1
        // lands exactly on it.
        head.healthy = 141f;
        head.TakeDamage_Stab(5, 0);                                   // 136
        head.TakeDamage_Stab(5, 0);                                   // 131
        // Two hits have landed by now, yet only one effect may hang under the head.
        Assert.Equal(1, rig.EffectsUnder(BodyPart.Head, "bleed"));
        Assert.False(rig.AllBalancingOff);
        Assert.Null(head.texture);
        head.TakeDamage_Stab(1, 0);                                   // 130
        Assert.True(rig.AllBalancingOff);
    }
}
