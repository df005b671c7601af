using RagdollArena.Content.Fighters;
using RagdollArena.Tests.Core;
using Xunit.Abstractions;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Fighters;

/// <summary>
/// Walking: a fighter that walks towards a distant enemy gets there steadily (forward in every 2 s
/// window), at a walking pace, with its torso upright. The walk is a chaotic mix of grip and slip,
/// so each kind and side is walked from several starting phases of its walk cycle.
/// </summary>
public class FighterGaitTests(ITestOutputHelper output)
{
    private const float Window = 2f;
    private const int Windows = 5;
    private static readonly float[] Settles = [1f, 1.27f, 1.55f];

    /// <summary>The kinds whose walk cycle has been tuned for a steady gait, each side.</summary>
    public static TheoryData<FighterKind, bool> Walkers() => new()
    {
        { FighterKind.Bone, true },
        { FighterKind.Bone, false },
    };

    [Theory]
    [MemberData(nameof(Walkers))]
    public void A_fighter_walks_steadily_towards_a_distant_enemy(FighterKind kind, bool left)
    {
        foreach (float settle in Settles)
        {
            var (pace, gains, tilt) = Walk(FighterKinds.Of(kind), left, settle);
            string windows = string.Join(", ", gains.Select(g => g.ToString("F2")));
            output.WriteLine($"{kind} {(left ? "left" : "right")} from {settle} s: pace {pace:F2}/s, windows [{windows}], tilt {tilt:F1}");

            Assert.True(gains.All(g => g > 0.5f), $"{kind}: progress per 2 s window [{windows}]");
            Assert.InRange(pace, 1.5f, 3f);
            Assert.True(tilt <= 20f, $"{kind}: torso tilted {tilt:F1} degrees");
        }
    }

    /// <summary>
    /// The walker enters battle alone, 60 units from a standing enemy, after standing for
    /// <paramref name="settle"/> s; measured from 0.5 s later for 10 s. Returns the pace (units a
    /// second towards the enemy), the progress of each window and the worst torso tilt.
    /// </summary>
    private static (float Pace, float[] Gains, float Tilt) Walk(FighterKindRow row, bool left, float settle)
    {
        using var arena = new ArenaFixture(seed: 5);
        arena.Start();
        Floor(600f);
        var walker = BattleSetups.Place(arena, row.Kind, left, left ? -30f : 30f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, !left, left ? 30f : -30f);
        arena.Engine.Seconds(settle);
        if (left) walker.Battle_L(); else walker.Battle_R();
        arena.Engine.Seconds(0.5f);

        float forward = left ? 1f : -1f;
        float start = walker.Body1!.Position.X;
        float last = start, worstTilt = 0f;
        var gains = new float[Windows];
        for (int w = 0; w < Windows; w++)
        {
            for (int k = 0; k < 20; k++)
            {
                arena.Engine.Seconds(Window / 20f);
                worstTilt = MathF.Max(worstTilt, walker.TorsoTilt());
            }
            float now = walker.Body1.Position.X;
            gains[w] = (now - last) * forward;
            last = now;
        }
        return ((last - start) * forward / (Window * Windows), gains, worstTilt);
    }
}
