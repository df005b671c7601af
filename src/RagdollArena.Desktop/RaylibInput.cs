using System.Numerics;
using Raylib_cs;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Scene;
using RlMouseButton = Raylib_cs.MouseButton;

namespace RagdollArena.Desktop;

/// <summary>
/// Feeds the window's mouse and keyboard into the engine's input state once a frame, before the
/// engine steps. Screen y is flipped here, once (Raylib's y points down), so that everything past
/// this point sees y up. The left-button touch is made by the input state itself.
/// </summary>
internal sealed class RaylibInput
{
    // Engine key -> Raylib key, built once; index is the engine key's number.
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly RlMouseButton[] Buttons = [RlMouseButton.Left, RlMouseButton.Right, RlMouseButton.Middle];

    // Keys the window queued as pressed this frame, by Raylib key number.
    private readonly bool[] queuedPresses = new bool[512];

    /// <summary>
    /// When set, mouse buttons are reported released (the position still moves): the window shows
    /// something that covers the game, such as the ad overlay, and takes the clicks itself.
    /// </summary>
    public bool ButtonsBlocked { get; set; }

    /// <summary>Pointer position of the last poll in window pixels, origin at the lower left.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>True when the left button went down this frame in the window (whether or not it was blocked).</summary>
    public bool LeftPressed { get; private set; }

    /// <summary>
    /// Reads this frame's input into <paramref name="engine"/>; call once a frame before <c>Engine.Frame</c>.
    /// <paramref name="shortClicks"/> supplies the clicks whose press and release both fell between
    /// two frames, which the window's own button state never shows.
    /// </summary>
    public void Poll(Engine engine, ShortClickWatch? shortClicks = null)
    {
        var input = engine.Input;
        int height = Raylib.GetScreenHeight();
        int width = Raylib.GetScreenWidth();
        if (width > 0 && height > 0) engine.UI.SetScreenSize(width, height);

        var p = Raylib.GetMousePosition();
        Pointer = new Vector2(p.X, height - p.Y);
        input.SetMousePosition(Pointer);
        LeftPressed = Raylib.IsMouseButtonPressed(RlMouseButton.Left);
        shortClicks?.Poll();
        bool overWindow = Raylib.IsWindowFocused() && p.X >= 0 && p.Y >= 0 && p.X < width && p.Y < height;

        for (int b = 0; b < Buttons.Length; b++)
        {
            bool down = Raylib.IsMouseButtonDown(Buttons[b]);
            // A click shorter than one frame is still one press and one release, whether the window
            // saw its press alone or nothing of it at all.
            bool lost = !down && !input.GetMouseButton(b) && !Raylib.IsMouseButtonReleased(Buttons[b])
                        && overWindow && shortClicks?.SawWholeClick(b) == true;
            bool whole = !down && (Raylib.IsMouseButtonPressed(Buttons[b]) || lost);
            if (b == 0 && lost) LeftPressed = true;
            if (ButtonsBlocked)
            {
                input.SetMouseButton(b, false);
                continue;
            }
            if (whole) input.SetMouseButton(b, true);
            input.SetMouseButton(b, down);
        }

        // Raylib's wheel has y positive away from the user, as the engine's.
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);

        // The window shows each key's state once a frame, so a key pressed and released between two
        // frames (a quick tap) shows as never pressed; its queue of pressed keys keeps every press.
        Array.Clear(queuedPresses);
        for (var queued = Raylib.GetKeyPressed(); queued != 0; queued = Raylib.GetKeyPressed())
            if (queued < queuedPresses.Length) queuedPresses[queued] = true;

        for (int k = 1; k < KeyMap.Length; k++)
        {
            var rl = KeyMap[k];
            if (rl == KeyboardKey.Null) continue;
            bool down = Raylib.IsKeyDown(rl);
            bool pressed = Raylib.IsKeyPressed(rl) || queuedPresses[(int)rl];
            if (!down && pressed && !input.GetKey((Key)k)) input.SetKey((Key)k, true);
            input.SetKey((Key)k, down);
        }

        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue) input.AddText((char)c);
        }
    }

    /// <summary>Lets go of everything held, for a window that lost focus and will not see the releases.</summary>
    public static void ReleaseAll(Engine engine) => engine.Input.ReleaseAll();

    private static KeyboardKey[] BuildKeyMap()
    {
        var keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Length];
        foreach (var key in keys) map[(int)key] = ToRaylib(key);
        return map;
    }

    private static KeyboardKey ToRaylib(Key key)
    {
        if (key >= Key.A && key <= Key.Z) return KeyboardKey.A + (key - Key.A);
        if (key >= Key.Digit0 && key <= Key.Digit9) return KeyboardKey.Zero + (key - Key.Digit0);
        if (key >= Key.F1 && key <= Key.F12) return KeyboardKey.F1 + (key - Key.F1);
        return key switch
        {
            Key.LeftArrow => KeyboardKey.Left,
            Key.RightArrow => KeyboardKey.Right,
            Key.UpArrow => KeyboardKey.Up,
            Key.DownArrow => KeyboardKey.Down,
            Key.Space => KeyboardKey.Space,
            Key.Enter => KeyboardKey.Enter,
            Key.Escape => KeyboardKey.Escape,
            Key.Tab => KeyboardKey.Tab,
            Key.Backspace => KeyboardKey.Backspace,
            Key.LeftShift => KeyboardKey.LeftShift,
            Key.RightShift => KeyboardKey.RightShift,
            Key.LeftControl => KeyboardKey.LeftControl,
            Key.RightControl => KeyboardKey.RightControl,
            Key.LeftAlt => KeyboardKey.LeftAlt,
            Key.RightAlt => KeyboardKey.RightAlt,
            _ => KeyboardKey.Null,
        };
    }
}
