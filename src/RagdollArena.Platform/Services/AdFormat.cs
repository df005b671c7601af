namespace RagdollArena.Platform.Services;

/// <summary>The kinds of ad the mediation layer serves.</summary>
public enum AdFormat
{
    /// <summary>A strip at the edge of the screen.</summary>
    Banner,
    /// <summary>A full-screen ad between moments of play.</summary>
    Interstitial,
    /// <summary>A full-screen video that grants a reward when watched to the end.</summary>
    Rewarded,
    /// <summary>An interstitial that also grants a reward when watched to the end.</summary>
    RewardedInterstitial,
    /// <summary>A full-screen ad shown when the application opens or returns from the background.</summary>
    AppOpen,
}
