using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Rendering;

/// <summary>What the backend draws (placeholder).</summary>
public sealed class RenderRegistry
{
    private readonly Engine engine;

    internal RenderRegistry(Engine engine) => this.engine = engine;
}
