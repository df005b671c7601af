using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Desktop;

/// <summary>
/// The audio device. A machine without one (a server, a CI runner) runs the game silent: a missing
/// device is a log line, never an error.
/// </summary>
internal sealed unsafe class RaylibAudio : IDisposable
{
    private RaylibAudio(bool available) => Available = available;

    /// <summary>True when sound can be played.</summary>
    public bool Available { get; }

    /// <summary>Opens the default audio device if there is one.</summary>
    public static RaylibAudio Open()
    {
        try
        {
            QuietAlsa();
            Raylib.InitAudioDevice();
            bool ready = Raylib.IsAudioDeviceReady();
            if (ready) Log.Info("Audio device ready.");
            else Log.Warning("No audio device could be opened; the game runs silent.");
            return new RaylibAudio(ready);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio is unavailable ({e.Message}); the game runs silent.");
            return new RaylibAudio(false);
        }
    }

    /// <summary>
    /// Without a sound card, ALSA prints dozens of lines to stderr while the audio backend probes it.
    /// A missing device is normal here and is logged once, so ALSA's own error printer is silenced;
    /// the backend opens the same library and so shares the setting.
    /// </summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    // ALSA's handler is variadic; a fixed-argument callee that reads none of the extra arguments is
    // safe under the C calling conventions of the Linux targets.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }

    public void Dispose()
    {
        if (Available) Raylib.CloseAudioDevice();
    }
}
