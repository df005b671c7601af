namespace RagdollArena.Platform.Services;

/// <summary>The configuration the ad SDK reports once initialised.</summary>
/// <param name="SdkKey">The key the SDK was initialised with.</param>
/// <param name="IsSimulated">True for the local simulator: no real ad network is contacted.</param>
public sealed record AdSdkConfiguration(string SdkKey, bool IsSimulated);
