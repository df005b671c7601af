namespace RagdollArena.Platform.Animation;

/// <summary>One clip of a <see cref="ClipPlayer"/> with its own playback time and speed.</summary>
public sealed class ClipState : IEventSink
{
    private readonly ClipPlayer player;
    internal ClipCursor Cursor = ClipCursor.Start;
    internal ClipBinding? Binding;

    internal ClipState(ClipPlayer player, string name, AnimClip clip)
    {
        this.player = player;
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    /// <summary>The name the clip is played by.</summary>
    public string Name { get; }

    /// <summary>The clip.</summary>
    public AnimClip Clip { get; }

    /// <summary>Playing speed (1 = normal, 0 holds the current pose, below 0 counts as 0).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>What happens at the end of the clip (taken from the clip, changeable per state).</summary>
    public AnimWrapMode WrapMode { get; set; }

    /// <summary>True while the clip is playing.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Length of the clip in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Time within the clip in seconds (0 … length; a ping-pong's backward pass counts down). Setting it restarts the pass count.</summary>
    public float Time
    {
        get => Cursor.SampleTime(Clip.Length, WrapMode);
        set
        {
            Cursor = ClipCursor.Start;
            Cursor.Local = Math.Clamp(value, 0f, Clip.Length);
            player.Touch();
        }
    }

    /// <summary><see cref="Time"/> as a fraction of the length.</summary>
    public float NormalizedTime
    {
        get => Time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    bool IEventSink.Fire(int eventIndex) => player.FireEvent(this, Clip.Events[eventIndex]);
}
