namespace RagdollArena.Desktop;

/// <summary>
/// Where the game keeps its data: the --data-dir folder, else $XDG_DATA_HOME/ragdoll-arena, else
/// ~/.local/share/ragdoll-arena (on Windows and macOS the local application-data folder).
/// </summary>
internal static class DesktopDataFolder
{
    private const string FolderName = "ragdoll-arena";

    /// <summary>The absolute path of the data folder; it is not created here.</summary>
    public static string Resolve(string? dataDirOption)
    {
        if (dataDirOption is not null) return Path.GetFullPath(dataDirOption);

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // The base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", FolderName);
        }

        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(local, FolderName);
    }
}
