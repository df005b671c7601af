using RagdollArena.Content.Scenes;
using RagdollArena.Content.Screens;
using RagdollArena.Content;
using Raylib_cs;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;

namespace RagdollArena.Desktop;

/// <summary>
/// Runs the game in a window: data folder and log file, engine, window, audio, then one engine
/// frame and one drawn frame per loop until the window closes or the requested frames are done.
/// </summary>
internal static class GameHost
{
    /// <summary>Scene started when the command line names none: the game itself, from its start-up panel.</summary>
    public const string DefaultScene = ScreenScenes.Startup;

    /// <summary>Where the back key leaves a scene for; in this scene it ends the game.</summary>
    public const string HomeScene = ScreenScenes.Home;

    /// <summary>Game time of one frame in a run given a frame count.</summary>
    public const float FixedFrameSeconds = 1f / RaylibWindow.TargetFramesPerSecond;

    /// <summary>Runs the game and returns the process exit code.</summary>
    public static int Run(CommandLineOptions options)
    {
        if (DisplayCheck.WhyNoWindow() is { } why)
        {
            Console.Error.WriteLine(why);
            return ExitCodes.Failed;
        }

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDirectory).Path;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Failed;
        }
        LogFile logFile;
        try
        {
            Directory.CreateDirectory(dataFolder);
            logFile = LogFile.Open(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only or unreachable data folder costs the saves, not the game: the stores keep
            // their values in memory and say so once, and the log goes to the terminal instead.
            Console.Error.WriteLine($"Ragdoll Arena cannot write in its data folder {dataFolder} ({e.Message}); it runs without saving and logs here.");
            logFile = LogFile.ToStandardError();
        }

        using (logFile)
        {
            try
            {
                return RunWithLog(options, dataFolder);
            }
            catch (Exception e)
            {
                // The full trace goes to the log; the terminal gets one line that says where to look.
                Log.Error($"Fatal error: {e}");
                Console.Error.WriteLine($"Ragdoll Arena stopped after an unexpected error: {e.Message} (details in {logFile.Path})");
                return ExitCodes.Failed;
            }
        }
    }

    private static int RunWithLog(CommandLineOptions options, string dataFolder)
    {
        // The host may read the clock; engine and game code get their randomness from this seed only.
        int seed = options.Seed ?? Random.Shared.Next();
        Log.Info($"Ragdoll Arena starting: data folder {dataFolder}, seed {seed}.");
        // Checked before any frame runs: a run asked for a picture it could not save would
        // otherwise play every frame first and fail only at the end.
        if (options.ScreenshotPath is { } shotPath && ScreenshotTarget.Problem(shotPath) is { } problem)
        {
            Log.Error(problem);
            Console.Error.WriteLine(problem);
            return CommandLineOptions.UsageExitCode;
        }

        var engine = new Engine(new EngineOptions { Seed = seed, CatchComponentExceptions = true });
        GameScenes.RegisterAll(engine);
        if (options.Scene is { } requested)
        {
            if (!engine.Scenes.IsRegistered(requested))
            {
                string known = string.Join(", ", engine.Scenes.Names);
                Console.Error.WriteLine($"There is no scene named '{requested}'. Known scenes: {(known.Length > 0 ? known : "none")}.");
                return CommandLineOptions.UsageExitCode;
            }
            engine.Scenes.Load(requested);
        }
        else if (engine.Scenes.IsRegistered(DefaultScene))
        {
            engine.Scenes.Load(DefaultScene);
        }

        RaylibWindow? window;
        try
        {
            RaylibLog.Install();
            window = RaylibWindow.Open();
        }
        catch (DllNotFoundException e)
        {
            Log.Error($"Native graphics library missing: {e.Message}");
            Console.Error.WriteLine(DisplayCheck.NoLibrariesMessage);
            return ExitCodes.Failed;
        }
        if (window is null)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.Failed;
        }

        // The platform services (preferences, ads, analytics, ...) of this run, ticked by the engine
        // with unscaled time at the start of every frame.
        var services = new PlatformServices(new DataFolder(dataFolder), new AppInfo(new SystemDateTimeSource()));
        PlatformServices.Current = services;
        engine.AddServiceTick(services.Tick);

        using (window)
        using (var audio = RaylibAudio.Open())
        {
            // Installed before the first frame, so the first scene's sounds already play on the device;
            // without a device the engine keeps its silent backend (Open logged why).
            if (audio.Available) engine.Audio.SetBackend(audio);
            // From here on the window exists, so errors may also reach the terminal.
            using var errorsToTerminal = Log.AddSink(static (level, message) =>
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(message);
            });
            return Loop(engine, window, options, services);
        }
    }

    // Start-up cost as a player feels it: from the process's start to the first picture on screen.
    private static void LogFirstFrame()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        double ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Log.Info($"First frame shown {ms:F0} ms after the process started.");
    }

    private static int Loop(Engine engine, RaylibWindow window, CommandLineOptions options, PlatformServices services)
    {
        var input = new RaylibInput();
        using var shortClicks = ShortClickWatch.Open();
        using var renderer = new RaylibRenderer();
        using var stopSignals = new StopSignals();
        var pacer = new FramePacer(RaylibWindow.TargetFramesPerSecond);
        string? stopReason = null;
        int frame = 0;
        while (true)
        {
            pacer.BeginFrame();
            if (window.CloseRequested) stopReason ??= "the window was closed";
            if (stopSignals.Reason is { } signal) stopReason ??= signal;
            bool closing = stopReason is not null;
            bool lastFrame = closing || (options.Frames is { } n && frame + 1 >= n);
            // A closed window without a screenshot to take needs no further frame.
            if (closing && options.ScreenshotPath is null) break;

            if (window.ReportStateChanges(engine)) RaylibInput.ReleaseAll(engine);
            var ads = services.Ads;
            // The ad covers the game: its close button takes the click, and the game sees no buttons.
            input.ButtonsBlocked = ads.OverlayVisible;
            input.Poll(engine, shortClicks);
            if (!closing && engine.Input.GetKeyDown(Key.Escape)) stopReason = BackOut(engine, ads);
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            if (AdOverlayView.HandleClick(ads, new System.Numerics.Vector2(input.Pointer.X, height - input.Pointer.Y), input.LeftPressed, width, height))
                Log.Info("Ad overlay closed by the player.");
            RaylibRenderer.ReportScreenSize(engine);
            if (width > 0 && height > 0) services.AppInfo.SetScreenSize(width, height);
            if (!closing)
            {
                // A run of a set number of frames advances exactly one 60th of a second a frame, so a
                // seed and a frame count always give the same battle, however fast the machine draws.
                engine.Frame(options.Frames is null ? window.FrameTime : FixedFrameSeconds);
                engine.Audio.Update();
            }
            renderer.Draw(engine, services.Ads);
            // A failed save is logged once, and errors reach the terminal from the log.
            if (lastFrame && options.ScreenshotPath is { } shot && !renderer.SaveScreenshot(shot))
            {
                renderer.EndFrame();
                Log.Info($"Ragdoll Arena stopping after {frame + 1} frames (the screenshot failed).");
                return ExitCodes.Failed;
            }
            pacer.BeforeSwap();
            renderer.EndFrame();
            pacer.AfterSwap(engine.Scenes.ActiveScene, width, height);
            if (frame == 0) LogFirstFrame();
            frame++;
            if (lastFrame) break;
        }
        pacer.Report();

        Log.Info($"Ragdoll Arena stopping after {frame} frames ({stopReason ?? "all frames run"}).");
        return ExitCodes.Done;
    }

    /// <summary>
    /// Esc: closes a closable ad, else the screen's own answer (the popup on top closes, the arena
    /// goes back to the home menu), else backs out of a scene to the home menu, else ends the game
    /// (returns why).
    /// </summary>
    private static string? BackOut(Engine engine, AdMediation ads)
    {
        if (!ads.OverlayVisible && RagdollArena.UI.BackHandler.TryHandle(engine) is { } taker)
        {
            Log.Info($"Esc: answered by {taker} in {engine.Scenes.ActiveScene}.");
            return null;
        }
        string home = engine.Scenes.IsRegistered(HomeScene) ? HomeScene : "";
        // The start-up panel is on its way to the home menu: Esc there ends the game, as at home.
        if (engine.Scenes.ActiveScene == DefaultScene) home = DefaultScene;
        switch (BackKey.Decide(ads.OverlayVisible, ads.Overlay?.CloseEnabled == true, engine.Scenes.ActiveScene, home))
        {
            case BackKeyAction.CloseAd:
                if (ads.CloseOverlay()) Log.Info("Ad overlay closed with Esc.");
                return null;
            case BackKeyAction.GoHome:
                Log.Info($"Esc: back from {engine.Scenes.ActiveScene} to {home}.");
                engine.Scenes.Load(home);
                return null;
            case BackKeyAction.Quit:
                return "Esc in the home scene";
            default:
                return null;
        }
    }
}
