/*
 * Checks the pixel painter by drawing on a small blank texture and reading single pixels back. A
 * pixel is judged by its centre, which lies at +0.5, so pixel (26, 20) stands for the point (26.5,
 * 20.5). The table in Cases names a shape, PaintCase draws it, and the theory compares one pixel
 * with and without smoothing. The remaining tests cover outlines, gradients, blend modes, edge
 * coverage and the step from painter to sprite.
 */
using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Tests.Rendering;

public class PainterTests
{
    /// <summary>
    /// A new texture starts fully transparent, which the checks for empty pixels rely on.
    /// </summary>
    private static Painter Blank(bool antiAlias = false) => new(new Texture2D(40, 40)) { AntiAlias = antiAlias };

    /// <summary>
    /// Two arms, each 7 wide, meet at the lower left; the inner corner at (12, 12) makes the shape
    /// concave, so (14, 14) is in the notch and must stay empty.
    /// </summary>
    private static readonly Vector2[] LShape =
    {
        new(5, 5), new(30, 5), new(30, 12), new(12, 12), new(12, 30), new(5, 30),
    };

    // A pentagram: its inner pentagon is wound twice, so the rules differ there.
    private static readonly Vector2[] Star = MakeStar();

    private static Vector2[] MakeStar()
    {
        var pts = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Each step turns 144°, two fifths of a circle, so the outline jumps to every second
            // of five points and crosses itself. It starts at 90°, at (20, 35).
            float a = MathF.PI / 2 + i * 2 * (2 * MathF.PI / 5);
            pts[i] = new Vector2(20 + 15 * MathF.Cos(a), 20 + 15 * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>
    /// Pixels are picked on both sides of an edge. The rectangle starts at x 2 and is 10 wide, so
    /// 11 is its last column and 12 is empty. For the circle of radius 8, (26, 20) has its centre
    /// about 6.5 away and is painted, while (26, 26) is about 9.2 away and is not.
    /// </summary>
    public static TheoryData<string, int, int, bool> Cases => new()
    {
        // name, pixel x, pixel y, painted?
        { "rect", 2, 3, true }, { "rect", 11, 9, true }, { "rect", 12, 9, false }, { "rect", 2, 10, false }, { "rect", 1, 5, false },
        { "circle", 20, 20, true }, { "circle", 26, 20, true }, { "circle", 29, 20, false }, { "circle", 26, 26, false }, { "circle", 15, 15, true },
        { "ellipse", 33, 20, true }, { "ellipse", 20, 25, true }, { "ellipse", 20, 28, false }, { "ellipse", 34, 26, false },
        { "rotated ellipse", 28, 28, true }, { "rotated ellipse", 12, 28, false },
        { "concave", 8, 25, true }, { "concave", 25, 8, true }, { "concave", 20, 20, false }, { "concave", 14, 14, false },
        { "star even-odd", 20, 20, false }, { "star even-odd", 19, 30, true },
        { "star nonzero", 20, 20, true }, { "star nonzero reversed", 20, 20, true }, { "star nonzero reversed", 33, 33, false }, { "star nonzero", 19, 30, true }, { "star nonzero", 33, 33, false },
        { "rounded", 2, 2, false }, { "rounded", 5, 5, true }, { "rounded", 20, 3, true }, { "rounded", 37, 37, false },
        { "capsule", 5, 20, true }, { "capsule", 35, 20, true }, { "capsule", 1, 20, false }, { "capsule", 20, 23, true }, { "capsule", 20, 26, false },
        { "line", 20, 20, true }, { "line", 30, 30, true }, { "line", 20, 23, false }, { "line", 36, 36, false },
        { "flat line", 11, 20, true }, { "flat line", 9, 20, false },
        { "round line", 9, 20, true }, { "round line", 8, 22, false },
    };

    private static void PaintCase(Painter p, string name)
    {
        var c = Color.Red;
        switch (name)
        {
            case "rect": p.FillRect(2, 3, 10, 7, c); break;
            case "circle": p.FillCircle(new Vector2(20, 20), 8, c); break;
            case "ellipse": p.FillEllipse(new Vector2(20, 20), new Vector2(15, 7), c); break;
            // The long axis runs towards the upper right: (28, 28) lies along it, while (12, 28)
            // lies across the narrow side, about 11 from the centre against a half-width of 4.
            case "rotated ellipse": p.FillEllipse(new Vector2(20, 20), new Vector2(15, 4), c, 45f); break;
            case "concave": p.FillPolygon(LShape, c); break;
            case "star even-odd": p.FillPolygon(Star, c, FillRule.EvenOdd); break;
            case "star nonzero": p.FillPolygon(Star, c, FillRule.NonZero); break;
            // Reversing the points turns the winding in the middle from 2 to -2 or back; the rule
            // asks only whether it is zero, so the centre stays filled.
            case "star nonzero reversed": p.FillPolygon(Star.Reverse().ToArray(), c, FillRule.NonZero); break;
            case "rounded": p.FillRoundedRect(2, 2, 36, 36, 8, c); break;
            case "capsule": p.FillCapsule(new Vector2(8, 20), new Vector2(32, 20), 5, c); break;
            case "line": p.Line(new Vector2(10, 10), new Vector2(30, 30), 3, c); break;
            // The round cap adds half the width, 1.5, so the line begins at x 8.5 and covers pixel
            // 9, which the flat line leaves empty.
            case "round line": p.Line(new Vector2(10, 20), new Vector2(30, 20), 3, c); break;
            case "flat line": p.Line(new Vector2(10, 20), new Vector2(30, 20), 3, c, roundCaps: false); break;
            // A misspelt name in the table must fail here, or a case that expects an empty pixel
            // would pass with nothing drawn.
            default: throw new ArgumentException(name);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_cover_the_pixels_inside_and_nothing_outside(string shape, int x, int y, bool painted)
    {
        // The same expectation holds in both modes because the chosen pixels are wholly inside or
        // wholly outside; none is cut by an edge.
        foreach (bool aa in new[] { false, true })
        {
            var p = Blank(aa);
            PaintCase(p, shape);
            var px = p.Target.GetPixel(x, y);
            if (painted) Assert.True(px.Approximately(Color.Red), $"{shape} aa={aa}: ({x},{y}) should be painted, is {px}");
            else Assert.True(px.A == 0f, $"{shape} aa={aa}: ({x},{y}) should be empty, is {px}");
        }
    }

    [Fact]
    public void A_rectangle_from_the_origin_covers_exactly_its_pixels()
    {
        var p = Blank(antiAlias: true);
        // The edges fall on pixel borders, so even with smoothing each pixel is exactly 1 or 0.
        p.FillRect(0, 0, 3, 2, Color.White);
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++)
                Assert.Equal(x < 3 && y < 2 ? 1f : 0f, p.Target.GetPixel(x, y).A);
    }

    [Fact]
    public void An_outline_is_a_band_inside_the_edge_and_a_fill_is_solid()
    {
        var stroke = Blank();
        stroke.StrokeRect(10, 10, 20, 20, 2, Color.Black);
        var fill = Blank();
        fill.FillRect(10, 10, 20, 20, Color.Black);

        // The band is 2 wide and the square covers pixels 10 to 29, so columns and rows 10, 11, 28
        // and 29 are painted.
        foreach (var (x, y) in new[] { (10, 10), (11, 20), (29, 29), (20, 28) })
            Assert.Equal(1f, stroke.Target.GetPixel(x, y).A);
        // 12 and 27 are the first pixels past the band on either side, so a band one pixel too
        // wide would show here.
        foreach (var (x, y) in new[] { (12, 12), (20, 20), (27, 20) })
        {
            Assert.Equal(0f, stroke.Target.GetPixel(x, y).A);
            Assert.Equal(1f, fill.Target.GetPixel(x, y).A);
        }
        // Neither grows the shape: the pixel beyond the edge stays empty.
        Assert.Equal(0f, stroke.Target.GetPixel(9, 20).A);
        Assert.Equal(0f, fill.Target.GetPixel(30, 20).A);

        var ring = Blank();
        ring.StrokeCircle(new Vector2(20, 20), 10, 2, Color.Black);
        // The ring covers distances 8 to 10 from the centre: pixel 29 is about 9.5 away, and pixel
        // 25, at about 5.5, is in the hole.
        Assert.Equal(1f, ring.Target.GetPixel(29, 20).A);
        Assert.Equal(0f, ring.Target.GetPixel(25, 20).A);
        Assert.Equal(0f, ring.Target.GetPixel(20, 20).A);
    }

    [Fact]
    public void Gradients_reach_their_end_colours()
    {
        var p = Blank();
        // The gradient runs from 0.5 to 39.5, the centres of the first and last pixel, so those
        // two get the exact end colours.
        p.FillRect(0, 0, 40, 10, Brush.Horizontal(0.5f, Color.Red, 39.5f, Color.Blue));
        Assert.Equal(Color.Red.ToColor32(), p.Target.GetPixel32(0, 5));
        Assert.Equal(Color.Blue.ToColor32(), p.Target.GetPixel32(39, 5));
        // Pixel 20 is sampled at 20.5, which is 20 / 39 or about 0.51 of the way.
        var mid = p.Target.GetPixel(20, 5);
        Assert.True(mid.R > 0.4f && mid.R < 0.6f && mid.B > 0.4f && mid.B < 0.6f, mid.ToString());

        // The brush is centred on the middle of pixel (20, 25), and pixel 29 is exactly 9 from
        // there, where black is reached; the circle's radius of 10 is large enough to cover it.
        p.FillCircle(new Vector2(20, 25), 10, Brush.Radial(new Vector2(20.5f, 25.5f), 9f, Color.White, Color.Black));
        Assert.Equal(Color.White.ToColor32(), p.Target.GetPixel32(20, 25));
        Assert.Equal(Color.Black.ToColor32(), p.Target.GetPixel32(29, 25));

        // The shading helper: bottom colour at the bottom row of the shape, top colour at the top, outline at the edge.
        var s = Blank();
        s.Shaded(Shape.Rect(10, 10, 20, 20), top: Color.White, bottom: Color.Green, outline: Color.Black, outlineWidth: 1f);
        Assert.Equal(Color.Black.ToColor32(), s.Target.GetPixel32(10, 20));
        // The outline takes the outermost row, so rows 11 and 28 are the first shaded ones. Their
        // centres lie 1.5 / 20 = 0.075 and 18.5 / 20 = 0.925 of the way up, which gives the limits
        // 0.15 and 0.85 below.
        var nearBottom = s.Target.GetPixel(20, 11);
        var nearTop = s.Target.GetPixel(20, 28);
        Assert.True(nearBottom.R < 0.15f && nearBottom.G > 0.95f, nearBottom.ToString());
        Assert.True(nearTop.R > 0.85f, nearTop.ToString());
    }

    [Fact]
    public void Painting_blends_over_existing_pixels_and_replace_mode_overwrites()
    {
        var p = Blank();
        p.Clear(Color.Blue);
        p.FillRect(0, 0, 10, 10, Color.Red.WithAlpha(0.5f));
        var px = p.Target.GetPixel(5, 5);
        // Half red over opaque blue gives 0.5 of each, and the alpha stays 1 because the ground
        // was opaque.
        Assert.True(px.Approximately(new Color(0.5f, 0f, 0.5f, 1f), 2f / 255f), px.ToString());

        p.Mode = PaintMode.Replace;
        p.FillRect(0, 0, 10, 10, Color.Red.WithAlpha(0.5f));
        // Replace stores the brush colour with its own alpha, so the earlier purple and its full
        // opacity are gone.
        Assert.True(p.Target.GetPixel(5, 5).Approximately(new Color(1f, 0f, 0f, 0.5f), 1f / 255f));

        p.Mode = PaintMode.Blend;
        // Erasing clears to transparent although the mode is Blend again, where painting a clear
        // colour would change nothing.
        p.Erase(Shape.Circle(new Vector2(30, 30), 5));
        Assert.Equal(Color.Clear, p.Target.GetPixel(30, 30));
        // This pixel's centre is about 7.5 from the middle of a circle of radius 5, so the erase
        // must not reach it.
        Assert.Equal(Color.Blue, p.Target.GetPixel(30, 37));
    }

    [Fact]
    public void Smoothed_edges_are_partly_covered()
    {
        var p = Blank(antiAlias: true);
        p.FillCircle(new Vector2(20.5f, 20.5f), 10.2f, Color.White);
        // The pixel at x 30 has its centre 0.2 px inside the radius: partly covered; the next one not at all.
        Assert.InRange(p.Target.GetPixel(30, 20).A, 0.6f, 0.8f);
        // This centre is 11 from the middle, 0.8 beyond the radius, so no part of the smoothed
        // edge reaches it.
        Assert.Equal(0f, p.Target.GetPixel(31, 20).A);
        Assert.Equal(1f, p.Target.GetPixel(29, 20).A);
    }

    [Fact]
    public void Painted_sprite_applies_the_texture_and_keeps_the_pivot()
    {
        var p = Painter.ForNewTexture(64, 32, "crate");
        p.FillRect(0, 0, 64, 32, Color.Gray);
        // Read before ToSprite, so the check below shows that the texture was applied exactly
        // once.
        int v = p.Target.Version;
        var sprite = p.ToSprite(new Vector2(0.5f, 0f), 32f);
        Assert.Equal(v + 1, p.Target.Version);
        Assert.Same(p.Target, sprite.Texture);
        // At 32 pixels per unit, 64 × 32 pixels make 2 × 1 units.
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
        // The pivot is given as a fraction of the size: 0.5 × 64 = 32 across and 0 up, the middle
        // of the bottom edge.
        Assert.Equal(new Vector2(32f, 0f), sprite.PivotPixels);
    }
}
