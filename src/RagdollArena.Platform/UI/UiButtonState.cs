namespace RagdollArena.Platform.UI;

/// <summary>Visual state of a button, which picks its tint.</summary>
public enum UiButtonState
{
    /// <summary>Interactable, pointer elsewhere.</summary>
    Normal,
    /// <summary>Interactable, the mouse is over it.</summary>
    Highlighted,
    /// <summary>Interactable, pressed and the pointer is still over it.</summary>
    Pressed,
    /// <summary>Not interactable.</summary>
    Disabled,
}
