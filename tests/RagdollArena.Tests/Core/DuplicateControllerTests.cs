using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Core;

public sealed class DuplicateControllerTests : IDisposable
{
    private readonly ArenaFixture arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_second_controller_that_removes_itself_runs_no_arena_start()
    {
        arena.SetRemoteValues(new Dictionary<string, string> { [RemoteConfigKeys.InterstitialCappingSeconds] = "30" });
        arena.Start();
        arena.Controller.CappingInter();          // an interstitial closed: the gate is shut while the timer counts
        arena.Controller.isRewardTesla = false;   // unlocked by a reward earlier in this scene
        SaveData.SetCappingSeconds(30);

        var copyObj = new GameObject(arena.Engine, "second controller");
        copyObj.AddComponent<GameController>();
        arena.Engine.Frame(ArenaFixture.Dt);

        Assert.False(copyObj.Exists());
        Assert.Same(arena.Controller, GameController.Instance);
        Assert.False(arena.Root.isCapInter);       // the copy must not reopen the gate mid-count
        Assert.False(arena.Controller.isRewardTesla);
        Assert.Equal(30, SaveData.CappingSeconds);
    }
}
