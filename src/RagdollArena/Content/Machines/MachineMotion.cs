using System.Numerics;

namespace RagdollArena.Content.Machines;

/// <summary>
/// The moving part of a machine and its firing animation: the part turns about its pivot through
/// the keyed angles (degrees, at seconds) and slides back along x by the keyed recoil; a release
/// time calls the machine's release (the trebuchet's stone leaves its sling then).
/// </summary>
public sealed record MachineMotion
{
    /// <summary>The part's pivot in the figure.</summary>
    public required Vector2 Pivot { get; init; }
    /// <summary>Length of the animation in seconds.</summary>
    public required float Length { get; init; }
    /// <summary>Angle keys (seconds, degrees); empty for a part that only recoils.</summary>
    public (float Time, float Degrees)[] Turn { get; init; } = [];
    /// <summary>Recoil keys (seconds, units along −x).</summary>
    public (float Time, float Back)[] Recoil { get; init; } = [];
    /// <summary>The moment the missile is released, or null when the shot leaves with the call.</summary>
    public float? ReleaseAt { get; init; }
    /// <summary>Whether the animation is the throw (the release moves the missile) or a firing kick.</summary>
    public bool IsThrow => ReleaseAt is not null;
}
