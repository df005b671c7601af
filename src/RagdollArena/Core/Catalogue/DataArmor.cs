namespace RagdollArena.Core.Catalogue;

/// <summary>Data asset holding the dress pieces.</summary>
public sealed class DataArmor
{
    /// <summary>The pieces.</summary>
    public Armor data = new();
}
