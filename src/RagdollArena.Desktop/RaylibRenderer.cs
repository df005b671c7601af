using Raylib_cs;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;

namespace RagdollArena.Desktop;

/// <summary>
/// Draws a frame: the engine's world (sprites and lines through the main camera), then the overlays
/// on top. An engine without a camera shows a placeholder stage, a floor and the game's name, so a
/// screenshot is never blank.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private static readonly Color Sky = new(38, 52, 74, 255);
    private static readonly Color Floor = new(92, 74, 58, 255);
    private static readonly Color FloorEdge = new(146, 120, 92, 255);
    private static readonly Color TitleColour = new(240, 232, 214, 255);
    private static readonly Color HintColour = new(160, 170, 186, 255);

    private readonly TextureCache textures = new();
    private readonly FontSet fonts;
    private readonly WorldDrawer world;
    private readonly UiDrawer ui;
    private readonly AdOverlayView adOverlay;

    /// <summary>Creates the renderer; call after the window is open (fonts and textures need the GPU).</summary>
    public RaylibRenderer()
    {
        fonts = FontSet.Load();
        world = new WorldDrawer(textures);
        ui = new UiDrawer(textures, fonts);
        adOverlay = new AdOverlayView(fonts);
    }

    /// <summary>Tells the engine the drawable size; call before each engine frame (skipped while minimised).</summary>
    public static void ReportScreenSize(Engine engine)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (width > 0 && height > 0) engine.Rendering.SetScreenSize(width, height);
    }

    /// <summary>
    /// Draws the engine's current state: the world, the UI over it, and the ad overlay (when one
    /// shows) over everything. Call between the frame step and <see cref="EndFrame"/>.
    /// </summary>
    public void Draw(Engine engine, AdMediation? ads)
    {
        Raylib.BeginDrawing();
        ReportScreenSize(engine);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var rendering = engine.Rendering;
        var camera = rendering.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(Sky);
            DrawPlaceholderStage(engine);
        }
        else
        {
            Raylib.ClearBackground(WorldDrawer.ToRaylib(rendering.BackgroundColor));
            ui.Draw(engine.UI, height, behindWorld: true);
            world.Draw(rendering, camera);
        }
        ui.Draw(engine.UI, height);
        if (ads?.Overlay is { } overlay) adOverlay.Draw(overlay, width, height);
    }

    /// <summary>Shows the frame drawn by <see cref="Draw"/>.</summary>
    public void EndFrame()
    {
        Raylib.EndDrawing();
        textures.EndFrame();
    }

    /// <summary>Releases the GPU textures; call before the window closes.</summary>
    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }

    /// <summary>
    /// Saves the frame drawn so far as a PNG at exactly <paramref name="path"/> (folders are created).
    /// Call after <see cref="Draw"/> and before <see cref="EndFrame"/>: after the buffer swap the back
    /// buffer's contents are undefined.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        // Raylib batches draw calls; the pixels reach the framebuffer only when the batch is flushed.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            bool saved = Raylib.ExportImage(image, full);
            if (saved) Log.Info($"Screenshot saved: {full} ({image.Width}x{image.Height}).");
            else Log.Error($"Screenshot could not be written to {full}.");
            return saved;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void DrawPlaceholderStage(Engine engine)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        int floorTop = height - height / 6;
        Raylib.DrawRectangle(0, floorTop, width, height - floorTop, Floor);
        Raylib.DrawRectangle(0, floorTop, width, Math.Max(2, height / 120), FloorEdge);

        int titleSize = Math.Max(20, height / 9);
        const string title = "Ragdoll Arena";
        int titleWidth = Raylib.MeasureText(title, titleSize);
        Raylib.DrawText(title, (width - titleWidth) / 2, height / 3 - titleSize / 2, titleSize, TitleColour);

        int hintSize = Math.Max(10, height / 36);
        string hint = engine.Scenes.ActiveScene.Length > 0 ? "engine running - the scene has no camera" : "engine running - no scene loaded";
        int hintWidth = Raylib.MeasureText(hint, hintSize);
        Raylib.DrawText(hint, (width - hintWidth) / 2, height / 3 + titleSize, hintSize, HintColour);
    }
}
