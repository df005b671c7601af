using System.Numerics;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// A picture cut from a texture: a rectangle in texture pixels (lower-left origin), a pivot and a
/// pixels-per-unit scale. Drawn, the sprite's rectangle spans <see cref="Size"/> world units, and
/// its pivot sits on the renderer object's position. Sprites are immutable; make a new one to change.
/// </summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>The texture the sprite is cut from.</summary>
    public Texture2D Texture { get; }

    /// <summary>The rectangle in texture pixels, (X, Y) its lower-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>The pivot as a fraction of the rectangle: (0, 0) lower left, (0.5, 0.5) centre, (1, 1) upper right.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Free text for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>The pivot in pixels from the rectangle's lower-left corner.</summary>
    public Vector2 PivotPixels => Pivot * Rect.Size;

    /// <summary>World size at scale 1: rectangle size divided by <see cref="PixelsPerUnit"/>.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>The drawn rectangle in the renderer's local space (world units, pivot at the origin).</summary>
    public Rect LocalBounds
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Lower-left texture coordinate of the rectangle (0-1, v up).</summary>
    public Vector2 UvMin => new(Rect.X / Texture.Width, Rect.Y / Texture.Height);

    /// <summary>Upper-right texture coordinate of the rectangle (0-1, v up).</summary>
    public Vector2 UvMax => new(Rect.XMax / Texture.Width, Rect.YMax / Texture.Height);

    /// <summary>
    /// Makes a sprite from a rectangle of a texture. The rectangle must lie inside the texture and
    /// have a positive size; pixels-per-unit must be above 0.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!(rect.Width > 0 && rect.Height > 0) || rect.X < 0 || rect.Y < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} is not inside texture '{texture.Name}' of {texture.Width} x {texture.Height}; cut the sprite from inside the texture.");
        if (!(pixelsPerUnit > 0f))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be above 0 (100 is the usual value).");
        return new Sprite(texture, rect, pivot, pixelsPerUnit, name ?? texture.Name);
    }

    /// <summary>Makes a sprite that covers the whole texture.</summary>
    public static Sprite Create(Texture2D texture, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Create(texture, new Rect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit, name);
    }

    /// <inheritdoc/>
    public override string ToString() => $"Sprite '{Name}' {Rect}";
}
