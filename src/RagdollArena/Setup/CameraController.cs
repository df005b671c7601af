using System.Numerics;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Setup;

/// <summary>
/// Lets the player move over the battlefield: a drag with the left button (or one finger) pans, the
/// wheel (or a pinch) zooms about the pointer, and after every frame the camera is kept inside its
/// bounds. It also recognises taps and raises events for touch start and end, tap, swipe and pinch;
/// nothing in the game subscribes to them, so a tap has no effect of its own here (placement has
/// its own areas).
/// </summary>
/// <remarks>
/// Screen values are pixels with the origin at the lower left (the engine's convention); world
/// values are world units. The event add and remove operations swap the handler list atomically,
/// so they may be called from any thread; the events themselves fire on the main thread.
/// </remarks>
public sealed class CameraController : Component
{
    private Action<Vector2>? startTouch, endTouch, tap, swipe;
    private Action<float, float>? pinch;

    /// <summary>A touch or press began (screen point).</summary>
    public event Action<Vector2> onStartTouch { add => Add(ref startTouch, value); remove => Remove(ref startTouch, value); }
    /// <summary>A touch or press ended (screen point).</summary>
    public event Action<Vector2> onEndTouch { add => Add(ref endTouch, value); remove => Remove(ref endTouch, value); }
    /// <summary>A tap (screen point).</summary>
    public event Action<Vector2> onTap { add => Add(ref tap, value); remove => Remove(ref tap, value); }
    /// <summary>A drag step (screen delta).</summary>
    public event Action<Vector2> onSwipe { add => Add(ref swipe, value); remove => Remove(ref swipe, value); }
    /// <summary>A zoom step (previous value, current value).</summary>
    public event Action<float, float> onPinch { add => Add(ref pinch, value); remove => Remove(ref pinch, value); }

    /// <summary>Largest screen distance between the start and end of a tap.</summary>
    public float maxDistanceForTap = 40f;
    /// <summary>Longest tap, seconds.</summary>
    public float maxDurationForTap = 0.4f;
    /// <summary>Allow mouse mode.</summary>
    public bool useMouse = true;
    /// <summary>Zoom factor of one wheel step: one step up divides the view size by it.</summary>
    public float mouseScrollSpeed = 2f;
    /// <summary>Pan and zoom move the camera.</summary>
    public bool controlCamera = true;
    /// <summary>The controlled camera; when empty, the first pan or zoom takes the scene's main camera.</summary>
    public Camera? cam;
    /// <summary>Start touches and taps also over the user interface.</summary>
    public bool ignoreUI;
    /// <summary>Keep the camera inside the bounds.</summary>
    public bool useBounds;
    public float boundMinX = -150f, boundMaxX = 150f, boundMinY = -150f, boundMaxY = 150f;

    /// <summary>Screen point where the current touch or press began.</summary>
    public Vector2 touch0StartPosition;
    /// <summary>Last screen point of the current touch or press.</summary>
    public Vector2 touch0LastPosition;
    /// <summary>Game time at which the current touch or press began.</summary>
    public float touch0StartTime;
    /// <summary>Pan and zoom may move the camera now (cleared by <see cref="CancelCamera"/> until the press ends).</summary>
    public bool cameraControlEnabled = true;
    /// <summary>The device takes mouse input (decided at start).</summary>
    public bool canUseMouse;

    /// <summary>Smallest orthographic view size a zoom can reach.</summary>
    public const float MinViewSize = 0.1f;

    /// <summary>A touch or press is in progress.</summary>
    public bool isTouching { get; private set; }

    /// <summary>The last screen point of the current touch or press.</summary>
    public Vector2 touchPosition => touch0LastPosition;

