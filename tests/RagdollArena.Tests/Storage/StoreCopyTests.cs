using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using RagdollArena.Platform.Storage;

namespace RagdollArena.Tests.Storage;

/// <summary>
/// The player's progress lives in four files: the install key, the encrypted values, and a backup
/// copy of each. Any one of them damaged alone must lose nothing.
/// </summary>
public sealed class StoreCopyTests : IDisposable
{
    private const string App = "com.ragdollarena.game";
    private readonly TempDataFolder temp = new();
    private readonly FolderLog log;

    public StoreCopyTests() => log = new FolderLog(temp.Path);

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    public static TheoryData<string, string> EachFileAndDamage()
    {
        var data = new TheoryData<string, string>();
        foreach (string file in new[] { "key file", "key backup", "values file", "values backup" })
            foreach (string damage in new[] { "garbage", "empty", "cut in half", "one byte changed", "a folder in its place" })
                data.Add(file, damage);
        return data;
    }

    [Theory]
    [MemberData(nameof(EachFileAndDamage))]
    public void One_damaged_file_alone_loses_no_progress(string which, string damage)
    {
        var first = new SecurePrefs(temp.Folder, App);
        first.SetInt("Coin", 120);
        first.SetInt("UnlockedLevel", 7);
        Assert.True(first.Save());
        string path = PathOf(which, first);
        string twin = TwinOf(which, first);
        byte[] good = File.ReadAllBytes(path);
        Damage(path, damage);
        log.Clear();

        var reopened = new SecurePrefs(temp.Folder, App);

        Assert.Equal(120, reopened.GetInt("Coin"));
        Assert.Equal(7, reopened.GetInt("UnlockedLevel"));
        Assert.Contains(log.Warnings, w => w.Contains(path));
        if (damage == "a folder in its place")
        {
            Assert.True(Directory.Exists(path));
        }
        else
        {
            // Mended on the spot: both copies hold the same bytes again.
            Assert.Equal(File.ReadAllBytes(twin), File.ReadAllBytes(path));
            if (which == "values file") Assert.NotEqual(good, File.ReadAllBytes(path + ".corrupt-1"));
        }

        // Progress made now survives the next start, except that a folder in the encrypted file's own
        // place stops its saves (reported when it opened).
        reopened.SetInt("Coin", 95);
        bool saves = !(which == "values file" && damage == "a folder in its place");
        Assert.Equal(saves, reopened.Save());
        Assert.Equal(saves ? 95 : 120, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
    }

    [Fact]
    public void An_install_written_before_backup_copies_keeps_its_values_and_gains_the_copies()
    {
        // The files as earlier versions wrote them, made here from the documented layout rather than
        // by the store: settings.json with the key in base64, and magic "RASP", format 1, a 12-byte
        // nonce, the 16-byte tag and the AES-GCM cipher text of the JSON values, sealed with the
        // application identifier as associated data.
        byte[] key = RandomNumberGenerator.GetBytes(32);
        temp.Folder.EnsureCreated();
        File.WriteAllText(temp.File("settings.json"),
            "{\n  \"format\": 1,\n  \"storageKey\": \"" + Convert.ToBase64String(key) + "\"\n}");
        byte[] plain = Encoding.UTF8.GetBytes("{\"Coin|v|com.ragdollarena.game\":120,\"UnlockedLevel|v|com.ragdollarena.game\":7}");
        byte[] nonce = RandomNumberGenerator.GetBytes(12);
        byte[] tag = new byte[16];
        byte[] cipher = new byte[plain.Length];
        using (var aes = new AesGcm(key, 16))
            aes.Encrypt(nonce, plain, cipher, tag, Encoding.UTF8.GetBytes("ragdoll-arena/secure-prefs/v1/" + App));
        byte[] sealedFile = [.. "RASP"u8, 1, .. nonce, .. tag, .. cipher];
        File.WriteAllBytes(temp.File("secure-prefs.com.ragdollarena.game.bin"), sealedFile);

        var prefs = new SecurePrefs(temp.Folder, App);

        Assert.Equal(120, prefs.GetInt("Coin|v|com.ragdollarena.game"));
        Assert.Equal(7, prefs.GetInt("UnlockedLevel|v|com.ragdollarena.game"));
        Assert.Empty(log.Warnings);
        Assert.Equal(sealedFile, File.ReadAllBytes(prefs.BackupPath));
        // The key files now carry a check value, with the same key; an older version reads them as before.
        foreach (string name in new[] { "settings.json", "settings.backup.json" })
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(temp.File(name)));
            Assert.Equal(key, doc.RootElement.GetProperty("storageKey").GetBytesFromBase64());
            Assert.Equal(SHA256.HashData(key)[..8], doc.RootElement.GetProperty("storageKeyCheck").GetBytesFromBase64());
        }
    }

    [Fact]
    public void A_changed_character_in_the_key_is_caught_by_its_check_value()
    {
        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 120);
        prefs.Save();
        string keyFile = temp.File(InstallSettings.FileName);
        string text = File.ReadAllText(keyFile);
        int at = text.IndexOf("\"storageKey\": \"", StringComparison.Ordinal) + 20;
        // Still valid base64 of 32 bytes, so only the check value can tell it is not the key.
        char changed = text[at] == 'A' ? 'B' : 'A';
        File.WriteAllText(keyFile, text[..at] + changed + text[(at + 1)..]);

        Assert.Equal(120, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
        Assert.Contains(log.Warnings, w => w.Contains("does not match its 'storageKeyCheck'") && w.Contains("restored it from its backup copy"));
    }

    private static string PathOf(string which, SecurePrefs prefs) => which switch
    {
        "key file" => Path.Combine(Path.GetDirectoryName(prefs.FilePath)!, InstallSettings.FileName),
        "key backup" => Path.Combine(Path.GetDirectoryName(prefs.FilePath)!, InstallSettings.BackupFileName),
        "values file" => prefs.FilePath,
        _ => prefs.BackupPath,
    };

    private static string TwinOf(string which, SecurePrefs prefs) => PathOf(which switch
    {
        "key file" => "key backup",
        "key backup" => "key file",
        "values file" => "values backup",
        _ => "values file",
    }, prefs);

    private static void Damage(string path, string damage)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(path, "PK\u0003\u0004 not this file at all");
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "cut in half":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "one byte changed":
                bytes[bytes.Length / 2] ^= 0x01;
                File.WriteAllBytes(path, bytes);
                break;
            case "a folder in its place":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }
}
