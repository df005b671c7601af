using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Animation;

/// <summary>
/// Plays named clips on its object and the children the clips' paths name. <see cref="Play(string)"/>
/// starts a clip (a clip already playing goes on where it is) and stops the others; each clip keeps its
/// own time and <see cref="ClipState.Speed"/>. Every frame the playing clips advance by the scaled frame
/// time times their speed, fire the events they pass (once per pass, also when a frame jumps over an
/// event or wraps), and set their curves' properties. A disabled player neither advances nor sets
/// anything, so physics or code may drive the same transforms meanwhile.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly List<ClipState> states = new();
    private readonly Dictionary<string, ClipState> byName = new();
    private int version;
    private bool autoPlayed;

    /// <summary>The clip <see cref="Play()"/> and automatic playing use; the first clip added unless set.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>When true the default clip starts the first time the player is enabled.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>When true the player advances by unscaled time, so it runs at time scale 0 (menus).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The clips in the order they were added.</summary>
    public IReadOnlyList<ClipState> States => states;

    /// <summary>True while any clip plays.</summary>
    public bool IsAnyPlaying => states.Exists(s => s.IsPlaying);

    /// <summary>The state of a clip by name; throws naming the known clips when absent.</summary>
    public ClipState this[string name] => Get(name);

    /// <summary>Adds a clip, played by <paramref name="name"/> (the clip's own name unless given).</summary>
    public ClipState AddClip(AnimClip clip, string? name = null)
    {
        name ??= clip.Name;
        if (byName.ContainsKey(name))
            throw new InvalidOperationException($"'{Name}' already has a clip named '{name}'; give the new one another name.");
        var s = new ClipState(this, name, clip);
        states.Add(s);
        byName[name] = s;
        DefaultClip ??= name;
        return s;
    }

    /// <summary>The state of a clip by name, or null.</summary>
    public ClipState? GetState(string name) => byName.GetValueOrDefault(name);

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        if (DefaultClip is null) throw new InvalidOperationException($"'{Name}' has no clips; add one with AddClip before Play.");
        return Play(DefaultClip);
    }

    /// <summary>Plays a clip and stops (and rewinds) the others; a clip already playing continues. Returns true.</summary>
    public bool Play(string name)
    {
        var s = Get(name);
        foreach (var other in states)
            if (other != s && other.IsPlaying) StopState(other);
        if (!s.IsPlaying)
        {
            s.IsPlaying = true;
            s.Cursor = ClipCursor.Start;
        }
        Touch();
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays as it is.</summary>
    public void Stop()
    {
        foreach (var s in states) StopState(s);
        Touch();
    }

    /// <summary>Stops one clip and rewinds it.</summary>
    public void Stop(string name)
    {
        StopState(Get(name));
        Touch();
    }

    /// <summary>Moves every clip back to its start (events at time 0 fire again when it next advances).</summary>
    public void Rewind()
    {
        foreach (var s in states) s.Cursor = ClipCursor.Start;
        Touch();
    }

    /// <summary>Moves one clip back to its start.</summary>
    public void Rewind(string name)
    {
        Get(name).Cursor = ClipCursor.Start;
        Touch();
    }

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlaying(string name) => Get(name).IsPlaying;

    /// <summary>Sets the playing clips' properties at their current time now, without advancing.</summary>
    public void Sample()
    {
        foreach (var s in states)
            if (s.IsPlaying) Apply(s);
    }

    internal void Touch() => version++;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Engine.Animation.Register(this);
        if (PlayAutomatically && !autoPlayed && DefaultClip is not null)
        {
            autoPlayed = true;
            Play(DefaultClip);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Engine.Animation.Unregister(this);

    void IAnimated.Advance(float scaledDeltaTime, float unscaledDeltaTime)
    {
        float dt = UseUnscaledTime ? unscaledDeltaTime : scaledDeltaTime;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.IsPlaying) continue;
            int v = version;
            ClipCursor.Advance(ref s.Cursor, s.Clip.Length, s.WrapMode, s.Clip.EventTimes, dt * Math.Max(0f, s.Speed), s);
            if (!IsActiveAndEnabled) return;
            // An event that played, stopped or rewound something has set the state itself.
            if (v != version && !s.IsPlaying) continue;
            Apply(s);
            if (s.Cursor.Finished)
            {
                s.IsPlaying = false;
                s.Cursor = ClipCursor.Start;
            }
        }
    }

    internal bool FireEvent(ClipState s, AnimEvent e)
    {
        int v = version;
        MethodEvents.Send(this, GameObject, e.MethodName, e.Argument);
        return v == version && s.IsPlaying && IsActiveAndEnabled;
    }

    private void Apply(ClipState s)
    {
        s.Binding ??= new ClipBinding(s.Clip, Transform);
        s.Binding.Apply(s.Time);
    }

    private static void StopState(ClipState s)
    {
        s.IsPlaying = false;
        s.Cursor = ClipCursor.Start;
    }

    private ClipState Get(string name) =>
        byName.GetValueOrDefault(name) ?? throw new ArgumentException(
            $"'{Name}' has no clip named '{name}'; its clips are: {string.Join(", ", states.Select(s => s.Name))}. Add it with AddClip.", nameof(name));
}
