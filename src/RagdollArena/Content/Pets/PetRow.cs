using System.Numerics;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Pets;

namespace RagdollArena.Content.Pets;

/// <summary>
/// Everything the templates need to know about one pet or mount item; both team templates are
/// built from the same row, so the sides differ only in team colour, tag, layers and facing.
/// Positions are in the figure's space: world units, looking towards +x, feet at y = 0.
/// </summary>
public sealed record PetRow
{
    public required ItemTypePet Kind { get; init; }
    /// <summary>The item: its handler, selection flag, catalogue template fields (left blue, right red) and texts.</summary>
    public required ItemRow Item { get; init; }

    /// <summary>The item's handler name, which also keys the shared art and sounds of the row.</summary>
    public string Key => Item.Handler;

    /// <summary>The pet's own health (`Healthy`): hits on the pet as a whole.</summary>
    public required int Health { get; init; }
    /// <summary>Health of each hit box (`DamePet.Healthy`).</summary>
    public required int PartHealth { get; init; }
    /// <summary>Walking speed per running step routine, units a second (`speedMove`).</summary>
    public required float Speed { get; init; }
    /// <summary>Length of the probe (`i`): across the whole field, so a pet sees an enemy anywhere ahead of it.</summary>
    public required int Probe { get; init; }
    /// <summary>The probe's origin; the kind's threshold is measured from it, so it sits that far behind the reach.</summary>
    public required Vector2 ProbeAt { get; init; }
    /// <summary>Mass of the root body.</summary>
    public required float Mass { get; init; }

    public required PetPart[] Figure { get; init; }
    public required PetHull[] Hulls { get; init; }

    /// <summary>The attack animation's length and its two event times, in seconds.</summary>
    public float AttackLength { get; init; } = 1f;
    public float AttackStartAt { get; init; } = 0.35f;
    public float AttackEndAt { get; init; } = 0.8f;

    /// <summary>The attack effect, for the kinds that have one.</summary>
    public PetEffect? Effect { get; init; }
    /// <summary>The bullet, for the kinds that shoot.</summary>
    public PetShot? Shot { get; init; }
    /// <summary>The rider's seat (the mounts).</summary>
    public Vector2? Seat { get; init; }
    /// <summary>A ridden mount's own blow at what stands below its rider's reach (the mounts).</summary>
    public PetStrike? Strike { get; init; }
    /// <summary>Flies: the body hangs in the air, kinematic, and falls when it dies.</summary>
    public bool Flies { get; init; }
    /// <summary>Animated by the clip player (appear, idle, death) instead of the skeletal player.</summary>
    public bool Clips { get; init; }
    /// <summary>Height at which the developer scenes place it.</summary>
    public float PlaceHeight { get; init; } = 0.05f;

    /// <summary>Its hit boxes are hurt when an enemy fist bumps into them (the elephant's thin skin to blows).</summary>
    public bool HurtByFists { get; init; }

    public required PetVoice Voice { get; init; }

    /// <summary>
    /// The same row with its figure, hit boxes, seat, probe origin, effect and spawn points scaled
    /// by <paramref name="k"/> about the feet (a figure drawn at one size, used at another).
    /// </summary>
    public PetRow ScaledBy(float k) => this with
    {
        Figure = Figure.Select(p => p with { At = p.At * k, Size = p.Size * k }).ToArray(),
        Hulls = Hulls.Select(h => h with { Centre = h.Centre * k, Size = h.Size * k }).ToArray(),
        Seat = Seat * k,
        ProbeAt = ProbeAt * k,
        PlaceHeight = PlaceHeight,
        Effect = Effect is { } e ? e with { Centre = e.Centre * k, Size = e.Size * k } : null,
        Shot = Shot is { } s ? s with { Spawns = s.Spawns.Select(sp => (sp.At * k, sp.Angle)).ToArray() } : null,
    };

    /// <summary>A mount: a fighter of its side rides it.</summary>
    public bool IsMount => PetManager.IsMountKind(Kind);
}
