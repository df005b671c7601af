using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Screens.ScreenPalette;

namespace RagdollArena.Content.Screens;

/// <summary>The popups' pictures: the card with its coloured title strip, and the small icons on their buttons.</summary>
public static class PopupArt
{
    /// <summary>Height of a card's title strip in canvas units.</summary>
    public const int StripHeight = 70;

    /// <summary>Corner radius of a card.</summary>
    public const float Radius = 18f;

    /// <summary>Depth of a card's drop shadow in canvas units; the picture is this much taller than the card.</summary>
    public const int ShadowDepth = 6;

    /// <summary>
    /// A popup card of <paramref name="w"/> × <paramref name="h"/> units: a slate body, the title strip
    /// in <paramref name="strip"/> across its top with a light gloss, a dark outline and a drop shadow
    /// under it (the picture is <see cref="ShadowDepth"/> units taller, the shadow at its bottom).
    /// </summary>
    public static Sprite Card(int w, int h, Color strip) =>
        ContentCache.Get(("popup card", w, h, strip), () =>
        {
            int k = ScreenArt.Detail;
            float r = Radius * k, pw = w * k, ph = (h + ShadowDepth) * k, s = ShadowDepth * k;
            var p = Painter.ForNewTexture((int)pw, (int)ph, "Popup card");
            p.Fill(Shape.RoundedRect(2 * k, 0, pw - 4 * k, ph - s, r), new Color(0f, 0f, 0f, ShadowAlpha));
            var card = Shape.RoundedRect(1.5f * k, s, pw - 3 * k, ph - s - 1.5f * k, r);
            p.Fill(card, strip);
            // The body below the strip, square along the strip's edge.
            float stripBottom = ph - 1.5f * k - StripHeight * k;
            p.Fill(Shape.RoundedRect(1.5f * k, s, pw - 3 * k, stripBottom - s, r), Color.FromHex("#343B4E"));
            p.Fill(Shape.Rect(1.5f * k, stripBottom - r, pw - 3 * k, r), Color.FromHex("#343B4E"));
            p.Fill(Shape.RoundedRect(6 * k, stripBottom + StripHeight * k * 0.62f, pw - 12 * k, StripHeight * k * 0.26f, 6 * k), new Color(1f, 1f, 1f, 0.13f));
            p.Fill(Shape.Rect(1.5f * k, stripBottom - 2 * k, pw - 3 * k, 2 * k), new Color(0f, 0f, 0f, 0.25f));
            p.Stroke(card, 3f * k, Outline);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Popup card");
        });

