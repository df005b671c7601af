/*
 * Follows one rewarded-video request from ShowVideoReward to its end: watched, closed early,
 * refused, timed out, cancelled or failed on display. Three things are tracked together: the
 * stored onComplete callback, the loading overlay and the isShowAoA gate, which do not all reset
 * at the same moment. The unit's outcome is set before the load it should affect, and frames are
 * then stepped by hand. Answers collect in a list, so a missing, wrong or repeated call shows up.
 */
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Services;
using RagdollArena.Services;

namespace RagdollArena.Tests.Services.Game;

public sealed class RewardedTests : IDisposable
{
    /// <summary>
    /// Not readonly, because two tests swap in a fixture with a 0.25-s fixed step; Dispose then
    /// cleans up whichever one is current.
    /// </summary>
    private ServicesFixture f = new();
    private readonly List<bool> results = new();

    public void Dispose() => f.Dispose();

    private void Callback(bool earned) => results.Add(earned);

    /// <summary>
    /// Affects the loads that follow. Set before StartManagers it covers the managers' own first
    /// load; set afterwards it can change the load made by the wait.
    /// </summary>
    private void SetRewarded(AdUnitOutcome outcome) => f.Ads.SetOutcome(AdsManager.RewardedAdUnitId, outcome);

    private bool OverlayShown => f.AdsManager._loadingAds!.ActiveSelf;

    /// <summary>
    /// Returns with a video already loaded, so ShowVideoReward can show it at once without the
    /// waiting overlay. Until fails the test if no video is ready within 10 s.
    /// </summary>
    private void StartWithReadyVideo()
    {
        f.StartManagers();
        f.Until(() => f.AdsManager.isAvableVideo());
    }

    [Fact]
    public void A_watched_video_reports_true_once_and_logs_the_rewarded_event()
    {
        StartWithReadyVideo();
        f.AdsManager.ShowVideoReward(Callback);
        Assert.False(OverlayShown);
        Assert.Equal(AdFormat.Rewarded, f.Ads.Overlay?.Format);
        Assert.False(f.Root.isShowAoA);
        Assert.Equal(1f, f.Engine.Time.TimeScale); // only interstitials pause the game

        // Just over the ad's countdown, so closing it now earns the reward; the next test closes
        // after 1 s and earns none.
        f.Seconds(5.1f);
        f.Ads.CloseOverlay();
        f.Frames(3);

        Assert.Equal([true], results);
        Assert.Null(f.AdsManager.onComplete);
        Assert.True(f.Root.isShowAoA);
        Assert.Contains(AnalyticsManager.REWARD_ADS, f.EventNames());
        f.Seconds(1f);
        Assert.True(f.AdsManager.isAvableVideo()); // reloaded after the reward
    }

    [Fact]
    public void A_video_closed_early_drops_the_callback_one_frame_after_it_closed()
    {
        StartWithReadyVideo();
        f.AdsManager.ShowVideoReward(Callback);
        f.Seconds(1f);
        f.Ads.CloseOverlay();          // before the countdown ends: no reward
        f.Frames(1);                   // the hidden event arrives
        Assert.NotNull(f.AdsManager.onComplete);
        Assert.True(f.Root.isShowAoA);
        f.Frames(1);                   // one frame later the callback is dropped
        Assert.Null(f.AdsManager.onComplete);
        // Twice the 5-s wait budget, long enough for a late false to turn up if a wait had been
        // left running.
        f.Seconds(10f);
        Assert.Empty(results);
        Assert.DoesNotContain(AnalyticsManager.REWARD_ADS, f.EventNames());
    }

    [Fact]
    public void Without_a_network_the_callback_is_dropped_and_never_called()
    {
        StartWithReadyVideo();
        f.Services.AppInfo.ReachabilityOverride = NetworkReachability.NotReachable;
        f.AdsManager.ShowVideoReward(Callback);
        Assert.Null(f.AdsManager.onComplete);
        Assert.Null(f.Ads.Overlay);
        Assert.False(OverlayShown);
        Assert.True(f.Root.isShowAoA);
        f.Seconds(10f);
        Assert.Empty(results);
    }

    [Fact]
    public void With_ads_off_nothing_is_stored_or_called()
    {
        StartWithReadyVideo();
        // Switched off after the video is ready, so the refusal comes from this flag and not from
        // a missing ad.
        f.Root.isShowAds = false;
        f.AdsManager.ShowVideoReward(Callback);
        Assert.Null(f.AdsManager.onComplete);
        Assert.Null(f.Ads.Overlay);
        f.Seconds(10f);
        Assert.Empty(results);
    }

    /// <summary>
    /// The budget depends on the number of frames, not on real time: 20 frames last about 0.67 s at
    /// 30 frames per second but 0.14 s at 144, and the result must be the same.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_wait_budget_counts_fixed_steps_per_rendered_frame_and_ends_with_one_false(float frameTime)
    {
        // A fixed step of 0.25 s makes the 5-s budget exactly 20 countdowns: the first inside the
        // request, one per rendered frame after it; the 20th frame finds it spent.
        f.Dispose();
        // The old fixture has to be disposed first: its Dispose clears PlatformServices.Current,
        // and done later it would wipe the services this new one has just set.
        f = new ServicesFixture(fixedDeltaTime: 0.25f);
        SetRewarded(new AdUnitOutcome { Fill = false });
        f.StartManagers();
        f.AdsManager.ShowVideoReward(Callback);
        Assert.True(OverlayShown);

        f.Frames(19, frameTime);
        Assert.Empty(results);
        Assert.True(OverlayShown);
        f.Frames(1, frameTime);
        Assert.Equal([false], results);
        Assert.False(OverlayShown);
        Assert.False(f.AdsManager.watchVideoSucc);
        Assert.NotNull(f.AdsManager.onComplete); // kept: a late reward could still call it
        Assert.False(f.Root.isShowAoA);          // stays closed until a later ad closes

        // Far past the end of the wait, to show that the single false is not repeated.
        f.Frames(100, frameTime);
        Assert.Equal([false], results);
    }

