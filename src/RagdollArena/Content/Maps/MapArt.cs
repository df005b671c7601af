/*
 * Paints map scenery into new textures, in pixels with y pointing up from the lower-left corner.
 * Backdrop fills the sky and then picks a scene by the row's style, which the private helpers draw
 * from far to near. GroundPiece and Bridge instead turn world sizes into pixels at
 * GroundPixelsPerUnit and return sprites pivoted at their lower-left corner, so the caller must
 * place them at the corner their summaries give. No state is kept between calls; Backdrop hands
 * one Random through its helpers, so the order of their draws decides the layout.
 */
using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Maps;

/// <summary>
/// Paints a map's backdrop (sky and far scenery, one picture that fills the window behind the
/// world) and its ground pieces (a soil body under a surface band, following the ground's profile
/// exactly, so what is drawn is where the fighters stand).
/// </summary>
public static class MapArt
{
    /// <summary>Backdrop size in pixels; it is stretched to the window.</summary>
    public const int BackdropWidth = 768, BackdropHeight = 384;
    /// <summary>Ground texture resolution.</summary>
    public const float GroundPixelsPerUnit = 16f;
    /// <summary>How deep the soil under a ground piece reaches below its lowest top point.</summary>
    public const float SoilDepth = 10f;
    /// <summary>Thickness of the surface band (grass, sand, snow) in world units.</summary>
    public const float SurfaceThickness = 0.45f;

    /// <summary>How far a bridge's deck reaches onto the ground at each end.</summary>
    public const float BridgeOverlap = 0.5f;
    /// <summary>Thickness of a bridge's deck.</summary>
    public const float BridgeDeck = 0.55f;
    /// <summary>How far a bridge's picture reaches below its deck (the arch and its glow).</summary>
    public const float BridgeDepth = 2.4f;

