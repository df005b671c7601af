using System.Globalization;
using System.Numerics;
using RagdollArena.Content.Screens;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.UI;
using static RagdollArena.Content.Screens.ScreenPalette;
using Canvas = RagdollArena.Platform.UI.Canvas;

namespace RagdollArena.Content.Arena;

/// <summary>
/// Builds the arena's user interface on a canvas fitted to the window: the top bar (home,
/// settings, reset, the sides' counts, the campaign coins), the battle and clear buttons, the item
/// bar with its seven tabs and 85 item buttons, the tutorial's hints and the floating labels, and
/// wires them into the gameplay panel, the game manager and the game controller.
///
/// Layout (canvas units, 1280 × 720 reference, y up from the bottom): the bar is a card 1240 wide
/// centred at the bottom (8 … 176); its tabs sit along its top, the item buttons below them; the
/// battle button is centred just above the bar, the clear buttons at the sides; the top bar holds
/// the buttons on the left and the counts in the middle.
/// </summary>
public static class ArenaPanel
{
    /// <summary>The item bar's size and its lift off the bottom edge.</summary>
    public static readonly Vector2 BarSize = new(1240, 168);
    public const float BarBottom = 8f;

    /// <summary>Tab button size, gap between tabs and the tab row's centre height in the bar (from the bar's centre).</summary>
    public static readonly Vector2Int TabSize = new(158, 44);
    public const float TabGap = 6f, TabRowY = 56f;

    /// <summary>Item button size, gap, buttons a page shows and the card row's centre height in the bar.</summary>
    public static readonly Vector2Int CardSize = new(84, 84);
    public const float CardGap = 8f, CardRowY = -16f;
    public const int CardsPerPage = 12;

    /// <summary>The battle button: size and centre above the bottom edge.</summary>
    public static readonly Vector2Int BattleSize = new(240, 64);
    public const float BattleY = 216f;

    /// <summary>Clear buttons: size and centre (from the bottom corners).</summary>
    public static readonly Vector2Int ClearSize = new(150, 52);
    public const float ClearInset = 95f, ClearY = 210f;

    /// <summary>Top-left buttons: size, first centre from the top-left corner, spacing.</summary>
    public static readonly Vector2Int TopButtonSize = new(56, 52);
    public static readonly Vector2 TopButtonFirst = new(48f, -40f);
    public const float TopButtonStep = 64f;

    /// <summary>The faces of the bar's parts.</summary>
    public static readonly Color CardFace = Color.FromHex("#E4E9F1");
    public static readonly Color TabFace = Color.FromHex("#46506A");

    /// <summary>The canvas of the last built panel (the arena's popups go on it, above the panel).</summary>
    public static Canvas? LastCanvas { get; private set; }

