/*
 * Plays whole battles between an armoured team and a bare one to check that armour and shields pay
 * off. Run sets up one battle from a seed, in a fixed order: fighters, weapons, armour and
 * shields, then the battle start. It steps frames until a win panel shows or the time limit
 * passes. The test repeats this for 20 seeds and counts the winners.
 */
using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Armour;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using Xunit.Abstractions;
using static RagdollArena.Tests.Equipment.Armour.ArmourKit;

namespace RagdollArena.Tests.Equipment.Armour;

/// <summary>Five armoured and shielded fighters against five bare ones of the same kinds and weapons, to the end.</summary>
public class ArmouredBattleTests(ITestOutputHelper output)
{
    private static readonly ItemTypeStabbing[] Weapons =
        [ItemTypeStabbing.Sword, ItemTypeStabbing.Axe, ItemTypeStabbing.Hammer, ItemTypeStabbing.Mace, ItemTypeStabbing.Pike];

    /// <summary>Runs one battle; true when the armoured side won, false when the bare side did, null without a winner in time.</summary>
    internal static bool? Run(int seed, float limit, out float seconds)
    {
        using var arena = Arena(seed);
        var e = arena.Engine;
        // Seeded again after the arena has started, so the battle's random draws begin at the same
        // point whatever the start-up used.
        e.Random.Reseed(seed);
        // Odd seeds put the armoured team on the left and even seeds on the right, ten battles
        // each, so an advantage of one side cancels out.
        bool armouredLeft = seed % 2 == 1;
        var kinds = Enum.GetValues<FighterKind>();
        var armoured = new List<CharacterController>();
        var bare = new List<CharacterController>();
        for (int k = 0; k < 5; k++)
        {
            // With five fighters and four kinds the last repeats the first: seed 1 gives kinds 1,
            // 2, 3, 0, 1. Both teams get the same kind at the same place in line.
            var kind = kinds[(k + seed) % 4];
            var l = Fighter(e, kind, true, -5f - 3f * k);
            var r = Fighter(e, kind, false, 5f + 3f * k);
            arena.Controller.Addpeople_Left(l.GameObject, 1);
            arena.Controller.Addpeople_Right(r.GameObject, 1);
            (armouredLeft ? armoured : bare).Add(l);
            (armouredLeft ? bare : armoured).Add(r);
        }
        e.RunSeconds(0.3f, Frame);
        // The k-th fighter of each side holds the same weapon.
        foreach (var side in new[] { armoured, bare })
            for (int k = 0; k < side.Count; k++)
            {
                var c = side[k];
                // Seed 1 hands out the Axe first and, as (4 + 1) % 5 = 0, the Sword last.
                c.Pick_Stabbing(Seeking.PickupKit.Melee(e, Weapons[(k + seed) % Weapons.Length], c.isPlayer_Left, c.LowerHandRight!.Position));
            }
        e.RunSeconds(0.3f, Frame);
        // The armour and the shields are put where the fighters touch them, so that their points are given as in play.
        for (int k = 0; k < armoured.Count; k++)
        {
            var c = armoured[k];
            ArmourItem(e, (ItemTypeArmor)((k + seed) % 9), c.isPlayer_Left, c.LowerLegRight!.Position + new Vector2(0f, 0.6f));
            ShieldItem(e, (ItemTypeShield)((k + seed) % 6), c.isPlayer_Left, c.Head!.Position + new Vector2(0f, 1.5f));
        }
        // The pickups need this time to reach the fighters and be put on before the battle starts.
        e.RunSeconds(1.5f, Frame);
        arena.Manager.Btn_Battle();
        float t = 0f;
        bool? result = null;
        while (t < limit)
        {
            e.Frame(Frame);
            t += Frame;
            // Green stands for a win of the left team and red for the right, so the result depends
            // on which side wore the armour.
            if (arena.Controller.panelGreenWin!.ActiveSelf) { result = armouredLeft; break; }
            if (arena.Controller.panelRedWin!.ActiveSelf) { result = !armouredLeft; break; }
        }
        seconds = t;
        // Guards the experiment itself: a fighter still present must wear both its armour and its
        // shield, or the battle would compare the wrong things. Fighters already removed are
        // passed over.
        Assert.All(armoured, c => Assert.True(!c.Exists() || c.isArmor && c.isShield, "every armoured fighter wears its set and shield"));
        return result;
    }

    [Fact]
    public void Armoured_and_shielded_fighters_win_most_of_20_battles_against_bare_ones_of_their_kinds()
    {
        int armouredWins = 0, bareWins = 0, undecided = 0;
        var lengths = new List<float>();
        for (int seed = 1; seed <= 20; seed++)
        {
            var won = Run(seed, 180f, out float seconds);
            if (won == true) armouredWins++;
            else if (won == false) bareWins++;
            else undecided++;
            if (won is not null) lengths.Add(seconds);
        }
        lengths.Sort();
        // With an even number of lengths this picks the upper of the two middle ones, for instance
        // index 10 of 20.
        output.WriteLine($"armoured won {armouredWins}, bare won {bareWins}, undecided {undecided}; median length {(lengths.Count > 0 ? lengths[lengths.Count / 2] : 0f):F1} s");
        // Undecided battles count against the armoured side, because 14 wins are required out of
        // all 20.
        Assert.True(armouredWins >= 14, $"armoured won {armouredWins} of 20 (bare {bareWins}, undecided {undecided})");
    }
}
