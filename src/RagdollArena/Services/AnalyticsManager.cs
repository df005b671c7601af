using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;

namespace RagdollArena.Services;

/// <summary>
/// The persistent analytics and remote-configuration manager. At start it checks the SDK's
/// dependencies; when they are available it switches collection on, sets the sign-up-method user
/// property, sets the four remote-configuration defaults and fetches, activating the fetched values
/// in the fetch's continuation. That continuation is the one piece of game code off the main
/// thread: it only reads the fetch status, starts the activation and logs.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public const string INTERSTITIAL_ADS = "ads_inter_show";
    public const string REWARD_ADS = "ads_reward_show_";
    public const string SELECT_ITEM_CHARACTER = "select_item_character";
    public const string SELECT_ITEM_STABB = "select_item_stabbing";
    public const string SELECT_ITEM_RANGED = "select_item_ranged";
    public const string SELECT_ITEM_ARMOR = "select_item_equipment";
    public const string SELECT_ITEM_MACHINE = "select_item_machine";
    public const string SELECT_ITEM_PET = "select_item_PET";

    /// <summary>The registered instance.</summary>
    public static AnalyticsManager? Instance;

    /// <summary>Result of the start-up dependency check; the unavailable-other state until it completes.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    private Task<DependencyStatus>? dependencyCheck;
    private int fetchContinuationThreadId;

    /// <summary>Managed thread id the last fetch continuation ran on (0 before one ran).</summary>
    internal int FetchContinuationThreadId => Volatile.Read(ref fetchContinuationThreadId);

    /// <summary>The task of the latest fetch's continuation (tests wait on it).</summary>
    internal Task? LastFetch { get; private set; }

    private static PlatformServices Services => PlatformServices.Current;

    /// <summary>The first copy registers and survives scene loads; a later copy removes its own object.</summary>
    protected override void Awake()
    {
        if (!Instance.Exists())
        {
            Objects.DontDestroyOnLoad(GameObject);
            Instance = this;
        }
        else if (!ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Begins the dependency check; its continuation runs on the main thread.</summary>
    protected override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        dependencyCheck = Services.Analytics.CheckDependenciesAsync();
        // The check usually completes at once; otherwise Update picks it up on a later frame, so the
        // continuation always runs on the main thread.
        if (dependencyCheck.IsCompleted) ContinueAfterDependencyCheck();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (dependencyCheck is { IsCompleted: true }) ContinueAfterDependencyCheck();
    }

    private void ContinueAfterDependencyCheck()
    {
        var check = dependencyCheck!;
        dependencyCheck = null;
        dependencyStatus = check.Status == TaskStatus.RanToCompletion ? check.Result : DependencyStatus.UnavailableOther;
        Log.Info($"Analytics: dependency status {dependencyStatus}.");
        if (dependencyStatus != DependencyStatus.Available)
        {
            Log.Error($"Analytics: could not resolve all dependencies: {dependencyStatus}.");
            return;
        }
        EnableAnalytics();
        InitRemoteConfig();
    }

    /// <summary>Switches collection on and sets the sign-up-method user property.</summary>
    public void EnableAnalytics()
    {
        var analytics = Services.Analytics;
        analytics.CollectionEnabled = true;
        analytics.SetUserProperty(AnalyticsSink.SignUpMethodProperty, AnalyticsSettings.SignUpMethod);
    }

    /// <summary>Sets the four defaults (without waiting), logs, and fetches.</summary>
    public void InitRemoteConfig()
    {
        _ = Services.RemoteConfig.SetDefaultsAsync(RemoteConfigDefaults.Build());
        Log.Info("Remote config: defaults set.");
        _ = FetchDataAsync();
    }

    /// <summary>Fetches the remote values with a zero cache expiry; the returned task is the continuation's, which runs on a worker thread.</summary>
    public Task FetchDataAsync()
    {
        Log.Info("Remote config: fetching.");
        var config = Services.RemoteConfig;
        var continuation = config.FetchAsync(TimeSpan.Zero).ContinueWith(t => OnFetchComplete(t, config),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        LastFetch = continuation;
        return continuation;
    }

    /// <summary>Fetches the remote values.</summary>
    public void FetchRemoteConfig() => _ = FetchDataAsync();

    /// <summary>Runs on a worker thread: logs how the fetch ended and activates successful values. Touches no scene state.</summary>
    private void OnFetchComplete(Task fetch, IRemoteConfig config)
    {
        Volatile.Write(ref fetchContinuationThreadId, Environment.CurrentManagedThreadId);
        if (fetch.IsCanceled) Log.Info("Remote config: fetch cancelled.");
        else if (fetch.IsFaulted) Log.Info("Remote config: fetch faulted.");
        else if (fetch.IsCompleted) Log.Info("Remote config: fetch completed.");

        switch (config.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                _ = config.ActivateAsync();
                Log.Info($"Remote config: values fetched at {config.FetchTime:O} and activated.");
                break;
            case LastFetchStatus.Failure:
                switch (config.LastFetchFailureReason)
                {
                    case FetchFailureReason.Throttled:
                        Log.Info($"Remote config: fetches are throttled until {config.ThrottledEndTime:O}.");
                        break;
                    case FetchFailureReason.Error:
                        Log.Info("Remote config: fetch failed with an error.");
                        break;
                }
                break;
            case LastFetchStatus.Pending:
                Log.Info("Remote config: the latest fetch is still pending.");
                break;
        }
    }

    /// <summary>Logs an event without parameters.</summary>
    public void LogEventWithString(string name) => Services.Analytics.LogEvent(name);

    /// <summary>Logs an event with one number parameter, widened to double.</summary>
    public void LogEventWithFloat(string name, string parameterName, float value) => Services.Analytics.LogEvent(name, parameterName, (double)value);

    /// <summary>Logs the standard level-start event.</summary>
    public void LogLevelStart(int level) => Services.Analytics.LevelStart(level);

    /// <summary>Logs the standard level-up event.</summary>
    public void LogLevelEnd(int level) => Services.Analytics.LevelUp(level);

    /// <summary>Logs nothing.</summary>
    public void LogEventParameter(string name, KeyValuePair<string, object> parameter) { }

    /// <summary>Logs nothing.</summary>
    public void LogCurrentScreen(string screenName, string screenClass) { }
}
