/*
 * Building the table resolves each row's names once: the ItemRow constructor hands them to
 * CatalogueMembers, which returns the press delegate and the typed field accessors. The compiler
 * checks only that a name exists, so its type is tested here; swapping axe and axe_coin in row 41
 * would compile, then throw because axe_coin is no string field. Static initialisers run top to
 * bottom, so Rows is filled first and the three lookup dictionaries are derived from it. An
 * exception in any of them surfaces as a TypeInitializationException and leaves the whole table
 * unusable. Numbers follow position, so row n sits at Rows[n - 1].
 */
using E = RagdollArena.Core.Catalogue.Equids;
using M = RagdollArena.Core.GameManager;
using T = RagdollArena.Core.Catalogue.TextManager;

namespace RagdollArena.Core.Catalogue;

/// <summary>
/// The 85 placeable items, one row each: handler, category, selection flag, left and right template
/// fields and the name and price fields. Every name is written with <c>nameof</c>, so a misspelt
/// or removed field does not compile; each row turns its names into typed accessors once
/// (<see cref="ItemRow"/>), and readers go through those, never through a name.
///
/// An item family's content (fighters, weapons, armour, pets, machines) keeps its own table of
/// numbers with one row per item, and each of those rows names its item here by handler
/// (<c>ItemTable.ByHandler(nameof(GameManager.Stab_Axe))</c>), taking its template fields from
/// this row rather than writing them a second time.
/// </summary>
public static class ItemTable
{
    /// <summary>The rows in the declaration order of the selection flags.</summary>
    public static readonly IReadOnlyList<ItemRow> Rows = new ItemRow[]
    {
        new(1, nameof(M.Ragdoll_Xam), ItemCategory.Fighter, nameof(M.isRagdoll_Xam), nameof(E.Ragdoll_Xanh_L), nameof(E.Ragdoll_Do_R), nameof(T.ragdoll), nameof(T.ragdoll_coin), FindList.None, PlacementGate.Ragdoll),
        new(2, nameof(M.Android_Xam), ItemCategory.Fighter, nameof(M.isAndroid_Xam), nameof(E.Android_Xanh_L), nameof(E.Android_Do_R), nameof(T.android), nameof(T.android_coin), FindList.None),
        new(3, nameof(M.Bambo_Xam), ItemCategory.Fighter, nameof(M.isBambo_Xam), nameof(E.Bambo_Xanh_L), nameof(E.Bambo_Do_R), nameof(T.bamboo), nameof(T.bamboo_coin), FindList.None),
        new(4, nameof(M.Bone_Xam), ItemCategory.Fighter, nameof(M.isBone_Xam), nameof(E.Bone_Xanh_L), nameof(E.Bone_Do_R), nameof(T.bone), nameof(T.bone_coin), FindList.None),
        new(5, nameof(M.Shield_Iron), ItemCategory.Shield, nameof(M.isShield_Iron), nameof(E.shield_Iron_L), nameof(E.shield_Iron_R), nameof(T.s_iron), nameof(T.s_iron_coin), FindList.Shile),
        new(6, nameof(M.Shield_Magic), ItemCategory.Shield, nameof(M.isShield_Magic), nameof(E.shield_Magic_L), nameof(E.shield_Magic_R), nameof(T.s_magic), nameof(T.s_magic_coin), FindList.Shile),
        new(7, nameof(M.Shield_Police), ItemCategory.Shield, nameof(M.isShield_Police), nameof(E.shield_Police_L), nameof(E.shield_Police_R), nameof(T.s_police), nameof(T.s_police_coin), FindList.Shile),
        new(8, nameof(M.Shield_Power), ItemCategory.Shield, nameof(M.isShield_Power), nameof(E.shield_Power_L), nameof(E.shield_Power_R), nameof(T.s_power), nameof(T.s_power_coin), FindList.Shile),
        new(9, nameof(M.Shield_Roman), ItemCategory.Shield, nameof(M.isShield_Roman), nameof(E.shield_Roman_L), nameof(E.shield_Roman_R), nameof(T.s_roman), nameof(T.s_roman_coin), FindList.Shile),
        new(10, nameof(M.Shield_Wooden), ItemCategory.Shield, nameof(M.isShield_Wooden), nameof(E.shield_Wooden_L), nameof(E.shield_Wooden_R), nameof(T.s_wooden), nameof(T.s_wooden_coin), FindList.Shile),
        new(11, nameof(M.Rang_Bow), ItemCategory.Ranged, nameof(M.isBow), nameof(E.Bow_L), nameof(E.Bow_R), nameof(T.bow), nameof(T.bow_coin), FindList.Gun),
        new(12, nameof(M.Rang_Cross), ItemCategory.Ranged, nameof(M.isCross), nameof(E.cross_L), nameof(E.cross_R), nameof(T.cross), nameof(T.cross_coin), FindList.Gun),
        new(13, nameof(M.Rang_Flame), ItemCategory.Ranged, nameof(M.isFlame), nameof(E.Flame_L), nameof(E.Flame_R), nameof(T.flame), nameof(T.flame_coin), FindList.Gun),
        new(14, nameof(M.Rang_Javalin), ItemCategory.Ranged, nameof(M.isJavalin), nameof(E.Java_L), nameof(E.Java_R), nameof(T.javalin), nameof(T.javalin_coin), FindList.Gun),
        new(15, nameof(M.Rang_Machine), ItemCategory.Ranged, nameof(M.isMachine), nameof(E.Machine_L), nameof(E.Machine_R), nameof(T.machineGun), nameof(T.machineGun_coin), FindList.Gun, PlacementGate.None, findsFirstOnLeft: true),
        new(16, nameof(M.Rang_Magic), ItemCategory.Ranged, nameof(M.isMagic), nameof(E.Magic_L), nameof(E.Magic_R), nameof(T.magicStaff), nameof(T.magicStaff_coin), FindList.Gun),
        new(17, nameof(M.Rang_Ninja), ItemCategory.Ranged, nameof(M.isNinja), nameof(E.Ninja_L), nameof(E.Ninja_R), nameof(T.ninja), nameof(T.ninja_coin), FindList.Gun),
        new(18, nameof(M.Rang_Pistol), ItemCategory.Ranged, nameof(M.isPistol), nameof(E.Pistol_L), nameof(E.Pistol_R), nameof(T.pistol), nameof(T.pistol_coin), FindList.Gun, PlacementGate.Pistol),
        new(19, nameof(M.Rang_Rifle), ItemCategory.Ranged, nameof(M.isRifle), nameof(E.Rifle_L), nameof(E.Rifle_R), nameof(T.rifle), nameof(T.rifle_coin), FindList.Gun),
        new(20, nameof(M.Rang_Rocket), ItemCategory.Ranged, nameof(M.isRocket), nameof(E.Rocket_L), nameof(E.Rocket_R), nameof(T.rocket), nameof(T.rocket_coin), FindList.Gun),
        new(21, nameof(M.Rang_Shotgun), ItemCategory.Ranged, nameof(M.isShotGun), nameof(E.Shotgun_L), nameof(E.Shotgun_R), nameof(T.shotgun), nameof(T.shotgun_coin), FindList.Gun),
        new(22, nameof(M.Rang_Sniper), ItemCategory.Ranged, nameof(M.isSniper), nameof(E.Sniper_L), nameof(E.Sniper_R), nameof(T.sniper), nameof(T.sniper_coin), FindList.Gun),
        new(23, nameof(M.Rang_Sonic), ItemCategory.Ranged, nameof(M.isSonic), nameof(E.Sonic_L), nameof(E.Sonic_R), nameof(T.sonic), nameof(T.sonic_coin), FindList.Gun),
        new(24, nameof(M.Rang_Stone), ItemCategory.Ranged, nameof(M.isStone), nameof(E.stone_L), nameof(E.stone_R), nameof(T.stone), nameof(T.stone_coin), FindList.Gun),
        new(25, nameof(M.Rang_Tesla), ItemCategory.Ranged, nameof(M.isTesla), nameof(E.tesla_L), nameof(E.tesla_R), nameof(T.tesla), nameof(T.tesla_coin), FindList.Gun),
        new(26, nameof(M.Rang_XM25), ItemCategory.Ranged, nameof(M.isXm25), nameof(E.xm25_L), nameof(E.xm25_R), nameof(T.xm25), nameof(T.xm25_coin), FindList.Gun),
        new(27, nameof(M.Rang_ShotgunAuto), ItemCategory.Ranged, nameof(M.isShotGunAuto), nameof(E.ShotgunAuto_L), nameof(E.ShotgunAuto_R), nameof(T.shotgunAuto), nameof(T.shotgunAuto_coin), FindList.Gun),
        new(28, nameof(M.Rang_BZK), ItemCategory.Ranged, nameof(M.isBzk), nameof(E.Bzk_L), nameof(E.Bzk_R), nameof(T.bzk), nameof(T.bzk_coin), FindList.Gun),
        new(29, nameof(M.Rang_Hatchet), ItemCategory.Ranged, nameof(M.isHatchet), nameof(E.Hatchet_L), nameof(E.Hatchet_R), nameof(T.hatchet), nameof(T.hatchet_coin), FindList.Gun),
        new(30, nameof(M.Armor_Miliki), ItemCategory.Armour, nameof(M.isArmor_Military), nameof(E.armor_Miliki_L), nameof(E.armor_Miliki_R), nameof(T.a_military), nameof(T.a_military_coin), FindList.Armor),
        new(31, nameof(M.Armor_Iron), ItemCategory.Armour, nameof(M.isArmor_Iron), nameof(E.armor_Iron_L), nameof(E.armor_Iron_R), nameof(T.a_iron), nameof(T.a_iron_coin), FindList.Armor),
        new(32, nameof(M.Armor_Samurai), ItemCategory.Armour, nameof(M.isArmor_Samurai), nameof(E.armor_Samurai_L), nameof(E.armor_Samurai_R), nameof(T.a_samurai), nameof(T.a_samurai_coin), FindList.Armor),
        new(33, nameof(M.Armor_Persian), ItemCategory.Armour, nameof(M.isArmor_Persian), nameof(E.armor_Persion_L), nameof(E.armor_Persion_R), nameof(T.a_persian), nameof(T.a_persian_coin), FindList.Armor),
        new(34, nameof(M.Armor_Star), ItemCategory.Armour, nameof(M.isArmor_Star), nameof(E.armor_Star_L), nameof(E.armor_Star_R), nameof(T.a_star), nameof(T.a_star_coin), FindList.Armor),
        new(35, nameof(M.Armor_Roman), ItemCategory.Armour, nameof(M.isArmor_Roman), nameof(E.armor_Roman_L), nameof(E.armor_Roman_R), nameof(T.a_roman), nameof(T.a_roman_coin), FindList.Armor),
        new(36, nameof(M.Armor_Leather), ItemCategory.Armour, nameof(M.isArmor_Leather), nameof(E.armor_Leather_L), nameof(E.armor_Leather_R), nameof(T.a_leather), nameof(T.a_leather_coin), FindList.Armor),
        new(37, nameof(M.Armor_China), ItemCategory.Armour, nameof(M.isArmor_China), nameof(E.armor_China_L), nameof(E.armor_China_R), nameof(T.a_china), nameof(T.a_china_coin), FindList.Armor),
        new(38, nameof(M.Armor_Musk), ItemCategory.Armour, nameof(M.isArmor_Musk), nameof(E.armor_Musk_L), nameof(E.armor_Musk_R), nameof(T.a_musk), nameof(T.a_musk_coin), FindList.Armor),
        new(39, nameof(M.Stab_Woon), ItemCategory.Melee, nameof(M.isWoon), nameof(E.woon_L), nameof(E.woon_R), nameof(T.Wooden), nameof(T.Wooden_coin), FindList.Stab),
        new(40, nameof(M.Stab_Arbiter), ItemCategory.Melee, nameof(M.isArbiter), nameof(E.arbiter_L), nameof(E.arbiter_R), nameof(T.Arbiter), nameof(T.Arbiter_coin), FindList.Stab),
        new(41, nameof(M.Stab_Axe), ItemCategory.Melee, nameof(M.isAxe), nameof(E.axe_L), nameof(E.axe_R), nameof(T.axe), nameof(T.axe_coin), FindList.Stab),
        new(42, nameof(M.Stab_Cerberus), ItemCategory.Melee, nameof(M.isCerberus), nameof(E.cerberus_L), nameof(E.cerberus_R), nameof(T.cerber), nameof(T.cerber_coin), FindList.Stab),
        new(43, nameof(M.Stab_ChainSword), ItemCategory.Melee, nameof(M.isChainSword), nameof(E.chainSword_L), nameof(E.chainSword_R), nameof(T.chainSword), nameof(T.chainSword_coin), FindList.Stab),
        new(44, nameof(M.Stab_ChainSaw), ItemCategory.Melee, nameof(M.isChainSaw), nameof(E.chainSaw_L), nameof(E.chainSaw_R), nameof(T.chainSaw), nameof(T.chainSaw_coin), FindList.Stab),
        new(45, nameof(M.Stab_Hammer), ItemCategory.Melee, nameof(M.isHammer), nameof(E.hammer_L), nameof(E.hammer_R), nameof(T.hammer), nameof(T.hammer_coin), FindList.Stab),
        new(46, nameof(M.Stab_Knife), ItemCategory.Melee, nameof(M.isKnife), nameof(E.knife_L), nameof(E.knife_R), nameof(T.knife), nameof(T.knife_coin), FindList.Stab),
        new(47, nameof(M.Stab_LightBlue), ItemCategory.Melee, nameof(M.isLightBlue), nameof(E.lightBlue_L), nameof(E.lightBlue_R), nameof(T.lightBlue), nameof(T.lightBlue_coin), FindList.Stab),
        new(48, nameof(M.Stab_LightRed), ItemCategory.Melee, nameof(M.isLightRed), nameof(E.lightRed_L), nameof(E.lightRed_R), nameof(T.lightRed), nameof(T.lightRed_coin), FindList.Stab),
        new(49, nameof(M.Stab_Mace), ItemCategory.Melee, nameof(M.isMace), nameof(E.mace_L), nameof(E.mace_R), nameof(T.chainMace), nameof(T.chainMace_coin), FindList.Stab),
        new(50, nameof(M.Stab_Pike), ItemCategory.Melee, nameof(M.isPike), nameof(E.pike_L), nameof(E.pike_R), nameof(T.pike), nameof(T.pike_coin), FindList.Stab),
        new(51, nameof(M.Stab_PowerPan), ItemCategory.Melee, nameof(M.isPowerPan), nameof(E.powerPan_L), nameof(E.powerPan_R), nameof(T.Mace), nameof(T.Mace_coin), FindList.Stab),
        new(52, nameof(M.Stab_Scissors), ItemCategory.Melee, nameof(M.isScissors), nameof(E.scissors_L), nameof(E.scissors_R), nameof(T.scissors), nameof(T.scissors_coin), FindList.Stab),
        new(53, nameof(M.Stab_Shovel), ItemCategory.Melee, nameof(M.isShovel), nameof(E.shovel_L), nameof(E.shovel_R), nameof(T.shovel), nameof(T.shovel_coin), FindList.Stab),
        new(54, nameof(M.Stab_Stormbreaker), ItemCategory.Melee, nameof(M.isStormbreaker), nameof(E.stormbreaker_L), nameof(E.stormbreake_R), nameof(T.stormbreaker), nameof(T.stormbreaker_coin), FindList.Stab),
        new(55, nameof(M.Stab_Sword), ItemCategory.Melee, nameof(M.isSword), nameof(E.sword_L), nameof(E.sword_R), nameof(T.sword), nameof(T.sword_coin), FindList.Stab, PlacementGate.Sword),
        new(56, nameof(M.Stab_Dual_Sword), ItemCategory.Melee, nameof(M.isDual_Sword), nameof(E.dual_sword_L), nameof(E.dual_sword_R), nameof(T.dua_sword), nameof(T.dua_sword_coin), FindList.Stab),
        new(57, nameof(M.Stab_Ruyi), ItemCategory.Melee, nameof(M.isRuyi), nameof(E.ruyi_L), nameof(E.ruyi_R), nameof(T.dua_ruyi), nameof(T.dua_ruyi_coin), FindList.Stab),
        new(58, nameof(M.Stab_Pollaxe), ItemCategory.Melee, nameof(M.isPollaxe), nameof(E.pollase_L), nameof(E.pollase_R), nameof(T.pollase), nameof(T.pollase_coin), FindList.Stab),
        new(59, nameof(M.Stab_ICE), ItemCategory.Melee, nameof(M.isICE), nameof(E.ice_L), nameof(E.ice_R), nameof(T.ice), nameof(T.ice_coin), FindList.Stab),
        new(60, nameof(M.MC_Trap), ItemCategory.Machine, nameof(M.isTrap), nameof(E.trap_L), nameof(E.trap_R), nameof(T.m_trap), nameof(T.m_trap_coin), FindList.None),
        new(61, nameof(M.MC_Landmine), ItemCategory.Machine, nameof(M.isLandMine), nameof(E.landmine_L), nameof(E.landmine_R), nameof(T.m_landmine), nameof(T.m_landmine_coin), FindList.None),
        new(62, nameof(M.MC_Ballisa), ItemCategory.Machine, nameof(M.isBallista), nameof(E.mcBallisa_L), nameof(E.mcBallisa_R), nameof(T.m_ballista), nameof(T.m_ballista_coin), FindList.None),
        new(63, nameof(M.MC_Trebuechet), ItemCategory.Machine, nameof(M.isTrebuche), nameof(E.trebuchet_L), nameof(E.trebuchet_R), nameof(T.m_trebuchet), nameof(T.m_trebuchet_coin), FindList.None),
        new(64, nameof(M.MC_Canon), ItemCategory.Machine, nameof(M.isCanon), nameof(E.canon_L), nameof(E.canon_R), nameof(T.m_canon), nameof(T.m_canon_coin), FindList.None),
        new(65, nameof(M.MC_Hwacha), ItemCategory.Machine, nameof(M.isHwacha), nameof(E.hwacha_L), nameof(E.hwacha_R), nameof(T.m_hwacha), nameof(T.m_hwacha_coin), FindList.None),
        new(66, nameof(M.MC_Paner), ItemCategory.Machine, nameof(M.isPanzer), nameof(E.panzer_L), nameof(E.panzer_R), nameof(T.m_panzer), nameof(T.m_panzer_coin), FindList.None),
        new(67, nameof(M.MC_Terminator), ItemCategory.Machine, nameof(M.isTerminator), nameof(E.terminator_L), nameof(E.terminator_R), nameof(T.m_terminator), nameof(T.m_terminator_coin), FindList.None),
        new(68, nameof(M.MC_Drone), ItemCategory.Machine, nameof(M.isDrone), nameof(E.drone_L), nameof(E.drone_R), nameof(T.m_drone), nameof(T.m_drone_coin), FindList.None),
        new(69, nameof(M.Pet_Dragon), ItemCategory.Pet, nameof(M.isDragon), nameof(E.dragon_L), nameof(E.dragon_R), nameof(T.m_dragon), nameof(T.m_dragon_coin), FindList.None),
        new(70, nameof(M.Pet_Horse), ItemCategory.Pet, nameof(M.isHorse), nameof(E.horse_L), nameof(E.horse_R), nameof(T.p_Horse), nameof(T.p_Horse_coin), FindList.Pet),
        new(71, nameof(M.Pet_Camel), ItemCategory.Pet, nameof(M.isCamel), nameof(E.camel_L), nameof(E.camel_R), nameof(T.p_Camel), nameof(T.p_Camel_coin), FindList.Pet),
        new(72, nameof(M.Pet_Wolf), ItemCategory.Pet, nameof(M.isWolf), nameof(E.wolf_L), nameof(E.wolf_R), nameof(T.p_Woft), nameof(T.p_Woft_coin), FindList.None),
        new(73, nameof(M.Pet_Elephants), ItemCategory.Pet, nameof(M.isElephants), nameof(E.ele_L), nameof(E.ele_R), nameof(T.p_Elephants), nameof(T.p_Elephants_coin), FindList.Pet),
        new(74, nameof(M.Pet_Saber), ItemCategory.Pet, nameof(M.isSaber), nameof(E.saber_L), nameof(E.saber_R), nameof(T.p_Saber), nameof(T.p_Saber_coin), FindList.None),
        new(75, nameof(M.Pet_Eagle), ItemCategory.Pet, nameof(M.isEagle), nameof(E.eagle_L), nameof(E.eagle_R), nameof(T.p_Eagle), nameof(T.p_Eagle_coin), FindList.None),
        new(76, nameof(M.Pet_KingKong), ItemCategory.Pet, nameof(M.isKingKong), nameof(E.kingkong_L), nameof(E.kingkong_R), nameof(T.m_kingkong), nameof(T.m_kingkong_coin), FindList.None),
        new(77, nameof(M.Pet_ToiletRagdoll), ItemCategory.Pet, nameof(M.isToiletRagdoll), nameof(E.toiletRagdoll_L), nameof(E.toiletRagdoll_R), nameof(T.m_toiletRagdoll), nameof(T.m_toiletRagdoll_coin), FindList.None),
        new(78, nameof(M.Pet_ToiletAndroid), ItemCategory.Pet, nameof(M.isToiletAndroid), nameof(E.toiletAndroid_L), nameof(E.toiletAndroid_R), nameof(T.m_toiletAndroid), nameof(T.m_toiletAndroid_coin), FindList.None),
        new(79, nameof(M.Pet_Toile_3Ragdoll), ItemCategory.Pet, nameof(M.isToilet_3Ragdoll), nameof(E.toilet_3Ragdoll_L), nameof(E.toilet_3Ragdoll_R), nameof(T.m_toilet_3Ragdoll), nameof(T.m_toilet_3Ragdoll_coin), FindList.None),
        new(80, nameof(M.A_XmenBlast), ItemCategory.AreaAttack, nameof(M.isBlast), nameof(E.xmenBlast_L), nameof(E.xmenBlast_R), nameof(T.x_Blast), nameof(T.x_Blast_coin), FindList.Xmen),
        new(81, nameof(M.A_Grenade), ItemCategory.AreaAttack, nameof(M.isGrenade), nameof(E.Grenade_L), nameof(E.Grenade_R), nameof(T.x_Grenade), nameof(T.x_Grenade_coin), FindList.Gun),
        new(82, nameof(M.A_PertroGas), ItemCategory.AreaAttack, nameof(M.isPetroGas), nameof(E.pertro_L), nameof(E.pertro_R), nameof(T.x_PertroGas), nameof(T.x_Pertro_coin), FindList.None),
        new(83, nameof(M.A_Bomb), ItemCategory.AreaAttack, nameof(M.isBomb), nameof(E.bomb_L), nameof(E.bomb_R), nameof(T.x_Bomb), nameof(T.x_Bomb_coin), FindList.Bomb),
        new(84, nameof(M.A_CameraBlast), ItemCategory.AreaAttack, nameof(M.isCameraBlast), nameof(E.cameraBlast_L), nameof(E.cameraBlast_R), nameof(T.x_CameraBlast), nameof(T.x_CameraBlast_coin), FindList.Xmen),
        new(85, nameof(M.A_SpeakerBlast), ItemCategory.AreaAttack, nameof(M.isSpeakerBlast), nameof(E.speakerBlast_L), nameof(E.speakerBlast_R), nameof(T.x_SpeakerBlast), nameof(T.x_SpeakerBlast_coin), FindList.Xmen),
    };

