/*
 * Exercises the reward popup through the item handlers on the manager, which raise it for a locked
 * item, and through its own watch, close and video-result methods. Presses are remembered until a
 * reward arrives or the popup is closed, so the tests press first and deliver the result
 * afterwards. Some tests play a headless ad to its end, while others call the result method
 * directly to skip the ad. Outcomes are read from the controller's lock flags and, in some tests,
 * from the lock icons too.
 */
using RagdollArena.Content.Screens;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Tests.UI.Popups;

public sealed class RewardPopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts from its
    /// own arena and no unlock carries over.
    /// </summary>
    private readonly PopupArena p = new();

    public void Dispose() => p.Dispose();

    private GameController C => p.Controller;

    // Lock flag per lock icon, written out from the item list rather than read from the popup.
    private (string Icon, Func<GameController, bool> Locked)[] AllLocks =>
    [
        ("lockLigh_Blue", c => c.isReward_LightBlue), ("lockLigh_Red", c => c.isReward_LightRed),
        ("lockRuyi", c => c.isRewardRuyi), ("lockTesla", c => c.isRewardTesla), ("lockStar", c => c.isRewardStar),
        ("lockDragon", c => c.isRewardDragon), ("lockMagic", c => c.isRewardMagic), ("lockAuto12", c => c.isRewardAuto12),
        ("lockLaze", c => c.isRewardLaze), ("lockTerminator", c => c.isRewardTerminator), ("lockPower", c => c.isRewardPower),
    ];

    /// <summary>
    /// Keeps the order of AllLocks, which matters because the asserts compare it with AllBut
    /// element by element.
    /// </summary>
    private string[] StillLocked() => AllLocks.Where(l => l.Locked(C)).Select(l => l.Icon).ToArray();

    /// <summary>
    /// Sorted by ordinal name because a dictionary promises no order; an expected list has to be
    /// sorted the same way before comparing.
    /// </summary>
    private string[] IconsShown() => p.LockIcons.Where(kv => kv.Value.ActiveSelf).Select(kv => kv.Key).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Except keeps the order of AllLocks, so the result lines up with StillLocked. With no
    /// arguments it yields all eleven icons, meaning nothing was unlocked.
    /// </summary>
    private string[] AllBut(params string[] icons) => AllLocks.Select(l => l.Icon).Except(icons).ToArray();

    /// <summary>
    /// Plays an ad from the watch button to its close. An item must have been pressed beforehand
    /// and the network must be reachable, or no overlay appears and the first assert fails.
    /// </summary>
    private void WatchToTheEnd()
    {
        var f = p.A;
        p.Reward.WatchVideo();
        // The ad service shows a ready video at once, or waits behind its loading overlay for one.
        for (int i = 0; i < 600 && f.Services.Ads.Overlay is null; i++) f.Engine.Frame(1f / 60f);
        Assert.NotNull(f.Services.Ads.Overlay);
        p.Seconds(5.2f);
        Assert.True(f.Services.Ads.CloseOverlay());
        // Callers assert straight afterwards, so a few frames run first for anything that follows
        // the close.
        f.Engine.RunFrames(3);
    }

    [Fact]
    public void One_watched_video_unlocks_every_item_pressed_and_only_those()
    {
        p.PressItem(p.A.Manager.Rang_Tesla);
        p.PressItem(p.A.Manager.Pet_Dragon);
        Assert.True(C.panelReward!.ActiveSelf);

        WatchToTheEnd();

        Assert.Equal(AllBut("lockTesla", "lockDragon"), StillLocked());
        // StillLocked covers the flags and this covers the icons, so a flag cleared without hiding
        // its icon would be caught.
        Assert.Equal(AllBut("lockTesla", "lockDragon").Order(StringComparer.Ordinal), IconsShown());
        Assert.False(C.panelReward.ActiveSelf);
        Assert.Contains(PopupTexts.RewardUnlockEvent, p.A.EventNames());
        // Unlocked: the next press selects the item instead of showing the popup again.
        p.PressItem(p.A.Manager.Rang_Tesla);
        Assert.False(C.panelReward.ActiveSelf);
        Assert.True(p.A.Manager.isTesla);
    }

    [Theory]
    [InlineData(nameof(GameManager.Stab_LightBlue), "lockLigh_Blue")]
    [InlineData(nameof(GameManager.Stab_LightRed), "lockLigh_Red")]
    [InlineData(nameof(GameManager.Stab_Ruyi), "lockRuyi")]
    [InlineData(nameof(GameManager.Rang_Tesla), "lockTesla")]
    [InlineData(nameof(GameManager.Armor_Star), "lockStar")]
    [InlineData(nameof(GameManager.Pet_Dragon), "lockDragon")]
    [InlineData(nameof(GameManager.Rang_Magic), "lockMagic")]
    [InlineData(nameof(GameManager.Rang_ShotgunAuto), "lockAuto12")]
    [InlineData(nameof(GameManager.A_XmenBlast), "lockLaze")]
    [InlineData(nameof(GameManager.MC_Terminator), "lockTerminator")]
    [InlineData(nameof(GameManager.Shield_Power), "lockPower")]
    public void Each_reward_item_pressed_alone_is_the_one_a_reward_unlocks(string handler, string icon)
    {
        Press(handler);
        Assert.True(C.panelReward!.ActiveSelf);
        // Hands over the reward directly, without playing an ad, so a failure here points at the
        // mapping from pressed item to lock.
        p.Reward.OnRewardVideoResult(true);
        Assert.Equal(AllBut(icon), StillLocked());
        Assert.False(p.LockIcons[icon].ActiveSelf);
        Assert.False(C.panelReward.ActiveSelf);
    }

    [Fact]
    public void All_eleven_pressed_before_one_reward_are_all_unlocked_by_it()
    {
        foreach (var handler in new[]
        {
            nameof(GameManager.Stab_LightBlue), nameof(GameManager.Stab_LightRed), nameof(GameManager.Stab_Ruyi), nameof(GameManager.Rang_Tesla),
            nameof(GameManager.Armor_Star), nameof(GameManager.Pet_Dragon), nameof(GameManager.Rang_Magic), nameof(GameManager.Rang_ShotgunAuto),
            nameof(GameManager.A_XmenBlast), nameof(GameManager.MC_Terminator), nameof(GameManager.Shield_Power),
        })
            Press(handler);
        WatchToTheEnd();
        Assert.Empty(StillLocked());
        Assert.Empty(IconsShown());
    }

    private void Press(string handler)
    {
        // Handlers are looked up by name because attribute arguments must be constants and cannot
        // hold delegates. A wrong name throws here rather than passing a null on.
        var method = typeof(GameManager).GetMethod(handler) ?? throw new InvalidOperationException($"No handler {handler}.");
        p.PressItem(obj => method.Invoke(p.A.Manager, [obj]));
    }

    [Fact]
    public void Closing_the_popup_forgets_the_presses_so_a_later_video_unlocks_only_newer_ones()
    {
        p.PressItem(p.A.Manager.Rang_Tesla);
        p.Reward.Btn_OffPopup();
        Assert.False(C.panelReward!.ActiveSelf);
        // The press flag must be gone, or the reward below would unlock Tesla along with the red
        // item.
        Assert.False(C.press_Tesla);

        p.PressItem(p.A.Manager.Stab_LightRed);
        p.Reward.OnRewardVideoResult(true);

        Assert.Equal(AllBut("lockLigh_Red"), StillLocked());
    }

    [Fact]
    public void A_video_without_a_reward_changes_nothing_and_the_popup_stays()
    {
        p.PressItem(p.A.Manager.Rang_Tesla);
        p.Reward.OnRewardVideoResult(false);
        Assert.Equal(AllBut(), StillLocked());
        Assert.True(C.panelReward!.ActiveSelf);
        // The press is kept, so another video can still unlock the item.
        Assert.True(C.press_Tesla);
    }

    [Fact]
    public void With_ads_switched_off_the_watch_button_unlocks_at_once_since_no_video_can_ever_come()
    {
        // Must be set before WatchVideo, which then unlocks without opening an overlay.
        p.A.Root.isShowAds = false;
        p.PressItem(p.A.Manager.MC_Terminator);
        p.Reward.WatchVideo();
        Assert.Null(p.A.Services.Ads.Overlay);
        Assert.Equal(AllBut("lockTerminator"), StillLocked());
        Assert.False(C.panelReward!.ActiveSelf);
    }

    [Fact]
    public void Without_a_network_the_notice_shows_for_a_second_and_a_later_press_can_still_unlock()
    {
        p.PressItem(p.A.Manager.Rang_Magic);
        p.A.Services.AppInfo.ReachabilityOverride = NetworkReachability.NotReachable;
        p.Reward.WatchVideo();
        Assert.True(p.NotInternet.GameObject.ActiveSelf);
        Assert.True(C.panelReward!.ActiveSelf);
        Assert.Null(p.A.Services.Ads.Overlay);
        // Just past the notice's one second of showing.
        p.Seconds(1.1f);
        Assert.False(p.NotInternet.GameObject.ActiveSelf);
        Assert.Equal(AllBut(), StillLocked());

        p.A.Services.AppInfo.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        // No item is pressed again: the press made before the network failed is what this video
        // unlocks.
        WatchToTheEnd();
        Assert.Equal(AllBut("lockMagic"), StillLocked());
    }
}
