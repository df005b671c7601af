namespace RagdollArena.Platform.Hosting;

/// <summary>
/// Checks, before a run starts, that the screenshot asked for on the command line can be written, so
/// a mistyped or read-only path is reported at once instead of after every frame has run.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>
    /// Makes the file's folder if needed and opens the file for writing; returns null when it can
    /// be written, else a sentence saying why not. Leaves no file behind that was not there before.
    /// </summary>
    public static string? Problem(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"The screenshot path '{path}' is not a valid path: {e.Message}";
        }
        bool existed = File.Exists(full);
        try
        {
            if (Directory.Exists(full)) return $"The screenshot path {full} is a folder; name a .png file.";
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The screenshot cannot be written to {full}: {e.Message}";
        }
    }
}
