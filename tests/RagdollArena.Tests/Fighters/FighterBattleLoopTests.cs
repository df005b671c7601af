/*
 * Pins down the delays of the battle loop by stepping a headless arena past each one and looking
 * at what is pending or running. FarDuel sets two Ragdolls 60 units apart, so that the walk, the
 * enemy check and the freeze can be watched without a fight. Each test presses the battle button
 * itself and then reads the left fighter's pending invocations, its running routines and its clip.
 * The steps build on one another, so changing one wait shifts the moment of each later assertion
 * in that test.
 */
using RagdollArena.Content.Fighters;
using RagdollArena.Fighters;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Fighters;

/// <summary>The battle loop's own timings: entering battle, the enemy check, the freeze and its grace time.</summary>
public class FighterBattleLoopTests
{
    /// <summary>Two fighters far enough apart that nobody swings within the test.</summary>
    private static (ArenaFixture Arena, CharacterController Left, CharacterController Right) FarDuel()
    {
        var arena = new ArenaFixture(seed: 5);
        arena.Start();
        Floor();
        var l = BattleSetups.Place(arena, FighterKind.Ragdoll, true, -30f);
        var r = BattleSetups.Place(arena, FighterKind.Ragdoll, false, 30f);
        // Lets both fighters set themselves up and settle on the floor before a test starts the
        // battle.
        arena.Engine.Seconds(0.5f);
        return (arena, l, r);
    }

    [Fact]
    public void Entering_battle_walks_after_a_tenth_sounds_after_half_a_second_and_checks_every_0_3_s()
    {
        var (arena, l, _) = FarDuel();
        // FarDuel hands over a running arena, and the test that receives it must dispose of it.
        using var _a = arena;
        arena.Manager.Btn_Battle();
        Assert.True(l.isAttack);
        Assert.True(l.IsInvoking(nameof(CharacterController.WalkTowardEnemy)));
        Assert.True(l.IsInvoking(nameof(CharacterController.OnActionSound)));
        Assert.False(arena.Engine.Routines.HasRunning(l), "walking waits 0.1 s");

        // 0.15 s lies past the 0.1 s walking delay but well short of the 0.5 s for the sound, so
        // the two can be told apart.
        arena.Engine.Seconds(0.15f);
        Assert.True(arena.Engine.Routines.HasRunning(l), "walking started 0.1 s after the start");
        Assert.True(l.anim!.IsPlaying(FighterClips.WalkRight));
        Assert.True(l.IsInvoking(nameof(CharacterController.OnActionSound)), "the walking sound waits 0.5 s");

        // Now 0.55 s after the button: the sound has had its turn and is no longer pending, while
        // the repeating enemy check still is.
        arena.Engine.Seconds(0.4f);
        Assert.False(l.IsInvoking(nameof(CharacterController.OnActionSound)));
        Assert.True(l.IsInvoking(nameof(CharacterController.FindEnemyRayCastXanh)), "the enemy check repeats");
    }

    [Fact]
    public void An_enemy_beyond_200_reaches_stops_the_walk_and_the_fighter_stands()
    {
        var (arena, l, _) = FarDuel();
        using var _a = arena;
        l.limitX1 = 0.1f; // a check line of 20, the enemy is 60 away
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(0.5f);
        Assert.True(l.isDected);
        Assert.False(arena.Engine.Routines.HasRunning(l));
        Assert.True(l.anim!.IsPlaying(FighterClips.Standing));
        // A clip that plays at speed 0 is a held pose, so the fighter stands still instead of
        // running through the animation.
        Assert.Equal(0f, l.anim[FighterClips.Standing].Speed);

        l.limitX1 = 1f; // 200 now reaches the enemy: the next check walks again
        // Slightly longer than the 0.3 s between checks, so at least one check falls inside it and
        // sees the new limit.
        arena.Engine.Seconds(0.35f);
        Assert.False(l.isDected);
        Assert.True(arena.Engine.Routines.HasRunning(l));
    }

    [Fact]
    public void A_freeze_lasts_1_2_s_and_a_second_hit_within_4_2_s_freezes_nothing()
    {
        var (arena, l, _) = FarDuel();
        using var _a = arena;
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(0.5f);

        l.ICE_Attack();
        Assert.True(l.isIce);
        Assert.False(arena.Engine.Routines.HasRunning(l), "frozen: the walking stops");
        Assert.False(l.IsInvoking(nameof(CharacterController.FindEnemyRayCastXanh)), "frozen: the enemy check stops");
        Assert.True(l.anim!.IsPlaying(FighterClips.Freeze));

        arena.Engine.Seconds(1.3f);
        Assert.True(l.IsInvoking(nameof(CharacterController.FindEnemyRayCastXanh)), "back in battle 1.2 s later");
        Assert.True(l.isIce, "the grace time runs 3 s from the re-entry");

        // Brings the clock to 2.3 s after the first freeze, inside the grace time that ends at 1.2
        // + 3 = 4.2 s.
        arena.Engine.Seconds(1f);
        l.ICE_Attack();
        // A freeze that took hold would have cancelled the enemy check, as the first one did, so a
        // check still pending shows that the hit was ignored.
        Assert.True(l.IsInvoking(nameof(CharacterController.FindEnemyRayCastXanh)), "a second hit in the grace time does nothing");

        arena.Engine.Seconds(2.1f); // 4.4 s after the first freeze
        Assert.False(l.isIce);
        l.ICE_Attack();
        Assert.False(l.IsInvoking(nameof(CharacterController.FindEnemyRayCastXanh)), "after the grace time it freezes again");
    }
}
