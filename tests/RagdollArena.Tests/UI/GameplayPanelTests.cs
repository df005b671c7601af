/*
 * Drives the real arena scene through its buttons and tab operations and checks what the panel,
 * GameManager, GameController and the save data hold afterwards. Each test calls Open first, which
 * sets up the platform services, writes the saved values, loads the scene and fills the engine and
 * panel fields that the helpers read. Time moves only when a test runs frames, so delays are
 * checked by counting simulated seconds. The managers and platform services are reached through
 * static properties, so Dispose clears the services before it deletes the data folder.
 */
using System.Numerics;
using RagdollArena.Content.Arena;
using RagdollArena.Content.Screens;
using RagdollArena.Content.Services;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Platform.UI;
using RagdollArena.Setup;
using RagdollArena.Setup.Campaign;
using RagdollArena.Tests.Storage;
using RagdollArena.UI;
using RagdollArena.UI.Popups;

namespace RagdollArena.Tests.UI;

/// <summary>The arena scene's gameplay panel and item bar, built as the game builds it, headless.</summary>
public sealed class GameplayPanelTests : IDisposable
{
    /// <summary>
    /// One simulated frame at 60 per second; every wait in these tests is built from it.
    /// </summary>
    private const float Step = 1f / 60f;
    private readonly TempDataFolder folder = new();
    /// <summary>
    /// Open assigns engine and panel, and a second Open in the same test replaces them, so helpers
    /// must not be called before it.
    /// </summary>
    private Engine engine = null!;
    private PanelGameplay panel = null!;

    public void Dispose()
    {
        PlatformServices.ClearCurrent();
        folder.Dispose();
    }

    /// <summary>
    /// Manager and Controller read the static instance on each use, so the helpers follow whichever
    /// arena was opened last.
    /// </summary>
    private GameManager Manager => GameManager.Instance!;
    private GameController Controller => GameController.Instance!;

    /// <summary>Opens the arena in a mode with saved values set first, and runs its first frames.</summary>
    private PanelGameplay Open(bool campaign, int tutorialDone = 1, int unlocked = 0, int current = 0)
    {
        // Services are created once per test, so a second Open works on the same data folder. The
        // clock starts at a fixed date, which keeps results independent of the day the tests run.
        if (!PlatformServices.HasCurrent)
            PlatformServices.Current = PlatformServices.CreateHeadless(folder.Path, new ManualDateTimeSource(new DateTime(2026, 3, 2, 12, 0, 0)));
        engine = new Engine(new EngineOptions { Seed = 7 });
        // The persistent managers have to exist before the next line, which reads
        // RootManager.Instance.
        ServiceObjects.CreatePersistentManagers(engine);
        RootManager.Instance!.isCampaigns = campaign;
        SaveData.SetTutorialDone(tutorialDone);
        SaveData.SetUnlockedLevel(unlocked);
        SaveData.SetCurrentLevel(current);
        // Mode and saved values are already written at this point, because the tab locks and
        // tutorial state checked after Open depend on them.
        ArenaScene.Register(engine);
        engine.Scenes.Load(ArenaScene.Name);
        engine.Frame(Step);
        engine.Frame(Step);
        panel = engine.Objects.FindFirst<PanelGameplay>() ?? throw new InvalidOperationException("The arena has no gameplay panel.");
        return panel;
    }

    /// <summary>
    /// The position in this array is the tab index used for select, content and the captions, so
    /// the order must match the panel's tabs. Calling an operation directly also works while the
    /// tab's button is closed.
    /// </summary>
    private static readonly Action<PanelGameplay>[] TabOperations =
        [p => p.Item_People(), p => p.Item_Stabbing(), p => p.Item_Ranger(), p => p.Item_Colther(), p => p.Item_Bom(), p => p.Item_Pet(), p => p.Item_Bom2()];

    /// <summary>
    /// Returns handler names in table order. An empty array means that nothing is selected.
    /// </summary>
    private string[] Selected() => ItemTable.Rows.Where(r => Manager.IsSelected(r)).Select(r => r.Handler).ToArray();

    /// <summary>
    /// The panel's list can still hold labels that have been destroyed, so Exists filters them out
    /// before anything is counted.
    /// </summary>
    private GameObject[] LiveLabels() => panel.listLevelObject.Where(o => o.Exists()).ToArray();

    private static string LabelText(GameObject label) => label.GetComponent<TextNameObj>()!.txtName!.Text;

