using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Setup;
using RagdollArena.UI;
using RagdollArena.UI.Popups;
using static RagdollArena.Content.Screens.ScreenPalette;

namespace RagdollArena.Content.Screens;

/// <summary>The arena's popups and its way back to the home menu, as <see cref="ArenaPopups.Build"/> made them.</summary>
public sealed record ArenaPopupSet(
    Canvas Canvas,
    PanelSettings Settings,
    PanelWinAll Green,
    PanelWinAll Red,
    PanelReward Reward,
    PanelNotInternet NotInternet,
    PanelLimitHuman LimitBlue,
    PanelLimitHuman LimitRed,
    PanelLimitHuman LimitCoins,
    LoadingHome HomeLoading);

/// <summary>
/// The arena's popups on a canvas of their own above the gameplay panel: settings, the green and
/// red win popups, the fighter and coin limits, the reward popup and the no-internet notice, each a
/// card on a dimmed backdrop, and the loading screen back to the home menu. The controller's panel
/// fields are set here, and Esc closes the popup on top, else leaves for the home menu.
/// </summary>
public static class ArenaPopups
{
    /// <summary>Size of a popup card in canvas units.</summary>
    public static readonly Vector2Int CardSize = new(560, 360);

    /// <summary>Size of the reward popup's card.</summary>
    public static readonly Vector2Int RewardSize = new(640, 420);

    /// <summary>Size of a short notice's card (limits, no connection).</summary>
    public static readonly Vector2Int NoticeSize = new(560, 250);

    /// <summary>Size of a popup button.</summary>
    public static readonly Vector2Int ButtonSize = new(156, 62);

    /// <summary>Sort order of the popups' canvas: above the gameplay panel.</summary>
    public const int CanvasOrder = 50;

    /// <summary>The card colours of the strip across each popup's top.</summary>
    public static readonly Color GreenStrip = Color.FromHex("#3FA34D");
    public static readonly Color RedStrip = Color.FromHex("#C8372D");
    public static readonly Color SettingsStrip = Color.FromHex("#4E5A75");
    public static readonly Color LimitStrip = ActionOrange;
    public static readonly Color NoInternetStrip = Color.FromHex("#7C8391");
    public static readonly Color RewardStrip = Color.FromHex("#8E5BD0");

