using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Services;

/// <summary>
/// A local analytics sink: each event and user property is kept in memory and written as one JSON
/// line to <c>analytics.jsonl</c> in the data folder. Names follow the usual analytics rules (a
/// letter first, then up to 39 letters, digits or underscores); an event with another name is
/// dropped with a warning, as the SDK would. Thread-safe.
/// </summary>
public sealed class AnalyticsSink : IAnalyticsSink
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string LogFileName = "analytics.jsonl";

    /// <summary>Name of the standard level-start event.</summary>
    public const string LevelStartEvent = "level_start";

    /// <summary>Name of the standard level-up event.</summary>
    public const string LevelUpEvent = "level_up";

    /// <summary>Name of the standard level parameter.</summary>
    public const string LevelParameter = "level";

    /// <summary>Name of the standard sign-up-method user property.</summary>
    public const string SignUpMethodProperty = "sign_up_method";

    private const int MaxNameLength = 40;
    private readonly object gate = new();
    private readonly List<AnalyticsEvent> events = new();
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private readonly JsonLinesFile log;
    private readonly IDateTimeSource clock;
    private volatile bool collectionEnabled = true;

    /// <summary>A sink writing to <paramref name="folder"/>, stamping events with <paramref name="clock"/>.</summary>
    public AnalyticsSink(DataFolder folder, IDateTimeSource clock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        log = new JsonLinesFile(folder, LogFileName);
    }

    /// <summary>What <see cref="CheckDependenciesAsync"/> answers (tests set the unavailable cases).</summary>
    public DependencyStatus DependencyCheckResult { get; set; } = DependencyStatus.Available;

    /// <summary>Full path of the JSON-lines log.</summary>
    public string LogFilePath => log.FilePath;

    /// <summary>A copy of every collected event so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (gate) return events.ToArray(); }
    }

    /// <summary>Events logged while collection was off (not kept).</summary>
    public int DroppedWhileDisabled { get; private set; }

    /// <summary>The user property <paramref name="name"/>, or null when not set.</summary>
    public string? UserProperty(string name)
    {
        lock (gate) return userProperties.GetValueOrDefault(name);
    }

    /// <inheritdoc/>
    public bool CollectionEnabled
    {
        get => collectionEnabled;
        set
        {
            if (collectionEnabled == value) return;
            collectionEnabled = value;
            log.Append(json =>
            {
                JsonLinesFile.WriteTime(json, clock);
                json.WriteBoolean("collectionEnabled", value);
            });
        }
    }

    /// <inheritdoc/>
    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyCheckResult);

    /// <inheritdoc/>
    public void LogEvent(string name) => Record(name, []);

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, double value) =>
        Record(name, [new KeyValuePair<string, object>(parameterName, value)]);

    /// <inheritdoc/>
    public void LogEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        Record(name, parameters.ToArray());
    }

    /// <inheritdoc/>
    public void LevelStart(int level) => LogEvent(LevelStartEvent, LevelParameter, level);

    /// <inheritdoc/>
    public void LevelUp(int level) => LogEvent(LevelUpEvent, LevelParameter, level);

    /// <inheritdoc/>
    public void SetUserProperty(string name, string? value)
    {
        if (!ValidName(name, out string? why))
        {
            Log.Warning($"Analytics user property '{name}' was not set: {why}.");
            return;
        }
        lock (gate)
        {
            if (value is null) userProperties.Remove(name);
            else userProperties[name] = value;
        }
        log.Append(json =>
        {
            JsonLinesFile.WriteTime(json, clock);
            json.WriteString("userProperty", name);
            json.WriteString("value", value);
        });
    }

    private void Record(string name, KeyValuePair<string, object>[] parameters)
    {
        if (!ValidName(name, out string? why))
        {
            Log.Warning($"Analytics event '{name}' was dropped: {why}.");
            return;
        }
        foreach (var p in parameters)
        {
            if (!ValidName(p.Key, out why))
            {
                Log.Warning($"Analytics event '{name}' was dropped: parameter '{p.Key}': {why}.");
                return;
            }
        }
        if (!collectionEnabled)
        {
            lock (gate) DroppedWhileDisabled++;
            return;
        }
        var e = new AnalyticsEvent(name, parameters, clock.Now);
        lock (gate) events.Add(e);
        log.Append(json =>
        {
            json.WriteString("time", e.Time.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var p in parameters) JsonLinesFile.WriteValue(json, p.Key, p.Value);
            json.WriteEndObject();
        });
    }

    private static bool ValidName(string? name, out string? why)
    {
        why = null;
        if (string.IsNullOrEmpty(name)) why = "the name is empty";
        else if (name.Length > MaxNameLength) why = $"the name is longer than {MaxNameLength} characters";
        else if (!char.IsAsciiLetter(name[0])) why = "the name must start with a letter";
        else
        {
            foreach (char c in name)
            {
                if (char.IsAsciiLetterOrDigit(c) || c == '_') continue;
                why = $"'{c}' is not a letter, digit or underscore";
                break;
            }
        }
        return why is null;
    }
}
