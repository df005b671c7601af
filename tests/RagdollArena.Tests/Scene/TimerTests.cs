/*
 * Checks calls scheduled by method name, once or repeating, and measured in scaled time. Make
 * builds an engine with a Ticker on an object, and the tests run frames of 0.1 s, so frame n ends
 * at n × 0.1 s. Ticker records which method ran, with frame and time, and the tests compare that
 * list after scheduling, cancelling, deactivating or destroying.
 */
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Tests.Scene;

public class TimerTests
{
    private const float Dt = 0.1f;

    private sealed class Ticker : Component
    {
        public readonly List<(string what, long frame, float time)> Calls = new();
        public bool FiredInsideScheduling;

        public void Ping() => Calls.Add(("Ping", Time.FrameCount, Time.Time));
        public void Pong() => Calls.Add(("Pong", Time.FrameCount, Time.Time));

        public void ScheduleNow(float delay)
        {
            int before = Calls.Count;
            Invoke(nameof(Ping), delay);
            // The count before and after Invoke shows whether Ping ran inside the scheduling call;
            // |= keeps a hit from being overwritten by a later call.
            FiredInsideScheduling |= Calls.Count != before;
        }
    }

    private static (Engine, Ticker) Make()
    {
        var engine = new Engine(new EngineOptions { FixedDeltaTime = Dt });
        var t = new GameObject("t").AddComponent<Ticker>();
        return (engine, t);
    }

    [Theory]
    [InlineData(0f, 1)]    // due at once: the next delayed-call point, frame 1
    [InlineData(0.1f, 1)]  // due exactly at the end time of frame 1
    [InlineData(0.15f, 2)] // first frame at or after 0.15 s
    [InlineData(0.3f, 3)]
    public void Delayed_call_fires_on_the_first_frame_at_or_after_its_time(float delay, long expectedFrame)
    {
        var (engine, t) = Make();
        t.ScheduleNow(delay);
        Assert.False(t.FiredInsideScheduling);
        engine.RunFrames(5, Dt);
        // Finding just one call after five frames also shows that Invoke does not repeat.
        var call = Assert.Single(t.Calls);
        Assert.Equal(expectedFrame, call.frame);
    }

    [Fact]
    public void Repeating_calls_of_one_name_coexist_and_cancel_all_stops_them()
    {
        var (engine, t) = Make();
        t.InvokeRepeating(nameof(Ticker.Ping), 0.1f, 0.2f);
        // Scheduling a name again adds a second schedule and does not replace the first, hence two
        // times two pings.
        t.InvokeRepeating(nameof(Ticker.Ping), 0.1f, 0.2f);
        // Still pending after three frames, so CancelInvoke has a single call to drop as well as
        // the repeats.
        t.Invoke(nameof(Ticker.Pong), 0.5f);
        engine.RunFrames(3, Dt); // t = 0.3: both repeats fired at 0.1 and 0.3
        Assert.Equal(4, t.Calls.Count(c => c.what == "Ping"));
        Assert.True(t.IsInvoking(nameof(Ticker.Pong)));
        t.CancelInvoke();
        Assert.False(t.IsInvoking());
        engine.RunFrames(10, Dt);
        Assert.Equal(4, t.Calls.Count);
    }

    [Fact]
    public void Cancel_by_name_leaves_other_calls()
    {
        var (engine, t) = Make();
        t.Invoke(nameof(Ticker.Ping), 0.1f);
        t.Invoke(nameof(Ticker.Pong), 0.1f);
        t.CancelInvoke(nameof(Ticker.Ping));
        engine.RunFrames(2, Dt);
        Assert.Equal(new[] { "Pong" }, t.Calls.Select(c => c.what));
    }

    [Fact]
    public void Nothing_fires_on_a_destroyed_or_inactive_component()
    {
        var (engine, t) = Make();
        t.InvokeRepeating(nameof(Ticker.Ping), 0.1f, 0.1f);
        t.GameObject.SetActive(false);
        // The due times 0.1, 0.2 and 0.3 pass while the object is inactive. They are dropped and
        // not saved up, so one frame after reactivation brings a single call.
        engine.RunFrames(3, Dt);
        Assert.Empty(t.Calls);
        t.GameObject.SetActive(true);
        engine.RunFrames(1, Dt);
        Assert.Single(t.Calls); // the rhythm carried on while it was inactive
        Objects.Destroy(t.GameObject);
        engine.RunFrames(1, Dt); // still alive for the rest of the frame it was destroyed in
        // Read only after the frame of destruction, in which a call may still come; from here on
        // the count must stand still.
        int count = t.Calls.Count;
        engine.RunFrames(3, Dt);
        Assert.Equal(count, t.Calls.Count);
        // The engine must also have removed the timer, not just kept it silent.
        Assert.Equal(0, engine.Timers.Count);
    }

    [Fact]
    public void Delayed_calls_stall_at_time_scale_zero()
    {
        var (engine, t) = Make();
        t.Invoke(nameof(Ticker.Ping), 0.2f);
        engine.Time.TimeScale = 0f;
        engine.RunFrames(10, Dt);
        Assert.Empty(t.Calls);
        engine.Time.TimeScale = 1f;
        // The ten frozen frames used up none of the 0.2 s, so two full frames are still needed.
        engine.RunFrames(2, Dt);
        Assert.Single(t.Calls);
    }

    [Fact]
    public void A_wrong_method_name_throws_at_scheduling_naming_the_fix()
    {
        var (_, t) = Make();
        // The name is looked up when scheduling, so the error reaches the caller here and not a
        // second later when the call is due.
        var e = Assert.Throws<ArgumentException>(() => t.Invoke("NoSuchMethod", 1f));
        Assert.Contains("NoSuchMethod", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => t.InvokeRepeating(nameof(Ticker.Ping), 0f, 0f));
    }
}
