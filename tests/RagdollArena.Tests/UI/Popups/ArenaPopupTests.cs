/*
 * Builds the real arena scene without a window and checks its popups: which buttons they offer,
 * how they close and whether they fit the screen. OpenArena prepares the scene in the wanted mode
 * and returns the controller, whose fields lead to most of the panels. Panels it does not expose
 * are looked up by component with FindHidden. The tests show a popup by activating its object,
 * step frames and then read buttons, flags and active states. The home menu is replaced by a scene
 * that counts its builds, so leaving the arena can be checked.
 */
using System.Numerics;
using RagdollArena.Content.Arena;
using RagdollArena.Content.Screens;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Platform.UI;
using RagdollArena.Tests.Storage;
using RagdollArena.UI;
using RagdollArena.UI.Popups;

namespace RagdollArena.Tests.UI.Popups;

/// <summary>The popups as the real arena scene builds them, headless: wiring, the back key, and their layout at several window sizes.</summary>
public sealed class ArenaPopupTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly TempDataFolder folder = new();
    private readonly Engine engine = new(new EngineOptions { Seed = 6 });
    private int homeBuilds;

    /// <summary>
    /// The services and both scenes must be in place before OpenArena loads anything, and the
    /// temporary folder keeps saved data apart from other tests.
    /// </summary>
    public ArenaPopupTests()
    {
        PlatformServices.Current = PlatformServices.CreateHeadless(folder.Path, new ManualDateTimeSource(new DateTime(2026, 1, 5, 12, 0, 0)));
        ArenaScene.Register(engine);
        engine.Scenes.Register(ScreenScenes.Home, _ => homeBuilds++);
    }

    public void Dispose()
    {
        PlatformServices.ClearCurrent();
        folder.Dispose();
    }

    /// <summary>
    /// Opens the arena at 1280 × 720 in the given mode. The first load is needed because the mode
    /// is stored on RootManager, which has to exist before it can be set; that object and its flag
    /// then carry over into the second load.
    /// </summary>
    private GameController OpenArena(bool campaign)
    {
        engine.Rendering.SetScreenSize(1280, 720);
        engine.UI.SetScreenSize(1280, 720);
        engine.Scenes.Load(ArenaScene.Name);
        engine.Frame(Step);
        RootManager.Instance!.isCampaigns = campaign;
        // Built again now that the mode is set, as the home menu's PLAY does.
        engine.Scenes.Load(ArenaScene.Name);
        engine.Frame(Step);
        engine.Frame(Step);
        return GameController.Instance ?? throw new InvalidOperationException("The arena has no controller.");
    }

    /// <summary>
    /// Lists the choices a popup offers, by label text or by name where there is no label. Backdrop
    /// and Card are left out because they are buttons in type but not choices to read. The order of
    /// the result matters, as the caller compares whole sequences.
    /// </summary>
    private static IEnumerable<string> ShownButtons(GameObject popup) =>
        popup.GetComponentsInChildren<UiButton>().Where(b => b.IsActiveAndEnabled && b.GameObject.Name != "Backdrop" && b.GameObject.Name != "Card")
            .Select(b => b.GameObject.GetComponentInChildren<UiLabel>()?.Text ?? b.Name);

    /// <summary>
    /// In sandbox mode both popups offer just OK. In the campaign the green one leads on to the
    /// next level and the red one offers another try.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { PopupTexts.MainMenu, PopupTexts.NextLevel }, new[] { PopupTexts.MainMenu, PopupTexts.TryAgain })]
    [InlineData(false, new[] { PopupTexts.Ok }, new[] { PopupTexts.Ok })]
    public void Only_the_green_popup_of_the_campaign_offers_the_next_level(bool campaign, string[] green, string[] red)
    {
        var c = OpenArena(campaign);
        c.panelGreenWin!.SetActive(true);
        c.panelRedWin!.SetActive(true);
        engine.Frame(Step);
        Assert.True(c.panelGreenWin.GetComponent<PanelWinAll>()!.isGreen);
        Assert.False(c.panelRedWin.GetComponent<PanelWinAll>()!.isGreen);
        Assert.Equal(green, ShownButtons(c.panelGreenWin));
        Assert.Equal(red, ShownButtons(c.panelRedWin));
    }

    [Fact]
    public void The_controller_shows_these_popups_for_the_limits_and_the_reward()
    {
        var c = OpenArena(campaign: false);
        foreach (var panel in new[] { c.panelLimitHumanGreen, c.panelLimitHumanRed, c.panelLimitCoin })
            Assert.NotNull(panel!.GetComponent<PanelLimitHuman>());
        var reward = c.panelReward!.GetComponent<PanelReward>()!;
        Assert.NotNull(reward.panelNotInternet!.GetComponent<PanelNotInternet>());
        Assert.All(new[] { c.panelLimitCoin!, c.panelReward, c.panelGreenWin!, c.panelRedWin! }, p => Assert.False(p.ActiveSelf));

        // A limit notice goes by itself after a second.
        c.panelLimitCoin!.SetActive(true);
        // Samples on both sides of the second, at 0.9 s and at 1.1 s, so a notice that closes too
        // early or too late fails.
        engine.RunSeconds(0.9f, Step);
        Assert.True(c.panelLimitCoin.ActiveSelf);
        engine.RunSeconds(0.2f, Step);
        Assert.False(c.panelLimitCoin.ActiveSelf);
    }

    [Fact]
    public void The_reward_takes_away_the_badge_on_the_item_bar_s_card_of_each_item_it_unlocks()
    {
        var c = OpenArena(campaign: false);
        var reward = c.panelReward!.GetComponent<PanelReward>()!;
        // Collects the badges by reflection from the public fields whose names start with "lock".
        // A newly added one is therefore picked up by itself, and the count of 11 has to be raised
        // with it.
        var icons = typeof(PanelReward).GetFields().Where(f => f.Name.StartsWith("lock", StringComparison.Ordinal))
            .ToDictionary(f => f.Name, f => (GameObject?)f.GetValue(reward));
        Assert.Equal(11, icons.Count);
        Assert.All(icons.Values, icon => Assert.True(icon.Exists() && icon!.ActiveSelf));
        // Eleven different objects, so no two fields can point at the same card's badge.
        Assert.Equal(11, icons.Values.Distinct().Count());

        // Two items are marked as asked for before the video result arrives, to show that one
        // result unlocks each marked item and leaves the other nine alone.
        c.press_Tesla = true;
        c.press_Power = true;
        reward.OnRewardVideoResult(true);
        engine.Frame(Step);
        // Sorted by name, because reflection promises no order for fields.
        Assert.Equal(["lockPower", "lockTesla"], icons.Where(kv => !kv.Value!.ActiveSelf).Select(kv => kv.Key).Order(StringComparer.Ordinal));
        // The flag of an unlocked item turns false, while Magic, which was not asked for, keeps
        // its own.
        Assert.False(c.isRewardTesla);
        Assert.True(c.isRewardMagic);
    }

    /// <summary>
    /// TryHandle returns the name of the object that took the key, so each step checks who answered
    /// as well as what closed. Settings is opened before the reward, which makes the reward the
    /// first to close.
    /// </summary>
    [Fact]
    public void Esc_closes_the_popup_shown_last_then_the_one_under_it_then_leaves_for_the_home_menu_once()
    {
        var c = OpenArena(campaign: false);
        var settings = FindHidden<PanelSettings>();
        settings.GameObject.SetActive(true);
        c.panelReward!.SetActive(true);
        engine.Frame(Step);

        Assert.Equal("panelReward", BackHandler.TryHandle(engine));
        Assert.False(c.panelReward.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);
        Assert.Equal("panelSetting", BackHandler.TryHandle(engine));
        Assert.False(settings.GameObject.ActiveSelf);

        // Nothing open: the arena goes home through its loading screen, and a second Esc while it
        // loads does nothing.
        Assert.Equal("Popup canvas", BackHandler.TryHandle(engine));
        var loading = FindHidden<LoadingHome>();
        Assert.True(loading.GameObject.ActiveSelf);
        Assert.Equal("panelLoadHome", BackHandler.TryHandle(engine));
        // Allows up to 5 seconds for the way home, then one more frame, in which a second load
        // caused by the extra Esc could show.
        for (int i = 0; i < 60 * 5 && homeBuilds == 0; i++) engine.Frame(Step);
        engine.Frame(Step);
        Assert.Equal(1, homeBuilds);
    }

    /// <summary>
    /// Campaign mode is used because its win popups carry two buttons each and so need the most
    /// room.
    /// </summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1600, 1000)]
    [InlineData(1150, 720)]
    public void Every_popup_keeps_its_buttons_inside_the_window_and_clickable_after_a_resize(int width, int height)
    {
        var c = OpenArena(campaign: true);
        engine.Rendering.SetScreenSize(width, height);
        engine.UI.SetScreenSize(width, height);
        engine.Frame(Step);
        var popups = new[] { FindHidden<PanelSettings>().GameObject, c.panelGreenWin!, c.panelRedWin!, c.panelReward!, c.panelLimitCoin! };
        foreach (var popup in popups)
        {
            popup.SetActive(true);
            // A popup still growing would report a smaller rectangle and could pass although its
            // full size does not fit.
            engine.RunSeconds(0.3f, Step); // past the entrance, at full size
            var buttons = popup.GetComponentsInChildren<UiButton>().Where(b => b.IsActiveAndEnabled && b.GameObject.Name != "Backdrop").ToList();
            Assert.NotEmpty(buttons);
            foreach (var b in buttons)
            {
                var r = b.GetComponent<UiRect>()!.ScreenRect;
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f,
                    $"{popup.Name}/{b.Name} at {r} leaves the {width} × {height} window");
                // The card must fit the window like the buttons, but its centre may lie under
                // other elements, so it is left out of the hit test.
                if (b.GameObject.Name != "Card") Assert.Same(b, ButtonAt(r.Center));
            }
            // Hidden again so that it does not cover the next popup.
            popup.SetActive(false);
        }
    }

    /// <summary>
    /// Climbs from the graphic under the point to the nearest button above it, so a hit on a
    /// button's label counts as the button; null if there is none.
    /// </summary>
    private UiButton? ButtonAt(Vector2 point)
    {
        for (var t = engine.UI.Raycast(point)?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UiButton>() is { } b) return b;
        return null;
    }

    /// <summary>
    /// Searches all the engine's objects, so it also finds popups that are still inactive.
    /// Destroyed ones are skipped, since the arena is loaded twice and leftovers of the first build
    /// must not count. Single throws unless exactly one object carries the component.
    /// </summary>
    private T FindHidden<T>() where T : Component =>
        engine.Objects.All.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<T>()).OfType<T>().Single();

}
