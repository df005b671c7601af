using System.Numerics;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// A 2D shape for the <see cref="Painter"/>, in texture pixels with (0, 0) the lower-left corner
/// of the texture. Pixel (x, y) covers the square x..x+1, y..y+1 and is sampled at its centre,
/// so a rectangle from (0, 0) of size 3 × 2 covers exactly the pixels x 0-2, y 0-1. Shapes are
/// described by a signed distance (negative inside), which gives smooth edges and even strokes.
/// </summary>
public readonly struct Shape
{
    private enum Kind : byte { Box, Circle, Ellipse, Capsule, Polygon }

    private readonly Kind kind;
    private readonly Vector2 a, b;     // box: centre, half size; circle/ellipse: centre, radii; capsule: end points
    private readonly float radius;     // box corner radius; circle radius; capsule radius
    private readonly float cos, sin;   // rotation of box and ellipse
    private readonly Vector2[]? points;
    private readonly FillRule rule;

    private Shape(Kind kind, Vector2 a, Vector2 b, float radius, float degrees, Vector2[]? points, FillRule rule, Rect bounds)
    {
        this.kind = kind;
        this.a = a;
        this.b = b;
        this.radius = radius;
        float r = degrees * MathF.PI / 180f;
        cos = MathF.Cos(r);
        sin = MathF.Sin(r);
        this.points = points;
        this.rule = rule;
        Bounds = bounds;
    }

    /// <summary>Axis-aligned box around the shape.</summary>
    public Rect Bounds { get; }

    /// <summary>An axis-aligned rectangle from its lower-left corner and size.</summary>
    public static Shape Rect(float x, float y, float width, float height) => RoundedRect(x, y, width, height, 0f);

    /// <summary>A rectangle with rounded corners; the radius is capped at half the shorter side.</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float cornerRadius)
    {
        CheckSize(width, height);
        var half = new Vector2(width, height) * 0.5f;
        float r = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        return new Shape(Kind.Box, new Vector2(x, y) + half, half, r, 0f, null, default, new Rendering.Rect(x, y, width, height));
    }

    /// <summary>A rectangle of the given size centred on a point and turned counter-clockwise by degrees.</summary>
    public static Shape RotatedRect(Vector2 center, Vector2 size, float degrees, float cornerRadius = 0f)
    {
        CheckSize(size.X, size.Y);
        var half = size * 0.5f;
        float r = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        float ext = half.Length();
        return new Shape(Kind.Box, center, half, r, degrees, null, default, new Rendering.Rect(center.X - ext, center.Y - ext, 2 * ext, 2 * ext));
    }

    /// <summary>A circle.</summary>
    public static Shape Circle(Vector2 center, float radius)
    {
        CheckSize(radius, radius);
        return new Shape(Kind.Circle, center, default, radius, 0f, null, default, new Rendering.Rect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius));
    }

    /// <summary>An ellipse with radii along its own axes, turned counter-clockwise by degrees.</summary>
    public static Shape Ellipse(Vector2 center, Vector2 radii, float degrees = 0f)
    {
        CheckSize(radii.X, radii.Y);
        float ext = MathF.Max(radii.X, radii.Y);
        return new Shape(Kind.Ellipse, center, radii, 0f, degrees, null, default, new Rendering.Rect(center.X - ext, center.Y - ext, 2 * ext, 2 * ext));
    }

    /// <summary>A capsule (stadium): every point within <paramref name="radius"/> of the segment from <paramref name="p0"/> to <paramref name="p1"/>.</summary>
    public static Shape Capsule(Vector2 p0, Vector2 p1, float radius)
    {
        CheckSize(radius, radius);
        var min = Vector2.Min(p0, p1) - new Vector2(radius);
        var max = Vector2.Max(p0, p1) + new Vector2(radius);
        return new Shape(Kind.Capsule, p0, p1, radius, 0f, null, default, new Rendering.Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    /// <summary>
    /// A straight stroke of a thickness from <paramref name="p0"/> to <paramref name="p1"/>, with
    /// round caps (a capsule) or flat caps that end exactly at the points.
    /// </summary>
    public static Shape Segment(Vector2 p0, Vector2 p1, float thickness, bool roundCaps = true)
    {
        if (roundCaps || p0 == p1) return Capsule(p0, p1, thickness * 0.5f);
        var d = p1 - p0;
        float degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        return RotatedRect((p0 + p1) * 0.5f, new Vector2(d.Length(), thickness), degrees);
    }

    /// <summary>
    /// A polygon from its corners in order (either direction; convex, concave or self-crossing),
    /// closed automatically. The points are copied.
    /// </summary>
    public static Shape Polygon(ReadOnlySpan<Vector2> corners, FillRule rule = FillRule.EvenOdd)
    {
        if (corners.Length < 3) throw new ArgumentException($"A polygon needs at least 3 corners, not {corners.Length}.", nameof(corners));
        var copy = corners.ToArray();
        Vector2 min = copy[0], max = copy[0];
        foreach (var p in copy)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Shape(Kind.Polygon, default, default, 0f, 0f, copy, rule, new Rendering.Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    /// <summary>Signed distance in pixels from a point to the outline: negative inside, positive outside.</summary>
    public float SignedDistance(Vector2 p)
    {
        switch (kind)
        {
            case Kind.Box:
            {
                var q = Rotate(p - a);
                var d = Vector2.Abs(q) - (b - new Vector2(radius));
                float outside = Vector2.Max(d, Vector2.Zero).Length();
                float inside = MathF.Min(MathF.Max(d.X, d.Y), 0f);
                return outside + inside - radius;
            }
            case Kind.Circle:
                return Vector2.Distance(p, a) - radius;
            case Kind.Ellipse:
            {
                // A first-order distance estimate: exact on the axes, close near the outline,
                // which is all that edge smoothing and strokes need.
                var q = Rotate(p - a);
                float k0 = (q / b).Length();
                float k1 = (q / (b * b)).Length();
                if (k1 <= 1e-12f) return -MathF.Min(b.X, b.Y);
                return k0 * (k0 - 1f) / k1;
            }
            case Kind.Capsule:
                return SegmentDistance(p, a, b) - radius;
            default:
                return PolygonDistance(p);
        }
    }

    /// <summary>True when the point lies inside (or on) the outline.</summary>
    public bool Contains(Vector2 p) => SignedDistance(p) <= 0f;

    private Vector2 Rotate(Vector2 v) => new(v.X * cos + v.Y * sin, -v.X * sin + v.Y * cos);

    private static float SegmentDistance(Vector2 p, Vector2 s0, Vector2 s1)
    {
        var d = s1 - s0;
        float len2 = d.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - s0, d) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, s0 + d * t);
    }

    private float PolygonDistance(Vector2 p)
    {
        var pts = points!;
        float best = float.MaxValue;
        int winding = 0, crossings = 0;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            Vector2 pi = pts[i], pj = pts[j];
            best = MathF.Min(best, SegmentDistance(p, pj, pi));
            // Edge from pj to pi crossing the horizontal line through p, to the right of p.
            if ((pj.Y <= p.Y) != (pi.Y <= p.Y))
            {
                float x = pj.X + (p.Y - pj.Y) * (pi.X - pj.X) / (pi.Y - pj.Y);
                if (x > p.X)
                {
                    crossings++;
                    winding += pi.Y > pj.Y ? 1 : -1;
                }
            }
        }
        bool inside = rule == FillRule.EvenOdd ? (crossings & 1) == 1 : winding != 0;
        return inside ? -best : best;
    }

    private static void CheckSize(float w, float h)
    {
        if (!(w > 0f) || !(h > 0f) || float.IsInfinity(w) || float.IsInfinity(h))
            throw new ArgumentOutOfRangeException(nameof(w), $"Shape size {w} x {h} is not usable; give sizes and radii above 0.");
    }
}
