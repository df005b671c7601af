/*
 * Checks armour and shield points, the latches that limit wound effects, the effect a Bambo wound
 * shows and the way hit sounds reach the audio manager. The tests call methods of a piece directly
 * on a started rig, then read its fields or count the effect copies under it. Time is run only to
 * start the fighter or to let a timed effect end.
 */
using RagdollArena.Content.Sounds;
using RagdollArena.Fighters;
using RagdollArena.Services;
using RagdollArena.Tests.Services.Game;

namespace RagdollArena.Tests.Fighters.BodyParts;

public class HealthAndEffectTests
{
    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 500)]
    [InlineData(true, -100)]   // negative points lower every piece, still without a wound step
    [InlineData(false, -250)]
    public void Armour_and_shield_points_go_to_every_piece_broken_ones_included(bool armour, int points)
    {
        var engine = BodyRig.NewEngine();
        var sheet = BodyRig.NewSheet();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, sheet, BodyRig.NewSheet(), health: 200f).Started();
        rig[BodyPart.UpLegRight].Enabled = false;                    // a broken leg
        // Gives the twelve pieces different healths, 100 to 111, so that a total copied from one
        // piece to the others would show. With -250 points they end at -150 to -139: nothing
        // clamps them at zero.
        for (int i = 0; i < 12; i++) rig.Parts[i].healthy = 100f + i;

        var touched = rig[BodyPart.LowerHandLeft];
        if (armour) touched.TakeDamage_Armor(points);
        else touched.TakeDamage_Shield(points);

        for (int i = 0; i < 12; i++) Assert.Equal(100f + i + points, rig.Parts[i].healthy);
        // The pool was filled at the start with 12 x 200 = 2400. Neither the healths written above
        // nor the points given may change it.
        Assert.All(rig.Parts, p => Assert.Equal(2400f, p.healthyAll));
        Assert.All(rig.Parts, p => Assert.Empty(BodyRig.Changed(p.texture!, sheet)));
        // Even health below zero starts no bleeding here, because points are added without going
        // through a damage step.
        Assert.False(rig.Fighter.isHealAll);
    }

    [Fact]
    public void The_bleed_effect_and_the_small_Bambo_effect_share_one_chance_per_piece()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, BodyRig.NewSheet(), BodyRig.NewSheet()).Started();
        var piece = rig[BodyPart.Body2];
        // This call uses up the shared chance, so the small Bambo effect and the second bleed that
        // follow create nothing.
        piece.Spawn_Effect(rig.Bleed, piece.Transform);
        piece.Spawn_EffectSmall_Bombo(rig.BamboLeft, piece.Transform);
        piece.Spawn_Effect(rig.Bleed, piece.Transform);
        piece.Spawn_EffectBig_Bombo(rig.BamboRight, piece.Transform);  // its own latch
        piece.Spawn_EffectBig_Bombo(rig.BamboRight, piece.Transform);

        Assert.Equal(1, rig.EffectsUnder(BodyPart.Body2, "bleed"));
        Assert.Equal(0, rig.EffectsUnder(BodyPart.Body2, "bambo-left"));
        Assert.Equal(1, rig.EffectsUnder(BodyPart.Body2, "bambo-right"));
        // Both latches stand at 2 once used, and the refused calls do not move them further.
        Assert.Equal(2, piece.valueEffect);
        Assert.Equal(2, piece.value2);

        // Single throws unless there is exactly one such copy, which also confirms that the second
        // big call was refused.
        var big = piece.GameObject.GetComponentsInChildren<EffectMark>().Single(m => m.Effect == "bambo-right");
        Assert.Equal(new System.Numerics.Vector2(0.7f, 0.7f), big.Transform.LocalScale);
        Assert.Equal(piece.Transform.Position.X, big.Transform.Position.X, 3);

        engine.RunSeconds(1.05f, BodyRig.Step);                        // the Bambo effect goes after 1 s, the bleed stays
        Assert.Equal(1, rig.EffectsUnder(BodyPart.Body2, "bleed"));
        Assert.Equal(0, rig.EffectsUnder(BodyPart.Body2, "bambo-right"));
    }

    [Theory]
    [InlineData(true, "bambo-left")]
    [InlineData(false, "bambo-right")]
    public void A_Bambo_wound_shows_its_teams_effect(bool left, string effect)
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Bambo, left, BodyRig.NewSheet(), BodyRig.NewSheet()).Started();
        var head = rig[BodyPart.Head];
        head.healthy = 400f;
        head.TakeDamage_Stab(20, 0);                                 // 380: first stage
        Assert.Equal(1, rig.EffectsUnder(BodyPart.Head, effect));
        // The first wound stage already starts the bleeding; no limb has to break for it.
        Assert.True(rig.Fighter.isHealAll);
    }

    [Fact]
    public void Hit_and_landing_sounds_play_on_the_sound_managers_source_of_the_kind()
    {
        using var f = new ServicesFixture();
        var m = AudioManagerSetup.Build(f.Engine);
        var rig = BodyRig.Build(f.Engine, Kind.Android, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f);
        // The rig is not started on its own here: this frame starts the fighter and the audio
        // manager together, and both have to be ready before the first hit.
        f.Frames(1);

        rig[BodyPart.Head].TakeDamage(10, 0);
        rig[BodyPart.Body1].TakeDamage(10, 0);                      // locked: no second sound

        Assert.Equal(1, f.Engine.Audio.CountPlays(m.hitAndroid!.Name));
        // Two hits gave one play, so the last play is that of the head. It has to come from the
        // Android source, and hits share the volume of landings.
        Assert.Same(m.hAndroid!.GameObject, f.Engine.Audio.LastPlay!.Value.Source);
        Assert.Equal(AudioManager.DropVolume, f.Engine.Audio.LastPlay!.Value.Volume);
    }
}
