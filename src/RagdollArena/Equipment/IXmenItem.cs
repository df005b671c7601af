namespace RagdollArena.Equipment;

/// <summary>Marks a laser head gear, so that a body part recognises it on contact.</summary>
public interface IXmenItem
{
}
