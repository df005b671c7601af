using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Input;

/// <summary>
/// Drives an engine's input from a script, for tests and tools: each call feeds the input at once
/// (as a backend would before a frame), and <see cref="Step"/> runs the frame. Helpers that span
/// frames (<see cref="Tap"/>, <see cref="Click"/>, <see cref="Drag"/>, <see cref="Type"/>) run those
/// frames themselves.
/// </summary>
public sealed class ScriptedInput
{
    private readonly Engine engine;

    /// <summary>Scripts the input of <paramref name="engine"/>; frames last <paramref name="frameTime"/> seconds.</summary>
    public ScriptedInput(Engine engine, float frameTime = 1f / 60f)
    {
        this.engine = engine;
        FrameTime = frameTime;
    }

    /// <summary>Unscaled length of each frame this script runs.</summary>
    public float FrameTime { get; set; }

    private InputState Input => engine.Input;

    /// <summary>Runs <paramref name="frames"/> engine frames with the input fed so far.</summary>
    public ScriptedInput Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Frame(FrameTime);
        return this;
    }

    /// <summary>Holds a key from the next frame on.</summary>
    public ScriptedInput Press(Key key) { Input.SetKey(key, true); return this; }

    /// <summary>Releases a key in the next frame.</summary>
    public ScriptedInput Release(Key key) { Input.SetKey(key, false); return this; }

    /// <summary>Presses a key for one frame and releases it in the following one (two frames run).</summary>
    public ScriptedInput Tap(Key key) => Press(key).Step().Release(key).Step();

    /// <summary>Types each character as text; letters, digits and space also tap their key (two frames per character).</summary>
    public ScriptedInput Type(string text)
    {
        foreach (char ch in text)
        {
            Input.AddText(ch);
            var key = KeyFor(ch);
            if (key == Key.None) { Step(); continue; }
            Tap(key);
        }
        return this;
    }

    /// <summary>Moves the mouse to a screen point (pixels, y up).</summary>
    public ScriptedInput MoveMouse(Vector2 position) { Input.SetMousePosition(position); return this; }

    /// <summary>Moves the mouse to a screen point (pixels, y up).</summary>
    public ScriptedInput MoveMouse(float x, float y) => MoveMouse(new Vector2(x, y));

    /// <summary>Presses a mouse button (held from the next frame on).</summary>
    public ScriptedInput PressMouse(int button = 0) { Input.SetMouseButton(button, true); return this; }

    /// <summary>Releases a mouse button in the next frame.</summary>
    public ScriptedInput ReleaseMouse(int button = 0) { Input.SetMouseButton(button, false); return this; }

    /// <summary>Turns the wheel by <paramref name="steps"/> in the next frame.</summary>
    public ScriptedInput Scroll(float steps) { Input.AddScroll(steps); return this; }

    /// <summary>Moves to a point, presses the left button for one frame and releases it in the next (two frames run).</summary>
    public ScriptedInput Click(Vector2 position) => MoveMouse(position).PressMouse().Step().ReleaseMouse().Step();

    /// <summary>
    /// Presses the left button at <paramref name="from"/>, moves in <paramref name="moveFrames"/> equal
    /// steps to <paramref name="to"/> (one frame each) and releases there (moveFrames + 2 frames run).
    /// </summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int moveFrames = 3)
    {
        MoveMouse(from).PressMouse().Step();
        for (int i = 1; i <= moveFrames; i++) MoveMouse(Vector2.Lerp(from, to, i / (float)moveFrames)).Step();
        return ReleaseMouse().Step();
    }

    private static Key KeyFor(char ch)
    {
        char u = char.ToUpperInvariant(ch);
        if (u is >= 'A' and <= 'Z') return Key.A + (u - 'A');
        if (u is >= '0' and <= '9') return Key.Digit0 + (u - '0');
        return u switch
        {
            ' ' => Key.Space,
            '\n' => Key.Enter,
            '\t' => Key.Tab,
            _ => Key.None,
        };
    }
}
