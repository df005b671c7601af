using System.Runtime.InteropServices;

namespace RagdollArena.Desktop;

/// <summary>
/// Turns a request to stop from outside (SIGTERM, Ctrl+C in the terminal) into a stop at the end of
/// the current frame, so the game shuts down as when its window is closed: saved data flushed, the
/// window and the audio device released, and the log's closing line written.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? reason;

    public StopSignals()
    {
        foreach (var (signal, name) in new[] { (PosixSignal.SIGTERM, "SIGTERM"), (PosixSignal.SIGINT, "Ctrl+C"), (PosixSignal.SIGQUIT, "SIGQUIT") })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // A second signal while the first is being handled ends the process the usual way.
                    if (reason is not null) return;
                    context.Cancel = true;
                    reason = name;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // This system does not deliver that signal; nothing to handle.
            }
        }
    }

    /// <summary>The signal that asked the game to stop, or null while none did.</summary>
    public string? Reason => reason;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
