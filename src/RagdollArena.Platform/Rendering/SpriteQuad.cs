using System.Numerics;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// One sprite ready to draw: four world-space corners, each with its texture coordinate, a
/// texture and a tint. Corners are named by their texture corner: P00 takes <see cref="UvMin"/>,
/// P11 takes <see cref="UvMax"/>, P10 takes (UvMax.X, UvMin.Y), P01 takes (UvMin.X, UvMax.Y).
/// Texture coordinates are 0-1 with v UP (v = 0 is the texture's bottom row, the first row of
/// its buffer) and may leave 0-1 when a material offsets them (the texture's wrap mode applies).
/// A mirrored object or a flip reverses the winding: draw without back-face culling.
/// </summary>
public readonly struct SpriteQuad
{
    /// <summary>Creates a quad.</summary>
    public SpriteQuad(Texture2D texture, Vector2 p00, Vector2 p10, Vector2 p11, Vector2 p01, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        Texture = texture;
        P00 = p00;
        P10 = p10;
        P11 = p11;
        P01 = p01;
        UvMin = uvMin;
        UvMax = uvMax;
        Color = color;
    }

    /// <summary>The texture to sample (the material's main texture when set, else the sprite's).</summary>
    public Texture2D Texture { get; }

    /// <summary>World corner with texture coordinate (UvMin.X, UvMin.Y): the sprite's lower left when unflipped.</summary>
    public Vector2 P00 { get; }

    /// <summary>World corner with texture coordinate (UvMax.X, UvMin.Y).</summary>
    public Vector2 P10 { get; }

    /// <summary>World corner with texture coordinate (UvMax.X, UvMax.Y).</summary>
    public Vector2 P11 { get; }

    /// <summary>World corner with texture coordinate (UvMin.X, UvMax.Y).</summary>
    public Vector2 P01 { get; }

    /// <summary>Texture coordinate of <see cref="P00"/>.</summary>
    public Vector2 UvMin { get; }

    /// <summary>Texture coordinate of <see cref="P11"/>.</summary>
    public Vector2 UvMax { get; }

    /// <summary>Tint: renderer colour times material colour (straight alpha).</summary>
    public Color Color { get; }
}
