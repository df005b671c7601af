namespace RagdollArena.Platform.Physics;

/// <summary>Axes a rigid body may not move or turn on.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    /// <summary>Free on every axis.</summary>
    None = 0,

    /// <summary>World x position held.</summary>
    FreezePositionX = 1,

    /// <summary>World y position held.</summary>
    FreezePositionY = 2,

    /// <summary>Both position axes held.</summary>
    FreezePosition = FreezePositionX | FreezePositionY,

    /// <summary>Rotation held (no angular response to forces or contacts).</summary>
    FreezeRotation = 4,

    /// <summary>Position and rotation held.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
