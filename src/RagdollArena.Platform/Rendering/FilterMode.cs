namespace RagdollArena.Platform.Rendering;

/// <summary>How a texture is sampled between pixel centres when drawn scaled.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: hard pixel edges.</summary>
    Point,

    /// <summary>Linear blend of the four nearest pixels: smooth.</summary>
    Bilinear,
}
