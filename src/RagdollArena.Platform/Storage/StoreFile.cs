using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// The file of one store, and optionally a backup copy of it beside it, holding the same bytes:
/// every save writes the file and then the copy, each atomically, so a damaged file is restored
/// from its copy. Opening removes the temp files of writes that died, and moves an unreadable copy
/// aside. A failed write never throws: it is logged once per file, and the store goes on in memory.
/// A folder standing where the file belongs is reported when the store opens; nothing is written then.
/// </summary>
internal sealed class StoreFile
{
    /// <summary>Reads a copy's bytes; returns null and says what is wrong with them when they do not read.</summary>
    public delegate T? Parser<T>(byte[] bytes, out string? problem) where T : class;

    private readonly string what;
    private readonly string backupWhat;
    private readonly UnixFileMode? unixMode;
    private bool fileFailureReported;
    private bool backupFailureReported;
    private bool backupBlocked;

    /// <param name="path">The file.</param>
    /// <param name="backupPath">Its backup copy, or null for a store kept in one file.</param>
    /// <param name="what">How log lines name the file, starting with a capital ("The preference file").</param>
    /// <param name="unixMode">Permissions of every file written, on Unix (null: the default).</param>
    public StoreFile(string path, string? backupPath, string what, UnixFileMode? unixMode = null)
    {
        Path = path;
        BackupPath = backupPath;
        this.what = what;
        backupWhat = "The backup copy of " + char.ToLowerInvariant(what[0]) + what[1..];
        this.unixMode = unixMode;
    }

    /// <summary>What a copy held when it was read.</summary>
    private enum CopyState { Missing, Folder, Unreadable, Damaged, Good }

    private readonly record struct Copy<T>(CopyState State, T? Value = null, byte[]? Bytes = null, string? Problem = null) where T : class;

    /// <summary>Result of <see cref="Create"/>.</summary>
    public enum CreateResult
    {
        /// <summary>The content is on the disk, in the file or (when the file cannot be written) in its copy.</summary>
        Written,
        /// <summary>Another process wrote it first; load again.</summary>
        LostRace,
        /// <summary>Neither the file nor its copy could be written.</summary>
        Failed,
    }

    /// <summary>Full path of the file.</summary>
    public string Path { get; }

    /// <summary>Full path of the backup copy, or null.</summary>
    public string? BackupPath { get; }

    /// <summary>True when a folder stands where the file belongs: <see cref="Save"/> writes nothing.</summary>
    public bool Blocked { get; private set; }

    /// <summary>Failure injected into the next writes (tests).</summary>
    public Action<AtomicWriteStage>? WriteFault { get; set; }

    /// <summary>
    /// Reads the file, or its backup copy when the file does not read (restoring the file from it),
    /// and returns what <paramref name="parse"/> made of it; null when no copy reads.
    /// <paramref name="emptyOutcome"/> says in the log what the store does then ("started empty").
    /// </summary>
    public T? Load<T>(Parser<T> parse, string emptyOutcome) where T : class
    {
        AtomicFile.RemoveStaleTemps(Path);
        if (BackupPath is not null) AtomicFile.RemoveStaleTemps(BackupPath);

        var file = Read(Path, parse);
        if (file.State == CopyState.Good)
        {
            KeepBackupEqual(file.Bytes!, parse);
            return file.Value;
        }
        var backup = BackupPath is null ? new Copy<T>(CopyState.Missing) : Read(BackupPath, parse);
        if (backup.State == CopyState.Folder) ReportBackupFolder();
        bool restore = backup.State == CopyState.Good;
        switch (file.State)
        {
            case CopyState.Folder:
                Blocked = true;
                Log.Warning($"{what} at {Path} is a folder, not a file; "
                    + (restore ? "read its backup copy instead, " : "")
                    + "nothing is saved to it while that folder is there.");
                break;
            case CopyState.Missing:
                if (restore) Log.Warning($"{what} at {Path} was missing; restored it from its backup copy.");
                break;
            default:
                CorruptFiles.MoveAside(Path, what, file.Problem!, restore ? "restored it from its backup copy" : emptyOutcome);
                break;
        }
        if (restore)
        {
            if (!Blocked) TryWrite(Path, backup.Bytes!, what, ref fileFailureReported);
            return backup.Value;
        }
        if (backup.State is CopyState.Damaged or CopyState.Unreadable)
            CorruptFiles.MoveAside(BackupPath!, backupWhat, backup.Problem!,
                file.State is CopyState.Missing or CopyState.Folder ? emptyOutcome : "no copy that reads is left");
        return null;
    }

