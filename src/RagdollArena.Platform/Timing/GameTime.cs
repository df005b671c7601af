namespace RagdollArena.Platform.Timing;

/// <summary>
/// Frame time of one engine. Nothing reads the wall clock: the host passes each frame's unscaled
/// duration to <see cref="Scene.Engine.Frame"/>. While fixed steps run, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Scaled duration of the current frame (the fixed step inside fixed steps).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Unscaled duration of the current frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Scaled seconds since the engine started, full precision.</summary>
    public double TimeAsDouble { get; internal set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Multiplier of game time; 0 stalls second-waits, delayed calls and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or above.");
            timeScale = value;
        }
    }

    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Frames begun since the engine started (the first frame is 1).</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Physics steps taken since the engine started.</summary>
    public long FixedStepCount { get; internal set; }

    /// <summary>Longest frame the engine accepts; longer ones are cut so physics never spirals.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>True while fixed steps run.</summary>
    public bool InFixedStep { get; internal set; }
}
