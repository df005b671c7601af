using RagdollArena.Core;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.DevScenes;

/// <summary>Presses the battle button once, <see cref="delay"/> seconds after the scene starts.</summary>
public sealed class BattleStarter : Component
{
    /// <summary>Seconds from the start to the battle.</summary>
    public float delay = 1f;

    /// <inheritdoc/>
    protected override void Start() => Invoke(nameof(StartBattle), delay);

    /// <summary>The battle button.</summary>
    public void StartBattle() => GameManager.Instance?.Btn_Battle();
}
