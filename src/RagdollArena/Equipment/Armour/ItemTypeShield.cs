namespace RagdollArena.Equipment.Armour;

/// <summary>The six shields, from 0 in this order.</summary>
public enum ItemTypeShield
{
    Shield_Iron,
    Shield_Magic,
    Shield_Police,
    Shield_Power,
    Shield_Roman,
    Shield_Wooden,
}
