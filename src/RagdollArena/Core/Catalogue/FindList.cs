namespace RagdollArena.Core.Catalogue;

/// <summary>
/// Which of a side's find lists a placed item fires, so that the side's fighters go and take it
/// (one list per item kind and side on <see cref="GameManager"/>).
/// </summary>
public enum FindList
{
    /// <summary>Nothing to pick up: fighters, machines, pets that fight alone, traps.</summary>
    None,
    /// <summary>Melee weapons.</summary>
    Stab,
    /// <summary>Guns and thrown weapons.</summary>
    Gun,
    /// <summary>Mounts.</summary>
    Pet,
    /// <summary>Armour sets.</summary>
    Armor,
    /// <summary>Shields.</summary>
    Shile,
    /// <summary>Blast head gear.</summary>
    Xmen,
    /// <summary>The wearable bomb.</summary>
    Bomb,
}
