using RagdollArena.Core;
using RagdollArena.UI.Popups;

namespace RagdollArena.Tests.UI.Popups;

public sealed class WinPopupTests
{
    // Worked out by hand from the rules: the next level becomes current unless this is the last
    // of the 25 levels (index 24), and the unlocked level rises when the current one reaches it.
    [Theory]
    [InlineData(3, 3, 4, 4)]    // caught up with the unlocked level: both move on
    [InlineData(1, 5, 2, 5)]    // replaying an earlier level: the unlocked level stays
    [InlineData(24, 24, 24, 25)] // the last level won the first time: replayed, unlocked once more
    [InlineData(24, 25, 24, 25)] // the last level won again: nothing rises any further
    [InlineData(0, 0, 1, 1)]
    [InlineData(23, 23, 24, 24)]
    public void Next_level_arithmetic(int current, int unlocked, int expectedCurrent, int expectedUnlocked)
    {
        Assert.Equal((expectedCurrent, expectedUnlocked), PanelWinAll.NextLevel(current, unlocked, levelCount: 25));
    }

    [Fact]
    public void The_green_popups_next_level_saves_the_levels_and_clears_the_arena()
    {
        using var p = new PopupArena(campaign: true);
        SaveData.SetCurrentLevel(3);
        SaveData.SetUnlockedLevel(3);
        StartBattleWith(p, left: 2, right: 1);
        p.Controller.panelGreenWin!.SetActive(true);

        p.Green.Btn_NextLevel();
        p.A.Engine.Frame(1f / 60f);

        Assert.Equal((4, 4), (SaveData.CurrentLevel, SaveData.UnlockedLevel));
        Assert.False(p.A.Manager.isBattle);
        Assert.Empty(p.Controller.listObject_Left);
        Assert.Empty(p.Controller.listObject_Right);
        Assert.False(p.Controller.panelGreenWin.ActiveSelf);
        Assert.True(p.Controller.btn_Battle!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]  // campaign, red popup: a loss must not move the campaign on
    [InlineData(false, true)]  // sandbox, green popup: there is no campaign to move
    public void Next_level_moves_the_campaign_only_from_the_green_popup_in_campaign_mode(bool campaign, bool green)
    {
        using var p = new PopupArena(campaign);
        SaveData.SetCurrentLevel(3);
        SaveData.SetUnlockedLevel(3);
        StartBattleWith(p, left: 1, right: 1);
        (green ? p.Green : p.Red).Btn_NextLevel();
        Assert.Equal((3, 3), (SaveData.CurrentLevel, SaveData.UnlockedLevel));
        Assert.True(p.A.Manager.isBattle);
        Assert.Equal((1, 1), (p.Controller.listObject_Left.Count, p.Controller.listObject_Right.Count));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void The_green_popup_shows_the_text_of_the_mode(bool campaign, bool sandboxText, bool campaignText)
    {
        using var p = new PopupArena(campaign);
        p.Controller.panelGreenWin!.SetActive(true);
        Assert.Equal((sandboxText, campaignText), (p.Green.txtSan!.ActiveSelf, p.Green.txtCam!.ActiveSelf));
    }

    [Theory]
    [InlineData(false, false)] // sandbox: both popups hide themselves after their time
    [InlineData(true, true)]   // campaign: they stay until a button hides them
    public void Win_popups_hide_themselves_only_in_sandbox(bool campaign, bool stillShown)
    {
        using var p = new PopupArena(campaign);
        foreach (var popup in new[] { p.Green, p.Red })
        {
            popup.GameObject.SetActive(true);
            p.Seconds(popup.Time - 0.2f);
            Assert.True(popup.GameObject.ActiveSelf);
            p.Seconds(0.4f);
            Assert.Equal(stillShown, popup.GameObject.ActiveSelf);
            popup.GameObject.SetActive(false);
        }
    }

    private static void StartBattleWith(PopupArena p, int left, int right)
    {
        for (int i = 0; i < left; i++) p.A.Place(left: true);
        for (int i = 0; i < right; i++) p.A.Place(left: false);
        p.A.Manager.isBattle = true;
    }
}
