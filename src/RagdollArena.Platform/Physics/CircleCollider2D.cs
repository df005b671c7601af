using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagdollArena.Platform.Physics;

/// <summary>A circle collider; a non-uniform scale uses the larger axis for the radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; ShapeChanged(); }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> into)
    {
        var s = AxisScale(toBody);
        float r = radius * MathF.Max(s.X, s.Y) * PhysicsUnits.InvScale;
        if (!(r > 1e-6f)) return;
        into.Add(new CircleShape(r, 1f) { Position = Map(toBody, Offset) });
    }
}
