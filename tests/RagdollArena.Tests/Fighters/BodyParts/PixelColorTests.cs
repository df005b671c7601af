/*
 * Checks the drawings of PixelColor pixel by pixel: leg wounds in two stages and fixed body
 * stains. TwoLegs puts two components on one shared sheet and runs a frame, in which each makes
 * its own texture copy; a test then draws on one copy and compares it with the sheet through
 * BodyRig.Changed. In the leg tests the second component is the control that must stay unpainted.
 * The theories call the drawings by name through reflection, so a renamed or non-public method
 * fails when the test runs, not when it is built.
 */
using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Fighters.BodyParts;

public class PixelColorTests
{
    private static (Engine engine, PixelColor a, PixelColor b, Texture2D sheet) TwoLegs()
    {
        var engine = BodyRig.NewEngine();
        var sheet = BodyRig.NewSheet("legs");
        PixelColor Make(string name)
        {
            var o = new GameObject(engine, name);
            // The pivot (0, 1) differs from the centre that the start-up test expects, so that
            // test can tell a newly made sprite from this one.
            o.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(sheet, new Rect(0, 0, 64, 64), new Vector2(0f, 1f));
            var p = o.AddComponent<PixelColor>();
            p.red1a = BodyRig.Red1;
            p.red2a = BodyRig.Red2;
            p.red3a = BodyRig.Red3;
            return p;
        }
        var a = Make("a");
        var b = Make("b");
        // Start-up happens in this frame. Before it there is no private copy to draw on, and the
        // shades have to be set by then.
        engine.Frame(BodyRig.Step);
        return (engine, a, b, sheet);
    }

    [Fact]
    public void At_start_the_sprite_shows_a_private_copy_around_its_centre()
    {
        var (_, a, b, sheet) = TwoLegs();
        var renderer = a.GetComponent<SpriteRenderer>()!;
        Assert.Equal(new Vector2(0.5f, 0.5f), renderer.Sprite!.Pivot);
        Assert.Same(a.texture, renderer.Sprite.Texture);
        Assert.Same(a.texture, renderer.DrawnTexture);
        // Two fields refer to one and the same texture, so a drawing through either shows in the
        // other.
        Assert.Same(a.texture, a.characterTexture2D);
        Assert.NotSame(a.texture, b.texture);
        Assert.Empty(BodyRig.Changed(a.texture!, sheet));
    }

    /// <summary>
    /// The left edge is ragged, so the pixels are held to bounds and not to an exact count; column
    /// x0 has to be reached in at least one row.
    /// </summary>
    [Theory]
    // drawing, first column painted, last column, top row
    [InlineData("Leg_Android", 34, 49, 3)]
    [InlineData("Leg_Bambo", 47, 60, 3)]
    [InlineData("LowLeg_Ragdoll", 33, 40, 5)]
    public void A_first_stage_leg_drawing_streaks_its_rectangle_with_a_ragged_left_edge(string drawing, int x0, int x1, int y1)
    {
        var (_, a, b, sheet) = TwoLegs();
        // False asks for the first stage, true for the second, which also clears pixels.
        typeof(PixelColor).GetMethod(drawing)!.Invoke(a, [false]);
        var changed = BodyRig.Changed(a.texture!, sheet);
        Assert.NotEmpty(changed);
        Assert.All(changed, p => Assert.True(p.X >= x0 && p.X <= x1 && p.Y >= 0 && p.Y <= y1, $"{p}"));
        Assert.Contains(changed, p => p.X == x0);                     // the shifted left edge
        Assert.Empty(BodyRig.Changed(b.texture!, sheet));
    }

    [Theory]
    [InlineData("Leg_Android", 35, 49, 3)]
    [InlineData("Leg_Bambo", 48, 60, 3)]
    [InlineData("LowLeg_Ragdoll", 31, 40, 5)]
    public void A_second_stage_leg_drawing_clears_its_border_columns_and_about_half_inside(string drawing, int x0, int x1, int y1)
    {
        var (_, a, b, sheet) = TwoLegs();
        typeof(PixelColor).GetMethod(drawing)!.Invoke(a, [true]);
        var t = a.texture!;
        int clear = 0, inside = 0;
        for (int y = 0; y <= y1; y++)
        {
            // The two border columns are cleared in each row without chance, so they are checked
            // exactly and left out of the count below.
            Assert.Equal(Color.Clear, t.GetPixel(x0, y));
            Assert.Equal(Color.Clear, t.GetPixel(x1, y));
            for (int x = x0 + 1; x < x1; x++, inside++)
                if (t.GetPixel(x, y) == Color.Clear) clear++;
        }
        // For Leg_Android the inside is 13 columns x 4 rows = 52 pixels, so 13 to 39 may be clear.
        // The wide range leaves room for a random pattern.
        Assert.InRange(clear, inside / 4, inside * 3 / 4);
        Assert.All(BodyRig.Changed(t, sheet), p => Assert.True(p.X >= x0 && p.X <= x1 && p.Y <= y1));
        Assert.Empty(BodyRig.Changed(b.texture!, sheet));
    }

