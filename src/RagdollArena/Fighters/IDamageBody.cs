namespace RagdollArena.Fighters;

/// <summary>Damage interface of a fighter's body part.</summary>
public interface IDamageBody
{
    /// <summary>A hit with the hit effect.</summary>
    void TakeDamage(int damage, int force);

    /// <summary>A melee hit, without the hit effect.</summary>
    void TakeDamage_Stab(int damage, int force);

    /// <summary>Adds <paramref name="points"/> to the health of every piece of the fighter (armour).</summary>
    void TakeDamage_Armor(int points);

    /// <summary>Adds <paramref name="points"/> to the health of every piece of the fighter (shield).</summary>
    void TakeDamage_Shield(int points);
}
