namespace RagdollArena.Fighters;

/// <summary>How far a fighter looks for a free item of each kind (strictly closer than this).</summary>
public static class SeekRadius
{
    public const float Melee = 10f;
    public const float Gun = 15f;
    public const float Armor = 15f;
    /// <summary>Shields are collected closer than 7; the best is then tested against 10, so 7 is what counts.</summary>
    public const float Shield = 7f;
    public const float ShieldAccept = 10f;
    public const float Pet = 15f;
    public const float Xmen = 15f;
    public const float Bomb = 15f;

    /// <summary>Seconds from a search start to its finder.</summary>
    public const float FinderDelay = 1f;

    /// <summary>Seconds between two runs of a watch.</summary>
    public const float WatchPeriod = 0.1f;
}
