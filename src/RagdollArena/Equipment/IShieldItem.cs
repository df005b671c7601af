namespace RagdollArena.Equipment;

/// <summary>Marks a shield, so that a body part recognises it on contact.</summary>
public interface IShieldItem
{
}
