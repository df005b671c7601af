using RagdollArena.Content.Fighters;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Fighters;

/// <summary>
/// The set-ups every pairing is fought in: how far apart the two start and the run's seed (which
/// draws the swing poses, kicks and jumps). Contact timing differs with each, so a tuning that only
/// works for one start shows up here.
/// </summary>
internal static class BattleSetups
{
    public static readonly (float Spacing, int Seed)[] All = [(16f, 1), (18f, 2), (20f, 3)];

    /// <summary>Every left kind against every right kind, in every set-up.</summary>
    public static TheoryData<FighterKind, FighterKind, float, int> Pairings()
    {
        var data = new TheoryData<FighterKind, FighterKind, float, int>();
        foreach (var a in Enum.GetValues<FighterKind>())
            foreach (var b in Enum.GetValues<FighterKind>())
                foreach (var (spacing, seed) in All)
                    data.Add(a, b, spacing, seed);
        return data;
    }

    /// <summary>A fighter placed and counted for its side.</summary>
    public static CharacterController Place(ArenaFixture arena, FighterKind kind, bool left, float x)
    {
        var f = Spawn(kind, left, x);
        if (left) arena.Controller.Addpeople_Left(f.GameObject, 1);
        else arena.Controller.Addpeople_Right(f.GameObject, 1);
        return f;
    }

    /// <summary>An arena with a floor, one fighter a side <paramref name="spacing"/> apart, a second to settle, then the battle button.</summary>
    public static (ArenaFixture Arena, CharacterController Left, CharacterController Right) Duel(FighterKind leftKind, FighterKind rightKind, float spacing, int seed)
    {
        var arena = new ArenaFixture(seed: seed);
        arena.Start();
        Floor();
        var l = Place(arena, leftKind, true, -spacing / 2f);
        var r = Place(arena, rightKind, false, spacing / 2f);
        arena.Engine.Seconds(1f);
        arena.Manager.Btn_Battle();
        return (arena, l, r);
    }
}

/// <summary>Headless battles started with the battle button: the two walk to each other and swing.</summary>
public class FighterBattleTests
{
    public static TheoryData<FighterKind, FighterKind, float, int> Pairings() => BattleSetups.Pairings();

    [Theory]
    [MemberData(nameof(Pairings))]
    public void Two_fighters_walk_to_each_other_and_swing(FighterKind leftKind, FighterKind rightKind, float spacing, int seed)
    {
        var (arena, l, r) = BattleSetups.Duel(leftKind, rightKind, spacing, seed);
        using var _ = arena;
        Assert.True(l.HaveR && r.HaveL, "each faces the other");
        float start = r.Body1!.Position.X - l.Body1!.Position.X;
        bool leftSwung = false, rightSwung = false;
        float closest = start;
        for (int k = 0; k < 20 * 60 && !(leftSwung && rightSwung); k++)
        {
            arena.Engine.Frame(Frame);
            closest = MathF.Min(closest, MathF.Abs(r.Body1.Position.X - l.Body1.Position.X));
            leftSwung |= l.IsInvoking(nameof(CharacterController.RecoverPoseRight));
            rightSwung |= r.IsInvoking(nameof(CharacterController.RecoverPoseLeft));
        }
        Assert.True(closest < 6f, $"{leftKind} and {rightKind} came no closer than {closest:F1} (from {start:F1})");
        Assert.True(leftSwung, $"the left {leftKind} never swung");
        Assert.True(rightSwung, $"the right {rightKind} never swung");
    }
}

/// <summary>Battles to the end: deaths, the roster count and the win panel.</summary>
public class FighterBattleEndTests
{
    public static TheoryData<FighterKind, FighterKind, float, int> Pairings() => BattleSetups.Pairings();

    /// <summary>
    /// One of two bare-handed fighters dies within a minute. The one that died first leaves the count
    /// 4 s later, and the other side's panel shows: the win test runs when the first count falls to
    /// 0, while the other fighter is still counted, even if it died too in the meantime (a double
    /// knock-out: its own fall, 4 s after its death, then shows nothing more). Both dying in one
    /// frame would leave the winner to the order of the two reports, so it fails the set-up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairings))]
    public void One_of_two_bare_handed_fighters_dies_within_a_minute_and_the_winner_shows_4_s_later(FighterKind leftKind, FighterKind rightKind, float spacing, int seed)
    {
        var (arena, l, r) = BattleSetups.Duel(leftKind, rightKind, spacing, seed);
        using var _ = arena;
        int frames = 0;
        while (!l.isDie && !r.isDie && frames < 60 * 60)
        {
            arena.Engine.Frame(Frame);
            frames++;
        }
        Assert.True(l.isDie || r.isDie, $"{leftKind} against {rightKind}: nobody died in 60 s");
        Assert.False(l.isDie && r.isDie, $"{leftKind} against {rightKind}: both died in the same frame after {frames * Frame:F1} s");
        bool leftWon = r.isDie;
        var loser = leftWon ? r : l;
        var winner = leftWon ? l : r;

        arena.Engine.Seconds(3.8f);
        Assert.Equal((1, 1), (arena.Controller.value_Left, arena.Controller.value_Right));
        Assert.False(arena.Controller.panelGreenWin!.ActiveSelf || arena.Controller.panelRedWin!.ActiveSelf);

        arena.Engine.Seconds(0.4f);
        Assert.False(loser.GameObject.Exists(), "the first to die is removed 4 s after its death");
        int winnerCount = winner.GameObject.Exists() ? 1 : 0;
        Assert.Equal(leftWon ? (winnerCount, 0) : (0, winnerCount), (arena.Controller.value_Left, arena.Controller.value_Right));
        Assert.Equal(leftWon, arena.Controller.panelGreenWin!.ActiveSelf);
        Assert.Equal(!leftWon, arena.Controller.panelRedWin!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Five_against_five_of_mixed_kinds_ends_with_a_winner(int seed)
    {
        using var arena = new ArenaFixture(seed: seed);
        arena.Start();
        Floor();
        var kinds = Enum.GetValues<FighterKind>();
        for (int k = 0; k < 5; k++)
        {
            BattleSetups.Place(arena, kinds[k % 4], true, -6f - 3f * k);
            BattleSetups.Place(arena, kinds[(k + 1) % 4], false, 6f + 3f * k);
        }
        arena.Engine.Seconds(1f);
        arena.Manager.Btn_Battle();
        int frames = 0;
        while (!arena.Controller.panelGreenWin!.ActiveSelf && !arena.Controller.panelRedWin!.ActiveSelf && frames < 180 * 60)
        {
            arena.Engine.Frame(Frame);
            frames++;
        }
        Assert.True(arena.Controller.panelGreenWin.ActiveSelf ^ arena.Controller.panelRedWin!.ActiveSelf,
            $"no winner after {frames / 60} s: {arena.Controller.value_Left} against {arena.Controller.value_Right}");
    }
}
