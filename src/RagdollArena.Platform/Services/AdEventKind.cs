namespace RagdollArena.Platform.Services;

/// <summary>The events the ad simulator queues for delivery during its tick.</summary>
internal enum AdEventKind
{
    SdkInitialized,
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Hidden,
    RevenuePaid,
    RewardReceived,
}
