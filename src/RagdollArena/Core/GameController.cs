using System.Globalization;
using RagdollArena.Content.Screens;
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Platform.Timing;
using RagdollArena.Platform.UI;

namespace RagdollArena.Core;

/// <summary>
/// The arena's bookkeeping: each side's placed objects and fighter count with its label, the win
/// test, the campaign coin label, the reward-video locks of eleven items, the tutorial steps and the
/// interstitial pacing timer.
/// </summary>
public sealed class GameController : Singleton<GameController>
{
    /// <summary>Every object placed for the side since the side was last cleared, live or not.</summary>
    public List<GameObject> listObject_Left = new();
    public List<GameObject> listObject_Right = new();

    /// <summary>The sides' fighter count labels.</summary>
    public UiLabel? txtNumberObj_Left;
    public UiLabel? txtNumberObj_Right;

    /// <summary>The campaign coin balance label.</summary>
    public UiLabel? txt_Coin;

    /// <summary>
    /// The sides' fighter counts: counted fighters, pets, mounts and machines added, less those of
    /// them destroyed.
    /// </summary>
    public int value_Left;
    public int value_Right;

    /// <summary>The battle button, hidden when the battle starts.</summary>
    public UiButton? btn_Battle;

    /// <summary>Pointer hint shown in sandbox mode when a side is empty during a battle.</summary>
    public GameObject? hand;

    /// <summary>The left (green) and right (red) win panels.</summary>
    public GameObject? panelGreenWin;
    public GameObject? panelRedWin;

    /// <summary>The left and right fighter-limit panels.</summary>
    public GameObject? panelLimitHumanGreen;
    public GameObject? panelLimitHumanRed;

    /// <summary>The coin-limit panel.</summary>
    public GameObject? panelLimitCoin;

    /// <summary>The reward popup.</summary>
    public GameObject? panelReward;

    /// <summary>The item is still locked behind a rewarded video.</summary>
    public bool isReward_LightRed;
    public bool isReward_LightBlue;
    public bool isRewardTesla;
    public bool isRewardStar;
    public bool isRewardDragon;
    public bool isRewardRuyi;
    public bool isRewardMagic;
    public bool isRewardLaze;
    public bool isRewardAuto12;
    public bool isRewardPower;
    public bool isRewardTerminator;

    /// <summary>The locked item was pressed and its reward is pending.</summary>
    public bool press_LightRed;
    public bool press_LightBlue;
    public bool press_Tesla;
    public bool press_Star;
    public bool press_Dragon;
    public bool press_Ruyi;
    public bool press_Magic;
    public bool press_Laze;
    public bool press_Auto12;
    public bool press_Power;
    public bool press_Terminator;

    /// <summary>Category tabs, fighter buttons, melee buttons and ranged buttons.</summary>
    public UiButton[] btnChose = [];
    public UiButton[] btnItemCharacter = [];
    public UiButton[] btnItemItemStabb = [];
    public UiButton[] btnItemItemRanger = [];

    /// <summary>Battle, clear-left, clear-right and reset buttons.</summary>
    public UiButton? btnBattle;
    public UiButton? btnXoaL;
    public UiButton? btnXoaR;
    public UiButton? btnReset;

    /// <summary>The tutorial hints.</summary>
    public GameObject? hint1;
    public GameObject? hint2;
    public GameObject? hint3;
    public GameObject? hint4a;
    public GameObject? hint4b;
    public GameObject? hint4c;
    public GameObject? hint5a;
    public GameObject? hint5b;
    public GameObject? hint5c;
    public GameObject? hint6;

    /// <summary>Tutorial placement latches, 0 or 1, set by placement.</summary>
    public int spawnLeftHint;
    public int spawnRightHint;
    public int spawnLeftWeponHint;
    public int spawnRightWeponHint;

    /// <summary>The pacing interval as parsed from the remote value (0 when it did not parse).</summary>
    public int xData;

    // How much of each counted object is still in its side's count. A destruction report of an
    // object that was never counted (or was already counted out) leaves the count alone, so that
    // such a report cannot drive a side below 0, where it could never win.
    private readonly Dictionary<GameObject, int> countedLeft = new();
    private readonly Dictionary<GameObject, int> countedRight = new();

