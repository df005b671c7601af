namespace RagdollArena.Equipment.Armour;

/// <summary>The nine armour sets, from 0 in this order.</summary>
public enum ItemTypeArmor
{
    MilitaryArmor,
    IronArmor,
    LeatherArmor,
    SamuraiArmor,
    RomanArmor,
    PersidenArmor,
    StarArmor,
    ChinaArmor,
    MuskArmor,
}
