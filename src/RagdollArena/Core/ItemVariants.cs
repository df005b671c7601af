/*
 * Maps a handler's name to the way it departs from the common form, so one shared routine can
 * serve items that differ. The table is filled once, when the class is first used, by two small
 * factories, one per special kind; a lookup then only reads it. Keys are matched exactly, case
 * included, and a name without an entry yields the shared common variant instead of failing, so a
 * mistyped name passes unnoticed as a common item.
 */
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Core;

/// <summary>The 14 item handlers that differ from the common form; every other handler is common.</summary>
public static class ItemVariants
{
    /// <summary>The common form.</summary>
    public static readonly ItemVariant Common = new(ItemHandlerKind.Common);

    /// <summary>Variant per handler name.</summary>
    public static readonly IReadOnlyDictionary<string, ItemVariant> ByHandler = new Dictionary<string, ItemVariant>
    {
        [nameof(GameManager.Ragdoll_Xam)] = Tutorial(static c => c.Ac_Hint1()),
        [nameof(GameManager.Stab_Sword)] = Tutorial(static c => c.Ac_Hint4b()),
        [nameof(GameManager.Rang_Pistol)] = Tutorial(static c => c.Ac_Hint5b()),
        [nameof(GameManager.Stab_LightRed)] = Locked(nameof(GameController.isReward_LightRed), nameof(GameController.press_LightRed)),
        [nameof(GameManager.Stab_LightBlue)] = Locked(nameof(GameController.isReward_LightBlue), nameof(GameController.press_LightBlue)),
        [nameof(GameManager.Rang_Tesla)] = Locked(nameof(GameController.isRewardTesla), nameof(GameController.press_Tesla)),
        [nameof(GameManager.Armor_Star)] = Locked(nameof(GameController.isRewardStar), nameof(GameController.press_Star)),
        [nameof(GameManager.Pet_Dragon)] = Locked(nameof(GameController.isRewardDragon), nameof(GameController.press_Dragon)),
        [nameof(GameManager.Stab_Ruyi)] = Locked(nameof(GameController.isRewardRuyi), nameof(GameController.press_Ruyi)),
        [nameof(GameManager.Rang_Magic)] = Locked(nameof(GameController.isRewardMagic), nameof(GameController.press_Magic)),
        [nameof(GameManager.A_XmenBlast)] = Locked(nameof(GameController.isRewardLaze), nameof(GameController.press_Laze)),
        [nameof(GameManager.Rang_ShotgunAuto)] = Locked(nameof(GameController.isRewardAuto12), nameof(GameController.press_Auto12)),
        [nameof(GameManager.Shield_Power)] = Locked(nameof(GameController.isRewardPower), nameof(GameController.press_Power)),
        [nameof(GameManager.MC_Terminator)] = Locked(nameof(GameController.isRewardTerminator), nameof(GameController.press_Terminator)),
    };

    /// <summary>The variant of a handler: its entry, else the common form.</summary>
    public static ItemVariant Of(string handler) => ByHandler.TryGetValue(handler, out var v) ? v : Common;

    /// <summary>
    /// The step is stored, not run: it takes the controller as its argument, so the table can be
    /// built before a controller exists. Lock and Press stay null.
    /// </summary>
    private static ItemVariant Tutorial(Action<GameController> step) => new(ItemHandlerKind.Tutorial, TutorialStep: step);

    /// <summary>
    /// Both flags are plain strings, so swapping them still compiles; keep the lock first. For
    /// Rang_Tesla, Lock is made from isRewardTesla and Press from press_Tesla, while TutorialStep
    /// stays null.
    /// </summary>
    private static ItemVariant Locked(string lockFlag, string pressFlag) => new(ItemHandlerKind.RewardLocked,
        Lock: CatalogueMembers.Field<GameController, bool>(lockFlag), Press: CatalogueMembers.Field<GameController, bool>(pressFlag));
}
