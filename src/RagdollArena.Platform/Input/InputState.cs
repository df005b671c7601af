using System.Numerics;
using System.Text;

namespace RagdollArena.Platform.Input;

/// <summary>
/// Input of the current frame: mouse, wheel, keyboard, two axes and touches.
///
/// The host (the desktop backend or a test script) feeds one frame's input BEFORE calling
/// <see cref="Scene.Engine.Frame"/>, through the "feed" members (<see cref="SetMousePosition"/>,
/// <see cref="SetMouseButton"/>, <see cref="AddScroll"/>, <see cref="SetKey"/>, <see cref="AddText"/>,
/// <see cref="BeginTouch"/>, <see cref="MoveTouch"/>, <see cref="EndTouch"/>, <see cref="CancelTouch"/>,
/// <see cref="SetMousePresent"/>). Held state persists between frames; the "this frame" edges and the
/// wheel are cleared at the end of every frame. Feeding a held key or button again does nothing, so a
/// backend may simply report the current state of every key each frame.
///
/// Coordinates are screen pixels with y UP from the lower-left corner: the backend flips y once, where
/// input enters. While <see cref="MouseEmulatesTouch"/> is on, a left-button press, drag and release
/// also stand for one touch with finger id 0, so game code written for touches works with a mouse.
/// </summary>
public sealed class InputState
{
    private const int MouseButtonCount = 3;
    private const int EmulatedFinger = 0;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyUp = new bool[KeyCount];
    private readonly bool[] buttonHeld = new bool[MouseButtonCount];
    private readonly bool[] buttonDown = new bool[MouseButtonCount];
    private readonly bool[] buttonUp = new bool[MouseButtonCount];
    private readonly List<Finger> fingers = new();
    private readonly List<Touch> touches = new();
    private readonly StringBuilder typed = new();
    private string typedText = "";
    private bool touchesDirty;
    private bool anyKeyDownThisFrame;
    private Vector2 mousePosition;
    private Vector2 mouseFrameStart;
    private Vector2 scroll;

    /// <summary>
    /// When true (the default), the left mouse button also drives finger 0: press = Began, drag =
    /// Moved, held still = Stationary, release = Ended. Turn it off on a platform with real touches.
    /// </summary>
    public bool MouseEmulatesTouch { get; set; } = true;

    // ---- queries for game code -----------------------------------------------------------------

    /// <summary>True when a mouse is connected (set by the host; true by default on the desktop).</summary>
    public bool MousePresent { get; private set; } = true;

    /// <summary>Mouse position in screen pixels, y up from the lower-left corner.</summary>
    public Vector2 MousePosition => mousePosition;

    /// <summary>How far the mouse moved since the last frame, in screen pixels.</summary>
    public Vector2 MouseDelta => mousePosition - mouseFrameStart;

    /// <summary>Wheel movement of this frame: y is vertical scroll (positive away from the user), x horizontal.</summary>
    public Vector2 MouseScrollDelta => scroll;

    /// <summary>Characters typed this frame, in order (text entry, separate from key states).</summary>
    public string InputString
    {
        get
        {
            // Built once per frame on first read, so an idle frame costs nothing.
            if (typed.Length > 0 && typedText.Length != typed.Length) typedText = typed.ToString();
            return typed.Length == 0 ? "" : typedText;
        }
    }

    /// <summary>True while any key or mouse button is held.</summary>
    public bool AnyKey => Array.IndexOf(keyHeld, true) >= 0 || Array.IndexOf(buttonHeld, true) >= 0;

    /// <summary>True in the frame any key or mouse button went down.</summary>
    public bool AnyKeyDown => anyKeyDownThisFrame;

    /// <summary>True while the key is held (including the frame it went down).</summary>
    public bool GetKey(Key key) => keyHeld[KeyIndex(key)];

    /// <summary>True only in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => keyDown[KeyIndex(key)];

    /// <summary>True only in the frame the key was released.</summary>
    public bool GetKeyUp(Key key) => keyUp[KeyIndex(key)];

    /// <summary>True while the mouse button (0 left, 1 right, 2 middle) is held.</summary>
    public bool GetMouseButton(int button) => buttonHeld[ButtonIndex(button)];

    /// <summary>True only in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(int button) => buttonDown[ButtonIndex(button)];

    /// <summary>True only in the frame the mouse button was released.</summary>
    public bool GetMouseButtonUp(int button) => buttonUp[ButtonIndex(button)];

