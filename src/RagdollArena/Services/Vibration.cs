using RagdollArena.Platform.Services;

namespace RagdollArena.Services;

/// <summary>
/// The bridge to the device vibrator. The platform's <see cref="IVibrator"/> stands for the whole
/// phone bridge (player class, activity and system service), so there is nothing to look up here.
/// </summary>
public static class Vibration
{
    /// <summary>The vibrator to use instead of the platform's (null: the running platform's).</summary>
    public static IVibrator? vibrator;

    private static IVibrator Device => vibrator ?? PlatformServices.Current.Vibrator;

    /// <summary>Starts the vibrator for <paramref name="milliseconds"/>.</summary>
    public static void Vibrate(long milliseconds) => Device.Vibrate(milliseconds);

    /// <summary>Stops a running vibration.</summary>
    public static void Cancel() => Device.Cancel();
}
