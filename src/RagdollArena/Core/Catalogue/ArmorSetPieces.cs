using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Core.Catalogue;

/// <summary>
/// The dress pieces of one armour set: for each body part the <see cref="Armor"/> field that
/// dresses it, or none (the sets without upper-leg pieces). The field names are composed here
/// and only here (<see cref="ArmorPieces"/>); every composition is checked when the set is made.
/// </summary>
public sealed class ArmorSetPieces
{
    private readonly CatalogueField<Armor, Template>?[] byPart;

    internal ArmorSetPieces(string prefix, bool hasUpperLegs, Func<BodyPart, string> pieceName)
    {
        Prefix = prefix;
        HasUpperLegs = hasUpperLegs;
        byPart = new CatalogueField<Armor, Template>?[Enum.GetValues<BodyPart>().Length];
        foreach (var part in Enum.GetValues<BodyPart>())
        {
            if (!hasUpperLegs && part is BodyPart.UpLegLeft or BodyPart.UpLegRight) continue;
            byPart[(int)part] = CatalogueMembers.Field<Armor, Template>(prefix + "_" + pieceName(part));
        }
    }

    /// <summary>The set's field prefix ("Military", "Mask").</summary>
    public string Prefix { get; }

    /// <summary>False for the sets that leave both upper legs bare (ten pieces).</summary>
    public bool HasUpperLegs { get; }

    /// <summary>The piece field for a body part, or null when the set has no piece there.</summary>
    public CatalogueField<Armor, Template>? For(BodyPart part) => byPart[(int)part];

    /// <summary>The set's pieces, in body-part order, each with the part it dresses.</summary>
    public IEnumerable<(BodyPart Part, CatalogueField<Armor, Template> Field)> Pieces
    {
        get
        {
            for (int i = 0; i < byPart.Length; i++)
                if (byPart[i] is { } f) yield return ((BodyPart)i, f);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Prefix;
}
