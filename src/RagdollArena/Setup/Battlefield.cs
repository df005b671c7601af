using RagdollArena.Platform.Scene;

namespace RagdollArena.Setup;

/// <summary>
/// Marks the root of a copied sandbox map or campaign level: the terrain, the kill boundary, the
/// backdrop and the spawn points live under it, and the kill boundary never removes it.
/// </summary>
public sealed class Battlefield : Component
{
    /// <summary>The name shown for the battlefield (e.g. "Meadow").</summary>
    public string title = "";
}
