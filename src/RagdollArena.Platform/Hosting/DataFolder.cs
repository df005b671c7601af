namespace RagdollArena.Platform.Hosting;

/// <summary>
/// The user data folder where preferences, the install key, service logs and the game log live.
/// Resolved once per run: an explicit folder (the <c>--data-dir</c> option), else
/// <c>$XDG_DATA_HOME/ragdoll-arena</c>, else <c>~/.local/share/ragdoll-arena</c>. The folder is created
/// the first time a file in it is asked for, so resolving alone never touches the disk.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Name of the game's folder below the data home.</summary>
    public const string FolderName = "ragdoll-arena";

    private readonly object gate = new();
    private bool created;

    /// <summary>Uses <paramref name="path"/> (made absolute) as the data folder.</summary>
    public DataFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new ArgumentException("A data folder needs a path; pass a directory or use DataFolder.Resolve.", nameof(path));
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>Absolute path of the folder.</summary>
    public string Path { get; }

    /// <summary>
    /// Resolves the folder for this run from the <c>--data-dir</c> value (null or empty when not
    /// given) and the process environment. Off Linux the default is the local application-data folder.
    /// </summary>
    public static DataFolder Resolve(string? dataDirOverride)
    {
        if (string.IsNullOrWhiteSpace(dataDirOverride) && !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
            return new DataFolder(System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName));
        return Resolve(dataDirOverride, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>Resolution with the environment and home folder supplied (tests pin both).</summary>
    internal static DataFolder Resolve(string? dataDirOverride, Func<string, string?> environment, string homeFolder)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride)) return new DataFolder(dataDirOverride);
        string? xdg = environment("XDG_DATA_HOME");
        // The XDG base-directory rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathFullyQualified(xdg))
            return new DataFolder(System.IO.Path.Combine(xdg, FolderName));
        if (string.IsNullOrWhiteSpace(homeFolder))
            throw new InvalidOperationException("No home folder is known and XDG_DATA_HOME is not set; start the game with --data-dir DIR.");
        return new DataFolder(System.IO.Path.Combine(homeFolder, ".local", "share", FolderName));
    }

    /// <summary>Creates the folder if it does not exist yet and returns its path.</summary>
    public string EnsureCreated()
    {
        lock (gate)
        {
            if (!created || !Directory.Exists(Path))
            {
                Directory.CreateDirectory(Path);
                created = true;
            }
        }
        return Path;
    }

    /// <summary>Full path of a file directly inside the folder; creates the folder on the way.</summary>
    public string FilePath(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.IndexOfAny(['/', '\\']) >= 0 || fileName is "." or "..")
            throw new ArgumentException($"'{fileName}' is not a plain file name; data files live directly in the data folder.", nameof(fileName));
        return System.IO.Path.Combine(EnsureCreated(), fileName);
    }

    /// <inheritdoc/>
    public override string ToString() => Path;
}
