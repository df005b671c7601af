namespace RagdollArena.Platform.Scene;

/// <summary>
/// The engine's objects: creation order, life-cycle dispatch, deferred destruction, queries.
/// Structural changes (destruction) are applied at one point of the frame, <see cref="FlushDestroyed"/>.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly Engine engine;
    private readonly List<GameObject> all = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> startBuffer = new();
    private readonly List<GameObject> pendingObjects = new();
    private readonly List<Component> pendingComponents = new();
    private readonly List<GameObject> dueObjects = new();
    private readonly List<Component> dueComponents = new();
    private readonly List<GameObject> subtree = new();
    private readonly TagIndex tags = new();
    private long nextId;
    private bool anyDestroyed;

    internal ObjectRegistry(Engine engine) => this.engine = engine;

    /// <summary>Depth of template builds in progress; objects made meanwhile wait for activation.</summary>
    internal int BuildDepth { get; set; }

    /// <summary>Number of live objects.</summary>
    public int Count => all.Count;

    /// <summary>Live objects in creation order (read-only view, no copy).</summary>
    public IReadOnlyList<GameObject> All => all;

    internal long Register(GameObject obj)
    {
        obj.UnderConstruction = BuildDepth > 0;
        if (obj.UnderConstruction) built.Add(obj);
        all.Add(obj);
        tags.Add(obj);
        return ++nextId;
    }

    internal void OnTagChanged(GameObject obj, string oldTag) => tags.Retag(obj, oldTag);

    // Objects made during the template builds in progress, in creation order.
    private readonly List<GameObject> built = new();

    /// <summary>How many objects the builds in progress have made so far (a mark for <see cref="DiscardBuilt"/>).</summary>
    internal int BuiltCount => built.Count;

    /// <summary>
    /// Ends the outermost build: wakes every object it made that no activated tree took along (a
    /// copy or helper made outside the template's own tree), each tree at its topmost waiting object.
    /// </summary>
    internal void ActivateRemainingBuilt()
    {
        for (int i = 0; i < built.Count; i++)
        {
            var o = built[i];
            if (!o.UnderConstruction || o.IsDestroyed) continue;
            var top = o.Transform;
            while (top.Parent is not null && top.Parent.GameObject.UnderConstruction) top = top.Parent;
            Activate(top.GameObject);
        }
        built.Clear();
    }

    /// <summary>A build failed: the objects it made since <paramref name="mark"/> go without hooks, as none of theirs ran.</summary>
    internal void DiscardBuilt(int mark)
    {
        for (int i = built.Count - 1; i >= mark; i--)
        {
            var o = built[i];
            o.IsDestroyed = true;
            foreach (var c in o.Components) c.IsDestroyed = true;
            o.Transform.DetachFromParentInternal();
            anyDestroyed = true;
        }
        built.RemoveRange(mark, built.Count - mark);
        Compact();
    }

    // ---- life cycle --------------------------------------------------------------------------

    internal void OnComponentAdded(Component c)
    {
        var type = c.GetType();
        var hooks = HookTable.For(type);
        if (hooks.Update) updaters.Add(c);
        if (hooks.FixedUpdate) fixedUpdaters.Add(c);
        if (hooks.LateUpdate) lateUpdaters.Add(c);
        if (c.GameObject.UnderConstruction || !c.GameObject.ActiveInHierarchy) return;
        AwakeOne(c);
        EnableOne(c);
    }

    /// <summary>Finishes a template build: Awake for every component of the tree, then OnEnable.</summary>
    internal void Activate(GameObject root)
    {
        subtree.Clear();
        CollectSubtree(root, subtree);
        var objects = subtree.ToArray();
        foreach (var o in objects) o.UnderConstruction = false;
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) continue;
            foreach (var c in o.Components.ToArray()) AwakeOne(c);
        }
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) continue;
            foreach (var c in o.Components.ToArray()) EnableOne(c);
        }
    }

    private void AwakeOne(Component c)
    {
        if (c.Awoken || c.IsDestroyed) return;
        c.Awoken = true;
        startQueue.Add(c);
        engine.Call(c, Hook.Awake);
    }

    private void EnableOne(Component c)
    {
        if (!c.Awoken || c.EnableCalled || !c.Enabled || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        c.EnableCalled = true;
        engine.Call(c, Hook.OnEnable);
    }

    private void DisableOne(Component c)
    {
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        engine.Call(c, Hook.OnDisable);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.GameObject.UnderConstruction || c.IsDestroyed) return;
        if (c.Enabled) EnableOne(c);
        else DisableOne(c);
    }

    internal void OnActiveChanged(GameObject obj, bool wasActive)
    {
        if (obj.UnderConstruction || obj.IsDestroyed) return;
        bool now = obj.ActiveInHierarchy;
        if (now == wasActive) return;
        var objects = new List<GameObject>();
        CollectSubtree(obj, objects);
        if (now)
        {
            foreach (var o in objects)
                if (o.ActiveInHierarchy) foreach (var c in o.Components.ToArray()) AwakeOne(c);
            foreach (var o in objects)
                if (o.ActiveInHierarchy) foreach (var c in o.Components.ToArray()) EnableOne(c);
        }
        else
        {
            foreach (var o in objects)
                foreach (var c in o.Components.ToArray())
                {
                    DisableOne(c);
                    // Deactivation ends routines, as an inactive object runs no steps.
                    engine.Routines.StopAll(c);
                }
        }
    }

    /// <summary>Start for every awake component not yet started, if it is active and enabled now.</summary>
    internal void RunStarts()
    {
        // Components made by a Start get their own Start in this same pass; a disabled or inactive
        // one waits in the queue until it is active and enabled at a later start point.
        while (startQueue.Count > 0)
        {
            startBuffer.Clear();
            startBuffer.AddRange(startQueue);
            startQueue.Clear();
            bool startedAny = false;
            foreach (var c in startBuffer)
            {
                if (c.IsDestroyed || c.Started) continue;
                if (!c.IsActiveAndEnabled) { startDeferred.Add(c); continue; }
                c.Started = true;
                startedAny = true;
                engine.Call(c, Hook.Start);
            }
            if (!startedAny) break;
        }
        if (startDeferred.Count > 0)
        {
            startQueue.AddRange(startDeferred);
            startDeferred.Clear();
        }
    }

    private readonly List<Component> startDeferred = new();

    internal void RunUpdates() => RunStep(updaters, Hook.Update);

    internal void RunFixedUpdates() => RunStep(fixedUpdaters, Hook.FixedUpdate);

    internal void RunLateUpdates() => RunStep(lateUpdaters, Hook.LateUpdate);

    private void RunStep(List<Component> list, Hook hook)
    {
        // Components added during the loop sit beyond the count read here and wait for their Start.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            engine.Call(c, hook);
        }
    }

    // ---- destruction -------------------------------------------------------------------------

    internal void Destroy(GameObject obj, float delay)
    {
        if (obj.IsDestroyed) return;
        double at = engine.Time.TimeAsDouble + Math.Max(0f, delay);
        if (obj.destroyAt is double existing)
        {
            if (at < existing) obj.destroyAt = at;
            return;
        }
        obj.destroyAt = at;
        pendingObjects.Add(obj);
    }

    internal void Destroy(Component c, float delay)
    {
        if (c.IsDestroyed || c.DestroyPending) return;
        c.DestroyPending = true;
        pendingComponents.Add(c);
        componentDueTimes[c] = engine.Time.TimeAsDouble + Math.Max(0f, delay);
    }

    private readonly Dictionary<Component, double> componentDueTimes = new();

    /// <summary>Applies every due destruction; objects destroyed by destruction hooks go in the same flush.</summary>
    internal void FlushDestroyed()
    {
        double now = engine.Time.TimeAsDouble;
        for (int round = 0; round < 16; round++)
        {
            dueObjects.Clear();
            dueComponents.Clear();
            for (int i = pendingObjects.Count - 1; i >= 0; i--)
            {
                var o = pendingObjects[i];
                if (o.IsDestroyed) { pendingObjects.RemoveAt(i); continue; }
                if (o.destroyAt <= now) { dueObjects.Add(o); pendingObjects.RemoveAt(i); }
            }
            for (int i = pendingComponents.Count - 1; i >= 0; i--)
            {
                var c = pendingComponents[i];
                if (c.IsDestroyed) { pendingComponents.RemoveAt(i); componentDueTimes.Remove(c); continue; }
                if (componentDueTimes[c] <= now) { dueComponents.Add(c); pendingComponents.RemoveAt(i); componentDueTimes.Remove(c); }
            }
            if (dueObjects.Count == 0 && dueComponents.Count == 0) break;
            // Pending lists were walked backwards; restore request order.
            dueObjects.Reverse();
            dueComponents.Reverse();
            foreach (var c in dueComponents.ToArray()) DestroyComponentNow(c);
            foreach (var o in dueObjects.ToArray()) DestroyTreeNow(o);
        }
        Compact();
    }

    /// <summary>Destroys every object that does not survive scene loads, at once (scene change).</summary>
    internal void DestroyScene()
    {
        foreach (var o in all.ToArray())
            if (!o.IsDestroyed && o.Transform.Parent is null && !o.Persistent) DestroyTreeNow(o);
        Compact();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.GameObject.ActiveInHierarchy) DisableOne(c);
        c.IsDestroyed = true;
        engine.Timers.CancelAll(c);
        engine.Routines.StopAll(c);
        engine.Call(c, Hook.OnDestroy);
        c.GameObject.RemoveComponentInternal(c);
        anyDestroyed = true;
    }

    private void DestroyTreeNow(GameObject root)
    {
        if (root.IsDestroyed) return;
        var objects = new List<GameObject>();
        CollectSubtree(root, objects);
        foreach (var o in objects)
            foreach (var c in o.Components.ToArray())
                if (!c.IsDestroyed) DisableOne(c);
        foreach (var o in objects)
        {
            o.IsDestroyed = true;
            o.destroyAt ??= engine.Time.TimeAsDouble;
            foreach (var c in o.Components)
            {
                c.IsDestroyed = true;
                engine.Timers.CancelAll(c);
                engine.Routines.StopAll(c);
            }
        }
        foreach (var o in objects)
            foreach (var c in o.Components.ToArray())
                engine.Call(c, Hook.OnDestroy);
        root.Transform.DetachFromParentInternal();
        anyDestroyed = true;
    }

    private void Compact()
    {
        if (!anyDestroyed) return;
        anyDestroyed = false;
        all.RemoveAll(static o => o.IsDestroyed);
        tags.RemoveDestroyed();
        updaters.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        startQueue.RemoveAll(static c => c.IsDestroyed);
    }

    internal static void CollectSubtree(GameObject root, List<GameObject> into)
    {
        into.Add(root);
        foreach (var child in root.Transform.Children) CollectSubtree(child.GameObject, into);
    }

    // ---- queries -----------------------------------------------------------------------------

    /// <summary>Every active object with the tag, in creation order (allocates the array).</summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>
    /// Every active object with the tag, in creation order, into <paramref name="results"/> (cleared
    /// first); returns the count. Visits only the objects carrying the tag and allocates nothing.
    /// </summary>
    public int FindAllWithTag(string tag, List<GameObject> results)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var group = tags.Group(tag);
        if (group is null) return 0;
        foreach (var o in group)
            if (Counts(o)) results.Add(o);
        return results.Count;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        var group = tags.Group(tag);
        if (group is null) return null;
        foreach (var o in group)
            if (Counts(o)) return o;
        return null;
    }

    /// <summary>Whether a tag look-up reports the object: live, fully built and active.</summary>
    private static bool Counts(GameObject o) => !o.IsDestroyed && !o.UnderConstruction && o.ActiveInHierarchy;

    /// <summary>The first active object with the name, or null.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var o in all)
            if (!o.IsDestroyed && !o.UnderConstruction && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first component of the type that is enabled on an active object, or null.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var o in all)
        {
            if (o.IsDestroyed || o.UnderConstruction || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is T t && c.Enabled && !c.IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>Every enabled component of the type on active objects, in creation order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in all)
        {
            if (o.IsDestroyed || o.UnderConstruction || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is T t && c.Enabled && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>Marks a root object to survive scene loads; a child is first moved to the root.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null, true);
        obj.Persistent = true;
    }
}
