namespace RagdollArena.Equipment.Armour;

/// <summary>The bomb kinds: there is one.</summary>
public enum ItemTypeBomb
{
    Bomb,
}
