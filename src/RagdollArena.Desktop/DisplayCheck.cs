using System.Runtime.InteropServices;

namespace RagdollArena.Desktop;

/// <summary>
/// Tells, before any Raylib call, whether a window can be opened at all. Raylib does not stop when
/// its platform layer fails to start: it goes on into OpenGL with no context and the process dies
/// with a segmentation fault. So on Linux the X display and its OpenGL extension are probed here
/// first, through the same system libraries that Raylib's window layer loads.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>The one line printed when no window can be opened.</summary>
    public const string NoDisplayMessage =
        "Ragdoll Arena needs a graphical display (X11 with OpenGL); none was found.";

    /// <summary>The line printed when the X11 or OpenGL system libraries are not installed.</summary>
    public const string NoLibrariesMessage =
        "Ragdoll Arena needs the X11 and OpenGL system libraries (on Debian: libx11-6, libgl1 and libgl1-mesa-dri); they could not be loaded.";

    /// <summary>Null when a window can be opened, else the one line that says why not.</summary>
    public static string? WhyNoWindow()
    {
        // Windows and macOS always have a window system; Raylib's own start-up check covers them.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;

        // Raylib's window layer on Linux speaks X11 only (a Wayland desktop provides it through XWayland).
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"))) return NoDisplayMessage;

        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return NoLibrariesMessage;
        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl)) return NoLibrariesMessage;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close)
                || !NativeLibrary.TryGetExport(gl, "glXQueryExtension", out nint query))
                return NoLibrariesMessage;

            nint display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (display == 0) return NoDisplayMessage;
            int errorBase, eventBase;
            int hasGlx = ((delegate* unmanaged[Cdecl]<nint, int*, int*, int>)query)(display, &errorBase, &eventBase);
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
            return hasGlx != 0 ? null : NoDisplayMessage;
        }
        finally
        {
            // Raylib loads both again by itself; keeping ours open would only hold a reference.
            NativeLibrary.Free(gl);
            NativeLibrary.Free(x11);
        }
    }
}
