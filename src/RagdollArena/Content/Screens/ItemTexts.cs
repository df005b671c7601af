/*
 * Keeps the display texts and prices in two static tables and copies them into a TextManager on
 * request. CreateDataText makes a new asset and hands its text object to Fill, which a caller can
 * also use directly on a TextManager it already has. Fill writes the captions first, then goes
 * through ItemTable.Rows and uses each row's handler name to find its entry in Items. The rows and
 * the caption list carry the field accessors, so the tables decide what is written and the
 * accessors decide where. The copying is one way: a later change to the TextManager does not reach
 * back into these tables.
 */
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Content.Screens;

/// <summary>
/// The shown names and coin prices of the 85 items and the seven category captions. Prices are set
/// so that the smallest campaign budgets (about 100 coins) still buy a few fighters with weapons:
/// fighters 10-30, melee 5-20, guns 10-40, armour and shields 10-30, machines 30-80, pets 20-60,
/// area attacks 15-50.
/// </summary>
public static class ItemTexts
{
    /// <summary>Caption field and caption text of each category tab, in tab order.</summary>
    public static readonly IReadOnlyList<(CatalogueField<TextManager, string> Field, string Text)> Captions =
    [
        (CatalogueMembers.Field<TextManager, string>(nameof(TextManager.character)), "Fighters"),
        (CatalogueMembers.Field<TextManager, string>(nameof(TextManager.stabbing)), "Melee"),
        (CatalogueMembers.Field<TextManager, string>(nameof(TextManager.ranged)), "Ranged"),
        (CatalogueMembers.Field<TextManager, string>(nameof(TextManager.equipment)), "Armour"),
        (CatalogueMembers.Field<TextManager, string>(nameof(TextManager.machine)), "Machines"),
        (CatalogueMembers.Field<TextManager, string>(nameof(TextManager.pet)), "Pets"),
        (CatalogueMembers.Field<TextManager, string>(nameof(TextManager.bom)), "Area attacks"),
    ];

