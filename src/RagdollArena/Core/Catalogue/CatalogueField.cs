using System.Linq.Expressions;
using System.Reflection;

namespace RagdollArena.Core.Catalogue;

/// <summary>
/// One named public field of a catalogue record (a template of <see cref="Equids"/> or
/// <see cref="Armor"/>, a text or price of <see cref="TextManager"/>, a flag of the game manager or
/// the game controller), reached through a typed getter and setter. Rows of the item tables hold
/// these in place of bare field names; only <see cref="CatalogueMembers"/> finds a field by name.
/// </summary>
public sealed class CatalogueField<TOwner, TValue>
{
    private readonly FieldInfo member;
    private Func<TOwner, TValue?>? get;
    private Action<TOwner, TValue?>? set;

    internal CatalogueField(FieldInfo member) => this.member = member;

    /// <summary>The field's own name, as declared.</summary>
    public string Name => member.Name;

    /// <summary>The field's value on <paramref name="owner"/>.</summary>
    public TValue? Get(TOwner owner) => (get ??= CompileGet())(owner);

    /// <summary>Writes the field on <paramref name="owner"/>.</summary>
    public void Set(TOwner owner, TValue? value) => (set ??= CompileSet())(owner, value);

    /// <inheritdoc/>
    public override string ToString() => typeof(TOwner).Name + "." + Name;

    // Plain delegates rather than FieldInfo calls, so that reading the 85 selection flags neither
    // boxes nor allocates. Compiled on first use: most of the 400-odd accessors are touched only by
    // the content build, and compiling them all at start-up would cost more than it saves. Two
    // threads racing here compile the same delegate twice, which is harmless.
    private Func<TOwner, TValue?> CompileGet()
    {
        var owner = Expression.Parameter(typeof(TOwner), "owner");
        return Expression.Lambda<Func<TOwner, TValue?>>(Expression.Field(owner, member), owner).Compile();
    }

    private Action<TOwner, TValue?> CompileSet()
    {
        var owner = Expression.Parameter(typeof(TOwner), "owner");
        var value = Expression.Parameter(typeof(TValue), "value");
        return Expression.Lambda<Action<TOwner, TValue?>>(Expression.Assign(Expression.Field(owner, member), value), owner, value).Compile();
    }
}
