using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.UI;
using static RagdollArena.Content.Screens.ScreenPalette;

namespace RagdollArena.Content.Screens;

/// <summary>
/// The screens' pictures, painted by code once per process: button faces in their four looks,
/// cards, the fill bar, spinner, padlock, the title fighters and the sky. Pictures are painted at
/// twice the reference size so that they stay sharp on large windows.
/// </summary>
public static class ScreenArt
{
    /// <summary>Texture pixels per canvas unit.</summary>
    public const int Detail = 2;

    /// <summary>Drop shadow depth under a pressable thing, in canvas units.</summary>
    public const int ShadowDepth = 4;

    /// <summary>How far a pressed face sinks, in canvas units.</summary>
    public const int PressDepth = 2;

    /// <summary>
    /// A button face of <paramref name="w"/> × <paramref name="h"/> canvas units in one of its looks: the
    /// face in <paramref name="colour"/> (hover lighter, pressed darker and 2 units lower with a
    /// shorter shadow, disabled greyed), a dark outline, a highlight band on the upper third and a
    /// soft shadow below. The face leaves <see cref="ShadowDepth"/> units at the bottom for the shadow.
    /// </summary>
    public static Sprite ButtonFace(int w, int h, Color colour, UiButtonState look, float radius = 12f) =>
        ContentCache.Get(("screen button", w, h, colour, look, radius), () =>
        {
            var face = look switch
            {
                UiButtonState.Highlighted => colour.Lighter(0.22f),
                UiButtonState.Pressed => colour.Shade(0.86f),
                UiButtonState.Disabled => Disabled(colour),
                _ => colour,
            };
            var outline = look == UiButtonState.Disabled ? Disabled(Outline) : Outline;
            int sink = look == UiButtonState.Pressed ? PressDepth : 0;
            int k = Detail;
            var p = Painter.ForNewTexture(w * k, h * k, "Button");
            float x = 1.5f * k, width = (w - 3f) * k;
            float faceBottom = (ShadowDepth - sink + 1f) * k, faceHeight = (h - ShadowDepth - 2f) * k;
            float r = radius * k;
            if (look != UiButtonState.Disabled)
                p.Fill(Shape.RoundedRect(x, k, width, faceHeight, r), new Color(0f, 0f, 0f, ShadowAlpha));
            p.FillOutlined(Shape.RoundedRect(x, faceBottom, width, faceHeight, r), face, outline, 3f * k);
            // The highlight band: the upper third, inside the outline.
            float band = faceHeight / 3f;
            p.Fill(Shape.RoundedRect(x + 4f * k, faceBottom + faceHeight - band - 3f * k, width - 8f * k, band, MathF.Max(2f, r - 4f * k)),
                new Color(1f, 1f, 1f, look == UiButtonState.Disabled ? 0.12f : 0.28f));
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Button");
        });

    /// <summary>A flat rounded panel, used tinted: white fill, so the image colour gives its colour.</summary>
    public static Sprite Panel(int w, int h, float radius, float outline = 0f) =>
        ContentCache.Get(("screen panel", w, h, radius, outline), () =>
        {
            int k = Detail;
            var p = Painter.ForNewTexture(w * k, h * k, "Panel");
            var shape = Shape.RoundedRect(1, 1, w * k - 2, h * k - 2, radius * k);
            if (outline > 0f) p.FillOutlined(shape, Color.White, new Color(0.55f, 0.58f, 0.64f, 1f), outline * k);
            else p.Fill(shape, Color.White);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Panel");
        });

    /// <summary>A rounded ring (for highlights around a card), white so that it can be tinted.</summary>
    public static Sprite Ring(int w, int h, float radius, float width) =>
        ContentCache.Get(("screen ring", w, h, radius, width), () =>
        {
            int k = Detail;
            var p = Painter.ForNewTexture(w * k, h * k, "Ring");
            p.Stroke(Shape.RoundedRect(width * k / 2f + 1, width * k / 2f + 1, w * k - width * k - 2, h * k - width * k - 2, radius * k), width * k, Color.White);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Ring");
        });

