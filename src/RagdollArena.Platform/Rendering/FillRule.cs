namespace RagdollArena.Platform.Rendering;

/// <summary>Which points a self-overlapping polygon covers.</summary>
public enum FillRule
{
    /// <summary>A point is inside when a ray from it crosses the outline an odd number of times (overlaps cut holes).</summary>
    EvenOdd,

    /// <summary>A point is inside when the outline winds around it at all (overlaps stay filled).</summary>
    NonZero,
}
