using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Content.Maps;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Screens;

/// <summary>
/// The six sandbox maps as the map buttons show them, made from each map's own art: its backdrop
/// (tinted as the arena tints it) and its ground, drawn along its real profile in its own surface
/// and soil colours, gaps and all, so a card shows the place the battle will be fought on.
/// </summary>
public static class MapPreviews
{
    /// <summary>Preview size in canvas units.</summary>
    public const int Width = 280, Height = 116;

    /// <summary>The maps' names, by map index.</summary>
    public static readonly string[] Names = MapTable.Rows.Select(row => row.Title).ToArray();

    /// <summary>Share of the preview's height under the ground's top at the centre.</summary>
    private const float GroundLine = 0.3f;

    /// <summary>World units across the preview: the ground's whole width with a little open air at each end.</summary>
    private const float ViewWidth = 74f;

    /// <summary>The preview of map <paramref name="index"/> (0 … 5), with rounded corners to sit inside a card.</summary>
    public static Sprite Preview(int index) =>
        ContentCache.Get(("screen map preview", index), () =>
        {
            var row = MapTable.Rows[index];
            int k = ScreenArt.Detail, w = Width * k, h = Height * k;
            var p = Painter.ForNewTexture(w, h, $"{row.Title} preview");
            PaintBackdrop(p, MapBuilder.Backdrop(row), row.Tint, w, h);
            PaintGround(p, row, w, h);
            // Round the corners by erasing outside a rounded rectangle.
            float r = 10 * k;
            var inside = Shape.RoundedRect(0, 0, w, h, r);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    if ((x < r || x >= w - r) && (y < r || y >= h - r) && !inside.Contains(new Vector2(x + 0.5f, y + 0.5f)))
                        p.Target.SetPixel(x, y, Color.Clear);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, $"{row.Title} preview");
        });

    // The backdrop across the whole card, its top and bottom trimmed to the card's wider shape; the
    // band kept is the one the arena shows around its horizon.
    private static void PaintBackdrop(Painter p, Texture2D backdrop, Color tint, int w, int h)
    {
        float keep = (float)backdrop.Width / backdrop.Height * h / w;
        float v0 = (1f - keep) * 0.35f;
        for (int y = 0; y < h; y++)
        {
            float v = v0 + (y + 0.5f) / h * keep;
            for (int x = 0; x < w; x++)
            {
                var c = backdrop.GetPixelBilinear((x + 0.5f) / w, v);
                p.Target.SetPixel(x, y, new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, 1f));
            }
        }
    }

    private static void PaintGround(Painter p, MapRow row, int w, int h)
    {
        float unit = w / ViewWidth;
        float baseY = h * GroundLine;
        Vector2 Px(Vector2 world) => new(w / 2f + world.X * unit, baseY + world.Y * unit);
        float band = MathF.Max(MapArt.SurfaceThickness * unit, 3f * ScreenArt.Detail);
        foreach (var piece in row.Ground)
        {
            var outline = new Vector2[piece.Length + 2];
            outline[0] = new Vector2(Px(piece[0]).X, 0f);
            for (int i = 0; i < piece.Length; i++) outline[i + 1] = Px(piece[i]);
            outline[^1] = new Vector2(Px(piece[^1]).X, 0f);
            p.FillPolygon(outline, Brush.Vertical(0f, row.Soil.Shade(0.6f), baseY, row.Soil));
            var top = piece.Select(point => Px(point) - new Vector2(0f, band / 2f)).ToArray();
            p.Polyline(top, band, row.Surface);
            p.Polyline(top.Select(t => t + new Vector2(0f, band * 0.4f)).ToArray(), ScreenArt.Detail, row.Surface.Lighter(0.3f));
        }
    }
}
