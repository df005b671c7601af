namespace RagdollArena.Equipment.Machines;

/// <summary>
/// The damage interface on a machine's hull object, which carries its colliders: hits that look
/// for a machine on the very object they touched (a pet's bite or fire) reach it there, and pass
/// to the machine's own health.
/// </summary>
public sealed class MachineHull : Platform.Scene.Component, IDamageMachine
{
    public MachineManager? machine;

    /// <inheritdoc/>
    public void TakeDamage(int damage) => machine?.TakeDamage(damage);
}
