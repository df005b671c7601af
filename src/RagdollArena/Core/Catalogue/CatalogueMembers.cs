using System.Collections.Concurrent;
using System.Reflection;

namespace RagdollArena.Core.Catalogue;

/// <summary>
/// The one place where a catalogue field or an item handler is found by its name. Callers pass
/// names written with <c>nameof</c> (or composed in one place and checked by a test); a name that
/// does not exist, or names a field of another type, throws here with the name in the message
/// when the row that names it is built, not when a player first presses the item. Accessors are
/// made once per name and shared; making them is thread-safe.
/// </summary>
public static class CatalogueMembers
{
    private static readonly ConcurrentDictionary<(Type Owner, Type Value, string Name), object> Fields = new();

    /// <summary>The typed accessor of the public instance field <paramref name="name"/> of <typeparamref name="TOwner"/>.</summary>
    public static CatalogueField<TOwner, TValue> Field<TOwner, TValue>(string name) =>
        (CatalogueField<TOwner, TValue>)Fields.GetOrAdd((typeof(TOwner), typeof(TValue), name), static key =>
        {
            var f = key.Owner.GetField(key.Name, BindingFlags.Public | BindingFlags.Instance);
            if (f is null || f.FieldType != key.Value || f.IsInitOnly)
                throw new KeyNotFoundException($"{key.Owner.Name} has no writable {key.Value.Name} field named '{key.Name}'.");
            return new CatalogueField<TOwner, TValue>(f);
        });

    /// <summary>
    /// The public instance method <paramref name="name"/> of <typeparamref name="TOwner"/> that takes
    /// one <typeparamref name="TArg"/> and returns nothing, as an open delegate (owner first).
    /// </summary>
    public static Action<TOwner, TArg> Handler<TOwner, TArg>(string name)
    {
        var m = typeof(TOwner).GetMethod(name, BindingFlags.Public | BindingFlags.Instance, [typeof(TArg)]);
        if (m is null || m.ReturnType != typeof(void))
            throw new KeyNotFoundException($"{typeof(TOwner).Name} has no public method {name}({typeof(TArg).Name}).");
        return m.CreateDelegate<Action<TOwner, TArg>>();
    }
}
