using RagdollArena.Content.Screens;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Services;

namespace RagdollArena.UI.Popups;

/// <summary>
/// The reward popup: the player watches a rewarded video, and every locked item pressed since the
/// popup was last closed is unlocked for the rest of the scene.
/// </summary>
public sealed class PanelReward : Component
{
    /// <summary>The lock icons over the buttons of the eleven reward-video items.</summary>
    public GameObject? lockLigh_Red;
    public GameObject? lockLigh_Blue;
    public GameObject? lockRuyi;
    public GameObject? lockTesla;
    public GameObject? lockStar;
    public GameObject? lockDragon;
    public GameObject? lockMagic;
    public GameObject? lockLaze;
    public GameObject? lockAuto12;
    public GameObject? lockTerminator;
    public GameObject? lockPower;

    /// <summary>The no-internet popup.</summary>
    public GameObject? panelNotInternet;

    /// <summary>
    /// The eleven items in the order the reward treats them: is it pressed, unlock it, its icon.
    /// Written out rather than derived, so that a flag renamed on the controller breaks the build here.
    /// </summary>
    private static readonly (Func<GameController, bool> Pressed, Action<GameController> Unlock, Func<PanelReward, GameObject?> Icon)[] Items =
    [
        (c => c.press_LightBlue, c => c.isReward_LightBlue = false, p => p.lockLigh_Blue),
        (c => c.press_LightRed, c => c.isReward_LightRed = false, p => p.lockLigh_Red),
        (c => c.press_Ruyi, c => c.isRewardRuyi = false, p => p.lockRuyi),
        (c => c.press_Tesla, c => c.isRewardTesla = false, p => p.lockTesla),
        (c => c.press_Star, c => c.isRewardStar = false, p => p.lockStar),
        (c => c.press_Dragon, c => c.isRewardDragon = false, p => p.lockDragon),
        (c => c.press_Magic, c => c.isRewardMagic = false, p => p.lockMagic),
        (c => c.press_Auto12, c => c.isRewardAuto12 = false, p => p.lockAuto12),
        (c => c.press_Laze, c => c.isRewardLaze = false, p => p.lockLaze),
        (c => c.press_Terminator, c => c.isRewardTerminator = false, p => p.lockTerminator),
        (c => c.press_Power, c => c.isRewardPower = false, p => p.lockPower),
    ];

    /// <summary>
    /// The watch button. With ads switched off (or no ad service in the scene) no video can ever be
    /// shown and the ad service would drop the request without an answer, which would keep these
    /// items locked for good: the reward is given at once instead. Without a network the
    /// no-internet popup shows and the items stay locked until a later press finds the network.
    /// </summary>
    public void WatchVideo()
    {
        var ads = AdsManager.Instance;
        if (RootManager.Instance?.isShowAds != true || ads is null)
        {
            Log.Info("Reward: ads are off, the pressed items are unlocked without a video.");
            GrantReward();
            return;
        }
        if (!PrefsAccess.IsInternetReachable)
        {
            if (panelNotInternet.Exists()) panelNotInternet.SetActive(true);
            return;
        }
        ads.ShowVideoReward(OnRewardVideoResult);
    }

    /// <summary>The ad service's answer: a reward earned unlocks the pressed items; anything else changes nothing.</summary>
    public void OnRewardVideoResult(bool rewarded)
    {
        if (!rewarded) return;
        AdsManager.Instance?.LoadRewardedAd();
        GrantReward();
    }

    /// <summary>The close button: hides the popup and forgets the pending presses.</summary>
    public void Btn_OffPopup()
    {
        GameObject.SetActive(false);
        GameController.Instance?.ResetPress_ItemVideo();
    }

    private void GrantReward()
    {
        // The answer can come after the arena was left; the popup and its controller are gone then.
        if (!this.Exists()) return;
        if (GameController.Instance is { } controller)
        {
            foreach (var (pressed, unlock, icon) in Items)
            {
                if (!pressed(controller)) continue;
                if (icon(this) is { } lockIcon && lockIcon.Exists()) lockIcon.SetActive(false);
                unlock(controller);
            }
        }
        GameObject.SetActive(false);
        AnalyticsManager.Instance?.LogEventWithString(PopupTexts.RewardUnlockEvent);
    }
}
