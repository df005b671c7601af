using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// Base of all colliders. A collider joins the nearest enabled <see cref="Rigidbody2D"/> on its
/// object or an ancestor (several colliders make one compound body); with none it lives on an
/// internal static body. Its shape is taken through the object's world matrix relative to that
/// body, so a negative scale mirrors it and a non-uniform scale stretches it. The object's layer is
/// its collision category (see <see cref="PhysicsWorld.SetLayerCollision"/>).
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private PhysicsMaterial2D? material;
    private float friction = 0.4f;
    private float bounciness;
    private Action<GameObject>? layerHandler;

    // ---- adapter state (owned by PhysicsWorld) ----------------------------------------------
    internal readonly List<Fixture> Fixtures = new();
    internal Rigidbody2D? Attached;
    internal Body? Host;
    internal Body? OwnBody;
    internal Matrix3x2 ShapeMatrix;
    internal long ShapeStamp;
    internal bool InWorld;
    internal int Id;
    internal int WorldIndex = -1;

    /// <summary>A trigger reports <c>OnTriggerEnter2D</c> and lets bodies pass; a solid collider collides.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Shift of the shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset == value) return; offset = value; ShapeChanged(); }
    }

    /// <summary>Shared surface values; when null, <see cref="Friction"/> and <see cref="Bounciness"/> apply.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => material;
        set { material = value; SurfaceChanged(); }
    }

    /// <summary>Friction used when no <see cref="SharedMaterial"/> is set.</summary>
    public float Friction
    {
        get => material?.Friction ?? friction;
        set { friction = value; SurfaceChanged(); }
    }

    /// <summary>Bounciness used when no <see cref="SharedMaterial"/> is set.</summary>
    public float Bounciness
    {
        get => material?.Bounciness ?? bounciness;
        set { bounciness = value; SurfaceChanged(); }
    }

    /// <summary>The rigid body this collider belongs to, or null when it is static (or not in the world).</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            if (InWorld && Host is null && GameObject is not null) Engine.Physics.FlushPending();
            return Attached;
        }
    }

    internal Rigidbody2D? AttachedRigidbodyInternal => Attached;

    /// <summary>World box around the collider's current shape; empty (zero size at the object) when not in the world.</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (Fixtures.Count == 0) return new Bounds2D(Transform.Position, Transform.Position);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var f in Fixtures)
            {
                var xf = f.Body.GetTransform();
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref xf, child);
                    min = Vector2.Min(min, PhysicsUnits.ToGame(box.LowerBound));
                    max = Vector2.Max(max, PhysicsUnits.ToGame(box.UpperBound));
                }
            }
            return new Bounds2D(min, max);
        }
    }

    /// <summary>True when the world point lies inside the collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = PhysicsUnits.ToAether(point);
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Joins the world (body attachment, fixtures, layer filter).</summary>
    protected internal sealed override void OnEnable()
    {
        layerHandler ??= _ => Engine.Physics.RefreshFilter(this);
        GameObject.LayerChanged += layerHandler;
        Engine.Physics.AddCollider(this);
    }

    /// <summary>Leaves the world at once: no fixture outlives a disabled or destroyed collider.</summary>
    protected internal sealed override void OnDisable()
    {
        if (layerHandler is not null) GameObject.LayerChanged -= layerHandler;
        Engine.Physics.RemoveCollider(this);
    }

    /// <summary>Adds the shapes, mapped by <paramref name="toBody"/> (object local to body frame, game units), in Aether units.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toBody, List<Shape> into);

    /// <summary>Call when geometry changes: the fixtures are rebuilt at once.</summary>
    private protected void ShapeChanged()
    {
        if (InWorld && GameObject is not null) Engine.Physics.RebuildCollider(this);
    }

    private void SurfaceChanged()
    {
        foreach (var f in Fixtures)
        {
            f.Friction = Friction;
            f.Restitution = Bounciness;
        }
    }

    private protected static nkast.Aether.Physics2D.Common.Vector2 Map(in Matrix3x2 m, Vector2 local) =>
        PhysicsUnits.ToAether(Vector2.Transform(local, m));

    /// <summary>Lengths of the matrix's axes: the (unsigned) scale it applies.</summary>
    private protected static Vector2 AxisScale(in Matrix3x2 m) =>
        new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    private protected static void AddPolygon(List<Shape> into, nkast.Aether.Physics2D.Common.Vertices verts)
    {
        if (verts.Count < 3 || MathF.Abs(verts.GetSignedArea()) < 1e-7f) return;
        verts.ForceCounterClockWise();
        Inset(verts, nkast.Aether.Physics2D.Settings.PolygonRadius);
        into.Add(new PolygonShape(verts, 1f));
    }

    /// <summary>
    /// Moves every edge of a convex CCW polygon inwards by <paramref name="skin"/>. Aether collides
    /// polygons on a skin around their corners; without the inset a box would rest that far above
    /// the floor and report a larger size. Polygons too thin for the inset keep their outline.
    /// </summary>
    private static void Inset(nkast.Aether.Physics2D.Common.Vertices v, float skin)
    {
        int n = v.Count;
        Span<nkast.Aether.Physics2D.Common.Vector2> moved = stackalloc nkast.Aether.Physics2D.Common.Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = v[(i + n - 1) % n];
            var cur = v[i];
            var next = v[(i + 1) % n];
            var n1 = EdgeNormal(prev, cur);
            var n2 = EdgeNormal(cur, next);
            float d = 1f + n1.X * n2.X + n1.Y * n2.Y;
            if (d < 0.1f) return;
            // Offset of the corner where both inset edges meet.
            moved[i] = cur - (n1 + n2) * (skin / d);
        }
        // Reject an inset that flips or collapses the polygon (thinner than twice the skin).
        float area = 0f;
        for (int i = 0; i < n; i++)
        {
            var a = moved[i];
            var b = moved[(i + 1) % n];
            area += a.X * b.Y - a.Y * b.X;
        }
        if (area * 0.5f < v.GetSignedArea() * 0.25f) return;
        for (int i = 0; i < n; i++) v[i] = moved[i];
    }

    private static nkast.Aether.Physics2D.Common.Vector2 EdgeNormal(nkast.Aether.Physics2D.Common.Vector2 a, nkast.Aether.Physics2D.Common.Vector2 b)
    {
        var e = b - a;
        float len = MathF.Sqrt(e.X * e.X + e.Y * e.Y);
        return len > 1e-9f ? new nkast.Aether.Physics2D.Common.Vector2(e.Y / len, -e.X / len) : default;
    }
}