    /// <summary>
    /// Value of a named axis in -1..1: "Horizontal" is right/D minus left/A, "Vertical" is up/W minus
    /// down/S. Keys are digital, so the value is -1, 0 or 1; there is no smoothing.
    /// </summary>
    public float GetAxis(string axisName) => GetAxisRaw(axisName);

    /// <summary>Unsmoothed value of a named axis: -1, 0 or 1.</summary>
    public float GetAxisRaw(string axisName)
    {
        switch (axisName)
        {
            case "Horizontal":
                return Axis(Key.RightArrow, Key.D) - Axis(Key.LeftArrow, Key.A);
            case "Vertical":
                return Axis(Key.UpArrow, Key.W) - Axis(Key.DownArrow, Key.S);
            default:
                throw new ArgumentException($"Unknown input axis '{axisName}'; use \"Horizontal\" or \"Vertical\".", nameof(axisName));
        }
    }

    /// <summary>Number of fingers reported this frame (including those that ended this frame).</summary>
    public int TouchCount
    {
        get
        {
            RefreshTouches();
            return touches.Count;
        }
    }

    /// <summary>The touch at an index below <see cref="TouchCount"/>, in the order the fingers went down.</summary>
    public Touch GetTouch(int index)
    {
        RefreshTouches();
        if ((uint)index >= (uint)touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {touches.Count} touches this frame; ask for an index below TouchCount.");
        return touches[index];
    }

    /// <summary>All touches of this frame (read-only view, valid until the input changes).</summary>
    public IReadOnlyList<Touch> Touches
    {
        get
        {
            RefreshTouches();
            return touches;
        }
    }

    /// <summary>True when at least one touch this frame comes from a real touch screen rather than the mouse.</summary>
    public bool HasRealTouches
    {
        get
        {
            foreach (var f in fingers)
                if (!f.Emulated) return true;
            return false;
        }
    }

    // ---- feed API for the host -----------------------------------------------------------------

    /// <summary>Tells the game whether a mouse is connected.</summary>
    public void SetMousePresent(bool present) => MousePresent = present;

    /// <summary>Moves the mouse (screen pixels, y up). While the left button is held this drags finger 0.</summary>
    public void SetMousePosition(Vector2 position)
    {
        mousePosition = position;
        if (MouseEmulatesTouch && buttonHeld[0]) MoveFinger(EmulatedFinger, position, emulated: true);
    }

    /// <summary>Reports a mouse button held (true) or not (false); the frame edges follow from the change.</summary>
    public void SetMouseButton(int button, bool down)
    {
        int i = ButtonIndex(button);
        if (buttonHeld[i] == down) return;
        buttonHeld[i] = down;
        if (down)
        {
            buttonDown[i] = true;
            anyKeyDownThisFrame = true;
        }
        else
        {
            buttonUp[i] = true;
        }
        if (i == 0 && MouseEmulatesTouch)
        {
            if (down) StartFinger(EmulatedFinger, mousePosition, emulated: true);
            else StopFinger(EmulatedFinger, mousePosition, canceled: false);
        }
    }

    /// <summary>Reports a mouse button held or not.</summary>
    public void SetMouseButton(MouseButton button, bool down) => SetMouseButton((int)button, down);

    /// <summary>Adds wheel movement for this frame (y vertical, positive away from the user).</summary>
    public void AddScroll(Vector2 delta) => scroll += delta;

    /// <summary>Adds vertical wheel movement for this frame.</summary>
    public void AddScroll(float vertical) => scroll.Y += vertical;

    /// <summary>Reports a key held (true) or not (false); the frame edges follow from the change.</summary>
    public void SetKey(Key key, bool down)
    {
        int i = KeyIndex(key);
        if (keyHeld[i] == down) return;
        keyHeld[i] = down;
        if (down)
        {
            keyDown[i] = true;
            anyKeyDownThisFrame = true;
        }
        else
        {
            keyUp[i] = true;
        }
    }

    /// <summary>Adds a typed character to this frame's <see cref="InputString"/>.</summary>
    public void AddText(char c) => typed.Append(c);

    /// <summary>A real finger touched the screen.</summary>
    public void BeginTouch(int fingerId, Vector2 position) => StartFinger(fingerId, position, emulated: false);

    /// <summary>A real finger moved.</summary>
    public void MoveTouch(int fingerId, Vector2 position) => MoveFinger(fingerId, position, emulated: false);

    /// <summary>A real finger left the screen.</summary>
    public void EndTouch(int fingerId, Vector2 position) => StopFinger(fingerId, position, canceled: false);

    /// <summary>The platform cancelled a touch.</summary>
    public void CancelTouch(int fingerId)
    {
        int i = FindFinger(fingerId);
        if (i >= 0) StopFinger(fingerId, fingers[i].Position, canceled: true);
    }

    /// <summary>Releases every key, button and finger (for example when the window loses focus).</summary>
    public void ReleaseAll()
    {
        for (int k = 0; k < KeyCount; k++) SetKey((Key)k, false);
        for (int b = 0; b < MouseButtonCount; b++) SetMouseButton(b, false);
        for (int f = 0; f < fingers.Count; f++)
            if (!fingers[f].Ended) StopFinger(fingers[f].Id, fingers[f].Position, canceled: true);
    }

    // ---- frame end -----------------------------------------------------------------------------

    /// <summary>Called by the engine at the end of every frame: clears edges, wheel and typed text, ages touches.</summary>
    internal void EndFrame()
    {
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        Array.Clear(buttonDown);
        Array.Clear(buttonUp);
        anyKeyDownThisFrame = false;
        scroll = Vector2.Zero;
        typed.Clear();
        typedText = "";
        mouseFrameStart = mousePosition;
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            var f = fingers[i];
            if (f.Ended && !f.Began)
            {
                fingers.RemoveAt(i);
                continue;
            }
            // A finger that went down and up within one frame reports Began now and Ended next frame,
            // so that neither phase is lost.
            f.Began = false;
            f.FrameStart = f.Position;
            fingers[i] = f;
        }
        touchesDirty = true;
    }

