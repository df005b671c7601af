namespace RagdollArena.Equipment;

/// <summary>Damage interface of a pet or mount.</summary>
public interface IDamagePet
{
    /// <summary>Takes a hit of the given damage.</summary>
    void TakeDamage(int damage);
}
