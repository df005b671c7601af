using System.Diagnostics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>Builds a scene in a fresh engine, warms it up, then times each frame and counts its allocations.</summary>
internal static class BenchRunner
{
    private const float FrameSeconds = 1f / 60f;

    public static FrameStats Run(BenchScene scene, int? measuredFrames)
    {
        var engine = new Engine(new EngineOptions { Seed = 12345 });
        scene.Build(engine);
        engine.RunFrames(scene.WarmupFrames, FrameSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        int n = measuredFrames ?? scene.MeasuredFrames;
        var stats = new FrameStats(n);
        for (int i = 0; i < n; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            engine.Frame(FrameSeconds);
            long t1 = Stopwatch.GetTimestamp();
            long after = GC.GetAllocatedBytesForCurrentThread();
            stats.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency, after - before);
        }
        return stats;
    }
}
