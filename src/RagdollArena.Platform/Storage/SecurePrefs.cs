using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// The encrypted key-value preference store: 32-bit integers (and flags stored as 1 or 0), one file
/// per application identifier (<c>secure-prefs.&lt;identifier&gt;.bin</c>). The file is the JSON of the
/// values sealed with AES-GCM under the install's random key (see <see cref="InstallSettings"/>), a
/// fresh nonce per write, and the application identifier bound in as associated data, so a file
/// copied to another identifier does not open. Changes stay in memory until <see cref="Save"/>, which
/// replaces the file atomically. A corrupt or undecryptable file is moved aside with a warning in the
/// log, and the store starts empty. Thread-safe.
/// </summary>
public sealed class SecurePrefs
{
    private const string What = "The encrypted preference file";
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private static readonly byte[] Magic = "RASP"u8.ToArray();
    private const byte FormatVersion = 1;
    private static readonly int HeaderBytes = Magic.Length + 1 + NonceBytes + TagBytes;

    private readonly object gate = new();
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly byte[] key;
    private readonly byte[] associatedData;
    private bool dirty;

    /// <summary>Opens the store of <paramref name="appIdentifier"/> in <paramref name="folder"/>, using (or making) the install's key.</summary>
    public SecurePrefs(DataFolder folder, string appIdentifier)
        : this(folder, appIdentifier, InstallSettings.LoadOrCreateStorageKey(folder ?? throw new ArgumentNullException(nameof(folder)))) { }

    /// <summary>With the key supplied (tests open a file with the wrong key).</summary>
    internal SecurePrefs(DataFolder folder, string appIdentifier, byte[] key)
    {
        if (key.Length != InstallSettings.KeyBytes)
            throw new ArgumentException($"The storage key must be {InstallSettings.KeyBytes} bytes; take it from InstallSettings.LoadOrCreateStorageKey.", nameof(key));
        AppIdentifier = appIdentifier;
        FilePath = folder.FilePath(AppFileName.For("secure-prefs", appIdentifier, ".bin"));
        this.key = key;
        associatedData = Encoding.UTF8.GetBytes("ragdoll-arena/secure-prefs/v1/" + appIdentifier);
        Load();
    }

    /// <summary>The application identifier whose values this store holds.</summary>
    public string AppIdentifier { get; }

    /// <summary>Full path of the store's file.</summary>
    public string FilePath { get; }

    /// <summary>Failure injected into the next writes (tests of atomicity).</summary>
    internal Action<AtomicWriteStage>? WriteFault { get; set; }

    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        CheckKey(key);
        lock (gate) return values.ContainsKey(key);
    }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is stored.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        CheckKey(key);
        lock (gate) return values.TryGetValue(key, out int v) ? v : defaultValue;
    }

    /// <summary>Stores an integer under <paramref name="key"/>.</summary>
    public void SetInt(string key, int value)
    {
        CheckKey(key);
        lock (gate)
        {
            values[key] = value;
            dirty = true;
        }
    }

    /// <summary>
    /// The flag under <paramref name="key"/>: on only when the stored integer is exactly 1;
    /// <paramref name="defaultValue"/> when nothing is stored.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false)
    {
        CheckKey(key);
        lock (gate) return values.TryGetValue(key, out int v) ? v == 1 : defaultValue;
    }

    /// <summary>Stores a flag as 1 (on) or 0 (off).</summary>
    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        CheckKey(key);
        lock (gate) dirty |= values.Remove(key);
    }

    /// <summary>
    /// Encrypts the values and writes the file atomically when anything changed since the last save.
    /// An I/O failure throws and leaves the previous file as it was; the values stay in memory for a retry.
    /// </summary>
    public void Save()
    {
        lock (gate)
        {
            if (!dirty) return;
            AtomicFile.Write(FilePath, Seal(SerializeValues()), WriteFault);
            dirty = false;
        }
    }

    private byte[] SerializeValues()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            foreach (var k in values.Keys.Order(StringComparer.Ordinal)) json.WriteNumber(k, values[k]);
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Layout: magic, format version, nonce, tag, cipher text.</summary>
    private byte[] Seal(byte[] plain)
    {
        var file = new byte[HeaderBytes + plain.Length];
        Magic.CopyTo(file, 0);
        file[Magic.Length] = FormatVersion;
        var nonce = file.AsSpan(Magic.Length + 1, NonceBytes);
        var tag = file.AsSpan(Magic.Length + 1 + NonceBytes, TagBytes);
        // A random 96-bit nonce per write: saves are rare (user actions), far below the birthday bound.
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(nonce, plain, file.AsSpan(HeaderBytes), tag, associatedData);
        CryptographicOperations.ZeroMemory(plain);
        return file;
    }

    private void Load() => CorruptFiles.Load(FilePath, What, Open, () => { values.Clear(); });

    private string? Open(byte[] file)
    {
        if (file.Length < HeaderBytes || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return "not an encrypted preference file";
        if (file[Magic.Length] != FormatVersion) return $"unknown format version {file[Magic.Length]}";
        var nonce = file.AsSpan(Magic.Length + 1, NonceBytes);
        var tag = file.AsSpan(Magic.Length + 1 + NonceBytes, TagBytes);
        var cipher = file.AsSpan(HeaderBytes);
        var plain = new byte[cipher.Length];
        try
        {
            using var aes = new AesGcm(key, TagBytes);
            aes.Decrypt(nonce, cipher, tag, plain, associatedData);
        }
        catch (CryptographicException)
        {
            return "it does not decrypt with this install's key";
        }
        try
        {
            using var doc = JsonDocument.Parse(plain);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "the decrypted content is not a JSON object";
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                    return $"'{p.Name}' is not a 32-bit integer";
                values[p.Name] = v;
            }
            return null;
        }
        catch (JsonException e)
        {
            return "invalid JSON inside: " + e.Message;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
        }
    }

    private static void CheckKey(string key)
    {
        if (key is null) throw new ArgumentNullException(nameof(key), "A preference key must not be null; compose the key text before the call.");
    }
}
