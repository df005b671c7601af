/*
 * Plays through the arsenal scene with key taps alone and checks the controller's counts and
 * object lists after them. The order matters: fighters and items go to the side chosen at that
 * moment, Tab switches the side, Enter starts the battle and Backspace clears the field.
 */
using RagdollArena.Content.DevScenes;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Tests.Storage;

namespace RagdollArena.Tests.Content;

public class ArsenalSceneTests
{
    [Fact]
    public void Keys_place_fighters_and_items_on_the_chosen_side_and_start_the_battle()
    {
        using var folder = new TempDataFolder();
        PlatformServices.Current = PlatformServices.CreateHeadless(folder.Path, new ManualDateTimeSource(new DateTime(2026, 1, 5, 12, 0, 0)));
        var engine = new Engine(new EngineOptions { Seed = 3 });
        ArsenalScene.Register(engine);
        engine.Scenes.Load(ArsenalScene.Name);
        var keys = new ScriptedInput(engine);
        keys.Step(2);
        var controller = GameController.Instance!;
        var manager = GameManager.Instance!;
        int findsLeft = 0;
        // Subscribed before any key is tapped, so that no announcement is missed. The later M on
        // the right side must leave this count at 1.
        manager.m_FindStab_L.Subscribe(() => findsLeft++);

        keys.Tap(Key.Digit1).Tap(Key.Digit2).Tap(Key.M).Tap(Key.G);
        keys.Tap(Key.Tab).Tap(Key.Digit4).Tap(Key.M);

        // The value counters cover fighters alone, while the object lists also hold items: the
        // left side has value 2 but four objects.
        Assert.Equal(2, controller.value_Left);
        Assert.Equal(1, controller.value_Right);
        Assert.Equal(4, controller.listObject_Left.Count);   // two fighters, a melee weapon, a gun
        Assert.Equal(2, controller.listObject_Right.Count);
        Assert.Equal(1, findsLeft);                           // the left melee weapon was announced to the left side
        Assert.All(controller.listObject_Left, o => Assert.True(o.Transform.Position.X < 0f));
        Assert.All(controller.listObject_Right, o => Assert.True(o.Transform.Position.X > 0f));

        keys.Tap(Key.Enter);
        Assert.True(manager.isBattle);

        keys.Tap(Key.Backspace).Step(2);
        Assert.Empty(controller.listObject_Left);
        Assert.Equal((0, 0), (controller.value_Left, controller.value_Right));
    }
}
