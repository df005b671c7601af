using System.Collections.Concurrent;

namespace RagdollArena.Content.Cache;

/// <summary>
/// The one store of built content: painted textures and sprites, synthesised clips, animation
/// clips and object templates, each built once per process on first use (or ahead, by
/// <see cref="ContentPreload"/>) and then shared by every engine and every copy.
///
/// The threading rule, for all content: a value is built under one process-wide lock, so two
/// threads asking for the same key get the same object and no value is built twice; a build may
/// ask the cache for other content (the lock is re-entrant) but must not wait for another thread.
/// A built value never changes afterwards and may be read from any thread without the lock;
/// whatever a copy changes (a wound-painted sheet, say) the copy takes a private copy of first.
/// </summary>
public static class ContentCache
{
    private static readonly object Gate = new();
    // Read without the lock (a copy asks for its pictures on every hit); written only under it.
    private static readonly ConcurrentDictionary<(Type Type, object Key), object?> Built = new();
    private static readonly HashSet<(Type Type, object Key)> Building = new();

    /// <summary>
    /// The value of <paramref name="key"/>, built by <paramref name="build"/> when no value of that
    /// key and type exists yet. Keys compare by value: use strings, tuples or records.
    /// </summary>
    public static T Get<T>(object key, Func<T> build)
    {
        var k = (typeof(T), key);
        if (Built.TryGetValue(k, out var ready)) return (T)ready!;
        lock (Gate)
        {
            if (Built.TryGetValue(k, out var found)) return (T)found!;
            if (!Building.Add(k))
                throw new InvalidOperationException(
                    $"Content '{key}' ({typeof(T).Name}) asks for itself while it is being built; build its parts under keys of their own.");
            try
            {
                var value = build();
                Built[k] = value;
                return value;
            }
            finally
            {
                Building.Remove(k);
            }
        }
    }

    /// <summary>How many values have been built so far.</summary>
    public static int Count => Built.Count;
}