    /// <summary>
    /// Builds the panel for the arena of <paramref name="engine"/>, whose game manager and game
    /// controller exist already; <paramref name="camera"/> is the arena's camera (its pixel size
    /// fits the canvas) and <paramref name="catalogue"/> gives the items their icons.
    /// </summary>
    public static PanelGameplay Build(Engine engine, GameObject camera, Equids catalogue)
    {
        var manager = GameManager.Instance ?? throw new InvalidOperationException("Build the arena's game manager before its panel.");
        var controller = GameController.Instance ?? throw new InvalidOperationException("Build the arena's game controller before its panel.");
        bool campaign = RootManager.Instance?.isCampaigns == true;

        var root = new GameObject(engine, "Arena canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = ScreenCanvas.Reference;
        var fit = root.AddComponent<UIMeage>();
        fit.mainCamera = camera;
        fit.can = canvas;
        fit.CheckIphone();
        LastCanvas = canvas;

        // Built inactive: the panel's own set-up (first tab, locks) runs once every field is wired.
        var panelObject = ScreenWidgets.Group(root, "PanelGameplay");
        panelObject.SetActive(false);
        var panel = panelObject.AddComponent<PanelGameplay>();
        panel.dataText = manager.dataText ?? ItemTexts.CreateDataText();
        panel.textOption = FloatingLabel(new Vector2(0f, TabSize.Y / 2f + 26f));

        BuildTopBar(panelObject, panel, controller, campaign);
        BuildFieldButtons(panelObject, panel, controller);
        var bar = BuildBar(panelObject, panel, controller, catalogue);
        panel.panelItem = bar;
        BuildHints(panelObject, panel, controller);

        manager.panelGame = panel;
        manager.panelGamePlay = panel;
        // Item buttons hang the label on themselves; a press from elsewhere shows it over the bar.
        manager.pos = bar.Transform;
        manager.textItem = FloatingLabel(new Vector2(0f, CardSize.Y / 2f + CardGap + TabSize.Y + 18f));
        manager.selectOn = SelectionRing();
        var tooltip = bar.AddComponent<ItemTooltip>();
        tooltip.panel = panel;
        tooltip.label = manager.textItem.Instantiate(engine, Vector2.Zero, 0f, bar.Transform).GetComponent<TextNameObj>();
        tooltip.label!.GameObject.SetActive(false);
        // Over everything: the way home, shown by the home button (and the settings popup's exit).
        panel.panelLoadHome = LoadingScreens.BuildHomeLoading(root).GameObject;
        panelObject.SetActive(true);
        return panel;
    }

    // ---- top bar ---------------------------------------------------------------------------

    private static void BuildTopBar(GameObject parent, PanelGameplay panel, GameController controller, bool campaign)
    {
        var top = ScreenWidgets.Group(parent, "Top bar");
        var corner = new Vector2(0f, 1f);
        var at = TopButtonFirst;
        PanelWidgets.Button(top, "btnHome", corner, TopButtonSize, at, Slate, HudArt.Home(30), 30, "", ScreenType.Button, panel.Btn_Home);
        at.X += TopButtonStep;
        PanelWidgets.Button(top, "btnSetting", corner, TopButtonSize, at, Slate, HudArt.Gear(30), 30, "", ScreenType.Button, panel.Btn_Setting);
        at.X += TopButtonStep;
        controller.btnReset = PanelWidgets.Button(top, "btnReset", corner, TopButtonSize, at, Slate, HudArt.Reset(30), 30, "", ScreenType.Button, panel.Btn_Reset);

        var middle = new Vector2(0.5f, 1f);
        controller.txtNumberObj_Left = SideChip(top, "Blue count", ArenaTexts.Blue, TeamBlue, new Vector2(-230f, -40f));
        controller.txtNumberObj_Right = SideChip(top, "Red count", ArenaTexts.Red, TeamRed, new Vector2(230f, -40f));

        var coins = PanelWidgets.Chip(top, "objCoin", middle, new Vector2(170, 52), new Vector2(0f, -40f));
        ScreenWidgets.Image(coins.GameObject, "coin", new Vector2(0f, 0.5f), new Vector2(34, 34), new Vector2(32f, 0f), ScreenArt.CoinIcon(34));
        controller.txt_Coin = ScreenWidgets.Label(coins.GameObject, "txt_Coin", SaveData.Coin.ToString(CultureInfo.InvariantCulture), ScreenType.Heading, true,
            ToVector(Coin), new Vector2(0f, 0.5f), new Vector2(110, 44), new Vector2(56f + 55f, 0f), UiTextAlignment.MiddleLeft);
        coins.GameObject.SetActive(campaign);
        panel.objCoin = coins.GameObject;
    }

    private static UiLabel SideChip(GameObject parent, string name, string side, Color team, Vector2 position)
    {
        var chip = PanelWidgets.Chip(parent, name, new Vector2(0.5f, 1f), new Vector2(190, 52), position);
        // A stripe of the team's colour along the chip's bottom, so the side reads at a glance.
        ScreenWidgets.Image(chip.GameObject, "stripe", new Vector2(0.5f, 0f), new Vector2(170, 5), new Vector2(0f, 5f), ScreenArt.Panel(170, 5, 2f), ToVector(team));
        ScreenWidgets.Image(chip.GameObject, "flag", new Vector2(0f, 0.5f), new Vector2(32, 32), new Vector2(28f, 2f), HudArt.Flag(32, team));
        ScreenWidgets.Label(chip.GameObject, "side", side, ScreenType.Label, true, TextOnDark, new Vector2(0f, 0.5f), new Vector2(70, 30), new Vector2(48f + 35f, 2f),
            UiTextAlignment.MiddleLeft);
        return ScreenWidgets.Label(chip.GameObject, "count", RosterTexts.LeftAtStart, ScreenType.Heading, true, TextOnDark, new Vector2(1f, 0.5f), new Vector2(60, 44),
            new Vector2(-16f - 30f, 2f), UiTextAlignment.MiddleRight);
    }

    // ---- battle and clear buttons ------------------------------------------------------------

    private static void BuildFieldButtons(GameObject parent, PanelGameplay panel, GameController controller)
    {
        var group = ScreenWidgets.Group(parent, "Field buttons");
        var battle = PanelWidgets.Button(group, "btnBattle", new Vector2(0.5f, 0f), BattleSize, new Vector2(0f, BattleY), ActionOrange,
            HudArt.Swords(34), 34, ArenaTexts.Battle, ScreenType.Heading, () => GameManager.Instance?.Btn_Battle(), darkText: true);
        controller.btn_Battle = battle;
        controller.btnBattle = battle;
        controller.btnXoaL = PanelWidgets.Button(group, "btnXoaL", Vector2.Zero, ClearSize, new Vector2(ClearInset, ClearY), TeamBlue,
            HudArt.Bin(26), 26, ArenaTexts.ClearBlue, ScreenType.Button, panel.Btn_RemoveObject_L);
        controller.btnXoaR = PanelWidgets.Button(group, "btnXoaR", new Vector2(1f, 0f), ClearSize, new Vector2(-ClearInset, ClearY), TeamRed,
            HudArt.Bin(26), 26, ArenaTexts.ClearRed, ScreenType.Button, panel.Btn_RemoveObject_R);
        panel.btnXoaR = controller.btnXoaR.GameObject;

        // Shown while the bar is hidden: brings it back.
        var show = PanelWidgets.Button(group, "btnOffItem", new Vector2(1f, 0f), new Vector2Int(150, 52), new Vector2(-ClearInset, BarBottom + 28f), Slate,
            HudArt.Chevron(24, 90f), 24, ArenaTexts.ShowItems, ScreenType.Button, panel.BtnOffItem);
        panel.btnOffItem = show.GameObject;
    }

    // ---- the item bar ----------------------------------------------------------------------

    private static GameObject BuildBar(GameObject parent, PanelGameplay panel, GameController controller, Equids catalogue)
    {
        var engine = parent.Engine;
        var bar = ScreenWidgets.Image(parent, "panelItem", new Vector2(0.5f, 0f), BarSize, new Vector2(0f, BarBottom + BarSize.Y / 2f),
            ScreenArt.Panel((int)BarSize.X, (int)BarSize.Y, 18f), ToVector(Slate.WithAlpha(0.94f)), catchesPointer: true).GameObject;
        // The card well: a darker band behind the item buttons.
        ScreenWidgets.Image(bar, "well", new Vector2(0.5f, 0.5f), new Vector2(BarSize.X - 16f, 112f), new Vector2(0f, -26f),
            ScreenArt.Panel((int)BarSize.X - 16, 112, 12f), ToVector(Color.FromHex("#1E2330").WithAlpha(0.9f)));

        var pages = ItemBarPages.Pages;
        var tabs = new UiButton[pages.Count];
        var select = new GameObject?[pages.Count];
        var content = new GameObject?[pages.Count];
        var tabActions = new Action[] { panel.Item_People, panel.Item_Stabbing, panel.Item_Ranger, panel.Item_Colther, panel.Item_Bom, panel.Item_Pet, panel.Item_Bom2 };
        var captions = ItemTexts.Captions;
        float firstTab = -BarSize.X / 2f + 12f + TabSize.X / 2f;
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            GameObject? highlight = null;
            // The current tab's orange face, over the slate face and under the icon and caption.
            var tab = PanelWidgets.Button(bar, $"tab {i}", new Vector2(0.5f, 0.5f), TabSize, new Vector2(firstTab + i * (TabSize.X + TabGap), TabRowY), TabFace,
                null, 0, "", ScreenType.Label, tabActions[i], under: face => highlight = ScreenWidgets.Image(face, "select", new Vector2(0.5f, 0.5f),
                    new Vector2(TabSize.X, TabSize.Y), Vector2.Zero, ScreenArt.ButtonFace(TabSize.X, TabSize.Y, ActionOrange, UiButtonState.Normal)).GameObject);
            tabs[i] = tab;
            select[i] = highlight;
            var tabContent = tab.GameObject.Transform.Find("content")!.GameObject;
            var icon = ScreenWidgets.Image(tabContent, "icon", new Vector2(0f, 0.5f), new Vector2(34, 34), new Vector2(24f, 0f),
                IconOf(page.TabIcon, catalogue, engine));
            ScreenWidgets.Label(tabContent, "caption", captions[i].Text, ScreenType.Label, true, TextOnDark, new Vector2(0f, 0.5f),
                new Vector2(TabSize.X - 48f, TabSize.Y), new Vector2(44f + (TabSize.X - 48f) / 2f, 0f), UiTextAlignment.MiddleLeft);
            var card = tab.GameObject.AddComponent<ItemCard>();
            card.button = tab;
            card.icon = icon;
            if (page.Lock != TabLock.None)
            {
                // On the icon's lower corner: in the tab's top corner it covered the end of a long caption.
                var padlock = ScreenWidgets.Image(tab.GameObject, "lock", new Vector2(0f, 0.5f), new Vector2(20, 20), new Vector2(33f, -9f), ScreenArt.Padlock(20));
                SetLock(panel, page.Lock, tab, padlock.GameObject);
                padlock.GameObject.SetActive(false);
            }
        }
        // The pages come after all the tabs, so that an item's label, which rises over the tab row,
        // is drawn over the tabs.
        for (int i = 0; i < pages.Count; i++)
        {
            content[i] = BuildPage(bar, panel, $"page {i}", pages[i], catalogue, engine, out var buttons);
            if (i == 0) controller.btnItemCharacter = buttons;
            else if (i == 1) controller.btnItemItemStabb = buttons;
            else if (i == 2) controller.btnItemItemRanger = buttons;
        }
        controller.btnChose = tabs;
        panel.select = select;
        panel.content = content;

        // Hides the bar; sits at the tabs' right end.
        var hide = PanelWidgets.Button(bar, "btnOnItem", new Vector2(1f, 0.5f), new Vector2Int(52, 44), new Vector2(-12f - 26f, TabRowY), TabFace,
            HudArt.Chevron(22, -90f), 22, "", ScreenType.Label, panel.BtnOnItem);
        panel.btnOnItem = hide.GameObject;
        return bar;
    }

