using System.Numerics;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// A polyline of two or more points with a width and a colour that both run from the first point
/// to the last. Points are world positions when <see cref="UseWorldSpace"/> is set, else local to
/// the object's transform. Widths are in world units and do not follow the transform's scale.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector2> points = new() { Vector2.Zero, Vector2.Zero };

    /// <summary>Number of points; setting it keeps the first points and adds (0, 0) points at the end.</summary>
    public int PositionCount
    {
        get => points.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "A line needs 0 or more points.");
            if (value < points.Count) points.RemoveRange(value, points.Count - value);
            while (points.Count < value) points.Add(Vector2.Zero);
        }
    }

    /// <summary>Width at the first point, world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point, world units.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths (reads the start width).</summary>
    public float Width
    {
        get => StartWidth;
        set { StartWidth = value; EndWidth = value; }
    }

    /// <summary>Colour at the first point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the last point.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both colours (reads the start colour).</summary>
    public Color Color
    {
        get => StartColor;
        set { StartColor = value; EndColor = value; }
    }

    /// <summary>Points are world positions (true) or local to the transform (false).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Sets one point (as given: world or local, see <see cref="UseWorldSpace"/>).</summary>
    public void SetPosition(int index, Vector2 position)
    {
        CheckIndex(index);
        points[index] = position;
    }

    /// <summary>Sets one point from a 3D position; z is dropped.</summary>
    public void SetPosition(int index, Vector3 position) => SetPosition(index, new Vector2(position.X, position.Y));

    /// <summary>One point as stored.</summary>
    public Vector2 GetPosition(int index)
    {
        CheckIndex(index);
        return points[index];
    }

    /// <summary>Replaces all points.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        points.Clear();
        foreach (var p in positions) points.Add(p);
    }

    /// <summary>One point in world space (the backend's read).</summary>
    public Vector2 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>Width at a fraction 0-1 of the way from the first point to the last (by point index).</summary>
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f);

    /// <summary>Colour at a fraction 0-1 of the way from the first point to the last (by point index).</summary>
    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)points.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"The line has {points.Count} points; raise PositionCount before setting point {index}.");
    }
}
