namespace RagdollArena.Core;

/// <summary>
/// A list of parameterless team callbacks: subscribe adds at the end, fire calls every handler in
/// subscription order, empty removes all. The handlers sit in an array that is replaced, never
/// changed, so a firing walks the array it began with: a handler that subscribes or empties the
/// list during the firing changes only later firings.
/// </summary>
public sealed class TeamCallbackList
{
    private Action[] handlers = [];

    /// <summary>Number of handlers now subscribed.</summary>
    public int Count => handlers.Length;

    /// <summary>Adds a handler at the end (the same handler may be added more than once).</summary>
    public void Subscribe(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new Action[handlers.Length + 1];
        handlers.CopyTo(next, 0);
        next[^1] = handler;
        handlers = next;
    }

    /// <summary>Calls the handlers present now, in subscription order; an empty list does nothing.</summary>
    public void Fire()
    {
        var snapshot = handlers;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i]();
    }

    /// <summary>
    /// Removes the first occurrence of a handler, if present. Like every change, it replaces the
    /// array, so a firing under way still calls it.
    /// </summary>
    public void Unsubscribe(Action handler)
    {
        int at = Array.IndexOf(handlers, handler);
        if (at < 0) return;
        var next = new Action[handlers.Length - 1];
        Array.Copy(handlers, 0, next, 0, at);
        Array.Copy(handlers, at + 1, next, at, handlers.Length - at - 1);
        handlers = next;
    }

    /// <summary>Removes every handler.</summary>
    public void Empty() => handlers = [];
}
