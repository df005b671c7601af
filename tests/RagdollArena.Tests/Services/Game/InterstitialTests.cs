/*
 * Checks the life of an interstitial ad: loading with one retry, pausing the game while it shows,
 * restoring the game after a close or a display failure, and reporting paid impressions. Tests
 * choose an AdUnitOutcome for the unit, start the managers, and advance time so that simulated
 * loads and events arrive. Two pieces of state must come back after each show: the time scale
 * returns to 1 and isShowAoA to true. The last tests cover the hidden banner and the ad
 * identifiers.
 */
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Platform.Services;
using RagdollArena.Services;

namespace RagdollArena.Tests.Services.Game;

public sealed class InterstitialTests : IDisposable
{
    private readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    private int InterLoads => f.AdCalls("Load", AdFormat.Interstitial);

    /// <summary>
    /// Applies to loads that start afterwards, so call it before StartManagers to affect the first
    /// load.
    /// </summary>
    private void SetInterstitial(AdUnitOutcome outcome) => f.Ads.SetOutcome(AdsManager.InterstitialAdUnitId, outcome);

    private void StartWithReadyInterstitial()
    {
        f.StartManagers();
        f.Until(() => f.Ads.Interstitial.IsReady(AdsManager.InterstitialAdUnitId));
    }

    [Fact]
    public void A_failed_load_is_retried_once_and_a_successful_load_resets_the_count()
    {
        // Set before the managers start, because their first load must already fail.
        SetInterstitial(new AdUnitOutcome { Fill = false });
        f.StartManagers();
        Assert.Equal(1, InterLoads);                 // the first load, asked for when the SDK is ready
        // 0.6 seconds covers one simulated load but not two. The first failure has been counted
        // and its retry sent, while the retry's own failure is still to come.
        f.Seconds(0.6f);
        Assert.Equal(2, InterLoads);                 // failure 1: one immediate retry
        Assert.Equal(1, f.AdsManager.countLoadIntertitical);
        f.Seconds(3f);
        Assert.Equal(2, InterLoads);                 // failure 2: no further retry
        Assert.Equal(2, f.AdsManager.countLoadIntertitical);

        SetInterstitial(new AdUnitOutcome());
        f.AdsManager.LoadInter();                    // a later request still loads
        // The successful load sets the counter from 2 back to 0, which is what allows a retry
        // again.
        f.Seconds(0.6f);
        Assert.Equal(0, f.AdsManager.countLoadIntertitical);
        Assert.True(f.Ads.Interstitial.IsReady(AdsManager.InterstitialAdUnitId));

        // After the reset the next run of failures gets its one retry again.
        SetInterstitial(new AdUnitOutcome { Fill = false });
        f.Ads.Interstitial.Show(AdsManager.InterstitialAdUnitId); // use the loaded ad up
        f.Ads.CloseOverlay();
        f.Frames(2);
        // Taken after the two frames, so loads requested by then aren't counted. The expected + 2
        // is the requested load plus its one retry.
        int before = InterLoads;
        f.AdsManager.LoadInter();
        f.Seconds(0.6f);
        Assert.Equal(before + 2, InterLoads);
        f.Seconds(2f);
        // Two more seconds bring the second failure, and the total stays put because the retry is
        // spent.
        Assert.Equal(before + 2, InterLoads);
    }

