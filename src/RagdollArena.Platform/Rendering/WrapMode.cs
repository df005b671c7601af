namespace RagdollArena.Platform.Rendering;

/// <summary>What a read outside the texture returns (and how the backend samples beyond the edge).</summary>
public enum WrapMode
{
    /// <summary>The nearest edge pixel.</summary>
    Clamp,

    /// <summary>The texture tiles: coordinates wrap around modulo the size.</summary>
    Repeat,
}
