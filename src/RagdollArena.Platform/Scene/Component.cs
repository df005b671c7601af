using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Platform.Scene;

/// <summary>
/// A behaviour on a scene object.
///
/// Life-cycle order (pinned by a test):
/// 1. <see cref="Awake"/>: once, when the object is first active in the hierarchy. For a copied
///    template, after the whole tree is built: every Awake of the tree (objects in depth-first
///    pre-order, components in the order they were added) runs before any OnEnable.
/// 2. <see cref="OnEnable"/>: after Awake, and every time the component becomes enabled while its
///    object is active.
/// 3. <see cref="Start"/>: once, at the start point of the next frame after Awake (before any
///    fixed step or frame step of that frame), only while enabled and active.
/// 4. Each frame: <see cref="FixedUpdate"/> per physics step (0..n), then contact events, then
///    <see cref="Update"/>, due delayed calls, routines, animations, <see cref="LateUpdate"/>.
/// 5. <see cref="OnDisable"/>: when disabled or its object deactivated, and before destruction.
/// 6. <see cref="OnDestroy"/>: once, at the destruction point at the end of the frame in which the
///    object (or component) was destroyed, after OnDisable. Children are handled after parents.
/// Disabled components receive no frame, fixed or late steps; contact events are delivered to
/// every component of an active object, enabled or not, as physics keeps running for them.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The engine the owning object lives in.</summary>
    public Engine Engine => GameObject.Engine;

    /// <summary>Frame time and time scale of the owning engine.</summary>
    public GameTime Time => GameObject.Engine.Time;

    /// <summary>The owning object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>The owning object's tag.</summary>
    public string Tag => GameObject.Tag;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }

    /// <summary>Set at the destruction point; a destroyed component counts as no component.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    /// <summary>Whether the component takes part in frame steps; changing it runs OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.Engine.Objects.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject is not null && GameObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>Called once when the object is first active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called when the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the first frame step.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every frame while enabled and active.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every physics step while enabled and active.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Called every frame after animations, while enabled and active.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called when the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component is removed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>A collider of this object (or of the body it belongs to) began touching a trigger.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>A collider of this object (or of its body) began touching a solid collider.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>First component of a type (or interface) on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>True when the object carries the tag.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    // ---- delayed and repeating calls -------------------------------------------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Engine.Timers.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float interval)
    {
        if (!(interval > 0f))
            throw new ArgumentOutOfRangeException(nameof(interval), $"InvokeRepeating('{methodName}') needs an interval above 0; use Invoke for a single call.");
        Engine.Timers.Schedule(this, methodName, delay, interval);
    }

    /// <summary>Cancels every delayed and repeating call of this component.</summary>
    public void CancelInvoke() => Engine.Timers.CancelAll(this);

    /// <summary>Cancels the delayed and repeating calls of one method of this component.</summary>
    public void CancelInvoke(string methodName) => Engine.Timers.Cancel(this, methodName);

    /// <summary>True while a call of the method is pending.</summary>
    public bool IsInvoking(string methodName) => Engine.Timers.IsPending(this, methodName);

    /// <summary>True while any call of this component is pending.</summary>
    public bool IsInvoking() => Engine.Timers.IsPending(this, null);

    // ---- stepwise routines -----------------------------------------------------------------

    /// <summary>
    /// Starts a routine: it runs synchronously up to its first wait. An inactive object starts
    /// nothing (a warning is logged) and a finished handle comes back.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Engine.Routines.Start(this, steps);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Stops one routine; a finished or already stopped handle does nothing.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>
    /// Stops every running routine of this component that steps through <paramref name="steps"/>
    /// (a stored routine started without keeping its handle); nothing running it does nothing.
    /// </summary>
    public void StopRoutinesOf(IEnumerator<Wait> steps) => Engine.Routines.StopAll(this, steps);

    // ---- object helpers --------------------------------------------------------------------

    /// <summary>Copies a template into the scene.</summary>
    public GameObject Instantiate(Template template, System.Numerics.Vector2 position, float rotation = 0f, Transform? parent = null) =>
        template.Instantiate(Engine, position, rotation, parent);

    /// <summary>Destroys an object (deferred to the end of the frame, or after a delay).</summary>
    public void Destroy(GameObject? target, float delay = 0f)
    {
        if (target is not null) target.Engine.Objects.Destroy(target, delay);
    }

    /// <summary>Destroys a component (deferred to the end of the frame, or after a delay).</summary>
    public void Destroy(Component? target, float delay = 0f)
    {
        if (target is not null) target.Engine.Objects.Destroy(target, delay);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}
