using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Armour;

/// <summary>How a set is drawn: its main, trim and accent colours, its helmet and its surface pattern.</summary>
public sealed record ArmourLook(Color Main, Color Trim, Color Accent, HelmetStyle Helmet, PlateStyle Plate);
