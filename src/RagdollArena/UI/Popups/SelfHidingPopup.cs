using RagdollArena.Platform.Scene;

namespace RagdollArena.UI.Popups;

/// <summary>A short notice that hides itself one second after it is shown.</summary>
public abstract class SelfHidingPopup : Component
{
    /// <summary>Seconds the popup stays up.</summary>
    public const float ShowSeconds = 1f;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // Shown again while still up: the second notice gets its full second.
        CancelInvoke(nameof(HideSelf));
        Invoke(nameof(HideSelf), ShowSeconds);
    }

    /// <summary>Hides the popup.</summary>
    public void HideSelf() => GameObject.SetActive(false);
}
