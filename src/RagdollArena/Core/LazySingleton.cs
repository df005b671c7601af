using RagdollArena.Platform.Scene;

namespace RagdollArena.Core;

/// <summary>
/// Base of managers that are found or made on first use: <see cref="Instance"/> returns the known
/// instance, else the first active one in the scene, else a new object named after the type.
/// </summary>
public abstract class LazySingleton<T> : Component where T : LazySingleton<T>, new()
{
    private static T? instance;

    /// <summary>The instance, found or created first.</summary>
    public static T Instance
    {
        get
        {
            if (instance.Exists()) return instance;
            instance = Engine.Current.Objects.FindFirst<T>();
            if (instance is null)
            {
                var obj = new GameObject(typeof(T).Name);
                instance = obj.AddComponent<T>();
            }
            return instance;
        }
    }

    /// <summary>
    /// A copy made while a live instance is held removes its own object. The held instance itself is
    /// left alone: it can be created after the getter stored it (inside a template build).
    /// </summary>
    protected override void Awake()
    {
        if (instance.Exists() && !ReferenceEquals(instance, this)) Destroy(GameObject);
    }
}
