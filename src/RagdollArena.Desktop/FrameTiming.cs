using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Desktop;

/// <summary>
/// The game's own frame timing, written to the log every ten seconds of frames: the work of a frame
/// (input, the engine's frame, drawing, up to the draw calls handed to OpenGL) and the whole frame
/// interval, whose median stays at the display's 16.7 ms while the game keeps up with 60 frames a
/// second. Medians and the 95th percentile, so a single slow frame does not hide the usual one.
/// </summary>
internal sealed class FrameTiming
{
    /// <summary>Frames between two log lines (ten seconds at 60 frames a second).</summary>
    public const int Window = 600;

    private readonly Stopwatch work = new();
    private readonly List<double> workMs = new(Window);
    private readonly List<double> intervalMs = new(Window);

    /// <summary>The frame's work starts.</summary>
    public void BeginWork() => work.Restart();

    /// <summary>The frame's work ends: the pending draw calls are handed to OpenGL first.</summary>
    public void EndWork()
    {
        Rlgl.DrawRenderBatchActive();
        work.Stop();
        workMs.Add(work.Elapsed.TotalMilliseconds);
    }

    /// <summary>The frame is shown; <paramref name="interval"/> is the time since the frame before, in seconds.</summary>
    public void FrameShown(string scene, float interval)
    {
        intervalMs.Add(interval * 1000.0);
        if (workMs.Count < Window) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Frame timing ({0}): work median {1:0.0} ms, 95th percentile {2:0.0} ms; frame interval median {3:0.0} ms over {4} frames.",
            scene.Length == 0 ? "no scene" : scene, Percentile(workMs, 0.5), Percentile(workMs, 0.95), Percentile(intervalMs, 0.5), workMs.Count));
        workMs.Clear();
        intervalMs.Clear();
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Round(share * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}