    /// <summary>The eleven lock flags and press flags, in the order of the reward items.</summary>
    private static readonly (CatalogueField<GameController, bool> Lock, CatalogueField<GameController, bool> Press)[] RewardFlags =
        ItemVariants.ByHandler.Values
            .Where(v => v.Kind == ItemHandlerKind.RewardLocked)
            .Select(v => (v.Lock!, v.Press!))
            .ToArray();

    /// <inheritdoc/>
    protected override void Start()
    {
        // A second copy has already asked for its own removal; its start would reopen the
        // interstitial gate mid-count, relock rewarded items and rewrite the pacing interval.
        if (Instance != this) return;
        SetLabel(txtNumberObj_Left, RosterTexts.LeftAtStart);
        SetLabel(txtNumberObj_Right, RosterTexts.RightAtStart);
        if (RootManager.Instance is { } root) root.isCapInter = true;
        foreach (var (lockFlag, pressFlag) in RewardFlags)
        {
            lockFlag.Set(this, true);
            pressFlag.Set(this, false);
        }
        foreach (var hint in Hints) Hide(hint);
        if (RootManager.Instance?.isCampaigns != true) CheckTutorials();
        ReadCappingInterval();
    }

    // ---- rosters ---------------------------------------------------------------------------

    /// <summary>Counts a fighter, pet, mount or machine for the left side and adds it to the side's list.</summary>
    public void Addpeople_Left(GameObject obj, int count)
    {
        value_Left += count;
        SetLabel(txtNumberObj_Left, Number(value_Left));
        listObject_Left.Add(obj);
        Remember(countedLeft, obj, count);
    }

    /// <summary>Counts a fighter, pet, mount or machine for the right side and adds it to the side's list.</summary>
    public void Addpeople_Right(GameObject obj, int count)
    {
        value_Right += count;
        SetLabel(txtNumberObj_Right, Number(value_Right));
        listObject_Right.Add(obj);
        Remember(countedRight, obj, count);
    }

    /// <summary>Adds an uncounted object to the left side's list.</summary>
    public void AddObject_Left(GameObject obj, int count) => listObject_Left.Add(obj);

    /// <summary>Adds an uncounted object to the right side's list.</summary>
    public void AddObject_Right(GameObject obj, int count) => listObject_Right.Add(obj);

    /// <summary>A counted left object was destroyed: lowers the count and runs the win test at 0 or below.</summary>
    public void minus_Left(GameObject obj, int count)
    {
        int taken = Forget(countedLeft, obj, count);
        if (taken == 0 && obj is not null) return;
        value_Left -= taken;
        if (value_Left > 0)
        {
            SetLabel(txtNumberObj_Left, Number(value_Left));
            return;
        }
        SetLabel(txtNumberObj_Left, RosterTexts.LeftNoneLeft);
        NotifiReset();
    }

    /// <summary>A counted right object was destroyed: lowers the count and runs the win test at 0 or below.</summary>
    public void minus_Right(GameObject obj, int count)
    {
        int taken = Forget(countedRight, obj, count);
        if (taken == 0 && obj is not null) return;
        value_Right -= taken;
        if (value_Right > 0)
        {
            SetLabel(txtNumberObj_Right, Number(value_Right));
            return;
        }
        SetLabel(txtNumberObj_Right, RosterTexts.RightNoneLeft);
        NotifiReset();
    }

    /// <summary>The win test: during a battle, the side that still counts fighters wins when the other has none.</summary>
    public void NotifiReset()
    {
        if (GameManager.Instance?.isBattle != true) return;
        if ((value_Left == 0 || value_Right == 0) && RootManager.Instance?.isCampaigns != true) Show(hand);
        if (value_Left > 0 && value_Right == 0) Show(panelGreenWin);
        else if (value_Left == 0 && value_Right > 0) Show(panelRedWin);
    }

    /// <summary>Clears the left side: its label, its eight callback lists and every placed object.</summary>
    public void RemoveObject_Left()
    {
        SetLabel(txtNumberObj_Left, RosterTexts.LeftCleared);
        if (GameManager.Instance is { } gm)
        {
            gm.m_StartAction_L.Empty();
            gm.m_FindStab_L.Empty();
            gm.m_FindGun_L.Empty();
            gm.m_FindPet_L.Empty();
            gm.m_FindArmor_L.Empty();
            gm.m_FindShile_L.Empty();
            gm.m_FindXmen_L.Empty();
            gm.m_FindBomb_L.Empty();
        }
        DestroyAll(listObject_Left);
    }

