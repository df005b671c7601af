using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Pets;

/// <summary>
/// One painted part of a pet's figure, a bone of its skeleton. <see cref="At"/> is the pivot in the
/// parent part's space (the body's space for a part without parent), in world units with the
/// figure looking towards +x and its feet at y = 0; <see cref="Pivot"/> is where the pivot lies on
/// the picture (0..1 from its lower left).
/// </summary>
public sealed record PetPart(
    string Name,
    string? Parent,
    Vector2 At,
    Vector2 Size,
    PetShape Shape,
    Color Fill,
    PetRole Role,
    int Order,
    Vector2 Pivot)
{
    /// <summary>Painted in the team's colour (collar, saddle cloth, banner).</summary>
    public bool Team { get; init; }

    /// <summary>Marks drawn over the fill, in picture pixels (eyes, stripes, mane).</summary>
    public Action<Platform.Rendering.Painter, int, int>? Detail { get; init; }
}
