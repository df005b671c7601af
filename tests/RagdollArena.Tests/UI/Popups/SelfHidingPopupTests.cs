/*
 * Checks on the limit popup that a notice hides itself after one second of game time and that each
 * showing restarts the count.
 */
namespace RagdollArena.Tests.UI.Popups;

public sealed class SelfHidingPopupTests
{
    [Fact]
    public void A_notice_hides_after_one_second_and_a_second_showing_gets_its_full_second()
    {
        using var p = new PopupArena();
        var limit = p.Limit.GameObject;
        limit.SetActive(true);
        p.Seconds(0.9f);
        Assert.True(limit.ActiveSelf);
        p.Seconds(0.2f);
        Assert.False(limit.ActiveSelf);

        limit.SetActive(true);
        p.Seconds(0.7f);
        limit.SetActive(false);
        limit.SetActive(true); // refused again: shown anew
        // 1.4 s since the first showing but 0.7 s since this one.
        p.Seconds(0.7f);
        Assert.True(limit.ActiveSelf);
        p.Seconds(0.4f);
        Assert.False(limit.ActiveSelf);
    }
}
