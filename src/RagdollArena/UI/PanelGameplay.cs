using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Services;
using RagdollArena.Setup;
using RagdollArena.Setup.Campaign;

namespace RagdollArena.UI;

/// <summary>
/// The arena's panel: the item bar with its seven category tabs and their pages, the five campaign
/// tab locks, the floating labels naming a category or an item, and the panel buttons (show or
/// hide the bar, settings, clear a side, reset, leave, next level).
/// </summary>
public sealed class PanelGameplay : Component
{
    /// <summary>Number of category tabs.</summary>
    public const int TabCount = 7;

    /// <summary>Seconds a floating label stays up.</summary>
    public const float LabelSeconds = 2f;

    /// <summary>The unlocked level from which each lockable tab opens, in the order btnRag, btnBom, btnMan, btnPet, btnEquid.</summary>
    public static readonly int[] OpenFrom = [3, 6, 9, 14, 15];

    /// <summary>The item bar (category tabs and item pages).</summary>
    public GameObject? panelItem;

    /// <summary>Shown while the bar is shown; hides the bar.</summary>
    public GameObject? btnOnItem;

    /// <summary>Shown while the bar is hidden; shows the bar.</summary>
    public GameObject? btnOffItem;

    /// <summary>The sandbox's pointer hint; when unset, the game controller's is meant.</summary>
    public GameObject? hand;

    /// <summary>The settings popup.</summary>
    public GameObject? panelSetting;

    /// <summary>The red and green win popups; when unset, the game controller's win panels are meant.</summary>
    public GameObject? panelRed;
    public GameObject? panelGreen;

    /// <summary>The clear-right-side button.</summary>
    public GameObject? btnXoaR;

    /// <summary>The campaign coin display.</summary>
    public GameObject? objCoin;

    /// <summary>Lock images over the five lockable tab buttons.</summary>
    public GameObject? lockRag, lockEquid, lockMan, lockPet, lockBom;

    /// <summary>The five lockable tab buttons, each under the lock image of the same suffix.</summary>
    public UiButton? btnRag, btnEquid, btnMan, btnPet, btnBom;

    /// <summary>Per tab: its highlight, shown while it is the current tab.</summary>
    public GameObject?[] select = [];

    /// <summary>Per tab: its page of item buttons.</summary>
    public GameObject?[] content = [];

    /// <summary>The floating label template (carries a <see cref="TextNameObj"/>).</summary>
    public Template? textOption;

    /// <summary>The category captions.</summary>
    public DataText? dataText;

    /// <summary>The floating labels this panel now shows.</summary>
    public List<GameObject> listLevelObject = new();

    /// <summary>The 85 item buttons by their handler's name.</summary>
    public Dictionary<string, UiButton> itemButtons = new();

    /// <summary>The loading screen to the home menu, shown by <see cref="Btn_Home"/>.</summary>
    public GameObject? panelLoadHome;

    private static readonly Func<TextManager, string>[] Captions =
    [
        t => t.character, t => t.stabbing, t => t.ranged, t => t.equipment, t => t.machine, t => t.pet, t => t.bom,
    ];

    /// <summary>The tab now current (0 when the panel was shown last).</summary>
    public int CurrentTab { get; private set; }

    // ---- category tabs ---------------------------------------------------------------------

    /// <summary>Tab 0: fighters.</summary>
    public void Item_People() => OpenTab(0);

    /// <summary>Tab 1: melee weapons; a tutorial step in the sandbox.</summary>
    public void Item_Stabbing() => OpenTab(1);

    /// <summary>Tab 2: ranged weapons; a tutorial step in the sandbox.</summary>
    public void Item_Ranger() => OpenTab(2);

    /// <summary>Tab 3: armour and shields.</summary>
    public void Item_Colther() => OpenTab(3);

    /// <summary>Tab 4: machines.</summary>
    public void Item_Bom() => OpenTab(4);

