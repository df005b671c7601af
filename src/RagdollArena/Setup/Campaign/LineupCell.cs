using RagdollArena.Core.Catalogue;

namespace RagdollArena.Setup.Campaign;

/// <summary>One cell of a level's line-up: the items dropped, left to right, at one spawn point in one phase.</summary>
/// <param name="Level">The level, from 1.</param>
/// <param name="Phase">Equipment or persons.</param>
/// <param name="Point">Index into the level controller's spawn points.</param>
/// <param name="Items">The items, in drop order; each places its right-side template.</param>
public sealed record LineupCell(int Level, LineupPhase Phase, int Point, IReadOnlyList<ItemRow> Items);
