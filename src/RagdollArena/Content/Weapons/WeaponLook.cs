using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Weapons;

/// <summary>A painted weapon: its sprite and its collider size in game units.</summary>
public sealed record WeaponLook(Sprite Sprite, System.Numerics.Vector2 ColliderSize, System.Numerics.Vector2 ColliderOffset);
