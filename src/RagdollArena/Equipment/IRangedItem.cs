namespace RagdollArena.Equipment;

/// <summary>Marks a gun or throwing weapon, so that a body part recognises it on contact.</summary>
public interface IRangedItem
{
}
