using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Desktop;

/// <summary>
/// Paces the window to its frame rate and measures what each frame costs: the work from the start
/// of the frame to the picture's swap (game step, drawing, the driver's rendering), without the wait
/// that fills the rest of the frame. Every few seconds, and whenever the scene changes, the median
/// and 95th percentile of that work go to the log, so a run shows how much of the display's frame
/// the game uses on each screen. A change of the window's size starts a new count too, so each line
/// is about one scene at one size.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Frames summed up in one log line.</summary>
    public const int FramesPerReport = 300;

    private readonly double period;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<double> workMs = new(FramesPerReport);
    private double frameStart, drawnAt, swapStart, lastSwap;
    private string scene = "";
    private int width, height;

    public FramePacer(int framesPerSecond) => period = 1.0 / framesPerSecond;

    /// <summary>Marks the start of a frame.</summary>
    public void BeginFrame() => frameStart = clock.Elapsed.TotalSeconds;

    /// <summary>
    /// Call once the frame is drawn, just before its picture is swapped in: waits out the frame's
    /// rest (the swap's own cost, as the last one took, counted in). The wait comes before the swap,
    /// so that the window reads its input right after it, as close to the next frame as before.
    /// </summary>
    public void BeforeSwap()
    {
        drawnAt = clock.Elapsed.TotalSeconds;
        double rest = period - (drawnAt - frameStart) - lastSwap;
        if (rest > 0) Raylib.WaitTime(rest);
        swapStart = clock.Elapsed.TotalSeconds;
    }

    /// <summary>Call after the swap of a frame shown in <paramref name="activeScene"/> in a window of the given size: records its work.</summary>
    public void AfterSwap(string activeScene, int windowWidth, int windowHeight)
    {
        lastSwap = clock.Elapsed.TotalSeconds - swapStart;
        double work = drawnAt - frameStart + lastSwap;
        if (activeScene != scene || windowWidth != width || windowHeight != height)
        {
            Report();
            scene = activeScene;
            width = windowWidth;
            height = windowHeight;
        }
        workMs.Add(work * 1000.0);
        if (workMs.Count >= FramesPerReport) Report();
    }

    /// <summary>Logs the frames gathered since the last report.</summary>
    public void Report()
    {
        if (workMs.Count == 0) return;
        workMs.Sort();
        double median = workMs[workMs.Count / 2];
        double p95 = workMs[Math.Min(workMs.Count - 1, (int)(workMs.Count * 0.95))];
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Frame time in {0} at {5}x{6}: median {1:F2} ms, p95 {2:F2} ms of work over {3} frames (the display's frame is {4:F1} ms).",
            scene.Length > 0 ? scene : "no scene", median, p95, workMs.Count, period * 1000.0, width, height));
        workMs.Clear();
    }
}
