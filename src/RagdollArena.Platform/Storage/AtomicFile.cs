namespace RagdollArena.Platform.Storage;

/// <summary>
/// Whole-file writes that either land completely or not at all: the content goes to a temporary
/// file in the same folder (so the rename stays on one file system), is flushed to the disk, and
/// is then renamed over the target. A crash or failure at any point leaves the old file intact.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Suffix of temporary files; a leftover one (after a power cut) is ignored by readers.</summary>
    public const string TempSuffix = ".tmp";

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
            catch (IOException) { /* a temp file we cannot delete is harmless: readers never open it */ }
            catch (UnauthorizedAccessException) { }
        }
    }
}
