using RagdollArena.Content.Fighters;
using RagdollArena.Tests.Core;
using Xunit.Abstractions;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Fighters;

/// <summary>
/// The game steps its real frame time, so a fighter must stand and walk the same at any frame
/// rate: the same displacement per second of game time at 30, 60 and 144 frames a second.
/// </summary>
public class FrameRateTests(ITestOutputHelper output)
{
    private static readonly float[] Rates = [30f, 60f, 144f];

    // The walk is a chaotic mix of grip and slip: each rate is walked from several starting phases.
    private static readonly float[] Settles = [1f, 1.27f, 1.55f];

    public static TheoryData<FighterKind, bool> Kinds()
    {
        var data = new TheoryData<FighterKind, bool>();
        foreach (var kind in Enum.GetValues<FighterKind>())
        {
            data.Add(kind, true);
            data.Add(kind, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_fighter_walks_the_same_pace_at_30_60_and_144_frames_a_second(FighterKind kind, bool left)
    {
        var paces = Rates.Select(r => Settles.Average(s => Walk(kind, left, r, s, walk: true))).ToArray();
        output.WriteLine($"{kind} {(left ? "left" : "right")}: " + string.Join(", ", Rates.Zip(paces, (r, p) => $"{r} fps {p:F2}/s")));
        float reference = paces[1];
        Assert.True(reference > 0.5f, $"{kind} hardly walks at 60 frames a second: {reference:F2} units a second");
        for (int k = 0; k < Rates.Length; k++)
            Assert.True(MathF.Abs(paces[k] - reference) <= 0.2f * reference + 0.1f,
                $"{kind} walks {paces[k]:F2} units a second at {Rates[k]} frames a second, {reference:F2} at 60");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_standing_fighter_stays_put_at_30_60_and_144_frames_a_second(FighterKind kind, bool left)
    {
        foreach (float rate in Rates)
        {
            float drift = Walk(kind, left, rate, 1f, walk: false);
            Assert.True(MathF.Abs(drift) < 0.05f, $"{kind} standing drifts {drift:F3} units a second at {rate} frames a second");
        }
    }

    /// <summary>
    /// A fighter 60 units from a standing enemy: after <paramref name="settle"/> s standing it enters battle (when
    /// <paramref name="walk"/>) and is measured from 0.5 s later for 8 s. Returns its pace towards
    /// the enemy in units a second of game time.
    /// </summary>
    private static float Walk(FighterKind kind, bool left, float rate, float settle, bool walk)
    {
        float frame = 1f / rate;
        using var arena = new ArenaFixture(seed: 5);
        arena.Start();
        Floor(600f);
        var walker = BattleSetups.Place(arena, kind, left, left ? -30f : 30f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, !left, left ? 30f : -30f);
        arena.Engine.RunSeconds(settle, frame);
        if (walk)
        {
            if (left) walker.Battle_L(); else walker.Battle_R();
        }
        arena.Engine.RunSeconds(0.5f, frame);
        double t0 = arena.Engine.Time.TimeAsDouble;
        float x0 = walker.Body1!.Position.X;
        arena.Engine.RunSeconds(8f, frame);
        double seconds = arena.Engine.Time.TimeAsDouble - t0;
        return (walker.Body1.Position.X - x0) * (left ? 1f : -1f) / (float)seconds;
    }
}
