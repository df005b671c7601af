using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Physics;

/// <summary>Base of all colliders (placeholder until the adapter lands).</summary>
public abstract class Collider2D : Component
{
}
