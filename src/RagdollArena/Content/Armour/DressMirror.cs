namespace RagdollArena.Content.Armour;

/// <summary>How a dress offset's x follows the wearer's facing.</summary>
public enum DressMirror
{
    /// <summary>+x facing right, −x facing left.</summary>
    WithFacing,
    /// <summary>−x facing right, +x facing left.</summary>
    AgainstFacing,
    /// <summary>The same x whatever the facing.</summary>
    Fixed,
    /// <summary>+x on a left-team wearer, −x on a right-team one, whatever the facing.</summary>
    BySide,
}
