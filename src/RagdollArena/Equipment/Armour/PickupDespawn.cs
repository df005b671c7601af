namespace RagdollArena.Equipment.Armour;

/// <summary>How long a worn item's pickup waits for a taker before it removes itself.</summary>
public static class PickupDespawn
{
    /// <summary>Seconds from creation to the despawn check.</summary>
    public const float Delay = 10f;
}