    /// <summary>Shows the item's page (its tab and the part of the page it is on) and returns its button.</summary>
    private UiButton Reveal(string handler)
    {
        // Single makes this throw if the handler is on no tab or on more than one.
        int tab = ItemBarPages.Pages.Select((p, i) => (p, i)).Single(x => x.p.Items.Any(r => r.Handler == handler)).i;
        TabOperations[tab](panel);
        int index = ItemBarPages.Pages[tab].Items.Select(r => r.Handler).ToList().IndexOf(handler);
        // Integer division turns the item's position into its page: the first CardsPerPage items
        // are on page 0, the next group on page 1.
        panel.content[tab]!.GetComponent<ItemPager>()!.Show(index / ArenaPanel.CardsPerPage);
        return panel.itemButtons[handler];
    }

    // ---- tabs ----------------------------------------------------------------------------

    public static TheoryData<int, bool> TabCases()
    {
        // Gives two rows per tab, one for the sandbox and one for the campaign.
        var data = new TheoryData<int, bool>();
        for (int tab = 0; tab < PanelGameplay.TabCount; tab++)
        {
            data.Add(tab, false);
            data.Add(tab, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TabCases))]
    public void A_tab_clears_the_selection_shows_its_page_and_caption_and_steps_the_tutorial_in_the_sandbox_only(int tab, bool campaign)
    {
        // Level 25 opens every campaign tab, and an unfinished tutorial lets the sandbox rows move
        // its hints.
        Open(campaign, tutorialDone: 0, unlocked: 25);
        // An item is selected and its label is up.
        panel.itemButtons[nameof(GameManager.Ragdoll_Xam)].Click();
        Assert.NotEmpty(Selected());
        Assert.Single(LiveLabels());
        // The hints that the melee and the ranged tab move on from.
        Controller.hint4a!.SetActive(true);
        Controller.hint5a!.SetActive(true);

        // The operation is called directly because the sandbox tutorial keeps most tab buttons
        // closed at this stage.
        TabOperations[tab](panel);

        Assert.Empty(Selected());
        // This list belongs to GameManager and holds the marker on the selected item's button; the
        // panel's list of the same name holds the floating labels. A tab press empties the first
        // but leaves its own caption in the second.
        Assert.Empty(Manager.listLevelObject);
        for (int i = 0; i < PanelGameplay.TabCount; i++)
        {
            Assert.Equal(i == tab, panel.select[i]!.ActiveSelf);
            Assert.Equal(i == tab, panel.content[i]!.ActiveSelf);
        }
        var label = Assert.Single(LiveLabels());
        Assert.Equal(ItemTexts.Captions[tab].Text, LabelText(label));
        Assert.Same(panel.select[tab]!.Transform, label.Transform.Parent);
        // Only tab 1 may raise hint 4b and only tab 2 hint 5b, and neither does so in the
        // campaign, although hints 4a and 5a were switched on by hand for every row.
        Assert.Equal(!campaign && tab == 1, Controller.hint4b!.ActiveSelf);
        Assert.Equal(!campaign && tab == 2, Controller.hint5b!.ActiveSelf);
    }

    [Fact]
    public void The_same_tab_pressed_again_still_clears_the_selection()
    {
        Open(campaign: false);
        panel.Item_Stabbing();
        var sword = panel.itemButtons[nameof(GameManager.Stab_Sword)];
        sword.Click();
        Assert.Equal([nameof(GameManager.Stab_Sword)], Selected());
        // A shortcut that returns early when the tab is already open would leave the sword
        // selected and fail here.
        panel.Item_Stabbing();
        Assert.Empty(Selected());
        Assert.True(panel.content[1]!.ActiveSelf);
    }

    // ---- floating labels -----------------------------------------------------------------

