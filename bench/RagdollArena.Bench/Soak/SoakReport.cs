/*
 * Condenses the battle results of one frame pace into counts, lengths and speeds, and prints them
 * as a text block or as one row of a Markdown table. The figures are worked out from the result
 * list on each read and nothing is cached, so they follow the list if it changes. Both printers
 * read the same properties, which keeps the block and the table in agreement.
 */
using System.Globalization;

namespace RagdollArena.Bench.Soak;

/// <summary>The summary of the battles of one pace.</summary>
internal sealed class SoakReport(FramePace pace, IReadOnlyList<BattleResult> results, double wallSeconds, int workers, float limitSeconds)
{
    private const int SeedsShown = 20;

    public FramePace Pace => pace;
    public IReadOnlyList<BattleResult> Results => results;
    public int Battles => results.Count;
    /// <summary>
    /// Battles still running or crashed are not counted. EndedLengths repeats this filter, so
    /// change both together or the lengths will cover other battles than this count.
    /// </summary>
    public int Ended => results.Count(r => r.Outcome is BattleOutcome.LeftWon or BattleOutcome.RightWon or BattleOutcome.BothFallen);
    public int Exceptions => results.Sum(r => r.Exceptions);
    public int ErrorLines => results.Sum(r => r.ErrorLines);
    /// <summary>
    /// Counts battles, unlike the two sums above: a battle with three NaN hits adds one here, while
    /// one with three exceptions adds three to Exceptions.
    /// </summary>
    public int NaN => results.Count(r => r.NaN > 0);
    public int LeftBehind => results.Count(r => r.LeftBehind > 0);
    public int Outside => results.Count(r => r.Outside > 0);
    public int WalkingAway => results.Count(r => r.WalkingAway > 0);
    /// <summary>
    /// Builds a new list on each read, in the order of the results.
    /// </summary>
    public List<BattleResult> Failed => results.Where(r => r.Failure is not null).ToList();

    private IEnumerable<double> EndedLengths => results
        .Where(r => r.Outcome is BattleOutcome.LeftWon or BattleOutcome.RightWon or BattleOutcome.BothFallen)
        .Select(r => r.BattleSeconds);

    public double MedianLength => Percentile(EndedLengths, 0.5);
    public double P90Length => Percentile(EndedLengths, 0.9);

    /// <summary>Game time per wall-clock time in one process.</summary>
    public double SpeedPerProcess
    {
        get
        {
            // Adds up the battles' own wall times, so parallel workers do not raise the figure:
            // ten battles of 60 game seconds taking 2 s each give 600 / 20 = 30x, even if the
            // whole run took 5 s (120x overall).
            double wall = results.Sum(r => r.WallSeconds);
            return wall > 0 ? results.Sum(r => r.GameSeconds) / wall : 0;
        }
    }

    /// <summary>Game time per wall-clock time of the whole run, all processes together.</summary>
    public double SpeedOverall => wallSeconds > 0 ? results.Sum(r => r.GameSeconds) / wallSeconds : 0;

    public void Print(TextWriter o, string replayCommand)
    {
        // Brings its own leading space, so it follows a count directly: 3 of 8 gives " (37.5 %)".
        // With no battles it is empty, as 0 / 0 would print NaN.
        string Pct(int n) => Battles == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $" ({100.0 * n / Battles:0.#} %)");
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak at {pace.Label} frames a second: {Battles} battles, time bound {limitSeconds:0} s after the battle button, {workers} processes"));
        o.WriteLine($"  battles                {Battles}");
        o.WriteLine($"  ended                  {Ended}{Pct(Ended)}: left won {results.Count(r => r.Outcome == BattleOutcome.LeftWon)}, right won {results.Count(r => r.Outcome == BattleOutcome.RightWon)}, both sides fallen {results.Count(r => r.Outcome == BattleOutcome.BothFallen)}");
        o.WriteLine($"  still running at bound {results.Count(r => r.Outcome == BattleOutcome.Running)}");
        o.WriteLine($"  crashed                {results.Count(r => r.Outcome == BattleOutcome.Crashed)}");
        o.WriteLine($"  exceptions             {Exceptions}");
        o.WriteLine($"  error lines logged     {ErrorLines}");
        o.WriteLine($"  NaN                    {NaN} battles");
        o.WriteLine($"  objects left behind    {LeftBehind} battles ({results.Sum(r => r.LeftBehind)} objects)");
        o.WriteLine($"  pieces outside arena   {Outside} battles");
        o.WriteLine($"  walking away (notice)  {WalkingAway} battles{(WalkingAway == 0 ? "" : ": seeds " + string.Join(", ", results.Where(r => r.WalkingAway > 0).Take(10).Select(r => r.Seed)))}");
        // Both lengths read 0.0 s when no battle ended.
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  battle length          median {MedianLength:0.0} s, p90 {P90Length:0.0} s (ended battles)"));
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  speed                  {SpeedPerProcess:0}x real time in one process, {SpeedOverall:0}x over all {workers}"));
        var failed = Failed;
        o.WriteLine($"  failing seeds          {failed.Count}");
        foreach (var r in failed.Take(SeedsShown))
            o.WriteLine($"    {r.Seed,8}  {r.Failure}{(r.FirstError is null ? "" : "; first: " + r.FirstError)}{(r.LeftBehindNames is null ? "" : "; left: " + r.LeftBehindNames)}{(r.OutsideNames is null ? "" : "; outside: " + r.OutsideNames)}");
        if (failed.Count > SeedsShown) o.WriteLine($"    … and {failed.Count - SeedsShown} more");
        // Fills in the first failing seed wherever the command holds the upper-case text SEED; a
        // command without it is printed unchanged.
        if (failed.Count > 0) o.WriteLine($"  replay one:            {replayCommand.Replace("SEED", failed[0].Seed.ToString(CultureInfo.InvariantCulture))}");
    }

    /// <summary>The Markdown table of several paces, one row each.</summary>
    public static void PrintTable(TextWriter o, IEnumerable<SoakReport> reports)
    {
        // The header, the separator and the row below must keep the same eleven columns in the
        // same order.
        o.WriteLine("| frames a second | battles | ended | exceptions | error lines | NaN | left behind | outside | median length | p90 length | speed (one process) |");
        o.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in reports)
            o.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Pace.Label} | {r.Battles} | {r.Ended} | {r.Exceptions} | {r.ErrorLines} | {r.NaN} | {r.LeftBehind} | {r.Outside} | {r.MedianLength:0.0} s | {r.P90Length:0.0} s | {r.SpeedPerProcess:0}x |"));
    }

    /// <summary>
    /// Nearest rank, without interpolation: for four values and p = 0.5 the index is ceil(2) - 1 =
    /// 1, the second smallest; for five values and p = 0.9 it is ceil(4.5) - 1 = 4, the largest.
    /// </summary>
    private static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return 0;
        int index = (int)Math.Ceiling(p * sorted.Length) - 1;
        // The clamp matters for p = 0, where the index would be -1.
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
