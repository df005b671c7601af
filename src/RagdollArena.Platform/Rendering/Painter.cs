using System.Numerics;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// Paints shapes into a <see cref="Texture2D"/>: the tool behind all procedural art.
///
/// Coordinates are texture pixels with (0, 0) the lower-left corner, x right, y up; pixel (x, y)
/// is the unit square from (x, y) and is sampled at its centre. Fills cover the inside of a shape;
/// strokes lie just inside the outline (width pixels inward), so an outlined shape keeps its size.
/// With <see cref="AntiAlias"/> edge pixels are covered in proportion (smooth edges); without it
/// a pixel is painted when its centre is inside. Painting changes pixels at once; call
/// <see cref="Apply"/> (or <see cref="ToSprite"/>) when done so the backend uploads them.
/// </summary>
public sealed class Painter
{
    /// <summary>Creates a painter over an existing texture.</summary>
    public Painter(Texture2D target) => Target = target ?? throw new ArgumentNullException(nameof(target));

    /// <summary>Creates a transparent texture of the given size and a painter over it.</summary>
    public static Painter ForNewTexture(int width, int height, string name = "Painted")
    {
        var tex = new Texture2D(width, height, name);
        return new Painter(tex);
    }

    /// <summary>The texture painted into.</summary>
    public Texture2D Target { get; }

    /// <summary>Smooth edges (default on); off gives hard pixel edges for pixel-exact art.</summary>
    public bool AntiAlias { get; set; } = true;

    /// <summary>How painted colours combine with existing pixels (default <see cref="PaintMode.Blend"/>).</summary>
    public PaintMode Mode { get; set; } = PaintMode.Blend;

    /// <summary>Sets every pixel to the colour, whatever the mode.</summary>
    public Painter Clear(Color color)
    {
        Target.Fill(color);
        return this;
    }

    /// <summary>Fills the inside of a shape.</summary>
    public Painter Fill(in Shape shape, in Brush brush)
    {
        Rasterize(shape, brush, 0f);
        return this;
    }

    /// <summary>Paints a band of <paramref name="width"/> pixels just inside the outline.</summary>
    public Painter Stroke(in Shape shape, float width, in Brush brush)
    {
        if (!(width > 0f)) throw new ArgumentOutOfRangeException(nameof(width), "A stroke needs a width above 0 pixels.");
        Rasterize(shape, brush, width);
        return this;
    }

    /// <summary>Fills a shape, then strokes its outline on top.</summary>
    public Painter FillOutlined(in Shape shape, in Brush fill, in Brush outline, float outlineWidth)
    {
        Fill(shape, fill);
        return Stroke(shape, outlineWidth, outline);
    }

    /// <summary>
    /// The usual look of game art: a vertical gradient over the shape's height from
    /// <paramref name="bottom"/> to <paramref name="top"/>, then an outline (skipped when the width is 0).
    /// </summary>
    public Painter Shaded(in Shape shape, Color top, Color bottom, Color outline, float outlineWidth = 1f)
    {
        var bounds = shape.Bounds;
        Fill(shape, Brush.Vertical(bounds.Y + 0.5f, bottom, bounds.YMax - 0.5f, top));
        return outlineWidth > 0f ? Stroke(shape, outlineWidth, outline) : this;
    }

    /// <summary>Makes the inside of a shape transparent (edge pixels partly, with anti-aliasing).</summary>
    public Painter Erase(in Shape shape)
    {
        var mode = Mode;
        Mode = PaintMode.Replace;
        try
        {
            Rasterize(shape, Color.Clear, 0f);
        }
        finally
        {
            Mode = mode;
        }
        return this;
    }

    /// <summary>Fills an axis-aligned rectangle from its lower-left corner and size.</summary>
    public Painter FillRect(float x, float y, float width, float height, in Brush brush) => Fill(Shape.Rect(x, y, width, height), brush);

    /// <summary>Outlines an axis-aligned rectangle.</summary>
    public Painter StrokeRect(float x, float y, float width, float height, float strokeWidth, in Brush brush) =>
        Stroke(Shape.Rect(x, y, width, height), strokeWidth, brush);

    /// <summary>Fills a rectangle with rounded corners.</summary>
    public Painter FillRoundedRect(float x, float y, float width, float height, float cornerRadius, in Brush brush) =>
        Fill(Shape.RoundedRect(x, y, width, height, cornerRadius), brush);

    /// <summary>Outlines a rectangle with rounded corners.</summary>
    public Painter StrokeRoundedRect(float x, float y, float width, float height, float cornerRadius, float strokeWidth, in Brush brush) =>
        Stroke(Shape.RoundedRect(x, y, width, height, cornerRadius), strokeWidth, brush);

    /// <summary>Fills a circle.</summary>
    public Painter FillCircle(Vector2 center, float radius, in Brush brush) => Fill(Shape.Circle(center, radius), brush);

