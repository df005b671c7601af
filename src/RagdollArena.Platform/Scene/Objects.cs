using System.Numerics;

namespace RagdollArena.Platform.Scene;

/// <summary>Static shortcuts to the current engine's objects, for game code that holds no component.</summary>
public static class Objects
{
    /// <summary>Copies a template at a world position and rotation, optionally under a parent.</summary>
    public static GameObject Instantiate(Template template, Vector2 position, float rotation = 0f, Transform? parent = null) =>
        template.Instantiate(Engine.Current, position, rotation, parent);

    /// <summary>Destroys an object at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is not null) obj.Engine.Objects.Destroy(obj, delay);
    }

    /// <summary>Destroys a component at the end of the frame, or after a delay.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is not null) component.Engine.Objects.Destroy(component, delay);
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static GameObject[] FindAllWithTag(string tag) => Engine.Current.Objects.FindAllWithTag(tag);

    /// <summary>Every active object with the tag, in creation order, into <paramref name="results"/> (cleared first; no allocation).</summary>
    public static int FindAllWithTag(string tag, List<GameObject> results) => Engine.Current.Objects.FindAllWithTag(tag, results);

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Current.Objects.FindWithTag(tag);

    /// <summary>The first enabled component of a type on an active object, or null.</summary>
    public static T? FindFirst<T>() where T : class => Engine.Current.Objects.FindFirst<T>();

    /// <summary>Marks an object to survive scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Engine.Objects.DontDestroyOnLoad(obj);
}
