using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Animation;

/// <summary>Advances every animation player once a frame (placeholder).</summary>
public sealed class AnimationSystem
{
    private readonly Engine engine;

    internal AnimationSystem(Engine engine) => this.engine = engine;

    internal void Update(float scaledDeltaTime, float unscaledDeltaTime) { }
}
