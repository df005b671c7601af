using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Screens.ScreenPalette;

namespace RagdollArena.Content.Screens;

/// <summary>
/// The six sandbox maps as the map buttons show them: each map's own place in miniature (meadow
/// hills, desert dunes, snow peaks, a night city, peaks above the clouds, a volcano) with the
/// ground line the fighters stand on.
/// </summary>
public static class MapPreviews
{
    /// <summary>Preview size in canvas units.</summary>
    public const int Width = 280, Height = 116;

    /// <summary>The maps' names, by map index.</summary>
    public static readonly string[] Names = ["Meadow", "Desert", "Snowfield", "Night City", "Cloud Peaks", "Volcano"];

    /// <summary>The preview of map <paramref name="index"/> (0 … 5), with rounded corners to sit inside a card.</summary>
    public static Sprite Preview(int index) =>
        ContentCache.Get(("screen map preview", index), () =>
        {
            int k = ScreenArt.Detail, w = Width * k, h = Height * k;
            var p = Painter.ForNewTexture(w, h, "Map preview");
            Paint(p, index, w, h);
            // Round the corners by erasing outside a rounded rectangle.
            var inside = Shape.RoundedRect(0, 0, w, h, 10 * k);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    if (!IsNearCorner(x, y, w, h, 10 * k)) continue;
                    else if (!inside.Contains(new Vector2(x + 0.5f, y + 0.5f))) p.Target.SetPixel(x, y, Color.Clear);
            return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Map preview");
        });

    private static bool IsNearCorner(int x, int y, int w, int h, int r) => (x < r || x >= w - r) && (y < r || y >= h - r);

    private static Color C(string hex) => Color.FromHex(hex);

