namespace RagdollArena.Core.Catalogue;

/// <summary>One placeable item: its number (1-85), handler, category, selection flag and catalogue field names.</summary>
public sealed record ItemRow(
    int Number,
    string Handler,
    ItemCategory Category,
    string SelectionFlag,
    string LeftTemplate,
    string RightTemplate,
    string NameField,
    string PriceField);