    [Fact]
    public void Time_scale_is_zero_only_between_show_and_close()
    {
        StartWithReadyInterstitial();
        Assert.Equal(1f, f.Engine.Time.TimeScale);

        f.AdsManager.showIntertital();
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        Assert.False(f.Root.isShowAoA);
        Assert.Equal(AdFormat.Interstitial, f.Ads.Overlay?.Format);

        f.Seconds(6f); // the overlay counts down in unscaled time while the game stays paused
        // Six seconds have passed and the scale is still 0: only the close resumes the game.
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        Assert.True(f.Ads.CloseOverlay());
        f.Frames(1);   // the hidden event arrives in the next frame's service tick

        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.Root.isShowAoA);
        Assert.Contains(AnalyticsManager.INTERSTITIAL_ADS, f.EventNames());
    }

    [Fact]
    public void Closing_after_the_arena_is_gone_still_resumes_the_game()
    {
        // No GameController exists (the arena was left while the ad was up); the handler must not
        // throw before the time scale is restored. The simulator rethrows handler exceptions here.
        StartWithReadyInterstitial();
        // The ad is closed without any frames in between, so the single frame below has to deliver
        // the event and restore both values.
        f.AdsManager.showIntertital();
        f.Ads.CloseOverlay();
        f.Frames(1);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.Root.isShowAoA);
    }

    [Fact]
    public void A_display_failure_gives_back_the_time_scale_and_the_app_open_gate()
    {
        // The load itself succeeds; only the display fails, so the ad becomes ready as usual.
        SetInterstitial(new AdUnitOutcome { FailDisplay = true });
        StartWithReadyInterstitial();

        f.AdsManager.showIntertital();
        // The game is paused in the show call itself, before the failure is known. The failure
        // arrives with the next frame and has to undo the pause.
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        f.Frames(1);

        Assert.Null(f.Ads.Overlay);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.Root.isShowAoA);
        Assert.DoesNotContain(AnalyticsManager.INTERSTITIAL_ADS, f.EventNames()); // nothing was shown
    }

    [Fact]
    public void With_pacing_closed_a_ready_interstitial_is_neither_shown_nor_requested()
    {
        StartWithReadyInterstitial();
        f.Root.isCapInter = false;
        // Read after the start-up load, so an unchanged number means that the refused request did
        // not load either.
        int loads = InterLoads;

        f.AdsManager.showIntertital();
        f.Frames(3);

        Assert.Null(f.Ads.Overlay);
        Assert.Equal(loads, InterLoads);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.Root.isShowAoA);
        Assert.True(f.Ads.Interstitial.IsReady(AdsManager.InterstitialAdUnitId));
    }

    [Theory]
    [InlineData(false)]   // ads off: nothing at all
    [InlineData(true)]    // ads on, none ready: a load, nothing shown
    public void A_request_without_a_ready_ad_loads_only_while_ads_are_on(bool adsOn)
    {
        // The long latency keeps the ad from becoming ready during the test, so the request meets
        // a unit that is still loading.
        SetInterstitial(new AdUnitOutcome { LoadLatencySeconds = 100f });
        f.StartManagers();
        f.Root.isShowAds = adsOn;
        int loads = InterLoads;
        f.AdsManager.showIntertital();
        // The load is requested inside the call, with no frame needed: loads + 1 with ads on, the
        // same number with ads off.
        Assert.Equal(loads + (adsOn ? 1 : 0), InterLoads);
        Assert.Null(f.Ads.Overlay);
        // The scale must stay at 1 here, since without a shown ad no close event would come to
        // restore it.
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_paid_impression_is_reported_to_attribution_and_as_a_six_parameter_event()
    {
        // The revenue and network name are set on the simulated ad and have to arrive unchanged in
        // both reports.
        SetInterstitial(new AdUnitOutcome { Revenue = 0.0042, NetworkName = "TestNet" });
        StartWithReadyInterstitial();
        f.AdsManager.showIntertital();
        // One frame is enough for the reports to arrive; the ad is still open.
        f.Frames(1);

        // Single also fails on a second record, so an impression counted twice is caught.
        var record = Assert.Single(f.Services.Attribution.Records);
        Assert.Equal(AdReportTexts.PlatformValue, record.Source);
        Assert.Equal(0.0042, record.Revenue);
        Assert.Equal(AdReportTexts.Currency, record.Currency);
        Assert.Equal("TestNet", record.Network);
        Assert.Equal(AdsManager.InterstitialAdUnitId, record.AdUnit);
        Assert.Equal(AdSettings.InterstitialPlacement, record.Placement);

        var e = Assert.Single(f.Services.Analytics.Events, e => e.Name == AdReportTexts.RevenueEventName);
        // The comparison covers order, names and values, so moving a parameter or adding a seventh
        // breaks the test. The revenue is sent as a number, not as text.
        Assert.Equal(
            [
                new(AdReportTexts.PlatformParameter, AdReportTexts.PlatformValue),
                new(AdReportTexts.SourceParameter, "TestNet"),
                new(AdReportTexts.UnitParameter, AdsManager.InterstitialAdUnitId),
                new(AdReportTexts.FormatParameter, "INTER"),
                new(AdReportTexts.ValueParameter, 0.0042),
                new KeyValuePair<string, object>(AdReportTexts.CurrencyParameter, AdReportTexts.Currency),
            ],
            e.Parameters);
    }

    [Fact]
    public void The_banner_is_created_at_the_bottom_on_black_and_never_visible()
    {
        f.StartManagers();
        f.Seconds(2f);
        var banner = f.Ads.Banner.Find(AdsManager.BannerAdUnitId);
        Assert.NotNull(banner);
        Assert.Equal(BannerPosition.BottomCenter, banner!.Position);
        // Compared through ToArgb because Color equality also takes the colour's name into
        // account: a black made from numbers is not equal to Color.Black.
        Assert.Equal(System.Drawing.Color.Black.ToArgb(), banner.BackgroundColour.ToArgb());
        Assert.False(banner.Visible);

        // Regaining focus on a phone without a network hides it again (it stays hidden either way).
        f.Services.AppInfo.Platform = RagdollArena.Platform.Hosting.AppPlatform.Android;
        f.Services.AppInfo.ReachabilityOverride = RagdollArena.Platform.Hosting.NetworkReachability.NotReachable;
        // Counted just before the focus event, because start-up may already have hidden the
        // banner. Visible alone couldn't show the extra call, as it is false both before and
        // after.
        int hides = f.AdCalls("Hide", AdFormat.Banner);
        f.Engine.NotifyFocus(true);
        Assert.Equal(hides + 1, f.AdCalls("Hide", AdFormat.Banner));
        Assert.False(banner.Visible);
    }

    [Fact]
    public void Ad_unit_ids_are_sixteen_lower_case_hex_digits_and_the_sdk_key_comes_from_settings()
    {
        foreach (var id in new[] { AdsManager.BannerAdUnitId, AdsManager.InterstitialAdUnitId, AdsManager.RewardedAdUnitId, AdsManager.AppOpenAdUnitId })
            Assert.Matches("^[0-9a-f]{16}$", id);
        f.StartManagers();
        Assert.Equal(AdSettings.SdkKey, f.Ads.SdkKey);
    }
}
