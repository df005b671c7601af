using System.Drawing;

namespace RagdollArena.Platform.Services;

/// <summary>Banner ads of the mediation SDK. Events are raised on the main thread while the SDK is ticked.</summary>
public interface IBannerAds
{
    /// <summary>A banner's ad finished loading.</summary>
    event Action<string, AdInfo>? Loaded;

    /// <summary>A banner's load ended without an ad.</summary>
    event Action<string, AdError>? LoadFailed;

    /// <summary>The player clicked a banner.</summary>
    event Action<string, AdInfo>? Clicked;

    /// <summary>A banner impression earned revenue (each time a loaded banner becomes visible).</summary>
    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Creates the banner of the unit at <paramref name="position"/>, hidden, and starts loading its ad.</summary>
    void Create(string adUnitId, BannerPosition position);

    /// <summary>Sets the colour behind the banner's ad.</summary>
    void SetBackgroundColour(string adUnitId, Color colour);

    /// <summary>Shows the banner (as soon as its ad has loaded).</summary>
    void Show(string adUnitId);

    /// <summary>Hides the banner; hiding a banner that was never created does nothing.</summary>
    void Hide(string adUnitId);

    /// <summary>The banner of the unit, or null when none was created.</summary>
    BannerView? Find(string adUnitId);
}
