/*
 * Checks when the app-open ad loads, shows or holds back as the app pauses and resumes.
 * StartWithReadyAd brings the managers up and runs until an ad is ready; the tests then send pause
 * notifications through the engine and look at the overlay on screen, the readiness of the ad and
 * the number of load calls. The ads-off value, the isShowAoA gate and an interstitial already on
 * screen can each hold a ready ad back.
 */
using RagdollArena.Core;
using RagdollArena.Platform.Services;
using RagdollArena.Services;

namespace RagdollArena.Tests.Services.Game;

public sealed class AppOpenAdTests : IDisposable
{
    private readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    private const string Unit = AppOpenAdManager.AppOpenAdUnitId;

    /// <summary>
    /// A running total that includes the start-up load, so tests compare it with a value taken just
    /// before the step they check.
    /// </summary>
    private int Loads => f.AdCalls("Load", AdFormat.AppOpen);

    private void StartWithReadyAd()
    {
        f.StartManagers();
        f.Until(() => f.Ads.AppOpen.IsReady(Unit));
    }

    [Fact]
    public void Resuming_shows_a_ready_ad_and_the_next_one_loads_after_it_closes()
    {
        StartWithReadyAd();
        f.Engine.NotifyPause(true);
        Assert.Null(f.Ads.Overlay);               // pausing does nothing
        f.Engine.NotifyPause(false);
        Assert.Equal(AdFormat.AppOpen, f.Ads.Overlay?.Format);
        f.Ads.CloseOverlay();
        // No load is requested by the test itself; one second is enough for the manager's own
        // follow-up load to finish.
        f.Seconds(1f);
        Assert.True(f.Ads.AppOpen.IsReady(Unit));
    }

    [Fact]
    public void With_the_ads_off_value_set_resuming_never_loads_or_shows()
    {
        StartWithReadyAd();
        // Set only once an ad is ready, so an empty overlay is due to this value and not to a
        // missing ad.
        SaveData.SetRemoveAds(1);
        int loads = Loads;
        f.Engine.NotifyPause(false);
        f.Frames(2);
        Assert.Null(f.Ads.Overlay);
        Assert.Equal(loads, Loads);
    }

    [Fact]
    public void With_the_gate_closed_a_ready_ad_is_kept()
    {
        StartWithReadyAd();
        f.Root.isShowAoA = false;                 // an interstitial or rewarded video is up
        f.Engine.NotifyPause(false);
        Assert.Null(f.Ads.Overlay);
        // Still ready means that the refused resume did not use the ad up.
        Assert.True(f.Ads.AppOpen.IsReady(Unit));
    }

    [Fact]
    public void A_resume_without_a_ready_ad_loads_one_and_the_next_resume_shows_it()
    {
        // The outcome must be in place before the managers start, because they request the first
        // load themselves.
        f.Ads.SetOutcome(Unit, new AdUnitOutcome { Fill = false });
        f.StartManagers();
        f.Seconds(1f);                            // the start-up load failed
        f.Ads.SetOutcome(Unit, new AdUnitOutcome());
        int loads = Loads;

        f.Engine.NotifyPause(false);
        // The load is requested within the resume call, but the ad isn't ready yet, so this resume
        // shows nothing.
        Assert.Equal(loads + 1, Loads);
        Assert.Null(f.Ads.Overlay);
        f.Seconds(1f);
        f.Engine.NotifyPause(false);
        Assert.Equal(AdFormat.AppOpen, f.Ads.Overlay?.Format);
    }

    [Fact]
    public void An_interstitial_on_screen_keeps_the_app_open_ad_off()
    {
        StartWithReadyAd();
        f.Until(() => f.Ads.Interstitial.IsReady(AdsManager.InterstitialAdUnitId));
        // The interstitial takes the overlay before the pause and resume, so the resume must
        // neither replace it nor use up the ready app-open ad.
        f.AdsManager.showIntertital();
        f.Engine.NotifyPause(true);
        f.Engine.NotifyPause(false);
        Assert.Equal(AdFormat.Interstitial, f.Ads.Overlay?.Format);
        Assert.True(f.Ads.AppOpen.IsReady(Unit));
    }

    [Fact]
    public void GameActive_activates_the_configured_objects()
    {
        f.StartManagers();
        var a = new RagdollArena.Platform.Scene.GameObject(f.Engine, "a");
        var b = new RagdollArena.Platform.Scene.GameObject(f.Engine, "b");
        a.SetActive(false);
        b.SetActive(false);
        // The null entry sits between two objects on purpose: it has to be skipped without
        // stopping the loop before b.
        AppOpenAdManager.Instance!.obj = [a, null, b];
        AppOpenAdManager.Instance.GameActive();
        Assert.True(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
    }
}
