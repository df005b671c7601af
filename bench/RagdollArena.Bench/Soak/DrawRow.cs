using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench.Soak;

/// <summary>
/// How the soak battles draw one family of items (see <see cref="SoakDraw"/>).
/// </summary>
/// <param name="Category">The catalogue category: every item of it whose template the catalogue holds is drawn.</param>
/// <param name="MostPerSide">Each side gets from 0 to this many items of the family.</param>
/// <param name="Counted">Placement counts the item as a person of its side (pets, mounts, machines).</param>
/// <param name="FindList">The side's list that placement fires for the family, or null when it fires none.</param>
/// <param name="HandTo">How a fighter is handed the item directly, or null when the item is only ever placed on the field.</param>
/// <param name="Handlers">When the category mixes families (the area attacks, the machines and traps), the handlers of the items this row draws; null draws the whole category.</param>
internal sealed record DrawRow(
    ItemCategory Category,
    int MostPerSide,
    bool Counted,
    Func<GameManager, bool, TeamCallbackList>? FindList,
    Action<CharacterController, GameObject>? HandTo,
    string[]? Handlers = null)
{
    /// <summary>True when the row draws the item.</summary>
    public bool Draws(ItemRow item) => item.Category == Category && (Handlers is null || Handlers.Contains(item.Handler));
}
