using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.UI;

/// <summary>
/// Something the backend draws on a canvas (an image or a label). Adding one also gives its object a
/// <see cref="UiRect"/> when it has none. Colours are RGBA 0-1 in a <see cref="Vector4"/>.
/// A graphic is drawn and hit only while it is enabled and its object is active in the hierarchy.
/// </summary>
public abstract class UiGraphic : Component
{
    /// <summary>Tint (RGBA 0-1); white by default.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>When true the graphic catches the pointer: it blocks what lies below and counts for pointer-over-UI tests.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplier set by a button from its visual state (white when no button drives it).</summary>
    public Vector4 StateTint { get; internal set; } = Vector4.One;

    /// <summary>The element's layout.</summary>
    public UiRect Rect => GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (GetComponent<UiRect>() is null) GameObject.AddComponent<UiRect>();
    }
}
