namespace RagdollArena.Equipment;

/// <summary>Marks a melee weapon, so that a body part recognises it on contact.</summary>
public interface IStabbingItem
{
}
