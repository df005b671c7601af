using System.Numerics;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// Drawing settings shared by renderers: a tint, an optional main texture and a texture offset and
/// scale. Several renderers may share one material; <see cref="SpriteRenderer.Material"/> gives a
/// renderer its own copy on first use.
/// </summary>
public sealed class Material
{
    /// <summary>Creates a white material without a texture.</summary>
    public Material(string name = "Material") => Name = name;

    /// <summary>Free text for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>Tint multiplied with the renderer's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// When set, a sprite renderer draws this texture in place of its sprite's texture, with the
    /// sprite's rectangle (how a private texture copy shows up without a new sprite).
    /// </summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>Added to the texture coordinates (0-1 units, v up): scrolls the picture; use a repeating texture to tile.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Multiplies the texture coordinates before the offset.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>A copy with the same settings (the texture itself is shared, not copied).</summary>
    public Material Clone() => new(Name) { Color = Color, MainTexture = MainTexture, TextureOffset = TextureOffset, TextureScale = TextureScale };

    /// <inheritdoc/>
    public override string ToString() => $"Material '{Name}'";
}
