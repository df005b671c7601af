namespace RagdollArena.Equipment;

/// <summary>The 20 ranged weapon kinds (guns, bows, throwing weapons), from 0 in this order.</summary>
public enum ItemTypeRanged
{
    Cross,
    Bow,
    Flame,
    Javalin,
    Machine,
    Magic,
    Ninja,
    Piston,
    Rifle,
    Rocket,
    Shotgun,
    Sniper,
    Sonic,
    Stone,
    Tesla,
    XM25,
    ShotgunAuto,
    bzk,
    hatche,
    grenade,
}