    private static GameObject BuildPage(GameObject bar, PanelGameplay panel, string name, ItemBarPages.Page page, Equids catalogue, Engine engine,
        out UiButton[] buttons)
    {
        var group = ScreenWidgets.Group(bar, name);
        var pager = group.AddComponent<ItemPager>();
        pager.perPage = CardsPerPage;
        var cards = new GameObject[page.Items.Count];
        buttons = new UiButton[page.Items.Count];
        float first = -(CardsPerPage * CardSize.X + (CardsPerPage - 1) * CardGap) / 2f + CardSize.X / 2f;
        for (int i = 0; i < page.Items.Count; i++)
        {
            int slot = i % CardsPerPage;
            var card = ItemButton(group, page.Items[i], new Vector2(first + slot * (CardSize.X + CardGap), CardRowY), catalogue, engine);
            cards[i] = card.GameObject;
            buttons[i] = card;
            panel.itemButtons[page.Items[i].Handler] = card;
        }
        pager.cards = cards;
        float arrowX = (CardsPerPage * CardSize.X + (CardsPerPage - 1) * CardGap) / 2f + 10f + 20f;
        pager.previous = PanelWidgets.Button(group, "previous", new Vector2(0.5f, 0.5f), new Vector2Int(40, 84), new Vector2(-arrowX, CardRowY), TabFace,
            HudArt.Chevron(22, 180f), 22, "", ScreenType.Label, pager.Previous);
        pager.next = PanelWidgets.Button(group, "next", new Vector2(0.5f, 0.5f), new Vector2Int(40, 84), new Vector2(arrowX, CardRowY), TabFace,
            HudArt.Chevron(22, 0f), 22, "", ScreenType.Label, pager.Next);
        group.SetActive(false);
        return group;
    }

