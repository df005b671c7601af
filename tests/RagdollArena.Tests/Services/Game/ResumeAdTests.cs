/*
 * Checks what the ads manager does when a resume ad is asked for through showIntertitialFocus.
 * StartManagers must run first in each test, because it builds the managers and waits until the ad
 * simulator is initialised. The results are read from the loading overlay, the ad on screen and
 * the load calls in the simulator's log.
 */
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Services;

namespace RagdollArena.Tests.Services.Game;

public sealed class ResumeAdTests : IDisposable
{
    private readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Without_a_network_the_resume_ad_hides_its_overlay_and_asks_for_nothing()
    {
        f.StartManagers();
        // Switched on by hand so that the check below proves the call hides it; an overlay that
        // was already off would pass without any work.
        f.AdsManager.loadAd_ResumeApp!.SetActive(true);
        f.Services.AppInfo.ReachabilityOverride = NetworkReachability.NotReachable;
        int loads = f.AdCalls("Load", AdFormat.Interstitial);
        f.AdsManager.showIntertitialFocus();
        Assert.False(f.AdsManager.loadAd_ResumeApp.ActiveSelf);
        Assert.Equal(loads, f.AdCalls("Load", AdFormat.Interstitial));
    }

    [Fact]
    public void A_ready_resume_unit_shows_the_overlay_then_the_ad_and_the_overlay_goes_when_it_ends()
    {
        f.StartManagers();
        f.Ads.Interstitial.Load(AdSettings.ResumeInterstitialAdUnitId);
        f.Ads.RewardedInterstitial.Load(AdSettings.ResumeRewardedInterstitialAdUnitId);
        f.Seconds(1f);

        f.AdsManager.showIntertitialFocus();
        Assert.True(f.AdsManager.loadAd_ResumeApp!.ActiveSelf);
        // The overlay comes up inside the call, but the ad is looked for 0.6 s later. Both resume
        // units are loaded here, and the rewarded interstitial is the one shown.
        f.Seconds(0.6f);
        Assert.Equal(AdFormat.RewardedInterstitial, f.Ads.Overlay?.Format);
        Assert.NotNull(f.AdsManager._completeResumeApp);
        f.Ads.CloseOverlay();
        f.Frames(1);
        Assert.False(f.AdsManager.loadAd_ResumeApp.ActiveSelf);
    }

    [Fact]
    public void Without_a_ready_resume_unit_an_interstitial_load_is_requested()
    {
        f.StartManagers();
        // Counted after the start, so loads the managers made themselves do not blur the
        // difference of one.
        int loads = f.AdCalls("Load", AdFormat.Interstitial);
        f.AdsManager.showIntertitialFocus();
        Assert.Equal(loads + 1, f.AdCalls("Load", AdFormat.Interstitial));
        Assert.False(f.AdsManager.loadAd_ResumeApp!.ActiveSelf);
    }
}
