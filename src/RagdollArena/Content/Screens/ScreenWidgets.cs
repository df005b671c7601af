using System.Numerics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.UI;

namespace RagdollArena.Content.Screens;

/// <summary>Builds the screens' elements (plain objects, images, labels and painted buttons) under a parent.</summary>
public static class ScreenWidgets
{
    /// <summary>An empty element stretched over its parent.</summary>
    public static GameObject Group(GameObject parent, string name)
    {
        var obj = new GameObject(parent.Engine, name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }

    /// <summary>An image placed at a point anchor of its parent.</summary>
    public static UiImage Image(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, object? picture, Vector4? colour = null, bool catchesPointer = false)
    {
        var obj = new GameObject(parent.Engine, name);
        obj.Transform.SetParent(parent.Transform, false);
        var image = obj.AddComponent<UiImage>();
        image.Rect.Place(anchor, size, position);
        image.Texture = picture;
        image.Color = colour ?? Vector4.One;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>An image stretched over its parent.</summary>
    public static UiImage Fill(GameObject parent, string name, object? picture, Vector4? colour = null, bool catchesPointer = false)
    {
        var image = Image(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, picture, colour, catchesPointer);
        image.Rect.Stretch();
        return image;
    }

    /// <summary>A label placed at a point anchor of its parent.</summary>
    public static UiLabel Label(GameObject parent, string name, string text, float fontSize, bool bold, Vector4 colour,
        Vector2 anchor, Vector2 size, Vector2 position, UiTextAlignment alignment = UiTextAlignment.MiddleCenter)
    {
        var obj = new GameObject(parent.Engine, name);
        obj.Transform.SetParent(parent.Transform, false);
        var label = obj.AddComponent<UiLabel>();
        label.Rect.Place(anchor, size, position);
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = colour;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// A title with a soft dark drop behind it, so that white text reads on the light sky.
    /// Returns the front label.
    /// </summary>
    public static UiLabel ShadowedLabel(GameObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 size, Vector2 position,
        UiTextAlignment alignment = UiTextAlignment.MiddleCenter)
    {
        Label(parent, name + " shadow", text, fontSize, true, new Vector4(0.137f, 0.149f, 0.18f, 0.55f), anchor, size, position + new Vector2(2f, -3f), alignment);
        return Label(parent, name, text, fontSize, true, ScreenPalette.TextOnDark, anchor, size, position, alignment);
    }

    /// <summary>
    /// A painted button with a caption: the face in <paramref name="colour"/> with its four looks,
    /// the caption in dark or white text, <paramref name="onClick"/> run on a click.
    /// </summary>
    public static UiButton Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2Int size, Vector2 position,
        Color colour, Action onClick, float fontSize = ScreenType.Button, bool darkText = true)
    {
        var image = Image(parent, name, anchor, new Vector2(size.X, size.Y), position, null, catchesPointer: true);
        var button = image.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var captionLabel = Label(image.GameObject, "caption", caption, fontSize, true, darkText ? ScreenPalette.TextOnLight : ScreenPalette.TextOnDark,
            new Vector2(0.5f, 0.5f), new Vector2(size.X - 16, size.Y - ScreenArt.ShadowDepth), new Vector2(0f, ScreenArt.ShadowDepth / 2f));
        Dress(button, image, captionLabel.Rect, size, colour);
        return button;
    }

    /// <summary>
    /// Paints a button's four state faces in one colour on its image, and lets its caption or icon
    /// sink with the face while it is held.
    /// </summary>
    public static ButtonLook Dress(UiButton button, UiImage face, UiRect content, Vector2Int size, Color colour)
    {
        var look = face.GameObject.AddComponent<ButtonLook>();
        look.button = button;
        look.image = face;
        look.content = content;
        look.pressDepth = ScreenArt.PressDepth;
        look.SetFaces(
            ScreenArt.ButtonFace(size.X, size.Y, colour, UiButtonState.Normal),
            ScreenArt.ButtonFace(size.X, size.Y, colour, UiButtonState.Highlighted),
            ScreenArt.ButtonFace(size.X, size.Y, colour, UiButtonState.Pressed),
            ScreenArt.ButtonFace(size.X, size.Y, colour, UiButtonState.Disabled));
        return look;
    }
}
