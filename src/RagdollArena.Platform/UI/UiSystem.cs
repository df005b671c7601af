using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.UI;

/// <summary>Canvases, pointer dispatch and hit tests (placeholder).</summary>
public sealed class UiSystem
{
    private readonly Engine engine;

    internal UiSystem(Engine engine) => this.engine = engine;

    internal void ProcessInput() { }
}
