/*
 * Takes write access to a folder away in the constructor and gives it back in Dispose, so a caller
 * wraps its read-only phase in a using block. The constructor saves the folder's mode, drops the
 * write bits and then tries a real write; chattr runs only if that write still succeeds. Dispose
 * undoes both steps from the saved mode and the immutable flag.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace RagdollArena.Tests.Storage;

/// <summary>
/// Makes a folder read-only for as long as this lives. Permissions alone do not stop the root user,
/// which CI machines often are, so the folder is then also made immutable (chattr +i).
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;
    private bool immutable;

    public ReadOnlyFolder(string path)
    {
        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
            | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        if (CanWrite())
        {
            immutable = Run("chattr", "+i", path);
            Assert.False(CanWrite(), $"Cannot make {path} read-only here: this user writes despite the permissions and chattr +i did not work.");
        }
    }

    public void Dispose()
    {
        // The flag has to go first, because an immutable folder refuses a change of mode as well.
        if (immutable) Run("chattr", "-i", path);
        File.SetUnixFileMode(path, mode);
    }

    private bool CanWrite()
    {
        string probe = Path.Combine(path, ".probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Run(string tool, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit(10_000);
            // ExitCode throws while the process is still running, so a tool that outlasts the ten
            // seconds counts as failed.
            return process.HasExited && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when the tool cannot be started, for example where chattr is not installed.
            return false;
        }
    }
}
