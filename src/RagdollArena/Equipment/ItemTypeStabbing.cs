namespace RagdollArena.Equipment;

/// <summary>The 22 melee weapon kinds, from 0 in this order.</summary>
public enum ItemTypeStabbing
{
    Point_2,
    Woonden,
    Arbiter,
    Axe,
    Cerberus,
    ChainSword,
    ChainSaw,
    Hammer,
    Knife,
    LightBlue,
    LightRed,
    Mace,
    Pike,
    PowerPan,
    Scissor,
    Shovel,
    Stormbreaker,
    Sword,
    Dual_Sword,
    Ruyi,
    Pollase,
    ICE,
}
