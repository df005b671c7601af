/*
 * Plays whole battles between two armed teams of five and checks that they finish. Run places and
 * registers the fighters, lets them settle, hands out the weapons, starts the battle and then
 * steps frame by frame until a win panel shows or the limit passes. The seed sets the engine's
 * random numbers as well as the mix of kinds and weapons. The test repeats this for 20 seeds, and
 * the static Probe carries details of a stalled battle to its output.
 */
using RagdollArena.Content.Fighters;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using Xunit.Abstractions;
using static RagdollArena.Tests.Equipment.Seeking.PickupKit;


namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>Five armed fighters of mixed kinds and weapons against five, to the end.</summary>
public class ArmedBattleTests(ITestOutputHelper output)
{
    private static readonly ItemTypeStabbing[] MeleeMix =
        [ItemTypeStabbing.Sword, ItemTypeStabbing.Axe, ItemTypeStabbing.Hammer, ItemTypeStabbing.ChainSaw, ItemTypeStabbing.Knife];

    /// <summary>Builds the battle, runs it and returns its length in game seconds, or null without a winner within the limit.</summary>
    internal static Action<string>? Probe;

    /// <summary>
    /// The time counts from the battle start, without the 0.7 s of settling before it. The two out
    /// values are set with or without a winner.
    /// </summary>
    internal static float? Run(int seed, float limit, out int leftAlive, out int rightAlive)
    {
        using var arena = Arena();
        var e = arena.Engine;
        e.Random.Reseed(seed);
        var kinds = Enum.GetValues<FighterKind>();
        var fighters = new List<CharacterController>();
        for (int k = 0; k < 5; k++)
        {
            // Left and right differ by one kind in each pair: seed 1 and k 0 give kinds[1] against
            // kinds[2]. The pairs stand at 5, 8, 11, 14 and 17 units either side of the middle.
            var l = Fighter(e, kinds[(k + seed) % 4], true, -5f - 3f * k);
            var r = Fighter(e, kinds[(k + seed + 1) % 4], false, 5f + 3f * k);
            arena.Controller.Addpeople_Left(l.GameObject, 1);
            arena.Controller.Addpeople_Right(r.GameObject, 1);
            fighters.Add(l);
            fighters.Add(r);
        }
        e.RunSeconds(0.2f, Frame);
        for (int k = 0; k < fighters.Count; k++)
        {
            var c = fighters[k];
            // The list alternates left and right, so k / 2 gives both fighters of a pair the same
            // weapon: with seed 1, entries 0 and 1 both get the axe.
            var kind = MeleeMix[(k / 2 + seed) % MeleeMix.Length];
            c.Pick_Stabbing(Melee(e, kind, c.isPlayer_Left, c.LowerHandRight!.Position));
        }
        e.RunSeconds(0.5f, Frame);
        arena.Manager.Btn_Battle();
        float t = 0f;
        bool won = false;
        while (t < limit)
        {
            e.Frame(Frame);
            t += Frame;
            if (arena.Controller.panelGreenWin!.ActiveSelf || arena.Controller.panelRedWin!.ActiveSelf) { won = true; break; }
        }
        if (!won && Probe is not null)
            foreach (var f in fighters.Where(f => f.Exists() && !f.isDie))
                Probe($"{(f.isPlayer_Left ? "L" : "R")} x {f.Body1!.Position.X:F1} y {f.Body1.Position.Y:F1} tilt {f.Body1.Rotation:F0} attack {f.isAttack} dected {f.isDected} HL {f.HaveL} HR {f.HaveR} check {f.IsInvoking(nameof(f.FindEnemyRayCastXanh)) || f.IsInvoking(nameof(f.FindEnemyRayCastDo))} restart {f.IsInvoking(nameof(f.RestartBattle))} weapon {f.stabbing?.Exists()} breakHand {f.breakHand} legs {f.LowerLegLeft!.GameObject.ActiveSelf}/{f.LowerLegRight!.GameObject.ActiveSelf} upleg {f.UpLegLeft!.GameObject.ActiveSelf}/{f.UpLegRight!.GameObject.ActiveSelf}");
        leftAlive = fighters.Count(f => f.isPlayer_Left && f.Exists() && !f.isDie);
        rightAlive = fighters.Count(f => !f.isPlayer_Left && f.Exists() && !f.isDie);
        return won ? t : null;
    }

    [Fact]
    public void Five_armed_against_five_armed_ends_with_a_winner_over_20_seeds()
    {
        Probe = output.WriteLine;
        var lengths = new List<float>();
        var stalls = new List<string>();
        for (int seed = 1; seed <= 20; seed++)
        {
            // A stall is noted and the loop goes on, so one run reports every seed that failed.
            var length = Run(seed, 180f, out int l, out int r);
            if (length is { } s) lengths.Add(s);
            else stalls.Add($"seed {seed}: {l} left and {r} right alive after 180 s");
        }
        if (lengths.Count > 0)
        {
            lengths.Sort();
            // Sorted just before, so the first and last entries are the extremes; with 20 lengths
            // the median shown is the eleventh.
            output.WriteLine($"battle lengths over {lengths.Count} seeds: min {lengths[0]:F1} s, median {lengths[lengths.Count / 2]:F1} s, max {lengths[^1]:F1} s");
            output.WriteLine(string.Join(", ", lengths.Select(x => x.ToString("F1"))));
        }
        Assert.True(stalls.Count == 0, string.Join("; ", stalls));
    }
}
