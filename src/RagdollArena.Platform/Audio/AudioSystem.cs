using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Audio;

/// <summary>Audio sources and the backend (placeholder).</summary>
public sealed class AudioSystem
{
    private readonly Engine engine;

    internal AudioSystem(Engine engine) => this.engine = engine;
}
