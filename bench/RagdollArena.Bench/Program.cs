using System.Diagnostics;
using System.Runtime.InteropServices;
using RagdollArena.Bench;
using RagdollArena.Platform.Scene;

// Times whole frames of headless scenes (engine, physics and game code; nothing is drawn).
// Usage: dotnet run -c Release --project bench/RagdollArena.Bench [-- --scene NAME] [--frames N] [--all-cores]
// Soak mode, seeded random battles over several processes: ... -- soak [--battles N] [--fps 30,60,60~15] [--workers P] [--replay SEED]

if (args.Length > 0 && args[0] == RagdollArena.Bench.Soak.SoakCommand.Verb) return RagdollArena.Bench.Soak.SoakCommand.Run(args[1..]);

string? only = null;
int? frames = null;
bool allCores = false;
for (int a = 0; a < args.Length; a++)
{
    switch (args[a])
    {
        case "--scene" when a + 1 < args.Length: only = args[++a]; break;
        case "--frames" when a + 1 < args.Length && int.TryParse(args[a + 1], out var f) && f > 0: frames = f; a++; break;
        case "--all-cores": allCores = true; break;
        case "--list":
            foreach (var s in BenchScenes.All) Console.WriteLine(s.Name);
            return 0;
        default:
            Console.Error.WriteLine("usage: RagdollArena.Bench [--scene NAME] [--frames N] [--all-cores] [--list]");
            return 2;
    }
}

// The budget is for one core: pin the process so physics and GC threads share it.
if (!allCores && (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()))
{
    try { Process.GetCurrentProcess().ProcessorAffinity = 1; }
    catch (Exception e) { Console.Error.WriteLine($"could not pin to one core: {e.Message}"); }
}

Console.WriteLine($"machine: {Environment.ProcessorCount} cores, {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}, pinned to {(allCores ? "all cores" : "one core")}");
Console.WriteLine($"{"scene",-28} {"median ms",10} {"1st-quarter median",19} {"p99 ms",9} {"alloc B/frame",14} {"alloc first/last quarter",26} {"peak MB",8}");
var scenes = BenchScenes.All.Where(s => only is null || s.Name == only).ToList();
if (scenes.Count == 0)
{
    Console.Error.WriteLine($"no scene named '{only}'; --list shows them");
    return 2;
}
foreach (var scene in scenes)
{
    var stats = BenchRunner.Run(scene, frames);
    var (first, last) = stats.AllocationQuarters();
    Console.WriteLine($"{scene.Name,-28} {stats.Median,10:F3} {stats.FirstQuarterMedian,19:F3} {stats.P99,9:F3} {stats.MeanAllocatedBytes,14:F0} {first,12:F0} / {last,-11:F0} {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0),8:F1}");
}
return 0;
