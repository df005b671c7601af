namespace RagdollArena.Content.Weapons;

/// <summary>The bullet component's own variants (its <c>isMachine</c>, <c>isMagic</c>, <c>isTesla</c> and <c>isRocket</c> flags).</summary>
public enum BulletKind
{
    Plain,
    Machine,

    /// <summary>Leaves a sparkle on the body part it hits.</summary>
    Magic,

    /// <summary>Carries a line collider that the hit switches on.</summary>
    Tesla,

    /// <summary>Blasts where it hits.</summary>
    Rocket,
}
