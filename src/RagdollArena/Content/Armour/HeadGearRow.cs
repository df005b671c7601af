using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Area;
using RagdollArena.Equipment.Armour;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Armour;

/// <summary>
/// One blast head gear: its kind and laser kind, its item, the worn piece per side in the armour
/// asset, where it goes on the head, its look and beam colour.
/// </summary>
public sealed record HeadGearRow(
    ItemTypeXmen Kind,
    ItemTypeXmenAttack Attack,
    ItemRow Item,
    CatalogueField<Armor, Template> PieceLeft,
    CatalogueField<Armor, Template> PieceRight,
    DressOffset Offset,
    HeadGearStyle Style,
    Color Beam)
{
    /// <summary>Damage of one laser shot (see <see cref="ArmourTable"/> for the rule).</summary>
    public int Damage => ArmourTable.LaserDamageFor(Item);

    /// <summary>The worn piece of a side.</summary>
    public CatalogueField<Armor, Template> Piece(bool left) => left ? PieceLeft : PieceRight;
}
