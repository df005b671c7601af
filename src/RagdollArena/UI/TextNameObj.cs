using RagdollArena.Content.Screens;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>The text of one floating label.</summary>
public sealed class TextNameObj : Component
{
    /// <summary>The label's text.</summary>
    public UiLabel? txtName;

    /// <summary>Shows a caption (an absent caption shows as empty).</summary>
    public void ContentMain(string? text)
    {
        if (txtName.Exists()) txtName.Text = text ?? "";
    }

    /// <summary>Shows an item: the name alone in sandbox mode, the name and price in campaign mode.</summary>
    public void Content(string? text, int number)
    {
        if (!txtName.Exists()) return;
        string name = text ?? "";
        txtName.Text = RootManager.Instance?.isCampaigns == true
            ? name + LabelTexts.PriceSeparator + number.ToString(System.Globalization.CultureInfo.InvariantCulture) + LabelTexts.PriceTrailer
            : name;
    }
}
