namespace RagdollArena.Platform.Input;

/// <summary>Input of the current frame (placeholder).</summary>
public sealed class InputState
{
    internal void EndFrame() { }
}
