using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Armour;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Armour;

/// <summary>
/// One shield: its kind, its item, its worn piece in the armour asset, the Ragdoll walk-clip speed
/// it sets (null: unchanged), and its shape and colours.
/// </summary>
public sealed record ShieldRow(
    ItemTypeShield Kind,
    ItemRow Item,
    CatalogueField<Armor, Template> Piece,
    float? RagdollSpeed,
    ShieldShape Shape,
    Color Face,
    Color Rim)
{
    /// <summary>The points the shield gives (same rule as the armour sets).</summary>
    public int Healthy => ArmourTable.PointsFor(Item);
}
