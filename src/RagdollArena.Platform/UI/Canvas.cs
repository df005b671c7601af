using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.UI;

/// <summary>
/// Root of a screen-space user interface. Everything below its object with a <see cref="UiRect"/> is
/// laid out in canvas units: the canvas covers the whole screen and is <see cref="Size"/> units large,
/// with (0, 0) at the lower-left corner. One canvas unit is <see cref="ScaleFactor"/> screen pixels.
/// The scale factor blends between fitting the reference width (match 0) and the reference height
/// (match 1) geometrically, so a match of 0.5 on a screen twice as wide and equally high as the
/// reference gives a factor of √2.
/// A canvas below another canvas is laid out and drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1920, 1080);
    private float match;

    /// <summary>The screen size in pixels the layout was authored for.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0 && value.Y > 0))
                throw new ArgumentOutOfRangeException(nameof(value), "A canvas reference resolution needs a width and a height above 0.");
            referenceResolution = value;
        }
    }

    /// <summary>Width-or-height match, clamped to 0 (follow the width) … 1 (follow the height).</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvases with a higher order are drawn later (on top) and receive the pointer first.</summary>
    /// <summary>
    /// Drawn before the world instead of over it (a backdrop); its graphics never catch the pointer,
    /// so a full-screen backdrop does not count as the pointer being over the user interface.
    /// </summary>
    public bool BehindWorld { get; set; }

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, from the host's screen size.</summary>
    public float ScaleFactor => ComputeScaleFactor(Engine.UI.ScreenSize, referenceResolution, match);

    /// <summary>Size of the whole canvas in canvas units (the screen size divided by the scale factor).</summary>
    public Vector2 Size => Engine.UI.ScreenSize / ScaleFactor;

    /// <summary>Maps a screen point (pixels, y up) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    /// <summary>Maps a canvas point to screen pixels (y up).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    /// <summary>Scale factor for a screen size, a reference resolution and a width-or-height match.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        float m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Engine.UI.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Engine.UI.Unregister(this);
}
