using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Armour;

namespace RagdollArena.Content.Armour;

/// <summary>
/// One armour set: its kind, its item (whose two pickup fields it fills and whose price sets its
/// points), its dress pieces in the armour asset, the walk-clip speed of a Ragdoll wearer (null
/// leaves the speed alone), the offset of each piece by body part (null: that part stays bare)
/// and its look.
/// </summary>
public sealed record ArmourRow(
    ItemTypeArmor Kind,
    ItemRow Item,
    ArmorSetPieces Pieces,
    float? RagdollSpeed,
    DressOffset?[] Offsets,
    ArmourLook Look)
{
    /// <summary>The points the set gives (see <see cref="ArmourTable"/> for the rule).</summary>
    public int Healthy => ArmourTable.PointsFor(Item);
}
