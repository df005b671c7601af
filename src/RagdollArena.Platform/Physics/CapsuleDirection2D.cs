namespace RagdollArena.Platform.Physics;

/// <summary>Which local axis a capsule's long side lies on.</summary>
public enum CapsuleDirection2D
{
    /// <summary>Long side on the local y axis; the width is the diameter.</summary>
    Vertical,

    /// <summary>Long side on the local x axis; the height is the diameter.</summary>
    Horizontal,
}
