using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Physics;

/// <summary>The physics world of one engine (placeholder until the adapter lands).</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    internal void Simulate(float dt) { }

    internal void DispatchEvents() { }
}
