using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// An orthographic view of the world, centred on its object's position and turned with its
/// rotation (scale is ignored).
///
/// Screen coordinates here are pixels with (0, 0) at the LOWER-LEFT of the view, x right, y UP
/// (input flips the window's y once where it enters, so game code never sees y down). The view is
/// <see cref="OrthographicSize"/> × 2 world units high and <see cref="Aspect"/> times that wide.
/// The pixel size is the engine's screen size (<see cref="RenderRegistry.SetScreenSize"/>) unless
/// this camera has its own (<see cref="SetPixelSize"/>).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private float orthographicSize = 5f;
    private int ownWidth, ownHeight;

    internal bool Registered { get; set; }

    /// <summary>
    /// The scene's main camera: the first enabled camera on an active object tagged "MainCamera",
    /// else the first enabled camera, else null. Reads the current engine.
    /// </summary>
    public static Camera? Main => Engine.Current.Rendering.MainCamera;

    /// <summary>Half the visible height in world units; must be above 0.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Orthographic size {value} is not usable; keep it above 0 (clamp zoom to a minimum such as 0.1).");
            orthographicSize = value;
        }
    }

    /// <summary>
    /// Stored for game code that branches on the projection; drawing and conversions are always
    /// orthographic.
    /// </summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Vertical field of view in degrees, stored for game reads (not used for drawing).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Colour the view is cleared with before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>World position of the view's centre (the transform's position).</summary>
    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Width of the view in pixels.</summary>
    public int PixelWidth => ownWidth > 0 ? ownWidth : Engine.Rendering.ScreenWidth;

    /// <summary>Height of the view in pixels.</summary>
    public int PixelHeight => ownHeight > 0 ? ownHeight : Engine.Rendering.ScreenHeight;

    /// <summary>Width over height.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World units per screen pixel (the same on both axes).</summary>
    public float UnitsPerPixel => 2f * orthographicSize / PixelHeight;

    /// <summary>
    /// Gives this camera its own pixel size (e.g. a render target); 0, 0 goes back to the engine's
    /// screen size.
    /// </summary>
    public void SetPixelSize(int width, int height)
    {
        if (width < 0 || height < 0 || (width == 0) != (height == 0))
            throw new ArgumentOutOfRangeException(nameof(width), $"Pixel size {width} x {height} is not usable; give both above 0, or both 0 for the screen size.");
        ownWidth = width;
        ownHeight = height;
    }

    /// <summary>The visible world rectangle, ignoring rotation.</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            float h = orthographicSize, w = h * Aspect;
            var c = Position;
            return new Rect(c.X - w, c.Y - h, 2 * w, 2 * h);
        }
    }

    /// <summary>Converts a screen point (pixels, lower-left origin, y up) to a world point.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen) => Vector2.Transform(screen, ScreenToWorldMatrix);

    /// <summary>Converts a screen point to a world point; z is ignored and comes back 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = ScreenToWorldPoint(new Vector2(screen.X, screen.Y));
        return new Vector3(p, 0f);
    }

    /// <summary>Converts a world point to a screen point (pixels, lower-left origin, y up).</summary>
    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    /// <summary>Converts a world point to a screen point; z is ignored and comes back 0.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = WorldToScreenPoint(new Vector2(world.X, world.Y));
        return new Vector3(p, 0f);
    }

    /// <summary>World to screen pixels with y UP from the lower left (row-vector System.Numerics convention).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            float ppu = 1f / UnitsPerPixel;
            return Matrix3x2.CreateTranslation(-Position) *
                   Matrix3x2.CreateRotation(-Transform.Rotation * MathF.PI / 180f) *
                   Matrix3x2.CreateScale(ppu) *
                   Matrix3x2.CreateTranslation(PixelWidth * 0.5f, PixelHeight * 0.5f);
        }
    }

    /// <summary>
    /// World to window pixels with y DOWN from the upper left: what a backend whose screen origin is
    /// the top-left corner feeds its vertices through.
    /// </summary>
    public Matrix3x2 WorldToWindowMatrix =>
        WorldToScreenMatrix * new Matrix3x2(1f, 0f, 0f, -1f, 0f, PixelHeight);

    /// <summary>Screen pixels (y up) to world; the inverse of <see cref="WorldToScreenMatrix"/>.</summary>
    public Matrix3x2 ScreenToWorldMatrix
    {
        get
        {
            Matrix3x2.Invert(WorldToScreenMatrix, out var inv);
            return inv;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Engine.Rendering.AddCamera(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Engine.Rendering.RemoveCamera(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Rendering.RemoveCamera(this);
}