    [Theory]
    [InlineData(false, "Ragdoll", "Android")]
    [InlineData(true, "Ragdoll: 10 coins", "Android: 30 coins")]
    public void Item_labels_read_by_mode_one_at_a_time_and_go_after_two_seconds(bool campaign, string first, string second)
    {
        Open(campaign, unlocked: 25);
        var ragdoll = panel.itemButtons[nameof(GameManager.Ragdoll_Xam)];
        var android = panel.itemButtons[nameof(GameManager.Android_Xam)];
        ragdoll.Click();
        var label = Assert.Single(LiveLabels());
        Assert.Equal(first, LabelText(label));
        Assert.Same(ragdoll.Transform, label.Transform.Parent);

        // The second label starts one second into the first one's life, so the checks below show
        // that its two seconds count from its own press.
        engine.RunSeconds(1f, Step);
        android.Click();
        engine.Frame(Step);
        label = Assert.Single(LiveLabels());
        Assert.Equal(second, LabelText(label));
        Assert.Same(android.Transform, label.Transform.Parent);

        // With the frame above, about 1.92 seconds have passed since the second press, and the
        // label must still be there. Another 0.2 brings it to about 2.12, past the limit.
        engine.RunSeconds(1.9f, Step);
        Assert.Single(LiveLabels());
        engine.RunSeconds(0.2f, Step);
        Assert.Empty(LiveLabels());
    }