    /// <summary>
    /// The four shade counts add up to the pixel count: Body1_Dead has 30 + 21 + 21 + 27 = 99. Its
    /// bounds hold 9 x 12 = 108 pixels, so nine of them keep the sheet's colour.
    /// </summary>
    [Theory]
    // drawing, rows, columns, pixels, first, second, third shade, transparent
    [InlineData("Body1_Dead", 28, 39, 4, 12, 99, 30, 21, 21, 27)]
    [InlineData("Body1_Dead1", 28, 39, 6, 12, 67, 22, 41, 4, 0)]
    [InlineData("Body2_Dead", 15, 26, 4, 12, 99, 26, 16, 21, 36)]
    [InlineData("Body2_Dead1", 15, 26, 6, 12, 68, 27, 36, 5, 0)]
    [InlineData("Body3_Dead", 2, 13, 4, 12, 100, 27, 16, 21, 36)]
    [InlineData("Body3_Dead1", 2, 13, 6, 12, 68, 27, 36, 5, 0)]
    public void A_fixed_stain_writes_its_counts_of_each_shade_inside_its_bounds(string drawing, int y0, int y1, int x0, int x1,
        int pixels, int first, int second, int third, int transparent)
    {
        var (_, a, _, sheet) = TwoLegs();
        int versionBefore = a.texture!.Version;
        typeof(PixelColor).GetMethod(drawing)!.Invoke(a, []);
        var t = a.texture!;
        var changed = BodyRig.Changed(t, sheet);
        Assert.Equal(pixels, changed.Count);
        Assert.All(changed, p => Assert.True(p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1, $"{p}"));
        // The minimum and maximum make the bounds tight: a stain that is too small or shifted
        // fails, not just one that spills over.
        Assert.Equal(x0, changed.Min(p => p.X));
        Assert.Equal(x1, changed.Max(p => p.X));
        Assert.Equal(y0, changed.Min(p => p.Y));
        Assert.Equal(y1, changed.Max(p => p.Y));
        int Count(Color c) => changed.Count(p => t.GetPixel32(p.X, p.Y).Equals(c.ToColor32()));
        Assert.Equal(first, Count(BodyRig.Red1));
        Assert.Equal(second, Count(BodyRig.Red2));
        Assert.Equal(third, Count(BodyRig.Red3));
        Assert.Equal(transparent, Count(Color.Clear));
        // Version goes up when the pixels are applied, so a stain has to write all its pixels
        // first and apply them in one go.
        Assert.Equal(versionBefore + 1, t.Version);                  // applied once
    }

    [Fact]
    public void The_middle_stains_are_the_lower_ones_moved_thirteen_rows_up()
    {
        var (_, c, d, sheet) = TwoLegs();
        c.Body3_Dead();
        d.Body2_Dead();
        for (int y = 2; y <= 13; y++)
            for (int x = 4; x <= 12; x++)
            {
                // A pixel counts as painted when it differs from the sheet at the same place, so a
                // shade equal to the sheet's colour there would go unseen.
                bool lower = !c.texture!.GetPixel32(x, y).Equals(sheet.GetPixel32(x, y));
                bool upper = !d.texture!.GetPixel32(x, y + 13).Equals(sheet.GetPixel32(x, y + 13));
                // The one exception: (9, 11) is painted in the lower stain, but (9, 24) is not in
                // the middle one. That is why their counts are 100 and 99.
                if (x == 9 && y == 11) { Assert.True(lower); Assert.False(upper); continue; }
                Assert.Equal(lower, upper);
                if (lower) Assert.Equal(c.texture.GetPixel32(x, y), d.texture.GetPixel32(x, y + 13));
            }
    }
}
