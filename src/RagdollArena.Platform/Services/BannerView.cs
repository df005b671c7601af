using System.Drawing;

namespace RagdollArena.Platform.Services;

/// <summary>The state of one created banner, for the desktop to draw and tests to read.</summary>
public sealed class BannerView
{
    internal BannerView(string adUnitId, BannerPosition position)
    {
        AdUnitId = adUnitId;
        Position = position;
    }

    /// <summary>The banner's ad unit.</summary>
    public string AdUnitId { get; }

    /// <summary>Where it sits.</summary>
    public BannerPosition Position { get; internal set; }

    /// <summary>Colour behind the ad.</summary>
    public Color BackgroundColour { get; internal set; } = Color.Transparent;

    /// <summary>True once its ad has loaded.</summary>
    public bool Loaded { get; internal set; }

    /// <summary>True while shown (and loaded).</summary>
    public bool Visible { get; internal set; }

    /// <summary>True while shown, loaded or not: it appears as soon as its ad arrives.</summary>
    public bool ShowRequested { get; internal set; }

    internal bool Loading;
    internal float LoadRemaining;
}
