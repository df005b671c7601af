using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Storage;

namespace RagdollArena.Platform.Services;

/// <summary>
/// The platform services of one run: data folder, application information, both preference
/// stores, ads, attribution, analytics, remote configuration, notifications and the vibrator. The
/// host (or a test) creates one and sets <see cref="Current"/>; the game reaches the services from there.
/// The host also calls <see cref="Tick"/> once per frame with the unscaled frame time.
/// </summary>
public sealed class PlatformServices
{
    private static volatile PlatformServices? current;

    /// <summary>
    /// Services over <paramref name="folder"/> for <paramref name="appInfo"/>'s application. The
    /// clock is the app information's, so that every service and the game read the same time.
    /// The stores are opened now, under the identifier <paramref name="appInfo"/> holds at this moment.
    /// </summary>
    public PlatformServices(DataFolder folder, AppInfo appInfo)
    {
        DataFolder = folder ?? throw new ArgumentNullException(nameof(folder), "Pass the run's data folder, e.g. DataFolder.Resolve(dataDirOption).");
        AppInfo = appInfo ?? throw new ArgumentNullException(nameof(appInfo), "Pass the run's AppInfo.");
        var clock = appInfo.Clock;
        PlainPrefs = new PlainPrefs(folder, appInfo.Identifier);
        SecurePrefs = new SecurePrefs(folder, appInfo.Identifier);
        Ads = new AdMediation(folder, clock, () => appInfo.IsInternetReachable);
        Attribution = new AttributionSink(folder, clock);
        Analytics = new AnalyticsSink(folder, clock);
        RemoteConfig = new RemoteConfig(folder, clock);
        Notifications = new LocalNotifications(folder, clock);
        Vibrator = new Vibrator();
    }

    /// <summary>
    /// Services for headless runs (tests, benchmarks): a data folder at <paramref name="dataFolderPath"/>,
    /// <paramref name="clock"/>, the given identifier, and the network reported as reachable so that
    /// runs do not depend on the machine's network.
    /// </summary>
    public static PlatformServices CreateHeadless(string dataFolderPath, IDateTimeSource clock, string identifier = AppInfo.DefaultIdentifier)
    {
        var info = new AppInfo(clock, () => true)
        {
            Identifier = identifier,
            ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork,
        };
        return new PlatformServices(new DataFolder(dataFolderPath), info);
    }

    /// <summary>
    /// The services of the running game. Throws when the host has not set them, because every
    /// service call needs them.
    /// </summary>
    public static PlatformServices Current
    {
        get => current ?? throw new InvalidOperationException(
            "No platform services are set; the host (or test) must set PlatformServices.Current = new PlatformServices(folder, appInfo) first.");
        set => current = value;
    }

    /// <summary>True when <see cref="Current"/> is set.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>Clears <see cref="Current"/> (tests end cleanly).</summary>
    public static void ClearCurrent() => current = null;

    /// <summary>The user data folder.</summary>
    public DataFolder DataFolder { get; }

    /// <summary>Application identifier, version, platform, reachability, date and screen size.</summary>
    public AppInfo AppInfo { get; }

    /// <summary>The clock every service stamps with.</summary>
    public IDateTimeSource Clock => AppInfo.Clock;

    /// <summary>The plain preference store of the application.</summary>
    public PlainPrefs PlainPrefs { get; }

    /// <summary>The encrypted preference store of the application.</summary>
    public SecurePrefs SecurePrefs { get; }

    /// <summary>The ad-mediation simulator.</summary>
    public AdMediation Ads { get; }

    /// <summary>The attribution sink.</summary>
    public AttributionSink Attribution { get; }

    /// <summary>The analytics sink.</summary>
    public AnalyticsSink Analytics { get; }

    /// <summary>The remote configuration.</summary>
    public RemoteConfig RemoteConfig { get; }

    /// <summary>The local-notification service.</summary>
    public LocalNotifications Notifications { get; }

    /// <summary>The vibrator.</summary>
    public Vibrator Vibrator { get; }

    /// <summary>Advances the services that run on frame time (the ad simulator) by the unscaled frame time.</summary>
    public void Tick(float unscaledDt) => Ads.Tick(unscaledDt);
}
