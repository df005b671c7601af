using RagdollArena.Platform.Scene;

namespace RagdollArena.UI;

/// <summary>
/// What the back key (Esc) does while this object is shown: a popup closes itself, a screen goes
/// back. Among the handlers shown, the highest <see cref="order"/> answers, and of those the one
/// shown last, so the popup on top closes before the one under it and before the screen behind.
/// With none shown the host's own rule applies (leave the scene, or quit at home).
/// </summary>
public sealed class BackHandler : Component
{
    /// <summary>Order of a screen's own handler: below every popup.</summary>
    public const int ScreenOrder = 0;

    /// <summary>Order of a popup's handler.</summary>
    public const int PopupOrder = 10;

    /// <summary>Order of a loading screen: nothing goes back while a scene is on its way.</summary>
    public const int LoadingOrder = 20;

    private static long shownCount;
    private long shownAt;

    /// <summary>Handlers of a higher order answer first.</summary>
    public int order = PopupOrder;

    /// <summary>What the key does; none swallows the key.</summary>
    public Action? onBack;

    /// <inheritdoc/>
    protected override void OnEnable() => shownAt = ++shownCount;

    /// <summary>
    /// Gives the back key to the handler on top, if one is shown. Returns the handler's object name
    /// (for the log) when one took the key, else null.
    /// </summary>
    public static string? TryHandle(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        BackHandler? top = null;
        foreach (var handler in engine.Objects.FindAll<BackHandler>())
            if (top is null || handler.order > top.order || (handler.order == top.order && handler.shownAt > top.shownAt))
                top = handler;
        if (top is null) return null;
        top.onBack?.Invoke();
        return top.Name;
    }
}
