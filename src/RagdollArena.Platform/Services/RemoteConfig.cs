using System.Globalization;
using System.Text.Json;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Services;

/// <summary>
/// Local remote configuration. The "server" is the optional file <c>remote-config.json</c> in the
/// data folder: one JSON object whose properties are the keys. A fetch reads it on a worker
/// thread: a missing file is a successful fetch with no values, an unreadable or malformed one a
/// failure (logged). Defaults come from code; fetched values become visible on activation.
/// </summary>
public sealed class RemoteConfig : IRemoteConfig
{
    /// <summary>Name of the source file in the data folder.</summary>
    public const string SourceFileName = "remote-config.json";

    private readonly object gate = new();
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;
    private readonly IDateTimeSource clock;
    private LastFetchStatus status = LastFetchStatus.NoFetchYet;
    private FetchFailureReason failureReason = FetchFailureReason.None;
    private DateTime fetchTime = DateTime.MinValue;
    private DateTime throttledEnd = DateTime.MinValue;
    private DateTime throttleFetchesUntil = DateTime.MinValue;

    /// <summary>Configuration read from <paramref name="folder"/>; times come from <paramref name="clock"/>.</summary>
    public RemoteConfig(DataFolder folder, IDateTimeSource clock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        SourcePath = folder.FilePath(SourceFileName);
    }

    /// <summary>Full path of the source file.</summary>
    public string SourcePath { get; }

    /// <summary>
    /// Until this local time every fetch fails as throttled (tests reach the throttled path; the
    /// local source never throttles on its own).
    /// </summary>
    public DateTime ThrottleFetchesUntil
    {
        get { lock (gate) return throttleFetchesUntil; }
        set { lock (gate) throttleFetchesUntil = value; }
    }

    /// <summary>Id of the thread the last fetch completed on (tests see that it was not the caller's).</summary>
    public int LastFetchThreadId { get; private set; }

    /// <inheritdoc/>
    public LastFetchStatus LastFetchStatus { get { lock (gate) return status; } }

    /// <inheritdoc/>
    public FetchFailureReason LastFetchFailureReason { get { lock (gate) return failureReason; } }

    /// <inheritdoc/>
    public DateTime FetchTime { get { lock (gate) return fetchTime; } }

    /// <inheritdoc/>
    public DateTime ThrottledEndTime { get { lock (gate) return throttledEnd; } }

    /// <inheritdoc/>
    public Task SetDefaultsAsync(IEnumerable<KeyValuePair<string, object>> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        lock (gate)
        {
            defaults.Clear();
            foreach (var (key, value) in values)
            {
                if (key is null) throw new ArgumentException("A default needs a key.", nameof(values));
                defaults[key] = AsText(value);
            }
        }
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    public Task FetchAsync(TimeSpan cacheExpiry)
    {
        if (cacheExpiry < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(cacheExpiry), "The cache expiry must be zero or more; pass TimeSpan.Zero to always fetch.");
        lock (gate) status = LastFetchStatus.Pending;
        // Queued to the thread pool through a completion source rather than Task.Run: a caller that
        // blocks on a Task.Run task may run it inline on its own thread, and the fetch must never
        // complete on the caller's (main) thread.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                Fetch(cacheExpiry);
            }
            catch (Exception e)
            {
                Log.Warning($"Remote configuration fetch failed: {e.Message}");
                lock (gate) Fail(FetchFailureReason.Error);
            }
            finally
            {
                done.SetResult();
            }
        });
        return done.Task;
    }

    /// <inheritdoc/>
    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched is null) return Task.FromResult(false);
            active.Clear();
            foreach (var (k, v) in fetched) active[k] = v;
            fetched = null;
            return Task.FromResult(true);
        }
    }

    /// <inheritdoc/>
    public ConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (active.TryGetValue(key, out var v)) return new ConfigValue(v, ConfigValueSource.Remote);
            if (defaults.TryGetValue(key, out v)) return new ConfigValue(v, ConfigValueSource.Default);
            return new ConfigValue("", ConfigValueSource.Static);
        }
    }

    /// <summary>Runs on a worker thread.</summary>
    private void Fetch(TimeSpan cacheExpiry)
    {
        LastFetchThreadId = Environment.CurrentManagedThreadId;
        DateTime now = clock.Now;
        lock (gate)
        {
            if (now < throttleFetchesUntil)
            {
                Fail(FetchFailureReason.Throttled);
                throttledEnd = throttleFetchesUntil;
                return;
            }
            // A recent successful fetch answers from the cache: nothing new to read.
            if (cacheExpiry > TimeSpan.Zero && fetchTime != DateTime.MinValue && now - fetchTime < cacheExpiry)
            {
                status = LastFetchStatus.Success;
                failureReason = FetchFailureReason.None;
                return;
            }
        }
        Dictionary<string, string> values;
        try
        {
            values = File.Exists(SourcePath) ? Parse(File.ReadAllBytes(SourcePath)) : new(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            Log.Warning($"Remote configuration could not be read from {SourcePath}: {e.Message}");
            lock (gate) Fail(FetchFailureReason.Error);
            return;
        }
        lock (gate)
        {
            fetched = values;
            fetchTime = now;
            throttledEnd = DateTime.MinValue;
            status = LastFetchStatus.Success;
            failureReason = FetchFailureReason.None;
        }
    }

    private void Fail(FetchFailureReason reason)
    {
        status = LastFetchStatus.Failure;
        failureReason = reason;
    }

    private static Dictionary<string, string> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file must hold one JSON object of keys and values");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            values[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString()!,
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Null => "",
                // Numbers keep the file's own spelling ("90", "1.5"), which is already invariant.
                _ => p.Value.GetRawText(),
            };
        }
        return values;
    }

    private static string AsText(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
