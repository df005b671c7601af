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
    private readonly List<double> intervalMs = new(FramesPerReport);
    private double previousStart = -1;
    private double frameStart, drawnAt, swapStart, lastSwap;
    private string scene = "";
    private int width, height;

    public FramePacer(int framesPerSecond) => period = 1.0 / framesPerSecond;

    /// <summary>Marks the start of a frame.</summary>
    public void BeginFrame()
    {
        frameStart = clock.Elapsed.TotalSeconds;
        if (previousStart >= 0) intervalMs.Add((frameStart - previousStart) * 1000.0);
        previousStart = frameStart;
    }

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
        // The interval, start to start, stays at the display's frame while the game keeps up.
        string interval = intervalMs.Count > 0
            ? string.Format(CultureInfo.InvariantCulture, "; frame interval median {0:F1} ms", Percentile(intervalMs, 0.5))
            : "";
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Frame time in {0} at {5}x{6}: median {1:F2} ms, p95 {2:F2} ms of work over {3} frames (the display's frame is {4:F1} ms){7}.",
            scene.Length > 0 ? scene : "no scene", Percentile(workMs, 0.5), Percentile(workMs, 0.95), workMs.Count, period * 1000.0, width, height, interval));
        workMs.Clear();
        intervalMs.Clear();
    }

    private static double Percentile(List<double> values, double share)
    {
        values.Sort();
        return values[Math.Min(values.Count - 1, (int)(values.Count * share))];
    }
}
