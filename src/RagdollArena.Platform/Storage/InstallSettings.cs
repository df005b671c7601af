using System.Security.Cryptography;
using System.Text.Json;
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// The per-install settings file (<c>settings.json</c> in the data folder). It holds the random
/// 256-bit key of the encrypted preference store, made on the first run and reused ever after; the
/// key is never part of the program. On Unix the file is readable by its owner only.
/// </summary>
public static class InstallSettings
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>Length of the storage key in bytes.</summary>
    public const int KeyBytes = 32;

    private const string KeyProperty = "storageKey";

    /// <summary>
    /// The install's storage key: read from the settings file, or made and written there when the
    /// file is missing. An unreadable file is moved aside and a fresh key made; values encrypted with
    /// the lost key then count as undecryptable and are moved aside by their store.
    /// </summary>
    public static byte[] LoadOrCreateStorageKey(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path = folder.FilePath(FileName);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (File.Exists(path))
            {
                var key = TryRead(path, out string? problem);
                if (key is not null) return key;
                CorruptFiles.MoveAside(path, "The install settings file", problem!);
            }
            var fresh = RandomNumberGenerator.GetBytes(KeyBytes);
            // Never replace: when two processes start together the first file written is the key of both.
            if (AtomicFile.Write(path, Serialize(fresh), replaceExisting: false,
                    unixMode: UnixFileMode.UserRead | UnixFileMode.UserWrite))
                return fresh;
        }
        throw new IOException($"The install settings file {path} keeps changing under the game; close other copies of the game using this data folder.");
    }

    private static byte[] Serialize(byte[] key)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteBase64String(KeyProperty, key);
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static byte[]? TryRead(string path, out string? problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty(KeyProperty, out var value)
                && value.ValueKind == JsonValueKind.String
                && value.TryGetBytesFromBase64(out var key) && key.Length == KeyBytes)
            {
                problem = null;
                return key;
            }
            problem = $"no {KeyBytes}-byte '{KeyProperty}'";
            return null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }
}
