namespace RagdollArena.Equipment;

/// <summary>Damage interface of a body part of a pet.</summary>
public interface IDamagePetPart
{
    /// <summary>Takes a hit of the given damage.</summary>
    void TakeDamage(int damage);
}
