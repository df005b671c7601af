namespace RagdollArena.Equipment.Machines;

/// <summary>
/// The fire schedule of one machine kind: the routine repeated from the battle start, its first call
/// and its period (either in seconds, or null for the machine's own <c>time</c>), and the drive
/// routine that runs when the nearest enemy is out of range.
/// </summary>
public sealed record MachineFireRow(ItemTypeMachine Kind, string Routine, float? FirstAfter, float? Every, MachineDrive Drive)
{
    /// <summary>The first call's delay for a machine whose <c>time</c> is <paramref name="time"/>.</summary>
    public float First(float time) => FirstAfter ?? time;

    /// <summary>The period for a machine whose <c>time</c> is <paramref name="time"/>.</summary>
    public float Period(float time) => Every ?? time;
}
