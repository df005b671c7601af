using System.Numerics;
using RagdollArena.Content.DevScenes;
using RagdollArena.Core;
using RagdollArena.Fighters;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Tests.Storage;

namespace RagdollArena.Tests.Content;

/// <summary>
/// A battle is a function of its seed: the same scene, seed and frame times give the same winner on
/// the same frame with every piece in the same place, also when a battle ran in the process before
/// (nothing carried over in static state, no wall clock, no unordered iteration).
/// </summary>
public class ReproducibleBattleTests
{
    private const int MaxFrames = 90 * 60;

    private sealed record Outcome(string Winner, int Frame, Vector2[] Pieces);

    private static Outcome Fight(int seed)
    {
        using var folder = new TempDataFolder();
        PlatformServices.Current = PlatformServices.CreateHeadless(folder.Path, new ManualDateTimeSource(new DateTime(2026, 1, 5, 12, 0, 0)));
        var engine = new Engine(new EngineOptions { Seed = seed });
        FightScene.Register(engine);
        engine.Scenes.Load(FightScene.Name);
        engine.Frame(1f / 60f);
        var controller = GameController.Instance!;
        string winner = "none";
        int frame = 1;
        for (; frame < MaxFrames && winner == "none"; frame++)
        {
            engine.Frame(1f / 60f);
            if (GameManager.Instance!.isBattle && controller.value_Right <= 0 && controller.value_Left > 0) winner = "left";
            else if (GameManager.Instance.isBattle && controller.value_Left <= 0 && controller.value_Right > 0) winner = "right";
        }
        // Pieces of every fighter still in the scene, in creation order.
        var pieces = engine.Objects.FindAll<Blance>().Where(b => b.GameObject.Exists()).Select(b => b.Transform.Position).ToArray();
        return new Outcome(winner, frame, pieces);
    }

    [Fact]
    public void One_battle_fought_twice_from_one_seed_ends_the_same()
    {
        var first = Fight(7);
        var second = Fight(7);

        Assert.NotEqual("none", first.Winner);
        Assert.Equal(first.Winner, second.Winner);
        Assert.Equal(first.Frame, second.Frame);
        Assert.NotEmpty(first.Pieces);
        Assert.Equal(first.Pieces, second.Pieces);
    }
}
