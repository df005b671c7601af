/*
 * Answers two queries about one child of an Aether fixture: how far a point lies from it, and when
 * a moving circle first touches it. Both place the shape's local geometry in the world through the
 * body's current transform, then branch on shape type and reduce the work to circles and segments.
 * Distance rests on the closest point of a segment, while Sweep casts the circle's centre as a ray
 * against circles and capsules enlarged by its radius. No state is kept between calls, so results
 * hold only for the pose the body has at that moment.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// Exact circle sweeps and circle overlaps against Aether shapes (Aether has no shape cast). All in
/// Aether units. A swept circle hits a shape where its centre enters the shape grown by the radius;
/// for a convex polygon that is the union of capsules around its edges. No allocation.
/// </summary>
internal static class ShapeCasts
{
    private static Vector2 V(AVec v) => new(v.X, v.Y);

    /// <summary>
    /// Multiply takes its arguments by ref, so AsRef lifts the read-only marking without copying
    /// the transform; this relies on Multiply only reading it.
    /// </summary>
    private static Vector2 World(in ATransform xf, AVec local) => V(ATransform.Multiply(ref local, ref Unsafe.AsRef(in xf)));

    /// <summary>Closest point of a fixture child to <paramref name="p"/> and the distance (0 when inside), shape skin included.</summary>
    public static float Distance(Fixture f, int child, Vector2 p, out Vector2 closest)
    {
        var xf = f.Body.GetTransform();
        var shape = f.Shape;
        switch (shape)
        {
            case CircleShape c:
            {
                var centre = World(xf, c.Position);
                var d = p - centre;
                float len = d.Length();
                // Returning here also keeps the division below from meeting a zero length when p
                // sits on the centre.
                if (len <= c.Radius) { closest = p; return 0f; }
                closest = centre + d / len * c.Radius;
                return len - c.Radius;
            }
            case PolygonShape poly:
            {
                var verts = poly.Vertices;
                int n = verts.Count;
                bool inside = true;
                float best = float.MaxValue;
                closest = p;
                for (int i = 0; i < n; i++)
                {
                    var a = World(xf, verts[i]);
                    var b = World(xf, verts[(i + 1) % n]);
                    // The cross product of the edge and the vector to p is negative on the outer
                    // side, so one negative edge is enough to rule out the inside.
                    var e = b - a;
                    // CCW polygon: outside lies to the right of an edge.
                    if (e.X * (p.Y - a.Y) - e.Y * (p.X - a.X) < 0f) inside = false;
                    var q = ClosestOnSegment(p, a, b);
                    float dist = Vector2.Distance(p, q);
                    if (dist < best) { best = dist; closest = q; }
                }
                if (inside) { closest = p; return 0f; }
                float skin = poly.Radius;
                if (best <= skin) { closest = p; return 0f; }
                // Past the check above, best exceeds the skin, so p and closest differ and
                // Normalize has a real direction.
                closest += Vector2.Normalize(p - closest) * skin;
                return best - skin;
            }
            case ChainShape chain:
                // For a chain, child is the index of a segment's first vertex, so child + 1 must
                // also be a valid vertex.
                return SegmentDistance(World(xf, chain.Vertices[child]), World(xf, chain.Vertices[child + 1]), chain.Radius, p, out closest);
            case EdgeShape edge:
                return SegmentDistance(World(xf, edge.Vertex1), World(xf, edge.Vertex2), edge.Radius, p, out closest);
            default:
                closest = p;
                // An unhandled shape type reports the largest distance, so it compares as farther
                // than any real one.
                return float.MaxValue;
        }
    }

    /// <summary>
    /// Sweeps a circle of <paramref name="radius"/> from <paramref name="origin"/> along unit
    /// <paramref name="dir"/> up to <paramref name="maxT"/>; on a hit gives the travel, the contact
    /// point on the shape and the normal from the shape towards the circle.
    /// </summary>
    public static bool Sweep(Fixture f, int child, Vector2 origin, Vector2 dir, float maxT, float radius,
        out float t, out Vector2 point, out Vector2 normal)
    {
        // Stays at this value on a miss, and the comparison with maxT at the end turns that into
        // false; maxT must therefore be below float.MaxValue.
        t = float.MaxValue;
        normal = default;
        var xf = f.Body.GetTransform();
        switch (f.Shape)
        {
            case CircleShape c:
            {
                var centre = World(xf, c.Position);
                // Adding both radii lets the moving circle be treated as a point: radius 1 against
                // radius 2 touches when the centres are 3 apart.
                if (RayCircle(origin, dir, maxT, centre, radius + c.Radius, out t))
                    normal = SafeNormal(origin + dir * t - centre, dir);
                break;
            }
            case PolygonShape poly:
            {
                var verts = poly.Vertices;
                int n = verts.Count;
                float r = radius + poly.Radius;
                for (int i = 0; i < n; i++)
                {
                    var a = World(xf, verts[i]);
                    var b = World(xf, verts[(i + 1) % n]);
                    // Edges come in vertex order, not in order of travel, so the smallest ti is
                    // kept along with its normal.
                    if (RayCapsule(origin, dir, maxT, a, b, r, out float ti, out var ni) && ti < t) { t = ti; normal = ni; }
                }
                break;
            }
            case ChainShape chain:
            {
                var a = World(xf, chain.Vertices[child]);
                var b = World(xf, chain.Vertices[child + 1]);
                if (RayCapsule(origin, dir, maxT, a, b, radius + chain.Radius, out float ti, out var ni)) { t = ti; normal = ni; }
                break;
            }
            case EdgeShape edge:
            {
                var a = World(xf, edge.Vertex1);
                var b = World(xf, edge.Vertex2);
                if (RayCapsule(origin, dir, maxT, a, b, radius + edge.Radius, out float ti, out var ni)) { t = ti; normal = ni; }
                break;
            }
        }
        if (t > maxT) { point = default; return false; }
        // At contact the centre is radius plus skin from the bare shape, so stepping back by
        // radius alone lands on the skin's surface.
        point = origin + dir * t - normal * radius;
        return true;
    }

    private static float SegmentDistance(Vector2 a, Vector2 b, float skin, Vector2 p, out Vector2 closest)
    {
        var q = ClosestOnSegment(p, a, b);
        float d = Vector2.Distance(p, q);
        if (d <= skin) { closest = p; return 0f; }
        closest = q + (p - q) / d * skin;
        return d - skin;
    }

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float len2 = e.LengthSquared();
        // A segment of almost no length counts as the point a, which avoids dividing by zero.
        if (len2 < 1e-12f) return a;
        // Clamping keeps the result on the segment: for a (0,0), b (4,0) and p (6,3), 24 / 16 =
        // 1.5 becomes 1, giving b.
        float s = Math.Clamp(Vector2.Dot(p - a, e) / len2, 0f, 1f);
        return a + e * s;
    }

    private static Vector2 SafeNormal(Vector2 v, Vector2 dir)
    {
        float len = v.Length();
        // With the centres coincident there is no direction to normalise, so the normal faces
        // against the travel.
        return len > 1e-9f ? v / len : -dir;
    }

    private static bool RayCircle(Vector2 o, Vector2 d, float maxT, Vector2 c, float r, out float t)
    {
        t = float.MaxValue;
        var m = o - c;
        float b = Vector2.Dot(m, d);
        float cc = Vector2.Dot(m, m) - r * r;
        // Starting outside and heading away can never hit. A start inside has cc at or below 0 and
        // goes on, to be clamped to t = 0.
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The smaller root is the entry point, and the formula needs d to be unit length. From
        // (-5,0) along (1,0) to a radius 1 circle at the origin: b = -5, cc = 24, disc = 1, t = 4.
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return t <= maxT;
    }

    private static bool RayCapsule(Vector2 o, Vector2 d, float maxT, Vector2 a, Vector2 b, float r, out float t, out Vector2 normal)
    {
        t = float.MaxValue;
        normal = default;
        // The round ends are tried first; a flat side below replaces them only when it is reached
        // sooner.
        if (RayCircle(o, d, maxT, a, r, out float ta) && ta < t) { t = ta; normal = SafeNormal(o + d * ta - a, d); }
        if (RayCircle(o, d, maxT, b, r, out float tb) && tb < t) { t = tb; normal = SafeNormal(o + d * tb - b, d); }
        var e = b - a;
        float len2 = e.LengthSquared();
        if (len2 > 1e-12f)
        {
            float len = MathF.Sqrt(len2);
            var n = new Vector2(-e.Y, e.X) / len;
            for (int side = 0; side < 2; side++)
            {
                var ns = side == 0 ? n : -n;
                float denom = Vector2.Dot(d, ns);
                // Only a side facing the ray can be entered, and skipping zero also protects the
                // division for travel parallel to the edge.
                if (denom >= 0f) continue;
                // Travel to the edge line shifted outwards by r. With a (0,0), b (4,0), r 1, o
                // (2,5) and d (0,-1), this is (1 - 5) / -1 = 4.
                float ts = (r - Vector2.Dot(o - a, ns)) / denom;
                if (ts < 0f || ts > maxT || ts >= t) continue;
                var h = o + d * ts;
                float s = Vector2.Dot(h - a, e) / len2;
                // The shifted line is endless, so a crossing beyond either end is dropped and left
                // to the end circles.
                if (s < 0f || s > 1f) continue;
                t = ts;
                normal = ns;
            }
        }
        return t <= maxT;
    }
}
