namespace RagdollArena.Content.Weapons;

/// <summary>Which of the firing controller's paths a gun or throwing weapon takes when its holder sees an enemy.</summary>
public enum FirePath
{
    /// <summary>A shooting routine chosen by the gun's kind, a new timer on every battle entry, only while held.</summary>
    Shoot,

    /// <summary>
    /// The throwing routines (the controller's <c>isStone</c>): one timer per battle entry, and each
    /// throw only while an enemy-tagged object exists.
    /// </summary>
    Throw,

    /// <summary>The bow's rotated throws (the controller's <c>isBow</c>), started even while not held.</summary>
    Bow,
}
