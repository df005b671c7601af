/*
 * Checks how a break switches limbs off and how bleeding out drains a fighter until it dies.
 * Breaks go in through TakeDamage_Stab or Break_Body and are read from the Enabled flags; bleeding
 * is started by TakeHeal or by a break and goes on over the frames a test runs. Each piece keeps
 * its own healthyAll, filled at the start with twelve times the starting health, and drains it
 * with its own routine. The expected frame counts depend on the first drain happening inside the
 * starting call.
 */
using RagdollArena.Fighters;

namespace RagdollArena.Tests.Fighters.BodyParts;

public class LimbAndBleedTests
{
    [Theory]
    [InlineData(BodyPart.UpHandLeft, new[] { BodyPart.UpHandLeft, BodyPart.LowerHandLeft })]
    [InlineData(BodyPart.LowerHandLeft, new[] { BodyPart.LowerHandLeft })]
    [InlineData(BodyPart.UpLegLeft, new[] { BodyPart.UpLegLeft, BodyPart.LowerLegLeft })]
    [InlineData(BodyPart.LowerLegLeft, new[] { BodyPart.LowerLegLeft })]
    [InlineData(BodyPart.UpHandRight, new[] { BodyPart.UpHandRight, BodyPart.LowerHandRight })]
    [InlineData(BodyPart.LowerHandRight, new[] { BodyPart.LowerHandRight })]
    [InlineData(BodyPart.UpLegRight, new[] { BodyPart.UpLegRight, BodyPart.LowerLegRight })]
    [InlineData(BodyPart.LowerLegRight, new[] { BodyPart.LowerLegRight })]
    public void A_limb_break_switches_off_the_limb_below_the_break_and_nothing_else(BodyPart part, BodyPart[] off)
    {
        // Breaks last, so each kind gets a new engine and rig. The limb rule has to be the same
        // for all four.
        foreach (var kind in new[] { Kind.Android, Kind.Bambo, Kind.Ragdoll, Kind.Bone })
        {
            var engine = BodyRig.NewEngine();
            var rig = BodyRig.Build(engine, kind, true, BodyRig.NewSheet(), BodyRig.NewSheet()).Started();
            rig[part].healthy = 1f;          // below every kind's lower threshold after any hit

            rig[part].TakeDamage_Stab(1, 0);

            // Compares all twelve pieces with the list, so a limb that is wrongly left on fails
            // just like one wrongly switched off.
            foreach (var p in rig.Parts)
                Assert.Equal(!off.Contains(p.body), p.Enabled);
            Assert.True(rig.Fighter.isHealAll);
            // The effect belongs to the piece that was hit; a lower limb switched off along with
            // it is not counted here.
            Assert.Equal(1, rig.EffectsUnder(part, "bleed"));
        }
    }

