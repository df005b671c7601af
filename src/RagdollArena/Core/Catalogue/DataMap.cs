namespace RagdollArena.Core.Catalogue;

/// <summary>Data asset holding the sandbox maps.</summary>
public sealed class DataMap
{
    /// <summary>The maps.</summary>
    public Maps data = new();
}
