using RagdollArena.Platform.Scene;

namespace RagdollArena.Core.Catalogue;

/// <summary>
/// One placeable item: its number (1-85), handler, category, and the names of its selection flag,
/// templates and texts, together with typed accessors made from those names when the row is built
/// (a wrong name throws then, naming the field).
/// </summary>
public sealed class ItemRow
{
    public ItemRow(int number, string handler, ItemCategory category, string selectionFlag,
        string leftTemplate, string rightTemplate, string nameField, string priceField,
        FindList find = FindList.None, PlacementGate gate = PlacementGate.None, bool findsFirstOnLeft = false)
    {
        Find = find;
        Gate = gate;
        FindsFirstOnLeft = findsFirstOnLeft;
        Number = number;
        Handler = handler;
        Category = category;
        Press = CatalogueMembers.Handler<GameManager, GameObject>(handler);
        Selected = CatalogueMembers.Field<GameManager, bool>(selectionFlag);
        Left = CatalogueMembers.Field<Equids, Template>(leftTemplate);
        Right = CatalogueMembers.Field<Equids, Template>(rightTemplate);
        Name = CatalogueMembers.Field<TextManager, string>(nameField);
        Price = CatalogueMembers.Field<TextManager, int>(priceField);
    }

    /// <summary>Row number, 1-85, in the declaration order of the selection flags.</summary>
    public int Number { get; }

    /// <summary>The game manager's handler method that selects the item (also the key of the item's texts and event).</summary>
    public string Handler { get; }

    /// <summary>The item's group.</summary>
    public ItemCategory Category { get; }

    /// <summary>The item button's press: the handler, called with the pressed button.</summary>
    public Action<GameManager, GameObject> Press { get; }

    /// <summary>The game manager's selection flag.</summary>
    public CatalogueField<GameManager, bool> Selected { get; }

    /// <summary>The left (blue) template field of <see cref="Equids"/>.</summary>
    public CatalogueField<Equids, Template> Left { get; }

    /// <summary>The right (red) template field of <see cref="Equids"/>.</summary>
    public CatalogueField<Equids, Template> Right { get; }

    /// <summary>The display-name field of <see cref="TextManager"/>.</summary>
    public CatalogueField<TextManager, string> Name { get; }

    /// <summary>The price field of <see cref="TextManager"/>, in coins.</summary>
    public CatalogueField<TextManager, int> Price { get; }

    /// <summary>Placement column: the find list fired after the item is placed (even when coins refused it).</summary>
    public FindList Find { get; }

    /// <summary>Placement column: the tutorial gate tested before the item is placed.</summary>
    public PlacementGate Gate { get; }

    /// <summary>
    /// Placement column: on the left area the find list fires before the copy is made (the machine
    /// gun); the fighters' searches are delayed calls, so the copy still exists when they look.
    /// </summary>
    public bool FindsFirstOnLeft { get; }

    /// <summary>The template field of a side.</summary>
    public CatalogueField<Equids, Template> Template(bool left) => left ? Left : Right;

    /// <summary>Name of the selection flag.</summary>
    public string SelectionFlag => Selected.Name;

    /// <summary>Name of the left template field.</summary>
    public string LeftTemplate => Left.Name;

    /// <summary>Name of the right template field.</summary>
    public string RightTemplate => Right.Name;

    /// <summary>Name of the display-name field.</summary>
    public string NameField => Name.Name;

    /// <summary>Name of the price field.</summary>
    public string PriceField => Price.Name;

    /// <inheritdoc/>
    public override string ToString() => Handler;
}
