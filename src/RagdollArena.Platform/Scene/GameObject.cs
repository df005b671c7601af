using RagdollArena.Platform.Physics;

namespace RagdollArena.Platform.Scene;

/// <summary>
/// A scene object: name, tag, layer, active flag, transform and components. Creating one registers
/// it with the current engine at once; inside a template's build, registration and Awake wait until
/// the tree is complete.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an object in the current engine.</summary>
    public GameObject(string name = "GameObject") : this(Engine.Current, name) { }

    /// <summary>Creates an object in the given engine.</summary>
    public GameObject(Engine engine, string name = "GameObject")
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        Id = engine.Objects.Register(this);
    }

    /// <summary>The engine this object lives in.</summary>
    public Engine Engine { get; }

    /// <summary>Creation order number, unique within the engine.</summary>
    public long Id { get; }

    /// <summary>Object name.</summary>
    public string Name { get; set; }

    /// <summary>Tag text; "Untagged" when none is set.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (string.Equals(tag, value, StringComparison.Ordinal)) return;
            var old = tag;
            tag = value;
            // The engine's tag index keeps each object under its current tag.
            Engine.Objects.OnTagChanged(this, old);
        }
    }
    private string tag = "Untagged";

    /// <summary>Layer number 0-31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), $"Layer {value} is outside 0-31; look the number up with Layers.NameToLayer.");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }
    private int layer;

    /// <summary>Raised when the layer changes, so physics can refresh collision filters.</summary>
    internal event Action<GameObject>? LayerChanged;

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>Survives scene loads (set with <see cref="Objects.DontDestroyOnLoad"/>).</summary>
    public bool Persistent { get; internal set; }

    /// <summary>Set at the destruction point at the end of the frame; use <see cref="ObjectExtensions.Exists(GameObject?)"/>.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy has been requested (now or after a delay) but has not yet happened.</summary>
    public bool DestroyPending => destroyAt.HasValue;

    internal double? destroyAt;

    /// <summary>True while the template build that made this object is still running.</summary>
    internal bool UnderConstruction { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all of its ancestors.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>The components in the order they were added (read-only view).</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Activates or deactivates the object; runs OnEnable/OnDisable beneath it.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        Engine.Objects.OnActiveChanged(this, before);
    }

    /// <summary>Adds a new component; outside a template build its Awake and OnEnable run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component instance created by the caller.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; add components to a live object.");
        if (component.GameObject is not null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'; create a new one.");
        component.GameObject = this;
        components.Add(component);
        Engine.Objects.OnComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component of a runtime type with a parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a Component.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>First live component of the type or interface, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, as a try pattern.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>All live components of the type or interface, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Adds all live components of the type to <paramref name="results"/> (no allocation).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
    }

    /// <summary>First component of the type on this object or its descendants (depth-first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>All components of the type on this object and its descendants, depth-first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of the type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>True when the object carries the tag.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    internal void OnParentChanged(bool wasActive) => Engine.Objects.OnActiveChanged(this, wasActive);

    internal void RemoveComponentInternal(Component c) => components.Remove(c);

    /// <summary>Delivers a trigger-enter to every live component, in order.</summary>
    internal void SendTriggerEnter(Collider2D other)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            try { c.OnTriggerEnter2D(other); }
            catch (Exception e) when (Engine.Options.CatchComponentExceptions) { Engine.Report(c, "OnTriggerEnter2D", e); }
            if (IsDestroyed || !ActiveInHierarchy) break;
        }
    }

    /// <summary>Delivers a collision-enter to every live component, in order.</summary>
    internal void SendCollisionEnter(Collision2D collision)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            try { c.OnCollisionEnter2D(collision); }
            catch (Exception e) when (Engine.Options.CatchComponentExceptions) { Engine.Report(c, "OnCollisionEnter2D", e); }
            if (IsDestroyed || !ActiveInHierarchy) break;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"GameObject '{Name}'";
}
