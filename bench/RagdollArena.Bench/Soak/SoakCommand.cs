/*
 * Turns the soak arguments into one of three runs and an exit code. By default the process is a
 * parent: it checks which catalogue items can be drawn, then for each pace starts worker copies of
 * itself, gathers their results and prints a report. A worker plays its share of the seeds and
 * writes one JSON object a line to standard output, which is the only channel by which results
 * reach the parent. A replay plays one seed in this process and starts no workers.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace RagdollArena.Bench.Soak;

/// <summary>
/// The soak mode of the benchmark program: N seeded random battles at each chosen pace, spread over
/// worker processes (copies of this program), then a summary and the failing seeds. A single seed
/// replays in this process, optionally with a trace of every fighter.
/// </summary>
internal static class SoakCommand
{
    /// <summary>
    /// Also the first argument handed to each worker. The arguments given to Run must come without
    /// it, since SoakOptions.Parse rejects any word it doesn't know.
    /// </summary>
    public const string Verb = "soak";

    /// <summary>
    /// Only {0} is filled in, with the pace; SEED stays as literal text for the reader to replace.
    /// </summary>
    private const string ReplayCommand = "dotnet run -c Release --project bench/RagdollArena.Bench -- soak --replay SEED --fps {0} --trace";

    /// <summary>
    /// Returns 0 when all went well, 1 when a battle failed or an item could not be drawn, and 2
    /// when the arguments could not be parsed.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        SoakOptions options;
        try { options = SoakOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(SoakOptions.Usage);
            return 2;
        }
        // Decided before anything is printed or the results file is emptied, so a worker goes
        // straight to its battles.
        if (options.Worker is { } worker) return RunWorker(options, worker.Index, worker.Count);
        if (options.Replay is { } seed) return Replay(options, seed);

        // Every item of the catalogue takes part (the skipped categories aside); one that cannot be
        // drawn is named and fails the soak, as a battle that fails does.
        var catalogue = new RagdollArena.Core.Catalogue.Equids();
        // Must run before NotDrawn, which counts an item without a template in the catalogue as
        // not drawn.
        SoakDraw.FillCatalogue(catalogue);
        var notDrawn = SoakDraw.NotDrawn(catalogue, options.Skip);
        int drawable = RagdollArena.Core.Catalogue.ItemTable.Rows.Count(r => !options.Skip.Contains(r.Category));
        Console.WriteLine($"items in the draw        {drawable - notDrawn.Count} of {drawable}{(notDrawn.Count == 0 ? "" : "; not drawn: " + string.Join(", ", notDrawn.Select(r => r.Handler)))}");

        var reports = new List<SoakReport>();
        // Emptied once here because each pace below appends to it; results of an earlier run don't
        // mix with these.
        if (options.ResultsFile is { } file) File.WriteAllText(file, "");
        foreach (var pace in options.Paces)
        {
            if (options.Map is { } on) Console.WriteLine($"on map {on + 1}, {RagdollArena.Content.Maps.MapTable.Rows[on].Title}");
            var report = RunPace(options, pace);
            // Each line gains a leading Pace field: [1..] drops the object's own opening brace, so
            // {"A":1} at pace 60 becomes {"Pace":"60","A":1}.
            if (options.ResultsFile is { } results)
                File.AppendAllLines(results, report.Results.Select(r => $"{{\"Pace\":\"{pace}\",{r.ToJson()[1..]}"));
            string skip = options.Skip.Count == 0 ? "" : " --skip " + string.Join(",", options.Skip);
            // Map is held from 0 but typed from 1, so index 2 is written as --map 3.
            string map = options.Map is { } m ? " --map " + (m + 1).ToString(CultureInfo.InvariantCulture) : "";
            report.Print(Console.Out, string.Format(CultureInfo.InvariantCulture, ReplayCommand, pace) + skip + map);
            Console.WriteLine();
            reports.Add(report);
        }
        if (reports.Count > 1) SoakReport.PrintTable(Console.Out, reports);
        return notDrawn.Count == 0 && reports.All(r => r.Failed.Count == 0) ? 0 : 1;
    }

    /// <summary>Runs this worker's share of the seeds (every Count-th, from Index) and writes a JSON line for each.</summary>
    private static int RunWorker(SoakOptions o, int index, int count)
    {
        // The parent starts separate workers for each pace and passes just one, so the first is
        // the whole list.
        var pace = o.Paces[0];
        // With 8 battles and 3 workers, worker 1 takes k = 1, 4 and 7. The shares don't overlap
        // and together cover 0 to Battles - 1.
        for (int k = index; k < o.Battles; k += count)
        {
            BattleResult result;
            try { result = new SoakBattle(o.FirstSeed + k, pace, o.LimitSeconds, skip: o.Skip, map: o.Map).Run(); }
            catch (Exception e)
            {
                // A battle that cannot even be set up is reported, and the worker goes on with the next.
                result = new BattleResult { Seed = o.FirstSeed + k, Outcome = BattleOutcome.Crashed, Exceptions = 1, FirstError = e.GetType().Name + ": " + e.Message };
            }
            Console.Out.WriteLine(result.ToJson());
            // Flushed after each battle so that finished results reach the parent even if a later
            // battle brings the process down.
            Console.Out.Flush();
        }
        return 0;
    }

    private static int Replay(SoakOptions o, int seed)
    {
        var pace = o.Paces[0];
        // Nothing is caught here: an exception that escapes the battle ends the replay, where a
        // worker would record it as crashed.
        var result = new SoakBattle(seed, pace, o.LimitSeconds, o.Trace ? Console.Out : null, o.Skip, o.Map).Run();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"seed {seed} at {pace.Label} frames a second: {result.Outcome} after {result.BattleSeconds:0.0} s; fighters {result.FightersLeft} : {result.FightersRight}, {result.Items} items"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"exceptions {result.Exceptions}, error lines {result.ErrorLines}, NaN {result.NaN}, left behind {result.LeftBehind}, outside {result.Outside}, walking away {result.WalkingAway}, {result.GameSeconds / Math.Max(1e-9, result.WallSeconds):0}x real time"));
        if (result.FirstError is not null) Console.WriteLine("first error: " + result.FirstError);
        if (result.LeftBehindNames is not null) Console.WriteLine("left behind: " + result.LeftBehindNames);
        if (result.OutsideNames is not null) Console.WriteLine("outside: " + result.OutsideNames);
        return result.Failure is null ? 0 : 1;
    }

    private static SoakReport RunPace(SoakOptions o, FramePace pace)
    {
        // Never more workers than battles, so none starts with an empty share: 3 battles with 8
        // workers allowed start 3.
        int workers = Math.Min(o.Workers, o.Battles);
        var results = new List<BattleResult>();
        // Guards results, because the output handlers of several workers can run at once on pool
        // threads.
        var gate = new object();
        var clock = Stopwatch.StartNew();
        var processes = new List<Process>();
        for (int w = 0; w < workers; w++)
        {
            // Must mirror what SoakOptions.Parse reads: numbers in the invariant culture, and the
            // map counted from 1 again.
            var info = WorkerStart(
            [
                Verb, "--worker", $"{w}/{workers}", "--battles", o.Battles.ToString(CultureInfo.InvariantCulture),
                "--seed", o.FirstSeed.ToString(CultureInfo.InvariantCulture), "--fps", pace.ToString(),
                "--limit", o.LimitSeconds.ToString(CultureInfo.InvariantCulture),
                .. (o.Skip.Count == 0 ? Array.Empty<string>() : ["--skip", string.Join(",", o.Skip)]),
                .. (o.Map is { } map ? ["--map", (map + 1).ToString(CultureInfo.InvariantCulture)] : Array.Empty<string>()),
            ]);
            var p = new Process { StartInfo = info, EnableRaisingEvents = true };
            p.OutputDataReceived += (_, e) =>
            {
                // Data is null when the stream closes, and a line that doesn't open with a brace
                // is not a result.
                if (e.Data is not { } line || !line.StartsWith('{')) return;
                var r = BattleResult.FromJson(line);
                if (r is null) return;
                lock (gate)
                {
                    results.Add(r);
                    if (results.Count % 50 == 0 || results.Count == o.Battles)
                        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {pace.Label}: {results.Count}/{o.Battles} battles, {clock.Elapsed.TotalSeconds:0} s"));
                }
            };
            p.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) Console.Error.WriteLine($"  worker {w}: {e.Data}"); };
            p.Start();
            // Both streams are read as they fill; a worker would block on a full pipe if one were
            // left unread.
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            processes.Add(p);
        }
        foreach (var p in processes)
        {
            // Without a timeout this also waits until the redirected output has been handled to
            // its end, so the search for missing seeds below sees every line that arrived.
            p.WaitForExit();
            if (p.ExitCode != 0) Console.Error.WriteLine($"  a worker ended with exit code {p.ExitCode}");
            p.Dispose();
        }
        lock (gate)
        {
            // A worker that died leaves its remaining seeds out: they count as crashed battles.
            var seen = results.Select(r => r.Seed).ToHashSet();
            for (int k = 0; k < o.Battles; k++)
                if (!seen.Contains(o.FirstSeed + k))
                    results.Add(new BattleResult { Seed = o.FirstSeed + k, Outcome = BattleOutcome.Crashed, FirstError = "its worker process ended before reporting it" });
            // Results arrive in whatever order the workers finish, so sorting makes the report's
            // order independent of timing.
            results.Sort((a, b) => a.Seed.CompareTo(b.Seed));
            return new SoakReport(pace, results.ToList(), clock.Elapsed.TotalSeconds, workers, o.LimitSeconds);
        }
    }

    /// <summary>Starts a copy of this program: its own executable, or the host with this assembly when run as "dotnet X.dll".</summary>
    private static ProcessStartInfo WorkerStart(string[] args)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dotnet host needs the assembly's path ahead of the program's own arguments; the
        // program's own executable takes them directly.
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}
