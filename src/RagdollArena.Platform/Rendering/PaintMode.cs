namespace RagdollArena.Platform.Rendering;

/// <summary>How the <see cref="Painter"/> combines a painted colour with the pixel already there.</summary>
public enum PaintMode
{
    /// <summary>Alpha blending ("over"): a half-transparent colour shows the old pixel through.</summary>
    Blend,

    /// <summary>The colour, alpha included, replaces the old pixel (edge pixels in proportion to coverage): erases and punches holes.</summary>
    Replace,
}
