namespace RagdollArena.Platform.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force (mass × game units / s²) acting during the next physics step.</summary>
    Force,

    /// <summary>An instant change of momentum (mass × game units / s).</summary>
    Impulse,
}
