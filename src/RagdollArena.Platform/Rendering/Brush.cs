using System.Numerics;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// What a painted shape is filled with: one colour, or a two-colour gradient. Gradients are
/// evaluated at pixel centres (x + 0.5, y + 0.5) in texture pixels, lower-left origin, and hold
/// their end colours beyond the ends. A colour converts to a solid brush implicitly.
/// </summary>
public readonly struct Brush
{
    private enum Kind : byte { Solid, Linear, Radial }

    private readonly Kind kind;
    private readonly Vector2 p0, p1;
    private readonly float radius;

    private Brush(Kind kind, Color c0, Color c1, Vector2 p0, Vector2 p1, float radius)
    {
        this.kind = kind;
        Color0 = c0;
        Color1 = c1;
        this.p0 = p0;
        this.p1 = p1;
        this.radius = radius;
    }

    /// <summary>The solid colour, or the gradient's start (inner) colour.</summary>
    public Color Color0 { get; }

    /// <summary>The gradient's end (outer) colour; equal to <see cref="Color0"/> for a solid brush.</summary>
    public Color Color1 { get; }

    /// <summary>One colour everywhere.</summary>
    public static Brush Solid(Color color) => new(Kind.Solid, color, color, default, default, 0f);

    /// <summary>A gradient from <paramref name="from"/> (colour <paramref name="c0"/>) to <paramref name="to"/> (colour <paramref name="c1"/>), constant across.</summary>
    public static Brush Linear(Vector2 from, Color c0, Vector2 to, Color c1)
    {
        if (from == to) throw new ArgumentException("A linear gradient needs two different end points.", nameof(to));
        return new(Kind.Linear, c0, c1, from, to, 0f);
    }

    /// <summary>A vertical gradient: <paramref name="bottom"/> at row <paramref name="bottomY"/>, <paramref name="top"/> at <paramref name="topY"/>.</summary>
    public static Brush Vertical(float bottomY, Color bottom, float topY, Color top) =>
        Linear(new Vector2(0, bottomY), bottom, new Vector2(0, topY), top);

    /// <summary>A horizontal gradient: <paramref name="left"/> at column <paramref name="leftX"/>, <paramref name="right"/> at <paramref name="rightX"/>.</summary>
    public static Brush Horizontal(float leftX, Color left, float rightX, Color right) =>
        Linear(new Vector2(leftX, 0), left, new Vector2(rightX, 0), right);

    /// <summary>A round gradient: <paramref name="inner"/> at the centre, <paramref name="outer"/> from <paramref name="radius"/> on.</summary>
    public static Brush Radial(Vector2 center, float radius, Color inner, Color outer)
    {
        if (!(radius > 0f)) throw new ArgumentOutOfRangeException(nameof(radius), "A radial gradient needs a radius above 0.");
        return new(Kind.Radial, inner, outer, center, default, radius);
    }

    /// <summary>The colour at a point in texture pixels.</summary>
    public Color At(Vector2 p)
    {
        switch (kind)
        {
            case Kind.Linear:
            {
                var d = p1 - p0;
                float t = Vector2.Dot(p - p0, d) / d.LengthSquared();
                return Color.Lerp(Color0, Color1, t);
            }
            case Kind.Radial:
                return Color.Lerp(Color0, Color1, Vector2.Distance(p, p0) / radius);
            default:
                return Color0;
        }
    }

    /// <summary>A solid brush of the colour.</summary>
    public static implicit operator Brush(Color color) => Solid(color);
}
