namespace RagdollArena.Platform.Scene;

/// <summary>Scenes registered by name and loaded by name; a load is applied at the start of the next frame.</summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action<Engine>> scenes = new(StringComparer.Ordinal);
    private string? pending;

    internal SceneManager(Engine engine) => this.engine = engine;

    /// <summary>The name of the scene loaded last, or an empty text before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>A load is waiting for the next frame.</summary>
    public bool LoadPending => pending is not null;

    /// <summary>Names of the registered scenes.</summary>
    public IEnumerable<string> Names => scenes.Keys;

    /// <summary>Registers (or replaces) a scene builder under a name.</summary>
    public void Register(string name, Action<Engine> build) => scenes[name] = build;

    /// <summary>True when a scene of that name is registered.</summary>
    public bool IsRegistered(string name) => scenes.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the current one at the start of the next frame.</summary>
    public void Load(string name)
    {
        if (!scenes.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered; register it first. Known: {string.Join(", ", scenes.Keys)}.", nameof(name));
        pending = name;
    }

    /// <summary>Applies a pending load: every non-persistent object goes (with its hooks), then the builder runs.</summary>
    internal void ApplyPending()
    {
        if (pending is null) return;
        var name = pending;
        pending = null;
        engine.Objects.DestroyScene();
        ActiveScene = name;
        scenes[name](engine);
        engine.RaiseSceneLoaded(name);
    }
}
