using RagdollArena.Equipment.Area;
using RagdollArena.Equipment.Armour;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Armour;

/// <summary>
/// One blast head gear: its kind and laser kind, handler, pickup fields, the worn piece's fields
/// per side in the armour asset, where it goes on the head, its look and beam colour.
/// </summary>
public sealed record HeadGearRow(
    ItemTypeXmen Kind,
    ItemTypeXmenAttack Attack,
    string Handler,
    string LeftField,
    string RightField,
    string PieceLeft,
    string PieceRight,
    DressOffset Offset,
    HeadGearStyle Style,
    Color Beam)
{
    /// <summary>Damage of one laser shot (see <see cref="ArmourTable"/> for the rule).</summary>
    public int Damage => ArmourTable.LaserDamageFor(Handler);
}
