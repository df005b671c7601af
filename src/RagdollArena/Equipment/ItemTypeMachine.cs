namespace RagdollArena.Equipment;

/// <summary>
/// The ten machine and trap kinds, from 0 in this order. <see cref="Trap"/>, <see cref="LandMine"/>
/// and <see cref="Dragon"/> have no fire routine: a machine of such a kind only keeps its enemy,
/// takes damage and is destroyed.
/// </summary>
public enum ItemTypeMachine
{
    Trap,
    LandMine,
    Ballista,
    Trebuchet,
    Canon,
    Hwacha,
    Panzer,
    Dragon,
    Terminator,
    Drone,
}
