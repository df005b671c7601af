/*
 * Checks the campaign menu's level buttons: which are open, which show a lock and which one is
 * chosen. The test builds a PanelHome and seven ItemLevel buttons under a hidden menu, then
 * follows the saved level and the home menu's marker through showing the menu, pressing a button
 * and reopening it. Showing the menu sets the chosen level back to 0, whatever was saved.
 */
using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Setup.Campaign;
using RagdollArena.Tests.Core;
using RagdollArena.UI;

namespace RagdollArena.Tests.Setup;

public class LevelButtonTests
{
    [Fact]
    public void With_level_4_unlocked_buttons_0_to_4_open_the_rest_lock_and_button_0_is_chosen()
    {
        using var arena = new ArenaFixture(campaign: false);
        SaveData.SetUnlockedLevel(4);
        SaveData.SetCurrentLevel(9);
        // The home menu's marker: each press moves it, so exactly one button carries one.
        var home = new GameObject(arena.Engine, "home").AddComponent<PanelHome>();
        home.selectLevel = new Template("marker", _ => { });
        List<string> Marked() => home.listLevelObject.Where(m => m.Exists()).Select(m => m.Transform.Parent!.GameObject.Name).ToList();
        var menu = new GameObject(arena.Engine, "campaign panel");
        // The menu stays hidden until the buttons have their index, lock and button, because
        // showing it is what makes them read the saved progress.
        menu.SetActive(false);
        var buttons = Enumerable.Range(0, 7).Select(i =>
        {
            var obj = new GameObject(arena.Engine, $"level {i}");
            obj.Transform.SetParent(menu.Transform, false);
            var lockIcon = new GameObject(arena.Engine, $"lock {i}");
            lockIcon.Transform.SetParent(obj.Transform, false);
            var level = obj.AddComponent<ItemLevel>();
            level.Index = i;
            level.lockObj = lockIcon;
            level.btnPress = obj.AddComponent<UiButton>();
            return level;
        }).ToArray();
        menu.SetActive(true);
        arena.Start();

        Assert.Equal([true, true, true, true, true, false, false], buttons.Select(b => b.btnPress!.Interactable));
        Assert.Equal([false, false, false, false, false, true, true], buttons.Select(b => b.lockObj!.ActiveSelf));
        Assert.Equal(["level 0"], Marked());
        Assert.Equal(0, SaveData.CurrentLevel);

        buttons[3].SelectItem(buttons[3].GameObject);
        Assert.Equal(3, SaveData.CurrentLevel);
        // A frame passes before all objects are counted, so a removal that waits for the frame's
        // end is over.
        arena.Engine.Frame(1f / 60f);
        Assert.Equal(["level 3"], Marked());
        Assert.Single(arena.Engine.Objects.All, o => o.Name == "marker");

        // Reopening the menu after more levels are won opens them and chooses level 1 again.
        SaveData.SetUnlockedLevel(6);
        menu.SetActive(false);
        menu.SetActive(true);
        // Button 6 was locked before; the unlocked level itself counts as open.
        Assert.True(buttons[6].btnPress!.Interactable);
        Assert.False(buttons[6].lockObj!.ActiveSelf);
        Assert.Equal(0, SaveData.CurrentLevel);
    }
}
