using System.Buffers;
using System.Text.Json;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Services;

/// <summary>
/// Appends one JSON object per line to a file in the data folder, so that every service call can be
/// read back after a run. A failing disk never stops the game: the first failure is logged, later
/// lines are still attempted. Thread-safe (the remote configuration writes from a worker thread).
/// </summary>
internal sealed class JsonLinesFile
{
    private readonly object gate = new();
    private readonly ArrayBufferWriter<byte> buffer = new(512);
    private readonly Utf8JsonWriter writer;
    private bool failureLogged;

    public JsonLinesFile(DataFolder folder, string fileName)
    {
        FilePath = folder.FilePath(fileName);
        writer = new Utf8JsonWriter(buffer);
    }

    public string FilePath { get; }

    /// <summary>Writes one line: an object whose properties <paramref name="writeProperties"/> adds.</summary>
    public void Append(Action<Utf8JsonWriter> writeProperties)
    {
        lock (gate)
        {
            buffer.ResetWrittenCount();
            writer.Reset(buffer);
            writer.WriteStartObject();
            writeProperties(writer);
            writer.WriteEndObject();
            writer.Flush();
            try
            {
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                stream.Write(buffer.WrittenSpan);
                stream.WriteByte((byte)'\n');
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failureLogged) Log.Warning($"Could not write to {FilePath}: {e.Message}");
                failureLogged = true;
            }
        }
    }

    /// <summary>
    /// Writes an arbitrary value as JSON: texts, flags and numbers as themselves, dates as ISO 8601,
    /// enums by name; numbers that JSON cannot hold (NaN, infinities) and other objects as text.
    /// </summary>
    public static void WriteValue(Utf8JsonWriter json, string name, object? value)
    {
        json.WritePropertyName(name);
        WriteValue(json, value);
    }

    /// <inheritdoc cref="WriteValue(Utf8JsonWriter, string, object?)"/>
    public static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case short sh: json.WriteNumberValue(sh); break;
            case byte by: json.WriteNumberValue(by); break;
            case uint ui: json.WriteNumberValue(ui); break;
            case ulong ul: json.WriteNumberValue(ul); break;
            case float f when float.IsFinite(f): json.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): json.WriteNumberValue(d); break;
            case decimal m: json.WriteNumberValue(m); break;
            case DateTime t: json.WriteStringValue(t.ToString("o", System.Globalization.CultureInfo.InvariantCulture)); break;
            case TimeSpan span: json.WriteNumberValue(span.TotalSeconds); break;
            case Enum e: json.WriteStringValue(e.ToString()); break;
            case IFormattable formattable: json.WriteStringValue(formattable.ToString(null, System.Globalization.CultureInfo.InvariantCulture)); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }

    /// <summary>The local time stamp written at the start of every line.</summary>
    public static void WriteTime(Utf8JsonWriter json, IDateTimeSource clock) =>
        json.WriteString("time", clock.Now.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
}
