/*
 * Checks ScreenshotTarget.Problem, which answers null for a path that can take a screenshot and a
 * message for one that cannot. The tests work on real files in a TempDataFolder, disposed at the
 * end of each test. They also pin the side effects: missing folders are created, but no picture is
 * left behind and an old one is not touched.
 */
using RagdollArena.Platform.Hosting;
using RagdollArena.Tests.Storage;

namespace RagdollArena.Tests.Hosting;

public class ScreenshotTargetTests
{
    [Fact]
    public void A_writable_path_passes_and_leaves_only_its_folder_behind()
    {
        using var folder = new TempDataFolder();
        string shot = Path.Combine(folder.Path, "new", "deeper", "shot.png");

        Assert.Null(ScreenshotTarget.Problem(shot));
        Assert.True(Directory.Exists(Path.GetDirectoryName(shot)));
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public void An_existing_screenshot_is_kept_until_it_is_replaced()
    {
        using var folder = new TempDataFolder();
        Directory.CreateDirectory(folder.Path);
        string shot = Path.Combine(folder.Path, "shot.png");
        File.WriteAllText(shot, "old picture");

        // Probing must not truncate the file, or a run that fails later would cost the user the
        // old picture.
        Assert.Null(ScreenshotTarget.Problem(shot));
        Assert.Equal("old picture", File.ReadAllText(shot));
    }

    [Fact]
    public void A_path_that_cannot_be_written_is_named_with_the_reason()
    {
        using var folder = new TempDataFolder();
        Directory.CreateDirectory(folder.Path);
        string file = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(file, "");
        // A path below a plain file can never become a folder, so creating the parent has to fail.
        string underAFile = Path.Combine(file, "shot.png");
        string aFolder = Path.Combine(folder.Path, "pictures.png");
        Directory.CreateDirectory(aFolder);

        Assert.Contains(underAFile, ScreenshotTarget.Problem(underAFile));
        Assert.Contains("is a folder", ScreenshotTarget.Problem(aFolder));
    }
}
