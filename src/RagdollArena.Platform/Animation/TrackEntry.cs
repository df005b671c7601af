namespace RagdollArena.Platform.Animation;

/// <summary>An animation playing on one track of a skeletal player.</summary>
public sealed class TrackEntry : IEventSink
{
    private readonly SkeletalPlayer player;
    internal ClipCursor Cursor = ClipCursor.Start;

    internal TrackEntry(SkeletalPlayer player, int trackIndex, SkeletalAnimation animation, bool loop)
    {
        this.player = player;
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>The track this entry plays on.</summary>
    public int TrackIndex { get; }

    /// <summary>The animation.</summary>
    public SkeletalAnimation Animation { get; }

    /// <summary>Whether the animation starts again at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>Speed multiplier of this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds this entry has played (scaled), across loops.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Time within the animation, 0 … duration.</summary>
    public float AnimationTime => Cursor.Local;

    /// <summary>True once a non-looping animation reached its end (or a looping one finished a pass).</summary>
    public bool IsComplete => Cursor.Finished || Cursor.Pass > 0;

    /// <summary>Raised each time the animation reaches its end (every pass when looping).</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);

    bool IEventSink.Fire(int eventIndex) => player.FireEvent(this, Animation.Events[eventIndex]);
}
