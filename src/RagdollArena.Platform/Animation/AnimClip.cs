namespace RagdollArena.Platform.Animation;

/// <summary>
/// An animation: a length, a wrap mode, curves that drive transforms or component members, and events
/// that call methods by name at set times. A clip is shared data; players keep their own time.
/// </summary>
public sealed class AnimClip
{
    private readonly List<AnimCurve> curves = new();
    private readonly List<AnimEvent> events = new();
    private float[] eventTimes = Array.Empty<float>();

    /// <summary>Creates an empty clip of a length in seconds (above 0).</summary>
    public AnimClip(string name, float length, AnimWrapMode wrapMode = AnimWrapMode.Once)
    {
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length above 0 seconds.");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    /// <summary>The clip's name (the default name it is played by).</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>What happens at the end.</summary>
    public AnimWrapMode WrapMode { get; set; }

    /// <summary>The curves in the order they were added (later curves win on the same property).</summary>
    public IReadOnlyList<AnimCurve> Curves => curves;

    /// <summary>The events in time order (equal times in the order they were added).</summary>
    public IReadOnlyList<AnimEvent> Events => events;

    internal float[] EventTimes => eventTimes;

    /// <summary>Adds a curve.</summary>
    public AnimClip AddCurve(AnimCurve curve)
    {
        curves.Add(curve);
        return this;
    }

    /// <summary>Adds a transform curve of the target at <paramref name="path"/>.</summary>
    public AnimClip AddCurve(string path, AnimProperty property, params Keyframe[] keys)
    {
        if (property == AnimProperty.Member)
            throw new ArgumentException("Use AddMemberCurve for a component member.", nameof(property));
        return AddCurve(new AnimCurve(path, property, keys));
    }

    /// <summary>Adds a curve that sets a component member ("member" or "ComponentType.member") of the target at <paramref name="path"/>.</summary>
    public AnimClip AddMemberCurve(string path, string memberName, params Keyframe[] keys) =>
        AddCurve(new AnimCurve(path, AnimProperty.Member, keys, memberName));

    /// <summary>Adds an event calling <paramref name="methodName"/> at <paramref name="time"/> (0 … length).</summary>
    public AnimClip AddEvent(float time, string methodName, object? argument = null)
    {
        if (!(time >= 0 && time <= Length))
            throw new ArgumentOutOfRangeException(nameof(time), $"Event '{methodName}' at {time} s lies outside clip '{Name}' (0 … {Length} s).");
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new AnimEvent(time, methodName, argument));
        eventTimes = events.Select(e => e.Time).ToArray();
        return this;
    }
}