    /// <summary>A speaker, with sound waves when <paramref name="on"/> and a cross when not.</summary>
    public static Sprite Speaker(int size, bool on) =>
        ContentCache.Get(("popup speaker", size, on), () =>
        {
            int k = ScreenArt.Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Speaker");
            var body = Shape.Polygon([
                new Vector2(s * 0.1f, s * 0.38f), new Vector2(s * 0.28f, s * 0.38f), new Vector2(s * 0.5f, s * 0.16f),
                new Vector2(s * 0.5f, s * 0.84f), new Vector2(s * 0.28f, s * 0.62f), new Vector2(s * 0.1f, s * 0.62f)]);
            p.Fill(body, TextDark);
            if (on)
            {
                for (int i = 0; i < 2; i++)
                {
                    float radius = s * (0.18f + 0.16f * i);
                    var arc = new List<Vector2>();
                    for (int a = -50; a <= 50; a += 10)
                        arc.Add(new Vector2(s * 0.52f, s * 0.5f) + radius * new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)));
                    p.Polyline(arc.ToArray(), s * 0.07f, TextDark);
                }
            }
            else
            {
                p.Line(new Vector2(s * 0.62f, s * 0.36f), new Vector2(s * 0.9f, s * 0.64f), s * 0.08f, TeamRed);
                p.Line(new Vector2(s * 0.62f, s * 0.64f), new Vector2(s * 0.9f, s * 0.36f), s * 0.08f, TeamRed);
            }
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Speaker");
        });

    /// <summary>A play triangle in a white ring: the rewarded video.</summary>
    public static Sprite Play(int size) =>
        ContentCache.Get(("popup play", size), () =>
        {
            int k = ScreenArt.Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Play");
            var c = new Vector2(s / 2f);
            p.FillOutlined(Shape.Circle(c, s * 0.46f), TeamRed, Outline, 1.5f * k);
            p.Fill(Shape.Polygon([c + new Vector2(-s * 0.14f, -s * 0.2f), c + new Vector2(s * 0.22f, 0f), c + new Vector2(-s * 0.14f, s * 0.2f)]), Color.White);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Play");
        });

    /// <summary>A trophy: the cup of a won battle, in coin gold.</summary>
    public static Sprite Trophy(int size) =>
        ContentCache.Get(("popup trophy", size), () =>
        {
            int k = ScreenArt.Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Trophy");
            float o = 2f * k;
            p.Stroke(Shape.Circle(new Vector2(s * 0.26f, s * 0.66f), s * 0.12f), s * 0.06f + o, Outline);
            p.Stroke(Shape.Circle(new Vector2(s * 0.74f, s * 0.66f), s * 0.12f), s * 0.06f + o, Outline);
            p.Stroke(Shape.Circle(new Vector2(s * 0.26f, s * 0.66f), s * 0.12f), s * 0.06f, Coin);
            p.Stroke(Shape.Circle(new Vector2(s * 0.74f, s * 0.66f), s * 0.12f), s * 0.06f, Coin);
            p.FillOutlined(Shape.RoundedRect(s * 0.28f, s * 0.06f, s * 0.44f, s * 0.12f, s * 0.03f), CoinRim, Outline, o);
            p.FillOutlined(Shape.Rect(s * 0.44f, s * 0.16f, s * 0.12f, s * 0.2f), CoinRim, Outline, o);
            p.FillOutlined(Shape.Polygon([new Vector2(s * 0.24f, s * 0.9f), new Vector2(s * 0.76f, s * 0.9f), new Vector2(s * 0.66f, s * 0.42f), new Vector2(s * 0.34f, s * 0.42f)]), Coin, Outline, o);
            p.Fill(Shape.RoundedRect(s * 0.32f, s * 0.6f, s * 0.08f, s * 0.24f, s * 0.03f), new Color(1f, 1f, 1f, 0.5f));
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Trophy");
        });

    /// <summary>A plug with a cut cable: no connection.</summary>
    public static Sprite NoSignal(int size) =>
        ContentCache.Get(("popup no signal", size), () =>
        {
            int k = ScreenArt.Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "No signal");
            var c = new Vector2(s * 0.5f, s * 0.2f);
            for (int i = 0; i < 3; i++)
            {
                float radius = s * (0.2f + 0.2f * i);
                var arc = new List<Vector2>();
                for (int a = 45; a <= 135; a += 9)
                    arc.Add(c + radius * new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)));
                p.Polyline(arc.ToArray(), s * 0.08f, new Color(1f, 1f, 1f, 0.9f));
            }
            p.Fill(Shape.Circle(c, s * 0.07f), Color.White);
            p.Line(new Vector2(s * 0.18f, s * 0.86f), new Vector2(s * 0.82f, s * 0.1f), s * 0.09f, TeamRed);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "No signal");
        });

    /// <summary>Two figures side by side with a stop bar: the side is full.</summary>
    public static Sprite TeamFull(int size, Color team) =>
        ContentCache.Get(("popup team full", size, team), () =>
        {
            int k = ScreenArt.Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Team full");
            float o = 1.5f * k;
            foreach (float x in new[] { 0.3f, 0.7f })
            {
                p.FillOutlined(Shape.Capsule(new Vector2(s * x, s * 0.16f), new Vector2(s * x, s * 0.5f), s * 0.12f), team, Outline, o);
                p.FillOutlined(Shape.Circle(new Vector2(s * x, s * 0.72f), s * 0.12f), Color.FromHex("#F2C9A0"), Outline, o);
            }
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Team full");
        });
}
