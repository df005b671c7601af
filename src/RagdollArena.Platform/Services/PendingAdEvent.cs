namespace RagdollArena.Platform.Services;

/// <summary>An ad event waiting for the next tick; <see cref="Format"/> says which format's listeners get it.</summary>
internal readonly record struct PendingAdEvent(
    AdEventKind Kind,
    AdFormat Format,
    string AdUnitId,
    AdInfo? Info = null,
    AdError? Error = null,
    AdReward? Reward = null,
    AdSdkConfiguration? Configuration = null);
