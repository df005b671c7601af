using System.Globalization;
using System.Numerics;
using RagdollArena.Content.Services;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Setup.Campaign;
using RagdollArena.UI;
using static RagdollArena.Content.Screens.ScreenPalette;

namespace RagdollArena.Content.Screens;

/// <summary>
/// The home menu: title, the sandbox/campaign toggle, the sandbox page with six map cards, the
/// campaign page with 25 level buttons and the coin balance, and PLAY, which hands over to the
/// arena's loading screen.
/// </summary>
public static class HomeScene
{
    /// <summary>Number of campaign levels on the campaign page.</summary>
    public const int LevelCount = 25;

    /// <summary>Size of a map card in canvas units (preview and name strip).</summary>
    public static readonly Vector2Int MapCardSize = new(290, 170);

    /// <summary>Size of a level button.</summary>
    public static readonly Vector2Int LevelButtonSize = new(112, 56);

    /// <summary>Size of a mode button.</summary>
    public static readonly Vector2Int ModeButtonSize = new(230, 60);

    /// <summary>Size of the play button.</summary>
    public static readonly Vector2Int PlayButtonSize = new(260, 84);

    /// <summary>Size of the sandbox and campaign pages.</summary>
    public static readonly Vector2 PageSize = new(1000, 420);

    /// <summary>The chosen mode's tint.</summary>
    public static readonly Vector4 ChosenMode = ToVector(ActionOrange);

    /// <summary>The other mode's tint.</summary>
    public static readonly Vector4 OtherMode = ToVector(Color.FromHex("#C9D3E0"));

