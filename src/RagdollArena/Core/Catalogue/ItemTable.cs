namespace RagdollArena.Core.Catalogue;

/// <summary>
/// The 85 placeable items: handler, category, selection flag, left and right template fields and
/// the name and price fields of each. Fields are named here, and readers look them up by name on
/// <see cref="Equids"/>, <see cref="TextManager"/> and the game manager, never by position.
/// </summary>
public static class ItemTable
{
    /// <summary>The rows in the declaration order of the selection flags.</summary>
    public static readonly IReadOnlyList<ItemRow> Rows = new ItemRow[]
    {
        new(1, "Ragdoll_Xam", ItemCategory.Fighter, "isRagdoll_Xam", "Ragdoll_Xanh_L", "Ragdoll_Do_R", "ragdoll", "ragdoll_coin"),
        new(2, "Android_Xam", ItemCategory.Fighter, "isAndroid_Xam", "Android_Xanh_L", "Android_Do_R", "android", "android_coin"),
        new(3, "Bambo_Xam", ItemCategory.Fighter, "isBambo_Xam", "Bambo_Xanh_L", "Bambo_Do_R", "bamboo", "bamboo_coin"),
        new(4, "Bone_Xam", ItemCategory.Fighter, "isBone_Xam", "Bone_Xanh_L", "Bone_Do_R", "bone", "bone_coin"),
        new(5, "Shield_Iron", ItemCategory.Shield, "isShield_Iron", "shield_Iron_L", "shield_Iron_R", "s_iron", "s_iron_coin"),
        new(6, "Shield_Magic", ItemCategory.Shield, "isShield_Magic", "shield_Magic_L", "shield_Magic_R", "s_magic", "s_magic_coin"),
        new(7, "Shield_Police", ItemCategory.Shield, "isShield_Police", "shield_Police_L", "shield_Police_R", "s_police", "s_police_coin"),
        new(8, "Shield_Power", ItemCategory.Shield, "isShield_Power", "shield_Power_L", "shield_Power_R", "s_power", "s_power_coin"),
        new(9, "Shield_Roman", ItemCategory.Shield, "isShield_Roman", "shield_Roman_L", "shield_Roman_R", "s_roman", "s_roman_coin"),
        new(10, "Shield_Wooden", ItemCategory.Shield, "isShield_Wooden", "shield_Wooden_L", "shield_Wooden_R", "s_wooden", "s_wooden_coin"),
        new(11, "Rang_Bow", ItemCategory.Ranged, "isBow", "Bow_L", "Bow_R", "bow", "bow_coin"),
        new(12, "Rang_Cross", ItemCategory.Ranged, "isCross", "cross_L", "cross_R", "cross", "cross_coin"),
        new(13, "Rang_Flame", ItemCategory.Ranged, "isFlame", "Flame_L", "Flame_R", "flame", "flame_coin"),
        new(14, "Rang_Javalin", ItemCategory.Ranged, "isJavalin", "Java_L", "Java_R", "javalin", "javalin_coin"),
        new(15, "Rang_Machine", ItemCategory.Ranged, "isMachine", "Machine_L", "Machine_R", "machineGun", "machineGun_coin"),
        new(16, "Rang_Magic", ItemCategory.Ranged, "isMagic", "Magic_L", "Magic_R", "magicStaff", "magicStaff_coin"),
        new(17, "Rang_Ninja", ItemCategory.Ranged, "isNinja", "Ninja_L", "Ninja_R", "ninja", "ninja_coin"),
        new(18, "Rang_Pistol", ItemCategory.Ranged, "isPistol", "Pistol_L", "Pistol_R", "pistol", "pistol_coin"),
        new(19, "Rang_Rifle", ItemCategory.Ranged, "isRifle", "Rifle_L", "Rifle_R", "rifle", "rifle_coin"),
        new(20, "Rang_Rocket", ItemCategory.Ranged, "isRocket", "Rocket_L", "Rocket_R", "rocket", "rocket_coin"),
        new(21, "Rang_Shotgun", ItemCategory.Ranged, "isShotGun", "Shotgun_L", "Shotgun_R", "shotgun", "shotgun_coin"),
        new(22, "Rang_Sniper", ItemCategory.Ranged, "isSniper", "Sniper_L", "Sniper_R", "sniper", "sniper_coin"),
        new(23, "Rang_Sonic", ItemCategory.Ranged, "isSonic", "Sonic_L", "Sonic_R", "sonic", "sonic_coin"),
        new(24, "Rang_Stone", ItemCategory.Ranged, "isStone", "stone_L", "stone_R", "stone", "stone_coin"),
        new(25, "Rang_Tesla", ItemCategory.Ranged, "isTesla", "tesla_L", "tesla_R", "tesla", "tesla_coin"),
        new(26, "Rang_XM25", ItemCategory.Ranged, "isXm25", "xm25_L", "xm25_R", "xm25", "xm25_coin"),
        new(27, "Rang_ShotgunAuto", ItemCategory.Ranged, "isShotGunAuto", "ShotgunAuto_L", "ShotgunAuto_R", "shotgunAuto", "shotgunAuto_coin"),
        new(28, "Rang_BZK", ItemCategory.Ranged, "isBzk", "Bzk_L", "Bzk_R", "bzk", "bzk_coin"),
        new(29, "Rang_Hatchet", ItemCategory.Ranged, "isHatchet", "Hatchet_L", "Hatchet_R", "hatchet", "hatchet_coin"),
        new(30, "Armor_Miliki", ItemCategory.Armour, "isArmor_Military", "armor_Miliki_L", "armor_Miliki_R", "a_military", "a_military_coin"),
        new(31, "Armor_Iron", ItemCategory.Armour, "isArmor_Iron", "armor_Iron_L", "armor_Iron_R", "a_iron", "a_iron_coin"),
        new(32, "Armor_Samurai", ItemCategory.Armour, "isArmor_Samurai", "armor_Samurai_L", "armor_Samurai_R", "a_samurai", "a_samurai_coin"),
        new(33, "Armor_Persian", ItemCategory.Armour, "isArmor_Persian", "armor_Persion_L", "armor_Persion_R", "a_persian", "a_persian_coin"),
        new(34, "Armor_Star", ItemCategory.Armour, "isArmor_Star", "armor_Star_L", "armor_Star_R", "a_star", "a_star_coin"),
        new(35, "Armor_Roman", ItemCategory.Armour, "isArmor_Roman", "armor_Roman_L", "armor_Roman_R", "a_roman", "a_roman_coin"),
        new(36, "Armor_Leather", ItemCategory.Armour, "isArmor_Leather", "armor_Leather_L", "armor_Leather_R", "a_leather", "a_leather_coin"),
        new(37, "Armor_China", ItemCategory.Armour, "isArmor_China", "armor_China_L", "armor_China_R", "a_china", "a_china_coin"),
        new(38, "Armor_Musk", ItemCategory.Armour, "isArmor_Musk", "armor_Musk_L", "armor_Musk_R", "a_musk", "a_musk_coin"),
        new(39, "Stab_Woon", ItemCategory.Melee, "isWoon", "woon_L", "woon_R", "Wooden", "Wooden_coin"),
        new(40, "Stab_Arbiter", ItemCategory.Melee, "isArbiter", "arbiter_L", "arbiter_R", "Arbiter", "Arbiter_coin"),
        new(41, "Stab_Axe", ItemCategory.Melee, "isAxe", "axe_L", "axe_R", "axe", "axe_coin"),
        new(42, "Stab_Cerberus", ItemCategory.Melee, "isCerberus", "cerberus_L", "cerberus_R", "cerber", "cerber_coin"),
        new(43, "Stab_ChainSword", ItemCategory.Melee, "isChainSword", "chainSword_L", "chainSword_R", "chainSword", "chainSword_coin"),
        new(44, "Stab_ChainSaw", ItemCategory.Melee, "isChainSaw", "chainSaw_L", "chainSaw_R", "chainSaw", "chainSaw_coin"),
        new(45, "Stab_Hammer", ItemCategory.Melee, "isHammer", "hammer_L", "hammer_R", "hammer", "hammer_coin"),
        new(46, "Stab_Knife", ItemCategory.Melee, "isKnife", "knife_L", "knife_R", "knife", "knife_coin"),
        new(47, "Stab_LightBlue", ItemCategory.Melee, "isLightBlue", "lightBlue_L", "lightBlue_R", "lightBlue", "lightBlue_coin"),
        new(48, "Stab_LightRed", ItemCategory.Melee, "isLightRed", "lightRed_L", "lightRed_R", "lightRed", "lightRed_coin"),
        new(49, "Stab_Mace", ItemCategory.Melee, "isMace", "mace_L", "mace_R", "chainMace", "chainMace_coin"),
        new(50, "Stab_Pike", ItemCategory.Melee, "isPike", "pike_L", "pike_R", "pike", "pike_coin"),
        new(51, "Stab_PowerPan", ItemCategory.Melee, "isPowerPan", "powerPan_L", "powerPan_R", "Mace", "Mace_coin"),
        new(52, "Stab_Scissors", ItemCategory.Melee, "isScissors", "scissors_L", "scissors_R", "scissors", "scissors_coin"),
        new(53, "Stab_Shovel", ItemCategory.Melee, "isShovel", "shovel_L", "shovel_R", "shovel", "shovel_coin"),
        new(54, "Stab_Stormbreaker", ItemCategory.Melee, "isStormbreaker", "stormbreaker_L", "stormbreake_R", "stormbreaker", "stormbreaker_coin"),
        new(55, "Stab_Sword", ItemCategory.Melee, "isSword", "sword_L", "sword_R", "sword", "sword_coin"),
        new(56, "Stab_Dual_Sword", ItemCategory.Melee, "isDual_Sword", "dual_sword_L", "dual_sword_R", "dua_sword", "dua_sword_coin"),
        new(57, "Stab_Ruyi", ItemCategory.Melee, "isRuyi", "ruyi_L", "ruyi_R", "dua_ruyi", "dua_ruyi_coin"),
        new(58, "Stab_Pollaxe", ItemCategory.Melee, "isPollaxe", "pollase_L", "pollase_R", "pollase", "pollase_coin"),
        new(59, "Stab_ICE", ItemCategory.Melee, "isICE", "ice_L", "ice_R", "ice", "ice_coin"),
        new(60, "MC_Trap", ItemCategory.Machine, "isTrap", "trap_L", "trap_R", "m_trap", "m_trap_coin"),
        new(61, "MC_Landmine", ItemCategory.Machine, "isLandMine", "landmine_L", "landmine_R", "m_landmine", "m_landmine_coin"),
        new(62, "MC_Ballisa", ItemCategory.Machine, "isBallista", "mcBallisa_L", "mcBallisa_R", "m_ballista", "m_ballista_coin"),
        new(63, "MC_Trebuechet", ItemCategory.Machine, "isTrebuche", "trebuchet_L", "trebuchet_R", "m_trebuchet", "m_trebuchet_coin"),
        new(64, "MC_Canon", ItemCategory.Machine, "isCanon", "canon_L", "canon_R", "m_canon", "m_canon_coin"),
        new(65, "MC_Hwacha", ItemCategory.Machine, "isHwacha", "hwacha_L", "hwacha_R", "m_hwacha", "m_hwacha_coin"),
        new(66, "MC_Paner", ItemCategory.Machine, "isPanzer", "panzer_L", "panzer_R", "m_panzer", "m_panzer_coin"),
        new(67, "MC_Terminator", ItemCategory.Machine, "isTerminator", "terminator_L", "terminator_R", "m_terminator", "m_terminator_coin"),
        new(68, "MC_Drone", ItemCategory.Machine, "isDrone", "drone_L", "drone_R", "m_drone", "m_drone_coin"),
        new(69, "Pet_Dragon", ItemCategory.Pet, "isDragon", "dragon_L", "dragon_R", "m_dragon", "m_dragon_coin"),
        new(70, "Pet_Horse", ItemCategory.Pet, "isHorse", "horse_L", "horse_R", "p_Horse", "p_Horse_coin"),
        new(71, "Pet_Camel", ItemCategory.Pet, "isCamel", "camel_L", "camel_R", "p_Camel", "p_Camel_coin"),
        new(72, "Pet_Wolf", ItemCategory.Pet, "isWolf", "wolf_L", "wolf_R", "p_Woft", "p_Woft_coin"),
        new(73, "Pet_Elephants", ItemCategory.Pet, "isElephants", "ele_L", "ele_R", "p_Elephants", "p_Elephants_coin"),
        new(74, "Pet_Saber", ItemCategory.Pet, "isSaber", "saber_L", "saber_R", "p_Saber", "p_Saber_coin"),
        new(75, "Pet_Eagle", ItemCategory.Pet, "isEagle", "eagle_L", "eagle_R", "p_Eagle", "p_Eagle_coin"),
        new(76, "Pet_KingKong", ItemCategory.Pet, "isKingKong", "kingkong_L", "kingkong_R", "m_kingkong", "m_kingkong_coin"),
        new(77, "Pet_ToiletRagdoll", ItemCategory.Pet, "isToiletRagdoll", "toiletRagdoll_L", "toiletRagdoll_R", "m_toiletRagdoll", "m_toiletRagdoll_coin"),
        new(78, "Pet_ToiletAndroid", ItemCategory.Pet, "isToiletAndroid", "toiletAndroid_L", "toiletAndroid_R", "m_toiletAndroid", "m_toiletAndroid_coin"),
        new(79, "Pet_Toile_3Ragdoll", ItemCategory.Pet, "isToilet_3Ragdoll", "toilet_3Ragdoll_L", "toilet_3Ragdoll_R", "m_toilet_3Ragdoll", "m_toilet_3Ragdoll_coin"),
        new(80, "A_XmenBlast", ItemCategory.AreaAttack, "isBlast", "xmenBlast_L", "xmenBlast_R", "x_Blast", "x_Blast_coin"),
        new(81, "A_Grenade", ItemCategory.AreaAttack, "isGrenade", "Grenade_L", "Grenade_R", "x_Grenade", "x_Grenade_coin"),
        new(82, "A_PertroGas", ItemCategory.AreaAttack, "isPetroGas", "pertro_L", "pertro_R", "x_PertroGas", "x_Pertro_coin"),
        new(83, "A_Bomb", ItemCategory.AreaAttack, "isBomb", "bomb_L", "bomb_R", "x_Bomb", "x_Bomb_coin"),
        new(84, "A_CameraBlast", ItemCategory.AreaAttack, "isCameraBlast", "cameraBlast_L", "cameraBlast_R", "x_CameraBlast", "x_CameraBlast_coin"),
        new(85, "A_SpeakerBlast", ItemCategory.AreaAttack, "isSpeakerBlast", "speakerBlast_L", "speakerBlast_R", "x_SpeakerBlast", "x_SpeakerBlast_coin"),
    };

    private static readonly Dictionary<string, ItemRow> ByHandlerName = Rows.ToDictionary(r => r.Handler);
    private static readonly Dictionary<string, ItemRow> ByFlagName = Rows.ToDictionary(r => r.SelectionFlag);

    /// <summary>The row of an item handler name, e.g. "Stab_Woon".</summary>
    public static ItemRow ByHandler(string handler) => ByHandlerName.TryGetValue(handler, out var r)
        ? r : throw new KeyNotFoundException($"No item handler named '{handler}'.");

    /// <summary>The row of a selection flag name, e.g. "isWoon".</summary>
    public static ItemRow ByFlag(string flag) => ByFlagName.TryGetValue(flag, out var r)
        ? r : throw new KeyNotFoundException($"No selection flag named '{flag}'.");
}
