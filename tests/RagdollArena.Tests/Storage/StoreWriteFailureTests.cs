/*
 * Puts obstacles in the way of the plain and the encrypted store and checks what Save returns,
 * what stays readable in memory and what the log says. The obstacles are a folder standing where a
 * file belongs and a whole data folder made read-only through ReadOnlyFolder. Tests save
 * repeatedly while the obstacle stands, because the warning may come once but not once per
 * attempt. FolderLog and the temporary folder are created for each test, and the log is closed
 * before the folder goes.
 */
using RagdollArena.Platform.Storage;

namespace RagdollArena.Tests.Storage;

/// <summary>
/// A store that cannot write (a folder where its file belongs, a read-only data folder) says so once
/// in the log and lets the game go on with its values in memory; no call of the game throws.
/// </summary>
public sealed class StoreWriteFailureTests : IDisposable
{
    private const string App = "com.ragdollarena.game";
    private readonly TempDataFolder temp = new();
    private readonly FolderLog log;

    public StoreWriteFailureTests() => log = new FolderLog(temp.Path);

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void A_folder_in_place_of_the_plain_file_is_reported_once_and_the_store_goes_on_in_memory()
    {
        // This instance serves only to learn the file's path; nothing is saved through it, so the
        // path is still free for the folder.
        string path = new PlainPrefs(temp.Folder, App).FilePath;
        // The inner folder makes the obstacle non-empty, and its survival is checked at the end:
        // the store may not clear its path by deleting what stands there.
        Directory.CreateDirectory(Path.Combine(path, "something the player keeps"));

        var prefs = new PlainPrefs(temp.Folder, App);
        for (int i = 1; i <= 3; i++)
        {
            prefs.SetInt("counter", i);
            Assert.False(prefs.Save());
        }

        Assert.Equal(3, prefs.GetInt("counter"));
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("is a folder, not a file", warning);
        Assert.True(Directory.Exists(Path.Combine(path, "something the player keeps")));
        Assert.DoesNotContain(temp.FileNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_in_place_of_the_encrypted_file_is_reported_once_and_its_backup_is_read()
    {
        var first = new SecurePrefs(temp.Folder, App);
        first.SetInt("Coin", 120);
        first.Save();
        File.Delete(first.FilePath);
        Directory.CreateDirectory(first.FilePath);
        log.Clear();

        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 80);
        Assert.False(prefs.Save());
        Assert.False(prefs.Save());

        // Memory holds the new 80 while the disk keeps 120, because neither save got through.
        Assert.Equal(80, prefs.GetInt("Coin"));
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("is a folder, not a file; read its backup copy instead", warning);
        // The backup still holds the last progress that was saved.
        Assert.Equal(120, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
    }

    [Fact]
    public void A_folder_in_place_of_the_key_file_on_a_first_run_keeps_the_key_in_its_backup()
    {
        // No store has been opened yet, so the data folder has to be created before anything can
        // be placed in it.
        temp.Folder.EnsureCreated();
        Directory.CreateDirectory(temp.File(InstallSettings.FileName));

        var prefs = new SecurePrefs(temp.Folder, App);
        prefs.SetInt("Coin", 120);
        Assert.True(prefs.Save());

        Assert.True(File.Exists(temp.File(InstallSettings.BackupFileName)));
        // The values can only be read back with the key that sealed them, so this open must have
        // found that key in the backup instead of making a new one.
        Assert.Equal(120, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
        Assert.Contains(log.Warnings, w => w.Contains("is a folder, not a file"));
    }

    [Fact]
    public void A_read_only_data_folder_on_a_first_run_opens_both_stores_and_reports_that_nothing_is_saved()
    {
        if (OperatingSystem.IsWindows()) return;
        // ReadOnlyFolder reads and changes the mode of an existing folder, and a store could not
        // create it afterwards.
        temp.Folder.EnsureCreated();
        using (new ReadOnlyFolder(temp.Path))
        {
            var secure = new SecurePrefs(temp.Folder, App);
            var plain = new PlainPrefs(temp.Folder, App);
            secure.SetInt("Coin", 120);
            plain.SetInt("counter", 1);
            Assert.False(secure.Save());
            Assert.False(secure.Save());
            Assert.False(plain.Save());
            Assert.False(plain.Save());

            Assert.Equal(120, secure.GetInt("Coin"));
            Assert.Equal(1, plain.GetInt("counter"));
            Assert.Empty(temp.FileNames());
            Assert.Single(log.Warnings, w => w.Contains("install settings file") && w.Contains("kept in memory only"));
            // Exactly one warning has both phrases, although two stores failed to save twice each.
            Assert.Single(log.Warnings, w => w.Contains("preference file") && w.Contains("could not be saved"));
        }
    }

    [Fact]
    public void A_data_folder_that_turns_read_only_keeps_what_was_saved_and_saves_again_once_writable()
    {
        if (OperatingSystem.IsWindows()) return;
        var before = new SecurePrefs(temp.Folder, App);
        before.SetInt("Coin", 120);
        before.Save();
        // Both stores are opened while the folder is still writable, so only their later saves
        // meet the obstacle.
        var prefs = new SecurePrefs(temp.Folder, App);
        var plain = new PlainPrefs(temp.Folder, App);

        using (new ReadOnlyFolder(temp.Path))
        {
            // Reading is still allowed, so opening a store here must find the saved 120 and, by
            // the count below, add no warning of its own.
            var reopened = new SecurePrefs(temp.Folder, App);
            Assert.Equal(120, reopened.GetInt("Coin"));
            prefs.SetInt("Coin", 80);
            plain.SetInt("counter", 2);
            Assert.False(prefs.Save());
            Assert.False(prefs.Save());
            Assert.False(plain.Save());
        }
        Assert.Equal(2, log.Warnings.Length); // one for each store, however often it tried

        // The same instances save again without new values being set, which shows that 80 and 2
        // were kept in memory through the failures.
        Assert.True(prefs.Save());
        Assert.True(plain.Save());
        Assert.Equal(80, new SecurePrefs(temp.Folder, App).GetInt("Coin"));
        Assert.Equal(2, new PlainPrefs(temp.Folder, App).GetInt("counter"));
        Assert.Equal(2, log.All.Count(l => l.Contains("saved again")));
    }
}
