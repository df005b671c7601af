namespace RagdollArena.Content.Grips;

/// <summary>How a fighter holds a melee weapon it picked up.</summary>
public enum MeleeGrip
{
    /// <summary>Taken without a grip (the point weapon).</summary>
    None,
    /// <summary>Welded to the right lower arm.</summary>
    OneHand,
    /// <summary>Welded to both lower arms (the chainsaw).</summary>
    TwoHands,
    /// <summary>The picked item is hidden and a short sword goes into each hand.</summary>
    DualSwords,
    /// <summary>The picked item is hidden and a spinning staff goes into the right hand.</summary>
    Staff,
}
