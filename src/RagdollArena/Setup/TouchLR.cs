using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Services;

namespace RagdollArena.Setup;

/// <summary>
/// A placement area: a short click on it places the selected item for the area's team at the
/// clicked point, within the fighter limit, the sandbox tutorial's gates and, in the campaign, the
/// coin balance; the placed item is registered with its side and the side's fighters are told to
/// go and take it. The area only watches the pointer, so the camera's drag works over it as well.
/// </summary>
public sealed class TouchLR : Component
{
    /// <summary>A fighter is refused when its side already counts more than this many persons.</summary>
    public const int FighterLimit = 14;
    /// <summary>Seconds a spawn puff stays.</summary>
    public const float PuffLife = 1f;

    /// <summary>The item templates.</summary>
    public DataEquids? dataEquids;
    /// <summary>True: places for the left (blue) team; false: for the right (red) team.</summary>
    public bool isLeft;
    /// <summary>World point of the last accepted press.</summary>
    public Vector2 mousePosition;
    /// <summary>Game time of the last accepted press.</summary>
    public float touch0StartTime;
    /// <summary>The longest press, in seconds, that still places.</summary>
    public float maxDurationForTap = 0.4f;
    /// <summary>The spawn puff.</summary>
    public Template? effect_Spawn;

    // Whether the press now held began on this area and was accepted. A press over the interface
    // keeps the stored point and time (they belong to the earlier press), but its release must not
    // use them: that would place, and charge, a second copy at the old point.
    private bool pressAccepted;
    private Collider2D? area;

    /// <summary>The three fighter flags tested each on its own, before the chain.</summary>
    private static readonly ItemRow[] Independent = Rows(nameof(GameManager.isRagdoll_Xam), nameof(GameManager.isAndroid_Xam), nameof(GameManager.isBambo_Xam));

    /// <summary>The chain: the first set flag acts and ends it.</summary>
    private static readonly ItemRow[] Chain = Rows(
        nameof(GameManager.isBone_Xam), nameof(GameManager.isCross), nameof(GameManager.isFlame), nameof(GameManager.isMachine),
        nameof(GameManager.isRifle), nameof(GameManager.isRocket), nameof(GameManager.isBzk), nameof(GameManager.isShotGun),
        nameof(GameManager.isShotGunAuto), nameof(GameManager.isSniper), nameof(GameManager.isSonic), nameof(GameManager.isTesla),
        nameof(GameManager.isXm25), nameof(GameManager.isStone), nameof(GameManager.isNinja), nameof(GameManager.isPistol),
        nameof(GameManager.isJavalin), nameof(GameManager.isHatchet), nameof(GameManager.isMagic), nameof(GameManager.isBow),
        nameof(GameManager.isWoon), nameof(GameManager.isArbiter), nameof(GameManager.isAxe), nameof(GameManager.isHammer),
        nameof(GameManager.isKnife), nameof(GameManager.isLightBlue), nameof(GameManager.isLightRed), nameof(GameManager.isPike),
        nameof(GameManager.isPowerPan), nameof(GameManager.isShovel), nameof(GameManager.isStormbreaker), nameof(GameManager.isSword),
        nameof(GameManager.isDual_Sword), nameof(GameManager.isRuyi), nameof(GameManager.isPollaxe), nameof(GameManager.isICE),
        nameof(GameManager.isChainSword), nameof(GameManager.isMace), nameof(GameManager.isScissors), nameof(GameManager.isCerberus),
        nameof(GameManager.isChainSaw), nameof(GameManager.isArmor_Military), nameof(GameManager.isArmor_Leather), nameof(GameManager.isArmor_Samurai),
        nameof(GameManager.isArmor_Roman), nameof(GameManager.isArmor_China), nameof(GameManager.isArmor_Musk), nameof(GameManager.isArmor_Persian),
        nameof(GameManager.isArmor_Star), nameof(GameManager.isArmor_Iron), nameof(GameManager.isShield_Iron), nameof(GameManager.isShield_Magic),
        nameof(GameManager.isShield_Police), nameof(GameManager.isShield_Power), nameof(GameManager.isShield_Roman), nameof(GameManager.isShield_Wooden),
        nameof(GameManager.isBallista), nameof(GameManager.isTrap), nameof(GameManager.isLandMine), nameof(GameManager.isHwacha),
        nameof(GameManager.isCanon), nameof(GameManager.isDrone), nameof(GameManager.isPanzer), nameof(GameManager.isTerminator),
        nameof(GameManager.isTrebuche), nameof(GameManager.isDragon), nameof(GameManager.isKingKong), nameof(GameManager.isToiletRagdoll),
        nameof(GameManager.isToiletAndroid), nameof(GameManager.isToilet_3Ragdoll), nameof(GameManager.isSaber), nameof(GameManager.isWolf),
        nameof(GameManager.isEagle), nameof(GameManager.isHorse), nameof(GameManager.isElephants), nameof(GameManager.isCamel),
        nameof(GameManager.isBlast), nameof(GameManager.isCameraBlast), nameof(GameManager.isSpeakerBlast), nameof(GameManager.isBomb),
        nameof(GameManager.isGrenade), nameof(GameManager.isPetroGas));

