/*
 * Checks where DataFolder.Resolve puts the data and when the folder appears on disk. The first
 * test passes in the environment lookup and the home path, so the real ones play no part.
 */
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/tmp/explicit", "/xdg", "/tmp/explicit")]
    [InlineData(null, "/xdg", "/xdg/ragdoll-arena")]
    [InlineData("", "/xdg", "/xdg/ragdoll-arena")]
    [InlineData(null, "relative/xdg", "/home/player/.local/share/ragdoll-arena")]
    [InlineData(null, "", "/home/player/.local/share/ragdoll-arena")]
    [InlineData(null, null, "/home/player/.local/share/ragdoll-arena")]
    public void The_folder_is_the_option_else_xdg_data_home_else_the_home_share_folder(string? option, string? xdg, string expected)
    {
        // The expected paths use forward slashes and Unix roots, so the cases are skipped on
        // Windows.
        if (OperatingSystem.IsWindows()) return;
        var folder = DataFolder.Resolve(option, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/player");
        Assert.Equal(expected, folder.Path);
    }

    [Fact]
    public void The_folder_is_created_on_demand_only()
    {
        using var temp = new TempDataFolder();
        var folder = DataFolder.Resolve(temp.Path);
        Assert.False(Directory.Exists(temp.Path));
        // Asking for a file path is what creates the folder; Resolve alone does not. A name that
        // climbs out of the folder is rejected.
        string file = folder.FilePath("x.json");
        Assert.True(Directory.Exists(temp.Path));
        Assert.Equal(Path.Combine(temp.Path, "x.json"), file);
        Assert.Throws<ArgumentException>(() => folder.FilePath("../escape.json"));
    }
}