    /// <summary>Clears the right side: its label, its eight callback lists and every placed object.</summary>
    public void RemoveObject_Right()
    {
        SetLabel(txtNumberObj_Right, RosterTexts.RightCleared);
        if (GameManager.Instance is { } gm)
        {
            gm.m_StartAction_R.Empty();
            gm.m_FindStab_R.Empty();
            gm.m_FindGun_R.Empty();
            gm.m_FindPet_R.Empty();
            gm.m_FindArmor_R.Empty();
            gm.m_FindShile_R.Empty();
            gm.m_FindXmen_R.Empty();
            gm.m_FindBomb_R.Empty();
        }
        DestroyAll(listObject_Right);
    }

    /// <summary>Shows the saved campaign coin balance.</summary>
    public void UpdateCoin() => SetLabel(txt_Coin, Number(SaveData.Coin));

    /// <summary>True when both sides count fighters.</summary>
    public bool HaveObj() => value_Left != 0 && value_Right != 0;

    /// <summary>Makes every button of the array interactable or not, in order.</summary>
    public void ForButton(UiButton[] buttons, bool interactable)
    {
        foreach (var button in buttons)
            if (button.Exists()) button.Interactable = interactable;
    }

    /// <summary>Forgets the pending reward presses (the reward popup closed without a reward).</summary>
    public void ResetPress_ItemVideo()
    {
        foreach (var (_, pressFlag) in RewardFlags) pressFlag.Set(this, false);
    }

    // ---- sandbox tutorial ------------------------------------------------------------------

    /// <summary>
    /// Tutorial start state: only the fighters' tab and the Ragdoll button can be pressed, the first
    /// hint is up, and the battle, clear and reset buttons wait.
    /// </summary>
    public void CheckTutorials()
    {
        if (TutorialDone) return;
        ForButton(btnChose, false);
        ForButton(btnItemCharacter, false);
        ForButton(btnItemItemRanger, false);
        ForButton(btnItemItemStabb, false);
        SetInteractable(At(btnChose, 0), true);
        SetInteractable(At(btnItemCharacter, 0), true);
        Show(hint1);
        SetInteractable(btnBattle, false);
        SetInteractable(btnXoaL, false);
        SetInteractable(btnXoaR, false);
        SetInteractable(btnReset, false);
    }

    /// <summary>Tutorial step 1: the Ragdoll fighter was chosen.</summary>
    public void Ac_Hint1() => Step(hint1, hint2, off: [At(btnItemCharacter, 0), At(btnChose, 0)]);

    /// <summary>Tutorial step 2: the left Ragdoll is being placed.</summary>
    public void Ac_Hint2()
    {
        if (spawnLeftHint == 1) return;
        Step(hint2, hint3);
    }

    /// <summary>Tutorial step 3: the right Ragdoll is being placed.</summary>
    public void Ac_Hint3()
    {
        if (spawnRightHint == 1) return;
        Step(hint3, hint4a, on: [At(btnChose, 1)], off: [At(btnChose, 0)]);
    }

    /// <summary>Tutorial step 4: the melee tab was opened.</summary>
    public void Ac_Hint4a() => Step(hint4a, hint4b, on: [At(btnItemItemStabb, 2)]);

    /// <summary>
    /// Tutorial step 5: the sword was chosen. The melee tab closes with the sword's button: pressed
    /// again now, it would clear the selection and leave the sword unreachable, with no way on.
    /// </summary>
    public void Ac_Hint4b() => Step(hint4b, hint4c, off: [At(btnItemItemStabb, 2), At(btnChose, 1)]);

    /// <summary>Tutorial step 6: the sword is being placed.</summary>
    public void Ac_Hint4c() => Step(hint4c, hint5a, on: [At(btnChose, 2)], off: [At(btnChose, 1)]);

    /// <summary>Tutorial step 7: the ranged tab was opened.</summary>
    public void Ac_Hint5a() => Step(hint5a, hint5b, on: [At(btnItemItemRanger, 5)], off: [At(btnChose, 2)]);

    /// <summary>Tutorial step 8: the pistol was chosen.</summary>
    public void Ac_Hint5b() => Step(hint5b, hint5c, off: [At(btnItemItemRanger, 5)]);

    /// <summary>Tutorial step 9: the pistol is being placed.</summary>
    public void Ac_Hint5c() => Step(hint5c, hint6, on: [btnBattle]);

