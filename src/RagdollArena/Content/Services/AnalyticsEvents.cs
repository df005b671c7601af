/*
 * Turns the name of an item handler method on GameManager into the event name reported for it,
 * through one table built when the type is initialised. The private prefixes supply the category
 * half of each name and the table entries the item half, so ForHandler only has to look up the
 * finished string. Keys come from nameof, so removing or renaming a handler without updating its
 * entry stops compilation, whereas a new handler without an entry is noticed only when ForHandler
 * throws for it. Lookup is by exact, case-sensitive name, and a null handler throws
 * ArgumentNullException before the missing-entry error can be raised.
 */
using RagdollArena.Core;
using RagdollArena.Services;

namespace RagdollArena.Content.Services;

/// <summary>
/// The analytics event name of each item handler: its category's event name, an underscore and a
/// short item word. Area attacks share the machine category's name, as they share its item-bar page group.
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// The underscore is part of each prefix, so table entries add only the item word, without a
    /// leading separator. Being constants, the prefixes are joined at compile time and are ready
    /// before the table's initialiser runs, whatever the order of the fields. The item word is
    /// chosen by hand: Bambo_Xam gives "bamboo", so a name cannot be computed from its handler.
    /// </summary>
    private const string Character = AnalyticsManager.SELECT_ITEM_CHARACTER + "_";
    /// <summary>
    /// Used for the Stab_ handlers. Their words are lower case with underscores between parts,
    /// however the handler is spelt: Stab_ChainSword gives "chain_sword" and Stab_Dual_Sword gives
    /// "dual_sword".
    /// </summary>
    private const string Melee = AnalyticsManager.SELECT_ITEM_STABB + "_";
    /// <summary>
    /// Used for the Rang_ handlers. Rang_Machine ends in "machine", but that is its item word here
    /// and does not place it in the machine category.
    /// </summary>
    private const string Ranged = AnalyticsManager.SELECT_ITEM_RANGED + "_";
    /// <summary>
    /// Covers both shields and armour, so their item words keep a "shield_" or "armor_" part.
    /// Without it Shield_Iron and Armor_Iron would both end in "iron", and the two Roman items in
    /// "roman", and their events could not be told apart.
    /// </summary>
    private const string Equipment = AnalyticsManager.SELECT_ITEM_ARMOR + "_";
    /// <summary>
    /// Has the same value as AreaAttack, so an item word must be unique across the MC_ and A_
    /// handlers together, not just within one of the groups.
    /// </summary>
    private const string Machine = AnalyticsManager.SELECT_ITEM_MACHINE + "_";
    /// <summary>
    /// Used for the Pet_ handlers, including the toilet figures, whose longer words keep them
    /// distinct: Pet_ToiletRagdoll gives "toilet_ragdoll" and Pet_Toile_3Ragdoll gives
    /// "toilet_trio".
    /// </summary>
    private const string Pet = AnalyticsManager.SELECT_ITEM_PET + "_";
    /// <summary>
    /// Kept apart from Machine although equal to it, so the category of the A_ handlers can be
    /// changed here without touching their entries or the machines' names.
    /// </summary>
    private const string AreaAttack = AnalyticsManager.SELECT_ITEM_MACHINE + "_";

    /// <summary>Event name per item handler name.</summary>
    public static readonly IReadOnlyDictionary<string, string> ItemSelected = new Dictionary<string, string>
    {
        [nameof(GameManager.Ragdoll_Xam)] = Character + "ragdoll",
        [nameof(GameManager.Android_Xam)] = Character + "android",
        [nameof(GameManager.Bambo_Xam)] = Character + "bamboo",
        [nameof(GameManager.Bone_Xam)] = Character + "bone",
        [nameof(GameManager.Shield_Iron)] = Equipment + "shield_iron",
        [nameof(GameManager.Shield_Magic)] = Equipment + "shield_magic",
        [nameof(GameManager.Shield_Police)] = Equipment + "shield_police",
        [nameof(GameManager.Shield_Power)] = Equipment + "shield_power",
        [nameof(GameManager.Shield_Roman)] = Equipment + "shield_roman",
        [nameof(GameManager.Shield_Wooden)] = Equipment + "shield_wooden",
        [nameof(GameManager.Rang_Bow)] = Ranged + "bow",
        [nameof(GameManager.Rang_Cross)] = Ranged + "cross",
        [nameof(GameManager.Rang_Flame)] = Ranged + "flame",
        [nameof(GameManager.Rang_Javalin)] = Ranged + "javalin",
        [nameof(GameManager.Rang_Machine)] = Ranged + "machine",
        [nameof(GameManager.Rang_Magic)] = Ranged + "magic",
        [nameof(GameManager.Rang_Ninja)] = Ranged + "ninja",
        [nameof(GameManager.Rang_Pistol)] = Ranged + "pistol",
        [nameof(GameManager.Rang_Rifle)] = Ranged + "rifle",
        [nameof(GameManager.Rang_Rocket)] = Ranged + "rocket",
        [nameof(GameManager.Rang_Shotgun)] = Ranged + "shotgun",
        [nameof(GameManager.Rang_Sniper)] = Ranged + "sniper",
        [nameof(GameManager.Rang_Sonic)] = Ranged + "sonic",
        [nameof(GameManager.Rang_Stone)] = Ranged + "stone",
        [nameof(GameManager.Rang_Tesla)] = Ranged + "tesla",
        [nameof(GameManager.Rang_XM25)] = Ranged + "xm25",
        [nameof(GameManager.Rang_ShotgunAuto)] = Ranged + "shotgun_auto",
        [nameof(GameManager.Rang_BZK)] = Ranged + "bzk",
        [nameof(GameManager.Rang_Hatchet)] = Ranged + "hatchet",
        [nameof(GameManager.Armor_Miliki)] = Equipment + "armor_miliki",
        [nameof(GameManager.Armor_Iron)] = Equipment + "armor_iron",
        [nameof(GameManager.Armor_Samurai)] = Equipment + "armor_samurai",
        [nameof(GameManager.Armor_Persian)] = Equipment + "armor_persian",
        [nameof(GameManager.Armor_Star)] = Equipment + "armor_star",
        [nameof(GameManager.Armor_Roman)] = Equipment + "armor_roman",
        [nameof(GameManager.Armor_Leather)] = Equipment + "armor_leather",
        [nameof(GameManager.Armor_China)] = Equipment + "armor_china",
        [nameof(GameManager.Armor_Musk)] = Equipment + "armor_musk",
        [nameof(GameManager.Stab_Woon)] = Melee + "woon",
        [nameof(GameManager.Stab_Arbiter)] = Melee + "arbiter",
        [nameof(GameManager.Stab_Axe)] = Melee + "axe",
        [nameof(GameManager.Stab_Cerberus)] = Melee + "cerberus",
        [nameof(GameManager.Stab_ChainSword)] = Melee + "chain_sword",
        [nameof(GameManager.Stab_ChainSaw)] = Melee + "chain_saw",
        [nameof(GameManager.Stab_Hammer)] = Melee + "hammer",
        [nameof(GameManager.Stab_Knife)] = Melee + "knife",
        [nameof(GameManager.Stab_LightBlue)] = Melee + "light_blue",
        [nameof(GameManager.Stab_LightRed)] = Melee + "light_red",
        [nameof(GameManager.Stab_Mace)] = Melee + "mace",
        [nameof(GameManager.Stab_Pike)] = Melee + "pike",
        [nameof(GameManager.Stab_PowerPan)] = Melee + "power_pan",
        [nameof(GameManager.Stab_Scissors)] = Melee + "scissors",
        [nameof(GameManager.Stab_Shovel)] = Melee + "shovel",
        [nameof(GameManager.Stab_Stormbreaker)] = Melee + "stormbreaker",
        [nameof(GameManager.Stab_Sword)] = Melee + "sword",
        [nameof(GameManager.Stab_Dual_Sword)] = Melee + "dual_sword",
        [nameof(GameManager.Stab_Ruyi)] = Melee + "ruyi",
        [nameof(GameManager.Stab_Pollaxe)] = Melee + "pollaxe",
        [nameof(GameManager.Stab_ICE)] = Melee + "ice",
        [nameof(GameManager.MC_Trap)] = Machine + "trap",
        [nameof(GameManager.MC_Landmine)] = Machine + "landmine",
        [nameof(GameManager.MC_Ballisa)] = Machine + "ballisa",
        [nameof(GameManager.MC_Trebuechet)] = Machine + "trebuechet",
        [nameof(GameManager.MC_Canon)] = Machine + "canon",
        [nameof(GameManager.MC_Hwacha)] = Machine + "hwacha",
        [nameof(GameManager.MC_Paner)] = Machine + "paner",
        [nameof(GameManager.MC_Terminator)] = Machine + "terminator",
        [nameof(GameManager.MC_Drone)] = Machine + "drone",
        [nameof(GameManager.Pet_Dragon)] = Pet + "dragon",
        [nameof(GameManager.Pet_Horse)] = Pet + "horse",
        [nameof(GameManager.Pet_Camel)] = Pet + "camel",
        [nameof(GameManager.Pet_Wolf)] = Pet + "wolf",
        [nameof(GameManager.Pet_Elephants)] = Pet + "elephants",
        [nameof(GameManager.Pet_Saber)] = Pet + "saber",
        [nameof(GameManager.Pet_Eagle)] = Pet + "eagle",
        [nameof(GameManager.Pet_KingKong)] = Pet + "king_kong",
        [nameof(GameManager.Pet_ToiletRagdoll)] = Pet + "toilet_ragdoll",
        [nameof(GameManager.Pet_ToiletAndroid)] = Pet + "toilet_android",
        [nameof(GameManager.Pet_Toile_3Ragdoll)] = Pet + "toilet_trio",
        [nameof(GameManager.A_XmenBlast)] = AreaAttack + "xmen_blast",
        [nameof(GameManager.A_Grenade)] = AreaAttack + "grenade",
        [nameof(GameManager.A_PertroGas)] = AreaAttack + "pertro_gas",
        [nameof(GameManager.A_Bomb)] = AreaAttack + "bomb",
        [nameof(GameManager.A_CameraBlast)] = AreaAttack + "camera_blast",
        [nameof(GameManager.A_SpeakerBlast)] = AreaAttack + "speaker_blast",
    };

    /// <summary>The event name of an item handler; a handler without an entry is a programming error.</summary>
    public static string ForHandler(string handler) => ItemSelected.TryGetValue(handler, out var name)
        ? name : throw new KeyNotFoundException($"No analytics event name for item handler '{handler}'; add it to {nameof(AnalyticsEvents)}.");
}
