using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>Spins two loading images together, clockwise for a positive speed.</summary>
public sealed class RotationLoad : Component
{
    /// <summary>First image spun.</summary>
    public UiImage? load;

    /// <summary>Second image spun.</summary>
    public UiImage? load2;

    /// <summary>Turn rate in degrees per second.</summary>
    public int speed = 180;

    /// <summary>Not used by the spinner; kept with the loading panel it belongs to.</summary>
    public GameObject? panelHome;

    /// <summary>Not used by the spinner; kept with the loading panel it belongs to.</summary>
    public GameObject? panelLoading;

    /// <inheritdoc/>
    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        Spinner.Turn(load, speed, dt);
        Spinner.Turn(load2, speed, dt);
    }
}
