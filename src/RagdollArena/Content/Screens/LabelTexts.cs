namespace RagdollArena.Content.Screens;

/// <summary>Fixed texts of the floating item label in campaign mode: name, separator, price, trailer.</summary>
public static class LabelTexts
{
    public const string PriceSeparator = ": ";
    public const string PriceTrailer = " coins";
}