    /// <summary>
    /// The flag says which side is meant, and a limb has to agree with it: a right hand called with
    /// left true must stay on. Head and Body2 must ignore the flags given here as well.
    /// </summary>
    [Theory]
    [InlineData(BodyPart.UpHandRight, true)]
    [InlineData(BodyPart.LowerLegLeft, false)]
    [InlineData(BodyPart.Head, true)]
    [InlineData(BodyPart.Body2, false)]
    public void Breaking_a_piece_with_the_wrong_side_flag_does_nothing(BodyPart part, bool left)
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, BodyRig.NewSheet(), BodyRig.NewSheet()).Started();
        rig[part].Break_Body(left);
        Assert.All(rig.Parts, p => Assert.True(p.Enabled));
        Assert.Equal(0, rig.EffectsUnder(part, "bleed"));
    }

    [Fact]
    public void WaitOff_deactivates_the_piece_two_seconds_later()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, BodyRig.NewSheet(), BodyRig.NewSheet()).Started();
        var leg = rig[BodyPart.LowerLegLeft];
        leg.WaitOff();
        engine.RunFrames(99, BodyRig.Step);       // 1.98 s
        Assert.True(leg.GameObject.ActiveSelf);
        // Brings the total to 101 frames or 2.02 s. The object itself is deactivated here, whereas
        // a limb break clears Enabled on the piece.
        engine.RunFrames(2, BodyRig.Step);
        Assert.False(leg.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Ragdoll at 0.01 s: one drain at once and 118 in the frames make 119, leaving 3600 - 119 x 30
    /// = 30, and the next frame empties the pool. At 0.005 s, 237 frames hold the same 118 drains,
    /// since each needs two frames.
    /// </summary>
    [Theory]
    // kind, frame time, frames still alive after the first drain, pool drained per drain
    [InlineData(Kind.Ragdoll, 0.01f, 118, 30f)]     // 3600 / 30 = 120 drains, the first at once
    [InlineData(Kind.Bambo, 0.01f, 118, 30f)]
    [InlineData(Kind.Android, 0.01f, 22, 150f)]     // 3600 / 150 = 24 drains
    [InlineData(Kind.Ragdoll, 0.005f, 237, 30f)]    // a drain every 0.01 s: every second frame
    [InlineData(Kind.Android, 0.005f, 45, 150f)]
    [InlineData(Kind.Android, 0.05f, 22, 150f)]     // slow frames: at most one drain a frame
    public void The_bleed_out_drains_the_pool_every_hundredth_of_a_second_and_kills_when_empty(Kind kind, float dt, int framesAlive, float perDrain)
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, kind, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 300f).Started();
        Assert.All(rig.Parts, p => Assert.Equal(3600f, p.healthyAll));

        // Despite its name, this starts the bleeding. Called on one piece, it makes the first
        // drain on all twelve before any frame runs.
        rig[BodyPart.Body1].TakeHeal();
        Assert.All(rig.Parts, p => Assert.Equal(3600f - perDrain, p.healthyAll));

        engine.RunFrames(framesAlive, dt);
        Assert.False(rig.AllBalancingOff);
        // Exactly one drain is left in every piece, so the fighter must still be standing at this
        // point.
        Assert.All(rig.Parts, p => Assert.Equal(perDrain, p.healthyAll));
        Assert.All(rig.Parts, p => Assert.Equal(300f, p.healthy));   // bleeding never touches health

        // Gives 1 frame at 0.01 s and 2 at 0.005 s. At 0.05 s the quotient 0.2 rounds to 0, and
        // Max lifts it to 1.
        int framesPerDrain = (int)Math.Max(1, Math.Round(0.01f / dt));
        engine.RunFrames(framesPerDrain, dt);
        Assert.True(rig.AllBalancingOff);
        Assert.All(rig.Parts, p => Assert.Equal(0f, p.healthyAll));
        // Every piece's own routine reached 0 and ran its Dead: a bleed effect each, none on Bambo.
        Assert.All(rig.Parts, p => Assert.Equal(kind == Kind.Bambo ? 0 : 1, rig.EffectsUnder(p.body, "bleed")));
    }

    [Fact]
    public void A_Bone_fighter_starts_a_bleed_out_that_never_drains()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Bone, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 300f).Started();
        rig[BodyPart.UpLegRight].healthy = 100f;
        rig[BodyPart.UpLegRight].TakeDamage_Stab(1, 0);            // broken: bleeding starts
        Assert.True(rig.Fighter.isHealAll);

        // Five seconds, far longer than the 119 frames that empty a Ragdoll's pool at this frame
        // time.
        engine.RunFrames(500, 0.01f);
        Assert.All(rig.Parts, p => Assert.Equal(3600f, p.healthyAll));
        // The broken upper leg takes the lower leg with it, which makes the two; the bleeding
        // itself switches nothing off.
        Assert.Equal(2, rig.Parts.Count(p => !p.Enabled));
    }

    [Fact]
    public void A_deactivated_piece_stops_bleeding_and_the_rest_bleed_on()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Android, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 300f).Started();
        rig[BodyPart.Head].TakeHeal();
        // Comes after TakeHeal, so this leg has already had the first drain and keeps 3450. The
        // head drains in five more frames, six in all, and ends at 2700.
        rig[BodyPart.LowerLegLeft].Off_Obj();
        engine.RunFrames(5, 0.01f);
        Assert.Equal(3600f - 150f, rig[BodyPart.LowerLegLeft].healthyAll);
        Assert.Equal(3600f - 6 * 150f, rig[BodyPart.Head].healthyAll);
    }
}