    /// <summary>The backdrop picture of a map; horizontally seamless, so it can scroll.</summary>
    public static Texture2D Backdrop(MapRow row)
    {
        var p = Painter.ForNewTexture(BackdropWidth, BackdropHeight, $"{row.Title} backdrop");
        float w = BackdropWidth, h = BackdropHeight;
        p.FillRect(0, 0, w, h, Brush.Vertical(h * 0.25f, row.SkyBottom, h, row.SkyTop));
        // The seed depends only on the title's length and the style, so a map gets the same layout
        // again: a five-letter title with Hills (0) gives 39595. Two titles of equal length and
        // style share a layout. One more draw anywhere moves everything drawn after it.
        var rng = new Random(row.Title.Length * 7919 + (int)row.Style);
        // There is no default case, so a style without a branch here shows the bare sky.
        switch (row.Style)
        {
            case BackdropStyle.Hills:
                Sun(p, new Vector2(w * 0.78f, h * 0.78f), 34f, Color.FromBytes(255, 244, 196));
                Cloud(p, rng, new Vector2(w * 0.2f, h * 0.8f), 1.1f, Color.FromBytes(255, 255, 255, 230));
                Cloud(p, rng, new Vector2(w * 0.55f, h * 0.86f), 0.8f, Color.FromBytes(255, 255, 255, 210));
                Ridge(p, h * 0.42f, 26f, 3, row.Far, phase: 0.3f);
                Ridge(p, h * 0.3f, 20f, 5, row.Near, phase: 1.7f);
                // The feet lie at y 104 to 114, around the near ridge's base line of 115, so the
                // trees seem to grow from that ridge.
                for (int i = 0; i < 14; i++) Tree(p, rng, new Vector2((float)rng.NextDouble() * w, h * 0.27f + (float)rng.NextDouble() * 10f), Darker(row.Near, 0.75f));
                break;
            case BackdropStyle.Dunes:
                Sun(p, new Vector2(w * 0.3f, h * 0.7f), 46f, Color.FromBytes(255, 236, 170));
                // Size and brightness fall together to suggest distance: 70, 52, 34 and 0.9, 0.85,
                // 0.8.
                for (int i = 0; i < 3; i++) Pyramid(p, new Vector2(w * (0.55f + 0.12f * i), h * 0.36f), 70f - 18f * i, Darker(row.Far, 0.9f - 0.05f * i));
                Ridge(p, h * 0.32f, 22f, 2, row.Far, phase: 0.9f);
                Ridge(p, h * 0.22f, 16f, 3, row.Near, phase: 2.4f);
                break;
            case BackdropStyle.Mountains:
                Peaks(p, rng, h * 0.4f, 150f, 7, row.Far, Color.FromBytes(250, 252, 255));
                Peaks(p, rng, h * 0.3f, 100f, 9, row.Near, Color.FromBytes(236, 242, 250));
                for (int i = 0; i < 60; i++) p.FillCircle(new Vector2((float)rng.NextDouble() * w, (float)rng.NextDouble() * h), 1.2f + (float)rng.NextDouble() * 1.5f, Color.FromBytes(255, 255, 255, 200));
                break;
            case BackdropStyle.City:
                for (int i = 0; i < 90; i++) p.FillCircle(new Vector2((float)rng.NextDouble() * w, h * 0.45f + (float)rng.NextDouble() * h * 0.55f), 0.6f + (float)rng.NextDouble(), Color.FromBytes(255, 255, 240, 220));
                p.FillCircle(new Vector2(w * 0.8f, h * 0.8f), 30f, Color.FromBytes(244, 240, 220));
                // This disc in the sky's top colour bites the upper right out of the moon. Its
                // centre is about 14 pixels away and its radius 26, so it reaches past the moon's
                // rim of 30 and leaves a crescent at the lower left.
                p.FillCircle(new Vector2(w * 0.8f + 12f, h * 0.8f + 8f), 26f, row.SkyTop);
                // A lit share of 0 draws no windows on the far row, so its window colour has no
                // effect.
                Skyline(p, rng, h * 0.5f, row.Far, Color.FromBytes(120, 128, 170), 0.0f);
                Skyline(p, rng, h * 0.36f, row.Near, Color.FromBytes(255, 214, 120), 0.35f);
                break;
            case BackdropStyle.Clouds:
                // The remainder i % 2 lifts only the middle island, to 0.52 of the height against
                // 0.42 for its neighbours.
                for (int i = 0; i < 3; i++) Island(p, rng, new Vector2(w * (0.15f + 0.33f * i), h * (0.42f + 0.1f * (i % 2))), row.Near);
                for (int i = 0; i < 9; i++) Cloud(p, rng, new Vector2(w * i / 9f + 20f, h * (0.25f + 0.55f * (float)rng.NextDouble())), 0.8f + 0.6f * (float)rng.NextDouble(), row.Far);
                break;
            case BackdropStyle.Volcano:
                Volcano(p, new Vector2(w * 0.5f, h * 0.2f), row.Far, Color.FromBytes(255, 130, 40));
                Ridge(p, h * 0.22f, 18f, 4, row.Near, phase: 0.6f);
                // The embers start at y 230, just above the crater's edge at about 227, and spread
                // up to 130 pixels to either side.
                for (int i = 0; i < 40; i++) p.FillCircle(new Vector2(w * 0.5f + ((float)rng.NextDouble() - 0.5f) * 260f, h * 0.6f + (float)rng.NextDouble() * h * 0.35f), 1f + (float)rng.NextDouble() * 1.6f, Color.FromBytes(255, 170, 70, 200));
                break;
        }
        // Repeat makes a sample past the right edge continue at the left one, which scrolling
        // needs. Ridge and Cloud shape their outlines to match there.
        p.Target.WrapMode = WrapMode.Repeat;
        p.Apply();
        return p.Target;
    }

