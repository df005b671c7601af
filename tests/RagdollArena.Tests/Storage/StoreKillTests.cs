using System.Diagnostics;
using RagdollArena.Platform.Storage;
using Writer = RagdollArena.StoreWriter.Program;

namespace RagdollArena.Tests.Storage;

/// <summary>
/// Writes cut off by the death of their process (a kill, a crash, a power cut) leave their temp file
/// behind; opening a store removes those, never a file another process is still writing, and never
/// loses a value that was saved whole.
/// </summary>
public sealed class StoreKillTests : IDisposable
{
    private const string App = "com.ragdollarena.game";
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Opening_removes_temp_files_of_dead_writes_and_keeps_a_live_one_and_other_files()
    {
        var secure = new SecurePrefs(temp.Folder, App);
        var plain = new PlainPrefs(temp.Folder, App);
        secure.SetInt("Coin", 120);
        plain.SetInt("counter", 3);
        secure.Save();
        plain.Save();
        string[] targets = [secure.FilePath, secure.BackupPath, plain.FilePath,
            temp.File(InstallSettings.FileName), temp.File(InstallSettings.BackupFileName)];
        string[] dead = targets.Select(TempOf).ToArray();
        foreach (string file in dead) File.WriteAllBytes(file, new byte[50_000]);
        string live = TempOf(plain.FilePath);
        string[] others =
        [
            TempOf(temp.File("prefs.com.other.game.json")), // another identifier's store opens that one
            temp.File(".prefs.com.ragdollarena.game.json.not-a-write.tmp"),
            temp.File("notes.tmp"),
        ];
        foreach (string file in others) File.WriteAllText(file, "keep");

        using (var writing = new FileStream(live, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            writing.Write(new byte[100]);
            var reopenedSecure = new SecurePrefs(temp.Folder, App);
            var reopenedPlain = new PlainPrefs(temp.Folder, App);

            Assert.Equal(120, reopenedSecure.GetInt("Coin"));
            Assert.Equal(3, reopenedPlain.GetInt("counter"));
            Assert.All(dead, file => Assert.False(File.Exists(file), file));
            Assert.True(File.Exists(live));
            Assert.All(others, file => Assert.True(File.Exists(file), file));
        }

        // Once its writer is gone, the next open removes it.
        _ = new PlainPrefs(temp.Folder, App);
        Assert.False(File.Exists(live));
    }

    [Fact]
    public void Writes_killed_at_random_moments_leave_whole_stores_and_no_temp_file_after_the_next_open()
    {
        if (OperatingSystem.IsWindows()) return;
        var random = new Random(20261230);
        int leftBehind = 0;
        // Roughly one kill in three lands inside a write; go on until several did.
        for (int kill = 0; kill < 60 && (kill < 10 || leftBehind < 4); kill++)
        {
            using (var writer = StartWriter())
            {
                Thread.Sleep(random.Next(5, 80));
                writer.Kill();
                Assert.True(writer.WaitForExit(10_000), "the killed writer did not exit");
            }
            if (TempFiles().Length > 0) leftBehind++;

            var secure = new SecurePrefs(temp.Folder, App);
            var plain = new PlainPrefs(temp.Folder, App);

            Assert.Empty(TempFiles());
            Assert.DoesNotContain(temp.FileNames(), n => n.Contains(".corrupt-", StringComparison.Ordinal));
            AssertWhole(secure.GetInt(Writer.GenerationKey), i => secure.GetInt(Writer.ValueKey(i), -1));
            AssertWhole(plain.GetInt(Writer.GenerationKey), i => plain.GetInt(Writer.ValueKey(i), -1));
        }
        // Otherwise too few kills landed inside a write for the test to prove anything; make the writes bigger.
        Assert.True(leftBehind >= 4, $"only {leftBehind} kills left a temp file behind");
    }

    /// <summary>Every value of one save carries its generation: a store holds one save whole or the one before.</summary>
    private static void AssertWhole(int generation, Func<int, int> value)
    {
        if (generation == 0) return; // killed before its first save landed: nothing was written yet
        for (int i = 0; i < Writer.ValueCount; i++) Assert.Equal(generation, value(i));
    }

    private Process StartWriter()
    {
        string program = Path.Combine(AppContext.BaseDirectory, "RagdollArena.StoreWriter.dll");
        var start = new ProcessStartInfo(DotnetHost(), [program, temp.Path, App])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start)!;
        var ready = process.StandardOutput.ReadLineAsync();
        if (!ready.Wait(TimeSpan.FromSeconds(30)) || ready.Result != "ready")
        {
            process.Kill();
            Assert.Fail($"The store writer did not start: {process.StandardError.ReadToEnd()}");
        }
        return process;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }

    private string[] TempFiles() => temp.FileNames().Where(n => n.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal)).ToArray();

    private static string TempOf(string target) =>
        Path.Combine(Path.GetDirectoryName(target)!, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}{AtomicFile.TempSuffix}");
}
