namespace RagdollArena.Platform.Physics;

/// <summary>A collision-enter event (placeholder until the adapter lands).</summary>
public sealed class Collision2D
{
}
