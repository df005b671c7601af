namespace RagdollArena.Core.Catalogue;

/// <summary>The group of an item, from its handler's name prefix.</summary>
public enum ItemCategory { Fighter, Melee, Ranged, Armour, Shield, Machine, Pet, AreaAttack }