    /// <summary>The fill bar's track: a dark rounded groove with a light rim.</summary>
    public static Sprite BarTrack(int w, int h) =>
        ContentCache.Get(("screen bar track", w, h), () =>
        {
            int k = Detail;
            var p = Painter.ForNewTexture(w * k, h * k, "Bar track");
            p.FillOutlined(Shape.RoundedRect(1, 1, w * k - 2, h * k - 2, h * k / 2f - 1), Slate.WithAlpha(0.9f), Outline, 3f * k);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Bar track");
        });

    /// <summary>The fill bar's filling: action orange with a gloss band, inset to sit inside the track.</summary>
    public static Sprite BarFill(int w, int h) =>
        ContentCache.Get(("screen bar fill", w, h), () =>
        {
            int k = Detail;
            var p = Painter.ForNewTexture(w * k, h * k, "Bar fill");
            float inset = 4f * k;
            var shape = Shape.RoundedRect(inset, inset, w * k - 2 * inset, h * k - 2 * inset, h * k / 2f - inset);
            p.Fill(shape, Brush.Vertical(inset, ActionPressed, h * k - inset, ActionHover));
            p.Fill(Shape.RoundedRect(inset + 3 * k, h * k * 0.55f, w * k - 2 * inset - 6 * k, h * k * 0.18f, 2 * k), new Color(1f, 1f, 1f, 0.35f));
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Bar fill");
        });

    /// <summary>A spinner: eight dots round a ring, fading round the turn, white so it can be tinted.</summary>
    public static Sprite Spinner(int size) =>
        ContentCache.Get(("screen spinner", size), () =>
        {
            int k = Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Spinner");
            var centre = new Vector2(s / 2f);
            float ring = s * 0.36f;
            const int dots = 8;
            for (int i = 0; i < dots; i++)
            {
                // Dots grow brighter and bigger clockwise, so a clockwise turn reads as motion.
                float a = MathF.PI / 2f - i * MathF.Tau / dots;
                float t = 1f - i / (float)dots;
                var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * ring;
                p.FillOutlined(Shape.Circle(at, s * (0.06f + 0.05f * t)), new Color(1f, 1f, 1f, 0.25f + 0.75f * t), Outline.WithAlpha(0.6f * t), k);
            }
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Spinner");
        });

    /// <summary>A padlock badge: gold body with a dark outline and a steel shackle.</summary>
    public static Sprite Padlock(int size) =>
        ContentCache.Get(("screen padlock", size), () =>
        {
            int k = Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Padlock");
            var steel = Color.FromHex("#C9D1DC");
            float bodyW = s * 0.72f, bodyH = s * 0.5f, bx = (s - bodyW) / 2f, by = s * 0.06f;
            p.Stroke(Shape.Capsule(new Vector2(s * 0.5f, by + bodyH), new Vector2(s * 0.5f, s * 0.72f), s * 0.2f), s * 0.1f + 2 * k, Outline);
            p.Stroke(Shape.Capsule(new Vector2(s * 0.5f, by + bodyH), new Vector2(s * 0.5f, s * 0.72f), s * 0.2f), s * 0.1f, steel);
            p.FillOutlined(Shape.RoundedRect(bx, by, bodyW, bodyH, s * 0.08f), Coin, Outline, 2f * k);
            p.Fill(Shape.Circle(new Vector2(s * 0.5f, by + bodyH * 0.58f), s * 0.07f), Outline);
            p.Fill(Shape.Rect(s * 0.5f - s * 0.025f, by + bodyH * 0.2f, s * 0.05f, bodyH * 0.35f), Outline);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Padlock");
        });