    // ---- helpers -------------------------------------------------------------------------------

    private float Axis(Key a, Key b) => keyHeld[(int)a] || keyHeld[(int)b] ? 1f : 0f;

    private static int KeyIndex(Key key)
    {
        if ((uint)key >= (uint)KeyCount)
            throw new ArgumentOutOfRangeException(nameof(key), $"{key} is not a key the engine knows; use a member of the Key enum.");
        return (int)key;
    }

    private static int ButtonIndex(int button)
    {
        if ((uint)button >= MouseButtonCount)
            throw new ArgumentOutOfRangeException(nameof(button), $"Mouse button {button} does not exist; use 0 (left), 1 (right) or 2 (middle).");
        return button;
    }

    private int FindFinger(int id)
    {
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].Id == id) return i;
        return -1;
    }

    private void StartFinger(int id, Vector2 position, bool emulated)
    {
        int i = FindFinger(id);
        // A finger id still reporting Ended from last frame is reused by the new press.
        if (i >= 0) fingers.RemoveAt(i);
        fingers.Add(new Finger { Id = id, Position = position, FrameStart = position, Began = true, Emulated = emulated });
        touchesDirty = true;
    }

    private void MoveFinger(int id, Vector2 position, bool emulated)
    {
        int i = FindFinger(id);
        if (i < 0)
        {
            // A move without a begin (the host missed the press) starts the touch.
            StartFinger(id, position, emulated);
            return;
        }
        var f = fingers[i];
        if (f.Ended) return;
        f.Position = position;
        fingers[i] = f;
        touchesDirty = true;
    }

    private void StopFinger(int id, Vector2 position, bool canceled)
    {
        int i = FindFinger(id);
        if (i < 0) return;
        var f = fingers[i];
        if (f.Ended) return;
        f.Position = position;
        f.Ended = true;
        f.Canceled = canceled;
        fingers[i] = f;
        touchesDirty = true;
    }

    private void RefreshTouches()
    {
        if (!touchesDirty) return;
        touchesDirty = false;
        touches.Clear();
        foreach (var f in fingers)
        {
            TouchPhase phase;
            Vector2 delta = f.Position - f.FrameStart;
            if (f.Began) { phase = TouchPhase.Began; delta = Vector2.Zero; }
            else if (f.Ended) phase = f.Canceled ? TouchPhase.Canceled : TouchPhase.Ended;
            else phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch(f.Id, phase, f.Position, delta));
        }
    }

    private struct Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 FrameStart;
        public bool Began;
        public bool Ended;
        public bool Canceled;
        public bool Emulated;
    }
}
