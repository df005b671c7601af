using RagdollArena.Platform.Scene;

namespace RagdollArena.Core;

/// <summary>
/// Base of the managers reached through a static <see cref="Instance"/>. The first copy registers
/// when its object is created; a second copy destroys its own object. Per-scene managers unregister
/// when destroyed. Persistent managers (<see cref="SurvivesSceneLoads"/>) also mark their object to
/// survive scene loads, and do not run <see cref="Init"/>.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? instance;

    /// <summary>The registered manager, or null when none is registered or it was destroyed.</summary>
    public static T? Instance
    {
        get => instance.Exists() ? instance : null;
        protected set => instance = value;
    }

    /// <summary>True for the managers that live for the whole run.</summary>
    protected virtual bool SurvivesSceneLoads => false;

    /// <summary>Runs once when the instance registers (per-scene managers only).</summary>
    public virtual void Init() { }

    /// <inheritdoc/>
    protected override void Awake()
    {
        var held = Instance;
        if (held is null)
        {
            if (SurvivesSceneLoads)
            {
                Objects.DontDestroyOnLoad(GameObject);
                instance = (T)this;
            }
            else
            {
                instance = (T)this;
                Init();
            }
        }
        else if (held != this)
        {
            Destroy(GameObject);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