    /// <summary>A gold coin with its rim.</summary>
    public static Sprite CoinIcon(int size) =>
        ContentCache.Get(("screen coin", size), () =>
        {
            int k = Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Coin");
            var c = new Vector2(s / 2f);
            p.FillOutlined(Shape.Circle(c, s * 0.46f), CoinRim, Outline, 1.5f * k);
            p.Fill(Shape.Circle(c, s * 0.34f), Coin);
            p.Fill(Shape.Ellipse(c + new Vector2(-s * 0.08f, s * 0.1f), new Vector2(s * 0.12f, s * 0.07f), 30f), new Color(1f, 1f, 1f, 0.55f));
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Coin");
        });

    /// <summary>The sky behind the menus: a vertical gradient from sky blue to haze.</summary>
    public static Sprite Sky() =>
        ContentCache.Get("screen sky", () =>
        {
            var p = Painter.ForNewTexture(8, 256, "Sky");
            p.Fill(Shape.Rect(0, 0, 8, 256), Brush.Vertical(0, SkyBottom, 256, SkyTop));
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Sky");
        });

    /// <summary>Rolling hills with grass and earth along the bottom of the menus, 1280 × 220 units.</summary>
    public static Sprite Hills() =>
        ContentCache.Get("screen hills", () =>
        {
            const int w = 640, h = 110;
            var p = Painter.ForNewTexture(w, h, "Hills");
            var far = Color.FromHex("#A9CBE0");
            p.Fill(Shape.Ellipse(new Vector2(110, 40), new Vector2(190, 62)), far);
            p.Fill(Shape.Ellipse(new Vector2(420, 30), new Vector2(240, 70)), far);
            p.Fill(Shape.Ellipse(new Vector2(640, 45), new Vector2(150, 55)), far);
            var mid = Color.FromHex("#7DBA5A");
            p.Fill(Shape.Ellipse(new Vector2(250, 0), new Vector2(260, 58)), mid);
            p.Fill(Shape.Ellipse(new Vector2(560, -4), new Vector2(200, 52)), mid);
            p.Fill(Shape.Rect(0, 0, w, 26), Grass);
            p.Fill(Shape.Rect(0, 0, w, 10), Earth);
            p.Fill(Shape.Rect(0, 24, w, 2), Grass.Lighter(0.25f));
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Hills");
        });

    /// <summary>A standing fighter in the arena's outlined, flat-shaded style, facing right (mirror for left).</summary>
    public static Sprite Fighter(Color team) =>
        ContentCache.Get(("screen fighter", team), () =>
        {
            const int w = 120, h = 220;
            var p = Painter.ForNewTexture(w, h, "Fighter");
            var skin = Color.FromHex("#F2C9A0");
            var dark = team.Shade(0.72f);
            float o = 3f;
            // Back limbs first, a shade darker, then the body, front limbs and the head.
            p.FillOutlined(Shape.Capsule(new Vector2(52, 92), new Vector2(40, 14), 10), dark, Outline, o);
            p.FillOutlined(Shape.Capsule(new Vector2(52, 160), new Vector2(30, 112), 9), skin.Shade(0.85f), Outline, o);
            p.FillOutlined(Shape.Capsule(new Vector2(60, 90), new Vector2(60, 162), 20), team, Outline, o);
            p.FillOutlined(Shape.Capsule(new Vector2(66, 92), new Vector2(82, 14), 10), team, Outline, o);
            p.FillOutlined(Shape.Capsule(new Vector2(68, 160), new Vector2(96, 118), 9), skin, Outline, o);
            p.FillOutlined(Shape.Circle(new Vector2(62, 190), 24), skin, Outline, o);
            p.Fill(Shape.Circle(new Vector2(72, 194), 3.5f), Outline);
            p.Fill(Shape.RoundedRect(44, 120, 32, 10, 4), new Color(1f, 1f, 1f, 0.22f));
            return p.ToSprite(new Vector2(0.5f, 0f), 100f, "Fighter");
        });
}
