using RagdollArena.Core;

namespace RagdollArena.Services;

/// <summary>The persistent ad manager (operations filled in by the ad service work).</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    /// <inheritdoc/>
    protected override bool SurvivesSceneLoads => true;

    /// <summary>Shows an interstitial when one is ready and pacing allows.</summary>
    public void showIntertital() { }

    /// <summary>Requests an interstitial load.</summary>
    public void LoadInter() { }

    /// <summary>Shows a rewarded video; the callback hears true when the reward is earned.</summary>
    public void ShowVideoReward(Action<bool> callback) { }

    /// <summary>Requests a rewarded load.</summary>
    public void LoadRewardedAd() { }
}
