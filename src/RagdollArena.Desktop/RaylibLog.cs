using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Desktop;

/// <summary>
/// Routes Raylib's own trace lines into the engine log (and so into the log file) instead of stdout,
/// so that a failed start prints only the game's one explanatory line.
/// </summary>
internal static unsafe class RaylibLog
{
    /// <summary>
    /// While set, Raylib's warnings are logged as information: set around a probe whose failure is
    /// normal and reported by the game in its own single line (the audio device on a server).
    /// </summary>
    public static bool DemoteWarnings { get; set; }

    /// <summary>Installs the bridge; call before the first other Raylib call.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        // An exception must not cross back into native code: that would end the process.
        try
        {
            string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            var logLevel = (TraceLogLevel)level switch
            {
                TraceLogLevel.Warning => DemoteWarnings ? LogLevel.Info : LogLevel.Warning,
                TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
                _ => LogLevel.Info,
            };
            Log.Write(logLevel, "raylib: " + message);
        }
        catch (Exception)
        {
            // A lost native log line is harmless.
        }
    }
}
