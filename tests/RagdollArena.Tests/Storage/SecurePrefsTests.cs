using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Storage;

namespace RagdollArena.Tests.Storage;

public sealed class SecurePrefsTests : IDisposable
{
    private const string App = "com.ragdollarena.game";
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
        Assert.False(reopened.GetBool("SoundOn", true));
        Assert.Equal(5, reopened.GetInt("Missing", 5));
    }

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
        prefs.SetInt("CampaignCoinBalance", 987654321);
        prefs.Save();
        byte[] secondWrite = File.ReadAllBytes(prefs.FilePath);

        foreach (var bytes in new[] { firstWrite, secondWrite })
        {
            string asText = Encoding.Latin1.GetString(bytes);
            Assert.DoesNotContain("CampaignCoinBalance", asText);
            Assert.DoesNotContain("987654321", asText);
            Assert.DoesNotContain(Convert.ToBase64String(ReadKey(temp.File(InstallSettings.FileName))), asText);
        }
        Assert.Equal(firstWrite.Length, secondWrite.Length);
        Assert.NotEqual(firstWrite, secondWrite);
        Assert.Equal(987654321, new SecurePrefs(temp.Folder, App).GetInt("CampaignCoinBalance"));
    }

    public static TheoryData<string> Damages => new() { "wrong key", "flipped byte", "truncated", "other identifier's file", "garbage", "empty" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_undecryptable_or_corrupt_file_gives_defaults_and_is_kept_aside(string damage)
    {
        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 77);
        prefs.Save();
        string path = prefs.FilePath;
        byte[] good = File.ReadAllBytes(path);
        Func<SecurePrefs> open = () => new SecurePrefs(temp.Folder, App);
        switch (damage)
        {
            case "wrong key":
                open = () => new SecurePrefs(temp.Folder, App, RandomNumberGenerator.GetBytes(32));
                break;
            case "flipped byte":
                good[^1] ^= 0x40;
                File.WriteAllBytes(path, good);
                break;
            case "truncated":
                File.WriteAllBytes(path, good[..20]);
                break;
            case "other identifier's file":
                var other = new SecurePrefs(temp.Folder, "com.other.app");
                other.SetInt("Coin", 5);
                other.Save();
                File.Copy(other.FilePath, path, overwrite: true);
                break;
            case "garbage":
                File.WriteAllText(path, "{\"Coin\": 77}");
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
        }
        byte[] damaged = File.ReadAllBytes(path);
        Log.ClearRecent();

        var reopened = open();

        Assert.False(reopened.HasKey("Coin"));
        Assert.Equal(0, reopened.GetInt("Coin"));
        Assert.False(File.Exists(path));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".corrupt-1"));
        Assert.Contains(Log.Recent(), l => l.StartsWith("[Warning]") && l.Contains("encrypted preference file"));
    }

    [Fact]
    public void A_lost_key_file_gives_a_new_key_and_the_old_values_are_kept_aside()
    {
        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 77);
        prefs.Save();
        string keyFile = temp.File(InstallSettings.FileName);
        File.WriteAllText(keyFile, "{\"storageKey\": \"short\"}");

        var reopened = new SecurePrefs(temp.Folder, App);

        Assert.Equal(0, reopened.GetInt("Coin"));
        Assert.True(File.Exists(keyFile + ".corrupt-1"));
        Assert.True(File.Exists(prefs.FilePath + ".corrupt-1"));
        Assert.Equal(32, ReadKey(keyFile).Length);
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
        prefs.WriteFault = s => { if (s == stage) throw new IOException("disk full (injected)"); };
        Assert.Throws<IOException>(prefs.Save);

        Assert.Equal(before, File.ReadAllBytes(prefs.FilePath));
        Assert.DoesNotContain(temp.FileNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Equal(100, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
        prefs.WriteFault = null;
        prefs.Save();
        Assert.Equal(250, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
    }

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
        using var doc = JsonDocument.Parse(File.ReadAllBytes(keyFile));
        return doc.RootElement.GetProperty("storageKey").GetBytesFromBase64();
    }
}
