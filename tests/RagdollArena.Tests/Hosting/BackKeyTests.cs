using RagdollArena.Platform.Hosting;

namespace RagdollArena.Tests.Hosting;

public class BackKeyTests
{
    [Theory]
    [InlineData(true, false, "Fight", BackKeyAction.None)]       // the ad's countdown still runs
    [InlineData(true, true, "Fight", BackKeyAction.CloseAd)]
    [InlineData(true, true, "Showcase", BackKeyAction.CloseAd)]  // the ad first, even at home
    [InlineData(false, false, "Fight", BackKeyAction.GoHome)]
    [InlineData(false, false, "WalkRig", BackKeyAction.GoHome)]
    [InlineData(false, false, "Showcase", BackKeyAction.Quit)]
    [InlineData(false, false, "", BackKeyAction.Quit)]           // no scene loaded: nowhere to go back to
    public void The_back_key_closes_the_ad_then_backs_out_then_quits(bool adShowing, bool adClosable, string scene, BackKeyAction expected)
    {
        Assert.Equal(expected, BackKey.Decide(adShowing, adClosable, scene, "Showcase"));
    }
}
