/*
 * Plays campaign levels in child processes and judges the outcome. Run serves as both parent and
 * child: the parent fans level and seed pairs out to RunOne, which starts this same program with
 * --one, and that child plays a single battle and prints one RESULT line. The line is the only
 * thing the parent takes from a child, so the field order printed in Run and parsed in RunOne must
 * stay the same.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using RagdollArena.Content.Maps;

namespace RagdollArena.Bench.Campaign;

/// <summary>
/// The campaign run of the benchmark program: every level played with its scripted blue line-up
/// under three seeds, one process per battle (the engine is process-wide), then a table of level,
/// budget, blue cost, wins and median battle length. Exit code 0 when every level is won at least
/// twice and no line-up cost more than its budget. <c>--levels 16,17</c> plays only those levels.
/// </summary>
internal static class CampaignCommand
{
    public const string Verb = "campaign";
    private const int Seeds = 3;

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 3 && args[0] == "--one")
        {
            var (budget, cost, won, seconds) = CampaignBattle.Play(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
            // Fields are split at spaces and parsed with the invariant culture, as in "RESULT 500
            // 480 1 42.5", where the 1 means won.
            Console.WriteLine(FormattableString.Invariant($"RESULT {budget} {cost} {(won ? 1 : 0)} {seconds:0.0}"));
            return 0;
        }
        int workers = Math.Max(1, Environment.ProcessorCount / 2);
        var levels = Enumerable.Range(1, MapBuilder.LevelCount).ToList();
        // Stopping one short of the end means a flag always has a value after it; a flag given
        // last is ignored.
        for (int i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == "--workers") workers = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--levels")
                levels = args[i + 1].Split(',').Select(t => int.Parse(t, CultureInfo.InvariantCulture)).Where(l => l >= 1 && l <= MapBuilder.LevelCount).ToList();
        }

        var jobs = (from level in levels from seed in Enumerable.Range(1, Seeds) select (level, seed)).ToList();
        var results = new (int Budget, int Cost, bool Won, float Seconds)[jobs.Count];
        // Each job writes only its own slot, so no lock is needed and results line up with jobs
        // whatever order they finish in.
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = workers }, j =>
            results[j] = RunOne(jobs[j].level, jobs[j].seed));

        Console.WriteLine("| level | budget | blue cost | wins of 3 | median battle (s) |");
        Console.WriteLine("| ---: | ---: | ---: | ---: | ---: |");
        bool allGood = true;
        foreach (int level in levels)
        {
            var runs = Enumerable.Range(0, jobs.Count).Where(j => jobs[j].level == level).Select(j => results[j]).ToArray();
            int wins = runs.Count(r => r.Won);
            // With three runs the index is 3 / 2 = 1, the middle one: 31, 40 and 180 seconds give
            // 40.
            float median = runs.Select(r => r.Seconds).Order().ElementAt(runs.Length / 2);
            int cost = runs.Max(r => r.Cost);
            allGood &= wins >= 2 && cost <= runs[0].Budget;
            Console.WriteLine(FormattableString.Invariant($"| {level} | {runs[0].Budget} | {cost} | {wins} | {median:0.0} |"));
        }
        return allGood ? 0 : 1;
    }

    private static (int, int, bool, float) RunOne(int level, int seed)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host the process path names the host, so the program's assembly has to
        // come before its own arguments.
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var a in new[] { Verb, "--one", level.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal));
        // A child that printed no result counts as a battle lost at the time limit, so the table
        // is still completed.
        if (line is null) return (0, 0, false, CampaignBattle.LimitSeconds);
        var p = line.Split(' ');
        return (int.Parse(p[1], CultureInfo.InvariantCulture), int.Parse(p[2], CultureInfo.InvariantCulture), p[3] == "1", float.Parse(p[4], CultureInfo.InvariantCulture));
    }
}
