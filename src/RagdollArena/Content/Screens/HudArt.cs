using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Screens.ScreenPalette;

namespace RagdollArena.Content.Screens;

/// <summary>
/// The arena panel's small pictures, painted by code once per process in the screens' style (dark
/// outline, flat fill, one highlight): the tutorial's pointing hand, the glyphs on the panel
/// buttons and the badge of reward items. Glyphs are white so that a button can tint them.
/// </summary>
public static class HudArt
{
    private static readonly Color Glove = Color.FromHex("#FFFFFF");
    private static readonly Color GloveShade = Color.FromHex("#D9DEE8");

    /// <summary>A gloved hand pointing down with its index finger; the fingertip is at the bottom centre.</summary>
    public static Sprite Hand(int size) =>
        ContentCache.Get(("hud hand", size), () =>
        {
            int k = ScreenArt.Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Hand");
            float o = 2.2f * k;
            float u = s / 64f;
            // The cuff at the top, the fist below it, the finger pointing down from the fist.
            p.FillOutlined(Shape.RoundedRect(20 * u, 50 * u, 26 * u, 12 * u, 3 * u), ActionOrange, Outline, o);
            p.FillOutlined(Shape.RoundedRect(16 * u, 24 * u, 34 * u, 28 * u, 10 * u), Glove, Outline, o);
            // Knuckle lines of the curled fingers.
            for (int i = 0; i < 3; i++)
                p.Line(new Vector2((30 + i * 6.5f) * u, 27 * u), new Vector2((30 + i * 6.5f) * u, 36 * u), 1.6f * k, GloveShade.Shade(0.8f));
            p.FillOutlined(Shape.Capsule(new Vector2(24 * u, 8 * u), new Vector2(24 * u, 34 * u), 6 * u), Glove, Outline, o);
            // The thumb across the fist.
            p.FillOutlined(Shape.Capsule(new Vector2(14 * u, 40 * u), new Vector2(26 * u, 32 * u), 5 * u), GloveShade, Outline, o);
            p.Fill(Shape.RoundedRect(19 * u, 44 * u, 16 * u, 5 * u, 2 * u), new Color(1f, 1f, 1f, 0.6f));
            return p.ToSprite(new Vector2(0.375f, 0.06f), 100f, "Hand");
        });

    /// <summary>A gear wheel glyph.</summary>
    public static Sprite Gear(int size) => Glyph("gear", size, (p, s) =>
    {
        var c = new Vector2(s / 2f);
        for (int i = 0; i < 8; i++)
            p.Fill(Shape.RotatedRect(c + Direction(i * 45f) * s * 0.34f, new Vector2(s * 0.16f, s * 0.2f), -i * 45f, s * 0.03f), Color.White);
        p.Fill(Shape.Circle(c, s * 0.33f), Color.White);
        p.Erase(Shape.Circle(c, s * 0.13f));
    });

    /// <summary>A rubbish bin glyph (clear a side).</summary>
    public static Sprite Bin(int size) => Glyph("bin", size, (p, s) =>
    {
        p.Fill(Shape.RoundedRect(s * 0.24f, s * 0.1f, s * 0.52f, s * 0.6f, s * 0.06f), Color.White);
        p.Fill(Shape.RoundedRect(s * 0.16f, s * 0.72f, s * 0.68f, s * 0.09f, s * 0.04f), Color.White);
        p.Fill(Shape.RoundedRect(s * 0.4f, s * 0.8f, s * 0.2f, s * 0.09f, s * 0.03f), Color.White);
        for (int i = 0; i < 3; i++)
            p.Erase(Shape.RoundedRect(s * (0.335f + i * 0.12f), s * 0.2f, s * 0.07f, s * 0.4f, s * 0.03f));
    });

