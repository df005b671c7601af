using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Machines;
using RagdollArena.Content.Pets;
using RagdollArena.Content.Sounds;
using RagdollArena.Content.Weapons;

namespace RagdollArena.Content.Cache;

/// <summary>
/// Builds every family's content ahead of its first copy, so that placing the first item of a kind
/// does not stall a frame while its art is painted and its sounds synthesised. A loading screen runs
/// the steps one a frame and shows the progress; each step is cheap once done, so running them
/// again (or building on first use after all) is harmless. A new item family adds its step here.
/// </summary>
public static class ContentPreload
{
    /// <summary>The steps, in order, each with a short name.</summary>
    public static IReadOnlyList<(string Name, Action Build)> Steps { get; } =
    [
        ("fighters", FighterTemplates.BuildAhead),
        ("weapons", WeaponCatalogue.BuildAhead),
        ("armour", ArmourCatalogue.BuildAhead),
        ("machines", MachineTemplates.BuildAhead),
        ("pets", PetTemplates.BuildAhead),
        ("dress", static () => _ = DressArmor.Shared),
        ("sounds", static () => _ = GameSounds.All),
    ];

    /// <summary>Runs every step.</summary>
    public static void BuildAll()
    {
        foreach (var (_, build) in Steps) build();
    }
}
