/*
 * Holds what the player has selected for placement and starts the battle. An item button calls its
 * one-line handler, which passes its own name to PressItem; that name finds the item's row (flag,
 * name, price) and variant (kind, lock, tutorial step). PressItem then toggles the selection, with
 * one flag at most left set, and records the price in coinCurrent. Btn_Battle needs a nonzero
 * count on both sides in GameController, clears the selection, sets isBattle and fires the two
 * start lists. The callback lists are shared with GameController, which empties a side's eight
 * when that side is cleared.
 */
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Services;
using RagdollArena.UI;

namespace RagdollArena.Core;

/// <summary>
/// The arena's selection and battle start: which of the 85 items is selected (one-hot flags named
/// after the item table's selection flags), the selected price, whether the battle runs, and the
/// sixteen team callback lists through which placement and the battle start reach a team.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>Battle start of the left and the right team.</summary>
    public readonly TeamCallbackList m_StartAction_L = new();
    /// <summary>
    /// Btn_Battle fires the left list and then this one. Both are emptied with their side in
    /// GameController, so whatever is placed after a clear has to register again to be started.
    /// </summary>
    public readonly TeamCallbackList m_StartAction_R = new();

    /// <summary>An item of the kind was placed on that side.</summary>
    public readonly TeamCallbackList m_FindStab_L = new();
    /// <summary>
    /// Seven kinds with a left and a right list each, plus the two start lists, make the sixteen: 7
    /// x 2 + 2. This class only creates the lists of these kinds and fires none of them. The fields
    /// are readonly, so clearing a side empties the same list object and references to it stay
    /// valid.
    /// </summary>
    public readonly TeamCallbackList m_FindStab_R = new();
    public readonly TeamCallbackList m_FindGun_L = new();
    public readonly TeamCallbackList m_FindGun_R = new();
    public readonly TeamCallbackList m_FindPet_L = new();
    public readonly TeamCallbackList m_FindPet_R = new();
    public readonly TeamCallbackList m_FindArmor_L = new();
    public readonly TeamCallbackList m_FindArmor_R = new();
    public readonly TeamCallbackList m_FindShile_L = new();
    public readonly TeamCallbackList m_FindShile_R = new();
    public readonly TeamCallbackList m_FindXmen_L = new();
    public readonly TeamCallbackList m_FindXmen_R = new();
    public readonly TeamCallbackList m_FindBomb_L = new();
    public readonly TeamCallbackList m_FindBomb_R = new();

    /// <summary>The campaign line-up is placing its level fighters (not part of the selection block).</summary>
    public bool isRagdoll_Level;

    // The 85 selection flags, one-hot, in the item table's order; read and written through the
    // item rows only (ItemRow.Selected).
    public bool isRagdoll_Xam;
    /// <summary>
    /// A flag added here also needs a row in ItemTable. ClearSelectionFlags and SelectedItem walk
    /// the rows, so a flag without one would be neither cleared nor found.
    /// </summary>
    public bool isAndroid_Xam;
    public bool isBambo_Xam;
    public bool isBone_Xam;
    public bool isShield_Iron;
    public bool isShield_Magic;
    public bool isShield_Police;
    public bool isShield_Power;
    public bool isShield_Roman;
    public bool isShield_Wooden;
    public bool isBow;
    public bool isCross;
    public bool isFlame;
    public bool isJavalin;
    public bool isMachine;
    public bool isMagic;
    public bool isNinja;
    public bool isPistol;
    public bool isRifle;
    public bool isRocket;
    public bool isShotGun;
    public bool isSniper;
    public bool isSonic;
    public bool isStone;
    public bool isTesla;
    public bool isXm25;
    public bool isShotGunAuto;
    public bool isBzk;
    public bool isHatchet;
    public bool isArmor_Military;
    public bool isArmor_Iron;
    public bool isArmor_Samurai;
    public bool isArmor_Persian;
    public bool isArmor_Star;
    public bool isArmor_Roman;
    public bool isArmor_Leather;
    public bool isArmor_China;
    public bool isArmor_Musk;
    public bool isWoon;
    public bool isArbiter;
    public bool isAxe;
    public bool isCerberus;
    public bool isChainSword;
    public bool isChainSaw;
    public bool isHammer;
    public bool isKnife;
    public bool isLightBlue;
    public bool isLightRed;
    public bool isMace;
    public bool isPike;
    public bool isPowerPan;
    public bool isScissors;
    public bool isShovel;
    public bool isStormbreaker;
    public bool isSword;
    public bool isDual_Sword;
    public bool isRuyi;
    public bool isPollaxe;
    public bool isICE;
    public bool isTrap;
    public bool isLandMine;
    public bool isBallista;
    public bool isTrebuche;
    public bool isCanon;
    public bool isHwacha;
    public bool isPanzer;
    public bool isTerminator;
    public bool isDrone;
    public bool isDragon;
    public bool isHorse;
    public bool isCamel;
    public bool isWolf;
    public bool isElephants;
    public bool isSaber;
    public bool isEagle;
    public bool isKingKong;
    public bool isToiletRagdoll;
    public bool isToiletAndroid;
    public bool isToilet_3Ragdoll;
    public bool isBlast;
    public bool isGrenade;
    public bool isPetroGas;
    public bool isBomb;
    public bool isCameraBlast;
    public bool isSpeakerBlast;

    /// <summary>The gameplay panel (not read).</summary>
    public PanelGameplay? panelGamePlay;

    /// <summary>The selection markers now shown.</summary>
    public List<GameObject> listLevelObject = new();

    /// <summary>Price of the last pressed item, in coins.</summary>
    public int coinCurrent;

    /// <summary>The selection marker.</summary>
    public Template? selectOn;

    /// <summary>The battle has started.</summary>
    public bool isBattle;

    /// <summary>The battlefield loader's object (not read).</summary>
    public GameObject? spawn;

    /// <summary>Anchor of the floating item label.</summary>
    public Transform? pos;

    /// <summary>The floating item label.</summary>
    public Template? textItem;

    /// <summary>Item names and prices.</summary>
    public DataText? dataText;

    /// <summary>The panel that shows the floating label.</summary>
    public PanelGameplay? panelGame;

    /// <summary>True when the item of <paramref name="item"/> is selected.</summary>
    public bool IsSelected(ItemRow item) => item.Selected.Get(this);

    /// <summary>Sets or clears one item's selection flag (the other flags are left alone).</summary>
    public void SetSelected(ItemRow item, bool value) => item.Selected.Set(this, value);

    /// <summary>The first selected item in table order, or null when nothing is selected.</summary>
    public ItemRow? SelectedItem
    {
        // Computed on each read by scanning the flags, so it cannot disagree with them, at the
        // cost of up to 85 checks per call.
        get
        {
            // Table order decides if several flags are set, which can happen because SetSelected
            // leaves the others alone.
            foreach (var row in ItemTable.Rows)
                if (IsSelected(row)) return row;
            // Reached before the first press, after a second press on the same item, after
            // ResetData and once the battle has started.
            return null;
        }
    }

    /// <summary>Clears the 85 selection flags as one block; <see cref="isRagdoll_Level"/> is not part of it.</summary>
    public void ClearSelectionFlags()
    {
        // Clears every row, not just SelectedItem, so that a second flag set through SetSelected
        // goes too.
        foreach (var row in ItemTable.Rows) SetSelected(row, false);
    }

    /// <summary>Shows the selection marker over a button, as its child.</summary>
    public void Spawn_Topping(GameObject itemButton)
    {
        // With no template or no button there is just no marker. PressItem has set the flag by
        // then, so the item is selected all the same.
        if (selectOn is null || !itemButton.Exists()) return;
        var marker = selectOn.Instantiate(Engine, itemButton.Transform.Position, 0f);
        // The marker was created at the button's position, and keeping its world placement holds
        // it there when it becomes a child. As a child it then follows the button.
        marker.Transform.SetParent(itemButton.Transform, keepWorldPlacement: true);
        // Set after parenting, so the 0.9 is relative to the button and not to the marker's
        // earlier parentless state.
        marker.Transform.LocalScale = new System.Numerics.Vector2(0.9f, 0.9f);
        // RemoveToppingPrefabs finds markers through this list only; one that is not added here
        // would stay on its button.
        listLevelObject.Add(marker);
    }

    /// <summary>Removes every selection marker.</summary>
    public void RemoveToppingPrefabs()
    {
        // The check skips a marker that is already gone, for example one destroyed together with
        // its parent button.
        foreach (var marker in listLevelObject)
            if (marker.Exists()) Destroy(marker);
        // Cleared after the loop, because changing a List while foreach runs over it throws.
        listLevelObject.Clear();
    }

    /// <summary>Clears the selection (the category tabs call this); the selected price stays.</summary>
    public void ResetData()
    {
        // Flags and markers are separate state, so both have to be cleared. With the flags alone,
        // a button would still look selected while SelectedItem returns null.
        ClearSelectionFlags();
        RemoveToppingPrefabs();
    }

    /// <summary>Starts the battle once both sides count fighters: left start list first, then right.</summary>
    public void Btn_Battle()
    {
        var controller = GameController.Instance;
        // Both sides must count something, or the first win test would hand the battle to the only
        // side present. With 3 on the left and 0 on the right the method returns here, and the
        // hint, selection and battle button stay as they were.
        if (controller is null || controller.value_Left == 0 || controller.value_Right == 0) return;
        // Comes after the count check, so a refused press keeps the last tutorial hint up. Once
        // the tutorial is done the call does nothing.
        controller.Ac_Hint6();
        var audio = AudioManager.Instance;
        audio.PlaySoundFX(audio.pressBattle);
        // Nothing stays selected when the battle begins, so SelectedItem is null from here until
        // another item is pressed. coinCurrent keeps the last price.
        ClearSelectionFlags();
        RemoveToppingPrefabs();
        // This hides GameController's btn_Battle; the tutorial steps enable and disable btnBattle,
        // which is a separate field.
        if (controller.btn_Battle.Exists()) controller.btn_Battle.GameObject.SetActive(false);
        // Set before the start lists fire, because GameController.NotifiReset ignores losses while
        // isBattle is false. A fighter lost during a start callback therefore already counts for
        // the win test.
        isBattle = true;
        m_StartAction_L.Fire();
        m_StartAction_R.Fire();
    }

    // ---- the 85 item handlers, bound to the item buttons ----------------------------------

    public void Ragdoll_Xam(GameObject itemButton) => PressItem(nameof(Ragdoll_Xam), itemButton);
    /// <summary>
    /// nameof makes the method's name the lookup key for the row, the variant and the analytics
    /// event. Renaming a handler changes that key, so the tables keyed by it must change too.
    /// </summary>
    public void Android_Xam(GameObject itemButton) => PressItem(nameof(Android_Xam), itemButton);
    public void Bambo_Xam(GameObject itemButton) => PressItem(nameof(Bambo_Xam), itemButton);
    public void Bone_Xam(GameObject itemButton) => PressItem(nameof(Bone_Xam), itemButton);
    public void Shield_Iron(GameObject itemButton) => PressItem(nameof(Shield_Iron), itemButton);
    public void Shield_Magic(GameObject itemButton) => PressItem(nameof(Shield_Magic), itemButton);
    public void Shield_Police(GameObject itemButton) => PressItem(nameof(Shield_Police), itemButton);
    public void Shield_Power(GameObject itemButton) => PressItem(nameof(Shield_Power), itemButton);
    public void Shield_Roman(GameObject itemButton) => PressItem(nameof(Shield_Roman), itemButton);
    public void Shield_Wooden(GameObject itemButton) => PressItem(nameof(Shield_Wooden), itemButton);
    public void Rang_Bow(GameObject itemButton) => PressItem(nameof(Rang_Bow), itemButton);
    public void Rang_Cross(GameObject itemButton) => PressItem(nameof(Rang_Cross), itemButton);
    public void Rang_Flame(GameObject itemButton) => PressItem(nameof(Rang_Flame), itemButton);
    public void Rang_Javalin(GameObject itemButton) => PressItem(nameof(Rang_Javalin), itemButton);
    public void Rang_Machine(GameObject itemButton) => PressItem(nameof(Rang_Machine), itemButton);
    public void Rang_Magic(GameObject itemButton) => PressItem(nameof(Rang_Magic), itemButton);
    public void Rang_Ninja(GameObject itemButton) => PressItem(nameof(Rang_Ninja), itemButton);
    public void Rang_Pistol(GameObject itemButton) => PressItem(nameof(Rang_Pistol), itemButton);
    public void Rang_Rifle(GameObject itemButton) => PressItem(nameof(Rang_Rifle), itemButton);
    public void Rang_Rocket(GameObject itemButton) => PressItem(nameof(Rang_Rocket), itemButton);
    public void Rang_Shotgun(GameObject itemButton) => PressItem(nameof(Rang_Shotgun), itemButton);
    public void Rang_Sniper(GameObject itemButton) => PressItem(nameof(Rang_Sniper), itemButton);
    public void Rang_Sonic(GameObject itemButton) => PressItem(nameof(Rang_Sonic), itemButton);
    public void Rang_Stone(GameObject itemButton) => PressItem(nameof(Rang_Stone), itemButton);
    public void Rang_Tesla(GameObject itemButton) => PressItem(nameof(Rang_Tesla), itemButton);
    public void Rang_XM25(GameObject itemButton) => PressItem(nameof(Rang_XM25), itemButton);
    public void Rang_ShotgunAuto(GameObject itemButton) => PressItem(nameof(Rang_ShotgunAuto), itemButton);
    public void Rang_BZK(GameObject itemButton) => PressItem(nameof(Rang_BZK), itemButton);
    public void Rang_Hatchet(GameObject itemButton) => PressItem(nameof(Rang_Hatchet), itemButton);
    /// <summary>
    /// Handler and flag names do not always match: there is no flag called isArmor_Miliki. The flag
    /// comes from the row's Selected field and is not built from the handler's name.
    /// </summary>
    public void Armor_Miliki(GameObject itemButton) => PressItem(nameof(Armor_Miliki), itemButton);
    public void Armor_Iron(GameObject itemButton) => PressItem(nameof(Armor_Iron), itemButton);
    public void Armor_Samurai(GameObject itemButton) => PressItem(nameof(Armor_Samurai), itemButton);
    public void Armor_Persian(GameObject itemButton) => PressItem(nameof(Armor_Persian), itemButton);
    public void Armor_Star(GameObject itemButton) => PressItem(nameof(Armor_Star), itemButton);
    public void Armor_Roman(GameObject itemButton) => PressItem(nameof(Armor_Roman), itemButton);
    public void Armor_Leather(GameObject itemButton) => PressItem(nameof(Armor_Leather), itemButton);
    public void Armor_China(GameObject itemButton) => PressItem(nameof(Armor_China), itemButton);
    public void Armor_Musk(GameObject itemButton) => PressItem(nameof(Armor_Musk), itemButton);
    public void Stab_Woon(GameObject itemButton) => PressItem(nameof(Stab_Woon), itemButton);
    public void Stab_Arbiter(GameObject itemButton) => PressItem(nameof(Stab_Arbiter), itemButton);
    public void Stab_Axe(GameObject itemButton) => PressItem(nameof(Stab_Axe), itemButton);
    public void Stab_Cerberus(GameObject itemButton) => PressItem(nameof(Stab_Cerberus), itemButton);
    public void Stab_ChainSword(GameObject itemButton) => PressItem(nameof(Stab_ChainSword), itemButton);
    public void Stab_ChainSaw(GameObject itemButton) => PressItem(nameof(Stab_ChainSaw), itemButton);
    public void Stab_Hammer(GameObject itemButton) => PressItem(nameof(Stab_Hammer), itemButton);
    public void Stab_Knife(GameObject itemButton) => PressItem(nameof(Stab_Knife), itemButton);
    public void Stab_LightBlue(GameObject itemButton) => PressItem(nameof(Stab_LightBlue), itemButton);
    public void Stab_LightRed(GameObject itemButton) => PressItem(nameof(Stab_LightRed), itemButton);
    public void Stab_Mace(GameObject itemButton) => PressItem(nameof(Stab_Mace), itemButton);
    public void Stab_Pike(GameObject itemButton) => PressItem(nameof(Stab_Pike), itemButton);
    public void Stab_PowerPan(GameObject itemButton) => PressItem(nameof(Stab_PowerPan), itemButton);
    public void Stab_Scissors(GameObject itemButton) => PressItem(nameof(Stab_Scissors), itemButton);
    public void Stab_Shovel(GameObject itemButton) => PressItem(nameof(Stab_Shovel), itemButton);
    public void Stab_Stormbreaker(GameObject itemButton) => PressItem(nameof(Stab_Stormbreaker), itemButton);
    public void Stab_Sword(GameObject itemButton) => PressItem(nameof(Stab_Sword), itemButton);
    public void Stab_Dual_Sword(GameObject itemButton) => PressItem(nameof(Stab_Dual_Sword), itemButton);
    public void Stab_Ruyi(GameObject itemButton) => PressItem(nameof(Stab_Ruyi), itemButton);
    public void Stab_Pollaxe(GameObject itemButton) => PressItem(nameof(Stab_Pollaxe), itemButton);
    public void Stab_ICE(GameObject itemButton) => PressItem(nameof(Stab_ICE), itemButton);
    public void MC_Trap(GameObject itemButton) => PressItem(nameof(MC_Trap), itemButton);
    public void MC_Landmine(GameObject itemButton) => PressItem(nameof(MC_Landmine), itemButton);
    public void MC_Ballisa(GameObject itemButton) => PressItem(nameof(MC_Ballisa), itemButton);
    public void MC_Trebuechet(GameObject itemButton) => PressItem(nameof(MC_Trebuechet), itemButton);
    public void MC_Canon(GameObject itemButton) => PressItem(nameof(MC_Canon), itemButton);
    public void MC_Hwacha(GameObject itemButton) => PressItem(nameof(MC_Hwacha), itemButton);
    public void MC_Paner(GameObject itemButton) => PressItem(nameof(MC_Paner), itemButton);
    public void MC_Terminator(GameObject itemButton) => PressItem(nameof(MC_Terminator), itemButton);
    public void MC_Drone(GameObject itemButton) => PressItem(nameof(MC_Drone), itemButton);
    public void Pet_Dragon(GameObject itemButton) => PressItem(nameof(Pet_Dragon), itemButton);
    public void Pet_Horse(GameObject itemButton) => PressItem(nameof(Pet_Horse), itemButton);
    public void Pet_Camel(GameObject itemButton) => PressItem(nameof(Pet_Camel), itemButton);
    public void Pet_Wolf(GameObject itemButton) => PressItem(nameof(Pet_Wolf), itemButton);
    public void Pet_Elephants(GameObject itemButton) => PressItem(nameof(Pet_Elephants), itemButton);
    public void Pet_Saber(GameObject itemButton) => PressItem(nameof(Pet_Saber), itemButton);
    public void Pet_Eagle(GameObject itemButton) => PressItem(nameof(Pet_Eagle), itemButton);
    public void Pet_KingKong(GameObject itemButton) => PressItem(nameof(Pet_KingKong), itemButton);
    public void Pet_ToiletRagdoll(GameObject itemButton) => PressItem(nameof(Pet_ToiletRagdoll), itemButton);
    public void Pet_ToiletAndroid(GameObject itemButton) => PressItem(nameof(Pet_ToiletAndroid), itemButton);
    public void Pet_Toile_3Ragdoll(GameObject itemButton) => PressItem(nameof(Pet_Toile_3Ragdoll), itemButton);
    public void A_XmenBlast(GameObject itemButton) => PressItem(nameof(A_XmenBlast), itemButton);
    public void A_Grenade(GameObject itemButton) => PressItem(nameof(A_Grenade), itemButton);
    public void A_PertroGas(GameObject itemButton) => PressItem(nameof(A_PertroGas), itemButton);
    public void A_Bomb(GameObject itemButton) => PressItem(nameof(A_Bomb), itemButton);
    public void A_CameraBlast(GameObject itemButton) => PressItem(nameof(A_CameraBlast), itemButton);
    public void A_SpeakerBlast(GameObject itemButton) => PressItem(nameof(A_SpeakerBlast), itemButton);

    /// <summary>
    /// One press of an item button, driven by the handler's row and variant: lock test (reward-locked
    /// items), interstitial request, selection event, click sound, tutorial step (tutorial items in
    /// sandbox mode), selection toggle, floating label, selected price.
    /// </summary>
    private void PressItem(string handler, GameObject itemButton)
    {
        // The row supplies the flag, name and price; the variant supplies what differs between
        // handlers: the kind, the lock and press fields and the tutorial step.
        var row = ItemTable.ByHandler(handler);
        var variant = ItemVariants.Of(handler);
        // May be null. The lock test and the tutorial step are then both skipped, and the rest of
        // the press runs as for an unlocked item.
        var controller = GameController.Instance;

        // Lock is read only for the RewardLocked kind, where it is expected to be set.
        // GameController.Start sets these locks to true; once one is false, the item goes through
        // the normal steps below.
        if (variant.Kind == ItemHandlerKind.RewardLocked && controller is not null
            && variant.Lock!.Get(controller))
        {
            if (controller.panelReward.Exists()) controller.panelReward.SetActive(true);
            // Records which item the popup is for; GameController.ResetPress_ItemVideo clears it
            // when the popup closes without a reward. The return that follows leaves the
            // selection, the markers and coinCurrent untouched, and no event or click sound is
            // issued.
            variant.Press!.Set(controller, true);
            return;
        }

        // Common items ask on each press, tutorial items only once the tutorial is done, so that
        // no ad request interrupts its steps. Other kinds, unlocked reward items among them, never
        // ask.
        bool askInterstitial = variant.Kind switch
        {
            ItemHandlerKind.Common => true,
            ItemHandlerKind.Tutorial => SaveData.TutorialDone != 0,
            _ => false,
        };
        if (askInterstitial) AdsManager.Instance?.showIntertital();

        // Logged before the toggle, so a press that deselects the item is counted like one that
        // selects it.
        AnalyticsManager.Instance?.LogEventWithString(AnalyticsEvents.ForHandler(handler));
        var audio = AudioManager.Instance;
        audio.PlaySoundFX(audio.keyButton);

        // Campaign mode skips the step, just as GameController.Start skips the tutorial setup
        // there. The step itself does nothing once the tutorial is done.
        if (variant.TutorialStep is not null && controller is not null && RootManager.Instance?.isCampaigns != true)
            variant.TutorialStep(controller);

        // A second press on the selected item switches it off. Pressing one item twice thus ends
        // with no flag set and no marker.
        if (IsSelected(row))
        {
            RemoveToppingPrefabs();
            ClearSelectionFlags();
            RemoveToppingPrefabs();
        }
        else
        {
            // Clearing everything before setting the new flag keeps the selection one-hot. With
            // Bow selected and Knife pressed, Bow's flag and marker go first, then Knife's flag is
            // set and its button gets the marker.
            ClearSelectionFlags();
            RemoveToppingPrefabs();
            SetSelected(row, true);
            Spawn_Topping(itemButton);
        }

        var text = dataText?.text;
        // Falls back to an empty name when the text data is missing or holds no name for the row.
        string name = (text is null ? null : row.Name.Get(text)) ?? "";
        int price = text is null ? 0 : row.Price.Get(text);
        // The label also appears on a press that deselects. If the panel, template or anchor is
        // missing, only the label is skipped.
        if (panelGame.Exists() && textItem is not null && pos.Exists())
            panelGame.Spawn_Topping(textItem, pos, name, price);
        // Stored on either branch of the toggle, so after a deselecting press it still holds that
        // item's price; whether anything is selected has to be read from SelectedItem. Without
        // text data it becomes 0.
        coinCurrent = price;
    }
}