    /// <summary>Tutorial step 10: the battle starts.</summary>
    public void Ac_Hint6() => Step(hint6, null);

    /// <summary>
    /// Tutorial completion, on the first win popup: every button is back and the tutorial never
    /// runs again. A win can come before the last step; the hint of the step reached then goes too,
    /// so that no instruction stays on the screen for a tutorial that is over.
    /// </summary>
    public void CompleteHint()
    {
        if (TutorialDone) return;
        foreach (var hint in Hints) Hide(hint);
        ForButton(btnChose, true);
        ForButton(btnItemCharacter, true);
        ForButton(btnItemItemRanger, true);
        ForButton(btnItemItemStabb, true);
        SetInteractable(btnBattle, true);
        SetInteractable(btnXoaL, true);
        SetInteractable(btnXoaR, true);
        SetInteractable(btnReset, true);
        SaveData.SetTutorialDone(1);
    }

    /// <summary>One tutorial step: the hint is swapped for the next, then buttons are opened and closed.</summary>
    private void Step(GameObject? hide, GameObject? show, UiButton?[]? on = null, UiButton?[]? off = null)
    {
        if (TutorialDone) return;
        Hide(hide);
        Show(show);
        foreach (var b in on ?? []) SetInteractable(b, true);
        foreach (var b in off ?? []) SetInteractable(b, false);
    }

    private static bool TutorialDone => SaveData.TutorialDone != 0;

    private static UiButton? At(UiButton[] buttons, int index) => index < buttons.Length ? buttons[index] : null;

    private static void SetInteractable(UiButton? button, bool value)
    {
        if (button.Exists()) button.Interactable = value;
    }

    // ---- interstitial pacing ---------------------------------------------------------------

    /// <summary>Starts a pacing timer: the interstitial gate closes and reopens once the interval has passed.</summary>
    public void CappingInter() => StartRoutine(CappingTimer(1.0f));

    /// <summary>A pacing timer whose counter starts at <paramref name="vaTimer"/>.</summary>
    public CappingRoutine CappingTimer(float vaTimer) => new(vaTimer);

    /// <summary>
    /// Reads the remote pacing value as text and parses it as a decimal integer (optional sign,
    /// surrounding white space); the interval is that number, or 90 when it does not parse.
    /// </summary>
    private void ReadCappingInterval()
    {
        string text = PlatformServices.HasCurrent
            ? PlatformServices.Current.RemoteConfig.GetValue(RemoteConfigKeys.InterstitialCappingSeconds).StringValue
            : "";
        bool parsed = int.TryParse(text,
            NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out xData);
        SaveData.SetCappingSeconds(parsed ? xData : RemoteConfigKeys.DefaultCappingSeconds);
    }

    // ---- helpers ---------------------------------------------------------------------------

    private IEnumerable<GameObject?> Hints => [hint1, hint2, hint3, hint4a, hint4b, hint4c, hint5a, hint5b, hint5c, hint6];

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetLabel(UiLabel? label, string text)
    {
        if (label.Exists()) label.Text = text;
    }

    private static void Show(GameObject? obj)
    {
        if (obj.Exists()) obj.SetActive(true);
    }

    private static void Hide(GameObject? obj)
    {
        if (obj.Exists()) obj.SetActive(false);
    }

    private void DestroyAll(List<GameObject> list)
    {
        foreach (var obj in list)
            if (obj.Exists()) Destroy(obj);
        list.Clear();
    }

    private static void Remember(Dictionary<GameObject, int> counted, GameObject? obj, int count)
    {
        if (obj is null) return;
        counted[obj] = counted.GetValueOrDefault(obj) + count;
    }

    /// <summary>
    /// How much of <paramref name="count"/> leaves the side's count: all of it for an unnamed object,
    /// else at most what the object (or the nearest counted object above it, when the report comes
    /// from a part of a counted tree) still holds in the count.
    /// </summary>
    private static int Forget(Dictionary<GameObject, int> counted, GameObject? obj, int count)
    {
        if (obj is null) return count;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (!counted.TryGetValue(t.GameObject, out int held)) continue;
            int taken = Math.Min(held, count);
            if (held - taken > 0) counted[t.GameObject] = held - taken;
            else counted.Remove(t.GameObject);
            return taken;
        }
        return 0;
    }
}
