using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// One melee weapon of the data table: its item (whose template fields it fills), kind, damage roll [min, max), knock-back,
/// body mass, and for the special weapons the value of their extra component (the heads' fixed
/// damage, the staff's spin in degrees a second).
/// </summary>
public sealed record MeleeRow(
    ItemRow Item,
    ItemTypeStabbing Kind,
    int DamageMin,
    int DamageMax,
    int Force,
    float Mass,
    int Special = 0);
