using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Animation;

/// <summary>
/// A keyframe animator: named states, each playing one clip on the object and the children its
/// paths name, with events calling methods by name on the object's components.
/// Enabling the animator (again) starts its default state from the beginning; disabling it freezes
/// the pose. <see cref="Rebind"/> puts every animated property back to the value it had before the
/// animator first touched it and resolves the targets again. Advances by scaled frame time times
/// <see cref="Speed"/> and the state's speed.
/// </summary>
public sealed class Animator : Component, IAnimated, IEventSink
{
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> byName = new();
    private ClipCursor cursor = ClipCursor.Start;
    private AnimatorState? current;
    private int version;

    /// <summary>The state entered on enable and on <see cref="Rebind"/>; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Overall speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When true the animator advances by unscaled time, so it runs at time scale 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state playing now, or null before the first one starts.</summary>
    public AnimatorState? CurrentState => current;

    /// <summary>Time in the current state's clip as a fraction of its length (0 with no state).</summary>
    public float NormalizedTime => current is null ? 0f : cursor.SampleTime(current.Clip.Length, current.Clip.WrapMode) / current.Clip.Length;

    /// <summary>True when the current state has the name.</summary>
    public bool IsInState(string name) => current?.Name == name;

    /// <summary>Adds a state.</summary>
    public AnimatorState AddState(string name, AnimClip clip, string? next = null)
    {
        if (byName.ContainsKey(name))
            throw new InvalidOperationException($"Animator on '{Name}' already has a state '{name}'; give the new one another name.");
        var s = new AnimatorState(name, clip) { Next = next };
        states.Add(s);
        byName[name] = s;
        DefaultState ??= name;
        // Bound now, so its defaults are the values before any state animated them.
        if (GameObject is not null && states.Count > 1 && states[0].Binding is not null) s.Binding = new ClipBinding(clip, Transform);
        // States added after the animator was enabled: the default one starts as it would have on enable.
        if (current is null && DefaultState == name && IsActiveAndEnabled) Play(name);
        return s;
    }

    /// <summary>Starts a state from the beginning (also when it is the current state).</summary>
    public void Play(string stateName) => Play(stateName, 0f);

    /// <summary>Starts a state at a fraction of its clip's length.</summary>
    public void Play(string stateName, float normalizedTime)
    {
        var s = byName.GetValueOrDefault(stateName) ?? throw new ArgumentException(
            $"Animator on '{Name}' has no state '{stateName}'; its states are: {string.Join(", ", states.Select(x => x.Name))}. Add it with AddState.", nameof(stateName));
        EnsureBound();
        current = s;
        cursor = ClipCursor.Start;
        cursor.Local = Math.Clamp(normalizedTime, 0f, 1f) * s.Clip.Length;
        version++;
    }

    /// <summary>
    /// Puts every property the states animate back to its value from before the first animation,
    /// resolves the targets again (children made or renamed since are found) and restarts the default state.
    /// </summary>
    public void Rebind()
    {
        foreach (var s in states) s.Binding?.RestoreDefaults();
        foreach (var s in states) s.Binding = null;
        EnsureBound();
        current = null;
        version++;
        if (DefaultState is not null) Play(DefaultState);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Engine.Animation.Register(this);
        if (DefaultState is not null) Play(DefaultState);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Engine.Animation.Unregister(this);

    void IAnimated.Advance(float scaledDeltaTime, float unscaledDeltaTime)
    {
        if (current is null) return;
        float dt = (UseUnscaledTime ? unscaledDeltaTime : scaledDeltaTime) * Math.Max(0f, Speed * current.Speed);
        var s = current;
        int v = version;
        ClipCursor.Advance(ref cursor, s.Clip.Length, s.Clip.WrapMode, s.Clip.EventTimes, dt, this);
        if (v != version || !IsActiveAndEnabled) return;
        s.Binding ??= new ClipBinding(s.Clip, Transform);
        s.Binding.Apply(cursor.SampleTime(s.Clip.Length, s.Clip.WrapMode));
        if (cursor.Finished && s.Next is not null) Play(s.Next);
    }

    bool IEventSink.Fire(int eventIndex)
    {
        var s = current!;
        int v = version;
        var e = s.Clip.Events[eventIndex];
        MethodEvents.Send(this, GameObject, e.MethodName, e.Argument);
        return v == version && IsActiveAndEnabled;
    }

    private void EnsureBound()
    {
        foreach (var s in states) s.Binding ??= new ClipBinding(s.Clip, Transform);
    }
}
