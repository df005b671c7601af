using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Timing;

/// <summary>
/// Handle of a running stepwise routine. A handle cannot go stale: stopping it after it finished,
/// or twice, does nothing.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait>? steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The component that runs the routine.</summary>
    public Component Owner { get; }

    internal IEnumerator<Wait>? Steps { get; private set; }
    internal Wait Current;
    internal double WaitStartScaled;
    internal double WaitStartUnscaled;
    internal long WaitStartFrame;
    internal long WaitStartFixedStep;

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning => Steps is not null;

    /// <summary>Stops the routine; its remaining steps never run.</summary>
    public void Stop()
    {
        var s = Steps;
        Steps = null;
        s?.Dispose();
    }
}
