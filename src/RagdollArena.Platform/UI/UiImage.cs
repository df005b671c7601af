using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Platform.UI;

/// <summary>
/// A tinted rectangle, optionally textured, with a fill amount for progress bars and timers.
/// The texture is an opaque reference that the backend understands (a rendering texture or sprite).
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;

    /// <summary>The texture to draw, or null for a plain coloured rectangle.</summary>
    public object? Texture { get; set; }

    /// <summary>Offset added to the texture coordinates (0-1 per texture width and height), for scrolling images.</summary>
    public Vector2 UvOffset { get; set; }

    /// <summary>
    /// A material to draw with: when set, its texture replaces <see cref="Texture"/>, its texture
    /// offset is added to <see cref="UvOffset"/> and its colour tints the image. Scrolling backdrops
    /// move the material's offset.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>Size of the texture area shown, in texture fractions (1, 1 = the whole texture).</summary>
    public Vector2 UvScale { get; set; } = Vector2.One;

    /// <summary>How a fill below 1 is shown.</summary>
    public UiFillMethod FillMethod { get; set; } = UiFillMethod.Horizontal;

    /// <summary>Shown share of the image, clamped to 0 … 1 (NaN counts as 0).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
