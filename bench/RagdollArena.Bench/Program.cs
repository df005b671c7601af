using System.Diagnostics;
using System.Runtime.InteropServices;
using RagdollArena.Bench;

// Times whole frames of headless scenes (engine, physics and game code; nothing is drawn).
// Usage: dotnet run -c Release --project bench/RagdollArena.Bench [-- --scene NAME] [--frames N] [--runs N] [--cold] [--all-cores]
// Soak mode, seeded random battles over several processes: ... -- soak [--battles N] [--fps 30,60,60~15] [--workers P] [--replay SEED]

// Campaign run, every level against its scripted blue line-up: ... -- campaign [--workers P]
if (args.Length > 0 && args[0] == RagdollArena.Bench.Campaign.CampaignCommand.Verb) return RagdollArena.Bench.Campaign.CampaignCommand.Run(args[1..]);
if (args.Length > 0 && args[0] == RagdollArena.Bench.Soak.SoakCommand.Verb) return RagdollArena.Bench.Soak.SoakCommand.Run(args[1..]);

string? only = null;
int? frames = null;
int runs = 3;
bool cold = false;
bool allCores = false;
for (int a = 0; a < args.Length; a++)
{
    switch (args[a])
    {
        case "--scene" when a + 1 < args.Length: only = args[++a]; break;
        case "--frames" when a + 1 < args.Length && int.TryParse(args[a + 1], out var f) && f > 0: frames = f; a++; break;
        case "--runs" when a + 1 < args.Length && int.TryParse(args[a + 1], out var r) && r > 0: runs = r; a++; break;
        case "--cold": cold = true; break;
        case "--all-cores": allCores = true; break;
        case "--list":
            foreach (var s in BenchScenes.All) Console.WriteLine(s.Name);
            return 0;
        default:
            Console.Error.WriteLine("usage: RagdollArena.Bench [--scene NAME] [--frames N] [--runs N] [--cold] [--all-cores] [--list]");
            return 2;
    }
}

var scenes = BenchScenes.All.Where(s => only is null || s.Name == only).ToList();
if (scenes.Count == 0)
{
    Console.Error.WriteLine($"no scene named '{only}'; --list shows them");
    return 2;
}
// Only the first copy of a scene in a fresh process runs the code the JIT has not optimised yet.
if (cold && (only is null || runs != 1))
{
    Console.Error.WriteLine("--cold times the first copy of one scene in a fresh process: give --scene NAME and --runs 1");
    return 2;
}

// The budget is for one core: physics, the JIT's background thread and the collector share it.
string pin = allCores ? "not pinned (--all-cores)" : CorePinning.PinToOneCore();

Console.WriteLine($"machine: {Environment.ProcessorCount} cores usable, {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}, {pin}");
Console.WriteLine($"runtime: {RuntimeState.Describe()}");
Console.WriteLine(cold
    ? "measured: cold, the first copy of the scene in this process, as a player's first battle"
    : $"measured: warm, after a warm-up of {WarmUp.Rule}; then {runs} runs, each a fresh copy from the same seed");
Console.WriteLine($"{"scene",-28} {"run",6} {"median ms",10} {"busiest ms",11} {"p99 ms",8} {"alloc B/frame",14} {"alloc first/last quarter",25} {"run s",7} {"x real",7} {"peak MB",8}");
foreach (var scene in scenes)
{
    string warm = "";
    if (!cold)
    {
        var (rounds, stable, trace) = WarmUp.Run(scene);
        warm = $"{(stable ? "warm" : "NOT stable")} after {rounds} warm-up rounds (median/methods compiled: {trace})";
    }
    var series = new RunSeries();
    for (int run = 1; run <= runs; run++)
    {
        var stats = BenchRunner.Run(scene, frames);
        series.Add(stats);
        var (first, last) = stats.AllocationQuarters();
        Console.WriteLine($"{scene.Name,-28} {run,6} {stats.Median,10:F3} {stats.BusiestMedian,11:F3} {stats.P99,8:F3} {stats.MeanAllocatedBytes,14:F0} {first,12:F0} / {last,-10:F0} {stats.WallSeconds,7:F2} {stats.TimesRealTime,7:F1} {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0),8:F1}");
    }
    if (runs > 1)
    {
        Console.WriteLine($"{scene.Name,-28} spread: median {series.Spread(s => s.Median, "F3")}, busiest {series.Spread(s => s.BusiestMedian, "F3")}, " +
                          $"p99 {series.Spread(s => s.P99, "F3")}, run s {series.Spread(s => s.WallSeconds, "F2")}; {warm}");
    }
}
return 0;
