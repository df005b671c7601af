namespace RagdollArena.Platform.Storage;

/// <summary>
/// Whole-file writes that either land completely or not at all: the content goes to a temporary
/// file in the same folder (so the rename stays on one file system), is flushed to the disk, and
/// is then renamed over the target. A crash or failure at any point leaves the old file intact.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Suffix of temporary files; a leftover one (the process died mid-write) is ignored by readers.</summary>
    public const string TempSuffix = ".tmp";

    private const int TempIdLength = 32;

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="content"/>. With <paramref name="replaceExisting"/>
    /// false an existing file wins and false is returned (first writer of a file that must never change).
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> content, Action<AtomicWriteStage>? fault = null,
        bool replaceExisting = true, UnixFileMode? unixMode = null)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))
            ?? throw new ArgumentException($"'{path}' has no folder.", nameof(path));
        // A unique name keeps two writers (two game processes on one data folder) off each other's temp file.
        string temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            // FileShare.None takes an exclusive lock on the temp file while it is written (an advisory
            // lock on Unix), which tells RemoveStaleTemps that this write is alive.
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (unixMode is { } mode && !OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
            using (var stream = new FileStream(temp, options))
            {
                int half = content.Length / 2;
                stream.Write(content[..half]);
                fault?.Invoke(AtomicWriteStage.PartlyWritten);
                stream.Write(content[half..]);
                // Flush to the disk, not only to the OS cache: the rename must never expose a file
                // whose blocks are not yet written.
                stream.Flush(flushToDisk: true);
            }
            fault?.Invoke(AtomicWriteStage.BeforeReplace);
            if (replaceExisting)
            {
                File.Move(temp, path, overwrite: true);
                return true;
            }
            try
            {
                File.Move(temp, path, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(path))
            {
                return false;
            }
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (IOException) { /* left for RemoveStaleTemps at the next open */ }
            catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> left behind when their
    /// process died (killed, power cut) before its clean-up ran. A temp file that another process is
    /// still writing is locked and stays; so does one this process may not delete. Never throws.
    /// </summary>
    /// <remarks>
    /// A writer releases its lock just before its rename, so a clean-up in another process at that very
    /// moment can delete a finished temp file; that write then fails like any failed write and the
    /// values stay pending for the next save. The file itself is never touched.
    /// </remarks>
    public static void RemoveStaleTemps(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null) return;
        string prefix = "." + Path.GetFileName(path) + ".";
        string[] names;
        try
        {
            names = Directory.GetFiles(folder, "*" + TempSuffix, new EnumerationOptions
            {
                AttributesToSkip = 0, // temp names start with a dot, which Unix counts as hidden
                IgnoreInaccessible = true,
                MatchType = MatchType.Simple,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (string temp in names)
        {
            if (!IsTempName(Path.GetFileName(temp), prefix)) continue;
            try
            {
                // Opening it exclusively fails while its writer lives; deleting on close keeps the
                // lock until the name is gone.
                using var stale = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Being written, or not ours to delete: both stay.
            }
        }
    }

    /// <summary>True for exactly the names <see cref="Write"/> gives temp files of one target: prefix, 32 hex digits, suffix.</summary>
    private static bool IsTempName(string name, string prefix)
    {
        if (name.Length != prefix.Length + TempIdLength + TempSuffix.Length
            || !name.StartsWith(prefix, StringComparison.Ordinal)
            || !name.EndsWith(TempSuffix, StringComparison.Ordinal))
            return false;
        foreach (char c in name.AsSpan(prefix.Length, TempIdLength))
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        return true;
    }
}
