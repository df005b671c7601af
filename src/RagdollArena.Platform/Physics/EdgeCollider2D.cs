using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>An open line of segments (a floor, a slope). It has no area, so it adds no mass.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The line's points in the object's local units (a copy is kept).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2) throw new ArgumentException("An edge collider needs at least 2 points.", nameof(value));
            points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> into)
    {
        var verts = new Vertices(points.Length);
        foreach (var p in points)
        {
            var v = Map(toBody, p + Offset);
            // Aether rejects coincident neighbours.
            if (verts.Count > 0 && (verts[^1] - v).LengthSquared() < 1e-10f) continue;
            verts.Add(v);
        }
        if (verts.Count < 2) return;
        into.Add(new ChainShape(verts, false));
    }
}