    /// <summary>Tab 5: pets and mounts.</summary>
    public void Item_Pet() => OpenTab(5);

    /// <summary>Tab 6: area attacks.</summary>
    public void Item_Bom2() => OpenTab(6);

    private void OpenTab(int index)
    {
        Click();
        GameManager.Instance?.ResetData();
        if (RootManager.Instance?.isCampaigns != true && GameController.Instance is { } controller)
        {
            if (index == 1) controller.Ac_Hint4a();
            else if (index == 2) controller.Ac_Hint5a();
        }
        HideAllTabs();
        ShowTab(index);
        var anchor = index < select.Length ? select[index] : null;
        if (textOption is not null && anchor.Exists())
            Spawn_Main(textOption, anchor.Transform, dataText is null ? null : Captions[index](dataText.text));
    }

    /// <summary>Deactivates every highlight and every page, in array order.</summary>
    public void HideAllTabs()
    {
        foreach (var s in select) if (s.Exists()) s.SetActive(false);
        foreach (var c in content) if (c.Exists()) c.SetActive(false);
    }

    private void ShowTab(int index)
    {
        CurrentTab = index;
        if (index < select.Length && select[index].Exists()) select[index]!.SetActive(true);
        if (index < content.Length && content[index].Exists()) content[index]!.SetActive(true);
    }

    // ---- floating labels -------------------------------------------------------------------

    /// <summary>Shows a floating category caption under <paramref name="anchor"/>, replacing the panel's label.</summary>
    public void Spawn_Main(Template template, Transform anchor, string? caption) =>
        SpawnLabel(template, anchor, text => text.ContentMain(caption));

    /// <summary>
    /// Shows a floating item label under <paramref name="anchor"/>: the item name, and in campaign
    /// mode its price. It replaces the panel's previous label and is removed after 2 s.
    /// </summary>
    public void Spawn_Topping(Template template, Transform anchor, string text, int number) =>
        SpawnLabel(template, anchor, label => label.Content(text, number));

    private void SpawnLabel(Template template, Transform anchor, Action<TextNameObj> fill)
    {
        RemoveToppingPrefabs();
        var label = template.Instantiate(Engine, anchor.Position, 0f);
        label.Transform.SetParent(anchor, keepWorldPlacement: true);
        var text = label.GetComponent<TextNameObj>() ?? label.GetComponentInChildren<TextNameObj>(includeInactive: true);
        if (text is not null) fill(text);
        label.Transform.LocalScale = Vector2.One;
        listLevelObject.Add(label);
        Destroy(label, LabelSeconds);
    }

    /// <summary>Destroys every floating label of this panel that still exists, then empties the list.</summary>
    public void RemoveToppingPrefabs()
    {
        foreach (var label in listLevelObject)
            if (label.Exists()) Destroy(label);
        listLevelObject.Clear();
    }

    // ---- panel buttons ---------------------------------------------------------------------

    /// <summary>Hides the item bar.</summary>
    public void BtnOnItem()
    {
        Click();
        SetBar(false);
    }

    /// <summary>Shows the item bar.</summary>
    public void BtnOffItem()
    {
        Click();
        SetBar(true);
    }

    /// <summary>Swaps the bar buttons as for a hidden bar, leaving the bar itself alone.</summary>
    public void Battle()
    {
        SetActive(btnOffItem, true);
        SetActive(btnOnItem, false);
    }

    /// <summary>Opens the settings popup.</summary>
    public void Btn_Setting()
    {
        Click();
        SetActive(panelSetting, true);
    }

    /// <summary>Clears the left side; in the campaign the coins go back to the level's budget.</summary>
    public void Btn_RemoveObject_L()
    {
        AdsManager.Instance?.showIntertital();
        Click();
        GameController.Instance?.RemoveObject_Left();
        if (RootManager.Instance?.isCampaigns != true) return;
        // Between levels (the level gap) there is no level controller: the balance is left as it is
        // rather than guessed; the next level sets its own budget when it arrives.
        if (CampainManager.Instance is not { } level) return;
        SaveData.SetCoin(level.coin);
        GameController.Instance?.UpdateCoin();
    }

