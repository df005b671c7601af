using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Screens;

/// <summary>The screens' one palette, shared with the arena's sky, grass and team colours.</summary>
public static class ScreenPalette
{
    public static readonly Color SkyTop = Color.FromHex("#8CC3EE");
    public static readonly Color SkyBottom = Color.FromHex("#DCEBF7");
    public static readonly Color Grass = Color.FromHex("#5FA83C");
    public static readonly Color Earth = Color.FromHex("#7A5234");
    public static readonly Color ActionOrange = Color.FromHex("#F5A623");
    public static readonly Color ActionPressed = Color.FromHex("#D98A12");
    public static readonly Color ActionHover = Color.FromHex("#FFBE4D");
    public static readonly Color TeamBlue = Color.FromHex("#2F6FD6");
    public static readonly Color TeamRed = Color.FromHex("#D6392F");
    public static readonly Color Coin = Color.FromHex("#FFC83D");
    public static readonly Color CoinRim = Color.FromHex("#B07A00");
    public static readonly Color Slate = Color.FromHex("#2A3040");
    public static readonly Color Outline = Color.FromHex("#23262E");
    public static readonly Color TextDark = Color.FromHex("#1C1F26");

    /// <summary>Opacity of slate panels.</summary>
    public const float PanelAlpha = 0.88f;

    /// <summary>Shadow opacity under pressable things.</summary>
    public const float ShadowAlpha = 0.35f;

    /// <summary>White text on dark.</summary>
    public static readonly Vector4 TextOnDark = Vector4.One;

    /// <summary>Dark text on light.</summary>
    public static readonly Vector4 TextOnLight = ToVector(TextDark);

    /// <summary>A palette colour as a UI tint.</summary>
    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The disabled look of a colour: 45 % of its saturation at 60 % opacity.</summary>
    public static Color Disabled(Color c)
    {
        float grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        const float s = 0.45f;
        return new Color(grey + (c.R - grey) * s, grey + (c.G - grey) * s, grey + (c.B - grey) * s, c.A * 0.6f);
    }
}