    /// <summary>Outlines a circle (a ring of <paramref name="strokeWidth"/> inside the radius).</summary>
    public Painter StrokeCircle(Vector2 center, float radius, float strokeWidth, in Brush brush) =>
        Stroke(Shape.Circle(center, radius), strokeWidth, brush);

    /// <summary>Fills an ellipse, optionally turned counter-clockwise by degrees.</summary>
    public Painter FillEllipse(Vector2 center, Vector2 radii, in Brush brush, float degrees = 0f) =>
        Fill(Shape.Ellipse(center, radii, degrees), brush);

    /// <summary>Outlines an ellipse.</summary>
    public Painter StrokeEllipse(Vector2 center, Vector2 radii, float strokeWidth, in Brush brush, float degrees = 0f) =>
        Stroke(Shape.Ellipse(center, radii, degrees), strokeWidth, brush);

    /// <summary>Fills a polygon (convex or concave) under a fill rule.</summary>
    public Painter FillPolygon(ReadOnlySpan<Vector2> corners, in Brush brush, FillRule rule = FillRule.EvenOdd) =>
        Fill(Shape.Polygon(corners, rule), brush);

    /// <summary>Outlines a polygon.</summary>
    public Painter StrokePolygon(ReadOnlySpan<Vector2> corners, float strokeWidth, in Brush brush, FillRule rule = FillRule.EvenOdd) =>
        Stroke(Shape.Polygon(corners, rule), strokeWidth, brush);

    /// <summary>Fills a capsule around the segment from <paramref name="p0"/> to <paramref name="p1"/>.</summary>
    public Painter FillCapsule(Vector2 p0, Vector2 p1, float radius, in Brush brush) => Fill(Shape.Capsule(p0, p1, radius), brush);

    /// <summary>Outlines a capsule.</summary>
    public Painter StrokeCapsule(Vector2 p0, Vector2 p1, float radius, float strokeWidth, in Brush brush) =>
        Stroke(Shape.Capsule(p0, p1, radius), strokeWidth, brush);

    /// <summary>Draws a straight line of a thickness in pixels, with round or flat caps.</summary>
    public Painter Line(Vector2 p0, Vector2 p1, float thickness, in Brush brush, bool roundCaps = true) =>
        Fill(Shape.Segment(p0, p1, thickness, roundCaps), brush);

    /// <summary>Draws connected lines through the points.</summary>
    public Painter Polyline(ReadOnlySpan<Vector2> points, float thickness, in Brush brush)
    {
        for (int i = 1; i < points.Length; i++) Line(points[i - 1], points[i], thickness, brush);
        return this;
    }

    /// <summary>Combines one colour into one pixel with a coverage 0-1, by <see cref="Mode"/>; outside the texture nothing happens.</summary>
    public void PaintPixel(int x, int y, Color color, float coverage = 1f)
    {
        if ((uint)x >= (uint)Target.Width || (uint)y >= (uint)Target.Height || coverage <= 0f) return;
        coverage = MathF.Min(coverage, 1f);
        var dst = Target.GetPixel(x, y);
        Target.SetPixel(x, y, Mode == PaintMode.Replace ? Color.LerpUnclamped(dst, color, coverage) : Over(color, dst, coverage));
    }

    /// <summary>Publishes the painted pixels to the backend.</summary>
    public void Apply() => Target.Apply();

    /// <summary>Applies the pixels and makes a sprite of the whole texture with the pivot (fractions 0-1).</summary>
    public Sprite ToSprite(Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        Target.Apply();
        return Sprite.Create(Target, pivot, pixelsPerUnit, name);
    }

    /// <summary>Source-over blending with straight alpha.</summary>
    internal static Color Over(Color src, Color dst, float coverage)
    {
        float sa = Math.Clamp(src.A, 0f, 1f) * coverage;
        float da = dst.A * (1f - sa);
        float outA = sa + da;
        if (outA <= 1e-6f) return Color.Clear;
        return new Color((src.R * sa + dst.R * da) / outA, (src.G * sa + dst.G * da) / outA, (src.B * sa + dst.B * da) / outA, outA);
    }

    private void Rasterize(in Shape shape, in Brush brush, float strokeWidth)
    {
        var b = shape.Bounds;
        // One extra pixel around the box for smoothed edge pixels.
        int x0 = Math.Max(0, (int)MathF.Floor(b.X) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(b.Y) - 1);
        int x1 = Math.Min(Target.Width - 1, (int)MathF.Ceiling(b.XMax) + 1);
        int y1 = Math.Min(Target.Height - 1, (int)MathF.Ceiling(b.YMax) + 1);
        bool aa = AntiAlias;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = shape.SignedDistance(p);
                // A stroke is the band between the outline and width pixels inside it.
                if (strokeWidth > 0f) d = MathF.Max(d, -d - strokeWidth);
                float coverage = aa ? Math.Clamp(0.5f - d, 0f, 1f) : (d <= 0f ? 1f : 0f);
                if (coverage > 0f) PaintPixel(x, y, brush.At(p), coverage);
            }
        }
    }
}
