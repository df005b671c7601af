using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Services;

/// <summary>
/// A local ad-mediation SDK: no network is contacted. Loads end after a simulated latency counted
/// in unscaled time, so ads keep loading while the game is paused; the host calls <see cref="Tick"/>
/// every frame with the unscaled frame time, and every event is delivered on the main thread inside
/// that call (an event caused during a tick by a handler waits for the next tick). A shown ad is the
/// full-window <see cref="Overlay"/>: the desktop draws it, and the player closes it through
/// <see cref="CloseOverlay"/>. Outcomes per ad unit are set with <see cref="SetOutcome"/>. Every call
/// and event is written as a JSON line to <c>ads.jsonl</c> in the data folder.
/// </summary>
public sealed class AdMediation : IAdMediation
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string LogFileName = "ads.jsonl";

    /// <summary>
    /// Slack in countdown comparisons: frame times are floats, and ten 0.1 s ticks must finish a
    /// 1 s countdown instead of leaving a few nanoseconds for an eleventh.
    /// </summary>
    internal const float TimeEpsilon = 1e-5f;

    private readonly IDateTimeSource clock;
    private readonly Func<bool> networkReachable;
    private readonly JsonLinesFile log;
    private readonly Dictionary<string, AdUnitOutcome> outcomes = new(StringComparer.Ordinal);
    private readonly List<PendingAdEvent> pending = new(32);
    private readonly FullscreenAdFormat interstitial, rewarded, rewardedInterstitial, appOpen;
    private readonly FullscreenAdFormat[] formats;
    private readonly BannerAds banner;
    private AdUnitOutcome defaultOutcome = new();

    /// <summary>
    /// A simulator logging to <paramref name="folder"/>; loads fail with <see cref="AdErrorCode.NoNetwork"/>
    /// while <paramref name="isNetworkReachable"/> (default: always) answers false.
    /// </summary>
    public AdMediation(DataFolder folder, IDateTimeSource clock, Func<bool>? isNetworkReachable = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        networkReachable = isNetworkReachable ?? (() => true);
        log = new JsonLinesFile(folder, LogFileName);
        interstitial = new FullscreenAdFormat(this, AdFormat.Interstitial);
        rewarded = new FullscreenAdFormat(this, AdFormat.Rewarded);
        rewardedInterstitial = new FullscreenAdFormat(this, AdFormat.RewardedInterstitial);
        appOpen = new FullscreenAdFormat(this, AdFormat.AppOpen);
        formats = [interstitial, rewarded, rewardedInterstitial, appOpen];
        banner = new BannerAds(this);
    }

    /// <inheritdoc/>
    public event Action<AdSdkConfiguration>? SdkInitialized;

    /// <inheritdoc/>
    public bool IsInitialised { get; private set; }

    /// <inheritdoc/>
    public string SdkKey { get; private set; } = "";

    /// <inheritdoc/>
    public AdSdkConfiguration? Configuration { get; private set; }

    /// <inheritdoc/>
    public IBannerAds Banner => banner;

    /// <inheritdoc/>
    public IFullscreenAdFormat Interstitial => interstitial;

    /// <inheritdoc/>
    public IRewardedAdFormat Rewarded => rewarded;

    /// <inheritdoc/>
    public IRewardedAdFormat RewardedInterstitial => rewardedInterstitial;

    /// <inheritdoc/>
    public IFullscreenAdFormat AppOpen => appOpen;

    /// <summary>The outcome of every ad unit without one of its own.</summary>
    public AdUnitOutcome DefaultOutcome
    {
        get => defaultOutcome;
        set => defaultOutcome = value ?? throw new ArgumentNullException(nameof(value), "Pass an AdUnitOutcome; use new AdUnitOutcome() for the defaults.");
    }

    /// <summary>
    /// True: an exception thrown by an event handler is logged and delivery goes on (the desktop);
    /// false: it propagates out of <see cref="Tick"/> (tests that want to see it).
    /// </summary>
    public bool CatchHandlerExceptions { get; set; } = true;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdOverlay? Overlay { get; private set; }

    /// <summary>True while a full-screen ad is on screen.</summary>
    public bool OverlayVisible => Overlay is not null;

    /// <summary>Unscaled seconds the simulator has been ticked.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Full path of the JSON-lines log.</summary>
    public string LogFilePath => log.FilePath;

    /// <summary>Sets how the simulator answers for one ad unit (takes effect at its next load or show).</summary>
    public void SetOutcome(string adUnitId, AdUnitOutcome outcome)
    {
        CheckUnit(adUnitId);
        outcomes[adUnitId] = outcome ?? throw new ArgumentNullException(nameof(outcome));
    }

    /// <summary>The outcome in force for <paramref name="adUnitId"/>.</summary>
    public AdUnitOutcome OutcomeFor(string adUnitId) => outcomes.GetValueOrDefault(adUnitId) ?? defaultOutcome;

    /// <inheritdoc/>
    public void Initialise(string sdkKey)
    {
        ArgumentNullException.ThrowIfNull(sdkKey);
        if (sdkKey.Length == 0) Log.Warning("The ad SDK was initialised with an empty SDK key.");
        SdkKey = sdkKey;
        WriteCall("Initialise", null, null);
        Enqueue(new PendingAdEvent(AdEventKind.SdkInitialized, AdFormat.Banner, "",
            Configuration: new AdSdkConfiguration(sdkKey, IsSimulated: true)));
    }

    /// <summary>
    /// Closes the overlay (the player's close button, or leaving the ad early). A rewarded format
    /// grants its reward only when the countdown has run out; then Hidden follows. Returns false
    /// when no overlay was on screen.
    /// </summary>
    public bool CloseOverlay()
    {
        if (Overlay is not { } overlay) return false;
        Overlay = null;
        WriteCall("Close", overlay.Format, overlay.AdUnitId, overlay.Placement, overlay.CloseEnabled ? "watched" : "left early");
        if (overlay.IsRewarded && overlay.CloseEnabled)
            Enqueue(new PendingAdEvent(AdEventKind.RewardReceived, overlay.Format, overlay.AdUnitId, overlay.Info,
                Reward: OutcomeFor(overlay.AdUnitId).Reward));
        Enqueue(new PendingAdEvent(AdEventKind.Hidden, overlay.Format, overlay.AdUnitId, overlay.Info));
        return true;
    }

    /// <summary>The player clicked the ad on screen; returns false when none is.</summary>
    public bool ClickOverlay()
    {
        if (Overlay is not { } overlay) return false;
        WriteCall("Click", overlay.Format, overlay.AdUnitId, overlay.Placement);
        Enqueue(new PendingAdEvent(AdEventKind.Clicked, overlay.Format, overlay.AdUnitId, overlay.Info));
        return true;
    }

    /// <summary>The player clicked a visible banner; returns false when it is not visible.</summary>
    public bool ClickBanner(string adUnitId) => banner.Click(adUnitId);

    /// <summary>
    /// Advances loads and the overlay countdown by <paramref name="unscaledDt"/> seconds and delivers
    /// the queued events, in the order they arose. Call once per frame on the main thread.
    /// </summary>
    public void Tick(float unscaledDt)
    {
        if (!(unscaledDt >= 0f) || float.IsInfinity(unscaledDt))
            throw new ArgumentOutOfRangeException(nameof(unscaledDt), $"Tick needs the unscaled frame time in seconds (0 or more), got {unscaledDt}.");
        UnscaledTime += unscaledDt;
        foreach (var format in formats) format.AdvanceLoads(unscaledDt);
        banner.AdvanceLoads(unscaledDt);
        Overlay?.Advance(unscaledDt);
        Deliver();
    }

    private void Deliver()
    {
        int count = pending.Count;
        if (count == 0) return;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var e = pending[i];
                WriteEvent(e);
                try
                {
                    Dispatch(e);
                }
                catch (Exception ex) when (CatchHandlerExceptions)
                {
                    Log.Error($"An ad event handler failed on {e.Kind} of {e.Format} '{e.AdUnitId}': {ex}");
                }
            }
        }
        finally
        {
            pending.RemoveRange(0, count);
        }
    }

    private void Dispatch(in PendingAdEvent e)
    {
        if (e.Kind == AdEventKind.SdkInitialized)
        {
            IsInitialised = true;
            Configuration = e.Configuration;
            SdkInitialized?.Invoke(e.Configuration!);
            return;
        }
        switch (e.Format)
        {
            case AdFormat.Banner: banner.Raise(e); break;
            case AdFormat.Interstitial: interstitial.Raise(e); break;
            case AdFormat.Rewarded: rewarded.Raise(e); break;
            case AdFormat.RewardedInterstitial: rewardedInterstitial.Raise(e); break;
            case AdFormat.AppOpen: appOpen.Raise(e); break;
        }
    }

    internal void Present(AdOverlay overlay)
    {
        Overlay = overlay;
        Enqueue(new PendingAdEvent(AdEventKind.Displayed, overlay.Format, overlay.AdUnitId, overlay.Info));
        Enqueue(new PendingAdEvent(AdEventKind.RevenuePaid, overlay.Format, overlay.AdUnitId, overlay.Info));
    }

    internal void Enqueue(in PendingAdEvent e) => pending.Add(e);

    internal bool NetworkReachable() => networkReachable();

    internal static void CheckUnit(string adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId))
            throw new ArgumentException("An ad unit id is needed; pass the format's configured unit id.", nameof(adUnitId));
    }

    internal void WriteCall(string call, AdFormat? format, string? adUnitId, string? placement = null, string? extra = null)
    {
        log.Append(json =>
        {
            JsonLinesFile.WriteTime(json, clock);
            json.WriteNumber("clock", Math.Round(UnscaledTime, 4));
            json.WriteString("call", call);
            if (format is { } f) json.WriteString("format", f.ToString());
            if (adUnitId is not null) json.WriteString("adUnitId", adUnitId);
            if (placement is not null) json.WriteString("placement", placement);
            if (extra is not null) json.WriteString("detail", extra);
            if (call == "Initialise") json.WriteString("sdkKey", SdkKey);
        });
    }

    private void WriteEvent(PendingAdEvent e)
    {
        log.Append(json =>
        {
            JsonLinesFile.WriteTime(json, clock);
            json.WriteNumber("clock", Math.Round(UnscaledTime, 4));
            json.WriteString("event", e.Kind.ToString());
            if (e.Kind == AdEventKind.SdkInitialized) return;
            json.WriteString("format", e.Format.ToString());
            json.WriteString("adUnitId", e.AdUnitId);
            if (e.Info is { } info)
            {
                json.WriteString("network", info.NetworkName);
                if (info.Placement is not null) json.WriteString("placement", info.Placement);
                if (e.Kind == AdEventKind.RevenuePaid) json.WriteNumber("revenue", info.Revenue);
            }
            if (e.Error is { } error) json.WriteString("errorCode", error.CodeName);
            if (e.Reward is { } reward)
            {
                json.WriteString("rewardLabel", reward.Label);
                json.WriteNumber("rewardAmount", reward.Amount);
            }
        });
    }
}
