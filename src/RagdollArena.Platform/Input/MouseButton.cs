namespace RagdollArena.Platform.Input;

/// <summary>Mouse buttons by their conventional numbers (0 left, 1 right, 2 middle).</summary>
public enum MouseButton
{
    /// <summary>Primary button; on the desktop it also stands for finger 0.</summary>
    Left = 0,
    /// <summary>Secondary button.</summary>
    Right = 1,
    /// <summary>Middle button (wheel press).</summary>
    Middle = 2,
}
