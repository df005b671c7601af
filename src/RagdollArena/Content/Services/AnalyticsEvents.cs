using RagdollArena.Services;

namespace RagdollArena.Content.Services;

/// <summary>
/// The analytics event name of each item handler: its category's event name, an underscore and a
/// short item word. Area attacks share the machine category's name, as they share its item-bar page group.
/// </summary>
public static class AnalyticsEvents
{
    private const string Character = AnalyticsManager.SELECT_ITEM_CHARACTER + "_";
    private const string Melee = AnalyticsManager.SELECT_ITEM_STABB + "_";
    private const string Ranged = AnalyticsManager.SELECT_ITEM_RANGED + "_";
    private const string Equipment = AnalyticsManager.SELECT_ITEM_ARMOR + "_";
    private const string Machine = AnalyticsManager.SELECT_ITEM_MACHINE + "_";
    private const string Pet = AnalyticsManager.SELECT_ITEM_PET + "_";
    private const string AreaAttack = AnalyticsManager.SELECT_ITEM_MACHINE + "_";

    /// <summary>Event name per item handler name.</summary>
    public static readonly IReadOnlyDictionary<string, string> ItemSelected = new Dictionary<string, string>
    {
        ["Ragdoll_Xam"] = Character + "ragdoll",
        ["Android_Xam"] = Character + "android",
        ["Bambo_Xam"] = Character + "bamboo",
        ["Bone_Xam"] = Character + "bone",
        ["Shield_Iron"] = Equipment + "shield_iron",
        ["Shield_Magic"] = Equipment + "shield_magic",
        ["Shield_Police"] = Equipment + "shield_police",
        ["Shield_Power"] = Equipment + "shield_power",
        ["Shield_Roman"] = Equipment + "shield_roman",
        ["Shield_Wooden"] = Equipment + "shield_wooden",
        ["Rang_Bow"] = Ranged + "bow",
        ["Rang_Cross"] = Ranged + "cross",
        ["Rang_Flame"] = Ranged + "flame",
        ["Rang_Javalin"] = Ranged + "javalin",
        ["Rang_Machine"] = Ranged + "machine",
        ["Rang_Magic"] = Ranged + "magic",
        ["Rang_Ninja"] = Ranged + "ninja",
        ["Rang_Pistol"] = Ranged + "pistol",
        ["Rang_Rifle"] = Ranged + "rifle",
        ["Rang_Rocket"] = Ranged + "rocket",
        ["Rang_Shotgun"] = Ranged + "shotgun",
        ["Rang_Sniper"] = Ranged + "sniper",
        ["Rang_Sonic"] = Ranged + "sonic",
        ["Rang_Stone"] = Ranged + "stone",
        ["Rang_Tesla"] = Ranged + "tesla",
        ["Rang_XM25"] = Ranged + "xm25",
        ["Rang_ShotgunAuto"] = Ranged + "shotgun_auto",
        ["Rang_BZK"] = Ranged + "bzk",
        ["Rang_Hatchet"] = Ranged + "hatchet",
        ["Armor_Miliki"] = Equipment + "armor_miliki",
        ["Armor_Iron"] = Equipment + "armor_iron",
        ["Armor_Samurai"] = Equipment + "armor_samurai",
        ["Armor_Persian"] = Equipment + "armor_persian",
        ["Armor_Star"] = Equipment + "armor_star",
        ["Armor_Roman"] = Equipment + "armor_roman",
        ["Armor_Leather"] = Equipment + "armor_leather",
        ["Armor_China"] = Equipment + "armor_china",
        ["Armor_Musk"] = Equipment + "armor_musk",
        ["Stab_Woon"] = Melee + "woon",
        ["Stab_Arbiter"] = Melee + "arbiter",
        ["Stab_Axe"] = Melee + "axe",
        ["Stab_Cerberus"] = Melee + "cerberus",
        ["Stab_ChainSword"] = Melee + "chain_sword",
        ["Stab_ChainSaw"] = Melee + "chain_saw",
        ["Stab_Hammer"] = Melee + "hammer",
        ["Stab_Knife"] = Melee + "knife",
        ["Stab_LightBlue"] = Melee + "light_blue",
        ["Stab_LightRed"] = Melee + "light_red",
        ["Stab_Mace"] = Melee + "mace",
        ["Stab_Pike"] = Melee + "pike",
        ["Stab_PowerPan"] = Melee + "power_pan",
        ["Stab_Scissors"] = Melee + "scissors",
        ["Stab_Shovel"] = Melee + "shovel",
        ["Stab_Stormbreaker"] = Melee + "stormbreaker",
        ["Stab_Sword"] = Melee + "sword",
        ["Stab_Dual_Sword"] = Melee + "dual_sword",
        ["Stab_Ruyi"] = Melee + "ruyi",
        ["Stab_Pollaxe"] = Melee + "pollaxe",
        ["Stab_ICE"] = Melee + "ice",
        ["MC_Trap"] = Machine + "trap",
        ["MC_Landmine"] = Machine + "landmine",
        ["MC_Ballisa"] = Machine + "ballisa",
        ["MC_Trebuechet"] = Machine + "trebuechet",
        ["MC_Canon"] = Machine + "canon",
        ["MC_Hwacha"] = Machine + "hwacha",
        ["MC_Paner"] = Machine + "paner",
        ["MC_Terminator"] = Machine + "terminator",
        ["MC_Drone"] = Machine + "drone",
        ["Pet_Dragon"] = Pet + "dragon",
        ["Pet_Horse"] = Pet + "horse",
        ["Pet_Camel"] = Pet + "camel",
        ["Pet_Wolf"] = Pet + "wolf",
        ["Pet_Elephants"] = Pet + "elephants",
        ["Pet_Saber"] = Pet + "saber",
        ["Pet_Eagle"] = Pet + "eagle",
        ["Pet_KingKong"] = Pet + "king_kong",
        ["Pet_ToiletRagdoll"] = Pet + "toilet_ragdoll",
        ["Pet_ToiletAndroid"] = Pet + "toilet_android",
        ["Pet_Toile_3Ragdoll"] = Pet + "toilet_trio",
        ["A_XmenBlast"] = AreaAttack + "xmen_blast",
        ["A_Grenade"] = AreaAttack + "grenade",
        ["A_PertroGas"] = AreaAttack + "pertro_gas",
        ["A_Bomb"] = AreaAttack + "bomb",
        ["A_CameraBlast"] = AreaAttack + "camera_blast",
        ["A_SpeakerBlast"] = AreaAttack + "speaker_blast",
    };

    /// <summary>The event name of an item handler; a handler without an entry is a programming error.</summary>
    public static string ForHandler(string handler) => ItemSelected.TryGetValue(handler, out var name)
        ? name : throw new KeyNotFoundException($"No analytics event name for item handler '{handler}'; add it to {nameof(AnalyticsEvents)}.");
}