    /// <inheritdoc/>
    protected override void Start()
    {
        // A desktop is never a phone, so the mouse is used whenever one is present.
        canUseMouse = Engine.Input.MousePresent;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (useMouse && canUseMouse) UpdateMouse();
        else UpdateTouch();
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => ClampToBounds();

    /// <summary>Stops the current drag from moving the camera; the next press pans again.</summary>
    public void CancelCamera() => cameraControlEnabled = false;

    /// <summary>True when the pointer (mouse, or first touch) is over an element of the user interface.</summary>
    public bool IsPointerOverUIObject()
    {
        var ui = Engine.UI;
        if (!ui.HasEventSystem) return false;
        var input = Engine.Input;
        var point = input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition;
        return ui.IsPointerOverUi(point);
    }

    private void UpdateMouse()
    {
        var input = Engine.Input;
        var mouse = input.MousePosition;
        if (input.GetMouseButtonDown(0) && (ignoreUI || !IsPointerOverUIObject()))
        {
            touch0StartPosition = touch0LastPosition = mouse;
            touch0StartTime = Time.Time;
            isTouching = true;
            startTouch?.Invoke(mouse);
        }
        if (input.GetMouseButton(0) && isTouching)
        {
            var delta = mouse - touch0LastPosition;
            touch0LastPosition = mouse;
            if (delta.LengthSquared() >= 1e-10f) PanCamera(delta);
        }
        if (input.GetMouseButtonUp(0) && isTouching)
        {
            // The pointer can move and be released within one frame (a slow frame, a quick flick):
            // that last stretch still pans, so the battlefield ends where the pointer let go.
            var last = mouse - touch0LastPosition;
            touch0LastPosition = mouse;
            if (last.LengthSquared() >= 1e-10f) PanCamera(last);
            if (Time.Time - touch0StartTime <= maxDurationForTap && Vector2.Distance(mouse, touch0StartPosition) <= maxDistanceForTap)
                HandleTap(mouse);
            endTouch?.Invoke(mouse);
            isTouching = false;
            cameraControlEnabled = true;
        }
        float scroll = input.MouseScrollDelta.Y;
        if (scroll != 0f && mouseScrollSpeed > 0f)
        {
            // A wheel notch is one step; a touchpad reports fractions of a step, which zoom by the
            // same fraction of the factor instead of a whole halving or doubling every frame.
            ZoomCamera(mouse, 1f, MathF.Pow(mouseScrollSpeed, scroll));
        }
    }

    private void UpdateTouch()
    {
        var input = Engine.Input;
        int count = input.TouchCount;
        if (count == 2)
        {
            var a = input.GetTouch(0);
            var b = input.GetTouch(1);
            if (a.Phase == TouchPhase.Ended || b.Phase == TouchPhase.Ended) return;
            isTouching = true;
            float previous = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            float current = Vector2.Distance(a.Position, b.Position);
            if (previous == current) return;
            ZoomCamera((a.Position + b.Position) * 0.5f, previous, current);
            return;
        }
        if (count == 1)
        {
            var t = input.GetTouch(0);
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    if (!ignoreUI && IsPointerOverUIObject()) return;
                    touch0StartPosition = touch0LastPosition = t.Position;
                    touch0StartTime = Time.Time;
                    isTouching = true;
                    startTouch?.Invoke(t.Position);
                    break;
                case TouchPhase.Moved:
                    touch0LastPosition = t.Position;
                    if (t.DeltaPosition.LengthSquared() >= 1e-10f && isTouching) PanCamera(t.DeltaPosition);
                    break;
                case TouchPhase.Ended:
                    if (Time.Time - touch0StartTime <= maxDurationForTap && Vector2.Distance(t.Position, touch0StartPosition) <= maxDistanceForTap && isTouching)
                        HandleTap(t.Position);
                    endTouch?.Invoke(t.Position);
                    isTouching = false;
                    cameraControlEnabled = true;
                    break;
            }
            return;
        }
        if (isTouching)
        {
            endTouch?.Invoke(touch0LastPosition);
            isTouching = false;
        }
        cameraControlEnabled = true;
    }

    private Camera? ControlledCamera()
    {
        if (!cam.Exists()) cam = Engine.Rendering.MainCamera;
        return cam;
    }

    private void PanCamera(Vector2 delta)
    {
        swipe?.Invoke(delta);
        if (!controlCamera || !cameraControlEnabled) return;
        var camera = ControlledCamera();
        if (camera is null) return;
        var worldDelta = camera.ScreenToWorldPoint(delta) - camera.ScreenToWorldPoint(Vector2.Zero);
        camera.Position -= worldDelta;
    }

    private void HandleTap(Vector2 point)
    {
        if (tap is null) return;
        if (!ignoreUI && IsPointerOverUIObject()) return;
        tap(point);
    }

    private void ZoomCamera(Vector2 centre, float previous, float current)
    {
        pinch?.Invoke(previous, current);
        if (!controlCamera || !cameraControlEnabled) return;
        // A finger pair that collapses onto one point (or starts from one) has no usable ratio: a
        // zero current distance would make the view infinitely large.
        if (!(previous > 0f) || !(current > 0f) || float.IsInfinity(previous) || float.IsInfinity(current)) return;
        var camera = ControlledCamera();
        if (camera is null) return;
        if (!camera.Orthographic)
        {
            camera.FieldOfView = Math.Clamp(camera.FieldOfView * previous / current, 0.1f, 179.9f);
            return;
        }
        var before = camera.ScreenToWorldPoint(centre);
        camera.OrthographicSize = MathF.Max(MinViewSize, camera.OrthographicSize * previous / current);
        var after = camera.ScreenToWorldPoint(centre);
        camera.Position += before - after;
    }

    private void ClampToBounds()
    {
        if (!controlCamera || !useBounds || !cam.Exists() || !cam!.Orthographic) return;
        float width = cam.PixelWidth, height = cam.PixelHeight;
        if (width <= 0 || height <= 0) return;
        float size = cam.OrthographicSize;
        size = MathF.Min(size, (boundMaxY - boundMinY) * 0.5f - 0.001f);
        size = MathF.Min(size, (boundMaxX - boundMinX) * height / (2f * width) - 0.001f);
        if (size > 0f && size != cam.OrthographicSize) cam.OrthographicSize = MathF.Max(MinViewSize, size);
        var half = cam.ScreenToWorldPoint(new Vector2(width * 0.5f, height * 0.5f)) - cam.ScreenToWorldPoint(Vector2.Zero);
        var p = cam.Position;
        cam.Position = new Vector2(
            Math.Clamp(p.X, boundMinX + half.X, MathF.Max(boundMinX + half.X, boundMaxX - half.X)),
            Math.Clamp(p.Y, boundMinY + half.Y, MathF.Max(boundMinY + half.Y, boundMaxY - half.Y)));
    }

    private static void Add<T>(ref T? field, T value) where T : Delegate
    {
        T? seen, next;
        do
        {
            seen = field;
            next = (T?)Delegate.Combine(seen, value);
        } while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, seen), seen));
    }

    private static void Remove<T>(ref T? field, T value) where T : Delegate
    {
        T? seen, next;
        do
        {
            seen = field;
            next = (T?)Delegate.Remove(seen, value);
        } while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, seen), seen));
    }
}
