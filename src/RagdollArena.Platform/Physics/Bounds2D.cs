using System.Numerics;

namespace RagdollArena.Platform.Physics;

/// <summary>An axis-aligned box in world game units.</summary>
public readonly struct Bounds2D
{
    /// <summary>Creates a box from its corners.</summary>
    public Bounds2D(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Lower-left corner.</summary>
    public Vector2 Min { get; }

    /// <summary>Upper-right corner.</summary>
    public Vector2 Max { get; }

    /// <summary>Middle of the box.</summary>
    public Vector2 Center => (Min + Max) * 0.5f;

    /// <summary>Width and height.</summary>
    public Vector2 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector2 Extents => (Max - Min) * 0.5f;

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <inheritdoc/>
    public override string ToString() => $"Bounds2D({Min} .. {Max})";
}