    /// <summary>Every item in the order placement tests its flag.</summary>
    public static IReadOnlyList<ItemRow> FlagOrder { get; } = [.. Independent, .. Chain];

    /// <inheritdoc/>
    protected override void Start() => area = GameObject.GetComponent<Collider2D>();

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetMouseButtonDown(0))
        {
            pressAccepted = false;
            var camera = Camera.Main;
            if (area is not null && camera is not null && area.OverlapPoint(camera.ScreenToWorldPoint(input.MousePosition)))
                OnPress(input.MousePosition);
        }
        if (input.GetMouseButtonUp(0)) OnRelease();
    }

    /// <summary>The press handler: stores the pressed world point and the time, unless the pointer is over the interface.</summary>
    public void OnPress(Vector2 screenPoint)
    {
        pressAccepted = false;
        if (IsPointerOverUIObject()) return;
        var camera = Camera.Main;
        if (camera is null) return;
        mousePosition = camera.ScreenToWorldPoint(screenPoint);
        touch0StartTime = Engine.Time.Time;
        pressAccepted = true;
    }

    /// <summary>The release handler: a short press that began on this area places the item.</summary>
    public void OnRelease()
    {
        if (!pressAccepted) return;
        pressAccepted = false;
        if (IsPointerOverUIObject()) return;
        if (Engine.Time.Time - touch0StartTime <= maxDurationForTap) SpawnEquids();
    }

    /// <summary>Runs the placement at the stored point with no press test (for a button or an event).</summary>
    public void ActionEquids() => SpawnEquids();

    /// <summary>True when the pointer is over an element of the interface.</summary>
    public bool IsPointerOverUIObject() => Engine.UI.IsPointerOverUi();

    /// <summary>The placement chain for the stored point.</summary>
    public void SpawnEquids()
    {
        var manager = GameManager.Instance;
        if (manager is null) return;
        // In the campaign red is the level's own line-up; blue's coins buy blue units only.
        if (!isLeft && Campaign) return;
        foreach (var row in Independent)
            if (row.Selected.Get(manager)) Place(row, manager);
        foreach (var row in Chain)
        {
            if (!row.Selected.Get(manager)) continue;
            Place(row, manager);
            return;
        }
    }

    /// <summary>Copies <paramref name="template"/> at <paramref name="point"/> for this side, charging the campaign balance.</summary>
    public void SpawnEntities(Template? template, Vector2 point)
    {
        var manager = GameManager.Instance;
        var controller = GameController.Instance;
        if (template is null)
        {
            // Checked before the charge: an item that cannot be placed must not cost coins.
            Log.Warning("The selected item has no template for this side yet; nothing is placed.");
            return;
        }
        if (Campaign && manager is not null)
        {
            if (manager.coinCurrent > SaveData.Coin)
            {
                controller?.panelLimitCoin?.SetActive(true);
                return;
            }
            SaveData.SetCoin(SaveData.Coin - manager.coinCurrent);
            controller?.UpdateCoin();
        }
        var copy = Instantiate(template, point);
        Spawn_Effect(point);
        if (controller is null) return;
        bool person = manager is not null && PersonFlags.AnySet(manager);
        if (isLeft)
        {
            if (person) controller.Addpeople_Left(copy, 1); else controller.AddObject_Left(copy, 1);
        }
        else if (person) controller.Addpeople_Right(copy, 1);
        else controller.AddObject_Right(copy, 1);
    }

    /// <summary>The spawn puff (gone after a second) and the drop sound at <paramref name="point"/>.</summary>
    public void Spawn_Effect(Vector2 point)
    {
        if (effect_Spawn is not null) Destroy(Instantiate(effect_Spawn, point), PuffLife);
        AudioManager.Instance?.PlaySoundFX(AudioManager.Instance.dropCharacterItem);
    }

    private static bool Campaign => RootManager.Instance?.isCampaigns ?? false;

    private static bool TutorialDone => SaveData.TutorialDone != 0;

    private void Place(ItemRow row, GameManager manager)
    {
        var controller = GameController.Instance;
        switch (row.Gate)
        {
            case PlacementGate.Ragdoll:
                PlaceRagdoll(row, controller);
                return;
            case PlacementGate.Sword:
            case PlacementGate.Pistol:
                if (controller is null) Spawn(row, manager);
                else PlaceWeaponGated(row, manager, controller);
                return;
        }
        if (row.Category == ItemCategory.Fighter && !RoomForFighter(controller)) return;
        Spawn(row, manager);
    }

    private void PlaceRagdoll(ItemRow row, GameController? controller)
    {
        if (controller is null) return;
        if (isLeft)
        {
            if (Campaign) { if (RoomForFighter(controller)) Spawn(row, GameManager.Instance!); return; }
            controller.Ac_Hint2();
            if (TutorialDone) { if (RoomForFighter(controller)) Spawn(row, GameManager.Instance!); return; }
            if (controller.spawnLeftHint != 0) return;
            if (RoomForFighter(controller)) Spawn(row, GameManager.Instance!);
            controller.spawnLeftHint = 1;
            return;
        }
        if (TutorialDone) { if (RoomForFighter(controller)) Spawn(row, GameManager.Instance!); return; }
        if (controller.spawnLeftHint != 1) return;
        controller.Ac_Hint3();
        if (controller.spawnRightHint != 0) return;
        if (RoomForFighter(controller)) Spawn(row, GameManager.Instance!);
        controller.spawnRightHint = 1;
    }

    // The sword and the pistol each place one copy in all (either area) while the tutorial runs.
    // The left area skips the tutorial in the campaign; the sword's hint runs on the right only
    // while the tutorial runs, the pistol's on the left only in the sandbox.
    private void PlaceWeaponGated(ItemRow row, GameManager manager, GameController controller)
    {
        bool sword = row.Gate == PlacementGate.Sword;
        if (isLeft && Campaign) { Spawn(row, manager); return; }
        bool hintFirst = isLeft ? sword || !TutorialDone : !sword || !TutorialDone;
        if (hintFirst) { if (sword) controller.Ac_Hint4c(); else controller.Ac_Hint5c(); }
        if (TutorialDone) { Spawn(row, manager); return; }
        ref int latch = ref sword ? ref controller.spawnLeftWeponHint : ref controller.spawnRightWeponHint;
        if (latch != 0) return;
        Spawn(row, manager);
        latch = 1;
    }

    private bool RoomForFighter(GameController? controller)
    {
        if (controller is null) return true;
        int count = isLeft ? controller.value_Left : controller.value_Right;
        if (count <= FighterLimit) return true;
        (isLeft ? controller.panelLimitHumanGreen : controller.panelLimitHumanRed)?.SetActive(true);
        return false;
    }

    private void Spawn(ItemRow row, GameManager manager)
    {
        if (row.FindsFirstOnLeft && isLeft) Fire(row.Find, manager);
        SpawnEntities(dataEquids is null ? null : row.Template(isLeft).Get(dataEquids.data), mousePosition);
        if (!(row.FindsFirstOnLeft && isLeft)) Fire(row.Find, manager);
    }

    private void Fire(FindList list, GameManager m)
    {
        var target = list switch
        {
            FindList.Stab => isLeft ? m.m_FindStab_L : m.m_FindStab_R,
            FindList.Gun => isLeft ? m.m_FindGun_L : m.m_FindGun_R,
            FindList.Pet => isLeft ? m.m_FindPet_L : m.m_FindPet_R,
            FindList.Armor => isLeft ? m.m_FindArmor_L : m.m_FindArmor_R,
            FindList.Shile => isLeft ? m.m_FindShile_L : m.m_FindShile_R,
            FindList.Xmen => isLeft ? m.m_FindXmen_L : m.m_FindXmen_R,
            FindList.Bomb => isLeft ? m.m_FindBomb_L : m.m_FindBomb_R,
            _ => null,
        };
        target?.Fire();
    }

    private static ItemRow[] Rows(params string[] flags) => [.. flags.Select(ItemTable.ByFlag)];
}
