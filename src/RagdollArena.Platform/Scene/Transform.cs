using System.Numerics;

namespace RagdollArena.Platform.Scene;

/// <summary>
/// Placement of a scene object: position, rotation in degrees about the view axis and scale, relative
/// to the parent. The world matrix is parent × translate × rotate × scale. A negative scale mirrors
/// everything beneath it; mirroring is always expressed on x, so a mirrored parent turns its
/// children's rotations the other way.
/// </summary>
public sealed class Transform
{
    private static long moveCounter;
    private readonly List<Transform> children = new();
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;

    /// <summary>
    /// Stamp of the last move made by game code (not by physics) on this transform. Physics compares
    /// it along the parent chain to know which bodies were teleported.
    /// </summary>
    internal long MoveStamp { get; private set; }

    /// <summary>Position relative to the parent.</summary>
    public Vector2 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    /// <summary>Rotation in degrees relative to the parent (counter-clockwise positive).</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Touch(); }
    }

    /// <summary>Scale relative to the parent; a negative x mirrors the object.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    /// <summary>World position.</summary>
    public Vector2 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set { localPosition = Parent is null ? value : Parent.InverseTransformPoint(value); Touch(); }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + (Parent.IsMirrored ? -localRotation : localRotation);
        set { localRotation = WorldToLocalRotation(value); Touch(); }
    }

    /// <summary>World scale, signed so that the world matrix is translate × rotate(<see cref="Rotation"/>) × scale.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = LocalToWorldMatrix;
            float r = -Rotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            // Undo the rotation on the linear part; the diagonal is the scale.
            float sx = c * m.M11 - s * m.M12;
            float sy = s * m.M21 + c * m.M22;
            return new Vector2(sx, sy);
        }
    }

    /// <summary>True when the world matrix mirrors (negative determinant).</summary>
    public bool IsMirrored => LocalToWorldMatrix.GetDeterminant() < 0f;

    /// <summary>The local x axis in world space, normalised ("right").</summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>The local y axis in world space, normalised ("up").</summary>
    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            var local = LocalMatrix;
            return Parent is null ? local : local * Parent.LocalToWorldMatrix;
        }
    }

    /// <summary>This transform's own matrix relative to its parent.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(localPosition);

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>Maps a direction (no translation) from local to world space, keeping scale.</summary>
    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, LocalToWorldMatrix);

    /// <summary>The child at an index; throws with the valid range when out of range.</summary>
    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)children.Count)
            throw new ArgumentOutOfRangeException(nameof(index),
                $"'{GameObject.Name}' has {children.Count} children; ask for an index below that (check ChildCount first).");
        return children[index];
    }

    /// <summary>Direct child with the given object name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    /// <summary>The direct children in order (read-only view, no copy).</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// Re-parents this transform. With <paramref name="keepWorldPlacement"/> the world position,
    /// rotation and (as far as it can be expressed) scale stay; without it the local values stay.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        if (parent is not null)
        {
            // A child under a removed object is reached by no destruction path (scene loads remove roots).
            if (parent.GameObject.IsDestroyed)
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of '{parent.GameObject.Name}', which is destroyed; check the parent with Exists() first.");
            if (parent.GameObject.Engine != GameObject.Engine)
                throw new InvalidOperationException($"'{GameObject.Name}' and '{parent.GameObject.Name}' belong to different engines; parent objects of the same engine only.");
        }
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent!.GameObject.Name}'.");
        Vector2 worldPos = Position, worldScale = LossyScale;
        float worldRot = Rotation;
        bool wasActive = GameObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPlacement)
        {
            if (parent is null)
            {
                localPosition = worldPos; localRotation = worldRot; localScale = worldScale;
            }
            else
            {
                localPosition = parent.InverseTransformPoint(worldPos);
                localRotation = WorldToLocalRotation(worldRot);
                var ps = parent.LossyScale;
                localScale = new Vector2(
                    ps.X == 0 ? worldScale.X : worldScale.X / ps.X,
                    ps.Y == 0 ? worldScale.Y : worldScale.Y / ps.Y);
            }
        }
        Touch();
        GameObject.OnParentChanged(wasActive);
    }

    /// <summary>True when <paramref name="other"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Highest move stamp along the chain up to the root.</summary>
    internal long ChainMoveStamp()
    {
        long m = 0;
        for (var t = this; t is not null; t = t.Parent)
            if (t.MoveStamp > m) m = t.MoveStamp;
        return m;
    }

    /// <summary>Current value of the global move counter, for physics to remember when it synced.</summary>
    internal static long CurrentMoveStamp => Interlocked.Read(ref moveCounter);

    /// <summary>Placement written back by the physics step: no move stamp, so bodies are not teleported.</summary>
    internal void SetWorldPoseFromPhysics(Vector2 worldPosition, float worldRotation)
    {
        localPosition = Parent is null ? worldPosition : Parent.InverseTransformPoint(worldPosition);
        localRotation = WorldToLocalRotation(worldRotation);
    }

    internal void RemoveChildInternal(Transform child) => children.Remove(child);

    internal void DetachFromParentInternal()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private float WorldToLocalRotation(float world)
    {
        if (Parent is null) return world;
        float rel = world - Parent.Rotation;
        return Parent.IsMirrored ? -rel : rel;
    }

    private void Touch() => MoveStamp = Interlocked.Increment(ref moveCounter);
}