    private static void Paint(Painter p, int index, float w, float h)
    {
        float g = h * 0.26f; // ground line
        switch (index)
        {
            case 0: // Meadow: soft hills under a blue sky
                Sky(p, w, h, C("#60A0DE"), C("#C4E4F6"));
                p.Fill(Shape.Circle(new Vector2(w * 0.82f, h * 0.78f), h * 0.09f), C("#FFF3B0"));
                p.Fill(Shape.Ellipse(new Vector2(w * 0.2f, g), new Vector2(w * 0.36f, h * 0.36f)), C("#7EB278"));
                p.Fill(Shape.Ellipse(new Vector2(w * 0.75f, g), new Vector2(w * 0.4f, h * 0.28f)), C("#7EB278"));
                p.Fill(Shape.Ellipse(new Vector2(w * 0.5f, g), new Vector2(w * 0.4f, h * 0.16f)), C("#5C9654"));
                Ground(p, w, g, C("#58AA40"), C("#785434"));
                break;
            case 1: // Desert: dunes under a warm sky
                Sky(p, w, h, C("#E8AA60"), C("#FCE2AA"));
                p.Fill(Shape.Circle(new Vector2(w * 0.25f, h * 0.72f), h * 0.12f), C("#FFF0C8"));
                p.Fill(Shape.Ellipse(new Vector2(w * 0.3f, g), new Vector2(w * 0.42f, h * 0.26f)), C("#D6A062"));
                p.Fill(Shape.Ellipse(new Vector2(w * 0.85f, g), new Vector2(w * 0.35f, h * 0.34f)), C("#C4884E"));
                Ground(p, w, g, C("#E8C478"), C("#BA8A50"));
                break;
            case 2: // Snowfield: snow peaks
                Sky(p, w, h, C("#96B6D6"), C("#E2ECF6"));
                Peak(p, w * 0.2f, g, w * 0.28f, h * 0.52f, C("#B0BED4"), C("#F4F8FC"));
                Peak(p, w * 0.55f, g, w * 0.34f, h * 0.66f, C("#8696B0"), C("#FFFFFF"));
                Peak(p, w * 0.88f, g, w * 0.26f, h * 0.44f, C("#B0BED4"), C("#F4F8FC"));
                Ground(p, w, g, C("#F0F6FC"), C("#707A8E"));
                break;
            case 3: // Night City: skyline and stars
                Sky(p, w, h, C("#222C56"), C("#60588A"));
                var rnd = new Random(7);
                for (int i = 0; i < 26; i++)
                    p.Fill(Shape.Circle(new Vector2((float)rnd.NextDouble() * w, h * (0.55f + 0.42f * (float)rnd.NextDouble())), 1.2f + (float)rnd.NextDouble() * 1.6f), new Color(1f, 1f, 0.9f, 0.85f));
                p.Fill(Shape.Circle(new Vector2(w * 0.8f, h * 0.8f), h * 0.08f), C("#F4F0D8"));
                float x = 0;
                int b = 0;
                while (x < w)
                {
                    float bw = w * (0.07f + 0.05f * ((b * 37) % 5) / 4f);
                    float bh = h * (0.22f + 0.3f * ((b * 53) % 7) / 6f);
                    p.Fill(Shape.Rect(x, g, bw - 2, bh), C("#3C4068"));
                    for (float wy = g + h * 0.05f; wy < g + bh - h * 0.05f; wy += h * 0.07f)
                        for (float wx = x + bw * 0.2f; wx < x + bw - bw * 0.25f; wx += bw * 0.3f)
                            if (((int)(wx * 3 + wy * 7) % 3) != 0) p.Fill(Shape.Rect(wx, wy, bw * 0.12f, h * 0.03f), C("#FFD86A").WithAlpha(0.85f));
                    x += bw;
                    b++;
                }
                Ground(p, w, g, C("#787C88"), C("#464854"));
                break;
            case 4: // Cloud Peaks: green tops above a sea of cloud
                Sky(p, w, h, C("#6EAAE6"), C("#D2E8FA"));
                p.Fill(Shape.Ellipse(new Vector2(w * 0.2f, h * 0.5f), new Vector2(w * 0.2f, h * 0.08f)), new Color(1f, 1f, 1f, 0.9f));
                p.Fill(Shape.Ellipse(new Vector2(w * 0.7f, h * 0.62f), new Vector2(w * 0.24f, h * 0.07f)), new Color(1f, 1f, 1f, 0.85f));
                for (int i = 0; i < 7; i++)
                    p.Fill(Shape.Circle(new Vector2(w * (i / 6f), g + h * 0.06f), h * 0.16f), C("#E2ECF8"));
                Ground(p, w, g, C("#7EA85C"), C("#806E60"));
                break;
            default: // Volcano: glowing peak under a red sky
                Sky(p, w, h, C("#461A1E"), C("#D66030"));
                Peak(p, w * 0.5f, g, w * 0.6f, h * 0.62f, C("#3A1E20"), C("#3A1E20"));
                p.Fill(Shape.Ellipse(new Vector2(w * 0.5f, g + h * 0.62f), new Vector2(w * 0.07f, h * 0.03f)), C("#FFB040"));
                p.Fill(Shape.Polygon([new Vector2(w * 0.47f, g + h * 0.6f), new Vector2(w * 0.53f, g + h * 0.6f), new Vector2(w * 0.56f, g + h * 0.2f), new Vector2(w * 0.5f, g + h * 0.3f)]), C("#FF7A2A").WithAlpha(0.85f));
                Ground(p, w, g, C("#56463F"), C("#302424"));
                p.Fill(Shape.Rect(w * 0.47f, 0, w * 0.06f, g), C("#FF8A30"));
                break;
        }
    }

    private static void Sky(Painter p, float w, float h, Color top, Color bottom) =>
        p.Fill(Shape.Rect(0, 0, w, h), Brush.Vertical(0, bottom, h, top));

    private static void Peak(Painter p, float cx, float baseY, float width, float height, Color rock, Color snow)
    {
        var top = new Vector2(cx, baseY + height);
        p.Fill(Shape.Polygon([new Vector2(cx - width / 2, baseY), new Vector2(cx + width / 2, baseY), top]), rock);
        float s = 0.3f;
        p.Fill(Shape.Polygon([top, new Vector2(cx + width / 2 * s, baseY + height * (1 - s)), new Vector2(cx, baseY + height * (1 - s * 0.7f)), new Vector2(cx - width / 2 * s, baseY + height * (1 - s))]), snow);
    }

    private static void Ground(Painter p, float w, float g, Color surface, Color soil)
    {
        p.Fill(Shape.Rect(0, 0, w, g), soil);
        p.Fill(Shape.Rect(0, g - g * 0.3f, w, g * 0.3f), surface);
        p.Fill(Shape.Rect(0, g - 2, w, 2), surface.Lighter(0.3f));
    }
}
