using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// The encrypted key-value preference store: 32-bit integers (and flags stored as 1 or 0), one file
/// per application identifier (<c>secure-prefs.&lt;identifier&gt;.bin</c>) and a backup copy of it
/// (<c>secure-prefs-backup.&lt;identifier&gt;.bin</c>), so that one damaged file does not lose the
/// player's progress. The file is the JSON of the values sealed with AES-GCM under the install's
/// random key (see <see cref="InstallSettings"/>), a fresh nonce per write, and the application
/// identifier bound in as associated data, so a file copied to another identifier does not open.
/// Changes stay in memory until <see cref="Save"/>, which replaces the file and then its copy
/// atomically. When neither copy opens they are moved aside with a warning in the log saying what
/// was found, and the store starts empty. A store that cannot write (a folder in the file's place, a
/// read-only data folder) logs that once and goes on in memory. Thread-safe.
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
    private readonly StoreFile file;
    private readonly bool keyOnDisk;
    private bool dirty;

    /// <summary>Opens the store of <paramref name="appIdentifier"/> in <paramref name="folder"/>, using (or making) the install's key.</summary>
    public SecurePrefs(DataFolder folder, string appIdentifier)
        : this(folder, appIdentifier, InstallSettings.Load(folder ?? throw new ArgumentNullException(nameof(folder)))) { }

    /// <summary>With the key supplied (tests open a file with the wrong key).</summary>
    internal SecurePrefs(DataFolder folder, string appIdentifier, byte[] key)
        : this(folder, appIdentifier, new StorageKey(key, OnDisk: true)) { }

    private SecurePrefs(DataFolder folder, string appIdentifier, StorageKey storageKey)
    {
        if (storageKey.Key.Length != InstallSettings.KeyBytes)
            throw new ArgumentException($"The storage key must be {InstallSettings.KeyBytes} bytes; take it from InstallSettings.LoadOrCreateStorageKey.", nameof(storageKey));
        AppIdentifier = appIdentifier;
        file = new StoreFile(folder.FilePath(AppFileName.For("secure-prefs", appIdentifier, ".bin")),
            folder.FilePath(AppFileName.For("secure-prefs-backup", appIdentifier, ".bin")), What);
        key = storageKey.Key;
        // Values sealed with a key that is not on the disk could never be opened again: this run keeps them in memory.
        keyOnDisk = storageKey.OnDisk;
        associatedData = Encoding.UTF8.GetBytes("ragdoll-arena/secure-prefs/v1/" + appIdentifier);
        if (file.Load<Dictionary<string, int>>(Open, "started empty") is { } loaded)
            foreach (var (k, v) in loaded) values[k] = v;
    }

    /// <summary>The application identifier whose values this store holds.</summary>
    public string AppIdentifier { get; }

    /// <summary>Full path of the store's file.</summary>
    public string FilePath => file.Path;

    /// <summary>Full path of the file's backup copy.</summary>
    public string BackupPath => file.BackupPath!;

    /// <summary>Failure injected into the next writes (tests of atomicity).</summary>
    internal Action<AtomicWriteStage>? WriteFault
    {
        get => file.WriteFault;
        set => file.WriteFault = value;
    }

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
    /// Encrypts the values and writes the file, then its copy, atomically when anything changed since
    /// the last save. Returns false when the values could not be written: the failure is logged (once
    /// until a save works again), the previous file stays as it was, and the values stay in memory for
    /// the next save. Never throws for a file problem, so the game goes on.
    /// </summary>
    public bool Save()
    {
        lock (gate)
        {
            if (!dirty) return true;
            if (!keyOnDisk || file.Blocked) return false;
            if (!file.Save(Seal(SerializeValues()))) return false;
            dirty = false;
            return true;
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

    private Dictionary<string, int>? Open(byte[] bytes, out string? problem)
    {
        problem = OpenSealed(bytes, out Dictionary<string, int>? opened);
        return opened;
    }

    /// <summary>Opens a file's bytes; returns what is wrong with them, or null.</summary>
    private string? OpenSealed(byte[] file, out Dictionary<string, int>? opened)
    {
        opened = null;
        if (file.Length == 0) return "the file is empty";
        int marked = Math.Min(file.Length, Magic.Length);
        if (!file.AsSpan(0, marked).SequenceEqual(Magic.AsSpan(0, marked)))
            return "it is not an encrypted preference file: it does not start with the store's mark";
        if (file.Length < HeaderBytes)
            return $"it is cut short: {file.Length} bytes, fewer than the {HeaderBytes}-byte header";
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
            return SealDiagnosis.Explain(key, nonce, cipher);
        }
        try
        {
            using var doc = JsonDocument.Parse(plain);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "the decrypted content is not a JSON object";
            var read = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                    return $"'{p.Name}' is not a 32-bit integer";
                read[p.Name] = v;
            }
            opened = read;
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
