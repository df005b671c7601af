/*
 * Checks the encrypted preference store against real files in a temporary folder. Most tests
 * follow one path: fill a SecurePrefs, save it, alter something on disk or make writing fail, then
 * open a second SecurePrefs on the same folder and read what it finds. The second instance
 * matters, since the first would answer from its own memory. The damage tests share the Damage
 * helper, which alters a file and hands back the way to open the store afterwards, while the two
 * theory data sets pair each damage with the words expected in the warning.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Storage;

namespace RagdollArena.Tests.Storage;

public sealed class SecurePrefsTests : IDisposable
{
    private const string App = "com.ragdollarena.game";
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so each case
    /// starts with its own folder and no key file left by another.
    /// </summary>
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Saved_values_survive_a_restart()
    {
        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 120);
        prefs.SetInt("Negative", int.MinValue);
        prefs.SetBool("SoundOn", false);
        prefs.Save();

        var reopened = new SecurePrefs(temp.Folder, App);
        Assert.Equal(120, reopened.GetInt("Coin"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.True(reopened.HasKey("SoundOn"));
        // The default passed here is true, so false can only come from the stored value; a lost
        // key would fail the test.
        Assert.False(reopened.GetBool("SoundOn", true));
        Assert.Equal(5, reopened.GetInt("Missing", 5));
    }

    /// <summary>
    /// The two null rows store nothing and must return the default. In the others the default is
    /// the opposite of the expected result, so falling back to it would fail: a stored 2 with
    /// default true must read false.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void A_flag_reads_on_only_when_the_stored_integer_is_exactly_one(int? stored, bool defaultValue, bool expected)
    {
        var prefs = new SecurePrefs(temp.Folder, App);
        if (stored is { } v) prefs.SetInt("Flag", v);
        prefs.Save();
        Assert.Equal(expected, new SecurePrefs(temp.Folder, App).GetBool("Flag", defaultValue));
    }

    [Fact]
    public void The_key_file_is_made_once_and_reused_and_differs_per_install()
    {
        var first = new SecurePrefs(temp.Folder, App);
        first.SetInt("Coin", 1);
        first.Save();
        string keyFile = temp.File(InstallSettings.FileName);
        byte[] keyFileBytes = File.ReadAllBytes(keyFile);

        // Another identifier in the same folder gets its own values but uses the same install key,
        // so its first save must leave the key file byte for byte as it was.
        var second = new SecurePrefs(temp.Folder, "com.another.app");
        second.SetInt("Coin", 2);
        second.Save();
        Assert.Equal(1, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
        Assert.Equal(keyFileBytes, File.ReadAllBytes(keyFile));

        byte[] key = ReadKey(keyFile);
        Assert.Equal(32, key.Length);
        using var otherInstall = new TempDataFolder();
        Assert.NotEqual(key, InstallSettings.LoadOrCreateStorageKey(otherInstall.Folder));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }

    [Fact]
    public void The_store_file_holds_neither_keys_nor_values_and_each_write_has_a_new_nonce()
    {
        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("CampaignCoinBalance", 987654321);
        prefs.Save();
        byte[] firstWrite = File.ReadAllBytes(prefs.FilePath);
        // Storing the same number again keeps the plain text identical, so any difference between
        // the two writes comes from the encryption and not from the values.
        prefs.SetInt("CampaignCoinBalance", 987654321);
        prefs.Save();
        byte[] secondWrite = File.ReadAllBytes(prefs.FilePath);

        foreach (var bytes in new[] { firstWrite, secondWrite })
        {
            // Latin-1 turns each byte into exactly one character, so the binary file can be
            // searched for ASCII text without bytes being lost or merged.
            string asText = Encoding.Latin1.GetString(bytes);
            Assert.DoesNotContain("CampaignCoinBalance", asText);
            Assert.DoesNotContain("987654321", asText);
            Assert.DoesNotContain(Convert.ToBase64String(ReadKey(temp.File(InstallSettings.FileName))), asText);
        }
        Assert.Equal(firstWrite.Length, secondWrite.Length);
        Assert.NotEqual(firstWrite, secondWrite);
        Assert.Equal(987654321, new SecurePrefs(temp.Folder, App).GetInt("CampaignCoinBalance"));
    }

    /// <summary>Damages to one encrypted file, and what the warning must say was found.</summary>
    public static TheoryData<string, string> FileDamages => new()
    {
        { "last byte changed", "its content was changed after it was written" },
        { "cut inside the header", "it is cut short: 20 bytes, fewer than the 33-byte header" },
        { "cut inside the values", "it is cut short: its content stops after" },
        { "other identifier's file", "sealed for another application identifier" },
        { "plain JSON", "it is not an encrypted preference file" },
        { "empty", "the file is empty" },
    };

    /// <summary>Those, and the install's key replaced, which damages both copies at once.</summary>
    public static TheoryData<string, string> Damages
    {
        get
        {
            // FileDamages builds a new set on each read, so the row added here does not reach the
            // tests that use FileDamages directly.
            var all = FileDamages;
            all.Add("wrong key", "sealed with another key than this install's");
            return all;
        }
    }

    /// <summary>Applies <paramref name="damage"/> to the file at <paramref name="path"/>; returns how to open the store then.</summary>
    private Func<SecurePrefs> Damage(string damage, string path)
    {
        // The opener is returned instead of an opened store so that the caller can first record
        // the damaged bytes and start its log. It can also be called more than once, each time
        // giving a fresh store.
        byte[] good = File.ReadAllBytes(path);
        switch (damage)
        {
            case "wrong key":
                byte[] otherKey = RandomNumberGenerator.GetBytes(32);
                // The file itself stays intact; only the key differs. The closure holds that one
                // key, so a repeated call can read what an earlier opened store saved.
                return () => new SecurePrefs(temp.Folder, App, otherKey);
            case "last byte changed":
                // Flips a single bit and keeps the length, so the header still looks right and
                // only the authentication check can notice.
                good[^1] ^= 0x40;
                File.WriteAllBytes(path, good);
                break;
            case "cut inside the header":
                File.WriteAllBytes(path, good[..20]);
                break;
            case "cut inside the values":
                // Drops four bytes from the end, which leaves the 33-byte header whole and
                // shortens only the content behind it.
                File.WriteAllBytes(path, good[..^4]);
                break;
            case "other identifier's file":
                // This store lives in the same folder and therefore seals with the same install
                // key, which leaves the identifier as the only thing that does not fit.
                var other = new SecurePrefs(temp.Folder, "com.other.app");
                other.SetInt("Coin", 5);
                other.Save();
                File.Copy(other.FilePath, path, overwrite: true);
                break;
            case "plain JSON":
                File.WriteAllText(path, "{\"Coin\": 77}");
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
        }
        return () => new SecurePrefs(temp.Folder, App);
    }

    [Theory]
    [MemberData(nameof(FileDamages))]
    public void A_damaged_file_is_kept_aside_and_restored_from_its_copy_with_a_warning_saying_what_was_found(string damage, string found)
    {
        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 77);
        prefs.Save();
        byte[] good = File.ReadAllBytes(prefs.BackupPath);
        var open = Damage(damage, prefs.FilePath);
        byte[] damaged = File.ReadAllBytes(prefs.FilePath);
        using var log = new FolderLog(temp.Path);

        var reopened = open();

        Assert.Equal(77, reopened.GetInt("Coin"));
        // Equal bytes mean the backup was copied back as it stands; sealing the values anew would
        // have used another nonce and given other bytes.
        Assert.Equal(good, File.ReadAllBytes(prefs.FilePath));
        Assert.Equal(damaged, File.ReadAllBytes(prefs.FilePath + ".corrupt-1"));
        string warning = Assert.Single(log.Warnings);
        Assert.Contains(found, warning);
        Assert.Contains("restored it from its backup copy", warning);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void When_both_copies_are_damaged_the_store_starts_empty_and_keeps_both_aside(string damage, string found)
    {
        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 77);
        prefs.Save();
        var open = Damage(damage, prefs.FilePath);
        // The opener from this second call is dropped on purpose: for "wrong key" it holds a
        // different random key, and the test must open the store with the same key both times.
        Damage(damage, prefs.BackupPath);
        byte[] damaged = File.ReadAllBytes(prefs.FilePath);
        byte[] damagedBackup = File.ReadAllBytes(prefs.BackupPath);
        using var log = new FolderLog(temp.Path);

        var reopened = open();

        Assert.False(reopened.HasKey("Coin"));
        Assert.False(File.Exists(prefs.FilePath));
        Assert.False(File.Exists(prefs.BackupPath));
        Assert.Equal(damaged, File.ReadAllBytes(prefs.FilePath + ".corrupt-1"));
        Assert.Equal(damagedBackup, File.ReadAllBytes(prefs.BackupPath + ".corrupt-1"));
        // One warning for each copy, both naming the cause. The general "does not decrypt" must
        // not appear, since a specific reason is known for every damage in the list.
        Assert.Equal(2, log.Warnings.Count(w => w.Contains(found) && w.Contains("encrypted preference file")));
        Assert.Contains(log.Warnings, w => w.Contains("started empty"));
        Assert.DoesNotContain(log.Warnings, w => w.Contains("does not decrypt"));

        // The store works again.
        reopened.SetInt("Coin", 9);
        Assert.True(reopened.Save());
        Assert.Equal(9, open().GetInt("Coin"));
    }

    [Fact]
    public void Losing_both_key_files_gives_a_new_key_and_the_old_values_are_kept_aside()
    {
        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 77);
        prefs.Save();
        string keyFile = temp.File(InstallSettings.FileName);
        string keyBackup = temp.File(InstallSettings.BackupFileName);
        byte[] oldKey = ReadKey(keyFile);
        // Five characters are not valid base64, so no key can be read from this file, and the next
        // line removes the copy it could be restored from.
        File.WriteAllText(keyFile, "{\"storageKey\": \"short\"}");
        File.Delete(keyBackup);

        // Opening makes a new key, under which neither the values file nor its backup can be read,
        // so both are set aside along with the broken key file.
        var reopened = new SecurePrefs(temp.Folder, App);

        Assert.Equal(0, reopened.GetInt("Coin"));
        Assert.True(File.Exists(keyFile + ".corrupt-1"));
        Assert.True(File.Exists(prefs.FilePath + ".corrupt-1"));
        Assert.True(File.Exists(prefs.BackupPath + ".corrupt-1"));
        Assert.Equal(32, ReadKey(keyFile).Length);
        Assert.NotEqual(oldKey, ReadKey(keyFile));
        Assert.Equal(ReadKey(keyFile), ReadKey(keyBackup));
    }

    [Fact]
    public void Deciphering_without_the_check_gives_what_the_check_gives()
    {
        // The diagnosis of a failed file leans on this: counter-mode blocks as AES-GCM numbers them.
        byte[] key = RandomNumberGenerator.GetBytes(32);
        byte[] nonce = RandomNumberGenerator.GetBytes(12);
        // Lengths around the 16-byte block: none, a part block, one full block, one byte into the
        // second, and 100, which is six blocks and four bytes.
        foreach (int length in new[] { 0, 1, 15, 16, 17, 100 })
        {
            byte[] plain = RandomNumberGenerator.GetBytes(length);
            byte[] cipher = new byte[length];
            byte[] tag = new byte[16];
            // The associated data enters only the tag and not the cipher text, so deciphering
            // without the check works without knowing it.
            using (var aes = new AesGcm(key, 16)) aes.Encrypt(nonce, plain, cipher, tag, "any"u8);
            Assert.Equal(plain, SealDiagnosis.DecipherUnchecked(key, nonce, cipher));
        }
    }

    [Theory]
    [InlineData("PartlyWritten")]
    [InlineData("BeforeReplace")]
    public void A_write_that_fails_midway_leaves_the_old_file_and_no_temp_file(string stageName)
    {
        var stage = Enum.Parse<AtomicWriteStage>(stageName);
        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 100);
        prefs.Save();
        byte[] before = File.ReadAllBytes(prefs.FilePath);

        prefs.SetInt("Coin", 250);
        // Throws only at the stage under test, and keeps doing so until it is cleared, so both
        // saves below fail in the same way.
        prefs.WriteFault = s => { if (s == stage) throw new IOException("disk full (injected)"); };
        using var log = new FolderLog(temp.Path);
        Assert.False(prefs.Save());
        Assert.False(prefs.Save());

        Assert.Equal(before, File.ReadAllBytes(prefs.FilePath));
        // The backup must match the old file too: a failed save may not leave the two copies
        // holding different progress.
        Assert.Equal(before, File.ReadAllBytes(prefs.BackupPath));
        Assert.DoesNotContain(temp.FileNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Single(log.Warnings, w => w.Contains("disk full (injected)"));
        Assert.Equal(100, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
        prefs.WriteFault = null;
        // The failed saves did not discard the 250 held in memory, so it reaches the disk now
        // without being set again.
        Assert.True(prefs.Save());
        Assert.Equal(250, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
        Assert.Contains(log.All, l => l.Contains("saved again"));
    }

    /// <summary>
    /// Pairs that could end up with one file name: the second differs only in case, which some file
    /// systems ignore, and the third would become equal if the slash were simply replaced by an
    /// underscore.
    /// </summary>
    [Theory]
    [InlineData("com.first.game", "com.second.game")]
    [InlineData("com.Game.app", "com.game.app")]
    [InlineData("com/game", "com_game")]
    public void Two_application_identifiers_never_share_a_value(string first, string second)
    {
        var a = new SecurePrefs(temp.Folder, first);
        var b = new SecurePrefs(temp.Folder, second);
        a.SetInt("Coin", 1);
        a.Save();
        // The second store saves last, so with a shared file its 2 would replace the first store's
        // 1, and SoundOn would show up there.
        b.SetInt("Coin", 2);
        b.SetBool("SoundOn", true);
        b.Save();

        var a2 = new SecurePrefs(temp.Folder, first);
        Assert.Equal(1, a2.GetInt("Coin"));
        Assert.False(a2.HasKey("SoundOn"));
        Assert.Equal(2, new SecurePrefs(temp.Folder, second).GetInt("Coin"));
    }

    private static byte[] ReadKey(string keyFile)
    {
        // Reads the key straight from the JSON, independently of the store. A missing property or
        // text that is not base64 throws and fails the test.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(keyFile));
        return doc.RootElement.GetProperty("storageKey").GetBytesFromBase64();
    }
}
