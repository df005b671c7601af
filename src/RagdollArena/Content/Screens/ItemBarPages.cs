using RagdollArena.Core;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Content.Screens;

/// <summary>
/// The item bar's seven pages in tab order: which items each page holds and in which order, the
/// item whose icon marks the tab, and which of the panel's five campaign locks closes the tab.
/// Cheap and plain items come first, reward items last. The tutorial's buttons keep their places:
/// the Ragdoll first of the fighters, the sword third of the melee weapons, the pistol sixth of
/// the ranged weapons. The fighters' and the melee tab are never locked, so the first level can
/// always be won; the campaign then opens ranged weapons (from unlocked level 3), armour (6),
/// machines (9), pets (14) and last the area attacks (15).
/// </summary>
public static class ItemBarPages
{
    /// <summary>One page: its items in order, the item whose icon stands on the tab, and its campaign lock.</summary>
    public sealed record Page(IReadOnlyList<ItemRow> Items, ItemRow TabIcon, TabLock Lock);

    /// <summary>The pages, by tab index.</summary>
    public static readonly IReadOnlyList<Page> Pages =
    [
        Of(TabLock.None, nameof(GameManager.Ragdoll_Xam),
            nameof(GameManager.Ragdoll_Xam), nameof(GameManager.Android_Xam), nameof(GameManager.Bambo_Xam), nameof(GameManager.Bone_Xam)),
        Of(TabLock.None, nameof(GameManager.Stab_Sword),
            nameof(GameManager.Stab_Woon), nameof(GameManager.Stab_Knife), nameof(GameManager.Stab_Sword), nameof(GameManager.Stab_Axe),
            nameof(GameManager.Stab_Hammer), nameof(GameManager.Stab_Mace), nameof(GameManager.Stab_Pike), nameof(GameManager.Stab_Pollaxe),
            nameof(GameManager.Stab_Shovel), nameof(GameManager.Stab_PowerPan), nameof(GameManager.Stab_Scissors), nameof(GameManager.Stab_ChainSword),
            nameof(GameManager.Stab_Dual_Sword), nameof(GameManager.Stab_ICE), nameof(GameManager.Stab_Arbiter), nameof(GameManager.Stab_Cerberus),
            nameof(GameManager.Stab_ChainSaw), nameof(GameManager.Stab_Stormbreaker), nameof(GameManager.Stab_LightBlue), nameof(GameManager.Stab_LightRed),
            nameof(GameManager.Stab_Ruyi)),
        Of(TabLock.Rag, nameof(GameManager.Rang_Pistol),
            nameof(GameManager.Rang_Bow), nameof(GameManager.Rang_Cross), nameof(GameManager.Rang_Stone), nameof(GameManager.Rang_Ninja),
            nameof(GameManager.Rang_Javalin), nameof(GameManager.Rang_Pistol), nameof(GameManager.Rang_Hatchet), nameof(GameManager.Rang_Rifle),
            nameof(GameManager.Rang_Shotgun), nameof(GameManager.Rang_Sniper), nameof(GameManager.Rang_Machine), nameof(GameManager.Rang_Flame),
            nameof(GameManager.Rang_Rocket), nameof(GameManager.Rang_BZK), nameof(GameManager.Rang_XM25), nameof(GameManager.Rang_Sonic),
            nameof(GameManager.Rang_Magic), nameof(GameManager.Rang_Tesla), nameof(GameManager.Rang_ShotgunAuto)),
        Of(TabLock.Bom, nameof(GameManager.Armor_Iron),
            nameof(GameManager.Armor_Leather), nameof(GameManager.Armor_Roman), nameof(GameManager.Armor_Iron), nameof(GameManager.Armor_Persian),
            nameof(GameManager.Armor_China), nameof(GameManager.Armor_Miliki), nameof(GameManager.Armor_Samurai), nameof(GameManager.Armor_Musk),
            nameof(GameManager.Shield_Wooden), nameof(GameManager.Shield_Roman), nameof(GameManager.Shield_Iron), nameof(GameManager.Shield_Police),
            nameof(GameManager.Shield_Magic), nameof(GameManager.Armor_Star), nameof(GameManager.Shield_Power)),
        Of(TabLock.Man, nameof(GameManager.MC_Canon),
            nameof(GameManager.MC_Trap), nameof(GameManager.MC_Landmine), nameof(GameManager.MC_Ballisa), nameof(GameManager.MC_Trebuechet),
            nameof(GameManager.MC_Canon), nameof(GameManager.MC_Hwacha), nameof(GameManager.MC_Drone), nameof(GameManager.MC_Paner),
            nameof(GameManager.MC_Terminator)),
        Of(TabLock.Pet, nameof(GameManager.Pet_Horse),
            nameof(GameManager.Pet_Horse), nameof(GameManager.Pet_Camel), nameof(GameManager.Pet_Wolf), nameof(GameManager.Pet_Eagle),
            nameof(GameManager.Pet_Saber), nameof(GameManager.Pet_Elephants), nameof(GameManager.Pet_KingKong), nameof(GameManager.Pet_ToiletRagdoll),
            nameof(GameManager.Pet_ToiletAndroid), nameof(GameManager.Pet_Toile_3Ragdoll), nameof(GameManager.Pet_Dragon)),
        Of(TabLock.Equid, nameof(GameManager.A_Grenade),
            nameof(GameManager.A_Grenade), nameof(GameManager.A_PertroGas), nameof(GameManager.A_Bomb), nameof(GameManager.A_CameraBlast),
            nameof(GameManager.A_SpeakerBlast), nameof(GameManager.A_XmenBlast)),
    ];

    /// <summary>Index of the tutorial's buttons on their pages.</summary>
    public const int RagdollIndex = 0, SwordIndex = 2, PistolIndex = 5;

    private static Page Of(TabLock tabLock, string icon, params string[] handlers) =>
        new([.. handlers.Select(ItemTable.ByHandler)], ItemTable.ByHandler(icon), tabLock);
}