    private static UiButton ItemButton(GameObject page, ItemRow row, Vector2 position, Equids catalogue, Engine engine)
    {
        var face = ScreenWidgets.Image(page, row.Handler, new Vector2(0.5f, 0.5f), new Vector2(CardSize.X, CardSize.Y), position, null, catchesPointer: true);
        var obj = face.GameObject;
        var button = obj.AddComponent<UiButton>();
        button.TargetGraphic = face;
        var icon = ScreenWidgets.Image(obj, "icon", new Vector2(0.5f, 0.5f), new Vector2(ItemIcons.Size, ItemIcons.Size), new Vector2(0f, ScreenArt.ShadowDepth / 2f),
            IconOf(row, catalogue, engine));
        ScreenWidgets.Dress(button, face, icon.Rect, CardSize, CardFace);

        var card = obj.AddComponent<ItemCard>();
        card.button = button;
        card.icon = icon;
        card.labelAnchor = obj.Transform;

        // The price, campaign only: a coin and the number in coin gold, on a dark tab under the card.
        var price = ScreenWidgets.Image(obj, "price", new Vector2(0.5f, 0f), new Vector2(64, 20), new Vector2(0f, -6f),
            ScreenArt.Panel(64, 20, 8f), ToVector(Color.FromHex("#141821").WithAlpha(0.92f))).GameObject;
        ScreenWidgets.Image(price, "coin", new Vector2(0f, 0.5f), new Vector2(16, 16), new Vector2(13f, 0f), ScreenArt.CoinIcon(16));
        int cost = ItemTexts.Items[row.Handler].Price;
        ScreenWidgets.Label(price, "value", cost.ToString(CultureInfo.InvariantCulture), ScreenType.Small + 1f, true, ToVector(Coin), new Vector2(0f, 0.5f),
            new Vector2(40, 20), new Vector2(24f + 20f, 0f), UiTextAlignment.MiddleLeft);
        card.price = price;

        var variant = ItemVariants.Of(row.Handler);
        if (variant.Kind == ItemHandlerKind.RewardLocked)
        {
            // While a video still locks the item: a padlock and the badge that says a video opens it.
            var badge = ScreenWidgets.Group(obj, "reward");
            ScreenWidgets.Image(badge, "lock", new Vector2(0f, 1f), new Vector2(22, 22), new Vector2(12f, -12f), ScreenArt.Padlock(22));
            ScreenWidgets.Image(badge, "watch", new Vector2(1f, 1f), new Vector2(26, 26), new Vector2(-9f, -9f), HudArt.WatchBadge(26));
            card.rewardBadge = badge;
            card.rewardLock = variant.Lock;
        }

        // The press goes to the item's own handler; the floating label hangs from this button.
        button.OnClick.AddListener(() =>
        {
            if (GameManager.Instance is not { } current) return;
            current.pos = obj.Transform;
            row.Press(current, obj);
        });
        return button;
    }

