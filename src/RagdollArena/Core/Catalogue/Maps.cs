using RagdollArena.Platform.Scene;

namespace RagdollArena.Core.Catalogue;

/// <summary>The six sandbox battlefields, chosen by the saved map index 0-5.</summary>
public sealed class Maps
{
    /// <summary>How many maps there are: the saved map index runs from 0 to Count - 1.</summary>
    public const int Count = 6;

    public Template? map1;
    public Template? map2;
    public Template? map3;
    public Template? map4;
    public Template? map5;
    public Template? map6;

    /// <summary>The map of an index 0-5; null for any other index.</summary>
    public Template? ByIndex(int index) => index switch
    {
        0 => map1, 1 => map2, 2 => map3, 3 => map4, 4 => map5, 5 => map6, _ => null,
    };
}
