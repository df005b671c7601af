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
    public static readonly IReadOnlyList<(string Field, string Text)> Captions =
    [
        ("character", "Fighters"),
        ("stabbing", "Melee"),
        ("ranged", "Ranged"),
        ("equipment", "Armour"),
        ("machine", "Machines"),
        ("pet", "Pets"),
        ("bom", "Area attacks"),
    ];

    /// <summary>Shown name and price per item handler, in the order of the item table.</summary>
    public static readonly IReadOnlyDictionary<string, (string Name, int Price)> Items = new Dictionary<string, (string, int)>
    {
        ["Ragdoll_Xam"] = ("Ragdoll", 10),
        ["Android_Xam"] = ("Android", 30),
        ["Bambo_Xam"] = ("Bamboo", 15),
        ["Bone_Xam"] = ("Skeleton", 20),
        ["Shield_Iron"] = ("Iron Shield", 15),
        ["Shield_Magic"] = ("Magic Shield", 25),
        ["Shield_Police"] = ("Riot Shield", 20),
        ["Shield_Power"] = ("Power Shield", 30),
        ["Shield_Roman"] = ("Roman Shield", 15),
        ["Shield_Wooden"] = ("Wooden Shield", 10),
        ["Rang_Bow"] = ("Bow", 10),
        ["Rang_Cross"] = ("Crossbow", 15),
        ["Rang_Flame"] = ("Flamethrower", 30),
        ["Rang_Javalin"] = ("Javelin", 10),
        ["Rang_Machine"] = ("Machine Gun", 35),
        ["Rang_Magic"] = ("Magic Staff", 30),
        ["Rang_Ninja"] = ("Shuriken", 10),
        ["Rang_Pistol"] = ("Pistol", 15),
        ["Rang_Rifle"] = ("Rifle", 25),
        ["Rang_Rocket"] = ("Rocket Launcher", 40),
        ["Rang_Shotgun"] = ("Shotgun", 25),
        ["Rang_Sniper"] = ("Sniper Rifle", 35),
        ["Rang_Sonic"] = ("Sonic Blaster", 30),
        ["Rang_Stone"] = ("Sling", 10),
        ["Rang_Tesla"] = ("Tesla Gun", 35),
        ["Rang_XM25"] = ("Grenade Launcher", 40),
        ["Rang_ShotgunAuto"] = ("Auto Shotgun", 35),
        ["Rang_BZK"] = ("Bazooka", 40),
        ["Rang_Hatchet"] = ("Throwing Axe", 15),
        ["Armor_Miliki"] = ("Military Armour", 25),
        ["Armor_Iron"] = ("Iron Armour", 20),
        ["Armor_Samurai"] = ("Samurai Armour", 25),
        ["Armor_Persian"] = ("Persian Armour", 20),
        ["Armor_Star"] = ("Star Armour", 30),
        ["Armor_Roman"] = ("Roman Armour", 15),
        ["Armor_Leather"] = ("Leather Armour", 10),
        ["Armor_China"] = ("Chinese Armour", 20),
        ["Armor_Musk"] = ("Masked Armour", 25),
        ["Stab_Woon"] = ("Wooden Sword", 5),
        ["Stab_Arbiter"] = ("Arbiter Blade", 18),
        ["Stab_Axe"] = ("Axe", 10),
        ["Stab_Cerberus"] = ("Cerberus Blade", 18),
        ["Stab_ChainSword"] = ("Chain Sword", 15),
        ["Stab_ChainSaw"] = ("Chainsaw", 20),
        ["Stab_Hammer"] = ("Hammer", 12),
        ["Stab_Knife"] = ("Knife", 5),
        ["Stab_LightBlue"] = ("Blue Light Sword", 20),
        ["Stab_LightRed"] = ("Red Light Sword", 20),
        ["Stab_Mace"] = ("Chain Mace", 12),
        ["Stab_Pike"] = ("Pike", 10),
        ["Stab_PowerPan"] = ("Frying Pan", 8),
        ["Stab_Scissors"] = ("Giant Scissors", 10),
        ["Stab_Shovel"] = ("Shovel", 6),
        ["Stab_Stormbreaker"] = ("Storm Axe", 20),
        ["Stab_Sword"] = ("Sword", 8),
        ["Stab_Dual_Sword"] = ("Twin Swords", 15),
        ["Stab_Ruyi"] = ("Golden Staff", 20),
        ["Stab_Pollaxe"] = ("Poleaxe", 12),
        ["Stab_ICE"] = ("Ice Sword", 16),
        ["MC_Trap"] = ("Bear Trap", 30),
        ["MC_Landmine"] = ("Land Mine", 30),
        ["MC_Ballisa"] = ("Ballista", 45),
        ["MC_Trebuechet"] = ("Trebuchet", 50),
        ["MC_Canon"] = ("Cannon", 55),
        ["MC_Hwacha"] = ("Rocket Cart", 60),
        ["MC_Paner"] = ("Tank", 80),
        ["MC_Terminator"] = ("Robot", 75),
        ["MC_Drone"] = ("Drone", 40),
        ["Pet_Dragon"] = ("Dragon", 60),
        ["Pet_Horse"] = ("Horse", 20),
        ["Pet_Camel"] = ("Camel", 20),
        ["Pet_Wolf"] = ("Wolf", 25),
        ["Pet_Elephants"] = ("Elephant", 40),
        ["Pet_Saber"] = ("Sabre Cat", 35),
        ["Pet_Eagle"] = ("Eagle", 30),
        ["Pet_KingKong"] = ("Giant Ape", 55),
        ["Pet_ToiletRagdoll"] = ("Toilet Ragdoll", 35),
        ["Pet_ToiletAndroid"] = ("Toilet Android", 45),
        ["Pet_Toile_3Ragdoll"] = ("Toilet Trio", 50),
        ["A_XmenBlast"] = ("Eye Laser", 40),
        ["A_Grenade"] = ("Grenade", 15),
        ["A_PertroGas"] = ("Petrol Can", 20),
        ["A_Bomb"] = ("Bomb Vest", 30),
        ["A_CameraBlast"] = ("Camera Head", 45),
        ["A_SpeakerBlast"] = ("Speaker Head", 50),
    };

    /// <summary>A text asset holding every caption, name and price.</summary>
    public static DataText CreateDataText()
    {
        var asset = new DataText();
        Fill(asset.text);
        return asset;
    }

    /// <summary>Writes the captions, names and prices into <paramref name="text"/> by field name.</summary>
    public static void Fill(TextManager text)
    {
        foreach (var (field, caption) in Captions) text.SetName(field, caption);
        foreach (var row in ItemTable.Rows)
        {
            var (name, price) = Items[row.Handler];
            text.SetName(row.NameField, name);
            text.SetPrice(row.PriceField, price);
        }
    }
}
