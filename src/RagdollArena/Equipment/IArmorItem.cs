namespace RagdollArena.Equipment;

/// <summary>Marks an armour set, so that a body part recognises it on contact.</summary>
public interface IArmorItem
{
}
