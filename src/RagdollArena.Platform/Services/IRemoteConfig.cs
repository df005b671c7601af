namespace RagdollArena.Platform.Services;

/// <summary>The remote-configuration SDK as the game calls it. Thread-safe: fetch completions run on a worker thread.</summary>
public interface IRemoteConfig
{
    /// <summary>Sets the values readers see until fetched values are activated. Completes at once.</summary>
    Task SetDefaultsAsync(IEnumerable<KeyValuePair<string, object>> defaults);

    /// <summary>
    /// Fetches the remote values unless the last successful fetch is younger than
    /// <paramref name="cacheExpiry"/>. The task completes on a worker thread; fetched values stay
    /// invisible until <see cref="ActivateAsync"/>.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiry);

    /// <summary>Makes the fetched values the active ones; the result tells whether there were new values to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value under <paramref name="key"/>, else its default, else an empty static value.</summary>
    ConfigValue GetValue(string key);

    /// <summary>How the last fetch ended.</summary>
    LastFetchStatus LastFetchStatus { get; }

    /// <summary>Why the last fetch failed.</summary>
    FetchFailureReason LastFetchFailureReason { get; }

    /// <summary>Local time of the last successful fetch (<see cref="DateTime.MinValue"/> before one).</summary>
    DateTime FetchTime { get; }

    /// <summary>Local time until which fetches are throttled (<see cref="DateTime.MinValue"/> when they are not).</summary>
    DateTime ThrottledEndTime { get; }
}
