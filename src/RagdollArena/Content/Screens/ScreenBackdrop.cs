using System.Numerics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Content.Screens;

/// <summary>The sky and hills behind the menus and loading screens, stretched to any window shape.</summary>
public static class ScreenBackdrop
{
    /// <summary>Height of the hills band in canvas units.</summary>
    public const float HillsHeight = 200f;

    /// <summary>Adds the backdrop under <paramref name="parent"/>, darkened by <paramref name="brightness"/> (1 = as painted).</summary>
    public static GameObject Build(GameObject parent, float brightness = 1f)
    {
        var tint = new Vector4(brightness, brightness, brightness, 1f);
        var group = ScreenWidgets.Group(parent, "Backdrop");
        ScreenWidgets.Fill(group, "Sky", ScreenArt.Sky(), tint);
        var hills = ScreenWidgets.Image(group, "Hills", Vector2.Zero, Vector2.Zero, Vector2.Zero, ScreenArt.Hills(), tint);
        hills.Rect.AnchorMin = Vector2.Zero;
        hills.Rect.AnchorMax = new Vector2(1f, 0f);
        hills.Rect.Pivot = new Vector2(0.5f, 0f);
        hills.Rect.SizeDelta = new Vector2(0f, HillsHeight);
        hills.Rect.AnchoredPosition = Vector2.Zero;
        return group;
    }

    /// <summary>A blue fighter on the left and a red one on the right, facing each other, standing on the hills.</summary>
    public static void AddFighters(GameObject parent, float brightness = 1f, float height = 170f, float inset = 150f)
    {
        var tint = new Vector4(brightness, brightness, brightness, 1f);
        var size = new Vector2(height * 120f / 220f, height);
        ScreenWidgets.Image(parent, "Blue fighter", Vector2.Zero, size, new Vector2(inset, 28f + height / 2f), ScreenArt.Fighter(ScreenPalette.TeamBlue), tint);
        var red = ScreenWidgets.Image(parent, "Red fighter", new Vector2(1f, 0f), size, new Vector2(-inset, 28f + height / 2f), ScreenArt.Fighter(ScreenPalette.TeamRed), tint);
        red.Transform.LocalScale = new Vector2(-1f, 1f);
    }
}
