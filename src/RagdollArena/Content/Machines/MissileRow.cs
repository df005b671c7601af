using RagdollArena.Platform.Audio;

namespace RagdollArena.Content.Machines;

/// <summary>
/// One missile a machine fires: how it flies and hurts (<see cref="Flight"/>), its damage roll
/// [min, max) and knock-back, its gravity scale and collider, whether it bursts where it hits
/// (a rocket), how long it may live and how it looks.
/// </summary>
public sealed record MissileRow
{
    /// <summary>Names the missile's templates, art and sounds.</summary>
    public required string Key { get; init; }
    public required MissileFlight Flight { get; init; }
    public required int DamageMin { get; init; }
    public required int DamageMax { get; init; }
    public required int Force { get; init; }
    public float Gravity { get; init; }
    public float Mass { get; init; } = 0.2f;
    /// <summary>Radius of a round missile's collider; 0 for an arrow's box.</summary>
    public float Radius { get; init; }
    /// <summary>Bursts with the blast effect where it hurts something.</summary>
    public bool Rocket { get; init; }
    /// <summary>Seconds an arrow or bolt lives from its launch (the shots' own limit is fixed).</summary>
    public float Life { get; init; } = 4f;
    /// <summary>The missile's picture (flying to +x, pivot at its centre).</summary>
    public required Func<Weapons.WeaponLook> Paint { get; init; }
}
