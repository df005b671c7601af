using RagdollArena.Platform.Rendering;

namespace RagdollArena.Fighters;

/// <summary>The private texture copy that wound painting writes into.</summary>
internal static class TextureCopy
{
    /// <summary>Same size, point filtering, clamped wrapping, every pixel copied row by row from the bottom; applied.</summary>
    public static Texture2D Copy(Texture2D source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var copy = new Texture2D(source.Width, source.Height, source.Name + " (wounds)")
        {
            FilterMode = FilterMode.Point,
            WrapMode = WrapMode.Clamp,
        };
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
                copy.SetPixel32(x, y, source.GetPixel32(x, y));
        copy.Apply();
        return copy;
    }
}
