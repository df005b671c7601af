using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Services;

/// <summary>The desktop has no vibrator: each call writes a line to the engine log and is counted.</summary>
public sealed class Vibrator : IVibrator
{
    private int vibrateCalls;
    private int cancelCalls;
    private long lastMilliseconds;

    /// <summary>Vibrate calls so far.</summary>
    public int VibrateCalls => Volatile.Read(ref vibrateCalls);

    /// <summary>Cancel calls so far.</summary>
    public int CancelCalls => Volatile.Read(ref cancelCalls);

    /// <summary>Duration of the last vibrate call, 0 before one.</summary>
    public long LastMilliseconds => Interlocked.Read(ref lastMilliseconds);

    /// <inheritdoc/>
    public void Vibrate(long milliseconds)
    {
        if (milliseconds < 0)
            throw new ArgumentOutOfRangeException(nameof(milliseconds), $"A vibration cannot last {milliseconds} ms; pass 0 or more.");
        Interlocked.Increment(ref vibrateCalls);
        Interlocked.Exchange(ref lastMilliseconds, milliseconds);
        Log.Info($"Vibrate {milliseconds} ms");
    }

    /// <inheritdoc/>
    public void Cancel()
    {
        Interlocked.Increment(ref cancelCalls);
        Log.Info("Vibration cancelled");
    }
}
