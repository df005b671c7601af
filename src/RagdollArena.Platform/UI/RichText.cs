using System.Globalization;
using System.Numerics;
using System.Text;

namespace RagdollArena.Platform.UI;

/// <summary>
/// Parses label text with style tags into runs. Known tags: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;,
/// &lt;color=name&gt; (black, blue, brown, cyan, gray, grey, green, lime, magenta, orange, purple, red,
/// white, yellow; quotes around the value are allowed), &lt;size=N&gt;, &lt;b&gt;, and their closing tags
/// &lt;/color&gt;, &lt;/size&gt;, &lt;/b&gt;. Tags nest; a closing tag ends the latest open tag of its kind.
/// Anything else - an unknown tag, a malformed value, a closing tag with nothing open - stays in the
/// text as written. Adjacent runs of the same style are merged and empty runs are left out.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Vector4> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0, 1),
        ["blue"] = new(0, 0, 1, 1),
        ["brown"] = new(165 / 255f, 42 / 255f, 42 / 255f, 1),
        ["cyan"] = new(0, 1, 1, 1),
        ["gray"] = new(0.5f, 0.5f, 0.5f, 1),
        ["grey"] = new(0.5f, 0.5f, 0.5f, 1),
        ["green"] = new(0, 0.5f, 0, 1),
        ["lime"] = new(0, 1, 0, 1),
        ["magenta"] = new(1, 0, 1, 1),
        ["orange"] = new(1, 165 / 255f, 0, 1),
        ["purple"] = new(0.5f, 0, 0.5f, 1),
        ["red"] = new(1, 0, 0, 1),
        ["white"] = new(1, 1, 1, 1),
        ["yellow"] = new(1, 1, 0, 1),
    };

    /// <summary>Parses <paramref name="text"/> with a base style into a new list of runs.</summary>
    public static List<TextRun> Parse(string text, Vector4 color, float size, bool bold = false)
    {
        var runs = new List<TextRun>();
        Parse(text, color, size, bold, runs);
        return runs;
    }

    /// <summary>Parses <paramref name="text"/> with a base style, appending the runs to <paramref name="into"/>.</summary>
    public static void Parse(string text, Vector4 color, float size, bool bold, List<TextRun> into)
    {
        var colors = new List<Vector4>();
        var sizes = new List<float>();
        int boldDepth = 0;
        var pending = new StringBuilder();

        Vector4 CurColor() => colors.Count > 0 ? colors[^1] : color;
        float CurSize() => sizes.Count > 0 ? sizes[^1] : size;
        bool CurBold() => bold || boldDepth > 0;

        void Flush()
        {
            if (pending.Length == 0) return;
            var run = new TextRun(pending.ToString(), CurColor(), CurSize(), CurBold());
            pending.Clear();
            if (into.Count > 0 && into[^1] is var last && last.Color == run.Color && last.Size == run.Size && last.Bold == run.Bold)
                into[^1] = last with { Text = last.Text + run.Text };
            else
                into.Add(run);
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            int close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                pending.Append(ch);
                i++;
                continue;
            }
            string tag = text.Substring(i + 1, close - i - 1);
            if (!TryApply(tag, colors, sizes, ref boldDepth, Flush))
            {
                pending.Append(ch);
                i++;
                continue;
            }
            i = close + 1;
        }
        Flush();
    }

    private static bool TryApply(string tag, List<Vector4> colors, List<float> sizes, ref int boldDepth, Action flush)
    {
        switch (tag.ToLowerInvariant())
        {
            case "b":
                flush();
                boldDepth++;
                return true;
            case "/b":
                if (boldDepth == 0) return false;
                flush();
                boldDepth--;
                return true;
            case "/color":
                if (colors.Count == 0) return false;
                flush();
                colors.RemoveAt(colors.Count - 1);
                return true;
            case "/size":
                if (sizes.Count == 0) return false;
                flush();
                sizes.RemoveAt(sizes.Count - 1);
                return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColor(Unquote(tag.Substring(6)), out var c)) return false;
            flush();
            colors.Add(c);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(Unquote(tag.Substring(5)), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0))
                return false;
            flush();
            sizes.Add(s);
            return true;
        }
        return false;
    }

    private static string Unquote(string v)
    {
        v = v.Trim();
        return v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v.Substring(1, v.Length - 2) : v;
    }

    /// <summary>Reads #RRGGBB, #RRGGBBAA or a colour name into RGBA 0-1.</summary>
    public static bool TryParseColor(string value, out Vector4 color)
    {
        color = default;
        if (value.StartsWith('#'))
        {
            var hex = value.AsSpan(1);
            if (hex.Length != 6 && hex.Length != 8) return false;
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }
        return Names.TryGetValue(value, out color);
    }
}
