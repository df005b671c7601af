using RagdollArena.Equipment.Area;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Armour;

/// <summary>
/// Shows the worn bomb's blasts: a flash and smoke at the bomb, in step with its blasts (from 1 s
/// after it is put on, every 0.2 s). The bomb itself only pushes and hurts.
/// </summary>
public sealed class BlastFlash : Component
{
    public Template? effect;

    /// <inheritdoc/>
    protected override void Start() => InvokeRepeating(nameof(Flash), BombAttack.FirstBlast, BombAttack.BlastPeriod);

    /// <summary>One flash at the bomb.</summary>
    public void Flash()
    {
        if (effect is null) return;
        Destroy(effect.Instantiate(Engine, Transform.Position), 1f);
    }
}