    private static readonly Color Light = Color.FromHex("#F4F6FA");
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Builds the popups into the arena and sets the controller's win, limit and reward panels;
    /// <paramref name="gameplay"/>, when given, is the panel that leaves, resets and moves the arena on.
    /// </summary>
    public static ArenaPopupSet Build(Engine engine, PanelGameplay? gameplay = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var canvasObject = new GameObject(engine, "Popup canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = ScreenCanvas.Reference;
        canvas.SortOrder = CanvasOrder;
        var fit = canvasObject.AddComponent<UIMeage>();
        fit.can = canvas;
        var root = canvasObject;
        bool campaign = RootManager.Instance?.isCampaigns == true;

        // Later siblings draw on top: the notice about the connection opens over the reward popup,
        // and the loading screen covers everything.
        var settings = BuildSettings(root, gameplay);
        var green = BuildWin(root, true, campaign, gameplay, settings);
        var red = BuildWin(root, false, campaign, gameplay, settings);
        var limitBlue = Notice<PanelLimitHuman>(root, "panelLimitHumanGreen", LimitStrip, PopupTexts.TeamFullTitle, PopupTexts.BlueFull, PopupArt.TeamFull(64, TeamBlue));
        var limitRed = Notice<PanelLimitHuman>(root, "panelLimitHumanRed", LimitStrip, PopupTexts.TeamFullTitle, PopupTexts.RedFull, PopupArt.TeamFull(64, TeamRed));
        var limitCoins = Notice<PanelLimitHuman>(root, "panelLimitCoin", LimitStrip, PopupTexts.CoinsTitle, PopupTexts.CoinsLine, ScreenArt.CoinIcon(64));
        var reward = BuildReward(root);
        var notInternet = Notice<PanelNotInternet>(root, "panelNotInternet", NoInternetStrip, PopupTexts.NoInternetTitle, PopupTexts.NoInternetLine, PopupArt.NoSignal(64));
        reward.panelNotInternet = notInternet.GameObject;
        // One way home: the gameplay panel's own loading screen when it has one, moved over the
        // popups so that it covers a win popup left open behind it.
        var homeLoading = gameplay?.panelLoadHome?.GetComponent<LoadingHome>() ?? LoadingScreens.BuildHomeLoading(root);
        homeLoading.Transform.SetParent(root.Transform, false);
        settings.panelLoadHome = homeLoading.GameObject;

        // Esc with no popup open leaves for the home menu, as the settings popup's menu button does.
        var back = root.AddComponent<BackHandler>();
        back.order = BackHandler.ScreenOrder;
        back.onBack = settings.Btn_Exit;

        if (gameplay is not null)
        {
            ConnectRewardBadges(reward, gameplay);
            gameplay.panelSetting = settings.GameObject;
            gameplay.panelGreen = green.GameObject;
            gameplay.panelRed = red.GameObject;
            gameplay.panelLoadHome = homeLoading.GameObject;
        }
        if (GameController.Instance is { } controller)
        {
            controller.panelGreenWin = green.GameObject;
            controller.panelRedWin = red.GameObject;
            controller.panelLimitHumanGreen = limitBlue.GameObject;
            controller.panelLimitHumanRed = limitRed.GameObject;
            controller.panelLimitCoin = limitCoins.GameObject;
            controller.panelReward = reward.GameObject;
        }
        return new ArenaPopupSet(canvas, settings, green, red, reward, notInternet, limitBlue, limitRed, limitCoins, homeLoading);
    }

    /// <summary>
    /// Paints every picture the popups and the home loading screen use, ahead of the first arena:
    /// the cards are large and painted finely, and painting them all while the arena is built would
    /// hold its loading screen still for a second or two. One step a picture, so that a loading
    /// screen can spread them over its frames.
    /// </summary>
    public static IEnumerable<Action> PaintSteps()
    {
        foreach (var (size, strip) in new[]
        {
            (CardSize, SettingsStrip), (CardSize, GreenStrip), (CardSize, RedStrip),
            (NoticeSize, LimitStrip), (NoticeSize, NoInternetStrip), (RewardSize, RewardStrip),
        })
            yield return () => PopupArt.Card(size.X, size.Y, strip);
        foreach (var colour in new[] { Light, ActionOrange })
            foreach (var look in Enum.GetValues<UiButtonState>())
                yield return () => ScreenArt.ButtonFace(ButtonSize.X, ButtonSize.Y, colour, look);
        yield return () =>
        {
            PopupArt.Speaker(30, true);
            PopupArt.Speaker(30, false);
            PopupArt.Trophy(72);
            PopupArt.TeamFull(72, TeamRed);
            PopupArt.TeamFull(64, TeamBlue);
            PopupArt.TeamFull(64, TeamRed);
            PopupArt.NoSignal(64);
            PopupArt.Play(96);
            ScreenArt.CoinIcon(64);
        };
        yield return LoadingScreens.PaintAhead;
    }

    /// <summary>Runs every step of <see cref="PaintSteps"/> at once.</summary>
    public static void PaintAhead()
    {
        foreach (var step in PaintSteps()) step();
    }

    /// <summary>The reward popup's lock icon field for each reward item's lock flag.</summary>
    private static readonly Dictionary<string, Action<PanelReward, GameObject>> RewardIcons = new()
    {
        [nameof(GameController.isReward_LightRed)] = (r, o) => r.lockLigh_Red = o,
        [nameof(GameController.isReward_LightBlue)] = (r, o) => r.lockLigh_Blue = o,
        [nameof(GameController.isRewardRuyi)] = (r, o) => r.lockRuyi = o,
        [nameof(GameController.isRewardTesla)] = (r, o) => r.lockTesla = o,
        [nameof(GameController.isRewardStar)] = (r, o) => r.lockStar = o,
        [nameof(GameController.isRewardDragon)] = (r, o) => r.lockDragon = o,
        [nameof(GameController.isRewardMagic)] = (r, o) => r.lockMagic = o,
        [nameof(GameController.isRewardLaze)] = (r, o) => r.lockLaze = o,
        [nameof(GameController.isRewardAuto12)] = (r, o) => r.lockAuto12 = o,
        [nameof(GameController.isRewardTerminator)] = (r, o) => r.lockTerminator = o,
        [nameof(GameController.isRewardPower)] = (r, o) => r.lockPower = o,
    };

    // The item bar's cards of the reward items carry the badges the reward takes away.
    private static void ConnectRewardBadges(PanelReward reward, PanelGameplay gameplay)
    {
        foreach (var card in gameplay.GameObject.GetComponentsInChildren<ItemCard>(includeInactive: true))
            if (card.rewardLock is { } flag && card.rewardBadge.Exists() && RewardIcons.TryGetValue(flag.Name, out var set))
                set(reward, card.rewardBadge!);
    }

    private static PanelSettings BuildSettings(GameObject parent, PanelGameplay? gameplay)
    {
        var (root, card) = Popup(parent, "panelSetting", CardSize, SettingsStrip, PopupTexts.SettingsTitle);
        Sentence(card, PopupTexts.SettingsLine, 10);
        var settings = root.AddComponent<PanelSettings>();
        settings.panelGame = gameplay;
        // The two sound buttons share the first place of the row; the one showing tells the setting.
        var row = Row(card,
            (PopupTexts.SoundOn, Light, settings.Btn_SoundOn),
            (PopupTexts.MainMenu, Light, settings.Btn_Exit),
            (PopupTexts.Resume, ActionOrange, settings.Btn_ExitPoup));
        var soundOn = row[0];
        var soundOff = ScreenWidgets.Button(card, "btnSoundOff", PopupTexts.SoundOff, new Vector2(0.5f, 0f), ButtonSize, soundOn.GameObject.GetComponent<UiRect>()!.AnchoredPosition,
            Light, settings.Btn_SoundOff);
        soundOn.GameObject.Name = "btnSoundOn";
        Icon(soundOn, PopupArt.Speaker(30, true));
        Icon(soundOff, PopupArt.Speaker(30, false));
        settings.btnSoundOn = soundOn.GameObject;
        settings.btnSoundOff = soundOff.GameObject;
        root.GetComponent<BackHandler>()!.onBack = settings.Btn_ExitPoup;
        root.SetActive(false);
        return settings;
    }

    private static PanelWinAll BuildWin(GameObject parent, bool green, bool campaign, PanelGameplay? gameplay, PanelSettings settings)
    {
        var (root, card) = Popup(parent, green ? "panelGreen" : "panelRed", CardSize, green ? GreenStrip : RedStrip,
            green ? PopupTexts.BlueWins : PopupTexts.RedWins);
        var popup = root.AddComponent<PanelWinAll>();
        popup.isGreen = green;
        popup.gamePlay = gameplay;
        ScreenWidgets.Image(card, "Trophy", new Vector2(0.5f, 1f), new Vector2(72, 72), new Vector2(0, -PopupArt.StripHeight - 52),
            green ? PopupArt.Trophy(72) : PopupArt.TeamFull(72, TeamRed));

        // Each text comes with the buttons that belong to it; the popup shows one pair by the mode.
        var sandboxPart = ScreenWidgets.Group(card, "txtSan");
        Sentence(sandboxPart, green ? PopupTexts.BlueWinsSandbox : PopupTexts.RedWinsSandbox, -30);
        Row(sandboxPart, (PopupTexts.Ok, ActionOrange, popup.HideSelf));
        var campaignPart = ScreenWidgets.Group(card, "txtCam");
        Sentence(campaignPart, green ? PopupTexts.BlueWinsCampaign : PopupTexts.RedWinsCampaign, -30);
        if (green)
            Row(campaignPart, (PopupTexts.MainMenu, Light, settings.Btn_Exit), (PopupTexts.NextLevel, ActionOrange, () => NextLevel(popup)));
        else
            Row(campaignPart, (PopupTexts.MainMenu, Light, settings.Btn_Exit), (PopupTexts.TryAgain, ActionOrange, () => TryAgain(popup)));
        popup.txtSan = sandboxPart;
        popup.txtCam = campaignPart;
        // The red popup's parts are the scene's to set: here they follow the mode once, as built.
        if (!green)
        {
            sandboxPart.SetActive(!campaign);
            campaignPart.SetActive(campaign);
        }
        // Esc on a win: the campaign's popup stays for its buttons' sake, and Esc goes to the menu.
        root.GetComponent<BackHandler>()!.onBack = campaign ? settings.Btn_Exit : popup.HideSelf;
        root.SetActive(false);
        return popup;
    }

    private static void NextLevel(PanelWinAll popup)
    {
        popup.Btn_NextLevel();
        if (popup.gamePlay.Exists()) return;
        // Without a gameplay panel the arena moves on by itself: popup closed, sides cleared, next level copied.
        popup.HideSelf();
        ClearArena();
        SpawnManager.Instance?.NextLevel();
    }

    private static void TryAgain(PanelWinAll popup)
    {
        popup.HideSelf();
        if (popup.gamePlay.Exists())
        {
            popup.gamePlay.Btn_Reset();
            return;
        }
        // Both sides cleared and the level copied again, its budget restored.
        ClearArena();
        SpawnManager.Instance?.ResetLevel();
    }

    private static void ClearArena()
    {
        if (GameManager.Instance is { } manager) manager.isBattle = false;
        if (GameController.Instance is { } controller)
        {
            if (controller.btn_Battle.Exists()) controller.btn_Battle.GameObject.SetActive(true);
            controller.RemoveObject_Left();
            controller.RemoveObject_Right();
        }
    }

    private static PanelReward BuildReward(GameObject parent)
    {
        var (root, card) = Popup(parent, "panelReward", RewardSize, RewardStrip, PopupTexts.RewardTitle);
        var reward = root.AddComponent<PanelReward>();
        ScreenWidgets.Image(card, "Play", new Vector2(0.5f, 1f), new Vector2(96, 96), new Vector2(0, -PopupArt.StripHeight - 70), PopupArt.Play(96));
        Sentence(card, PopupTexts.RewardLine, -50);
        Row(card, (PopupTexts.NoThanks, Light, reward.Btn_OffPopup), (PopupTexts.Watch, ActionOrange, reward.WatchVideo));
        root.GetComponent<BackHandler>()!.onBack = reward.Btn_OffPopup;
        root.SetActive(false);
        return reward;
    }

    private static T Notice<T>(GameObject parent, string name, Color strip, string title, string line, Sprite icon) where T : Component, new()
    {
        var (root, card) = Popup(parent, name, NoticeSize, strip, title);
        ScreenWidgets.Image(card, "Icon", new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(70, -PopupArt.StripHeight / 2f + PopupArt.ShadowDepth / 2f), icon);
        ScreenWidgets.Label(card, "Line", line, ScreenType.Label + 2, false, TextOnDark, new Vector2(0.5f, 0.5f), new Vector2(NoticeSize.X - 160, 110),
            new Vector2(48, -PopupArt.StripHeight / 2f + PopupArt.ShadowDepth / 2f));
        var notice = root.AddComponent<T>();
        // A click anywhere, or Esc, puts the notice away before its second is up.
        var hide = () => root.SetActive(false);
        root.GetComponent<BackHandler>()!.onBack = hide;
        root.Transform.GetChild(0).GameObject.AddComponent<UiButton>().OnClick.AddListener(hide);
        card.AddComponent<UiButton>().OnClick.AddListener(hide);
        root.SetActive(false);
        return notice;
    }

    /// <summary>A popup: the dimmed backdrop that catches the pointer, and the card with its strip and title.</summary>
    private static (GameObject Root, GameObject Card) Popup(GameObject parent, string name, Vector2Int size, Color strip, string title)
    {
        var root = ScreenWidgets.Group(parent, name);
        var backdrop = ScreenWidgets.Fill(root, "Backdrop", null, new Vector4(0f, 0f, 0f, 0.55f), catchesPointer: true);
        // The card is large and finely painted: painted the first time the popup shows, unless the
        // start-up panel painted it already.
        var card = ScreenWidgets.Image(root, "Card", Centre, new Vector2(size.X, size.Y + PopupArt.ShadowDepth), new Vector2(0f, -PopupArt.ShadowDepth / 2f),
            null, catchesPointer: true);
        var lazy = card.GameObject.AddComponent<LazyPicture>();
        lazy.image = card;
        lazy.paint = () => PopupArt.Card(size.X, size.Y, strip);
        lazy.whenShown = true;
        ScreenWidgets.ShadowedLabel(card.GameObject, "Title", title, ScreenType.Heading, new Vector2(0.5f, 1f), new Vector2(size.X - 40, PopupArt.StripHeight),
            new Vector2(0f, -PopupArt.StripHeight / 2f - 2f));
        var motion = root.AddComponent<PopupMotion>();
        motion.card = card.Transform;
        motion.backdrop = backdrop;
        root.AddComponent<BackHandler>().order = BackHandler.PopupOrder;
        return (root, card.GameObject);
    }

    /// <summary>The popup's sentence, <paramref name="offset"/> units from the card's centre.</summary>
    private static void Sentence(GameObject card, string text, float offset) =>
        ScreenWidgets.Label(card, "Line", text, ScreenType.Label + 3, false, TextOnDark, Centre, new Vector2(CardSize.X - 60, 80),
            new Vector2(0f, offset + PopupArt.ShadowDepth / 2f));

    /// <summary>Buttons in a row along the card's bottom, centred, the last one the main action.</summary>
    private static UiButton[] Row(GameObject card, params (string Caption, Color Colour, Action OnClick)[] buttons)
    {
        const float gap = 16f;
        float width = buttons.Length * ButtonSize.X + (buttons.Length - 1) * gap;
        var made = new UiButton[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, colour, onClick) = buttons[i];
            float x = -width / 2f + ButtonSize.X / 2f + i * (ButtonSize.X + gap);
            made[i] = ScreenWidgets.Button(card, caption, caption, new Vector2(0.5f, 0f), ButtonSize, new Vector2(x, PopupArt.ShadowDepth + 28 + ButtonSize.Y / 2f),
                colour, onClick);
        }
        return made;
    }

    private static void Icon(UiButton button, Sprite icon)
    {
        var caption = button.GameObject.GetComponentInChildren<UiLabel>()!;
        caption.Rect.AnchoredPosition += new Vector2(16f, 0f);
        caption.Rect.SizeDelta -= new Vector2(32f, 0f);
        caption.FontSize = ScreenType.Label + 3;
        ScreenWidgets.Image(button.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(30, 30), new Vector2(24, ScreenArt.ShadowDepth / 2f), icon);
    }
}
