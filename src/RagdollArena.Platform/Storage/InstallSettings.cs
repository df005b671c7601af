using System.Security.Cryptography;
using System.Text.Json;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// The per-install settings file (<c>settings.json</c> in the data folder) and its backup copy
/// (<c>settings.backup.json</c>). It holds the random 256-bit key of the encrypted preference store,
/// made on the first run and reused ever after; the key is never part of the program. Losing the key
/// loses every encrypted value, so the key lives in both files: either one damaged alone is restored
/// from the other. Beside the key each file holds a check value (the start of the key's SHA-256),
/// because a changed character in the key's text still reads as a key, only the wrong one. On Unix
/// both files are readable by their owner only.
/// </summary>
public static class InstallSettings
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>Name of its backup copy in the data folder.</summary>
    public const string BackupFileName = "settings.backup.json";

    /// <summary>Length of the storage key in bytes.</summary>
    public const int KeyBytes = 32;

    private const string KeyProperty = "storageKey";
    private const string CheckProperty = "storageKeyCheck";
    private const int CheckBytes = 8;
    private const string What = "The install settings file";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// The install's storage key: read from the settings file (or its copy), or made and written there
    /// when neither reads. When both are unreadable they are moved aside and a fresh key made; values
    /// encrypted with the lost key then count as undecryptable and are moved aside by their store.
    /// </summary>
    public static byte[] LoadOrCreateStorageKey(DataFolder folder) => Load(folder).Key;

    /// <summary>
    /// As <see cref="LoadOrCreateStorageKey"/>, and whether the key is on the disk. It is not when the
    /// data folder cannot be written on a first run: values sealed with it could never be read again,
    /// so the encrypted store must not save them. Never throws for a file problem (each is logged).
    /// </summary>
    internal static StorageKey Load(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var file = new StoreFile(folder.FilePath(FileName), folder.FilePath(BackupFileName), What, OwnerOnly);
        string? problem = null;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (file.Load<KeyFile>(TryRead, "made a new key") is { } read)
            {
                // Files from before the check value existed get it, with the same key.
                if (!read.Checked) file.Save(Serialize(read.Key));
                return new StorageKey(read.Key, OnDisk: true);
            }
            var fresh = RandomNumberGenerator.GetBytes(KeyBytes);
            // Never replace: when two processes start together the first file written is the key of both.
            switch (file.Create(Serialize(fresh), out problem))
            {
                case StoreFile.CreateResult.Written:
                    return new StorageKey(fresh, OnDisk: true);
                case StoreFile.CreateResult.Failed:
                    Log.Warning($"{What} at {file.Path} could not be written ({problem}); "
                        + "the encrypted preferences (progress, coins) of this run are kept in memory only.");
                    return new StorageKey(fresh, OnDisk: false);
            }
        }
        Log.Warning($"{What} at {file.Path} keeps changing under the game (another copy of the game on this data folder?); "
            + "the encrypted preferences of this run are kept in memory only.");
        return new StorageKey(RandomNumberGenerator.GetBytes(KeyBytes), OnDisk: false);
    }

    private static byte[] Serialize(byte[] key)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteBase64String(KeyProperty, key);
            json.WriteBase64String(CheckProperty, Check(key));
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static byte[] Check(byte[] key) => SHA256.HashData(key)[..CheckBytes];

    /// <summary>A key as read from one of the files; <c>Checked</c> is false for a file written before check values.</summary>
    private sealed record KeyFile(byte[] Key, bool Checked);

    private static KeyFile? TryRead(byte[] bytes, out string? problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(KeyProperty, out var value)
                || value.ValueKind != JsonValueKind.String
                || !value.TryGetBytesFromBase64(out var key) || key.Length != KeyBytes)
            {
                problem = $"no {KeyBytes}-byte '{KeyProperty}'";
                return null;
            }
            if (!root.TryGetProperty(CheckProperty, out var check))
            {
                problem = null;
                return new KeyFile(key, Checked: false);
            }
            if (check.ValueKind != JsonValueKind.String || !check.TryGetBytesFromBase64(out var stored)
                || !stored.AsSpan().SequenceEqual(Check(key)))
            {
                problem = $"its '{KeyProperty}' does not match its '{CheckProperty}': the key's text was changed";
                return null;
            }
            problem = null;
            return new KeyFile(key, Checked: true);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
