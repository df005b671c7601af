namespace RagdollArena.Content.Screens;

/// <summary>How an item is framed in its icon.</summary>
public enum IconFraming
{
    /// <summary>The whole item, upright.</summary>
    Whole,
    /// <summary>A long weapon turned on the diagonal to fill the square.</summary>
    Tilted,
    /// <summary>The top of a standing figure, head and chest.</summary>
    Portrait,
}
