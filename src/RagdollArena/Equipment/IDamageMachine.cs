namespace RagdollArena.Equipment;

/// <summary>Damage interface of a machine.</summary>
public interface IDamageMachine
{
    /// <summary>Takes a hit of the given damage.</summary>
    void TakeDamage(int damage);
}
