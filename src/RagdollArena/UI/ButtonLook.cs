using System.Numerics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>
/// Gives a button its painted looks: one picture per state (normal, hovered, pressed, disabled)
/// in place of a tint, and the caption sinks with the face while the button is held.
/// </summary>
public sealed class ButtonLook : Component
{
    private readonly object?[] faces = new object?[4];
    private Vector2 contentRest;
    private bool contentPlaced;

    /// <summary>The button whose state picks the picture.</summary>
    public UiButton? button;

    /// <summary>The image showing the face.</summary>
    public UiImage? image;

    /// <summary>The caption or icon that sinks with a pressed face.</summary>
    public UiRect? content;

    /// <summary>How far the content sinks while pressed, in canvas units.</summary>
    public float pressDepth = 2f;

    /// <summary>Sets the picture of each state; the button's own tints are turned off so the pictures show as painted.</summary>
    public void SetFaces(object normal, object hovered, object pressed, object disabled)
    {
        faces[(int)UiButtonState.Normal] = normal;
        faces[(int)UiButtonState.Highlighted] = hovered;
        faces[(int)UiButtonState.Pressed] = pressed;
        faces[(int)UiButtonState.Disabled] = disabled;
        if (button is not null)
            button.NormalColor = button.HighlightedColor = button.PressedColor = button.DisabledColor = Vector4.One;
        Refresh();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        // The layout is final once the scene has been built: the content's place now is its rest.
        if (content is not null) contentRest = content.AnchoredPosition;
        contentPlaced = content is not null;
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => Refresh();

    /// <summary>Shows the picture of the button's current state.</summary>
    public void Refresh()
    {
        if (button is null || image is null) return;
        var state = button.State;
        if (faces[(int)state] is { } face) image.Texture = face;
        if (content is null || !contentPlaced) return;
        content.AnchoredPosition = state == UiButtonState.Pressed ? contentRest - new Vector2(0f, pressDepth) : contentRest;
    }
}
