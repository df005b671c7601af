using System.Numerics;
using System.Text;
using Raylib_cs;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Desktop;

/// <summary>
/// The fonts text is drawn with: a regular and a bold face from the system when one of the usual
/// sans-serif files is installed, else Raylib's built-in font (bold then drawn twice, a pixel apart).
/// Also caches the UTF-8 bytes of drawn texts, split at line breaks, so that drawing the same label
/// every frame does not convert its text again.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int LoadSize = 64;
    private const int CacheLimit = 1024;

    private static readonly (string Regular, string Bold)[] Candidates =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/freefont/FreeSans.ttf", "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf"),
        ("C:/Windows/Fonts/arial.ttf", "C:/Windows/Fonts/arialbd.ttf"),
        ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
    ];

    private readonly Dictionary<string, byte[][]> lines = new(StringComparer.Ordinal);
    private readonly bool ownsFonts;

    private FontSet(Font regular, Font bold, bool ownsFonts, bool boldIsReal)
    {
        Regular = regular;
        Bold = bold;
        this.ownsFonts = ownsFonts;
        BoldIsReal = boldIsReal;
    }

    /// <summary>The regular face.</summary>
    public Font Regular { get; }

    /// <summary>The bold face (the regular one when no bold file exists).</summary>
    public Font Bold { get; }

    /// <summary>False when bold must be imitated by drawing twice.</summary>
    public bool BoldIsReal { get; }

    /// <summary>Loads the first installed system font pair, else takes Raylib's built-in font.</summary>
    public static FontSet Load()
    {
        foreach (var (regularPath, boldPath) in Candidates)
        {
            if (!File.Exists(regularPath)) continue;
            var regular = LoadFile(regularPath);
            if (regular is null) continue;
            var bold = File.Exists(boldPath) ? LoadFile(boldPath) : null;
            Log.Info($"UI font: {regularPath}{(bold is null ? "" : " and its bold face")}.");
            return new FontSet(regular.Value, bold ?? regular.Value, ownsFonts: true, boldIsReal: bold is not null);
        }
        Log.Info("UI font: no system font found; using Raylib's built-in font.");
        var builtIn = Raylib.GetFontDefault();
        return new FontSet(builtIn, builtIn, ownsFonts: false, boldIsReal: false);
    }

    /// <summary>Letter spacing in pixels for a font size.</summary>
    public float Spacing(float size) => ownsFonts ? 0f : size / 10f;

    /// <summary>The text's lines as NUL-terminated UTF-8, cached per text.</summary>
    public byte[][] LinesOf(string text)
    {
        if (lines.TryGetValue(text, out var cached)) return cached;
        // A long run of changing texts (a counting timer) must not grow the cache without bound.
        if (lines.Count >= CacheLimit) lines.Clear();
        var parts = text.Split('\n');
        var result = new byte[parts.Length][];
        for (int i = 0; i < parts.Length; i++)
        {
            string part = parts[i].TrimEnd('\r');
            var bytes = new byte[Encoding.UTF8.GetByteCount(part) + 1];
            Encoding.UTF8.GetBytes(part, bytes);
            result[i] = bytes;
        }
        lines.Add(text, result);
        return result;
    }

    /// <summary>Size in pixels of one line of UTF-8 text.</summary>
    public Vector2 Measure(byte[] line, float size, bool bold)
    {
        fixed (byte* p = line) return Raylib.MeasureTextEx(bold ? Bold : Regular, (sbyte*)p, size, Spacing(size));
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/> (window pixels, y down).</summary>
    public void Draw(byte[] line, Vector2 position, float size, bool bold, Raylib_cs.Color color)
    {
        var font = bold ? Bold : Regular;
        float spacing = Spacing(size);
        fixed (byte* p = line)
        {
            Raylib.DrawTextEx(font, (sbyte*)p, position, size, spacing, color);
            if (bold && !BoldIsReal) Raylib.DrawTextEx(font, (sbyte*)p, position + new Vector2(MathF.Max(1f, size / 24f), 0f), size, spacing, color);
        }
    }

    /// <summary>Draws a text (no line breaks expected) centred on <paramref name="centre"/>.</summary>
    public void DrawCentred(string text, Vector2 centre, float size, bool bold, Raylib_cs.Color color)
    {
        var line = LinesOf(text)[0];
        var extent = Measure(line, size, bold);
        Draw(line, centre - extent * 0.5f, size, bold, color);
    }

    public void Dispose()
    {
        if (!ownsFonts) return;
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
        Raylib.UnloadFont(Regular);
    }

    private static Font? LoadFile(string path)
    {
        // The first 256 code points cover English and the Latin-1 accents; the font's texture is
        // sampled bilinear so that text scales smoothly with the canvas.
        var font = Raylib.LoadFontEx(path, LoadSize, null!, 256);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
