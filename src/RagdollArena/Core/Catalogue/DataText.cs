namespace RagdollArena.Core.Catalogue;

/// <summary>Data asset holding captions, item names and prices.</summary>
public sealed class DataText
{
    /// <summary>The texts and prices.</summary>
    public TextManager text = new();
}
