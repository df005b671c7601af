using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// The build step of a weapon that no column describes (the scissors' blades, the trident's heads):
/// run last on the template's root, with the weapon's row, its look and its side.
/// </summary>
public delegate void MeleeOneOff(GameObject root, MeleeRow row, WeaponLook look, bool left);
