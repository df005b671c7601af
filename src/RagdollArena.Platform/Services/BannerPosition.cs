namespace RagdollArena.Platform.Services;

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerPosition
{
    /// <summary>Top edge, centred.</summary>
    TopCenter,
    /// <summary>Bottom edge, centred.</summary>
    BottomCenter,
}
