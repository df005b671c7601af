using System.Numerics;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Platform.Audio;

namespace RagdollArena.Content.Machines;

/// <summary>
/// Everything the templates need to know about one machine: both team templates are built from
/// it, so the sides differ only in team colour, tag, layers and facing. Positions are in the
/// figure's space (<see cref="MachineTable.FigureScale"/> world units each), facing +x, the ground under the machine's middle at (0, 0).
/// </summary>
public sealed record MachineRow
{
    public required ItemTypeMachine Kind { get; init; }
    /// <summary>The item: handler, selection flag, catalogue template fields and texts.</summary>
    public required ItemRow Item { get; init; }
    /// <summary>Names the shared art and sounds of the row.</summary>
    public string Key => Item.Handler;

    /// <summary>Starting health (`Healthy`).</summary>
    public required float Health { get; init; }
    /// <summary>Firing range (`farValue`): the nearest enemy must be closer than this.</summary>
    public required float Range { get; init; }
    /// <summary>Fire period, or the pause after a burst or volley series (`time`).</summary>
    public required float Time { get; init; }
    /// <summary>Shot speed (`speed`); the canon and the hwacha draw theirs at every shot.</summary>
    public float ShotSpeed { get; init; } = 30f;
    /// <summary>Worth in bare Ragdolls, which the numbers are balanced to (see the table).</summary>
    public required float Worth { get; init; }

    public required float Mass { get; init; }
    /// <summary>The chassis collider: centre and size.</summary>
    public required Vector2 HullAt { get; init; }
    public required Vector2 HullSize { get; init; }
    /// <summary>The point enemies aim at and measure to (the root's second child).</summary>
    public required Vector2 Aim { get; init; }
    /// <summary>The wheels, front first; drive routines turn the first, the first two or all of them.</summary>
    public required WheelSpot[] Wheels { get; init; }
    public required WheelStyle WheelLook { get; init; }
    /// <summary>Launch points; the first is where every shot leaves, the hwacha uses four.</summary>
    public required LaunchSpot[] Launch { get; init; }
    /// <summary>Start reference of the ballista's bolt, if the machine flies bolts.</summary>
    public Vector2? BoltRest { get; init; }
    /// <summary>Shows its loaded missiles at the launch points (arrows, the bolt, the stone).</summary>
    public bool ShowsLoaded { get; init; }
    /// <summary>A muzzle flash shows at the first launch point during a shot.</summary>
    public bool Flash { get; init; }
    /// <summary>Every shot sound also puffs smoke at the muzzle.</summary>
    public bool Smoke { get; init; }
    /// <summary>Flies at this height above the ground instead of rolling on its wheels.</summary>
    public float? Hover { get; init; }
    /// <summary>How far the first launch point may be laid up or down towards the enemy, degrees (0: fixed).</summary>
    public float Lays { get; init; }
    /// <summary>The moving part and its firing animation.</summary>
    public MachineMotion? Motion { get; init; }

    public required MissileRow Missile { get; init; }
    /// <summary>The machine's picture for a side.</summary>
    public required Func<bool, MachineLook> Paint { get; init; }
    /// <summary>The shot sound, and for the tracked and flying machines their drive sound.</summary>
    public required Func<SoundSynth, AudioClip> ShotSound { get; init; }
    public Func<SoundSynth, AudioClip>? MoveSound { get; init; }
}
