/*
 * Drives the arena scene headlessly, through scripted keys and clicks or a campaign load, and
 * reads the outcome from the controller's left and right object lists. The constructor installs
 * the platform services, creates a seeded engine and registers the scene; a test then loads it and
 * steps frames before using the manager singletons. An object counts as a machine when it carries
 * a MachineManager.
 */
using System.Numerics;
using RagdollArena.Content.Arena;
using RagdollArena.Content.Machines;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Machines;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Services;
using RagdollArena.Tests.Storage;

namespace RagdollArena.Tests.Content;

/// <summary>The arena scene's own catalogue reaches the machines: by key and in the campaign's line-ups.</summary>
public sealed class ArenaMachinesTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly Engine engine;

    public ArenaMachinesTests()
    {
        // Saves go to a temporary folder and the clock is set by hand, so neither earlier progress
        // nor today's date affects a run.
        PlatformServices.Current = PlatformServices.CreateHeadless(folder.Path, new ManualDateTimeSource(new DateTime(2026, 1, 5, 12, 0, 0)));
        engine = new Engine(new EngineOptions { Seed = 5 });
        ArenaScene.Register(engine);
    }

    public void Dispose() => folder.Dispose();

    private static bool IsMachine(GameObject o) => o.GetComponent<MachineManager>() is not null;

    [Fact]
    public void Each_press_of_the_machine_key_selects_the_next_machine_and_a_click_on_the_left_field_places_it()
    {
        engine.Scenes.Load(ArenaScene.Name);
        var input = new ScriptedInput(engine);
        input.Step(2);
        var items = ItemKeys.Keys.Single(k => k.Key == Key.N).Items;
        var manager = GameManager.Instance!;
        // The terminator is a reward item: unlock it as a watched advert would.
        GameController.Instance!.isRewardTerminator = false;
        var camera = Camera.Main!;
        var placed = new List<string>();
        for (int i = 0; i < items.Length; i++)
        {
            input.Tap(Key.N);
            Assert.True(items[i].Selected.Get(manager), $"press {i + 1} selects {items[i].Handler}");
            int before = GameController.Instance!.listObject_Left.Count;
            // Spots are 4 units apart, starting at x = -36. They stay left of zero for up to nine
            // items; a tenth would be clicked at x = 0, outside the left field.
            input.Click(camera.WorldToScreenPoint(new Vector2(-36f + 4f * i, 4f))).Step();
            var left = GameController.Instance!.listObject_Left;
            Assert.True(left.Count == before + 1, $"{items[i].Handler} placed nothing");
            placed.Add(left[^1].Name);
        }

        // Every row of the key was placed as its own left template, and the seven that drive are machines.
        Assert.Equal(items.Select(r => r.LeftTemplate), placed);
        Assert.Equal(MachineTable.All.Count, GameController.Instance!.listObject_Left.Count(IsMachine));
        Assert.All(GameController.Instance!.listObject_Left, o => Assert.True(o.Transform.Position.X < 0f));
    }

    [Fact]
    public void A_campaign_level_whose_line_up_holds_machines_spawns_them_for_red()
    {
        // Level 13 sends a hwacha among its persons.
        engine.Scenes.Load(ArenaScene.Name);
        new ScriptedInput(engine).Step();
        // The first load and step bring up the RootManager that carries this flag. Flag and level
        // must both be set before the second load, which builds the campaign fight.
        RootManager.Instance!.isCampaigns = true;
        // The stored level counts from zero, so 12 stands for level 13.
        SaveData.SetCurrentLevel(12);
        engine.Scenes.Load(ArenaScene.Name);
        new ScriptedInput(engine).Step(60);

        var red = GameController.Instance!.listObject_Right;
        Assert.Contains(red, IsMachine);
    }
}