    /// <summary>Shown name and price per item handler, in the order of the item table.</summary>
    public static readonly IReadOnlyDictionary<string, (string Name, int Price)> Items = new Dictionary<string, (string, int)>
    {
        // The key is the bare member name that nameof yields, here "Ragdoll_Xam", and it has to
        // equal the Handler of the item's row exactly, because Fill looks entries up by that
        // string. Renaming a GameManager member therefore changes the key too. Entries are set
        // through the indexer, so a handler listed twice does not throw: the later entry silently
        // replaces the earlier one. As a check on prices, a Ragdoll at 10 with a Wooden Sword at 5
        // costs 15, so 100 coins buy six such pairs for 90 and leave 10 for one more bare Ragdoll.
        [nameof(GameManager.Ragdoll_Xam)] = ("Ragdoll", 10),
        [nameof(GameManager.Android_Xam)] = ("Android", 30),
        [nameof(GameManager.Bambo_Xam)] = ("Bamboo", 15),
        [nameof(GameManager.Bone_Xam)] = ("Skeleton", 20),
        [nameof(GameManager.Shield_Iron)] = ("Iron Shield", 15),
        [nameof(GameManager.Shield_Magic)] = ("Magic Shield", 25),
        [nameof(GameManager.Shield_Police)] = ("Riot Shield", 20),
        [nameof(GameManager.Shield_Power)] = ("Power Shield", 30),
        [nameof(GameManager.Shield_Roman)] = ("Roman Shield", 15),
        [nameof(GameManager.Shield_Wooden)] = ("Wooden Shield", 10),
        [nameof(GameManager.Rang_Bow)] = ("Bow", 10),
        [nameof(GameManager.Rang_Cross)] = ("Crossbow", 15),
        [nameof(GameManager.Rang_Flame)] = ("Flamethrower", 30),
        [nameof(GameManager.Rang_Javalin)] = ("Javelin", 10),
        [nameof(GameManager.Rang_Machine)] = ("Machine Gun", 35),
        [nameof(GameManager.Rang_Magic)] = ("Magic Staff", 30),
        [nameof(GameManager.Rang_Ninja)] = ("Shuriken", 10),
        [nameof(GameManager.Rang_Pistol)] = ("Pistol", 15),
        [nameof(GameManager.Rang_Rifle)] = ("Rifle", 25),
        [nameof(GameManager.Rang_Rocket)] = ("Rocket Launcher", 40),
        [nameof(GameManager.Rang_Shotgun)] = ("Shotgun", 25),
        [nameof(GameManager.Rang_Sniper)] = ("Sniper Rifle", 35),
        [nameof(GameManager.Rang_Sonic)] = ("Sonic Blaster", 30),
        [nameof(GameManager.Rang_Stone)] = ("Sling", 10),
        [nameof(GameManager.Rang_Tesla)] = ("Tesla Gun", 35),
        [nameof(GameManager.Rang_XM25)] = ("Grenade Launcher", 40),
        [nameof(GameManager.Rang_ShotgunAuto)] = ("Auto Shotgun", 35),
        [nameof(GameManager.Rang_BZK)] = ("Bazooka", 40),
        [nameof(GameManager.Rang_Hatchet)] = ("Throwing Axe", 15),
        [nameof(GameManager.Armor_Miliki)] = ("Military Armour", 25),
        [nameof(GameManager.Armor_Iron)] = ("Iron Armour", 20),
        [nameof(GameManager.Armor_Samurai)] = ("Samurai Armour", 25),
        [nameof(GameManager.Armor_Persian)] = ("Persian Armour", 20),
        [nameof(GameManager.Armor_Star)] = ("Star Armour", 30),
        [nameof(GameManager.Armor_Roman)] = ("Roman Armour", 15),
        [nameof(GameManager.Armor_Leather)] = ("Leather Armour", 10),
        [nameof(GameManager.Armor_China)] = ("Chinese Armour", 20),
        [nameof(GameManager.Armor_Musk)] = ("Masked Armour", 25),
        [nameof(GameManager.Stab_Woon)] = ("Wooden Sword", 5),
        [nameof(GameManager.Stab_Arbiter)] = ("Arbiter Blade", 18),
        [nameof(GameManager.Stab_Axe)] = ("Axe", 10),
        [nameof(GameManager.Stab_Cerberus)] = ("Cerberus Blade", 18),
        [nameof(GameManager.Stab_ChainSword)] = ("Chain Sword", 15),
        [nameof(GameManager.Stab_ChainSaw)] = ("Chainsaw", 20),
        [nameof(GameManager.Stab_Hammer)] = ("Hammer", 12),
        [nameof(GameManager.Stab_Knife)] = ("Knife", 5),
        [nameof(GameManager.Stab_LightBlue)] = ("Blue Light Sword", 20),
        [nameof(GameManager.Stab_LightRed)] = ("Red Light Sword", 20),
        [nameof(GameManager.Stab_Mace)] = ("Chain Mace", 12),
        [nameof(GameManager.Stab_Pike)] = ("Pike", 10),
        [nameof(GameManager.Stab_PowerPan)] = ("Frying Pan", 8),
        [nameof(GameManager.Stab_Scissors)] = ("Giant Scissors", 10),
        [nameof(GameManager.Stab_Shovel)] = ("Shovel", 6),
        [nameof(GameManager.Stab_Stormbreaker)] = ("Storm Axe", 20),
        [nameof(GameManager.Stab_Sword)] = ("Sword", 8),
        [nameof(GameManager.Stab_Dual_Sword)] = ("Twin Swords", 15),
        [nameof(GameManager.Stab_Ruyi)] = ("Golden Staff", 20),
        [nameof(GameManager.Stab_Pollaxe)] = ("Poleaxe", 12),
        [nameof(GameManager.Stab_ICE)] = ("Ice Sword", 16),
        [nameof(GameManager.MC_Trap)] = ("Bear Trap", 30),
        [nameof(GameManager.MC_Landmine)] = ("Land Mine", 30),
        [nameof(GameManager.MC_Ballisa)] = ("Ballista", 45),
        [nameof(GameManager.MC_Trebuechet)] = ("Trebuchet", 50),
        [nameof(GameManager.MC_Canon)] = ("Cannon", 55),
        [nameof(GameManager.MC_Hwacha)] = ("Rocket Cart", 60),
        [nameof(GameManager.MC_Paner)] = ("Tank", 80),
        [nameof(GameManager.MC_Terminator)] = ("Robot", 75),
        [nameof(GameManager.MC_Drone)] = ("Drone", 40),
        [nameof(GameManager.Pet_Dragon)] = ("Dragon", 60),
        [nameof(GameManager.Pet_Horse)] = ("Horse", 20),
        [nameof(GameManager.Pet_Camel)] = ("Camel", 20),
        [nameof(GameManager.Pet_Wolf)] = ("Wolf", 25),
        [nameof(GameManager.Pet_Elephants)] = ("Elephant", 40),
        [nameof(GameManager.Pet_Saber)] = ("Sabre Cat", 35),
        [nameof(GameManager.Pet_Eagle)] = ("Eagle", 30),
        [nameof(GameManager.Pet_KingKong)] = ("Giant Ape", 55),
        [nameof(GameManager.Pet_ToiletRagdoll)] = ("Toilet Ragdoll", 35),
        [nameof(GameManager.Pet_ToiletAndroid)] = ("Toilet Android", 45),
        [nameof(GameManager.Pet_Toile_3Ragdoll)] = ("Toilet Trio", 50),
        [nameof(GameManager.A_XmenBlast)] = ("Eye Laser", 40),
        [nameof(GameManager.A_Grenade)] = ("Grenade", 15),
        [nameof(GameManager.A_PertroGas)] = ("Petrol Can", 20),
        [nameof(GameManager.A_Bomb)] = ("Bomb Vest", 30),
        [nameof(GameManager.A_CameraBlast)] = ("Camera Head", 45),
        [nameof(GameManager.A_SpeakerBlast)] = ("Speaker Head", 50),
    };

    /// <summary>A text asset holding every caption, name and price.</summary>
    public static DataText CreateDataText()
    {
        var asset = new DataText();
        // Fill returns nothing and works on the object it is given, so asset.text must already
        // exist here. Nothing in this method assigns it; it has to come from constructing the
        // DataText.
        Fill(asset.text);
        return asset;
    }

    /// <summary>Writes the captions, names and prices into <paramref name="text"/>.</summary>
    public static void Fill(TextManager text)
    {
        // Each caption travels with its own field accessor, so the write does not depend on list
        // position. Match captions to pages by their text and not by similar member names: the
        // field bom receives "Area attacks", while TabLock.Bom closes the armour page.
        foreach (var (field, caption) in Captions) field.Set(text, caption);
        // The item table drives the loop, not the dictionary. A new row needs an entry in Items,
        // whereas an entry whose handler has no row is simply never written.
        foreach (var row in ItemTable.Rows)
        {
            // The indexer throws KeyNotFoundException for a handler without an entry, so a
            // forgotten item stops the fill instead of showing up nameless or free. By then the
            // captions and the earlier rows have already been written to the passed object.
            var (name, price) = Items[row.Handler];
            row.Name.Set(text, name);
            // Name and price come from one entry and go through the same row's accessors, so they
            // stay paired whatever the order of the rows. Filling the same object again just
            // overwrites these fields with the same values.
            row.Price.Set(text, price);
        }
    }
}
