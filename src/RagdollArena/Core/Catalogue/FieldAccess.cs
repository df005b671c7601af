using System.Collections.Concurrent;
using System.Reflection;

namespace RagdollArena.Core.Catalogue;

/// <summary>Reads and writes a public instance field by its name, with a clear error for a wrong name.</summary>
internal static class FieldAccess<TOwner, TValue>
{
    private static readonly ConcurrentDictionary<string, FieldInfo> Fields = new();

    public static TValue? Get(TOwner owner, string name) => (TValue?)Field(name).GetValue(owner);

    public static void Set(TOwner owner, string name, TValue? value) => Field(name).SetValue(owner, value);

    private static FieldInfo Field(string name) => Fields.GetOrAdd(name, static n =>
    {
        var f = typeof(TOwner).GetField(n, BindingFlags.Public | BindingFlags.Instance);
        if (f is null || f.FieldType != typeof(TValue))
            throw new KeyNotFoundException($"{typeof(TOwner).Name} has no {typeof(TValue).Name} field named '{n}'.");
        return f;
    });
}