    [Fact]
    public void The_wait_runs_at_time_scale_zero()
    {
        // With no fill, no video can end the wait early, so the false must come from the budget
        // running out.
        SetRewarded(new AdUnitOutcome { Fill = false });
        f.StartManagers();
        f.Engine.Time.TimeScale = 0f;
        f.AdsManager.ShowVideoReward(Callback);
        f.Frames(260); // 5 s of 0.02-s steps is 250 frames, whatever the frame time
        Assert.Equal([false], results);
    }

    [Fact]
    public void A_video_ready_on_the_step_after_the_budget_ran_out_is_shown_without_a_false_report()
    {
        f.Dispose();
        f = new ServicesFixture(fixedDeltaTime: 0.25f);
        // Zero latency gets the wait's own load over with early, so it is not still pending when
        // the test loads again below.
        SetRewarded(new AdUnitOutcome { Fill = false, LoadLatencySeconds = 0f });
        f.StartManagers();
        f.AdsManager.ShowVideoReward(Callback);   // the wait's own load fails at once
        f.Frames(19);                             // the budget is spent now
        SetRewarded(new AdUnitOutcome { LoadLatencySeconds = 0f });
        f.Ads.Rewarded.Load(AdsManager.RewardedAdUnitId); // ready in the next frame's tick, before the routine's step

        // This is the 20th frame, which would report false with no video. The routine finds the
        // video ready and shows it instead, so readiness wins over the spent budget.
        f.Frames(1);
        Assert.Equal(AdFormat.Rewarded, f.Ads.Overlay?.Format);
        Assert.False(OverlayShown);
        Assert.Empty(results);

        f.Seconds(5.1f);
        f.Ads.CloseOverlay();
        f.Frames(3);
        Assert.Equal([true], results);
    }

    [Fact]
    public void A_video_arriving_during_the_wait_is_shown_and_the_overlay_hidden()
    {
        SetRewarded(new AdUnitOutcome { Fill = false });
        f.StartManagers();
        // The managers' first load has already been made with no fill, so the request below has to
        // wait and load for itself.
        SetRewarded(new AdUnitOutcome { LoadLatencySeconds = 1f });
        f.AdsManager.ShowVideoReward(Callback); // the wait's own load now fills after 1 s
        Assert.True(OverlayShown);
        // 72 frames of 1/60 s: past the 1-s load latency, yet well inside the 250-frame budget.
        f.Seconds(1.2f);
        Assert.Equal(AdFormat.Rewarded, f.Ads.Overlay?.Format);
        Assert.False(OverlayShown);
        Assert.True(f.AdsManager.watchVideoSucc);
        // A cleared handle and a stopped routine both pass; what matters is that no timeout is
        // left to report false over the video.
        Assert.False(f.AdsManager._timerOutVideoReward?.IsRunning ?? false);
    }

    [Fact]
    public void A_second_request_while_waiting_replaces_the_callback_and_restarts_the_budget()
    {
        var second = new List<bool>();
        SetRewarded(new AdUnitOutcome { Fill = false });
        f.StartManagers();
        f.AdsManager.ShowVideoReward(Callback);
        // The second request comes at frame 200. At frame 400 the first budget of 250 would be
        // long over, but the second has used 200; 60 more frames bring it to 260 and past its end.
        f.Frames(200);
        f.AdsManager.ShowVideoReward(second.Add);
        f.Frames(200);                            // the first routine would have ended at 250
        Assert.Empty(results);
        Assert.Empty(second);
        f.Frames(60);
        Assert.Empty(results);
        Assert.Equal([false], second);
    }

    [Fact]
    public void The_close_button_cancels_the_wait_without_a_call_and_does_nothing_without_an_overlay()
    {
        SetRewarded(new AdUnitOutcome { Fill = false });
        f.StartManagers();

        f.AdsManager.btn_X_ads!.Click();          // no overlay yet: nothing
        Assert.False(OverlayShown);

        f.AdsManager.ShowVideoReward(Callback);
        f.Frames(10);
        f.AdsManager.btn_X_ads!.Click();
        Assert.False(OverlayShown);
        Assert.Null(f.AdsManager._timerOutVideoReward);
        // Beyond the 250-frame budget, so a routine that outlived the click would have reported
        // false by now.
        f.Frames(400);
        Assert.Empty(results);
        Assert.False(f.Root.isShowAoA);           // a cancelled request leaves the gate closed
    }

    [Fact]
    public void A_failed_display_reloads()
    {
        // The load still succeeds with this outcome, so the video becomes ready and fails when it
        // is shown.
        SetRewarded(new AdUnitOutcome { FailDisplay = true });
        StartWithReadyVideo();
        int loads = f.AdCalls("Load", AdFormat.Rewarded);
        f.AdsManager.ShowVideoReward(Callback);
        f.Frames(1);
        Assert.Null(f.Ads.Overlay);
        // Exactly one new load follows the failed display, and the callback gets no false for it.
        Assert.Equal(loads + 1, f.AdCalls("Load", AdFormat.Rewarded));
        Assert.Empty(results);
    }
}
