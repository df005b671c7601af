using RagdollArena.Core.Catalogue;

namespace RagdollArena.Core;

/// <summary>
/// How one item handler differs from the common form: its kind, the tutorial step it advances
/// (tutorial items), or its lock and press flags on <see cref="GameController"/> (reward-locked items).
/// </summary>
public sealed record ItemVariant(
    ItemHandlerKind Kind,
    Action<GameController>? TutorialStep = null,
    CatalogueField<GameController, bool>? Lock = null,
    CatalogueField<GameController, bool>? Press = null);
