using System.Numerics;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// Draws a sprite at its object's world matrix: the sprite's pivot on the object's position,
/// rotated and scaled with it, so a negative scale mirrors it. <see cref="FlipX"/> and
/// <see cref="FlipY"/> mirror the picture about the pivot without touching the transform.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Material? ownMaterial;

    /// <summary>The picture to draw; nothing is drawn while null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the picture (and the material colour).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left-right about the pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture upside down about the pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>
    /// The material this renderer shares with others (may be null: white, no texture override).
    /// Setting it drops the renderer's own material instance.
    /// </summary>
    public Material? SharedMaterial
    {
        get => ownMaterial ?? sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownMaterial = null;
        }
    }
    private Material? sharedMaterial;

    /// <summary>
    /// This renderer's own material: on first read a copy of the shared one (or a new white one)
    /// is made, so changing it never affects other renderers. Setting it installs the given
    /// instance as the renderer's own.
    /// </summary>
    public Material Material
    {
        get => ownMaterial ??= sharedMaterial?.Clone() ?? new Material();
        set => ownMaterial = value ?? throw new ArgumentNullException(nameof(value), "Set SharedMaterial = null to draw without a material.");
    }

    /// <summary>True once the renderer has its own material instance.</summary>
    public bool HasOwnMaterial => ownMaterial is not null;

    /// <summary>The texture drawn: the material's main texture when set, else the sprite's texture.</summary>
    public Texture2D? DrawnTexture => SharedMaterial?.MainTexture ?? Sprite?.Texture;

    /// <summary>The sprite's world size under the object's scale (absolute values), or zero without a sprite.</summary>
    public Vector2 WorldSize
    {
        get
        {
            if (Sprite is null) return Vector2.Zero;
            var s = Transform.LossyScale;
            return Sprite.Size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>
    /// Computes what to draw this frame. False when there is nothing to draw (no sprite, or a
    /// fully transparent tint). Allocation-free.
    /// </summary>
    public bool TryGetQuad(out SpriteQuad quad)
    {
        var sprite = Sprite;
        var material = SharedMaterial;
        var tint = material is null ? Color : Color * material.Color;
        if (sprite is null || tint.A <= 0f)
        {
            quad = default;
            return false;
        }
        var texture = material?.MainTexture ?? sprite.Texture;
        var b = sprite.LocalBounds;
        float x0 = b.X, x1 = b.XMax, y0 = b.Y, y1 = b.YMax;
        // Flipping mirrors about the pivot (the local origin): negate the corner coordinates.
        if (FlipX) { x0 = -x0; x1 = -x1; }
        if (FlipY) { y0 = -y0; y1 = -y1; }
        var m = Transform.LocalToWorldMatrix;
        // Texture coordinates of the sprite rectangle, in the drawn texture's own size.
        var uvMin = new Vector2(sprite.Rect.X / texture.Width, sprite.Rect.Y / texture.Height);
        var uvMax = new Vector2(sprite.Rect.XMax / texture.Width, sprite.Rect.YMax / texture.Height);
        if (material is not null)
        {
            uvMin = uvMin * material.TextureScale + material.TextureOffset;
            uvMax = uvMax * material.TextureScale + material.TextureOffset;
        }
        quad = new SpriteQuad(texture,
            Vector2.Transform(new Vector2(x0, y0), m),
            Vector2.Transform(new Vector2(x1, y0), m),
            Vector2.Transform(new Vector2(x1, y1), m),
            Vector2.Transform(new Vector2(x0, y1), m),
            uvMin, uvMax, tint);
        return true;
    }
}
