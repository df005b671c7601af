using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// A painted gun or throwing weapon: its look, its muzzle relative to the grip (game units), and
/// the loaded projectile drawn on it (an arrow on the string, a star, a javelin, a stone) with its place.
/// </summary>
public sealed record GunLook(WeaponLook Look, Vector2 Muzzle, Sprite? Loaded, Vector2 LoadedAt);
