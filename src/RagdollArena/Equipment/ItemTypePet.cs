namespace RagdollArena.Equipment;

/// <summary>
/// The ten pet kinds, from 0 in this order. <see cref="Horse"/>, <see cref="Camel"/> and
/// <see cref="Elephants"/> are mounts; the others fight on their own. Both toilet items with one
/// head (the Ragdoll and the Android one) are <see cref="Toilet_1"/>.
/// </summary>
public enum ItemTypePet
{
    Dragon,
    Horse,
    Camel,
    Wolf,
    Elephants,
    Saber,
    Eagle,
    KingKong,
    Toilet_1,
    Toilet_3,
}