    /// <summary>Registers the scene under <see cref="ScreenScenes.Home"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(ScreenScenes.Home, e => Build(e));
    }

    /// <summary>Builds the home menu; PLAY loads <paramref name="arenaScene"/> through the loading screen.</summary>
    public static PanelHome Build(Engine engine, string arenaScene = ScreenScenes.Arena)
    {
        if (RootManager.Instance is null) ServiceObjects.CreatePersistentManagers(engine);
        AudioManagerSetup.Build(engine);
        var canvas = ScreenCanvas.Create(engine, "Home canvas");
        var root = canvas.GameObject;
        ScreenBackdrop.Build(root);
        ScreenBackdrop.AddFighters(root, 1f, 150f, 62f);

        var menu = ScreenWidgets.Group(root, "PanelHome");
        var home = menu.AddComponent<PanelHome>();
        home.coSelect = ChosenMode;
        home.coOld = OtherMode;
        home.selectLevel = LevelMarker();

        ScreenWidgets.ShadowedLabel(menu, "Title", HomeTexts.GameTitle, ScreenType.Title, new Vector2(0f, 1f), new Vector2(620, 64), new Vector2(40 + 310, -52),
            UiTextAlignment.MiddleLeft);

        home.btnSandBox = ModeButton(menu, "btnSandBox", HomeTexts.Sandbox, new Vector2(-125, -126), home.BtnSandbox);
        home.btnCampaign = ModeButton(menu, "btnCampaign", HomeTexts.Campaign, new Vector2(125, -126), home.BtnCampains);

        home.sandbox = BuildSandboxPage(menu, home);
        home.campains = BuildCampaignPage(menu, home);

        ScreenWidgets.Button(menu, "btnPlay", HomeTexts.Play, new Vector2(0.5f, 0f), PlayButtonSize, new Vector2(0f, 16 + PlayButtonSize.Y / 2f),
            ActionOrange, home.BtnPlay, ScreenType.Heading);

        home.panelLoadingGame = LoadingScreens.BuildArenaLoading(root, arenaScene).GameObject;
        return home;
    }

    private static UiButton ModeButton(GameObject parent, string name, string caption, Vector2 position, Action onClick)
    {
        // A white face, so that the menu's tint shows as the mode colour.
        return ScreenWidgets.Button(parent, name, caption, new Vector2(0.5f, 1f), ModeButtonSize, position, Color.White, onClick);
    }

    private static GameObject Page(GameObject parent, string name, string heading, Vector2 size)
    {
        var page = new GameObject(parent.Engine, name);
        page.Transform.SetParent(parent.Transform, false);
        var card = page.AddComponent<UiImage>();
        card.Rect.Place(new Vector2(0.5f, 0.5f), size, new Vector2(0, -30));
        card.Texture = ScreenArt.Panel((int)size.X, (int)size.Y, 18f);
        card.Color = ToVector(Slate.WithAlpha(PanelAlpha));
        ScreenWidgets.Label(page, "Heading", heading, ScreenType.Heading, true, TextOnDark, new Vector2(0f, 1f), new Vector2(size.X - 60, 40), new Vector2(size.X / 2f, -30),
            UiTextAlignment.MiddleLeft);
        return page;
    }

    private static GameObject BuildSandboxPage(GameObject parent, PanelHome home)
    {
        var page = Page(parent, "sandbox", HomeTexts.ChooseMap, PageSize);
        var highlights = new GameObject?[MapPreviews.Names.Length];
        for (int i = 0; i < MapPreviews.Names.Length; i++)
        {
            int index = i;
            var at = new Vector2(-314 + 314 * (i % 3), 54 - 180 * (i / 3));
            var card = ScreenWidgets.Button(page, $"map {i + 1}", "", new Vector2(0.5f, 0.5f), MapCardSize, at, Color.FromHex("#F4F6FA"), () => home.SelectMap(index));
            var face = card.GameObject;
            // The caption sits on the name strip; the preview fills the rest of the face.
            var caption = face.GetComponentInChildren<UiLabel>()!;
            caption.Text = MapPreviews.Names[i];
            caption.FontSize = ScreenType.Label;
            caption.Rect.Place(new Vector2(0.5f, 0f), new Vector2(MapCardSize.X - 20, 34), new Vector2(0, ScreenArt.ShadowDepth + 19));
            // The previews arrive one a frame over the map's sky colour, so the menu opens at once.
            var preview = ScreenWidgets.Image(face, "preview", new Vector2(0.5f, 1f), new Vector2(MapPreviews.Width, MapPreviews.Height - 6),
                new Vector2(0, -5 - (MapPreviews.Height - 6) / 2f), null, ToVector(Maps.MapTable.Rows[i].SkyBottom));
            var lazy = preview.GameObject.AddComponent<LazyPicture>();
            lazy.image = preview;
            lazy.paint = () => MapPreviews.Preview(index);
            var ring = ScreenWidgets.Image(face, "select", new Vector2(0.5f, 0.5f), new Vector2(MapCardSize.X + 14, MapCardSize.Y + 10), new Vector2(0, 1),
                ScreenArt.Ring(MapCardSize.X + 14, MapCardSize.Y + 10, 16f, 5f), ToVector(Coin));
            highlights[i] = ring.GameObject;
        }
        home.select = highlights;
        return page;
    }

    private static GameObject BuildCampaignPage(GameObject parent, PanelHome home)
    {
        var page = Page(parent, "campains", HomeTexts.ChooseLevel, PageSize);
        // Top right of the page: the coins the chosen level gives to spend (the balance left over from
        // the last battle means nothing here; every level starts on its own budget).
        ScreenWidgets.Label(page, "budget caption", HomeTexts.Budget, ScreenType.Label, false, TextOnDark, new Vector2(1f, 1f), new Vector2(120, 40),
            new Vector2(-250, -34), UiTextAlignment.MiddleRight);
        ScreenWidgets.Image(page, "coin", new Vector2(1f, 1f), new Vector2(34, 34), new Vector2(-150, -34), ScreenArt.CoinIcon(34));
        var budget = ScreenWidgets.Label(page, "coins", "", ScreenType.Heading, true,
            ToVector(Coin), new Vector2(1f, 1f), new Vector2(110, 40), new Vector2(-70, -34), UiTextAlignment.MiddleLeft);
        budget.GameObject.AddComponent<LevelBudgetLabel>().label = budget;

        var grid = ScreenWidgets.Group(page, "levels");
        // Built hidden, so that each button's lock and level 1's self-selection run once every field is set.
        grid.SetActive(false);
        for (int i = 0; i < LevelCount; i++)
        {
            int col = i % 5, row = i / 5;
            var at = new Vector2(-2 * 140 + col * 140, 110 - row * 66);
            var item = default(ItemLevel);
            var button = ScreenWidgets.Button(grid, $"level {i + 1}", (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 0.5f), LevelButtonSize, at,
                Color.FromHex("#F4F6FA"), () => item!.SelectItem(item.GameObject), ScreenType.Heading);
            var padlock = ScreenWidgets.Image(button.GameObject, "lock", new Vector2(1f, 1f), new Vector2(30, 30), new Vector2(-10, -12), ScreenArt.Padlock(30));
            item = button.GameObject.AddComponent<ItemLevel>();
            item.Index = i;
            item.lockObj = padlock.GameObject;
            item.btnPress = button;
        }
        // The menu opens on the sandbox page; the campaign page's buttons wake when it is shown.
        page.SetActive(false);
        grid.SetActive(true);
        return page;
    }

    /// <summary>The marker on the chosen level button: a gold ring round it.</summary>
    private static Template LevelMarker() => new("Level marker", obj =>
    {
        var ring = obj.AddComponent<UiImage>();
        ring.Rect.Stretch(-6f);
        ring.Texture = ScreenArt.Ring(LevelButtonSize.X + 12, LevelButtonSize.Y + 12, 16f, 5f);
        ring.Color = ToVector(Coin);
        ring.RaycastTarget = false;
    });
}
