namespace RagdollArena.Platform.Services;

/// <summary>One logged analytics event.</summary>
/// <param name="Name">The event name.</param>
/// <param name="Parameters">Its parameters, in the order given.</param>
/// <param name="Time">Local time it was logged.</param>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters, DateTime Time)
{
    /// <summary>The value of the first parameter called <paramref name="name"/>, or null.</summary>
    public object? Parameter(string name)
    {
        foreach (var p in Parameters)
            if (p.Key == name) return p.Value;
        return null;
    }
}
