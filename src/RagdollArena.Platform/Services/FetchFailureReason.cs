namespace RagdollArena.Platform.Services;

/// <summary>Why the last remote-configuration fetch failed.</summary>
public enum FetchFailureReason
{
    /// <summary>It did not fail.</summary>
    None,
    /// <summary>The source could not be read.</summary>
    Error,
    /// <summary>Fetches are throttled until <see cref="RemoteConfig.ThrottledEndTime"/>.</summary>
    Throttled,
}
