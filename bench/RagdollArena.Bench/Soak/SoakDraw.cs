using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Bench.Soak;

/// <summary>
/// What the soak battles are made of.
///
/// ADDING A FAMILY OF ITEMS (armour, shields, pets, machines, traps, area attacks):
///   1. one line in <see cref="FillCatalogue"/> that fills the family's templates into the catalogue;
///   2. one row in <see cref="Items"/> that says how many a side get, whether placement counts them
///      as persons, which find list placement fires, and how a fighter is handed one directly.
/// Every item of the row's category whose template the catalogue then holds is drawn, about half
/// of them straight into a fighter's hands (when the row can hand one over) and the rest placed on
/// the side's half of the field through <see cref="SoakPlacement"/>, which makes the calls that
/// touch placement makes. Nothing else in the soak names a family.
/// </summary>
internal static class SoakDraw
{
    /// <summary>Fighters a side: 1 to this many, of random kinds (the placement limit).</summary>
    public const int MostFightersPerSide = 15;

    /// <summary>Fills every template the soak draws from.</summary>
    public static void FillCatalogue(Equids equids)
    {
        FighterTemplates.Fill(equids);
        WeaponCatalogue.Fill(equids);
        PetTemplates.Fill(equids);
    }

    /// <summary>The item families drawn besides the fighters.</summary>
    public static readonly IReadOnlyList<DrawRow> Items =
    [
        //  category              most a side  counted  find list placement fires                       handed to a fighter by
        new(ItemCategory.Melee,   6,           false,   (m, left) => left ? m.m_FindStab_L : m.m_FindStab_R, (c, item) => c.Pick_Stabbing(item)),
        new(ItemCategory.Ranged,  6,           false,   (m, left) => left ? m.m_FindGun_L : m.m_FindGun_R,   (c, item) => c.Pick_Ranged(item)),
        // Pets are placed, never handed: the side's fighters go for the mounts themselves.
        new(ItemCategory.Pet,     3,           true,    (m, left) => left ? m.m_FindPet_L : m.m_FindPet_R,   null),
    ];
}
