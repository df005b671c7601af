using System.Numerics;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.UI;

/// <summary>
/// The engine's user interface: canvases, pointer dispatch to buttons, pointer-over-UI tests and the
/// draw list for the backend.
///
/// Draw order: canvases by <see cref="Canvas.SortOrder"/> (equal orders in the order they were
/// enabled), within a canvas depth-first through the hierarchy (a parent before its children,
/// children in order), components in the order they were added. Later items are on top, and the
/// pointer goes to the topmost raycast-target graphic. Only enabled graphics on objects active in
/// the hierarchy take part. Nothing here reads game time, so the UI works at time scale 0.
///
/// The pointer is the mouse (left button), or the first real touch when the platform reports touches.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sortedCanvases = new();
    private readonly List<UiButton> buttons = new();
    private readonly List<UiDrawItem> drawList = new();
    private readonly List<UiButton> buttonSnapshot = new();
    private Vector2 screenSize = new(1280, 720);
    private UiButton? hovered;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>Screen size in pixels, set by the host when the window opens or resizes (1280 × 720 until then).</summary>
    public Vector2 ScreenSize => screenSize;

    /// <summary>Tells the UI the screen size in pixels.</summary>
    public void SetScreenSize(float width, float height)
    {
        if (!(width > 0 && height > 0))
            throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width} × {height} is not usable; pass a width and a height above 0.");
        screenSize = new Vector2(width, height);
    }

    /// <summary>Active canvases in registration order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>True while at least one canvas is active (there is a user interface to hit).</summary>
    public bool HasEventSystem => canvases.Count > 0;

    /// <summary>The pointer's screen position this frame (pixels, y up).</summary>
    public Vector2 PointerPosition
    {
        get
        {
            var input = engine.Input;
            return input.HasRealTouches ? input.Touches[0].Position : input.MousePosition;
        }
    }

    /// <summary>The button being held down by the pointer, or null.</summary>
    public UiButton? PressedButton { get; private set; }

    /// <summary>True when the pointer is over an active raycast-target graphic.</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(PointerPosition);

    /// <summary>True when the screen point (pixels, y up) is over an active raycast-target graphic.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>The topmost active raycast-target graphic at a screen point, or null.</summary>
    public UiGraphic? Raycast(Vector2 screenPoint)
    {
        var items = GetDrawList();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Graphic.RaycastTarget && !item.Canvas.BehindWorld && item.Contains(screenPoint)) return item.Graphic;
        }
        return null;
    }

    /// <summary>
    /// Every graphic to draw this frame, in draw order (bottom first), laid out for the current screen
    /// size. The list is rebuilt on each call and reused, so read it before the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> GetDrawList()
    {
        drawList.Clear();
        SortCanvases();
        foreach (var canvas in sortedCanvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var frame = UiFrame.ForCanvas(canvas);
            float scale = canvas.ScaleFactor;
            CollectGraphics(canvas.GameObject, canvas, frame, scale, isRoot: true);
        }
        return drawList;
    }

    private void CollectGraphics(GameObject obj, Canvas canvas, in UiFrame parentFrame, float scale, bool isRoot)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var frame = parentFrame;
        if (!isRoot && obj.GetComponent<UiRect>() is { } rect) frame = UiFrame.Child(parentFrame, rect);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic g && g.Enabled && !g.IsDestroyed)
                drawList.Add(new UiDrawItem(g, canvas, frame.Scaled(scale)));
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            CollectGraphics(children[i].GameObject, canvas, frame, scale, isRoot: false);
    }

    private void SortCanvases()
    {
        sortedCanvases.Clear();
        foreach (var c in canvases)
        {
            // A canvas below another canvas is drawn as part of the outer one.
            var parent = c.Transform.Parent;
            if (parent is not null && UiRect.FindRootCanvas(parent.GameObject) is not null) continue;
            // Stable insertion by sort order; canvases are few.
            int at = sortedCanvases.Count;
            while (at > 0 && sortedCanvases[at - 1].SortOrder > c.SortOrder) at--;
            sortedCanvases.Insert(at, c);
        }
    }

    /// <summary>Called by the engine each frame before the frame steps: pointer press, release, hover and button tints.</summary>
    internal void ProcessInput()
    {
        if (buttons.Count == 0 && PressedButton is null) return;
        var input = engine.Input;
        bool touch = input.HasRealTouches;
        bool pressed, released, canceled = false;
        Vector2 point;
        if (touch)
        {
            var t = input.Touches[0];
            point = t.Position;
            pressed = t.Phase == TouchPhase.Began;
            released = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            canceled = t.Phase == TouchPhase.Canceled;
        }
        else
        {
            point = input.MousePosition;
            pressed = input.GetMouseButtonDown(0);
            released = input.GetMouseButtonUp(0);
        }

        var over = ButtonOf(Raycast(point));
        if (pressed)
            PressedButton = over is not null && over.IsClickable ? over : null;
        if (released)
        {
            var down = PressedButton;
            PressedButton = null;
            if (!canceled && down is not null && down == over && down.IsClickable) InvokeClick(down);
            // The click may have changed the hierarchy; find the button under the pointer again.
            over = ButtonOf(Raycast(point));
        }
        hovered = !touch && input.MousePresent ? over : null;
        RefreshStates(over);
    }

    private void RefreshStates(UiButton? over)
    {
        buttonSnapshot.Clear();
        buttonSnapshot.AddRange(buttons);
        foreach (var b in buttonSnapshot)
        {
            UiButtonState s;
            if (!b.Interactable) s = UiButtonState.Disabled;
            else if (b == PressedButton) s = b == over ? UiButtonState.Pressed : UiButtonState.Highlighted;
            else if (b == hovered) s = UiButtonState.Highlighted;
            else s = UiButtonState.Normal;
            if (s != b.State) b.SetState(s);
        }
    }

    /// <summary>The nearest active, enabled button at or above a graphic, up to its canvas.</summary>
    private static UiButton? ButtonOf(UiGraphic? graphic)
    {
        if (graphic is null) return null;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UiButton b && b.IsActiveAndEnabled) return b;
            if (t.GameObject.GetComponent<Canvas>() is not null && (t.Parent is null || UiRect.FindRootCanvas(t.Parent.GameObject) is null))
                break;
        }
        return null;
    }

    internal void InvokeClick(UiButton button)
    {
        try
        {
            button.OnClick.Invoke();
        }
        catch (Exception e)
        {
            engine.Report(button, "OnClick", e);
        }
    }

    internal void CancelPress() => PressedButton = null;

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    internal void Register(UiButton b)
    {
        if (!buttons.Contains(b)) buttons.Add(b);
    }

    internal void Unregister(UiButton b)
    {
        buttons.Remove(b);
        if (PressedButton == b) PressedButton = null;
        if (hovered == b) hovered = null;
    }
}
