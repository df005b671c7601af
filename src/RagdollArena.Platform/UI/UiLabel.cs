using System.Numerics;

namespace RagdollArena.Platform.UI;

/// <summary>
/// Text on a canvas. With <see cref="RichText"/> on, the tags &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a
/// colour name), &lt;size=N&gt; and &lt;b&gt; with their closing tags style parts of the text; the
/// backend draws <see cref="Runs"/> one after another. A label does not catch the pointer unless
/// <see cref="UiGraphic.RaycastTarget"/> is set, as text usually lies over something that does.
/// </summary>
public sealed class UiLabel : UiGraphic
{
    private readonly List<TextRun> runs = new();
    private string text = "";
    private float fontSize = 32f;
    private bool bold;
    private bool richText = true;
    private Vector4 runColor;
    private bool dirty = true;

    /// <summary>Creates a label that does not block the pointer.</summary>
    public UiLabel() => RaycastTarget = false;

    /// <summary>The text, tags included; null is stored as empty.</summary>
    public string Text
    {
        get => text;
        set { text = value ?? ""; dirty = true; }
    }

    /// <summary>Font size in canvas units for text outside size tags.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "A font size must be above 0.");
            fontSize = value;
            dirty = true;
        }
    }

    /// <summary>Bold for text outside bold tags.</summary>
    public bool Bold
    {
        get => bold;
        set { bold = value; dirty = true; }
    }

    /// <summary>When false, tags are shown as written.</summary>
    public bool RichText
    {
        get => richText;
        set { richText = value; dirty = true; }
    }

    /// <summary>Where the text sits inside the label's rectangle.</summary>
    public UiTextAlignment Alignment { get; set; } = UiTextAlignment.MiddleCenter;

    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            var r = Runs;
            if (r.Count == 1) return r[0].Text;
            return string.Concat(r.Select(x => x.Text));
        }
    }

    /// <summary>The styled runs to draw, parsed when the text or the base style changed.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (dirty || runColor != Color)
            {
                runs.Clear();
                if (richText) UI.RichText.Parse(text, Color, fontSize, bold, runs);
                else if (text.Length > 0) runs.Add(new TextRun(text, Color, fontSize, bold));
                runColor = Color;
                dirty = false;
            }
            return runs;
        }
    }
}
