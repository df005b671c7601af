/*
 * Runs the home menu without a window and checks the chosen map, the mode, the pages, the level
 * markers and how the canvas fits different screens. Each test gets its own engine and temporary
 * data folder, and the menu tests go through OpenHome, which loads the scene and steps two frames.
 * Results are read back from SaveData and RootManager as well as from the panel, so state that
 * outlives the panel is covered too. The arena is a small scene that records how often it was
 * built and in which mode. The aspect and fit tests call UIMeage directly and open no scene.
 */
using System.Numerics;
using RagdollArena.Content.Screens;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Platform.UI;
using RagdollArena.Tests.Storage;
using RagdollArena.UI;

namespace RagdollArena.Tests.UI;

/// <summary>The home menu scene and the canvas fit, headless.</summary>
public sealed class HomeMenuTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly TempDataFolder folder = new();
    private readonly Engine engine = new(new EngineOptions { Seed = 4 });
    /// <summary>
    /// Null until the arena has been built, so a load that did not happen cannot pass for sandbox
    /// mode.
    /// </summary>
    private bool? arenaSawCampaign;
    private int arenaBuilds;

    /// <summary>
    /// Puts the platform services in place before any scene loads. Saved data goes to this test's
    /// own folder and the clock stands still, so one test's choices cannot show up in the next.
    /// </summary>
    public HomeMenuTests()
    {
        PlatformServices.Current = PlatformServices.CreateHeadless(folder.Path, new ManualDateTimeSource(new DateTime(2026, 1, 5, 12, 0, 0)));
        HomeScene.Register(engine);
        // Reads the mode while the scene is being built, because that is when the arena needs it;
        // a mode set after the load would be recorded wrongly here.
        engine.Scenes.Register(ScreenScenes.Arena, _ =>
        {
            arenaBuilds++;
            arenaSawCampaign = RootManager.Instance?.isCampaigns;
        });
    }

    /// <summary>
    /// The current services are static and would outlive this test, so they are cleared before the
    /// folder they point at goes away.
    /// </summary>
    public void Dispose()
    {
        PlatformServices.ClearCurrent();
        folder.Dispose();
    }

    /// <summary>
    /// Loads the menu, or loads it again, and returns the panel of the latest load. A caller that
    /// opens the menu twice must use the new return value, not the panel it held before.
    /// </summary>
    private PanelHome OpenHome()
    {
        engine.Scenes.Load(ScreenScenes.Home);
        engine.Frame(Step);
        engine.Frame(Step);
        return PanelHome.Instance ?? throw new InvalidOperationException("The home scene has no home panel.");
    }

    /// <summary>
    /// Returns the index of the lit map highlight. It fails if none or more than one is lit, so
    /// each use also checks that the highlights exclude each other.
    /// </summary>
    private static int ActiveHighlight(PanelHome home)
    {
        var active = home.select.Select((o, i) => (o, i)).Where(x => x.o!.ActiveSelf).Select(x => x.i).ToArray();
        return Assert.Single(active);
    }

    /// <summary>
    /// Class 1 is the wide phone shape, class 2 the squarer shapes, and class 0 takes 16:9 together
    /// with the ratios that fall in no band. So 2340 × 1080 (2.167) gives 1, while both 2.0 below
    /// it and 2.37 above it give 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0)]  // 16:9, r ≈ 1.778
    [InlineData(2340, 1080, 1)]  // r ≈ 2.167
    [InlineData(2048, 1536, 2)]  // 4:3, r ≈ 1.333
    [InlineData(1280, 800, 2)]   // 16:10, r = 1.6 exactly
    [InlineData(2000, 1000, 0)]  // r = 2, in no band
    [InlineData(1000, 1000, 2)]  // square
    [InlineData(1080, 1920, 0)]  // portrait: the larger side over the smaller
    [InlineData(1500, 1000, 0)]  // r = 1.5: the band 1.3 … 1.5 is open at its top
    [InlineData(2560, 1080, 0)]  // 21:9, r ≈ 2.37
    [InlineData(1400, 1000, 2)]  // r = 1.4, inside the 4:3 band
    public void Aspect_classes_by_screen_shape(int width, int height, int expected)
    {
        Assert.Equal(expected, UIMeage.AspectClass(width, height));
    }

    /// <summary>
    /// A match of 1 scales the canvas by the window's height and 0 scales it by the width.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 0f)]
    public void Wide_classes_follow_the_height_and_square_ones_the_width(int aspectClass, float match)
    {
        Assert.Equal(match, UIMeage.MatchFor(aspectClass));
    }

    /// <summary>
    /// The class alone is not enough to choose the match. At 1250 × 720 the height gives a scale of
    /// 1 and a canvas 1250 units wide, less than the 1280 of the layout. The width gives 1250 /
    /// 1280 ≈ 0.977, so the canvas becomes 1280 × 737 and both sides are large enough.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]   // 16:9: the class's height match gives the reference exactly
    [InlineData(2560, 1080, 1f)]  // 21:9: wider than the layout, by the height
    [InlineData(1024, 768, 0f)]   // 4:3: the class's width match
    [InlineData(1280, 800, 0f)]   // 16:10
    [InlineData(1150, 720, 0f)]   // r ≈ 1.6: class 0 by the height would be 1150 units wide, too narrow
    [InlineData(1250, 720, 0f)]   // r ≈ 1.74, inside the 16:9 band, still 30 units short by the height
    [InlineData(1700, 1000, 0f)]  // r = 1.7, on the band's open edge
    [InlineData(1000, 1000, 0f)]  // square
    public void The_fit_never_leaves_the_canvas_narrower_or_shorter_than_the_layout(int width, int height, float expected)
    {
        var reference = ScreenCanvas.Reference;
        float match = UIMeage.FitMatch(width, height, reference);
        Assert.Equal(expected, match);
        // Checks the outcome as well as the chosen match: the window divided by the scale is the
        // canvas size in layout units. The half unit allows for float rounding.
        float scale = Canvas.ComputeScaleFactor(new Vector2(width, height), reference, match);
        Assert.True(width / scale >= reference.X - 0.5f && height / scale >= reference.Y - 0.5f,
            $"a {width} × {height} window gives a canvas of {width / scale} × {height / scale}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1150, 720)]
    public void After_a_resize_the_fit_is_applied_again_and_every_button_stays_inside_the_window(int width, int height)
    {
        // The renderer and the UI are each told the window size, so both calls are needed, and
        // they come before the menu opens so that it is first fitted at 16:9.
        engine.Rendering.SetScreenSize(1280, 720);
        engine.UI.SetScreenSize(1280, 720);
        var home = OpenHome();
        var canvas = home.GameObject.GetComponentInParent<Canvas>()!;
        Assert.Equal(1f, canvas.MatchWidthOrHeight);

        engine.Rendering.SetScreenSize(width, height);
        engine.UI.SetScreenSize(width, height);
        // The fit is checked after a frame has run, which gives the menu the chance to notice the
        // new size.
        engine.Frame(Step);
        Assert.Equal(UIMeage.FitMatch(width, height, canvas.ReferenceResolution), canvas.MatchWidthOrHeight);

        // One page is shown at a time and hidden again, because a page left open could cover the
        // buttons of the next one and spoil the hit test.
        foreach (var page in new[] { home.sandbox!, home.campains! })
        {
            page.SetActive(true);
            var buttons = engine.Objects.FindAll<UiButton>().Where(b => b.IsActiveAndEnabled).ToList();
            Assert.NotEmpty(buttons);
            foreach (var b in buttons)
            {
                var r = b.GetComponent<UiRect>()!.ScreenRect;
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f,
                    $"{b.Name} at {r} leaves the {width} × {height} window");
                // The button's centre is where a click lands, and it must reach this button.
                Assert.Same(b, ButtonAt(r.Center));
            }
            page.SetActive(false);
        }
    }

    /// <summary>
    /// Finds the button a click at this point would reach: the raycast gives the graphic that was
    /// hit, and the loop climbs its parents to the nearest button. A label or icon therefore counts
    /// as its button, and null means that nothing was hit or that no button stands above it.
    /// </summary>
    private UiButton? ButtonAt(Vector2 point)
    {
        for (var t = engine.UI.Raycast(point)?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UiButton>() is { } b) return b;
        return null;
    }

    [Fact]
    public void The_menu_opens_in_sandbox_mode_on_the_first_map_whatever_was_played_before()
    {
        SaveData.SetSelectedMap(4);
        var home = OpenHome();
        // The mode lives in RootManager rather than in the panel, so it has to be dirtied by hand
        // to show that opening the menu resets it.
        RootManager.Instance!.isCampaigns = true;
        // Opening the menu again, as after a campaign battle.
        home = OpenHome();
        Assert.Equal(0, SaveData.SelectedMap);
        Assert.False(RootManager.Instance!.isCampaigns);
        Assert.Equal(0, ActiveHighlight(home));
        Assert.True(home.sandbox!.ActiveSelf);
        Assert.False(home.campains!.ActiveSelf);
        Assert.Equal(home.coSelect, home.btnSandBox!.TargetGraphic!.Color);
        Assert.Equal(home.coOld, home.btnCampaign!.TargetGraphic!.Color);
        Assert.Equal(6, home.select.Length);
    }

    /// <summary>
    /// Picks map 3 first, because the menu opens on map 0 and a mode button that wrongly reset the
    /// map would go unnoticed there.
    /// </summary>
    [Fact]
    public void Mode_buttons_change_the_mode_tints_and_pages_but_never_the_saved_map()
    {
        var home = OpenHome();
        home.SelectMap(3);
        Assert.Equal(3, SaveData.SelectedMap);
        Assert.Equal(3, ActiveHighlight(home));

        home.BtnCampains();
        Assert.True(RootManager.Instance!.isCampaigns);
        Assert.False(home.sandbox!.ActiveSelf);
        Assert.True(home.campains!.ActiveSelf);
        Assert.Equal(home.coOld, home.btnSandBox!.TargetGraphic!.Color);
        Assert.Equal(home.coSelect, home.btnCampaign!.TargetGraphic!.Color);
        Assert.Equal(3, SaveData.SelectedMap);

        home.BtnSandbox();
        Assert.False(RootManager.Instance!.isCampaigns);
        Assert.True(home.sandbox.ActiveSelf);
        Assert.Equal(3, SaveData.SelectedMap);
        Assert.Equal(3, ActiveHighlight(home));
    }

    /// <summary>
    /// The campaign case presses the mode button and picks no map, the sandbox case picks map 2.
    /// Both then press the real play button, found by its object name.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_hands_over_to_the_loading_screen_which_loads_the_arena_once_in_the_chosen_mode(bool campaign)
    {
        var home = OpenHome();
        if (campaign) home.btnCampaign!.Click();
        else home.SelectMap(2);
        engine.Objects.FindAll<UiButton>().Single(b => b.Name == "btnPlay").Click();
        Assert.False(home.GameObject.ActiveSelf);
        Assert.True(home.panelLoadingGame!.ActiveSelf);
        // Esc while the arena loads neither quits nor goes back: the loading screen takes it.
        Assert.Equal("panelLoadingGame", BackHandler.TryHandle(engine));
        // Waits at most 8 seconds of frames for the arena, then runs another half second so that a
        // second load would show up in the count.
        for (int i = 0; i < 60 * 8 && arenaBuilds == 0; i++) engine.Frame(Step);
        for (int i = 0; i < 30; i++) engine.Frame(Step);
        Assert.Equal(1, arenaBuilds);
        Assert.Equal(campaign, arenaSawCampaign);
        // Opening the menu set the map to 0 and the campaign case never changed it, so 0 is
        // expected there.
        Assert.Equal(campaign ? 0 : 2, SaveData.SelectedMap);
    }

    /// <summary>
    /// Follows the level markers from the page's opening choice through clicks on open and locked
    /// levels to their removal. Saved levels count from 0 while budgets count from 1, so pressing
    /// the fourth button stores 3 and shows Budget(4).
    /// </summary>
    [Fact]
    public void Level_markers_sit_on_their_buttons_and_are_all_removed_together()
    {
        SaveData.SetUnlockedLevel(3);
        SaveData.SetCurrentLevel(2);
        var home = OpenHome();
        // The page's parts are found by object name, so renaming "levels", "lock" or "coins" in
        // the scene breaks this test.
        var levels = home.campains!.Transform.Children.Single(c => c.GameObject.Name == "levels").Children;
        Assert.Equal(HomeScene.LevelCount, levels.Count);
        // The campaign page opens with the marker on level 1, which becomes the current level.
        home.BtnCampains();
        Assert.Same(levels[0], Assert.Single(home.listLevelObject).Transform.Parent);
        Assert.Equal(0, SaveData.CurrentLevel);
        // Levels 1 to 4 are open, the rest show their padlock and refuse the press.
        var buttons = levels.Select(l => l.GameObject.GetComponent<UiButton>()!).ToArray();
        Assert.Equal(Enumerable.Range(0, HomeScene.LevelCount).Select(i => i <= 3), buttons.Select(b => b.Interactable));
        Assert.Equal(Enumerable.Range(0, HomeScene.LevelCount).Select(i => i > 3),
            levels.Select(l => l.Children.Single(c => c.GameObject.Name == "lock").GameObject.ActiveSelf));
        // The page shows the chosen level's budget, not the balance left from the last battle.
        engine.Frame(Step);
        var budget = home.campains.Transform.Children.Single(c => c.GameObject.Name == "coins").GameObject.GetComponent<UiLabel>()!;
        Assert.Equal(RagdollArena.Content.Campaign.CampaignBudgets.Budget(1).ToString(System.Globalization.CultureInfo.InvariantCulture), budget.Text);
        buttons[3].Click();
        Assert.Equal(3, SaveData.CurrentLevel);
        Assert.Same(levels[3], Assert.Single(home.listLevelObject).Transform.Parent);
        engine.Frame(Step);
        Assert.Equal(RagdollArena.Content.Campaign.CampaignBudgets.Budget(4).ToString(System.Globalization.CultureInfo.InvariantCulture), budget.Text);
        // The fifth button is locked, so the press must leave the current level at 3.
        buttons[4].Click();
        Assert.Equal(3, SaveData.CurrentLevel);
        home.RemoveToppingPrefabs();
        Assert.Empty(home.listLevelObject);

        // Called directly, Spawn_Select adds a marker without taking away the earlier one, which
        // gives the two needed to test removal as a group.
        home.Spawn_Select(levels[3].GameObject);
        home.Spawn_Select(levels[7].GameObject);
        Assert.Equal(2, home.listLevelObject.Count);
        Assert.Same(levels[3], home.listLevelObject[0].Transform.Parent);
        Assert.Equal(Vector2.One, home.listLevelObject[1].Transform.LocalScale);
        var first = home.listLevelObject[0];
        // Destroys one marker behind the list's back. Its entry stays in the list, as the second
        // marker is still found at index 1, so the removal below has to cope with a dead entry and
        // still destroy the live one.
        home.Destroy(first);
        engine.Frame(Step);

        var second = home.listLevelObject[1];
        home.RemoveToppingPrefabs();
        engine.Frame(Step);
        Assert.Empty(home.listLevelObject);
        Assert.False(second.Exists());
    }
}
