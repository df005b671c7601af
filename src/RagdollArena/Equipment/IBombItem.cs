namespace RagdollArena.Equipment;

/// <summary>Marks a bomb, so that a body part recognises it on contact.</summary>
public interface IBombItem
{
}
