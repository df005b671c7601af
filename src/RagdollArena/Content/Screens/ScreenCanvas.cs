using System.Numerics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.UI;

namespace RagdollArena.Content.Screens;

/// <summary>The screens' camera and canvas: a 1280 × 720 reference canvas fitted to the window's shape.</summary>
public static class ScreenCanvas
{
    /// <summary>The canvas size the screens are laid out for.</summary>
    public static readonly Vector2 Reference = new(1280, 720);

    /// <summary>A main camera (the menus draw no world, so it only clears to sky) and a fitted canvas.</summary>
    public static Canvas Create(Engine engine, string name)
    {
        var cameraObject = new GameObject(engine, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = ScreenPalette.SkyTop;
        var root = new GameObject(engine, name);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        var fit = root.AddComponent<UIMeage>();
        fit.mainCamera = cameraObject;
        fit.can = canvas;
        fit.CheckIphone();
        return canvas;
    }
}
