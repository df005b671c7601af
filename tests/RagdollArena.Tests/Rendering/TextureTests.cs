/*
 * Pins down how a texture stores, reads, copies and publishes its pixels, and how colours convert
 * to and from bytes. Rows are stored from the bottom up, four bytes per pixel in red, green, blue,
 * alpha order, and the block calls use the same row order. Coded gives several tests a texture in
 * which a pixel's value tells where it came from, so a wrong coordinate shows directly in the
 * result. Writes change the pixels at once, while Version moves on Apply.
 */
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Tests.Rendering;

public class TextureTests
{
    /// <summary>A 4 x 3 texture whose every pixel encodes its own (x, y) in red and green.</summary>
    private static Texture2D Coded(WrapMode wrap)
    {
        var t = new Texture2D(4, 3) { WrapMode = wrap };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
                t.SetPixel32(x, y, new Color32((byte)x, (byte)y, 0, 255));
        return t;
    }

    [Fact]
    public void Pixel_zero_is_the_first_byte_of_the_bottom_row()
    {
        var t = new Texture2D(4, 3);
        // The two opposite corners mark both ends of the 48-byte buffer, so a swapped row order or
        // a mirrored x would move them.
        t.SetPixel(0, 0, Color.Red);
        t.SetPixel(3, 2, Color.Blue);
        var bytes = t.RawBytes;
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, bytes[..4].ToArray());
        // (3, 2) is the last pixel of the top row: the end of the buffer.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, bytes[^4..].ToArray());
        // The top-down copy puts the top row first, so the blue pixel ends the first row.
        var topDown = new byte[4 * 3 * 4];
        t.CopyToRgbaTopDown(topDown);
        // A row is 4 x 4 = 16 bytes, so x = 3 in the first row starts at 12. The bottom row comes
        // third and starts at 2 x 16 = 32, where the red pixel is.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, topDown.AsSpan(12, 4).ToArray());
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, topDown.AsSpan(32, 4).ToArray());
    }

    [Theory]
    [InlineData(WrapMode.Clamp, -1, 0, 0, 0)]
    [InlineData(WrapMode.Clamp, 5, 1, 3, 1)]
    [InlineData(WrapMode.Clamp, 2, -7, 2, 0)]
    [InlineData(WrapMode.Clamp, 9, 9, 3, 2)]
    [InlineData(WrapMode.Repeat, -1, 0, 3, 0)]
    [InlineData(WrapMode.Repeat, 5, 1, 1, 1)]
    [InlineData(WrapMode.Repeat, 2, -1, 2, 2)]
    [InlineData(WrapMode.Repeat, 8, 7, 0, 1)]
    [InlineData(WrapMode.Repeat, 1, 2, 1, 2)]
    public void Reads_outside_follow_the_wrap_mode(WrapMode wrap, int x, int y, int expectX, int expectY)
    {
        // Clamp takes the nearest edge, so x = 5 reads 3. Repeat takes a remainder that is not
        // negative: x = -1 reads 3, and y = 7 on three rows reads 1. The C# % operator alone would
        // leave -1 negative.
        var p = Coded(wrap).GetPixel32(x, y);
        Assert.Equal((expectX, expectY), (p.R, p.G));
    }

    [Fact]
    public void Writes_outside_are_ignored_in_either_mode()
    {
        foreach (var wrap in new[] { WrapMode.Clamp, WrapMode.Repeat })
        {
            var t = Coded(wrap);
            var before = t.GetPixels32();
            // The wrap mode governs reads, not writes: under Repeat a read at x = -1 finds x = 3,
            // but this write must not land there.
            t.SetPixel(-1, 0, Color.White);
            t.SetPixel(4, 0, Color.White);
            t.SetPixel(0, 3, Color.White);
            t.SetPixel(-5, -5, Color.White);
            Assert.Equal(before, t.GetPixels32());
        }
    }

    [Fact]
    public void A_write_is_read_back_at_once_but_published_only_by_apply()
    {
        var t = new Texture2D(8, 8);
        int v0 = t.Version;
        t.SetPixel(2, 5, Color.Green);
        Assert.Equal(Color.Green, t.GetPixel(2, 5));
        Assert.Equal(v0, t.Version);
        t.Apply();
        Assert.Equal(v0 + 1, t.Version);
        // Nothing was written since the last Apply, and the version still goes up by one.
        t.Apply();
        Assert.Equal(v0 + 2, t.Version);
    }

    [Fact]
    public void A_private_copy_is_independent_of_the_original()
    {
        var original = Coded(WrapMode.Repeat);
        original.FilterMode = FilterMode.Point;
        var before = original.GetPixels32();
        var copy = original.Clone();
        // The copy carries over pixels and sampling modes but has its own Id, so the two can be
        // told apart.
        Assert.NotEqual(original.Id, copy.Id);
        Assert.Equal(before, copy.GetPixels32());
        Assert.Equal((FilterMode.Point, WrapMode.Repeat), (copy.FilterMode, copy.WrapMode));

        copy.SetPixel(1, 1, Color.Clear);
        copy.Fill(Color.Magenta);
        copy.Apply();
        Assert.Equal(before, original.GetPixels32());
        // Coded writes pixels without calling Apply, so 1 is the version a new texture starts
        // with; Apply on the copy must not raise it.
        Assert.Equal(1, original.Version);
    }

    [Fact]
    public void Block_reads_and_writes_are_bottom_row_first()
    {
        var t = Coded(WrapMode.Clamp);
        var block = t.GetPixels(1, 1, 2, 2);
        // The block starts at (1, 1) and is two wide, so index 1 steps right to (2, 1) and index 2
        // goes up a row to (1, 2).
        Assert.Equal(new Color32(1, 1, 0, 255), (Color32)block[0]);
        Assert.Equal(new Color32(2, 1, 0, 255), (Color32)block[1]);
        Assert.Equal(new Color32(1, 2, 0, 255), (Color32)block[2]);

        t.SetPixels(2, 0, 2, 1, new[] { Color.Red, Color.Blue });
        Assert.Equal(Color.Red, t.GetPixel(2, 0));
        Assert.Equal(Color.Blue, t.GetPixel(3, 0));
        // The start is inside, but 3 + 2 = 5 exceeds the width of 4. The next call fails on length
        // instead: 5 colours for 12 pixels.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixels(3, 0, 2, 1));
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Color[5]));
    }

    [Fact]
    public void Colour_byte_conversion_round_trips_and_lerp_clamps()
    {
        for (int b = 0; b < 256; b++)
        {
            // The channels take different values, so swapped channels would be noticed as well as
            // rounding errors.
            var c32 = new Color32((byte)b, (byte)(255 - b), (byte)(b / 2), (byte)b);
            Assert.Equal(c32, ((Color)c32).ToColor32());
        }
        // Out-of-range channels are clamped before conversion: 1.7 becomes 255 and -0.2 becomes 0
        // rather than wrapping round.
        Assert.Equal(new Color32(255, 0, 0, 255), new Color(1.7f, -0.2f, 0f, 1f).ToColor32());
        Assert.Equal(Color.Blue, Color.Lerp(Color.Red, Color.Blue, 3f));
        Assert.True(Color.Lerp(Color.Black, Color.White, 0.25f).Approximately(new Color(0.25f, 0.25f, 0.25f, 1f), 1e-6f));
        Assert.Equal(Color.FromBytes(0x12, 0x34, 0x56, 0xFF), Color.FromHex("#123456"));
        Assert.Throws<FormatException>(() => Color.FromHex("#12345"));
    }
}
