using System.Numerics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.UI;
using static RagdollArena.Content.Screens.ScreenPalette;

namespace RagdollArena.Content.Screens;

/// <summary>
/// The arena panel's compound elements, built from the screens' widgets: painted buttons with a
/// glyph or icon beside the caption, slate chips and pills.
/// </summary>
public static class PanelWidgets
{
    /// <summary>
    /// A painted button of <paramref name="colour"/> with its four looks, a picture and an optional
    /// caption beside it; the picture and caption sink together while the button is held.
    /// <paramref name="under"/> adds elements drawn over the face but under the picture and caption.
    /// </summary>
    public static UiButton Button(GameObject parent, string name, Vector2 anchor, Vector2Int size, Vector2 position, Color colour,
        object? picture, float pictureSize, string caption, float fontSize, Action? onClick, bool darkText = false, Action<GameObject>? under = null)
    {
        var face = ScreenWidgets.Image(parent, name, anchor, new Vector2(size.X, size.Y), position, null, catchesPointer: true);
        var button = face.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = face;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        under?.Invoke(face.GameObject);
        // The content group carries picture and caption, centred on the face above its shadow.
        var content = ScreenWidgets.Group(face.GameObject, "content");
        var contentRect = content.GetComponent<UiRect>()!;
        contentRect.Place(new Vector2(0.5f, 0.5f), new Vector2(size.X, size.Y - ScreenArt.ShadowDepth), new Vector2(0f, ScreenArt.ShadowDepth / 2f));
        float captionWidth = caption.Length == 0 ? 0f : caption.Length * fontSize * 0.62f;
        float gap = picture is not null && caption.Length > 0 ? 8f : 0f;
        float total = (picture is null ? 0f : pictureSize) + gap + captionWidth;
        float x = -total / 2f;
        if (picture is not null)
        {
            ScreenWidgets.Image(content, "picture", new Vector2(0.5f, 0.5f), new Vector2(pictureSize, pictureSize), new Vector2(x + pictureSize / 2f, 0f), picture,
                darkText ? TextOnLight : TextOnDark);
            x += pictureSize + gap;
        }
        if (caption.Length > 0)
            ScreenWidgets.Label(content, "caption", caption, fontSize, true, darkText ? TextOnLight : TextOnDark, new Vector2(0.5f, 0.5f),
                new Vector2(captionWidth + 12f, size.Y - 8f), new Vector2(x + captionWidth / 2f, 0f));
        ScreenWidgets.Dress(button, face, contentRect, size, colour);
        return button;
    }

    /// <summary>A slate chip (a rounded panel that catches the pointer, so the field under it is not touched).</summary>
    public static UiImage Chip(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var chip = ScreenWidgets.Image(parent, name, anchor, size, position, ScreenArt.Panel((int)size.X, (int)size.Y, 12f),
            ToVector(Slate.WithAlpha(PanelAlpha)), catchesPointer: true);
        return chip;
    }

    /// <summary>
    /// A slate pill of any width: two round ends and a straight middle, so that it stretches with
    /// its text without bending the ends. The returned element is the pill's frame; it does not
    /// catch the pointer.
    /// </summary>
    public static UiRect Pill(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color colour)
    {
        var root = new GameObject(parent.Engine, name);
        root.Transform.SetParent(parent.Transform, false);
        var rect = root.AddComponent<UiRect>().Place(anchor, size, position);
        int h = (int)size.Y;
        var tint = ToVector(colour);
        var left = ScreenWidgets.Image(root, "left", new Vector2(0f, 0.5f), new Vector2(h, h), new Vector2(h / 2f, 0f), ScreenArt.Panel(h, h, h / 2f), tint);
        left.UvScale = new Vector2(0.5f, 1f);
        left.Rect.SizeDelta = new Vector2(h / 2f, h);
        left.Rect.AnchoredPosition = new Vector2(h / 4f, 0f);
        var right = ScreenWidgets.Image(root, "right", new Vector2(1f, 0.5f), new Vector2(h / 2f, h), new Vector2(-h / 4f, 0f), ScreenArt.Panel(h, h, h / 2f), tint);
        right.UvScale = new Vector2(0.5f, 1f);
        right.UvOffset = new Vector2(0.5f, 0f);
        var middle = ScreenWidgets.Image(root, "middle", Vector2.Zero, Vector2.Zero, Vector2.Zero, null, tint);
        middle.Rect.AnchorMin = Vector2.Zero;
        middle.Rect.AnchorMax = Vector2.One;
        middle.Rect.SizeDelta = new Vector2(-h + 0.5f, 0f);
        return rect;
    }
}
