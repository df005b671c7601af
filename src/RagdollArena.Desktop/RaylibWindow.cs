using Raylib_cs;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Desktop;

/// <summary>
/// The game window: opening, frame pacing, close requests, and the focus and minimise changes that
/// become the engine's focus and pause events.
/// </summary>
internal sealed class RaylibWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int TargetFramesPerSecond = 60;
    public const string Title = "Ragdoll Arena";

    private bool focused = true;
    private bool minimised;

    private RaylibWindow()
    {
    }

    /// <summary>Opens the window, or returns null when the platform refused (no display, no OpenGL).</summary>
    public static RaylibWindow? Open()
    {
        // No multisampling hint: where a driver cannot give it, window creation fails, and Raylib
        // does not survive a failed window creation.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        // Raylib reports a failed start only through its log and this flag; it does not throw.
        if (!Raylib.IsWindowReady()) return null;

        Raylib.SetWindowMinSize(320, 180);
        // The host paces the frames itself (FramePacer), so that it can tell the work of a frame
        // from the wait after it.
        Raylib.SetTargetFPS(0);
        // Escape belongs to the game (it stands for the phone's back button), so only the window's
        // close button ends the run.
        Raylib.SetExitKey(KeyboardKey.Null);
        Log.Info($"Window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, target {TargetFramesPerSecond} frames a second.");
        return new RaylibWindow();
    }

    /// <summary>True once the user asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Seconds the last frame took, as measured by the backend's clock.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    /// <summary>Passes focus and minimise changes since the last call to the engine; true when focus was lost.</summary>
    public bool ReportStateChanges(Engine engine)
    {
        bool lostFocus = false;
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            Log.Info(focused ? "Window focused." : "Window lost focus.");
            engine.NotifyFocus(focused);
            lostFocus = !focused;
        }

        bool nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            Log.Info(minimised ? "Window minimised: paused." : "Window restored: resumed.");
            engine.NotifyPause(minimised);
        }
        return lostFocus;
    }

    public void Dispose() => Raylib.CloseWindow();
}
