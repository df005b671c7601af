using System.Numerics;

namespace RagdollArena.Platform.Scene;

/// <summary>
/// A recipe for an object tree. Copying runs the recipe on a fresh root object, so no copy shares
/// state with another. Objects made inside the recipe wait for the whole tree: then every Awake of
/// the tree runs, then every OnEnable.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    /// <summary>Creates a template; <paramref name="build"/> fills the fresh root (components, children).</summary>
    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>Name given to the root of every copy.</summary>
    public string Name { get; }

    /// <summary>Copies the template into the current engine.</summary>
    public GameObject Instantiate(Vector2 position, float rotation = 0f, Transform? parent = null) =>
        Instantiate(Engine.Current, position, rotation, parent);

    /// <summary>Copies the template: world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(Engine engine, Vector2 position, float rotation = 0f, Transform? parent = null)
    {
        var objects = engine.Objects;
        int mark = objects.BuiltCount;
        objects.BuildDepth++;
        GameObject root;
        try
        {
            root = new GameObject(engine, Name);
            build(root);
        }
        catch
        {
            objects.DiscardBuilt(mark);
            throw;
        }
        finally
        {
            objects.BuildDepth--;
        }
        if (parent is not null) root.Transform.SetParent(parent, false);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        if (objects.BuildDepth == 0)
        {
            objects.Activate(root);
            objects.ActivateRemainingBuilt();
        }
        else MarkPending(root);
        return root;
    }

    /// <summary>A copy made inside another recipe is activated with the outer tree.</summary>
    private static void MarkPending(GameObject root)
    {
        var list = new List<GameObject>();
        ObjectRegistry.CollectSubtree(root, list);
        foreach (var o in list) o.UnderConstruction = true;
    }

    /// <inheritdoc/>
    public override string ToString() => $"Template '{Name}'";
}