    /// <summary>A circular arrow glyph (reset).</summary>
    public static Sprite Reset(int size) => Glyph("reset", size, (p, s) =>
    {
        var c = new Vector2(s / 2f);
        var points = new List<Vector2>();
        for (int i = 0; i <= 24; i++)
            points.Add(c + Direction(60f + i * 11f) * s * 0.3f);
        p.Polyline(points.ToArray(), s * 0.12f, Color.White);
        // The arrow head at the end of the arc, pointing on round the turn.
        var tip = c + Direction(60f) * s * 0.3f;
        p.FillPolygon([tip + new Vector2(-s * 0.2f, s * 0.02f), tip + new Vector2(s * 0.12f, s * 0.16f), tip + new Vector2(s * 0.06f, -s * 0.2f)], Color.White);
    });

    /// <summary>A house glyph (home menu).</summary>
    public static Sprite Home(int size) => Glyph("home", size, (p, s) =>
    {
        p.FillPolygon([new Vector2(s * 0.1f, s * 0.5f), new Vector2(s * 0.5f, s * 0.86f), new Vector2(s * 0.9f, s * 0.5f)], Color.White);
        p.Fill(Shape.Rect(s * 0.22f, s * 0.12f, s * 0.56f, s * 0.42f), Color.White);
        p.Erase(Shape.RoundedRect(s * 0.42f, s * 0.12f, s * 0.16f, s * 0.26f, s * 0.03f));
    });

    /// <summary>A chevron glyph pointing up, down, left or right (degrees: 0 right, 90 up).</summary>
    public static Sprite Chevron(int size, float degrees) => Glyph("chevron " + degrees, size, (p, s) =>
    {
        var c = new Vector2(s / 2f);
        var d = Direction(degrees);
        var side = new Vector2(-d.Y, d.X);
        var tip = c + d * s * 0.2f;
        p.Polyline([tip - d * s * 0.3f + side * s * 0.3f, tip, tip - d * s * 0.3f - side * s * 0.3f], s * 0.14f, Color.White);
    });

    /// <summary>Crossed swords glyph (the battle button).</summary>
    public static Sprite Swords(int size) => Glyph("swords", size, (p, s) =>
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var from = new Vector2(s * (0.5f - side * 0.34f), s * 0.14f);
            var to = new Vector2(s * (0.5f + side * 0.3f), s * 0.86f);
            p.Line(from, to, s * 0.1f, Color.White);
            var dir = Vector2.Normalize(to - from);
            var guard = from + dir * s * 0.16f;
            var across = new Vector2(-dir.Y, dir.X) * s * 0.14f;
            p.Line(guard - across, guard + across, s * 0.09f, Color.White);
        }
    });

    /// <summary>The badge of an item that a rewarded video unlocks: a film-play button in a gold ring.</summary>
    public static Sprite WatchBadge(int size) =>
        ContentCache.Get(("hud watch", size), () =>
        {
            int k = ScreenArt.Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Watch");
            var c = new Vector2(s / 2f);
            p.FillOutlined(Shape.Circle(c, s * 0.46f), TeamRed, Outline, 1.5f * k);
            p.FillPolygon([c + new Vector2(-s * 0.14f, -s * 0.2f), c + new Vector2(-s * 0.14f, s * 0.2f), c + new Vector2(s * 0.22f, 0f)], Color.White);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Watch");
        });

    /// <summary>A flag in team colours, for the side count chips.</summary>
    public static Sprite Flag(int size, Color team) =>
        ContentCache.Get(("hud flag", size, team), () =>
        {
            int k = ScreenArt.Detail, s = size * k;
            var p = Painter.ForNewTexture(s, s, "Flag");
            p.FillOutlined(Shape.Rect(s * 0.16f, s * 0.06f, s * 0.1f, s * 0.88f), Color.FromHex("#C9D1DC"), Outline, 1.2f * k);
            p.FillOutlined(Shape.Polygon([new Vector2(s * 0.26f, s * 0.9f), new Vector2(s * 0.88f, s * 0.74f), new Vector2(s * 0.26f, s * 0.48f)]), team, Outline, 1.5f * k);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Flag");
        });

    private static Vector2 Direction(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static Sprite Glyph(string name, int size, Action<Painter, float> paint) =>
        ContentCache.Get(("hud glyph", name, size), () =>
        {
            int s = size * ScreenArt.Detail;
            var p = Painter.ForNewTexture(s, s, name);
            paint(p, s);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, name);
        });
}
