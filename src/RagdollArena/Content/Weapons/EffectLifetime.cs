using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Weapons;

/// <summary>Removes an effect that nothing else removes, a set time after it appears.</summary>
public sealed class EffectLifetime : Component
{
    public float seconds = 1.5f;

    protected override void Start() => Destroy(GameObject, seconds);
}