    private static Sprite? IconOf(ItemRow row, Equids catalogue, Engine engine) =>
        row.Left.Get(catalogue) is { } template ? ItemIcons.For(row, template, engine) : null;

    private static void SetLock(PanelGameplay panel, TabLock which, UiButton tab, GameObject padlock)
    {
        switch (which)
        {
            case TabLock.Rag: panel.btnRag = tab; panel.lockRag = padlock; break;
            case TabLock.Bom: panel.btnBom = tab; panel.lockBom = padlock; break;
            case TabLock.Man: panel.btnMan = tab; panel.lockMan = padlock; break;
            case TabLock.Pet: panel.btnPet = tab; panel.lockPet = padlock; break;
            case TabLock.Equid: panel.btnEquid = tab; panel.lockEquid = padlock; break;
        }
    }

    // ---- tutorial hints --------------------------------------------------------------------

    /// <summary>Where the hands point on the field, as shares of the canvas: the blue and the red side.</summary>
    public static readonly Vector2 BlueSpot = new(0.27f, 0.6f), RedSpot = new(0.73f, 0.6f);

    private static void BuildHints(GameObject parent, PanelGameplay panel, GameController controller)
    {
        var layer = ScreenWidgets.Group(parent, "Hints");
        UiRect Tab(int i) => RectOf(controller.btnChose[i]);
        UiRect Button(UiButton[] buttons, int i) => RectOf(buttons[i]);
        var texts = ArenaTexts.Hints;
        var targets = new (UiRect? Target, Vector2 Spot)[]
        {
            (Button(controller.btnItemCharacter, ItemBarPages.RagdollIndex), default),
            (null, BlueSpot),
            (null, RedSpot),
            (Tab(1), default),
            (Button(controller.btnItemItemStabb, ItemBarPages.SwordIndex), default),
            (null, BlueSpot),
            (Tab(2), default),
            (Button(controller.btnItemItemRanger, ItemBarPages.PistolIndex), default),
            (null, BlueSpot),
            (RectOf(controller.btnBattle!), default),
        };
        var hints = new GameObject[texts.Count];
        for (int i = 0; i < texts.Count; i++)
        {
            string step = string.Format(CultureInfo.InvariantCulture, ArenaTexts.StepFormat, i + 1, texts.Count);
            hints[i] = Hint(layer, $"hint {i + 1}", step, texts[i], targets[i].Target, targets[i].Spot, pointUp: false);
        }
        controller.hint1 = hints[0];
        controller.hint2 = hints[1];
        controller.hint3 = hints[2];
        controller.hint4a = hints[3];
        controller.hint4b = hints[4];
        controller.hint4c = hints[5];
        controller.hint5a = hints[6];
        controller.hint5b = hints[7];
        controller.hint5c = hints[8];
        controller.hint6 = hints[9];
        // The sandbox pointer after a battle: up at the reset button.
        var hand = Hint(layer, "hand", null, ArenaTexts.PlayAgain, RectOf(controller.btnReset!), default, pointUp: true);
        controller.hand = hand;
        panel.hand = hand;
    }

