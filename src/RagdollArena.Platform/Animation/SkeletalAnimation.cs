namespace RagdollArena.Platform.Animation;

/// <summary>
/// A skeletal animation: timelines of bone rotations, positions and scales, and named events.
/// Timeline values are relative to the bone's setup pose: rotation and position are added to it,
/// scale multiplies it. A timeline's path is the bone's name.
/// </summary>
public sealed class SkeletalAnimation
{
    private readonly List<AnimCurve> timelines = new();
    private readonly List<SkeletalEvent> events = new();
    private float[] eventTimes = Array.Empty<float>();

    /// <summary>Creates an empty animation of a duration in seconds (above 0).</summary>
    public SkeletalAnimation(string name, float duration)
    {
        if (!(duration > 0)) throw new ArgumentOutOfRangeException(nameof(duration), $"Skeletal animation '{name}' needs a duration above 0 seconds.");
        Name = name;
        Duration = duration;
    }

    /// <summary>The animation's name.</summary>
    public string Name { get; }

    /// <summary>Duration in seconds.</summary>
    public float Duration { get; }

    /// <summary>The bone timelines.</summary>
    public IReadOnlyList<AnimCurve> Timelines => timelines;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<SkeletalEvent> Events => events;

    internal float[] EventTimes => eventTimes;

    /// <summary>Adds a timeline of one bone property (not <see cref="AnimProperty.Member"/>).</summary>
    public SkeletalAnimation AddTimeline(string bone, AnimProperty property, params Keyframe[] keys)
    {
        if (property == AnimProperty.Member)
            throw new ArgumentException("A skeletal timeline drives a bone's position, rotation or scale, not a member.", nameof(property));
        timelines.Add(new AnimCurve(bone, property, keys));
        return this;
    }

    /// <summary>Adds a named event at <paramref name="time"/> (0 … duration).</summary>
    public SkeletalAnimation AddEvent(float time, string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        if (!(time >= 0 && time <= Duration))
            throw new ArgumentOutOfRangeException(nameof(time), $"Event '{name}' at {time} s lies outside '{Name}' (0 … {Duration} s).");
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new SkeletalEvent(time, name, intValue, floatValue, stringValue));
        eventTimes = events.Select(e => e.Time).ToArray();
        return this;
    }
}
