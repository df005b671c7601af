using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Machines;
using RagdollArena.Content.Pets;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Content.Scenes;

/// <summary>
/// The whole item catalogue: every family's templates for both sides. Scenes, the bench and tests
/// all fill their catalogue here, so a family added to the game reaches every one of them at once
/// rather than only the places someone remembered to touch. A new family adds its line here.
/// </summary>
public static class GameCatalogue
{
    /// <summary>Fills the templates of every family (fighters, weapons, armour and area items, machines, pets).</summary>
    public static void Fill(Equids equids)
    {
        ArgumentNullException.ThrowIfNull(equids);
        FighterTemplates.Fill(equids);
        WeaponCatalogue.Fill(equids);
        ArmourCatalogue.Fill(equids);
        MachineTemplates.Fill(equids);
        PetTemplates.Fill(equids);
    }

    /// <summary>A new catalogue holding every family's templates.</summary>
    public static Equids Create()
    {
        var equids = new Equids();
        Fill(equids);
        return equids;
    }
}
