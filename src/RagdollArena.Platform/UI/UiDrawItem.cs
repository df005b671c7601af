using System.Numerics;

namespace RagdollArena.Platform.UI;

/// <summary>
/// One graphic to draw, in draw order, laid out in screen pixels with y UP from the lower-left corner.
///
/// For a backend with y down and a "destination rectangle + origin + rotation" call (such as a
/// textured-quad draw): dest = (Pivot.X, screenHeight - Pivot.Y, Size.X, Size.Y),
/// origin = (PivotFraction.X * Size.X, (1 - PivotFraction.Y) * Size.Y), rotation = -Rotation degrees.
/// <see cref="GetCorner"/> gives the exact corners when the hierarchy skews.
/// Read the graphic's own fields for the rest: a <see cref="UiImage"/>'s texture, UV offset and fill;
/// a <see cref="UiLabel"/>'s runs (font sizes in canvas units: multiply by <see cref="Scale"/>),
/// alignment, and draw each run's colour multiplied by <see cref="Tint"/>.
/// </summary>
public readonly struct UiDrawItem
{
    private readonly Matrix3x2 toScreen;
    private readonly Vector2 min;
    private readonly Vector2 max;

    internal UiDrawItem(UiGraphic graphic, Canvas canvas, in UiFrame screenFrame)
    {
        Graphic = graphic;
        Canvas = canvas;
        toScreen = screenFrame.ToCanvas;
        min = screenFrame.Min;
        max = screenFrame.Max;
        var ax = new Vector2(toScreen.M11, toScreen.M12);
        var ay = new Vector2(toScreen.M21, toScreen.M22);
        Vector2 size = max - min;
        Size = new Vector2(size.X * ax.Length(), size.Y * ay.Length());
        Rotation = MathF.Atan2(ax.Y, ax.X) * 180f / MathF.PI;
        Scale = ay.Length();
        Tint = graphic.StateTint;
        Color = graphic.Color * graphic.StateTint;
        PivotFraction = size.X != 0 && size.Y != 0 ? -min / size : new Vector2(0.5f);
    }

    /// <summary>The image or label.</summary>
    public UiGraphic Graphic { get; }

    /// <summary>The canvas it belongs to.</summary>
    public Canvas Canvas { get; }

    /// <summary>Screen position of the element's pivot (pixels, y up).</summary>
    public Vector2 Pivot => toScreen.Translation;

    /// <summary>The pivot as fractions of the element's size.</summary>
    public Vector2 PivotFraction { get; }

    /// <summary>Width and height on screen, in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>Counter-clockwise rotation in degrees (y up).</summary>
    public float Rotation { get; }

    /// <summary>Screen pixels per canvas unit along the element's vertical axis (for font sizes).</summary>
    public float Scale { get; }

    /// <summary>The button state tint alone (white when no button drives the graphic).</summary>
    public Vector4 Tint { get; }

    /// <summary>Final colour: the graphic's colour times its state tint (RGBA 0-1).</summary>
    public Vector4 Color { get; }

    /// <summary>A corner on screen: 0 lower-left, 1 lower-right, 2 upper-right, 3 upper-left (of the unturned element).</summary>
    public Vector2 GetCorner(int index) => index switch
    {
        0 => Vector2.Transform(min, toScreen),
        1 => Vector2.Transform(new Vector2(max.X, min.Y), toScreen),
        2 => Vector2.Transform(max, toScreen),
        3 => Vector2.Transform(new Vector2(min.X, max.Y), toScreen),
        _ => throw new ArgumentOutOfRangeException(nameof(index), "A rectangle has corners 0 to 3."),
    };

    /// <summary>True when a screen point lies inside the (possibly turned) element.</summary>
    public bool Contains(Vector2 screenPoint) => new UiFrame(toScreen, min, max).Contains(screenPoint);
}
