namespace RagdollArena.Content.Services;

/// <summary>
/// Remote-configuration keys that the arena reads. The pacing interval has a key of its own, none
/// of the four start-up defaults (<see cref="RemoteConfigDefaults"/>), so that a missing remote
/// value reads as empty text and gives 90 seconds instead of turning the integer default 1 into
/// the interval.
/// </summary>
public static class RemoteConfigKeys
{
    /// <summary>Interstitial pacing interval in whole seconds.</summary>
    public const string InterstitialCappingSeconds = "inter_capping_seconds";

    /// <summary>The pacing interval when the remote value is missing or not an integer.</summary>
    public const int DefaultCappingSeconds = 90;
}
