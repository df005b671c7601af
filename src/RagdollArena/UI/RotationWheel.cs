using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>Spins its own image clockwise at 500° a second.</summary>
public sealed class RotationWheel : Component
{
    /// <summary>Turn rate in degrees per second.</summary>
    public const float Speed = 500f;

    /// <inheritdoc/>
    protected override void Update() => Spinner.Turn(GetComponent<UiGraphic>(), Speed, Time.UnscaledDeltaTime);
}
