/*
 * Exercises the PlainPrefs store against a temporary folder: saving and reopening, corrupt files,
 * separate applications and interrupted writes. A restart is played by constructing a second
 * PlainPrefs on the same folder, which sees only what Save put on disk. Tests that damage the file
 * write straight to FilePath and then reopen the store.
 */
using System.Text;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Storage;

namespace RagdollArena.Tests.Storage;

public sealed class PlainPrefsTests : IDisposable
{
    private const string App = "com.ragdollarena.game";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Saved_values_survive_a_restart_and_unsaved_ones_do_not()
    {
        var prefs = new PlainPrefs(temp.Folder, App);
        prefs.SetInt("counter", 7);
        prefs.SetString("start", "01/03/2025 10:15:00");
        prefs.SetInt("changesKind", 1);
        // A key holds one kind at a time. Setting text replaces the number, so GetInt later
        // returns its default of -1 while HasKey is still true.
        prefs.SetString("changesKind", "now text");
        prefs.SetInt("removed", 3);
        prefs.DeleteKey("removed");
        prefs.Save();
        prefs.SetInt("notSaved", 5);

        var reopened = new PlainPrefs(temp.Folder, App);
        Assert.Equal(7, reopened.GetInt("counter"));
        Assert.Equal("01/03/2025 10:15:00", reopened.GetString("start"));
        Assert.Equal("now text", reopened.GetString("changesKind"));
        Assert.Equal(-1, reopened.GetInt("changesKind", -1));
        Assert.True(reopened.HasKey("changesKind"));
        Assert.False(reopened.HasKey("removed"));
        Assert.False(reopened.HasKey("notSaved"));
        Assert.Equal(42, reopened.GetInt("missing", 42));
        Assert.Equal("dflt", reopened.GetString("missing", "dflt"));
    }

    /// <summary>
    /// One bad entry rejects the whole file: the case with a valid a = 1 beside a numeric string
    /// value still loads nothing. A file that carries another application's identifier is treated
    /// the same way.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"appId\":\"com.ragdollarena.game\",\"ints\":{\"a\":\"seven\"}}")]
    [InlineData("{\"appId\":\"com.ragdollarena.game\",\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"appId\":\"com.ragdollarena.game\",\"ints\":{\"a\":1},\"strings\":{\"b\":2}}")]
    [InlineData("{\"appId\":\"com.other.game\",\"ints\":{\"a\":1}}")]
    [InlineData("{\"appId\":\"com.ragdollarena.game\",\"ints\":{\"a\":1}")]
    public void A_corrupt_file_gives_defaults_and_is_kept_aside_with_a_warning(string content)
    {
        // This first store is made only to learn the file path; the next one is the store that
        // reads the damaged content.
        var path = new PlainPrefs(temp.Folder, App).FilePath;
        File.WriteAllText(path, content);
        Log.ClearRecent();

        var prefs = new PlainPrefs(temp.Folder, App);

        Assert.False(prefs.HasKey("a"));
        Assert.Equal(0, prefs.GetInt("a"));
        Assert.False(File.Exists(path));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt-1"));
        Assert.Contains(Log.Recent(), l => l.StartsWith("[Warning]") && l.Contains(".corrupt-1"));

        // The store works again, and a second corruption keeps the first copy.
        prefs.SetInt("a", 9);
        prefs.Save();
        Assert.Equal(9, new PlainPrefs(temp.Folder, App).GetInt("a"));
        // The number after .corrupt- goes up when a copy already exists, so the second damaged
        // file becomes .corrupt-2 and the first keeps its content.
        File.WriteAllText(path, "garbage");
        Assert.Equal(0, new PlainPrefs(temp.Folder, App).GetInt("a"));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt-1"));
        Assert.Equal("garbage", File.ReadAllText(path + ".corrupt-2"));
    }

    /// <summary>
    /// The pairs are chosen to collide under a careless file name: they differ only in case, in a
    /// replaced slash, or in text that looks like an escaped slash.
    /// </summary>
    [Theory]
    [InlineData("com.first.game", "com.second.game")]
    [InlineData("com.Game.app", "com.game.app")]
    [InlineData("com/game", "com_game")]
    [InlineData("com%2Fgame", "com/game")]
    public void Two_application_identifiers_never_share_a_value(string first, string second)
    {
        var a = new PlainPrefs(temp.Folder, first);
        var b = new PlainPrefs(temp.Folder, second);
        a.SetInt("Coin", 1);
        a.SetString("Name", "first");
        a.Save();
        b.SetInt("Coin", 2);
        b.Save();

        var a2 = new PlainPrefs(temp.Folder, first);
        var b2 = new PlainPrefs(temp.Folder, second);
        // Compared without case, because on a file system that ignores case two such names would
        // be one file.
        Assert.NotEqual(a2.FilePath, b2.FilePath, StringComparer.OrdinalIgnoreCase);
        Assert.Equal(1, a2.GetInt("Coin"));
        Assert.Equal(2, b2.GetInt("Coin"));
        Assert.Equal("first", a2.GetString("Name"));
        Assert.False(b2.HasKey("Name"));
    }

    [Theory]
    [InlineData(nameof(AtomicWriteStage.PartlyWritten))]
    [InlineData(nameof(AtomicWriteStage.BeforeReplace))]
    public void A_write_that_fails_midway_leaves_the_old_file_and_no_temp_file(string stageName)
    {
        var stage = Enum.Parse<AtomicWriteStage>(stageName);
        var prefs = new PlainPrefs(temp.Folder, App);
        prefs.SetInt("Coin", 100);
        prefs.Save();
        byte[] before = File.ReadAllBytes(prefs.FilePath);

        prefs.SetInt("Coin", 250);
        // Throws at the chosen stage only, in the middle of the write, as a full disk might. Save
        // catches it and returns false.
        prefs.WriteFault = s => { if (s == stage) throw new IOException("disk full (injected)"); };
        using var log = new FolderLog(temp.Path);
        Assert.False(prefs.Save());
        // The second failing save is there for the check below that the same cause is logged once.
        Assert.False(prefs.Save());

        Assert.Equal(before, File.ReadAllBytes(prefs.FilePath));
        // The prefs file must be the only one in the folder, so a leftover temporary file fails
        // here.
        Assert.Equal([Path.GetFileName(prefs.FilePath)], temp.FileNames());
        Assert.Equal(100, new PlainPrefs(temp.Folder, App).GetInt("Coin"));
        // Reported once, with the cause, however often the game saves.
        Assert.Single(log.Warnings, w => w.Contains("disk full (injected)"));

        // The value is still pending, so the next save writes it.
        prefs.WriteFault = null;
        // No value is set again after the failure, so 250 can reach the disk only if the store
        // still holds it as unsaved.
        Assert.True(prefs.Save());
        Assert.Equal(250, new PlainPrefs(temp.Folder, App).GetInt("Coin"));
        Assert.Equal([Path.GetFileName(prefs.FilePath)], temp.FileNames());
    }

    [Fact]
    public void The_file_is_readable_json_with_the_values()
    {
        var prefs = new PlainPrefs(temp.Folder, App);
        prefs.SetInt("KEY_COUNTER", 3);
        prefs.Save();
        string text = File.ReadAllText(prefs.FilePath, Encoding.UTF8);
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        // Pins the layout on disk: numbers sit in an "ints" object under their plain key.
        Assert.Equal(3, doc.RootElement.GetProperty("ints").GetProperty("KEY_COUNTER").GetInt32());
    }
}