    [Fact]
    public void Resting_the_mouse_on_an_item_names_it_until_a_press_shows_the_label()
    {
        Open(campaign: true, unlocked: 25);
        var tooltip = panel.panelItem!.GetComponent<ItemTooltip>()!;
        var bone = panel.itemButtons[nameof(GameManager.Bone_Xam)];
        engine.Input.SetMousePosition(bone.GetComponent<UiRect>()!.ScreenRect.Center);
        engine.Frame(Step);
        // One frame of hovering is too short; the name must appear only once Delay has passed.
        Assert.False(tooltip.label!.GameObject.ActiveInHierarchy);
        engine.RunSeconds(ItemTooltip.Delay + 0.1f, Step);
        Assert.True(tooltip.label.GameObject.ActiveInHierarchy);
        Assert.Equal("Skeleton: 20 coins", tooltip.label.txtName!.Text);
        Assert.Same(bone.Transform, tooltip.label.Transform.Parent);

        // The press's own label takes over: one name on the screen at a time.
        bone.Click();
        engine.Frame(Step);
        Assert.False(tooltip.label.GameObject.ActiveInHierarchy);
        Assert.Single(LiveLabels());

        // The pointer moves off the card to the open field. Waiting 2.5 seconds outlasts the
        // press's two-second label, so this also shows that the hover name does not come back when
        // that label goes.
        engine.Input.SetMousePosition(new Vector2(engine.UI.ScreenSize.X / 2f, engine.UI.ScreenSize.Y * 0.6f));
        engine.RunSeconds(2.5f, Step);
        Assert.False(tooltip.label.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_tab_replaces_an_item_label_at_once()
    {
        Open(campaign: false);
        panel.itemButtons[nameof(GameManager.Bone_Xam)].Click();
        var itemLabel = Assert.Single(LiveLabels());
        // Item_Pet is tab 5, which is why caption 5 is expected below.
        panel.Item_Pet();
        engine.Frame(Step);
        Assert.False(itemLabel.Exists());
        Assert.Equal(ItemTexts.Captions[5].Text, LabelText(Assert.Single(LiveLabels())));
    }

    // ---- campaign locks ------------------------------------------------------------------

    [Theory]
    // unlocked level; open or locked (1/0) for ranged, armour, machines, pets, area attacks
    [InlineData(0, "00000")]
    [InlineData(2, "00000")]
    [InlineData(3, "10000")]
    [InlineData(5, "10000")]
    [InlineData(6, "11000")]
    [InlineData(8, "11000")]
    [InlineData(9, "11100")]
    [InlineData(13, "11100")]
    [InlineData(14, "11110")]
    [InlineData(15, "11111")]
    [InlineData(25, "11111")]
    public void Campaign_tab_locks_follow_the_unlocked_level_and_never_close_the_fighters_or_melee(int unlocked, string open)
    {
        // The rows sit on both sides of each threshold: ranged opens at 3, armour at 6, machines
        // at 9, pets at 14 and area attacks at 15.
        Open(campaign: true, unlocked: unlocked);
        var tabs = Controller.btnChose;
        Assert.True(tabs[0].Interactable);
        Assert.True(tabs[1].Interactable);
        for (int i = 0; i < 5; i++)
        {
            bool isOpen = open[i] == '1';
            // Character i of the string describes tab i + 2, since tabs 0 and 1 have no lock. At
            // level 6, "11000" means tabs 2 and 3 are open and tabs 4 to 6 show their padlock.
            var tab = tabs[i + 2];
            Assert.True(isOpen == tab.Interactable, $"tab {i + 2} at unlocked level {unlocked}");
            var padlock = tab.Transform.Find("lock")!.GameObject;
            Assert.Equal(!isOpen, padlock.ActiveSelf);
        }
    }

    [Fact]
    public void Sandbox_leaves_every_tab_open_and_the_red_clear_and_coins_as_built()
    {
        // Level 0 would close five tabs in the campaign, so open tabs here show that the sandbox
        // ignores the level.
        Open(campaign: false, unlocked: 0);
        Assert.All(Controller.btnChose, t => Assert.True(t.Interactable));
        Assert.True(panel.btnXoaR!.ActiveSelf);
        Assert.False(panel.objCoin!.ActiveSelf);
    }

    [Fact]
    public void Next_level_applies_the_locks_of_the_level_the_win_raised_and_loads_it()
    {
        Open(campaign: true, unlocked: 2, current: 2);
        Assert.False(panel.btnRag!.Interactable);
        Assert.False(panel.btnXoaR!.ActiveSelf);
        Assert.True(panel.objCoin!.ActiveSelf);
        // The saved level is raised by hand, as a win would leave it. NextLevel must then read it
        // again and open btnRag at once, before the next level has loaded.
        SaveData.SetCurrentLevel(3);
        SaveData.SetUnlockedLevel(3);
        Manager.isBattle = true;
        panel.NextLevel();
        Assert.True(panel.btnRag.Interactable);
        Assert.False(Manager.isBattle);
        // The level is loaded after a delay, so the test waits a little longer than NextLevelDelay
        // before asking which one is running.
        engine.RunSeconds(SpawnManager.NextLevelDelay + 0.6f, Step);
        Assert.Equal(3, (int)CampainManager.Instance!.level);
    }

    // ---- the 85 item buttons -------------------------------------------------------------

    public static TheoryData<string> Handlers()
    {
        // One row per entry in the item table, so an item added there is tested without changing
        // this class.
        var data = new TheoryData<string>();
        foreach (var row in ItemTable.Rows) data.Add(row.Handler);
        return data;
    }

    [Theory]
    [MemberData(nameof(Handlers))]
    public void Every_item_button_presses_its_own_items_handler(string handler)
    {
        Open(campaign: false);
        var row = ItemTable.ByHandler(handler);
        // An item is clickable only while its tab and page are showing, so it has to be revealed
        // before the click.
        var button = Reveal(handler);
        Assert.True(button.IsClickable, $"{handler}'s button cannot be clicked on its page");
        var variant = ItemVariants.Of(handler);

        button.Click();

        // A press on a reward item selects nothing; it only sets the flag that variant.Press reads
        // from the controller. The checks after this branch are for items that can be selected at
        // once.
        if (variant.Kind == ItemHandlerKind.RewardLocked)
        {
            // Still behind its video: the press is remembered and the reward popup is asked for.
            Assert.Empty(Selected());
            Assert.True(variant.Press!.Get(Controller));
            return;
        }
        // A normal press has to leave exactly this item selected, its price as the current cost,
        // and one marker and one label, both attached to the pressed button.
        Assert.Equal([handler], Selected());
        Assert.Equal(ItemTexts.Items[handler].Price, Manager.coinCurrent);
        var marker = Assert.Single(Manager.listLevelObject, o => o.Exists());
        Assert.Same(button.Transform, marker.Transform.Parent);
        Assert.Same(button.Transform, Assert.Single(LiveLabels()).Transform.Parent);
        Assert.Equal(row.Handler, button.Name);
    }

    [Fact]
    public void The_bar_holds_each_of_the_85_items_once_with_an_icon_of_its_own()
    {
        Open(campaign: false);
        var handlers = ItemBarPages.Pages.SelectMany(p => p.Items).Select(r => r.Handler).ToList();
        // Both sides are sorted because the bar may order items differently from the table.
        // Duplicates stay in the lists, so an item placed twice fails as surely as a missing one.
        Assert.Equal(ItemTable.Rows.Select(r => r.Handler).OrderBy(h => h), handlers.OrderBy(h => h));
        var icons = new HashSet<object>();
        foreach (var (handler, button) in panel.itemButtons)
        {
            var icon = button.GetComponent<ItemCard>()!.icon!;
            var sprite = Assert.IsType<RagdollArena.Platform.Rendering.Sprite>(icon.Texture);
            // Add returns false for a sprite already in the set, which catches two items using the
            // same sprite object.
            Assert.True(icons.Add(sprite), $"{handler} shares its icon");
            // The icon is the item's art, not an empty square: a good share of it is painted.
            var texture = sprite.Texture;
            int painted = 0;
            for (int y = 0; y < texture.Height; y++)
                for (int x = 0; x < texture.Width; x++)
                    if (texture.GetPixel32(x, y).A > 200) painted++;
            // Over a fortieth of the pixels must be nearly opaque. For a 64 × 64 icon, 4096 / 40
            // is 102, so at least 103 are needed.
            Assert.True(painted > texture.Width * texture.Height / 40, $"{handler}'s icon has {painted} painted pixels");
        }
    }

    [Fact]
    public void Reward_items_carry_their_lock_until_the_video_unlocks_them_and_no_other_item_does()
    {
        Open(campaign: false);
        var tesla = Reveal(nameof(GameManager.Rang_Tesla)).GetComponent<ItemCard>()!;
        var rifle = panel.itemButtons[nameof(GameManager.Rang_Rifle)].GetComponent<ItemCard>()!;
        engine.Frame(Step);
        Assert.True(tesla.rewardBadge!.ActiveSelf);
        // An ordinary item has no badge at all, rather than a hidden one.
        Assert.Null(rifle.rewardBadge);
        // Clearing the flag unlocks the item, and the card picks this up on the next frame.
        Controller.isRewardTesla = false;
        engine.Frame(Step);
        Assert.False(tesla.rewardBadge.ActiveSelf);
        // The count looks at whether a badge exists, not whether it shows, so the Tesla just
        // unlocked is still one of the 11.
        Assert.Equal(11, panel.itemButtons.Values.Count(b => b.GetComponent<ItemCard>()!.rewardBadge is not null));
    }

    [Fact]
    public void The_tutorial_buttons_stand_at_the_indices_the_tutorial_uses()
    {
        Open(campaign: false);
        // The tutorial finds its buttons by these positions, so reordering the cards in a tab
        // would make it open the wrong one.
        Assert.Equal(nameof(GameManager.Ragdoll_Xam), Controller.btnItemCharacter[0].Name);
        Assert.Equal(nameof(GameManager.Stab_Sword), Controller.btnItemItemStabb[2].Name);
        Assert.Equal(nameof(GameManager.Rang_Pistol), Controller.btnItemItemRanger[5].Name);
        Assert.Equal(PanelGameplay.TabCount, Controller.btnChose.Length);
    }

    // ---- the sandbox tutorial -----------------------------------------------------------

    private TouchLR Area(bool left) => engine.Objects.FindAll<TouchLR>().Single(t => t.isLeft == left);

    private void PlaceAt(bool left)
    {
        // The position is set on the area itself and the spawn is called directly, so pointer
        // input and the bar's cover play no part. Negative x is the left half of the field. The
        // frame afterwards lets the arena react.
        var area = Area(left);
        area.mousePosition = new Vector2(left ? -6f : 6f, 4f);
        area.SpawnEquids();
        engine.Frame(Step);
    }

    /// <summary>
    /// The buttons the player can press now, among the tabs (t0-t6), the fighters (c0-c3), the
    /// melee (m0-m20) and ranged (r0-r18) buttons, and battle (B), clear (L, R) and reset (X).
    /// </summary>
    private string Pressable()
    {
        // Only Interactable is read, so a button on a hidden tab page counts as well. Names are
        // added in a fixed order, which lets tests compare a whole string such as "t1 m2".
        var c = Controller;
        var names = new List<string>();
        void Add(string prefix, UiButton[] buttons)
        {
            for (int i = 0; i < buttons.Length; i++) if (buttons[i].Interactable) names.Add(prefix + i);
        }
        Add("t", c.btnChose);
        Add("c", c.btnItemCharacter);
        Add("m", c.btnItemItemStabb);
        Add("r", c.btnItemItemRanger);
        if (c.btnBattle!.Interactable) names.Add("B");
        if (c.btnXoaL!.Interactable) names.Add("L");
        if (c.btnXoaR!.Interactable) names.Add("R");
        if (c.btnReset!.Interactable) names.Add("X");
        return string.Join(" ", names);
    }

    private string ShownHint()
    {
        var c = Controller;
        // The two arrays are matched by index, so a hint must be added to both at the same place.
        // The result is empty when no hint shows, and would list several names if more than one
        // did.
        var hints = new[] { c.hint1, c.hint2, c.hint3, c.hint4a, c.hint4b, c.hint4c, c.hint5a, c.hint5b, c.hint5c, c.hint6 };
        var names = new[] { "1", "2", "3", "4a", "4b", "4c", "5a", "5b", "5c", "6" };
        return string.Join(" ", names.Where((_, i) => hints[i]!.ActiveSelf));
    }

    [Fact]
    public void The_tutorial_walks_one_battle_step_by_step_with_only_the_next_button_open()
    {
        Open(campaign: false, tutorialDone: 0);
        var c = Controller;
        // Each row gives an action and the state expected right after it: hint, pressable buttons,
        // and fighters on the left and right. Rows build on each other, so their order matters.
        // Placing left twice keeps the count at 1, and placing the sword or pistol does not change
        // the counts.
        var steps = new (string Action, Action Do, string Hint, string Pressable, int Left, int Right)[]
        {
            ("start", () => { }, "1", "t0 c0", 0, 0),
            ("Ragdoll", () => c.btnItemCharacter[0].Click(), "2", "", 0, 0),
            ("place left", () => PlaceAt(true), "3", "", 1, 0),
            ("place left again", () => PlaceAt(true), "3", "", 1, 0),
            ("place right", () => PlaceAt(false), "4a", "t1", 1, 1),
            ("melee tab", () => c.btnChose[1].Click(), "4b", "t1 m2", 1, 1),
            // The melee tab closes too: pressed again it would clear the sword, with no way to pick it again.
            ("sword", () => c.btnItemItemStabb[2].Click(), "4c", "", 1, 1),
            ("place sword", () => PlaceAt(true), "5a", "t2", 1, 1),
            ("ranged tab", () => c.btnChose[2].Click(), "5b", "r5", 1, 1),
            ("pistol", () => c.btnItemItemRanger[5].Click(), "5c", "", 1, 1),
            ("place pistol", () => PlaceAt(true), "6", "B", 1, 1),
            ("battle", () => c.btnBattle!.Click(), "", "B", 1, 1),
        };
        foreach (var (action, act, hint, pressable, left, right) in steps)
        {
            act();
            // Assert.True with a message is used so that a failure names the step it happened on.
            Assert.True(hint == ShownHint(), $"after {action}: hint {ShownHint()}, expected {hint}");
            Assert.True(pressable == Pressable(), $"after {action}: pressable {Pressable()}, expected {pressable}");
            Assert.Equal((left, right), (c.value_Left, c.value_Right));
        }
        Assert.True(Manager.isBattle);
        // Starting the battle does not finish the tutorial; only the first win saves that.
        Assert.Equal(0, SaveData.TutorialDone);
    }

    [Fact]
    public void The_tutorial_hand_stands_on_its_button_and_is_not_drawn_while_the_bar_is_hidden()
    {
        Open(campaign: false, tutorialDone: 0);
        var hand = Controller.hint1!.GetComponentInChildren<HintPointer>()!;
        var picture = hand.GetComponent<UiImage>()!;
        var ragdoll = Controller.btnItemCharacter[0].GetComponent<UiRect>()!.CanvasRect;
        engine.Frame(Step);
        var tip = hand.GetComponent<UiRect>()!.AnchoredPosition;
        Assert.InRange(tip.X, ragdoll.X, ragdoll.X + ragdoll.Width);
        // The upper limit is raised by the hand's bob, since its height varies by up to that much
        // above the button.
        Assert.InRange(tip.Y, ragdoll.Y, ragdoll.Y + ragdoll.Height + hand.bob);
        Assert.True(picture.Enabled);

        // BtnOnItem is the press that hides the bar, and BtnOffItem brings it back. The hand's
        // image is disabled meanwhile, so it does not point at a missing button.
        panel.BtnOnItem();
        engine.Frame(Step);
        Assert.False(picture.Enabled);
        panel.BtnOffItem();
        engine.Frame(Step);
        Assert.True(picture.Enabled);
    }

    [Fact]
    public void The_first_win_completes_the_tutorial_once_and_never_again()
    {
        Open(campaign: false, tutorialDone: 0);
        var c = Controller;
        // The win popup, as the arena's popups complete the tutorial when first shown.
        var popup = new GameObject(engine, "green win");
        // The popup is made inactive before its component is added, because showing it is what
        // completes the tutorial, and that must wait for the win.
        popup.SetActive(false);
        popup.AddComponent<PanelWinAll>().isGreen = true;
        c.panelGreenWin = popup;

        c.btnItemCharacter[0].Click();
        PlaceAt(true);
        PlaceAt(false);
        // Setting the flag directly skips the weapon steps; one fighter on each side is enough for
        // a win to be decided.
        Manager.isBattle = true;
        // The red fighter falls: the left side wins.
        Objects.Destroy(c.listObject_Right[0]);
        engine.Frame(Step);
        engine.Frame(Step);
        Assert.True(popup.ActiveSelf);
        Assert.Equal(1, SaveData.TutorialDone);
        // The hint of the step the player had reached goes with the tutorial.
        Assert.Equal("", ShownHint());
        // That is 55 buttons: 4 fighters, 21 melee, 19 ranged, 7 tabs, and the four for battle,
        // clear left, clear right and reset.
        Assert.Equal(4 + 21 + 19 + 7 + 4, Pressable().Split(' ').Length);

        // A later win popup changes no button.
        c.btnChose[3].Interactable = false;
        // Completing again must do nothing. Closing one tab first makes this visible, since a
        // second run would open it again.
        c.CompleteHint();
        Assert.False(c.btnChose[3].Interactable);

        // The next sandbox arena has no tutorial: no hint, every button open.
        Open(campaign: false, tutorialDone: 1);
        Assert.Equal("", ShownHint());
        Assert.Equal(4 + 21 + 19 + 7 + 4, Pressable().Split(' ').Length);
    }

    [Fact]
    public void The_campaign_shows_no_hint_and_leaves_the_buttons_open_even_before_the_tutorial()
    {
        Open(campaign: true, tutorialDone: 0, unlocked: 25);
        Assert.Equal("", ShownHint());
        Assert.Contains("c0 c1 c2 c3", Pressable());
        // In the sandbox this press moves the tutorial from hint 4a to 4b, so it is the likeliest
        // one to bring up a hint by mistake.
        panel.Item_Stabbing();
        Assert.Equal("", ShownHint());
    }

    // ---- clicks on the bar and placement -------------------------------------------------

    [Fact]
    public void A_click_on_the_bar_never_places_while_the_same_click_on_the_field_does()
    {
        Open(campaign: false);
        panel.itemButtons[nameof(GameManager.Ragdoll_Xam)].Click();
        Assert.True(Manager.isRagdoll_Xam);
        // The Android's card lies over the left placement area (the bar covers the field's bottom).
        var android = panel.itemButtons[nameof(GameManager.Android_Xam)];
        var onBar = android.GetComponent<UiRect>()!.ScreenRect.Center;
        Tap(onBar);
        // The placement area lies under the card, so a count of 0 shows that the bar swallowed the
        // click.
        Assert.Equal(0, Controller.value_Left);
        // The click reached the card, not the field: the Android is now selected.
        Assert.True(Manager.isAndroid_Xam);

        var field = new Vector2(engine.UI.ScreenSize.X * 0.25f, engine.UI.ScreenSize.Y * 0.6f);
        // Confirms that no UI covers the chosen point, so the placement that follows tests the
        // field and nothing else.
        Assert.False(engine.UI.IsPointerOverUi(field));
        Tap(field);
        Assert.Equal(1, Controller.value_Left);
    }

    private void Tap(Vector2 screen)
    {
        var input = engine.Input;
        input.SetMousePosition(screen);
        // The pointer gets a frame to arrive before the press, and press and release fall in
        // separate frames; without a frame between them the engine would not see the button go
        // down. The last frame gives the result time to appear.
        engine.Frame(Step);
        input.SetMouseButton(0, true);
        engine.Frame(Step);
        input.SetMouseButton(0, false);
        engine.Frame(Step);
        engine.Frame(Step);
    }

    // ---- panel buttons -------------------------------------------------------------------

    [Fact]
    public void Hiding_and_showing_the_bar_swaps_its_buttons_and_reset_brings_it_back()
    {
        Open(campaign: false);
        Assert.True(panel.panelItem!.ActiveSelf);
        Assert.True(panel.btnOnItem!.ActiveSelf);
        Assert.False(panel.btnOffItem!.ActiveSelf);
        panel.btnOnItem.GetComponent<UiButton>()!.Click();
        Assert.False(panel.panelItem.ActiveSelf);
        Assert.True(panel.btnOffItem.ActiveSelf);
        panel.Btn_Reset();
        Assert.True(panel.panelItem.ActiveSelf);
        Assert.False(panel.btnOffItem.ActiveSelf);
        Assert.True(panel.btnOnItem.ActiveSelf);
    }

    [Fact]
    public void Home_leaves_the_battle_and_goes_to_the_home_menu_through_its_loading_screen()
    {
        Open(campaign: false);
        int homeBuilds = 0;
        // Registering a counting builder for the home scene shows when the scene is loaded without
        // building the real menu.
        engine.Scenes.Register(ScreenScenes.Home, _ => homeBuilds++);
        panel.itemButtons[nameof(GameManager.Ragdoll_Xam)].Click();
        Tap(new Vector2(engine.UI.ScreenSize.X * 0.25f, engine.UI.ScreenSize.Y * 0.6f));
        Manager.isBattle = true;
        engine.Objects.FindAll<UiButton>().Single(b => b.Name == "btnHome").Click();
        Assert.False(Manager.isBattle);
        Assert.Empty(Controller.listObject_Left);
        Assert.True(panel.panelLoadHome!.ActiveSelf);
        // Waits at most 300 frames, or five seconds, and stops at the first build. If the scene
        // never loads, the count stays 0 and the check below fails.
        for (int i = 0; i < 60 * 5 && homeBuilds == 0; i++) engine.Frame(Step);
        Assert.Equal(1, homeBuilds);
    }

    [Fact]
    public void Clear_left_in_the_level_gap_keeps_the_coins_and_does_not_throw()
    {
        Open(campaign: true, unlocked: 4, current: 0);
        // The level needs time to start before CampainManager.Instance and its coin budget can be
        // read.
        engine.RunSeconds(1f, Step);
        int budget = CampainManager.Instance!.coin;
        // Acts as if 20 coins had been spent; clearing the left side must bring the balance back
        // to the full budget.
        SaveData.SetCoin(budget - 20);
        panel.Btn_RemoveObject_L();
        Assert.Equal(budget, SaveData.Coin);

        // Between two levels there is no level controller: the balance stays as it is.
        SaveData.SetCoin(7);
        SpawnManager.Instance!.NextLevel();
        // One frame is enough to remove the old level, and NextLevelDelay keeps the new one from
        // arriving yet, so Instance is null here.
        engine.Frame(Step);
        Assert.Null(CampainManager.Instance);
        panel.Btn_RemoveObject_L();
        Assert.Equal(7, SaveData.Coin);
    }

    // ---- window sizes --------------------------------------------------------------------

    [Theory]
    [InlineData(960, 540)]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void At_every_window_size_the_panels_buttons_stay_inside_and_take_their_clicks(int width, int height)
    {
        Open(campaign: true, unlocked: 25);
        // Rendering and UI keep separate screen sizes, so both are changed, and the frame lets the
        // layout settle.
        engine.Rendering.SetScreenSize(width, height);
        engine.UI.SetScreenSize(width, height);
        engine.Frame(Step);
        for (int tab = 0; tab < PanelGameplay.TabCount; tab++)
        {
            TabOperations[tab](panel);
            var pager = panel.content[tab]!.GetComponent<ItemPager>()!;
            for (int page = 0; page < pager.PageCount; page++)
            {
                pager.Show(page);
                // Collected again for every page, because turning the page changes which item
                // buttons are active.
                var buttons = engine.Objects.FindAll<UiButton>().Where(b => b.IsActiveAndEnabled).ToList();
                // The top bar's three, battle, clear blue, seven tabs, hide, and the page's items.
                Assert.True(buttons.Count >= 13 + Math.Min(ArenaPanel.CardsPerPage, ItemBarPages.Pages[tab].Items.Count - page * ArenaPanel.CardsPerPage));
                foreach (var b in buttons)
                {
                    var r = b.GetComponent<UiRect>()!.ScreenRect;
                    // Half a pixel is allowed on the right and top edges, where scaling can leave
                    // a small fraction.
                    Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f,
                        $"{b.Name} at {r} leaves the {width} × {height} window");
                    // The button's centre must hit that same button, so a panel or neighbour lying
                    // over it fails the test.
                    Assert.Same(b, ButtonAt(r.Center));
                }
            }
        }
    }

    private UiButton? ButtonAt(Vector2 point)
    {
        // The ray may hit an icon or text inside a button, so the search climbs from the hit
        // object to the nearest one with a UiButton. It gives null when nothing is hit or no
        // parent is a button.
        for (var t = engine.UI.Raycast(point)?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UiButton>() is { } b) return b;
        return null;
    }
}