    /// <summary>
    /// The picture of one ground piece: lower-left corner at (first x, lowest top - soil depth).
    /// </summary>
    public static Sprite GroundPiece(MapRow row, Vector2[] top, int index)
    {
        // The points must run from left to right, since the first and last give the piece's ends.
        // An empty array throws here.
        float left = top[0].X, right = top[^1].X;
        float low = float.MaxValue, high = float.MinValue;
        foreach (var t in top) { low = MathF.Min(low, t.Y); high = MathF.Max(high, t.Y); }
        float bottom = low - SoilDepth;
        int width = (int)MathF.Ceiling((right - left) * GroundPixelsPerUnit);
        // The two spare rows leave room for the highlight along the highest point. Example: x 0 to
        // 10 with tops from 1 to 3 gives bottom -9, width 160 and height 12 * 16 + 2 = 194.
        int height = (int)MathF.Ceiling((high - bottom) * GroundPixelsPerUnit) + 2;
        var p = Painter.ForNewTexture(width, height, $"{row.Title} ground {index}");
        Vector2 Px(Vector2 world) => new((world.X - left) * GroundPixelsPerUnit, (world.Y - bottom) * GroundPixelsPerUnit);

        // The outline runs from the lower-left corner over all top points to the lower-right one,
        // hence two extra places.
        var outline = new Vector2[top.Length + 2];
        outline[0] = Px(new Vector2(left, bottom));
        for (int i = 0; i < top.Length; i++) outline[i + 1] = Px(top[i]);
        outline[^1] = Px(new Vector2(right, bottom));
        p.FillPolygon(outline, Brush.Vertical(0f, Darker(row.Soil, 0.55f), height, row.Soil));

        // The index gives each piece of a map its own pebbles. The pattern holds within one run of
        // the program only, because .NET varies string hashes from process to process.
        var rng = new Random(index * 104729 + row.Title.GetHashCode(StringComparison.Ordinal) % 1000);
        var shape = Shape.Polygon(outline);
        // One try per 900 pixels, so a piece of 160 by 194 gets 34 tries; those that miss the soil
        // are dropped, not repeated.
        for (int i = 0; i < width * height / 900; i++)
        {
            var at = new Vector2((float)rng.NextDouble() * width, (float)rng.NextDouble() * (height - 12));
            // Distances are negative inside the outline, so a pebble's centre must lie at least 4
            // pixels within the soil.
            if (shape.SignedDistance(at) > -4f) continue;
            p.FillEllipse(at, new Vector2(2f + (float)rng.NextDouble() * 4f, 1.5f + (float)rng.NextDouble() * 2f), Darker(row.Soil, 0.7f + 0.2f * (float)rng.NextDouble()));
        }
        var line = new Vector2[top.Length];
        // The stroke is centred on its line, so the line is lowered by half the band's thickness
        // (3.6 of 7.2 pixels). The band's upper edge then meets the ground's profile instead of
        // rising above it.
        for (int i = 0; i < top.Length; i++) line[i] = Px(top[i]) - new Vector2(0f, SurfaceThickness * GroundPixelsPerUnit * 0.5f);
        p.Polyline(line, SurfaceThickness * GroundPixelsPerUnit, row.Surface);
        // The same array is raised by 2.88 pixels, which leaves it 0.72 below the profile. The
        // highlight, 2 pixels wide, thus runs along the band's upper edge.
        for (int i = 0; i < line.Length; i++) line[i] += new Vector2(0f, SurfaceThickness * GroundPixelsPerUnit * 0.4f);
        p.Polyline(line, 2f, Lighter(row.Surface, 0.25f));
        p.Target.FilterMode = FilterMode.Bilinear;
        return p.ToSprite(Vector2.Zero, GroundPixelsPerUnit, $"{row.Title} ground {index}");
    }

