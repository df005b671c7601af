/*
 * Checks the pause between interstitials: how the interval is taken from the remote text, and how
 * the gate isCapInter closes and opens again. Start stores the interval, CappingInter shuts the
 * gate and runs a CappingTimer, and the timer opens the gate once its counter reaches the saved
 * interval. The counter begins at 1 and rises at once to 2, then by one each second, so an
 * interval of n seconds from 2 upwards reopens the gate after n - 2. Most tests drive this with
 * engine frames; one steps the timer by hand.
 */
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Services;

namespace RagdollArena.Tests.Core;

public sealed class PacingTests : IDisposable
{
    // A frame of 1/16 s is exact in binary, so a 1-s wait ends after exactly 16 frames.
    private const float Dt = 1f / 16f;

    private readonly ArenaFixture arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// With 45 the counter shows 2 at once and 45 after 43 s. With 2 the gate reopens inside the
    /// call itself. With 1, 0 or -5 the starting counter of 1 is not below the interval, so no step
    /// is taken and the gate stays shut. Text that is no whole number, such as "4.5", or that
    /// exceeds an int, such as "99999999999", leaves the interval at 90 and xData at 0.
    /// </summary>
    public static TheoryData<string?, int, int, double?> RemoteValues => new()
    {
        // remote text (null: none fetched), saved interval, xData, seconds until the gate reopens (null: stays closed)
        { "45", 45, 45, 43 },
        { " +45 ", 45, 45, 43 },
        { "", 90, 0, 88 },
        { "abc", 90, 0, 88 },
        { null, 90, 0, 88 },
        { "2", 2, 2, 0 },
        { "3", 3, 3, 1 },
        { "0", 0, 0, null },
        { "1", 1, 1, null },
        { "-5", -5, -5, null },
        { "4.5", 90, 0, 88 },
        { "99999999999", 90, 0, 88 },
    };

    [Theory]
    [MemberData(nameof(RemoteValues))]
    public void The_interval_comes_from_the_remote_text_and_the_gate_reopens_two_seconds_early(
        string? remote, int interval, int xData, double? reopensAfter)
    {
        if (remote is not null) arena.SetRemoteValues(new Dictionary<string, string> { [RemoteConfigKeys.InterstitialCappingSeconds] = remote });
        else arena.SetRemoteValues(new Dictionary<string, string>()); // the four defaults only: the integer 1 is not the interval
        arena.Start();
        Assert.Equal(interval, SaveData.CappingSeconds);
        Assert.Equal(xData, arena.Controller.xData);
        Assert.True(arena.Root.isCapInter);

        double closedAt = arena.Engine.Time.TimeAsDouble;
        arena.Controller.CappingInter();
        // For an interval of 2 the gate is open again before any frame has run, so the wait counts
        // as 0.
        double? reopenedAt = arena.Root.isCapInter ? closedAt : null;
        // At most 1600 frames, or 100 s, are run. That is longer than the longest expected wait of
        // 88 s, so a gate still closed afterwards is taken as never reopening.
        for (int frame = 0; frame < 100 * 16 && reopenedAt is null; frame++)
        {
            arena.Engine.Frame(Dt);
            if (arena.Root.isCapInter) reopenedAt = arena.Engine.Time.TimeAsDouble;
        }

        if (reopensAfter is null) Assert.Null(reopenedAt);
        else Assert.Equal(reopensAfter.Value, reopenedAt!.Value - closedAt, 3);
    }

    [Fact]
    public void The_timer_counts_from_1_and_ends_one_frame_after_reaching_the_interval()
    {
        // The timer is stepped by hand here, so no engine time passes and each MoveNext stands for
        // one elapsed second.
        SaveData.SetCappingSeconds(5);
        var timer = arena.Controller.CappingTimer(1.0f);
        Assert.True(timer.MoveNext());
        Assert.Equal((1f, 2f), (timer.vaTimer, timer.timeWaiting));
        Assert.Equal(1f, timer.Current.Seconds);
        Assert.False(arena.Root.isCapInter);
        // These two steps take the counter from 2 to 4, still below 5. The next step reaches 5 and
        // opens the gate, although the timer itself has not finished yet.
        timer.MoveNext();
        timer.MoveNext();
        Assert.Equal(4f, timer.timeWaiting);
        Assert.False(arena.Root.isCapInter);
        timer.MoveNext();
        Assert.Equal(5f, timer.timeWaiting);
        Assert.True(arena.Root.isCapInter);
        Assert.True(timer.MoveNext()); // counter no longer below: one frame more
        Assert.Equal(RagdollArena.Platform.Timing.Wait.NextFrame, timer.Current);
        Assert.False(timer.MoveNext());
        Assert.True(timer.IsFinished);
    }