    /// <summary>
    /// Replaces the file and then its copy with <paramref name="content"/>. Returns false when the
    /// file was not written (the failure is logged once); the old file stays as it was.
    /// </summary>
    public bool Save(ReadOnlySpan<byte> content)
    {
        if (Blocked) return false;
        if (!TryWrite(Path, content, what, ref fileFailureReported)) return false;
        if (BackupPath is not null && !backupBlocked) TryWrite(BackupPath, content, backupWhat, ref backupFailureReported);
        return true;
    }

    /// <summary>
    /// Writes <paramref name="content"/> as the first version of a file that must never change once
    /// written (an existing file wins), then its copy. When the file cannot be written the copy alone
    /// holds it. <paramref name="problem"/> says why nothing could be written.
    /// </summary>
    public CreateResult Create(ReadOnlySpan<byte> content, out string? problem)
    {
        problem = null;
        if (!Blocked)
        {
            try
            {
                if (!AtomicFile.Write(Path, content, WriteFault, replaceExisting: false, unixMode)) return CreateResult.LostRace;
                if (BackupPath is not null && !backupBlocked) TryWrite(BackupPath, content, backupWhat, ref backupFailureReported);
                return CreateResult.Written;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
            }
        }
        else
        {
            problem = "a folder stands in its place";
        }
        if (BackupPath is null || backupBlocked) return CreateResult.Failed;
        try
        {
            return AtomicFile.Write(BackupPath, content, WriteFault, replaceExisting: false, unixMode)
                ? CreateResult.Written : CreateResult.LostRace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return CreateResult.Failed;
        }
    }

    private static Copy<T> Read<T>(string path, Parser<T> parse) where T : class
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path)) return new(CopyState.Folder);
            if (!File.Exists(path)) return new(CopyState.Missing);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(CopyState.Unreadable, Problem: e.Message);
        }
        var value = parse(bytes, out string? problem);
        return value is null
            ? new(CopyState.Damaged, Problem: problem ?? "it does not read")
            : new(CopyState.Good, value, bytes);
    }

    /// <summary>
    /// After the file read well: rewrites the copy when it is missing (an install from before copies
    /// were kept), older (the process died between the two writes) or damaged.
    /// </summary>
    private void KeepBackupEqual<T>(byte[] content, Parser<T> parse) where T : class
    {
        if (BackupPath is null) return;
        var backup = Read(BackupPath, parse);
        switch (backup.State)
        {
            case CopyState.Folder:
                ReportBackupFolder();
                return;
            case CopyState.Good when backup.Bytes.AsSpan().SequenceEqual(content):
                return;
            case CopyState.Damaged or CopyState.Unreadable:
                Log.Warning($"{backupWhat} at {BackupPath} could not be read ({backup.Problem}); wrote it afresh from the file.");
                break;
        }
        TryWrite(BackupPath, content, backupWhat, ref backupFailureReported);
    }

    private void ReportBackupFolder()
    {
        if (backupBlocked) return;
        backupBlocked = true;
        Log.Warning($"{backupWhat} at {BackupPath} is a folder, not a file; no backup copy is kept while that folder is there.");
    }

    private bool TryWrite(string path, ReadOnlySpan<byte> content, string label, ref bool reported)
    {
        try
        {
            AtomicFile.Write(path, content, WriteFault, replaceExisting: true, unixMode);
            if (reported)
            {
                reported = false;
                Log.Info($"{label} at {path} is saved again.");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!reported)
            {
                reported = true;
                Log.Warning($"{label} at {path} could not be saved ({e.Message}); the game goes on, "
                    + "and what it cannot save is lost when it ends (logged once until a save of this file works again).");
            }
            return false;
        }
    }
}
