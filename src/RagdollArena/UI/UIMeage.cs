using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>
/// Fits the user-interface canvas to the screen's shape: wide screens (16:9 and the taller phone
/// shapes) scale the canvas by the height, squarer ones (16:10, 4:3 and narrower) by the width, so
/// the layout never runs off the sides. The fit is worked out at start and again whenever the
/// window changes size.
/// </summary>
public sealed class UIMeage : Component
{
    /// <summary>The main camera's object, whose pixel size is measured; the main camera when unset.</summary>
    public GameObject? mainCamera;

    /// <summary>The canvas whose width-or-height match is set.</summary>
    public Canvas? can;

    private int appliedWidth, appliedHeight;

    /// <summary>
    /// The aspect class of a screen: 0 for about 16:9, 1 for about 19.5:9, 2 for 16:10, 4:3 and
    /// squarer, 0 for everything else. All bounds are exclusive, in single precision.
    /// </summary>
    public static int AspectClass(int width, int height)
    {
        float w = width, h = height;
        float r = w > h ? w / h : h / w;
        if (r > 1.7f && r < 1.8f) return 0;
        if (r > 2.1f && r < 2.2f) return 1;
        if (r == 1.6f || (r > 1.3f && r < 1.5f) || r < 1.3f) return 2;
        return 0;
    }

    /// <summary>The width-or-height match for an aspect class: 1 (follow the height) for classes 0 and 1, 0 (follow the width) for 2.</summary>
    public static float MatchFor(int aspectClass) => aspectClass == 2 ? 0f : 1f;

    /// <summary>The aspect class of the main camera's screen.</summary>
    public int GetDeviceId()
    {
        var (w, h) = CameraPixels();
        return AspectClass(w, h);
    }

    /// <summary>
    /// Sets the canvas's width-or-height match from the screen's aspect class. A desktop window can
    /// take any shape, and some shapes between the classes (a little squarer than 16:9, such as
    /// 1150 × 720) would fit the canvas by its height and leave it narrower than the layout: the
    /// sides of the menus and the item bar would run off the window. Those follow the width instead.
    /// </summary>
    public void CheckIphone()
    {
        var (w, h) = CameraPixels();
        appliedWidth = w;
        appliedHeight = h;
        if (can is not null) can.MatchWidthOrHeight = FitMatch(w, h, can.ReferenceResolution);
    }

    /// <summary>The match for a <paramref name="width"/> × <paramref name="height"/> screen: its class's, unless that would leave the canvas smaller than <paramref name="reference"/> in either direction.</summary>
    public static float FitMatch(int width, int height, System.Numerics.Vector2 reference)
    {
        float match = MatchFor(AspectClass(width, height));
        if (width <= 0 || height <= 0 || reference.X <= 0f || reference.Y <= 0f) return match;
        // Within half a unit is a fit: a 16:9 window gives exactly the reference.
        if (match == 1f && width * reference.Y / height < reference.X - 0.5f) return 0f;
        if (match == 0f && height * reference.X / width < reference.Y - 0.5f) return 1f;
        return match;
    }

    /// <inheritdoc/>
    protected override void Start() => CheckIphone();

    /// <inheritdoc/>
    protected override void Update()
    {
        var (w, h) = CameraPixels();
        if (w != appliedWidth || h != appliedHeight) CheckIphone();
    }

    private (int Width, int Height) CameraPixels()
    {
        var camera = mainCamera.Exists() ? mainCamera!.GetComponent<Camera>() : null;
        camera ??= Engine.Rendering.MainCamera;
        if (camera is not null) return (camera.PixelWidth, camera.PixelHeight);
        var screen = Engine.UI.ScreenSize;
        return ((int)screen.X, (int)screen.Y);
    }
}
