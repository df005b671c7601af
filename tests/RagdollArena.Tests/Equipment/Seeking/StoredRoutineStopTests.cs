/*
 * Starts two endless routines on one component, stops one of them through its stored enumerator
 * and reads from a shared log which still run.
 */
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>Stopping the runs of one stored routine leaves the component's other routines running.</summary>
public class StoredRoutineStopTests
{
    private sealed class Host : Component { }

    /// <summary>
    /// Writes its name on every step and never ends. Each call returns a new enumerator, so two
    /// calls with equal arguments are still different routines.
    /// </summary>
    private static IEnumerator<Wait> Count(List<string> log, string name)
    {
        while (true)
        {
            log.Add(name);
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void Only_the_runs_of_the_given_steps_stop_and_steps_nobody_runs_change_nothing()
    {
        var e = new Engine();
        var host = new GameObject("host").AddComponent<Host>();
        var log = new List<string>();
        var walk = Count(log, "walk");
        host.StartRoutine(walk);
        host.StartRoutine(Count(log, "grip"));
        // This enumerator was never started, so there is no run to match and both routines must go
        // on.
        host.StopRoutinesOf(Count(log, "never started"));
        e.Frame(1f / 60f);
        // Each name appears twice after a single frame: the first step runs inside StartRoutine,
        // the second in the frame.
        Assert.Equal(["walk", "grip", "walk", "grip"], log);
        host.StopRoutinesOf(walk);
        log.Clear();
        e.Frame(1f / 60f);
        e.Frame(1f / 60f);
        Assert.Equal(["grip", "grip"], log);
    }
}
