/*
 * Builds a rectangle's collision shape as one polygon, from its size and offset, in the body's
 * frame.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>A rectangle collider centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set { if (size == value) return; size = value; ShapeChanged(); }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> into)
    {
        var h = size * 0.5f;
        var o = Offset;
        // Mapping each corner carries rotation and stretch over; a mirroring matrix turns their
        // order clockwise, which AddPolygon undoes.
        var verts = new Vertices(4)
        {
            Map(toBody, o + new Vector2(-h.X, -h.Y)),
            Map(toBody, o + new Vector2(h.X, -h.Y)),
            Map(toBody, o + new Vector2(h.X, h.Y)),
            Map(toBody, o + new Vector2(-h.X, h.Y)),
        };
        // With zero width or height the area is zero, so AddPolygon adds no shape.
        AddPolygon(into, verts);
    }
}
