namespace RagdollArena.Platform.Services;

/// <summary>Why an ad failed to load or to display; handlers log it by name.</summary>
public enum AdErrorCode
{
    /// <summary>No ad was available for the unit.</summary>
    NoFill,
    /// <summary>The network is not reachable.</summary>
    NoNetwork,
    /// <summary>The SDK was used before <see cref="IAdMediation.Initialise"/> had been called.</summary>
    SdkNotInitialized,
    /// <summary>Show was called with no loaded ad for the unit.</summary>
    FullscreenAdNotReady,
    /// <summary>Show was called while another full-screen ad is on screen.</summary>
    FullscreenAdAlreadyShowing,
    /// <summary>A loaded ad failed while being presented.</summary>
    AdDisplayFailed,
    /// <summary>The unit was used with a banner call before the banner was created.</summary>
    BannerNotCreated,
}
