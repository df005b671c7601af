namespace RagdollArena.Platform.Hosting;

/// <summary>
/// What the game may ask about the running application: its identifier, version, platform,
/// network reachability, local date and time, and the window size. Created by the host once per run.
/// </summary>
public sealed class AppInfo
{
    /// <summary>Identifier of the installed game unless the host or a test sets another.</summary>
    public const string DefaultIdentifier = "com.ragdollarena.game";

    private readonly NetworkProbe probe;
    private string identifier = DefaultIdentifier;

    /// <summary>Application information over <paramref name="clock"/>; the platform is detected from the operating system.</summary>
    public AppInfo(IDateTimeSource clock) : this(clock, null) { }

    /// <summary>With the network check supplied (tests count or fake the checks).</summary>
    internal AppInfo(IDateTimeSource clock, Func<bool>? networkCheck)
    {
        Clock = clock ?? throw new ArgumentNullException(nameof(clock), "AppInfo needs a clock; pass new SystemDateTimeSource() or a ManualDateTimeSource.");
        probe = new NetworkProbe(clock, networkCheck);
        Platform = OperatingSystem.IsWindows() ? AppPlatform.Windows
            : OperatingSystem.IsMacOS() ? AppPlatform.MacOS
            : AppPlatform.Linux;
        probe.Start();
    }

    /// <summary>
    /// Reverse-domain identifier of the application. Stored values are kept apart per identifier,
    /// so set it before the preference stores are made.
    /// </summary>
    public string Identifier
    {
        get => identifier;
        set
        {
            if (string.IsNullOrWhiteSpace(value))
                throw new ArgumentException("The application identifier must not be empty; use a reverse-domain name such as com.example.game.", nameof(value));
            identifier = value;
        }
    }

    /// <summary>Version text shown to the player and written to the logs.</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>The running platform; settable so that tests can take phone-only paths.</summary>
    public AppPlatform Platform { get; set; }

    /// <summary>Name of <see cref="Platform"/> as text.</summary>
    public string PlatformName => Platform.ToString();

    /// <summary>The clock behind <see cref="Now"/>.</summary>
    public IDateTimeSource Clock { get; }

    /// <summary>The current local date and time, from the injected clock.</summary>
    public DateTime Now => Clock.Now;

    /// <summary>When set, <see cref="InternetReachability"/> reports this instead of checking the network.</summary>
    public NetworkReachability? ReachabilityOverride { get; set; }

    /// <summary>
    /// Reachability from a check of the network interfaces, run off the main thread and cached
    /// for a few seconds; <see cref="ReachabilityOverride"/> replaces it.
    /// </summary>
    public NetworkReachability InternetReachability =>
        ReachabilityOverride ?? (probe.IsReachable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);

    /// <summary>True unless the network is reported as not reachable.</summary>
    public bool IsInternetReachable => InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Width of the window's drawing area in pixels.</summary>
    public int ScreenWidth { get; private set; } = 1280;

    /// <summary>Height of the window's drawing area in pixels.</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Records the window size (the host calls this at start and on every resize).</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width}x{height} is not positive; pass the window's drawing-area size in pixels.");
        ScreenWidth = width;
        ScreenHeight = height;
    }

    internal NetworkProbe Probe => probe;
}
