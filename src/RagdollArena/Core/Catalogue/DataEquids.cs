namespace RagdollArena.Core.Catalogue;

/// <summary>Data asset holding the item templates per team.</summary>
public sealed class DataEquids
{
    /// <summary>The templates.</summary>
    public Equids data = new();
}