    /// <summary>
    /// The picture of a stone bridge over a gap <paramref name="span"/> wide: lower-left corner at
    /// (left end - overlap, lower end - depth), the deck's top at the top of the picture. A deck of
    /// dressed blocks in the map's surface stone, an arch under it, and the glow of what lies below.
    /// </summary>
    public static Sprite Bridge(MapRow row, float span)
    {
        // The span is the bare gap; the overlap is added at both ends. Example: a span of 6 gives
        // a width of 7 units, so w = 112 and h = 39 + 2 = 41.
        float width = span + 2f * BridgeOverlap;
        int w = (int)MathF.Ceiling(width * GroundPixelsPerUnit);
        int h = (int)MathF.Ceiling(BridgeDepth * GroundPixelsPerUnit) + 2;
        var p = Painter.ForNewTexture(w, h, $"{row.Title} bridge");
        float ppu = GroundPixelsPerUnit;
        // With h = 41 the deck's top is at 39 and its underside at 30.2, which is also where the
        // arch's stone ends.
        float deckTop = h - 2f, deck = BridgeDeck * ppu;
        float archTop = deckTop - deck;
        // The arch: a stone band under the deck, cut by a half ellipse between two piers.
        var stone = Darker(row.Surface, 0.8f);
        // The opening starts 0.2 units inside each end of the gap, so the piers stand partly over
        // it: 11.2 and 100.8 for w = 112.
        float pierL = BridgeOverlap * ppu + 0.2f * ppu, pierR = w - BridgeOverlap * ppu - 0.2f * ppu;
        // The factor 0.8 leaves a fifth of the height as stone above the crown of the opening.
        float cx = (pierL + pierR) * 0.5f, rx = (pierR - pierL) * 0.5f, ry = archTop * 0.8f;
        // Four outer corners and 33 curve points form one outline. The corners go up the left side
        // and down the right; the curve then starts at the right pier (angle 0) and returns to the
        // left one (angle pi). The reverse direction would make the outline cross itself.
        var arch = new Vector2[4 + 33];
        arch[0] = new Vector2(pierL - 0.5f * ppu, 0f);
        arch[1] = new Vector2(pierL - 0.5f * ppu, archTop);
        arch[2] = new Vector2(pierR + 0.5f * ppu, archTop);
        arch[3] = new Vector2(pierR + 0.5f * ppu, 0f);
        for (int i = 0; i <= 32; i++)
        {
            float a = MathF.PI * i / 32f;
            arch[4 + i] = new Vector2(cx + rx * MathF.Cos(a), ry * MathF.Sin(a));
        }
        p.FillPolygon(arch, Brush.Vertical(0f, Darker(stone, 0.55f), archTop, stone));
        // The glow from below on the arch's underside.
        p.FillEllipse(new Vector2(w * 0.5f, 0f), new Vector2((pierR - pierL) * 0.45f, 0.9f * ppu), Color.FromBytes(255, 120, 40, 150));
        // The deck: a row of blocks with a lighter top edge.
        p.FillRect(0f, archTop, w, deck, Darker(row.Surface, 0.95f));
        // Joints fall every 12.8 pixels from the left, so the last block takes what is left: 9.6
        // pixels for w = 112.
        float block = 0.8f * ppu;
        for (float x = block; x < w; x += block)
            p.Line(new Vector2(x, archTop + 1f), new Vector2(x, deckTop - 2f), 1.5f, Darker(row.Surface, 0.6f), roundCaps: false);
        p.Line(new Vector2(0f, archTop), new Vector2(w, archTop), 1.5f, Darker(row.Surface, 0.5f), roundCaps: false);
        // The line is 2 pixels wide and centred 1 below the deck's top, so it ends exactly at the
        // walking height.
        p.Line(new Vector2(0f, deckTop - 1f), new Vector2(w, deckTop - 1f), 2f, Lighter(row.Surface, 0.25f), roundCaps: false);
        p.Target.FilterMode = FilterMode.Bilinear;
        return p.ToSprite(Vector2.Zero, ppu, $"{row.Title} bridge");
    }

