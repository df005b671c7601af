using System.Numerics;
using RagdollArena.Content.Weapons;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Machines;

/// <summary>
/// The weapon canvas in figure units: a machine is drawn where it stands in its figure (facing
/// +x, the ground under its middle at the origin) and finished into a sprite pivoted at a figure
/// point, so that every part sits where the row puts it.
/// </summary>
internal sealed class FigureCanvas
{
    private const float Px = Canvas.PixelsPerUnit;
    private readonly Canvas c;
    private readonly Vector2 min;

    /// <summary>A canvas covering the figure rectangle from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public FigureCanvas(string name, Vector2 from, Vector2 to)
    {
        min = from;
        c = new Canvas((int)MathF.Ceiling((to.X - from.X) * Px), (int)MathF.Ceiling((to.Y - from.Y) * Px), name);
    }

    private Vector2 P(float x, float y) => new((x - min.X) * Px, (y - min.Y) * Px);

    public FigureCanvas Box(float x, float y, float w, float h, Color color, float corner = 0.08f)
    {
        var p = P(x, y);
        c.Box(p.X, p.Y, w * Px, h * Px, color, corner * Px);
        return this;
    }

    public FigureCanvas Circle(float x, float y, float r, Color color)
    {
        var p = P(x, y);
        c.Circle(p.X, p.Y, r * Px, color);
        return this;
    }

    public FigureCanvas Ring(float x, float y, float r, float width, Color color)
    {
        var p = P(x, y);
        c.Ring(p.X, p.Y, r * Px, width * Px, color);
        return this;
    }

    public FigureCanvas Poly(Color color, params Vector2[] corners)
    {
        var pts = new Vector2[corners.Length];
        for (int k = 0; k < corners.Length; k++) pts[k] = P(corners[k].X, corners[k].Y);
        c.Poly(color, pts);
        return this;
    }

    public FigureCanvas Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        var a = P(x0, y0);
        var b = P(x1, y1);
        c.Line(a.X, a.Y, b.X, b.Y, thickness * Px, color);
        return this;
    }

    /// <summary>A bar from one point to another, shaded and outlined.</summary>
    public FigureCanvas Bar(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        var a = P(x0, y0);
        var b = P(x1, y1);
        c.Shade(Shape.Capsule(a, b, thickness * Px * 0.5f), color);
        return this;
    }

    public FigureCanvas Glow(Vector2 at, float r, Color inner, Color outer)
    {
        var p = P(at.X, at.Y);
        c.Glow(Shape.Circle(p, r * Px), Brush.Radial(p, r * Px, inner, outer));
        return this;
    }

    /// <summary>The sprite pivoted at a figure point.</summary>
    public Sprite Done(Vector2 pivot)
    {
        var p = P(pivot.X, pivot.Y);
        return c.Done(p.X, p.Y).Sprite;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
