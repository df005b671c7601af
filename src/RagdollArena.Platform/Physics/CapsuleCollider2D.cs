using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// A capsule: a rectangle with round ends, <see cref="Size"/> wide and high, the ends on the
/// <see cref="Direction"/> axis. Built from two circles and a box.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    /// <summary>Overall width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set { if (size == value) return; size = value; ShapeChanged(); }
    }

    /// <summary>Which axis carries the round ends.</summary>
    public CapsuleDirection2D Direction
    {
        get => direction;
        set { if (direction == value) return; direction = value; ShapeChanged(); }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> into)
    {
        var s = AxisScale(toBody);
        bool vertical = direction == CapsuleDirection2D.Vertical;
        // Measure in scaled (body) units so a stretched capsule keeps round ends.
        float across = (vertical ? size.X * s.X : size.Y * s.Y) * 0.5f;
        float along = (vertical ? size.Y * s.Y : size.X * s.X) * 0.5f;
        float radius = across;
        float half = MathF.Max(0f, along - radius);
        var centre = Vector2.Transform(Offset, toBody);
        var axisLocal = vertical ? Vector2.UnitY : Vector2.UnitX;
        var axis = Vector2.TransformNormal(axisLocal, toBody);
        if (axis.LengthSquared() < 1e-12f || !(radius > 1e-6f)) return;
        axis = Vector2.Normalize(axis);
        var perp = new Vector2(-axis.Y, axis.X);
        float r = radius * PhysicsUnits.InvScale;
        if (half * PhysicsUnits.InvScale < 1e-5f)
        {
            into.Add(new CircleShape(r, 1f) { Position = PhysicsUnits.ToAether(centre) });
            return;
        }
        var a = centre + axis * half;
        var b = centre - axis * half;
        into.Add(new CircleShape(r, 1f) { Position = PhysicsUnits.ToAether(a) });
        into.Add(new CircleShape(r, 1f) { Position = PhysicsUnits.ToAether(b) });
        var verts = new Vertices(4)
        {
            PhysicsUnits.ToAether(b - perp * radius),
            PhysicsUnits.ToAether(a - perp * radius),
            PhysicsUnits.ToAether(a + perp * radius),
            PhysicsUnits.ToAether(b + perp * radius),
        };
        AddPolygon(into, verts);
    }
}