    private static UiRect RectOf(UiButton button) => button.GameObject.GetComponent<UiRect>()!;

    private static GameObject Hint(GameObject layer, string name, string? step, string text, UiRect? target, Vector2 spot, bool pointUp)
    {
        var hint = ScreenWidgets.Group(layer, name);
        float width = text.Length * ScreenType.Button * 0.58f + (step is null ? 60f : 120f);
        var pill = PanelWidgets.Pill(hint, "pill", new Vector2(0.5f, 1f), new Vector2(width, 54), new Vector2(0f, -104f), Slate.WithAlpha(0.94f));
        float x = -width / 2f + 28f;
        if (step is not null)
        {
            var chip = ScreenWidgets.Image(pill.GameObject, "step", new Vector2(0f, 0.5f), new Vector2(64, 34), new Vector2(18f + 32f, 0f),
                ScreenArt.Panel(64, 34, 17f), ToVector(ActionOrange));
            ScreenWidgets.Label(chip.GameObject, "number", step, ScreenType.Label, true, TextOnLight, new Vector2(0.5f, 0.5f), new Vector2(64, 34), Vector2.Zero);
            x += 68f;
        }
        ScreenWidgets.Label(pill.GameObject, "text", text, ScreenType.Button, true, TextOnDark, new Vector2(0.5f, 0.5f),
            new Vector2(width - 40f, 50f), new Vector2(step is null ? 0f : 34f, 0f));
        var handImage = ScreenWidgets.Image(hint, "pointer", Vector2.Zero, new Vector2(72, 72), Vector2.Zero, HudArt.Hand(72));
        // The fingertip is the pivot, so the pointer's place is where the finger touches.
        handImage.Rect.Pivot = new Vector2(0.375f, 0.06f);
        if (pointUp) handImage.Transform.LocalScale = new Vector2(1f, -1f);
        var pointer = handImage.GameObject.AddComponent<HintPointer>();
        pointer.target = target;
        pointer.spot = spot;
        pointer.onTarget = pointUp ? new Vector2(0.5f, 0.1f) : new Vector2(0.5f, 0.9f);
        hint.SetActive(false);
        return hint;
    }

    // ---- templates ---------------------------------------------------------------------------

    private const float LabelHeight = 34f;

    /// <summary>The floating label: a slate pill with white text, <paramref name="lift"/> above its anchor's middle; it never catches the pointer.</summary>
    private static Template FloatingLabel(Vector2 lift) => new("Floating label", root =>
    {
        var rect = root.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(120, LabelHeight), lift);
        var pill = PanelWidgets.Pill(root, "pill", new Vector2(0.5f, 0.5f), new Vector2(120, LabelHeight), Vector2.Zero, Slate);
        pill.Stretch();
        var label = ScreenWidgets.Label(root, "text", "", ScreenType.Label, true, TextOnDark, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        label.Rect.Stretch();
        var text = root.AddComponent<TextNameObj>();
        text.txtName = label;
        text.background = rect;
    });

    /// <summary>The selection marker: a gold ring round the chosen item button.</summary>
    private static Template SelectionRing() => new("Selection ring", obj =>
    {
        var ring = obj.AddComponent<UiImage>();
        // The game manager shows the marker at 0.9 of its size; the ring is drawn larger to sit just outside the card.
        ring.Rect.Stretch(-10f);
        ring.Texture = ScreenArt.Ring(CardSize.X + 20, CardSize.Y + 20, 16f, 5f);
        ring.Color = ToVector(Coin);
        ring.RaycastTarget = false;
    });
}
