using System.Runtime.InteropServices;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// An image the game can read and write pixel by pixel.
///
/// Coordinates: pixel (0, 0) is the LOWER-LEFT corner, x grows to the right and y upwards. The
/// buffer is stored bottom row first (index = y × width + x), 4 bytes per pixel R, G, B, A.
///
/// Writes change the CPU copy at once (a later read sees them) but the backend only re-uploads
/// when <see cref="Version"/> changes, which <see cref="Apply"/> does. Reads outside the texture
/// follow <see cref="WrapMode"/>; writes outside it are ignored.
/// </summary>
public sealed class Texture2D
{
    private static long nextId;
    private readonly Color32[] pixels;

    /// <summary>Creates a transparent texture of the given size, bilinear filtering and clamped wrapping.</summary>
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width} x {height} cannot be made; give both sides above 0 and at most 64 M pixels in all.");
        Width = width;
        Height = height;
        Name = name;
        pixels = new Color32[width * height];
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique number of this texture in the process (a backend cache key).</summary>
    public long Id { get; }

    /// <summary>Free text for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Sampling between pixels when drawn.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Out-of-range reads here and sampling beyond the edge in the backend.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>
    /// Upload generation: starts at 1 and grows by one at every <see cref="Apply"/>. A backend keeps
    /// the version it uploaded and re-uploads when this differs.
    /// </summary>
    public int Version { get; private set; } = 1;

    /// <summary>
    /// The raw pixels, bottom row first, for the backend's upload (no copy). Reinterpret as bytes
    /// with <c>MemoryMarshal.AsBytes</c> to get an RGBA8 buffer.
    /// </summary>
    public ReadOnlySpan<Color32> RawPixels => pixels;

    /// <summary>The raw pixels as RGBA bytes, bottom row first (no copy).</summary>
    public ReadOnlySpan<byte> RawBytes => MemoryMarshal.AsBytes(pixels.AsSpan());

    /// <summary>Publishes the pixel changes to the backend (bumps <see cref="Version"/>).</summary>
    public void Apply() => Version++;

    /// <summary>The pixel at (x, y) from the lower left; outside the texture the wrap mode decides.</summary>
    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    /// <summary>Like <see cref="GetPixel"/>, in 8 bits per channel.</summary>
    public Color32 GetPixel32(int x, int y) => pixels[Index(x, y)];

    /// <summary>Sets the pixel at (x, y) from the lower left; outside the texture nothing happens.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) pixels[y * Width + x] = color.ToColor32();
    }

    /// <summary>Like <see cref="SetPixel"/>, in 8 bits per channel.</summary>
    public void SetPixel32(int x, int y, Color32 color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) pixels[y * Width + x] = color;
    }

    /// <summary>
    /// Bilinear sample at normalised coordinates (u, v) with (0, 0) the lower-left corner of the
    /// texture and (1, 1) the upper-right, pixel centres at (x + 0.5) / width; the wrap mode applies.
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    /// <summary>Every pixel, bottom row first (a new array).</summary>
    public Color[] GetPixels()
    {
        var result = new Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) result[i] = pixels[i];
        return result;
    }

    /// <summary>The pixels of a block, bottom row first (a new array); the block must lie inside the texture.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int j = 0; j < blockHeight; j++)
            for (int i = 0; i < blockWidth; i++)
                result[j * blockWidth + i] = pixels[(y + j) * Width + x + i];
        return result;
    }

    /// <summary>Every pixel in 8 bits per channel, bottom row first (a new array).</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>Replaces every pixel; <paramref name="colors"/> holds width × height entries, bottom row first.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        CheckLength(colors.Length);
        for (int i = 0; i < pixels.Length; i++) pixels[i] = colors[i].ToColor32();
    }

    /// <summary>Replaces a block of pixels, bottom row first; the block must lie inside the texture.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color> colors)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length != blockWidth * blockHeight)
            throw new ArgumentException($"A {blockWidth} x {blockHeight} block needs {blockWidth * blockHeight} colours, not {colors.Length}.", nameof(colors));
        for (int j = 0; j < blockHeight; j++)
            for (int i = 0; i < blockWidth; i++)
                pixels[(y + j) * Width + x + i] = colors[j * blockWidth + i].ToColor32();
    }

    /// <summary>Replaces every pixel from 8-bit colours, bottom row first.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        CheckLength(colors.Length);
        colors.CopyTo(pixels);
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color color) => pixels.AsSpan().Fill(color.ToColor32());

    /// <summary>
    /// A private copy: same size, pixels, filter, wrap and name (with " (copy)"), a new
    /// <see cref="Id"/>. Changing the copy never changes this texture.
    /// </summary>
    public Texture2D Clone(string? name = null)
    {
        var copy = new Texture2D(Width, Height, name ?? Name + " (copy)") { FilterMode = FilterMode, WrapMode = WrapMode };
        pixels.AsSpan().CopyTo(copy.pixels);
        return copy;
    }

    /// <summary>
    /// Writes the pixels top row first into <paramref name="destination"/> (width × height × 4
    /// bytes), for backends whose images start at the top (such as a PNG or a screen image).
    /// </summary>
    public void CopyToRgbaTopDown(Span<byte> destination)
    {
        int stride = Width * 4;
        if (destination.Length < stride * Height)
            throw new ArgumentException($"The destination needs {stride * Height} bytes for a {Width} x {Height} texture.", nameof(destination));
        var src = RawBytes;
        for (int y = 0; y < Height; y++)
            src.Slice(y * stride, stride).CopyTo(destination.Slice((Height - 1 - y) * stride, stride));
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            if (WrapMode == WrapMode.Repeat)
            {
                x %= Width; if (x < 0) x += Width;
                y %= Height; if (y < 0) y += Height;
            }
            else
            {
                x = Math.Clamp(x, 0, Width - 1);
                y = Math.Clamp(y, 0, Height - 1);
            }
        }
        return y * Width + x;
    }

    private void CheckLength(int length)
    {
        if (length != pixels.Length)
            throw new ArgumentException($"Texture '{Name}' has {Width} x {Height} = {pixels.Length} pixels; pass exactly that many colours (not {length}).");
    }

    private void CheckBlock(int x, int y, int w, int h)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > Width || y + h > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block ({x}, {y}, {w} x {h}) is not inside texture '{Name}' of {Width} x {Height}; clip it first.");
    }

    /// <inheritdoc/>
    public override string ToString() => $"Texture2D '{Name}' {Width}x{Height}";
}
