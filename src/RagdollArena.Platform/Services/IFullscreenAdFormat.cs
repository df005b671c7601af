namespace RagdollArena.Platform.Services;

/// <summary>
/// One full-screen ad format of the mediation SDK (interstitial, app-open, and the base of the
/// rewarded ones). Every event is raised on the main thread while the SDK is ticked, with the ad unit id first.
/// </summary>
public interface IFullscreenAdFormat
{
    /// <summary>The format these calls and events belong to.</summary>
    AdFormat Format { get; }

    /// <summary>An ad of the unit finished loading and can be shown.</summary>
    event Action<string, AdInfo>? Loaded;

    /// <summary>A load ended without an ad.</summary>
    event Action<string, AdError>? LoadFailed;

    /// <summary>An ad went on screen.</summary>
    event Action<string, AdInfo>? Displayed;

    /// <summary>A show request ended without an ad on screen.</summary>
    event Action<string, AdError, AdInfo>? DisplayFailed;

    /// <summary>The player clicked the ad.</summary>
    event Action<string, AdInfo>? Clicked;

    /// <summary>The ad was closed.</summary>
    event Action<string, AdInfo>? Hidden;

    /// <summary>An impression earned revenue (raised right after <see cref="Displayed"/>).</summary>
    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Requests an ad for the unit; nothing happens while one is loading or ready.</summary>
    void Load(string adUnitId);

    /// <summary>True when an ad of the unit is loaded and not yet shown.</summary>
    bool IsReady(string adUnitId);

    /// <summary>Shows the loaded ad of the unit, tagged with <paramref name="placement"/>; without one, <see cref="DisplayFailed"/> follows.</summary>
    void Show(string adUnitId, string? placement = null);
}
