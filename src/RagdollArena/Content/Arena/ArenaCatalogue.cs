using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Machines;
using RagdollArena.Content.Pets;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Content.Arena;

/// <summary>The arena's item catalogue: every family's templates for all 85 items, both sides.</summary>
public static class ArenaCatalogue
{
    /// <summary>A catalogue filled by every item family.</summary>
    public static Equids Create()
    {
        var catalogue = new Equids();
        FighterTemplates.Fill(catalogue);
        WeaponCatalogue.Fill(catalogue);
        ArmourCatalogue.Fill(catalogue);
        MachineTemplates.Fill(catalogue);
        PetTemplates.Fill(catalogue);
        return catalogue;
    }
}
