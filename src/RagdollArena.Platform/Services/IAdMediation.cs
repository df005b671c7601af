namespace RagdollArena.Platform.Services;

/// <summary>
/// The ad-mediation SDK as the game calls it: initialise with a key, then a banner and four
/// full-screen formats, each loaded, tested and shown per ad unit. All events arrive on the main thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>Raised once after each <see cref="Initialise"/> call, on the next tick.</summary>
    event Action<AdSdkConfiguration>? SdkInitialized;

    /// <summary>Sets the SDK key and initialises the SDK; calling it again (a second manager) raises the event again.</summary>
    void Initialise(string sdkKey);

    /// <summary>True once the SDK is initialised.</summary>
    bool IsInitialised { get; }

    /// <summary>The SDK key of the last <see cref="Initialise"/> call, empty before.</summary>
    string SdkKey { get; }

    /// <summary>The SDK's configuration; null before initialisation.</summary>
    AdSdkConfiguration? Configuration { get; }

    /// <summary>Banner ads.</summary>
    IBannerAds Banner { get; }

    /// <summary>Interstitial ads.</summary>
    IFullscreenAdFormat Interstitial { get; }

    /// <summary>Rewarded video ads.</summary>
    IRewardedAdFormat Rewarded { get; }

    /// <summary>Rewarded interstitial ads.</summary>
    IRewardedAdFormat RewardedInterstitial { get; }

    /// <summary>App-open ads.</summary>
    IFullscreenAdFormat AppOpen { get; }
}
