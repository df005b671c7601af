using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Timing;

/// <summary>Runs the stepwise routines of one engine at the routine point of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly Engine engine;
    private readonly List<Routine> running = new();

    internal RoutineRunner(Engine engine) => this.engine = engine;

    /// <summary>Number of routines still running.</summary>
    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (!owner.Exists() || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {owner} is inactive or destroyed.");
            steps.Dispose();
            return new Routine(owner, null);
        }
        var r = new Routine(owner, steps);
        Advance(r);
        if (r.IsRunning) running.Add(r);
        return r;
    }

    // A routine's Dispose may start another routine; the stops work on the routines present when
    // they began, so the list may grow under them.
    internal void StopAll(Component owner)
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
            if (running[i].Owner == owner) running[i].Stop();
    }

    internal void StopAll(Component owner, IEnumerator<Wait> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        int n = running.Count;
        for (int i = 0; i < n; i++)
            if (running[i].Owner == owner && ReferenceEquals(running[i].Steps, steps)) running[i].Stop();
    }

    /// <summary>True when the component has a running routine.</summary>
    public bool HasRunning(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner && r.IsRunning) return true;
        return false;
    }

    internal void RunDue(bool fixedStepPoint)
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (!r.IsRunning) continue;
            if (!r.Owner.Exists() || !r.Owner.GameObject.ActiveInHierarchy) { r.Stop(); continue; }
            if (IsDue(r, fixedStepPoint)) Advance(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsDue(Routine r, bool fixedStepPoint)
    {
        var t = engine.Time;
        switch (r.Current.Kind)
        {
            case WaitKind.FixedStep:
                return fixedStepPoint && t.FixedStepCount > r.WaitStartFixedStep;
            case WaitKind.NextFrame:
                return !fixedStepPoint && t.FrameCount > r.WaitStartFrame;
            case WaitKind.ScaledSeconds:
                // A wait never ends in the frame it began, even a wait of 0.
                return !fixedStepPoint && t.FrameCount > r.WaitStartFrame && t.TimeAsDouble - r.WaitStartScaled >= r.Current.Seconds - TimerScheduler.TimeEpsilon;
            case WaitKind.UnscaledSeconds:
                return !fixedStepPoint && t.FrameCount > r.WaitStartFrame && t.UnscaledTime - r.WaitStartUnscaled >= r.Current.Seconds - TimerScheduler.TimeEpsilon;
            default:
                return false;
        }
    }

    private void Advance(Routine r)
    {
        var steps = r.Steps!;
        bool more;
        try
        {
            more = steps.MoveNext();
        }
        catch (Exception e)
        {
            r.Stop();
            engine.Report(r.Owner, "routine", e);
            return;
        }
        if (!r.IsRunning) return; // stopped from inside its own step
        if (!more) { r.Stop(); return; }
        r.Current = steps.Current;
        var t = engine.Time;
        r.WaitStartScaled = t.TimeAsDouble;
        r.WaitStartUnscaled = t.UnscaledTime;
        r.WaitStartFrame = t.FrameCount;
        r.WaitStartFixedStep = t.FixedStepCount;
    }
}
