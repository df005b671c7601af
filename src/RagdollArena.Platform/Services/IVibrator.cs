namespace RagdollArena.Platform.Services;

/// <summary>The device vibrator as the game calls it.</summary>
public interface IVibrator
{
    /// <summary>Vibrates for <paramref name="milliseconds"/>.</summary>
    void Vibrate(long milliseconds);

    /// <summary>Stops a running vibration.</summary>
    void Cancel();
}
