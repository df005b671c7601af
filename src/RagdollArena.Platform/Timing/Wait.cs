namespace RagdollArena.Platform.Timing;

/// <summary>What a routine waits for before its next step. <c>yield return default</c> waits one frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        Seconds = seconds;
    }

    internal WaitKind Kind { get; }

    /// <summary>Length of a seconds-wait.</summary>
    public float Seconds { get; }

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume once this many scaled seconds have passed (stalls at time scale 0).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.ScaledSeconds, seconds);

    /// <summary>Resume once this many unscaled seconds have passed (runs at time scale 0).</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    /// <summary>Resume after the next physics step.</summary>
    public static Wait ForFixedStep => new(WaitKind.FixedStep, 0f);
}

internal enum WaitKind { NextFrame, ScaledSeconds, UnscaledSeconds, FixedStep }
