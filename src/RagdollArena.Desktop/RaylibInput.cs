using Raylib_cs;

namespace RagdollArena.Desktop;

/// <summary>
/// Reads the backend's mouse and keyboard once a frame, before the engine steps. It flips screen y
/// (Raylib's y points down) so that everything past this point sees y up.
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>Pointer position of the last poll in window pixels, origin at the lower left.</summary>
    public System.Numerics.Vector2 Pointer { get; private set; }

    /// <summary>Reads this frame's input; call once a frame before <c>Engine.Frame</c>.</summary>
    public void Poll()
    {
        // The engine's input state has no feed yet; once it does, buttons, wheel, keys and the
        // left-button touch are written into engine.Input here.
        var p = Raylib.GetMousePosition();
        Pointer = new System.Numerics.Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
    }
}
