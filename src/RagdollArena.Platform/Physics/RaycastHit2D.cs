using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Physics;

/// <summary>Result of a cast. A default value means "no hit"; it converts to false.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction, Vector2 centroid)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
        Centroid = centroid;
    }

    /// <summary>The collider hit, or null when nothing was hit.</summary>
    public Collider2D? Collider { get; }

    /// <summary>World point on the hit collider's surface.</summary>
    public Vector2 Point { get; }

    /// <summary>Surface normal at the hit, pointing back towards the caster.</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance travelled from the origin to the hit, in game units.</summary>
    public float Distance { get; }

    /// <summary>Distance as a fraction (0-1) of the cast length.</summary>
    public float Fraction { get; }

    /// <summary>For a circle cast, the circle's centre at the hit; for a ray, the hit point.</summary>
    public Vector2 Centroid { get; }

    /// <summary>True when something was hit.</summary>
    public bool Hit => Collider is not null;

    /// <summary>The hit collider's attached rigid body, or null.</summary>
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The hit collider's transform, or null.</summary>
    public Transform? Transform => Collider?.Transform;

    /// <summary>True when something was hit.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;

    /// <inheritdoc/>
    public override string ToString() => Hit ? $"Hit {Collider} at {Point} (distance {Distance})" : "No hit";
}
