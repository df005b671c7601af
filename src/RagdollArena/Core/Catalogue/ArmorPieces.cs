using RagdollArena.Fighters;

namespace RagdollArena.Core.Catalogue;

/// <summary>
/// The nine armour sets of <see cref="Armor"/>, in its declared order. A piece's field joins the
/// set's prefix, an underscore and the piece's own name, whose capitals are irregular
/// (<c>Uplegleft</c> but <c>UplegRight</c>, <c>LowerHandLeft</c>), so the names are spelt once in
/// <see cref="PieceName"/> and composed nowhere else. Making a set resolves all its fields, so a
/// composition that misses its field throws when this type is first used (a test touches all).
/// </summary>
public static class ArmorPieces
{
    public static readonly ArmorSetPieces Military = Set("Military", hasUpperLegs: true);
    public static readonly ArmorSetPieces Iron = Set("Iron", hasUpperLegs: true);
    public static readonly ArmorSetPieces Leather = Set("Leather", hasUpperLegs: true);
    public static readonly ArmorSetPieces Samurai = Set("Samurai", hasUpperLegs: true);
    public static readonly ArmorSetPieces Roman = Set("Roman", hasUpperLegs: false);
    public static readonly ArmorSetPieces Persiden = Set("Persiden", hasUpperLegs: true);
    public static readonly ArmorSetPieces Star = Set("Star", hasUpperLegs: true);
    public static readonly ArmorSetPieces China = Set("China", hasUpperLegs: false);
    public static readonly ArmorSetPieces Mask = Set("Mask", hasUpperLegs: false);

    /// <summary>All nine sets, in the declared order of their fields.</summary>
    public static readonly IReadOnlyList<ArmorSetPieces> Sets = [Military, Iron, Leather, Samurai, Roman, Persiden, Star, China, Mask];

    /// <summary>The piece's part of a field name, as the fields spell it.</summary>
    public static string PieceName(BodyPart part) => part switch
    {
        BodyPart.Head => "Head",
        BodyPart.Body1 => "Body1",
        BodyPart.Body2 => "Body2",
        BodyPart.Body3 => "Body3",
        BodyPart.UpLegLeft => "Uplegleft",
        BodyPart.UpLegRight => "UplegRight",
        BodyPart.LowerLegLeft => "Lowerlegleft",
        BodyPart.LowerLegRight => "LowerlegRight",
        BodyPart.UpHandLeft => "Uphandleft",
        BodyPart.UpHandRight => "UphandRight",
        BodyPart.LowerHandLeft => "LowerHandLeft",
        BodyPart.LowerHandRight => "LowerHandRight",
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    private static ArmorSetPieces Set(string prefix, bool hasUpperLegs) => new(prefix, hasUpperLegs, PieceName);
}
