using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Fighters;

/// <summary>
/// Everything the templates need to know about one fighter kind; both team templates are built
/// from the same row, so the sides differ only in colour, tag, layers and facing.
/// </summary>
public sealed record FighterKindRow
{
    public required FighterKind Kind { get; init; }
    /// <summary>The kind's item: its catalogue template fields, left (blue) and right (red).</summary>
    public required ItemRow Item { get; init; }

    /// <summary>Paints the kind's pictures onto its sheet, in the team colour given.</summary>
    public required Action<Painter, FighterKindRow, Color> Sheet { get; init; }

    /// <summary>The twelve pieces, indexed by <see cref="Fighters.BodyPart"/> value.</summary>
    public required PieceRow[] Pieces { get; init; }

    /// <summary>The foot picture on the sheet (the lower legs' extra sprite, which wound painting also writes).</summary>
    public required Rect Foot { get; init; }

    /// <summary>Balance rate (`Blance.force`, per second) of the head and the torso pieces.</summary>
    public required float TorsoBalance { get; init; }
    /// <summary>Balance rate of the arm pieces.</summary>
    public required float ArmBalance { get; init; }
    /// <summary>Balance rate of the leg pieces.</summary>
    public required float LegBalance { get; init; }

    /// <summary>Base speed of the walk clips (`speedAnim`); a held weapon's row may change it.</summary>
    public required float SpeedAnim { get; init; }

    /// <summary>Bare-hand reach: the length of the per-frame attack cast (`limitX1`).</summary>
    public required float LimitX1 { get; init; }
    /// <summary>Ranged reach (`limitX2`).</summary>
    public required float LimitX2 { get; init; }
    /// <summary>Jump push of a swing on `Body2` (`force`).</summary>
    public required float JumpForce { get; init; }
    /// <summary>
    /// Width of the sole (the lower leg's collider at the foot) as a fraction of the foot picture's
    /// width. A long sole reaches forward with every step, and two long-footed fighters stop toe to
    /// toe farther apart than their reach.
    /// </summary>
    public float Sole { get; init; } = 0.8f;
    /// <summary>Friction of every piece's collider.</summary>
    public required float Friction { get; init; }
    /// <summary>Friction of the soles (the lower legs' colliders) when it differs from <see cref="Friction"/>.</summary>
    public float? FootFriction { get; init; }
    /// <summary>The kind's walk cycle (stride and knee lift of its walk clips).</summary>
    public Gait Gait { get; init; } = Gait.Default;

    /// <summary>Wound colours `red1a`, `red2a`, `red3a`.</summary>
    public required Color[] WoundColours { get; init; }
}