    [Fact]
    public void Nothing_advances_at_time_scale_0()
    {
        arena.SetRemoteValues(new Dictionary<string, string> { [RemoteConfigKeys.InterstitialCappingSeconds] = "4" });
        arena.Start();
        arena.Controller.CappingInter();
        arena.Engine.Time.TimeScale = 0f;
        // Runs 480 frames, or 30 s at normal speed, which is far more than the wait needs.
        arena.Engine.RunFrames(16 * 30, Dt);
        Assert.False(arena.Root.isCapInter);

        arena.Engine.Time.TimeScale = 1f;
        // An interval of 4 reopens the gate after 2 s, which is 32 frames. After 31 it must still
        // be shut, which shows that the frames at scale 0 added nothing.
        arena.Engine.RunFrames(16 * 2 - 1, Dt);
        Assert.False(arena.Root.isCapInter);
        arena.Engine.Frame(Dt);
        Assert.True(arena.Root.isCapInter);
    }

    [Fact]
    public void Each_call_runs_its_own_timer_and_the_interval_is_read_at_each_step()
    {
        arena.SetRemoteValues(new Dictionary<string, string> { [RemoteConfigKeys.InterstitialCappingSeconds] = "10" });
        arena.Start();
        arena.Controller.CappingInter();
        // The first timer's counter stands at 5 after these 3 s.
        arena.Engine.RunFrames(16 * 3, Dt);
        arena.Controller.CappingInter(); // a second close restarts the count for this timer, the first keeps going
        SaveData.SetCappingSeconds(7);   // both timers read the new interval at their next step
        // Two seconds later the first counter goes from 5 to 7 and meets the new interval. The
        // second timer began at 3 s and has only reached 4, so it cannot be the one that opened
        // the gate.
        arena.Engine.RunFrames(16 * 2, Dt);
        Assert.True(arena.Root.isCapInter); // the first timer reached 7 at 5 s
    }

    [Fact]
    public void A_closed_interstitial_starts_the_timer_and_the_next_one_is_loaded_when_the_gate_reopens()
    {
        arena.SetRemoteValues(new Dictionary<string, string> { [RemoteConfigKeys.InterstitialCappingSeconds] = "10" });
        arena.Start();
        arena.WaitForInterstitial();
        var ads = AdsManager.Instance!;
        string unit = AdsManager.InterstitialAdUnitId;

        ads.showIntertital();
        Assert.True(arena.Services.Ads.OverlayVisible);
        arena.Engine.RunFrames(16 * 20, Dt); // the game is paused while the ad is up: the timer has not begun
        Assert.True(arena.Services.Ads.CloseOverlay());
        arena.Engine.Frame(Dt);
        // The reference time is taken after the frame that follows the closing, since the timer
        // starts with the close and not with the showing of the ad.
        double closedAt = arena.Engine.Time.TimeAsDouble;
        Assert.False(arena.Root.isCapInter);
        Assert.False(arena.Services.Ads.Interstitial.IsReady(unit));

        while (!arena.Root.isCapInter)
        {
            arena.Engine.Frame(Dt);
            Assert.False(arena.Services.Ads.Interstitial.IsReady(unit)); // nothing requested the next ad yet
        }
        // The interval of 10 gives 10 - 2 = 8 s.
        Assert.Equal(8.0, arena.Engine.Time.TimeAsDouble - closedAt, 3);
        arena.WaitForInterstitial(); // the reopening gate requested it
        // Loading starts only when the gate opens, so the next ad cannot be ready before 8 s; one
        // more second is allowed for it to arrive.
        Assert.InRange(arena.Engine.Time.TimeAsDouble - closedAt, 8.0, 9.0);
        ads.showIntertital();
        Assert.True(arena.Services.Ads.OverlayVisible);
    }

    [Fact]
    public void The_pacing_key_is_none_of_the_four_default_keys()
    {
        // This fits the null row of RemoteValues, where the defaults alone leave the interval at
        // 90.
        Assert.DoesNotContain(RemoteConfigKeys.InterstitialCappingSeconds, RemoteConfigDefaults.Build().Select(d => d.Key));
    }
}