    /// <summary>
    /// Must stay below Rows: static fields initialise in textual order, so placed above it this
    /// would receive a null Rows and ToDictionary would throw. ToDictionary also enforces
    /// uniqueness, since two rows with the same handler raise an ArgumentException while the class
    /// initialises, rather than one silently hiding the other. The dictionary is filled once and
    /// only read afterwards, so lookups need no lock. Keys compare by exact case: "Stab_Axe" finds
    /// row 41, while "stab_axe" ends in the KeyNotFoundException of ByHandler. A null handler fails
    /// earlier, with the ArgumentNullException of TryGetValue.
    /// </summary>
    private static readonly Dictionary<string, ItemRow> ByHandlerName = Rows.ToDictionary(r => r.Handler);
    /// <summary>
    /// The key is read back from the resolved field through Selected.Name, which needs only the
    /// field's metadata and does not compile its getter. A separate index is needed because a flag
    /// name cannot be worked out from the handler: row 66 pairs MC_Paner with isPanzer, row 30
    /// pairs Armor_Miliki with isArmor_Military, and row 11 pairs Rang_Bow with isBow. Each flag
    /// may belong to one row only; reusing one in a new row makes ToDictionary throw during class
    /// initialisation, which also takes down lookups by handler and by template.
    /// </summary>
    private static readonly Dictionary<string, ItemRow> ByFlagName = Rows.ToDictionary(r => r.SelectionFlag);
    /// <summary>
    /// Only right-side names are keys, so "woon_R" finds row 39 but "woon_L" throws in
    /// ByRightTemplate. A caller holding a left name cannot simply swap the suffix, because the two
    /// sides do not always share a stem: row 1 pairs Ragdoll_Xanh_L with Ragdoll_Do_R, and row 54
    /// is found by "stormbreake_R" although its left field is stormbreaker_L. From the row found,
    /// Left gives the matching left field. Two items cannot share one right template field, since
    /// the duplicate key would throw while the class initialises.
    /// </summary>
    private static readonly Dictionary<string, ItemRow> ByRightName = Rows.ToDictionary(r => r.RightTemplate);

    /// <summary>The row of an item handler name, e.g. "Stab_Woon".</summary>
    public static ItemRow ByHandler(string handler) => ByHandlerName.TryGetValue(handler, out var r)
        ? r : throw new KeyNotFoundException($"No item handler named '{handler}'.");

    /// <summary>The row of a selection flag name, e.g. "isWoon".</summary>
    public static ItemRow ByFlag(string flag) => ByFlagName.TryGetValue(flag, out var r)
        ? r : throw new KeyNotFoundException($"No selection flag named '{flag}'.");

    /// <summary>The row whose right-side template field is <paramref name="field"/>, e.g. "woon_R".</summary>
    public static ItemRow ByRightTemplate(string field) => ByRightName.TryGetValue(field, out var r)
        ? r : throw new KeyNotFoundException($"No item places the right template '{field}'.");
}
