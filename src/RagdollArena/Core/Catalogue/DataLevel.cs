using RagdollArena.Platform.Scene;

namespace RagdollArena.Core.Catalogue;

/// <summary>Data asset holding the campaign level templates in level order.</summary>
public sealed class DataLevel
{
    /// <summary>One template per campaign level; the saved current level indexes this list.</summary>
    public List<Template> entitys = new();
}