    /// <summary>Clears the right side; coins are not touched.</summary>
    public void Btn_RemoveObject_R()
    {
        AdsManager.Instance?.showIntertital();
        Click();
        GameController.Instance?.RemoveObject_Right();
    }

    /// <summary>Resets the arena: bar shown, popups and hints closed, both sides cleared, the campaign level copied again.</summary>
    public void Btn_Reset()
    {
        AdsManager.Instance?.showIntertital();
        Click();
        SetBar(true);
        SetActive(hand ?? GameController.Instance?.hand, false);
        HideWinPopups();
        ClearArena();
        if (RootManager.Instance?.isCampaigns == true) SpawnManager.Instance?.ResetLevel();
    }

    /// <summary>Leaves the battle state: the bar is back, the battle button is back, both sides are cleared.</summary>
    public void Btn_Exit()
    {
        Click();
        SetBar(true);
        SetActive(hand ?? GameController.Instance?.hand, false);
        ClearArena();
    }

    /// <summary>Leaves the arena for the home menu through its loading screen.</summary>
    public void Btn_Home()
    {
        Btn_Exit();
        SetActive(panelLoadHome, true);
    }

    /// <summary>Clears the arena after a campaign win and loads the level now current, with the locks of the new unlocked level.</summary>
    public void NextLevel()
    {
        SetActive(hand ?? GameController.Instance?.hand, false);
        HideWinPopups();
        ClearArena();
        SpawnManager.Instance?.NextLevel();
        InitCampaign();
    }

    // ---- campaign locks --------------------------------------------------------------------

    /// <summary>In the campaign, locks or opens the five lockable tabs for the saved unlocked level.</summary>
    public void InitCampaign()
    {
        if (RootManager.Instance?.isCampaigns != true) return;
        int unlocked = SaveData.UnlockedLevel;
        var tabs = new (UiButton? Button, GameObject? Lock)[] { (btnRag, lockRag), (btnBom, lockBom), (btnMan, lockMan), (btnPet, lockPet), (btnEquid, lockEquid) };
        for (int i = 0; i < tabs.Length; i++)
        {
            bool open = unlocked >= OpenFrom[i];
            SetActive(tabs[i].Lock, !open);
            if (tabs[i].Button.Exists()) tabs[i].Button!.Interactable = open;
        }
    }

    // ---- showing the panel -----------------------------------------------------------------

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        HideAllTabs();
        ShowTab(0);
        SetActive(btnOffItem, false);
        SetActive(btnOnItem, true);
        if (RootManager.Instance?.isCampaigns == true)
        {
            SetActive(btnXoaR, false);
            SetActive(objCoin, true);
        }
        InitCampaign();
    }

    // ---- helpers ---------------------------------------------------------------------------

    private void SetBar(bool shown)
    {
        SetActive(btnOffItem, !shown);
        SetActive(btnOnItem, shown);
        SetActive(panelItem, shown);
    }

    private void HideWinPopups()
    {
        var controller = GameController.Instance;
        SetActive(panelGreen ?? controller?.panelGreenWin, false);
        SetActive(panelRed ?? controller?.panelRedWin, false);
    }

    private static void ClearArena()
    {
        if (GameManager.Instance is { } manager) manager.isBattle = false;
        if (GameController.Instance is not { } controller) return;
        if (controller.btn_Battle.Exists()) controller.btn_Battle.GameObject.SetActive(true);
        controller.RemoveObject_Left();
        controller.RemoveObject_Right();
    }

    private static void Click()
    {
        var audio = AudioManager.Instance;
        audio.PlaySoundFX(audio.keyButton);
    }

    private static void SetActive(GameObject? obj, bool value)
    {
        if (obj.Exists()) obj.SetActive(value);
    }
}
