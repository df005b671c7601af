namespace RagdollArena.Core.Catalogue;

/// <summary>The sandbox tutorial's gate an item passes before it is placed.</summary>
public enum PlacementGate
{
    /// <summary>No gate.</summary>
    None,
    /// <summary>The first ragdoll of each side while the tutorial runs.</summary>
    Ragdoll,
    /// <summary>One sword in all while the tutorial runs.</summary>
    Sword,
    /// <summary>One pistol in all while the tutorial runs.</summary>
    Pistol,
}
