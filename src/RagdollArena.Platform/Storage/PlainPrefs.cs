using System.Buffers;
using System.Text.Json;
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// The plain key-value preference store: integers and texts in a readable JSON file, one file per
/// application identifier (<c>prefs.&lt;identifier&gt;.json</c> in the data folder). Changes stay in
/// memory until <see cref="Save"/>, which replaces the file atomically. A file that cannot be read is
/// moved aside with a warning in the log, and the store starts empty. A store that cannot write (a
/// folder in the file's place, a read-only data folder) logs that once and goes on in memory. Thread-safe.
/// </summary>
public sealed class PlainPrefs
{
    private const string What = "The preference file";
    private readonly object gate = new();
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly StoreFile file;
    private bool dirty;

    /// <summary>Opens the store of <paramref name="appIdentifier"/> in <paramref name="folder"/>, reading what was saved before.</summary>
    public PlainPrefs(DataFolder folder, string appIdentifier)
    {
        ArgumentNullException.ThrowIfNull(folder);
        AppIdentifier = appIdentifier;
        file = new StoreFile(folder.FilePath(AppFileName.For("prefs", appIdentifier, ".json")), backupPath: null, What);
        if (file.Load<Values>(Parse, "started empty") is { } loaded)
        {
            foreach (var (k, v) in loaded.Ints) ints[k] = v;
            foreach (var (k, v) in loaded.Texts) texts[k] = v;
        }
    }

    /// <summary>The application identifier whose values this store holds.</summary>
    public string AppIdentifier { get; }

    /// <summary>Full path of the store's file.</summary>
    public string FilePath => file.Path;

    /// <summary>Failure injected into the next writes (tests of atomicity).</summary>
    internal Action<AtomicWriteStage>? WriteFault
    {
        get => file.WriteFault;
        set => file.WriteFault = value;
    }

    /// <summary>True when a value of either kind is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        CheckKey(key);
        lock (gate) return ints.ContainsKey(key) || texts.ContainsKey(key);
    }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is stored (a text under the key counts as none).</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        CheckKey(key);
        lock (gate) return ints.TryGetValue(key, out int v) ? v : defaultValue;
    }

    /// <summary>Stores an integer under <paramref name="key"/>, replacing a value of either kind.</summary>
    public void SetInt(string key, int value)
    {
        CheckKey(key);
        lock (gate)
        {
            texts.Remove(key);
            ints[key] = value;
            dirty = true;
        }
    }

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is stored (an integer under the key counts as none).</summary>
    public string GetString(string key, string defaultValue = "")
    {
        CheckKey(key);
        lock (gate) return texts.TryGetValue(key, out var v) ? v : defaultValue;
    }

    /// <summary>Stores a text under <paramref name="key"/>, replacing a value of either kind.</summary>
    public void SetString(string key, string value)
    {
        CheckKey(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            ints.Remove(key);
            texts[key] = value;
            dirty = true;
        }
    }

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        CheckKey(key);
        lock (gate) dirty |= ints.Remove(key) | texts.Remove(key);
    }

    /// <summary>Removes every value of this application.</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            dirty |= ints.Count + texts.Count > 0;
            ints.Clear();
            texts.Clear();
        }
    }

    /// <summary>
    /// Writes the values to the file atomically when anything changed since the last save. Returns
    /// false when they could not be written: the failure is logged (once until a save works again),
    /// the previous file stays as it was, and the values stay in memory for the next save. Never
    /// throws for a file problem, so the game goes on.
    /// </summary>
    public bool Save()
    {
        lock (gate)
        {
            if (!dirty) return true;
            if (file.Blocked || !file.Save(Serialize().WrittenSpan)) return false;
            dirty = false;
            return true;
        }
    }

    private ArrayBufferWriter<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteString("appId", AppIdentifier);
            json.WriteStartObject("ints");
            foreach (var key in ints.Keys.Order(StringComparer.Ordinal)) json.WriteNumber(key, ints[key]);
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var key in texts.Keys.Order(StringComparer.Ordinal)) json.WriteString(key, texts[key]);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer;
    }

    private sealed record Values(Dictionary<string, int> Ints, Dictionary<string, string> Texts);

    /// <summary>Reads the file's bytes; returns null and says what is wrong with them when they do not read.</summary>
    private Values? Parse(byte[] bytes, out string? problem)
    {
        var read = new Values(new(StringComparer.Ordinal), new(StringComparer.Ordinal));
        problem = Parse(bytes, read);
        return problem is null ? read : null;
    }

    private string? Parse(byte[] bytes, Values read)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "the content is not a JSON object";
            if (!root.TryGetProperty("appId", out var id) || id.ValueKind != JsonValueKind.String)
                return "it names no application identifier";
            if (id.GetString() != AppIdentifier)
                return $"it belongs to another application identifier ('{id.GetString()}')";
            if (root.TryGetProperty("ints", out var intsElement))
            {
                if (intsElement.ValueKind != JsonValueKind.Object) return "'ints' is not an object";
                foreach (var p in intsElement.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                        return $"'{p.Name}' is not a 32-bit integer";
                    read.Ints[p.Name] = v;
                }
            }
            if (root.TryGetProperty("strings", out var textsElement))
            {
                if (textsElement.ValueKind != JsonValueKind.Object) return "'strings' is not an object";
                foreach (var p in textsElement.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.String) return $"'{p.Name}' is not a text";
                    read.Texts[p.Name] = p.Value.GetString()!;
                }
            }
            return null;
        }
        catch (JsonException e)
        {
            return "invalid JSON: " + e.Message;
        }
    }

    private static void CheckKey(string key)
    {
        if (key is null) throw new ArgumentNullException(nameof(key), "A preference key must not be null; compose the key text before the call.");
    }
}
