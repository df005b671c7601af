using System.Globalization;
using System.Numerics;
using RagdollArena.Content.Screens;
using RagdollArena.Core;
using RagdollArena.Platform.UI;
using RagdollArena.Platform.Scene;

namespace RagdollArena.UI;

/// <summary>The text of one floating label, on a pill that grows with the text.</summary>
public sealed class TextNameObj : Component
{
    /// <summary>The label's text.</summary>
    public UiLabel? txtName;

    /// <summary>The pill behind the text, sized to it; optional.</summary>
    public UiRect? background;

    /// <summary>Room left and right of the text on the pill, in canvas units.</summary>
    public float padding = 16f;

    /// <summary>Shows a caption (an absent caption shows as empty).</summary>
    public void ContentMain(string? text) => Show(text ?? "");

    /// <summary>Shows an item: the name alone in sandbox mode, the name and price in campaign mode.</summary>
    public void Content(string? text, int number)
    {
        string name = text ?? "";
        Show(RootManager.Instance?.isCampaigns == true
            ? name + LabelTexts.PriceSeparator + number.ToString(CultureInfo.InvariantCulture) + LabelTexts.PriceTrailer
            : name);
    }

    private void Show(string text)
    {
        if (!txtName.Exists()) return;
        txtName.Text = text;
        if (!background.Exists()) return;
        // The backend measures text only when it draws; a bold sans letter is about half the
        // font size wide on average, which keeps the pill a little wider than the words.
        float width = text.Length * txtName.FontSize * 0.52f + 2f * padding;
        background.SizeDelta = new Vector2(MathF.Max(width, background.SizeDelta.Y * 2f), background.SizeDelta.Y);
    }
}
