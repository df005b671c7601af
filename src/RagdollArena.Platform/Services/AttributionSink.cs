using RagdollArena.Platform.Hosting;

namespace RagdollArena.Platform.Services;

/// <summary>
/// A local attribution sink: each report is kept in memory and written as one JSON line to
/// <c>attribution.jsonl</c> in the data folder. Thread-safe.
/// </summary>
public sealed class AttributionSink : IAttributionSink
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string LogFileName = "attribution.jsonl";

    private readonly object gate = new();
    private readonly List<AdRevenueRecord> records = new();
    private readonly JsonLinesFile log;
    private readonly IDateTimeSource clock;

    /// <summary>A sink writing to <paramref name="folder"/>, stamping lines with <paramref name="clock"/>.</summary>
    public AttributionSink(DataFolder folder, IDateTimeSource clock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        log = new JsonLinesFile(folder, LogFileName);
    }

    /// <summary>Full path of the JSON-lines log.</summary>
    public string LogFilePath => log.FilePath;

    /// <summary>A copy of every report so far, oldest first.</summary>
    public IReadOnlyList<AdRevenueRecord> Records
    {
        get { lock (gate) return records.ToArray(); }
    }

    /// <inheritdoc/>
    public void TrackAdRevenue(AdRevenueRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        lock (gate) records.Add(record);
        log.Append(json =>
        {
            JsonLinesFile.WriteTime(json, clock);
            json.WriteString("event", "adRevenue");
            json.WriteString("source", record.Source);
            JsonLinesFile.WriteValue(json, "revenue", record.Revenue);
            json.WriteString("currency", record.Currency);
            json.WriteString("network", record.Network);
            json.WriteString("adUnit", record.AdUnit);
            json.WriteString("placement", record.Placement);
        });
    }
}
