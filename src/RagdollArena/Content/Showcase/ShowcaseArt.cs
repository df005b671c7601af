using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Showcase;

/// <summary>The showcase's procedural pictures: outlined, shaded shapes painted at load time.</summary>
internal static class ShowcaseArt
{
    /// <summary>Texture pixels per world unit of the showcase's pictures.</summary>
    public const float PixelsPerUnit = 64f;

    private static readonly Color Outline = Color.FromHex("#1E1A24");

    /// <summary>A floor slab of <paramref name="widthUnits"/> x <paramref name="heightUnits"/>: grass on top of earth.</summary>
    public static Sprite Floor(float widthUnits, float heightUnits)
    {
        int w = (int)(widthUnits * PixelsPerUnit / 4f), h = (int)(heightUnits * PixelsPerUnit / 4f);
        var p = Painter.ForNewTexture(w, h, "Showcase floor");
        p.Shaded(Shape.Rect(0, 0, w, h), Color.FromHex("#7A5C44"), Color.FromHex("#4E3A2C"), Outline, 2f);
        p.Fill(Shape.Rect(0, h - 8, w, 8), Brush.Vertical(h - 8, Color.FromHex("#4F8A3A"), h, Color.FromHex("#86C25A")));
        p.Fill(Shape.Rect(0, h - 10, w, 2), Outline);
        // Pebbles in the earth, placed on a fixed pattern so every load looks the same.
        for (int i = 0; i < w / 12; i++)
        {
            float x = (i * 37 % w) + 4f, y = 4f + (i * 53 % Math.Max(1, h - 20));
            p.FillCircle(new Vector2(x, y), 1.5f + (i % 3), Color.FromHex("#3B2C22"));
        }
        // A quarter of the resolution is enough for a slab of flat colour; point filtering keeps its edges crisp.
        p.Target.FilterMode = FilterMode.Point;
        return p.ToSprite(new Vector2(0.5f, 1f), PixelsPerUnit / 4f, "Showcase floor");
    }

    /// <summary>A wooden-looking crate of one unit, tinted by <paramref name="body"/>.</summary>
    public static Sprite Box(Color body, string name)
    {
        const int s = 64;
        var p = Painter.ForNewTexture(s, s, name);
        var shape = Shape.RoundedRect(1, 1, s - 2, s - 2, 6f);
        p.Shaded(shape, body, body * new Color(0.6f, 0.6f, 0.6f, 1f), Outline, 3f);
        p.Line(new Vector2(10, 10), new Vector2(s - 10, s - 10), 4f, Outline * new Color(1f, 1f, 1f, 0.55f));
        p.Line(new Vector2(10, s - 10), new Vector2(s - 10, 10), 4f, Outline * new Color(1f, 1f, 1f, 0.55f));
        p.StrokeRoundedRect(8, 8, s - 16, s - 16, 3f, 3f, Outline * new Color(1f, 1f, 1f, 0.55f));
        return p.ToSprite(new Vector2(0.5f, 0.5f), PixelsPerUnit, name);
    }

    /// <summary>A soft round marker for the ray's end point.</summary>
    public static Sprite Marker()
    {
        const int s = 32;
        var p = Painter.ForNewTexture(s, s, "Showcase marker");
        p.Fill(Shape.Circle(new Vector2(s / 2f, s / 2f), s / 2f - 1f), Brush.Radial(new Vector2(s / 2f, s / 2f), s / 2f, new Color(1f, 0.95f, 0.6f, 1f), new Color(1f, 0.5f, 0.1f, 0f)));
        return p.ToSprite(new Vector2(0.5f, 0.5f), PixelsPerUnit, "Showcase marker");
    }

    /// <summary>A sky backdrop: a vertical gradient with a pale sun, stretched behind everything.</summary>
    public static Sprite Sky()
    {
        const int w = 64, h = 64;
        var p = Painter.ForNewTexture(w, h, "Showcase sky");
        p.Fill(Shape.Rect(0, 0, w, h), Brush.Vertical(0, Color.FromHex("#F2C79B"), h, Color.FromHex("#3E6A9E")));
        p.Fill(Shape.Circle(new Vector2(48, 46), 7f), Brush.Radial(new Vector2(48, 46), 7f, Color.FromHex("#FFF6D8"), Color.FromHex("#FFE3A0")));
        return p.ToSprite(new Vector2(0.5f, 0.5f), 2f, "Showcase sky");
    }
}
