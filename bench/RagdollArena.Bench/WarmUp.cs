namespace RagdollArena.Bench;

/// <summary>
/// Runs throw-away copies of a scene until the runtime has finished optimising the code it uses,
/// so the measured runs time the game's steady code and not the JIT. The rule: rounds of
/// <see cref="RoundFrames"/> frames, each from a fresh copy of the scene (so building and the
/// busiest first seconds are warmed too), until a round JIT-compiles at most
/// <see cref="QuietMethods"/> methods and its median frame is within <see cref="StableShare"/> of
/// the round before; at most <see cref="MaxRounds"/> rounds.
/// </summary>
internal static class WarmUp
{
    public const int RoundFrames = 600;
    public const int MaxRounds = 12;
    public const int QuietMethods = 10;
    public const double StableShare = 0.05;

    // Below this a median is timer noise, so two such medians agree whatever their ratio.
    private const double NoiseMilliseconds = 0.01;

    /// <summary>The rule in words, for the benchmark's opening lines.</summary>
    public static string Rule =>
        $"rounds of {RoundFrames} frames from a fresh copy of the scene until a round JIT-compiles at most {QuietMethods} methods " +
        $"and its median frame is within {StableShare:P0} of the round before (at most {MaxRounds} rounds)";

    /// <summary>
    /// Warms the scene up; returns the rounds run, whether the rule was met, and each round's median
    /// frame and methods compiled ("0.412 ms/57"), so a warm-up that never settles shows why.
    /// </summary>
    public static (int Rounds, bool Stable, string Trace) Run(BenchScene scene)
    {
        var trace = new List<string>();
        double? previous = null;
        for (int round = 1; round <= MaxRounds; round++)
        {
            var stats = BenchRunner.Run(scene, Math.Min(RoundFrames, scene.MeasuredFrames));
            double median = stats.Median;
            trace.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{median:F3} ms/{stats.CompiledMethods}"));
            bool quiet = stats.CompiledMethods <= QuietMethods;
            bool steady = previous is { } p && Math.Abs(median - p) <= Math.Max(StableShare * p, NoiseMilliseconds);
            if (quiet && steady) return (round, true, string.Join(", ", trace));
            previous = median;
        }
        return (MaxRounds, false, string.Join(", ", trace));
    }
}
