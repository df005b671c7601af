using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Machines;
using RagdollArena.Core;
using RagdollArena.Content.Pets;
using RagdollArena.Content.Scenes;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Bench.Soak;

/// <summary>
/// What the soak battles are made of.
///
/// ADDING A FAMILY OF ITEMS (armour, shields, pets, machines, traps, area attacks):
///   1. one line in <see cref="GameCatalogue.Fill"/> that fills the family's templates into the catalogue;
///   2. one row in <see cref="Items"/> that says how many a side get, whether placement counts them
///      as persons, which find list placement fires, and how a fighter is handed one directly
///      (and, where a category mixes families, which of its items the row draws).
/// Every item of the row's category whose template the catalogue then holds is drawn, about half
/// of them straight into a fighter's hands (when the row can hand one over) and the rest placed on
/// the side's half of the field through <see cref="SoakPlacement"/>, which makes the calls that
/// touch placement makes. Nothing else in the soak names a family.
/// </summary>
internal static class SoakDraw
{
    /// <summary>Fighters a side: 1 to this many, of random kinds (the placement limit).</summary>
    public const int MostFightersPerSide = 15;

    /// <summary>
    /// The catalogue's items that no battle of the soak can draw (no row draws them, or the
    /// catalogue holds no template for them), leaving out the skipped categories: empty when every
    /// one of the items takes part.
    /// </summary>
    public static IReadOnlyList<ItemRow> NotDrawn(Equids catalogue, IReadOnlyCollection<ItemCategory> skip) =>
        ItemTable.Rows
            .Where(r => !skip.Contains(r.Category))
            .Where(r => r.Left.Get(catalogue) is null || r.Right.Get(catalogue) is null
                || r.Category != ItemCategory.Fighter && !Items.Any(family => family.Draws(r)))
            .ToList();

    /// <summary>Fills every template the soak draws from.</summary>
    public static void FillCatalogue(Equids equids)
    {
        GameCatalogue.Fill(equids);
    }

    /// <summary>The item families drawn besides the fighters.</summary>
    public static readonly IReadOnlyList<DrawRow> Items =
    [
        //  category              most a side  counted  find list placement fires                       handed to a fighter by
        new(ItemCategory.Melee,   6,           false,   (m, left) => left ? m.m_FindStab_L : m.m_FindStab_R, (c, item) => c.Pick_Stabbing(item)),
        new(ItemCategory.Ranged,  6,           false,   (m, left) => left ? m.m_FindGun_L : m.m_FindGun_R,   (c, item) => c.Pick_Ranged(item)),
        new(ItemCategory.Armour,  4,           false,   (m, left) => left ? m.m_FindArmor_L : m.m_FindArmor_R, (c, item) => c.Pick_Armor(item)),
        new(ItemCategory.Shield,  3,           false,   (m, left) => left ? m.m_FindShile_L : m.m_FindShile_R, (c, item) => c.Pick_Shield(item)),
        new(ItemCategory.AreaAttack, 2,        false,   (m, left) => left ? m.m_FindXmen_L : m.m_FindXmen_R, (c, item) => c.Pick_Xmen(item),
            [nameof(GameManager.A_XmenBlast), nameof(GameManager.A_CameraBlast), nameof(GameManager.A_SpeakerBlast)]),
        new(ItemCategory.AreaAttack, 1,        false,   (m, left) => left ? m.m_FindBomb_L : m.m_FindBomb_R, (c, item) => c.Pick_Bomb(item),
            [nameof(GameManager.A_Bomb)]),
        new(ItemCategory.AreaAttack, 2,        false,   null,                                               null,
            [nameof(GameManager.A_PertroGas)]),
        // The grenade is thrown like a gun: placed on the field, it is announced on the gun list.
        new(ItemCategory.AreaAttack, 1,        false,   (m, left) => left ? m.m_FindGun_L : m.m_FindGun_R,   null,
            [nameof(GameManager.A_Grenade)]),
        new(ItemCategory.Machine, 2,           false,   null,                                               null,
            [nameof(GameManager.MC_Trap), nameof(GameManager.MC_Landmine)]),
        // Machines drive and fire on their own and count as persons of their side.
        new(ItemCategory.Machine, 2,           true,    null,                                               null,
            MachineTable.All.Select(r => r.Item.Handler).ToArray()),
        // Pets are placed, never handed: the side's fighters go for the mounts themselves.
        new(ItemCategory.Pet,     3,           true,    (m, left) => left ? m.m_FindPet_L : m.m_FindPet_R,   null),
    ];
}
