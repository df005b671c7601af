using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Showcase;

/// <summary>Casts a ray every frame and draws it as a line from its origin to the nearest hit, with a marker there.</summary>
public sealed class ShowcaseRay : Component
{
    private LineRenderer? line;
    private Transform? marker;

    /// <summary>Where the ray starts (world).</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>Unit direction of the ray.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>Longest distance the ray looks.</summary>
    public float MaxDistance { get; set; } = 30f;

    /// <summary>The last cast's result.</summary>
    public RaycastHit2D LastHit { get; private set; }

    /// <summary>Where the drawn line ends: the hit point, or the end of the ray's reach.</summary>
    public Vector2 End { get; private set; }

    internal void Setup(Vector2 origin, Vector2 direction, LineRenderer lineRenderer, Transform hitMarker)
    {
        Origin = origin;
        Direction = Vector2.Normalize(direction);
        line = lineRenderer;
        marker = hitMarker;
    }

    /// <summary>Casts now and moves the line and the marker.</summary>
    public void Cast()
    {
        var hit = Engine.Physics.Raycast(Origin, Direction, MaxDistance);
        LastHit = hit;
        End = hit.Hit ? hit.Point : Origin + Direction * MaxDistance;
        if (line is not null)
        {
            line.SetPosition(0, Origin);
            line.SetPosition(1, End);
        }
        if (marker is not null) marker.Position = End;
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => Cast();
}
