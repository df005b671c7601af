/*
 * Pins down when a component's routines advance and what ends them. Each test builds an engine and
 * a Stepper through Make, starts routines on the component, then steps the engine by hand in 0.1 s
 * frames. The routines log a label with the current frame number, so the Steps list shows order
 * and timing together. Handles returned by StartRoutine tell whether a routine still runs after a
 * stop, a deactivation or a destruction.
 */
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Tests.Scene;

public class RoutineTests
{
    private const float Dt = 0.1f;

    private sealed class Stepper : Component
    {
        public readonly List<string> Steps = new();

        public IEnumerator<Wait> Seconds(string name, float wait, int count)
        {
            for (int i = 0; i < count; i++)
            {
                // Logged before the wait, so the first entry appears while StartRoutine is still
                // running, at frame 0.
                Steps.Add($"{name}{i}@{Time.FrameCount}");
                yield return Wait.ForSeconds(wait);
            }
            Steps.Add($"{name}end@{Time.FrameCount}");
        }

        public IEnumerator<Wait> Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Steps.Add($"f{i}@{Time.FrameCount}");
                yield return Wait.NextFrame;
            }
        }
    }

    private static (Engine, Stepper) Make()
    {
        var engine = new Engine(new EngineOptions { FixedDeltaTime = Dt });
        // The engine has to exist first: the object is given none, yet must land in this one.
        return (engine, new GameObject("s").AddComponent<Stepper>());
    }

    [Fact]
    public void Routine_runs_synchronously_to_its_first_wait_then_by_seconds()
    {
        var (engine, s) = Make();
        var r = s.StartRoutine(s.Seconds("a", 0.2f, 2));
        Assert.Equal(new[] { "a0@0" }, s.Steps);
        engine.RunFrames(5, Dt);
        // With 0.1 s frames a 0.2 s wait ends two frames later: a0 at frame 0, a1 at frame 2, and
        // at frame 4 the loop is over and the end is logged.
        Assert.Equal(new[] { "a0@0", "a1@2", "aend@4" }, s.Steps);
        Assert.False(r.IsRunning);
        r.Stop(); // a finished handle does nothing
    }

    [Fact]
    public void Seconds_waits_stall_at_time_scale_zero_while_frame_waits_advance()
    {
        var (engine, s) = Make();
        engine.Time.TimeScale = 0f;
        s.StartRoutine(s.Seconds("a", 0.1f, 1));
        s.StartRoutine(s.Frames(3));
        engine.RunFrames(4, Dt);
        Assert.Equal(new[] { "a0@0", "f0@0", "f1@1", "f2@2" }, s.Steps);
        engine.Time.TimeScale = 1f;
        engine.RunFrames(1, Dt);
        // The four frozen frames added no scaled time, so the 0.1 s wait was still whole; frame 5
        // is the first to use it up.
        Assert.Contains("aend@5", s.Steps);
    }

    [Fact]
    public void Several_routines_run_and_stop_all_stops_every_one()
    {
        var (engine, s) = Make();
        var a = s.StartRoutine(s.Seconds("a", 0.1f, 10));
        var b = s.StartRoutine(s.Seconds("b", 0.1f, 10));
        engine.RunFrames(2, Dt);
        Assert.True(a.IsRunning && b.IsRunning);
        s.StopAllRoutines();
        int count = s.Steps.Count;
        engine.RunFrames(5, Dt);
        Assert.Equal(count, s.Steps.Count);
        Assert.False(a.IsRunning || b.IsRunning);
    }

    /// <summary>A routine whose Dispose (its stop) starts another routine of the same component.</summary>
    private sealed class FinishingOnStop(Stepper owner) : IEnumerator<Wait>
    {
        public Routine? Started;
        public Wait Current => Wait.ForSeconds(1f);
        object System.Collections.IEnumerator.Current => Current;
        public bool MoveNext() => true;
        public void Reset() { }
        /// <summary>
        /// Runs in the middle of StopAllRoutines, so the component gains a routine while its others
        /// are being stopped. The ??= keeps a second Dispose from starting one more.
        /// </summary>
        public void Dispose() => Started ??= owner.StartRoutine(owner.Seconds("late", 0.1f, 3));
    }

    [Fact]
    public void A_routine_started_while_stop_all_runs_is_kept_and_the_others_stop()
    {
        var (engine, s) = Make();
        var finishing = new FinishingOnStop(s);
        var a = s.StartRoutine(finishing);
        var b = s.StartRoutine(s.Seconds("b", 0.1f, 10));
        s.StopAllRoutines();
        Assert.False(a.IsRunning || b.IsRunning);
        Assert.True(finishing.Started?.IsRunning, "the routine started by a stop runs on");
        engine.RunFrames(5, Dt);
        // The late routine has three waits of 0.1 s, so five frames are enough for it to reach its
        // end.
        Assert.Contains(s.Steps, x => x.StartsWith("lateend", StringComparison.Ordinal));
    }

    [Fact]
    public void Deactivation_and_destruction_end_routines()
    {
        var (engine, s) = Make();
        var a = s.StartRoutine(s.Frames(100));
        s.GameObject.SetActive(false);
        // Deactivation ends the routine at once, with no frame in between; the destruction below
        // is checked only after frames have run.
        Assert.False(a.IsRunning);
        s.GameObject.SetActive(true);
        var b = s.StartRoutine(s.Frames(100));
        Objects.Destroy(s.GameObject);
        engine.RunFrames(2, Dt);
        Assert.False(b.IsRunning);
        // The engine must also let go of ended routines, not just mark their handles as stopped.
        Assert.Equal(0, engine.Routines.Count);
    }

    [Fact]
    public void Starting_on_an_inactive_object_runs_nothing()
    {
        var (_, s) = Make();
        s.GameObject.SetActive(false);
        var r = s.StartRoutine(s.Frames(3));
        Assert.False(r.IsRunning);
        Assert.Empty(s.Steps);
    }
}
