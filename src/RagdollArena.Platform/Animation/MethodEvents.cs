using System.Collections.Concurrent;
using System.Reflection;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Animation;

/// <summary>Calls a method by name on the components of an object (animation events).</summary>
internal static class MethodEvents
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();
    private static readonly object?[] NoArgs = Array.Empty<object?>();

    /// <summary>
    /// Calls the method on every live component of <paramref name="target"/> that has it. Throws when
    /// none has it, as that is a content error the author should see. <paramref name="source"/> is the
    /// component reported when a receiver fails.
    /// </summary>
    public static void Send(Component source, GameObject target, string methodName, object? argument)
    {
        bool found = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var m = Find(c.GetType(), methodName, argument?.GetType());
            if (m is null) continue;
            found = true;
            try
            {
                var args = m.GetParameters().Length == 0 ? NoArgs : new[] { argument };
                m.Invoke(c, BindingFlags.DoNotWrapExceptions, null, args, null);
            }
            catch (Exception e)
            {
                c.Engine.Report(c, $"animation event {methodName}", e);
            }
            if (target.IsDestroyed) return;
        }
        if (!found)
            throw new InvalidOperationException(
                $"Animation event '{methodName}' of {source} has no receiver: add a component with a method '{methodName}' to '{target.Name}', or remove the event.");
    }

    private static MethodInfo? Find(Type type, string name, Type? argType) =>
        Cache.GetOrAdd((type, name, argType), static key =>
        {
            var (t, n, a) = key;
            MethodInfo? none = null, one = null;
            for (var tt = t; tt is not null && tt != typeof(Component); tt = tt.BaseType)
            {
                foreach (var m in tt.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != n || m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (ps.Length == 0) none ??= m;
                    else if (ps.Length == 1 && a is not null && ps[0].ParameterType.IsAssignableFrom(a)) one ??= m;
                }
            }
            // With an argument the one-parameter overload wins; otherwise the parameterless one.
            return one ?? none;
        });
}