    /// <summary>
    /// Scales the colour and keeps alpha. Nothing is clamped, so the factor should stay between 0
    /// and 1.
    /// </summary>
    private static Color Darker(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
    /// <summary>
    /// Moves each channel by the share f towards 1: 0.6 with f = 0.25 becomes 0.7.
    /// </summary>
    private static Color Lighter(Color c, float f) => new(c.R + (1 - c.R) * f, c.G + (1 - c.G) * f, c.B + (1 - c.B) * f, c.A);

    private static void Sun(Painter p, Vector2 at, float r, Color c)
    {
        // The faint halo goes first so that the solid disc covers its middle.
        p.FillCircle(at, r * 1.6f, new Color(c.R, c.G, c.B, 0.25f));
        p.FillCircle(at, r, c);
    }

    // A band of rolling hills across the whole width, seamless at the wrap.
    private static void Ridge(Painter p, float baseY, float amplitude, int waves, Color c, float phase)
    {
        float w = BackdropWidth;
        const int n = 64;
        var pts = new Vector2[n + 3];
        // Point n lies at x = w, a whole number of waves after point 0, so both have the same
        // height and the edges join. This holds only while waves is a whole number.
        for (int i = 0; i <= n; i++)
        {
            float x = w * i / n;
            // The weights 0.7 and 0.3 add up to 1, so the ridge stays within amplitude of baseY;
            // the second, faster sine makes the hills uneven.
            float y = baseY + amplitude * MathF.Sin(phase + waves * MathF.Tau * i / n) * 0.7f + amplitude * 0.3f * MathF.Sin(phase * 2 + 2 * waves * MathF.Tau * i / n);
            pts[i] = new Vector2(x, y);
        }
        pts[n + 1] = new Vector2(w, 0);
        pts[n + 2] = new Vector2(0, 0);
        p.FillPolygon(pts, c);
    }

    private static void Tree(Painter p, Random rng, Vector2 at, Color c)
    {
        float s = 6f + (float)rng.NextDouble() * 5f;
        p.FillRect(at.X - 1f, at.Y, 2f, s, Darker(c, 0.6f));
        // The crown's lowest point is at 0.4 s, below the trunk's top at s, so the two always
        // overlap.
        p.FillCircle(at + new Vector2(0f, s * 1.2f), s * 0.8f, c);
    }

    private static void Pyramid(Painter p, Vector2 foot, float size, Color c)
    {
        Span<Vector2> tri = [new(foot.X - size, foot.Y), new(foot.X + size, foot.Y), new(foot.X, foot.Y + size * 0.8f)];
        p.FillPolygon(tri, c);
        // The right half is painted again in a darker tone, which gives a lit and a shaded face.
        Span<Vector2> shade = [new(foot.X, foot.Y), new(foot.X + size, foot.Y), new(foot.X, foot.Y + size * 0.8f)];
        p.FillPolygon(shade, Darker(c, 0.82f));
    }

    private static void Peaks(Painter p, Random rng, float baseY, float height, int count, Color rock, Color snow)
    {
        float w = BackdropWidth;
        // One extra peak beyond each side lets its slope fill the picture's edge.
        for (int i = -1; i <= count; i++)
        {
            float x = w * (i + 0.5f) / count + ((float)rng.NextDouble() - 0.5f) * 30f;
            float top = baseY + height * (0.6f + 0.4f * (float)rng.NextDouble());
            // Half a base is 0.9 of the spacing, so neighbouring peaks overlap widely and leave no
            // gaps at their feet.
            float half = w / count * 0.9f;
            Span<Vector2> tri = [new(x - half, 0), new(x + half, 0), new(x, top)];
            p.FillPolygon(tri, rock);
            float capH = (top - baseY) * 0.3f;
            // By similar triangles, half * capH / top is the rock's half width at the cap's lower
            // edge, so the snow lies exactly on the slopes. Example: baseY 150, top 250 and half
            // 100 give capH 30 and a half width of 12 at y 220.
            Span<Vector2> cap = [new(x - half * capH / top, top - capH), new(x + half * capH / top, top - capH), new(x, top)];
            p.FillPolygon(cap, snow);
        }
    }

    private static void Skyline(Painter p, Random rng, float maxY, Color c, Color window, float litShare)
    {
        float x = 0f, w = BackdropWidth;
        while (x < w)
        {
            float bw = 24f + (float)rng.NextDouble() * 40f;
            float bh = maxY * (0.45f + 0.55f * (float)rng.NextDouble());
            // The building is drawn 3 pixels narrower than its step, which leaves a strip of sky
            // before the next one.
            p.FillRect(x, 0, bw - 3f, bh, c);
            // A share of 0 skips the loops and their random draws as well. The loop limits keep
            // windows at least 2 pixels below the roof and 3 from the right wall.
            if (litShare > 0f)
                for (float wy = 10f; wy < bh - 8f; wy += 12f)
                    for (float wx = x + 5f; wx < x + bw - 10f; wx += 9f)
                        if (rng.NextDouble() < litShare) p.FillRect(wx, wy, 4f, 6f, window);
            x += bw;
        }
    }

    private static void Cloud(Painter p, Random rng, Vector2 at, float scale, Color c)
    {
        float w = BackdropWidth;
        // Copies one picture width to either side make a cloud that crosses an edge come in again
        // at the other.
        for (int copy = -1; copy <= 1; copy++)
        {
            var o = at + new Vector2(copy * w, 0f);
            p.FillEllipse(o, new Vector2(46f, 16f) * scale, c);
            p.FillCircle(o + new Vector2(-16f, 10f) * scale, 18f * scale, c);
            p.FillCircle(o + new Vector2(12f, 14f) * scale, 22f * scale, c);
        }
        // Cloud takes no number from rng; a draw here would shift the trees in Hills and the later
        // clouds in Clouds.
        _ = rng;
    }

    /// <summary>
    /// The given point is the middle of the island's flat top, and the rock hangs up to 52 * s
    /// below it. There are no wrapped copies, so the point must stay about 68 pixels (52 * 1.3)
    /// from the sides to avoid a cut edge.
    /// </summary>
    private static void Island(Painter p, Random rng, Vector2 at, Color c)
    {
        float s = 0.8f + 0.5f * (float)rng.NextDouble();
        Span<Vector2> rock = [at + new Vector2(-50, 0) * s, at + new Vector2(50, 0) * s, at + new Vector2(18, -36) * s, at + new Vector2(-8, -52) * s];
        p.FillPolygon(rock, Darker(c, 0.55f));
        p.FillEllipse(at + new Vector2(0, 2) * s, new Vector2(52, 8) * s, Color.FromBytes(120, 170, 96));
        p.FillCircle(at + new Vector2(-18, 16) * s, 12 * s, Color.FromBytes(84, 140, 80));
    }

    private static void Volcano(Painter p, Vector2 foot, Color rock, Color lava)
    {
        // foot.Y sets only the crater's height, 150 above it; the cone itself always reaches down
        // to y 0.
        Span<Vector2> cone = [new(foot.X - 260f, 0f), new(foot.X + 260f, 0f), new(foot.X + 50f, foot.Y + 150f), new(foot.X - 50f, foot.Y + 150f)];
        p.FillPolygon(cone, rock);
        Span<Vector2> flow = [new(foot.X - 30f, foot.Y + 150f), new(foot.X + 30f, foot.Y + 150f), new(foot.X + 10f, 0f), new(foot.X - 40f, 0f)];
        p.FillPolygon(flow, new Color(lava.R, lava.G * 0.8f, lava.B, 0.8f));
        // With a half width of 52 against the cone's 50, the glowing ellipse hides the flat cut at
        // the top.
        p.FillEllipse(new Vector2(foot.X, foot.Y + 152f), new Vector2(52f, 8f), lava);
        p.FillCircle(new Vector2(foot.X, foot.Y + 190f), 40f, new Color(0.25f, 0.2f, 0.2f, 0.55f));
        p.FillCircle(new Vector2(foot.X + 30f, foot.Y + 230f), 52f, new Color(0.22f, 0.18f, 0.18f, 0.45f));
    }
}
