/*
 * Checks how UI graphics take their values: an image's fill amount is forced into 0 to 1, and rich
 * text is cut into runs that carry a colour, a size and a bold flag. The parser is tested
 * directly, from a table of inputs and expected runs that starts from white at size 20. The label
 * test then builds a label on a canvas and checks that later style changes reach its runs.
 */
using System.Numerics;
using RagdollArena.Platform.UI;

namespace RagdollArena.Tests.UI;

public class GraphicTests
{
    /// <summary>
    /// NaN has its own row because it compares false with both limits and can slip through a clamp;
    /// here it must end as 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountIsClampedToZeroOne(float set, float expected)
    {
        var ui = new UiFixture();
        var image = ui.Image("bar", new Vector2(10, 10), new Vector2(10, 10));
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    private static readonly Vector4 W = Vector4.One;
    private static readonly Vector4 Red = new(1, 0, 0, 1);

    /// <summary>
    /// Closing an inner tag returns to the style around it: after the size 8 part the text is back
    /// at 20, still red and bold. An unclosed tag lasts to the end of the text, and tags that
    /// cannot be read, such as the three-digit #F00, stay in the text as typed. The last two digits
    /// of an eight-digit colour are alpha, so 80 gives 128 / 255.
    /// </summary>
    public static TheoryData<string, (string text, Vector4 color, float size, bool bold)[]> Cases => new()
    {
        { "plain", new[] { ("plain", W, 20f, false) } },
        { "", Array.Empty<(string, Vector4, float, bool)>() },
        { "a<color=#FF0000>b</color>c", new[] { ("a", W, 20f, false), ("b", Red, 20f, false), ("c", W, 20f, false) } },
        { "<color=#00FF0080>x", new[] { ("x", new Vector4(0, 1, 0, 128 / 255f), 20f, false) } },
        { "<color=red>r</color><color=\"blue\">b", new[] { ("r", Red, 20f, false), ("b", new Vector4(0, 0, 1, 1), 20f, false) } },
        { "<size=40>big</size> small", new[] { ("big", W, 40f, false), (" small", W, 20f, false) } },
        { "<b>bold</b>", new[] { ("bold", W, 20f, true) } },
        {
            "<b>1<color=red>2<size=8>3</size>4</color></b>5",
            new[] { ("1", W, 20f, true), ("2", Red, 20f, true), ("3", Red, 8f, true), ("4", Red, 20f, true), ("5", W, 20f, false) }
        },
        { "<color=#F00>x</color>", new[] { ("<color=#F00>x</color>", W, 20f, false) } },
        { "<i>x</i> 1 < 2 > 0", new[] { ("<i>x</i> 1 < 2 > 0", W, 20f, false) } },
        { "</b>x<size=abc>", new[] { ("</b>x<size=abc>", W, 20f, false) } },
        { "<b></b>x<B>y", new[] { ("x", W, 20f, false), ("y", W, 20f, true) } },
        { "line1\n<color=red>line2", new[] { ("line1\n", W, 20f, false), ("line2", Red, 20f, false) } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RichTextParsesIntoStyledRuns(string text, (string text, Vector4 color, float size, bool bold)[] expected)
    {
        var runs = RichText.Parse(text, W, 20f);
        Assert.Equal(expected, runs.Select(r => (r.Text, r.Color, r.Size, r.Bold)).ToArray());
    }

    [Fact]
    public void LabelRunsFollowTextStyleAndRichTextSwitch()
    {
        var ui = new UiFixture();
        var obj = new RagdollArena.Platform.Scene.GameObject(ui.Engine, "label");
        obj.Transform.SetParent(ui.Canvas.Transform, false);
        var label = obj.AddComponent<UiLabel>();
        label.FontSize = 30;
        label.Color = new Vector4(0, 0, 0, 1);
        label.Text = "Coins: <b>12</b>";
        Assert.Equal(new[] { ("Coins: ", false, 30f), ("12", true, 30f) }, label.Runs.Select(r => (r.Text, r.Bold, r.Size)));
        Assert.Equal("Coins: 12", label.PlainText);

        // The text is not set again, so the colour change alone must restyle the runs.
        label.Color = Red;
        Assert.All(label.Runs, r => Assert.Equal(Red, r.Color));

        // With the switch off the markup counts as plain text and gives one run.
        label.RichText = false;
        Assert.Equal("Coins: <b>12</b>", Assert.Single(label.Runs).Text);
        Assert.NotNull(obj.GetComponent<UiRect>());
        Assert.Throws<ArgumentOutOfRangeException>(() => label.FontSize = 0);
    }
}
