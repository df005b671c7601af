using System.Diagnostics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>Builds a scene in a fresh engine, lets it settle, then times each frame and counts its allocations.</summary>
internal static class BenchRunner
{
    /// <summary>Game time of one frame: the benchmark runs at 60 frames a second.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// One copy of the scene from its seed: built, its settle frames run untimed (figures fall onto
    /// the floor), then <paramref name="measuredFrames"/> frames timed one by one. The whole run's
    /// wall time, building included, is kept for the headless speed.
    /// </summary>
    public static FrameStats Run(BenchScene scene, int? measuredFrames)
    {
        long start = Stopwatch.GetTimestamp();
        var engine = new Engine(new EngineOptions { Seed = 12345 });
        scene.Build(engine);
        engine.RunFrames(scene.WarmupFrames, FrameSeconds);
        long settled = Stopwatch.GetTimestamp();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        int n = measuredFrames ?? scene.MeasuredFrames;
        var stats = new FrameStats(n);
        long compiledBefore = RuntimeState.CompiledMethods;
        long measuring = Stopwatch.GetTimestamp();
        for (int i = 0; i < n; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            engine.Frame(FrameSeconds);
            long t1 = Stopwatch.GetTimestamp();
            long after = GC.GetAllocatedBytesForCurrentThread();
            stats.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency, after - before);
        }
        long end = Stopwatch.GetTimestamp();
        // The forced collections between settling and measuring are left out of the run's wall time.
        stats.WallSeconds = ((settled - start) + (end - measuring)) / (double)Stopwatch.Frequency;
        stats.GameSeconds = (scene.WarmupFrames + n) * (double)FrameSeconds;
        stats.CompiledMethods = RuntimeState.CompiledMethods - compiledBefore;
        return stats;
    }
}
