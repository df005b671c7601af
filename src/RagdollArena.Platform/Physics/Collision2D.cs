using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// A collision-enter event as seen by one side. The engine reuses these objects: read what you need
/// inside <c>OnCollisionEnter2D</c> and do not keep the instance.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] points = new ContactPoint2D[2];
    private int pointCount;

    internal Collision2D() { }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiving side's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The other side's rigid body, or null for a body-less collider.</summary>
    public Rigidbody2D? Rigidbody { get; private set; }

    /// <summary>The other side's object: its rigid body's object, else the collider's object.</summary>
    public GameObject GameObject => Rigidbody is not null ? Rigidbody.GameObject : Collider.GameObject;

    /// <summary>The other side's transform (of <see cref="GameObject"/>).</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Velocity of the other side relative to the receiving side at the first contact point, in game units/s.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Number of contact points (1 or 2).</summary>
    public int ContactCount => pointCount;

    /// <summary>The contact points, valid during the callback.</summary>
    public ReadOnlySpan<ContactPoint2D> Contacts => new(points, 0, pointCount);

    /// <summary>One contact point; index 0 always exists.</summary>
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)pointCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"This collision has {pointCount} contact point(s); ask for an index below ContactCount.");
        return points[index];
    }

    internal void Set(Collider2D other, Collider2D own, Vector2 relativeVelocity, Vector2 normal, Vector2 p0, Vector2 p1, int count)
    {
        Collider = other;
        OtherCollider = own;
        Rigidbody = other.AttachedRigidbodyInternal;
        RelativeVelocity = relativeVelocity;
        pointCount = Math.Clamp(count, 1, 2);
        points[0] = new ContactPoint2D(p0, normal);
        points[1] = new ContactPoint2D(p1, normal);
    }
}
