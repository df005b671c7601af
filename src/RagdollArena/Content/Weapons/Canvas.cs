using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// A small drawing surface for the weapon art: shaded, outlined shapes in texture pixels (lower-left
/// origin), finished into a sprite whose pivot is the weapon's grip.
/// </summary>
internal sealed class Canvas
{
    /// <summary>Texture pixels per game unit of every weapon sprite.</summary>
    public const float PixelsPerUnit = 20f;

    private readonly Painter p;
    private readonly string name;

    public Canvas(int width, int height, string name)
    {
        W = width;
        H = height;
        this.name = name;
        p = Painter.ForNewTexture(width, height, name);
    }

    public int W { get; }
    public int H { get; }

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A shape filled top-light to bottom-dark with the common outline.</summary>
    public Canvas Shade(in Shape shape, Color c, float outline = 1f)
    {
        p.Shaded(shape, c.Lighter(0.3f), c.Shade(0.7f), WeaponPalette.Outline, outline);
        return this;
    }

    public Canvas Poly(Color c, params Vector2[] corners) => Shade(Shape.Polygon(corners), c);

    public Canvas Box(float x, float y, float w, float h, Color c, float corner = 0.5f) => Shade(Shape.RoundedRect(x, y, w, h, corner), c);

    public Canvas Circle(float x, float y, float r, Color c) => Shade(Shape.Circle(V(x, y), r), c);

    public Canvas Ring(float x, float y, float r, float width, Color c)
    {
        p.Stroke(Shape.Circle(V(x, y), r), width + 1f, WeaponPalette.Outline);
        p.Stroke(Shape.Circle(V(x, y), r - 0.5f), width - 0.5f, c);
        return this;
    }

    public Canvas Line(float x0, float y0, float x1, float y1, float thickness, Color c)
    {
        p.Line(V(x0, y0), V(x1, y1), thickness, c);
        return this;
    }

    /// <summary>A filled shape without outline (glows, highlights, flames).</summary>
    public Canvas Glow(in Shape shape, in Brush brush)
    {
        p.Fill(shape, brush);
        return this;
    }

    public Canvas Punch(in Shape shape)
    {
        p.Erase(shape);
        return this;
    }

    /// <summary>The sprite with its pivot at the pixel (gripX, gripY).</summary>
    public WeaponLook Done(float gripX, float gripY)
    {
        var sprite = p.ToSprite(new Vector2(gripX / W, gripY / H), PixelsPerUnit, name);
        var size = new Vector2(W, H) / PixelsPerUnit;
        var offset = (new Vector2(W, H) * 0.5f - new Vector2(gripX, gripY)) / PixelsPerUnit;
        return new WeaponLook(sprite, size, offset);
    }

    /// <summary>The sprite pivoted at its centre.</summary>
    public WeaponLook Centered() => Done(W * 0.5f, H * 0.5f);
}
