using RagdollArena.Equipment.Armour;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Armour;

/// <summary>
/// One shield: its kind, handler, pickup fields, the field of its worn piece in the armour asset,
/// the Ragdoll walk-clip speed it sets (null: unchanged), and its shape and colours.
/// </summary>
public sealed record ShieldRow(
    ItemTypeShield Kind,
    string Handler,
    string LeftField,
    string RightField,
    string PieceField,
    float? RagdollSpeed,
    ShieldShape Shape,
    Color Face,
    Color Rim)
{
    /// <summary>The points the shield gives (same rule as the armour sets).</summary>
    public int Healthy => ArmourTable.PointsFor(Handler);
}
