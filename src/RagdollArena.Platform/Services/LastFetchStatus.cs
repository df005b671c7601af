namespace RagdollArena.Platform.Services;

/// <summary>How the last remote-configuration fetch ended.</summary>
public enum LastFetchStatus
{
    /// <summary>No fetch has been started.</summary>
    NoFetchYet,
    /// <summary>A fetch is running.</summary>
    Pending,
    /// <summary>The last fetch delivered values (possibly none).</summary>
    Success,
    /// <summary>The last fetch failed; see <see cref="RemoteConfig.LastFetchFailureReason"/>.</summary>
    Failure,
}
