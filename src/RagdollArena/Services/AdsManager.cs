using System.Drawing;
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Platform.Timing;
using RagdollArena.Platform.UI;

namespace RagdollArena.Services;

/// <summary>
/// The persistent ad manager: starts the mediation SDK, keeps a hidden banner, shows paced
/// interstitials with the game paused, shows rewarded videos behind a loading overlay that waits
/// up to a 5-second budget, reports every paid impression, and closes the app-open gate while its
/// own full-screen ads are requested or up. SDK failures go to the log only.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    /// <summary>The banner unit.</summary>
    public const string BannerAdUnitId = AdSettings.BannerAdUnitId;

    /// <summary>The interstitial unit.</summary>
    public const string InterstitialAdUnitId = AdSettings.InterstitialAdUnitId;

    /// <summary>The rewarded video unit.</summary>
    public const string RewardedAdUnitId = AdSettings.RewardedAdUnitId;

    /// <summary>The app-open unit.</summary>
    public const string AppOpenAdUnitId = AdSettings.AppOpenAdUnitId;

    /// <summary>Seconds a rewarded request waits for an ad, counted in fixed steps per rendered frame.</summary>
    public const float RewardedWaitBudget = 5f;

    /// <summary>Seconds between the resume overlay and the resume ad.</summary>
    public const float ResumeAdDelay = 0.5f;

    /// <summary>The mediation SDK key (a scene value).</summary>
    public string SdkKey = "";

    /// <summary>The loading overlay shown while a rewarded request waits for an ad.</summary>
    public GameObject? _loadingAds;

    /// <summary>Interstitial load failures since the last successful load.</summary>
    public int countLoadIntertitical;

    /// <summary>The rewarded video of the current request has been shown by the wait routine, or its reward received.</summary>
    public bool watchVideoSucc;

    /// <summary>The running rewarded wait routine.</summary>
    public Routine? _timerOutVideoReward;

    /// <summary>The callback of the current rewarded request.</summary>
    public Action<bool>? onComplete;

    /// <summary>The loading overlay's close button.</summary>
    public UiButton? btn_X_ads;

    /// <summary>Declared; not read.</summary>
    public bool isTimerAD;

    /// <summary>Declared; not used.</summary>
    public int replayCountIntertitical;

    /// <summary>The overlay of the resume ad.</summary>
    public GameObject? loadAd_ResumeApp;

    /// <summary>Declared; not used.</summary>
    public int AdSetting_Resume;

    /// <summary>Declared; not used.</summary>
    public bool isLoadingBanner;

    /// <summary>The running resume-ad routine.</summary>
    public Routine? loadingResumeApp;

    /// <summary>The completion stored by the resume-ad routine.</summary>
    public Action? _completeResumeApp;

    private IAdMediation? subscribedAds;
    private IAdMediation? formatsReadyFor;
    private Engine? focusEngine;

    /// <summary>
    /// Set while an interstitial that this manager paused the game for is being shown, so that a
    /// display failure restores exactly what <see cref="showIntertital"/> changed.
    /// </summary>
    private bool interstitialPausedGame;

    /// <summary>Remaining budget of the running wait routine, seconds.</summary>
    internal float RewardedBudgetLeft { get; private set; }

    /// <inheritdoc/>
    protected override bool SurvivesSceneLoads => true;

    private static IAdMediation Ads => PlatformServices.Current.Ads;

    private static RootManager? Root => RootManager.Instance;

    private static bool AdsOn => Root is { isShowAds: true };

    /// <inheritdoc/>
    protected override void Start()
    {
        // A copy that lost registration removes itself at the end of this frame; it must not start the SDK.
        if (Instance != this) return;
        countLoadIntertitical = 0;
        var ads = Ads;
        subscribedAds = ads;
        ads.SdkInitialized -= OnSdkInitialized;
        ads.SdkInitialized += OnSdkInitialized;
        ads.Initialise(SdkKey);
        btn_X_ads?.OnClick.AddListener(CloseLoadingOverlay);
        focusEngine = Engine;
        focusEngine.FocusChanged += OnApplicationFocus;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (focusEngine is not null) focusEngine.FocusChanged -= OnApplicationFocus;
        btn_X_ads?.OnClick.RemoveListener(CloseLoadingOverlay);
        if (subscribedAds is { } ads) Unsubscribe(ads);
        subscribedAds = null;
    }

    /// <summary>The SDK is ready: banner, interstitial and rewarded formats are set up in that order.</summary>
    public void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        // The app-open manager initialises the same SDK, and each initialisation raises the event;
        // the formats are set up once per SDK.
        if (ReferenceEquals(formatsReadyFor, Ads)) return;
        formatsReadyFor = Ads;
        Log.Info("Ads: the mediation SDK is initialised.");
        InitBanner();
        InitInterstitial();
        InitRewarded();
    }

    // ---- banner ----------------------------------------------------------------------------------

    /// <summary>Subscribes the banner events, then creates the banner at the bottom centre on black. Nothing shows it.</summary>
    public void InitBanner()
    {
        var banner = Ads.Banner;
        // Subscriptions are made idempotent: every SDK initialisation (the app-open manager starts
        // the SDK too) raises the initialised event again.
        banner.Loaded -= OnBannerLoaded;
        banner.Loaded += OnBannerLoaded;
        banner.LoadFailed -= OnBannerLoadFailed;
        banner.LoadFailed += OnBannerLoadFailed;
        banner.Clicked -= OnBannerClicked;
        banner.Clicked += OnBannerClicked;
        banner.RevenuePaid -= OnBannerRevenuePaid;
        banner.RevenuePaid += OnBannerRevenuePaid;
        banner.Create(BannerAdUnitId, BannerPosition.BottomCenter);
        banner.SetBackgroundColour(BannerAdUnitId, Color.Black);
    }

    private void OnBannerLoaded(string adUnitId, AdInfo adInfo) => Log.Info($"Ads: banner loaded ({adUnitId}).");

    private void OnBannerLoadFailed(string adUnitId, AdError error) => Log.Info($"Ads: banner load failed: {error.CodeName}.");

    private void OnBannerClicked(string adUnitId, AdInfo adInfo) => Log.Info("Ads: banner clicked.");

    private void OnBannerRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Ads: banner revenue paid.");
        ReportAdRevenue(adInfo);
        Analytics_SendEvent_ViewAds(adInfo);
        _ = Ads.Configuration;
    }

    /// <summary>Hides the banner while the network is unreachable; nothing with the ads-off value set, ads off, or a network.</summary>
    public void showBanner()
    {
        if (SaveData.RemoveAds != 0) return;
        if (!AdsOn) return;
        if (PrefsAccess.IsInternetReachable) return;
        Ads.Banner.Hide(BannerAdUnitId);
    }

    /// <summary>Hides the banner while ads are on.</summary>
    public void HideBanner()
    {
        if (AdsOn) Ads.Banner.Hide(BannerAdUnitId);
    }

    private void OnApplicationFocus(bool focused)
    {
        if (!focused) return;
        if (PlatformServices.Current.AppInfo.Platform != AppPlatform.Android) return;
        Log.Error("Ads: the application regained focus.");
        showBanner();
    }

    // ---- interstitial ----------------------------------------------------------------------------

    /// <summary>Subscribes the interstitial events and requests the first load.</summary>
    public void InitInterstitial()
    {
        var f = Ads.Interstitial;
        f.Loaded -= OnInterstitialLoaded;
        f.Loaded += OnInterstitialLoaded;
        f.LoadFailed -= OnInterstitialLoadFailed;
        f.LoadFailed += OnInterstitialLoadFailed;
        f.DisplayFailed -= OnInterstitialDisplayFailed;
        f.DisplayFailed += OnInterstitialDisplayFailed;
        f.Hidden -= OnInterstitialHidden;
        f.Hidden += OnInterstitialHidden;
        f.RevenuePaid -= OnInterstitialRevenuePaid;
        f.RevenuePaid += OnInterstitialRevenuePaid;
        LoadInterstitialAd();
    }

    /// <summary>Requests an interstitial load.</summary>
    public void LoadInter() => LoadInterstitialAd();

    /// <summary>Requests an interstitial load.</summary>
    public void LoadInterstitialAd() => Ads.Interstitial.Load(InterstitialAdUnitId);

    private void OnInterstitialLoaded(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId != InterstitialAdUnitId) return;
        countLoadIntertitical = 0;
    }

    private void OnInterstitialLoadFailed(string adUnitId, AdError error)
    {
        if (adUnitId != InterstitialAdUnitId) return;
        Log.Info($"Ads: interstitial load failed: {error.CodeName}.");
        countLoadIntertitical++;
        // One immediate retry per run of failures; the count resets only on a successful load.
        if (countLoadIntertitical <= 1) LoadInterstitialAd();
    }

    /// <summary>
    /// A shown interstitial did not reach the screen. The game would otherwise stay paused with the
    /// app-open gate closed until some later interstitial closed, so both are given back here.
    /// </summary>
    private void OnInterstitialDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info($"Ads: interstitial display failed: {error.CodeName}.");
        if (!interstitialPausedGame) return;
        interstitialPausedGame = false;
        Time.TimeScale = 1f;
        // Another full-screen ad on screen reopens the gate itself when it closes.
        if (!PlatformServices.Current.Ads.OverlayVisible && Root is { } root) root.isShowAoA = true;
    }

    /// <summary>Shows an interstitial when ads are on, one is ready and pacing allows; loads one when none is ready.</summary>
    public void showIntertital()
    {
        if (!AdsOn) return;
        var f = Ads.Interstitial;
        if (!f.IsReady(InterstitialAdUnitId))
        {
            LoadInterstitialAd();
            return;
        }
        var root = Root!;
        if (!root.isCapInter) return;
        Time.TimeScale = 0f;
        root.isShowAoA = false;
        interstitialPausedGame = true;
        f.Show(InterstitialAdUnitId, AdSettings.InterstitialPlacement);
    }

    /// <summary>
    /// The interstitial closed: pacing starts, the app-open gate opens, the game resumes and the
    /// shown event is logged. The gate and the time scale are restored even when the arena (and
    /// with it the pacing timer) is gone or fails, so that a closed ad can never leave the game paused.
    /// </summary>
    public void OnInterstitialHidden(string adUnitId, AdInfo adInfo)
    {
        interstitialPausedGame = false;
        try
        {
            GameController.Instance?.CappingInter();
        }
        finally
        {
            if (Root is { } root) root.isShowAoA = true;
            Time.TimeScale = 1f;
        }
        LogAnalytics(AnalyticsManager.INTERSTITIAL_ADS);
    }

    private void OnInterstitialRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        ReportAdRevenue(adInfo);
        Analytics_SendEvent_ViewAds(adInfo);
    }

    // ---- rewarded --------------------------------------------------------------------------------

    /// <summary>Subscribes the rewarded events and requests the first load.</summary>
    public void InitRewarded()
    {
        var f = Ads.Rewarded;
        f.Loaded -= OnRewardedLoaded;
        f.Loaded += OnRewardedLoaded;
        f.LoadFailed -= OnRewardedLoadFailed;
        f.LoadFailed += OnRewardedLoadFailed;
        f.DisplayFailed -= OnRewardedDisplayFailed;
        f.DisplayFailed += OnRewardedDisplayFailed;
        f.Displayed -= OnRewardedDisplayed;
        f.Displayed += OnRewardedDisplayed;
        f.Clicked -= OnRewardedClicked;
        f.Clicked += OnRewardedClicked;
        f.Hidden -= OnRewardedHidden;
        f.Hidden += OnRewardedHidden;
        f.RewardReceived -= OnRewardedReceivedReward;
        f.RewardReceived += OnRewardedReceivedReward;
        f.RevenuePaid -= OnRewardedRevenuePaid;
        f.RevenuePaid += OnRewardedRevenuePaid;
        // The resume ad's rewarded interstitial hides its overlay when it ends either way.
        var ri = Ads.RewardedInterstitial;
        ri.Hidden -= OnResumeAdHidden;
        ri.Hidden += OnResumeAdHidden;
        ri.DisplayFailed -= OnResumeAdDisplayFailed;
        ri.DisplayFailed += OnResumeAdDisplayFailed;
        LoadRewardedAd();
    }

    /// <summary>Requests a rewarded load.</summary>
    public void LoadRewardedAd() => Ads.Rewarded.Load(RewardedAdUnitId);

    /// <summary>True when a rewarded video is ready.</summary>
    public bool isAvableVideo() => Ads.Rewarded.IsReady(RewardedAdUnitId);

    private void OnRewardedLoaded(string adUnitId, AdInfo adInfo) => Log.Info("Ads: rewarded video loaded.");

    private void OnRewardedLoadFailed(string adUnitId, AdError error)
    {
        // No retry: the next request loads again.
    }

    private void OnRewardedDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info($"Ads: rewarded video display failed: {error.CodeName}.");
        LoadRewardedAd();
    }

    private void OnRewardedDisplayed(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Ads: rewarded video displayed.");
        _loadingAds?.SetActive(false);
    }

    private void OnRewardedClicked(string adUnitId, AdInfo adInfo) => Log.Info("Ads: rewarded video clicked.");

    private void OnRewardedRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Ads: rewarded video revenue paid.");
        ReportAdRevenue(adInfo);
        Analytics_SendEvent_ViewAds(adInfo);
    }

    /// <summary>
    /// Shows a rewarded video, or waits behind the loading overlay for one. <paramref name="callback"/>
    /// hears true when the reward is earned and false when the wait runs out; it is dropped without
    /// a call when ads are off, the network is unreachable or the video closes without a reward.
    /// </summary>
    public void ShowVideoReward(Action<bool> callback)
    {
        if (!AdsOn) return;
        Log.Info("Ads: rewarded video requested.");
        onComplete = callback;
        if (!PrefsAccess.IsInternetReachable)
        {
            onComplete = null;
            return;
        }
        Root!.isShowAoA = false;
        if (isAvableVideo())
        {
            _loadingAds?.SetActive(false);
            Ads.Rewarded.Show(RewardedAdUnitId, AdSettings.RewardedPlacement);
        }
        else
        {
            _loadingAds?.SetActive(true);
            StopWaitRoutine();
            WaitForRewardedAd();
        }
        Log.Info($"Ads: rewarded request handled, shown by the wait so far: {watchVideoSucc}.");
    }

    /// <summary>Starts the rewarded wait routine and keeps its handle.</summary>
    private void WaitForRewardedAd() => _timerOutVideoReward = StartRoutine(RewardedWaitRoutine());

    /// <summary>
    /// Waits for a rewarded video, one step per rendered frame whatever the time scale, for a budget
    /// counted down by the fixed physics step (not the frame time).
    /// A video that becomes ready is shown and the routine ends there, also when it arrives on the
    /// step after the budget ran out: reporting false for a video that is now on screen would give
    /// the callback both false and then true.
    /// </summary>
    private IEnumerator<Wait> RewardedWaitRoutine()
    {
        LoadRewardedAd();
        watchVideoSucc = false;
        RewardedBudgetLeft = RewardedWaitBudget;
        CountDown();
        yield return Wait.NextFrame;
        while (true)
        {
            if (isAvableVideo())
            {
                watchVideoSucc = true;
                Ads.Rewarded.Show(RewardedAdUnitId, AdSettings.RewardedPlacement);
                _loadingAds?.SetActive(false);
                yield break;
            }
            if (RewardedBudgetLeft > 0f)
            {
                CountDown();
                yield return Wait.NextFrame;
                continue;
            }
            if (isAvableVideo() && !watchVideoSucc)
            {
                Ads.Rewarded.Show(RewardedAdUnitId, AdSettings.RewardedPlacement);
                _loadingAds?.SetActive(false);
            }
            else
            {
                Log.Info("Ads: no rewarded video arrived in time.");
                _loadingAds?.SetActive(false);
                watchVideoSucc = false;
                // The callback stays stored: a reward that still arrives may call it with true.
                onComplete?.Invoke(false);
            }
            yield break;
        }
    }

    private void CountDown()
    {
        Log.Info($"Ads: waiting for a rewarded video, {RewardedBudgetLeft:0.00} s left.");
        RewardedBudgetLeft -= Time.FixedDeltaTime;
    }

    private void OnRewardedReceivedReward(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("Ads: reward received.");
        if (onComplete is { } callback)
        {
            onComplete = null;
            callback(true);
        }
        watchVideoSucc = true;
        _loadingAds?.SetActive(false);
        StopWaitRoutine();
        LoadRewardedAd();
        LogAnalytics(AnalyticsManager.REWARD_ADS);
    }

    private void OnRewardedHidden(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Ads: rewarded video closed.");
        _loadingAds?.SetActive(false);
        if (Root is { } root) root.isShowAoA = true;
        StartRoutine(ReloadRewardedNextFrame());
    }

    /// <summary>One rendered frame after a rewarded video closed: reload, and drop a callback that earned nothing.</summary>
    private IEnumerator<Wait> ReloadRewardedNextFrame()
    {
        yield return Wait.NextFrame;
        LoadRewardedAd();
        if (onComplete is not null && !watchVideoSucc) onComplete = null;
        watchVideoSucc = false;
        StopWaitRoutine();
    }

    /// <summary>The overlay's close button: only while the overlay shows, cancels the wait and hides it. The callback is not called.</summary>
    public void CloseLoadingOverlay()
    {
        if (_loadingAds is null || !_loadingAds.ActiveSelf) return;
        CancelRewardedWait();
        _loadingAds.SetActive(false);
    }

    /// <summary>Stops the rewarded wait without a report.</summary>
    public void CancelRewardedWait()
    {
        watchVideoSucc = false;
        StopWaitRoutine();
        Log.Info("Ads: the wait for a rewarded video was cancelled.");
    }

    private void StopWaitRoutine()
    {
        _timerOutVideoReward?.Stop();
        _timerOutVideoReward = null;
    }

    private static void LogAnalytics(string name)
    {
        if (AnalyticsManager.Instance is { } analytics && analytics.Exists()) analytics.LogEventWithString(name);
    }

    // ---- revenue ---------------------------------------------------------------------------------

    /// <summary>Reports one paid impression to the attribution SDK.</summary>
    public void ReportAdRevenue(AdInfo adInfo)
    {
        PlatformServices.Current.Attribution.TrackAdRevenue(new AdRevenueRecord
        {
            Source = AdReportTexts.PlatformValue,
            Revenue = adInfo.Revenue,
            Currency = AdReportTexts.Currency,
            Network = adInfo.NetworkName,
            AdUnit = adInfo.AdUnitIdentifier,
            Placement = adInfo.Placement,
        });
    }

    /// <summary>Logs the revenue analytics event with its six parameters; a failure to build or log it is ignored.</summary>
    public void Analytics_SendEvent_ViewAds(AdInfo adInfo)
    {
        try
        {
            PlatformServices.Current.Analytics.LogEvent(AdReportTexts.RevenueEventName,
            [
                new KeyValuePair<string, object>(AdReportTexts.PlatformParameter, AdReportTexts.PlatformValue),
                new KeyValuePair<string, object>(AdReportTexts.SourceParameter, adInfo.NetworkName),
                new KeyValuePair<string, object>(AdReportTexts.UnitParameter, adInfo.AdUnitIdentifier),
                new KeyValuePair<string, object>(AdReportTexts.FormatParameter, adInfo.FormatLabel),
                new KeyValuePair<string, object>(AdReportTexts.ValueParameter, adInfo.Revenue),
                new KeyValuePair<string, object>(AdReportTexts.CurrencyParameter, AdReportTexts.Currency),
            ]);
        }
        catch (Exception)
        {
            // A revenue report must never disturb the ad flow.
        }
    }

    // ---- resume ad -------------------------------------------------------------------------------

    /// <summary>The resume ad: behind its overlay, a rewarded interstitial shown after a short delay when the resume unit is ready.</summary>
    public void showIntertitialFocus()
    {
        loadAd_ResumeApp?.SetActive(false);
        if (!PrefsAccess.IsInternetReachable) return;
        Log.Info($"Ads: resume ad flag {PrefsAccess.GetBoolAppKey(AdSettings.ResumeAdFlagName, false)}.");
        if (Ads.Interstitial.IsReady(AdSettings.ResumeInterstitialAdUnitId))
        {
            loadingResumeApp?.Stop();
            loadAd_ResumeApp?.SetActive(true);
            loadingResumeApp = ShowResumeAdDelayed(HideResumeOverlay);
        }
        else
        {
            Log.Info("Ads: no resume ad is ready.");
            LoadInterstitialAd();
        }
    }

    private Routine ShowResumeAdDelayed(Action complete) => StartRoutine(ResumeAdRoutine(complete));

    private IEnumerator<Wait> ResumeAdRoutine(Action complete)
    {
        yield return Wait.ForSeconds(ResumeAdDelay);
        if (Ads.Interstitial.IsReady(AdSettings.ResumeInterstitialAdUnitId))
        {
            Ads.RewardedInterstitial.Show(AdSettings.ResumeRewardedInterstitialAdUnitId, AdSettings.ResumePlacement);
            _completeResumeApp = complete;
        }
        else
        {
            HideResumeOverlay();
        }
    }

    private void HideResumeOverlay() => loadAd_ResumeApp?.SetActive(false);

    private void OnResumeAdHidden(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId == AdSettings.ResumeRewardedInterstitialAdUnitId) HideResumeOverlay();
    }

    private void OnResumeAdDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        if (adUnitId == AdSettings.ResumeRewardedInterstitialAdUnitId) HideResumeOverlay();
    }

    private void Unsubscribe(IAdMediation ads)
    {
        ads.SdkInitialized -= OnSdkInitialized;
        ads.Banner.Loaded -= OnBannerLoaded;
        ads.Banner.LoadFailed -= OnBannerLoadFailed;
        ads.Banner.Clicked -= OnBannerClicked;
        ads.Banner.RevenuePaid -= OnBannerRevenuePaid;
        var i = ads.Interstitial;
        i.Loaded -= OnInterstitialLoaded;
        i.LoadFailed -= OnInterstitialLoadFailed;
        i.DisplayFailed -= OnInterstitialDisplayFailed;
        i.Hidden -= OnInterstitialHidden;
        i.RevenuePaid -= OnInterstitialRevenuePaid;
        var r = ads.Rewarded;
        r.Loaded -= OnRewardedLoaded;
        r.LoadFailed -= OnRewardedLoadFailed;
        r.DisplayFailed -= OnRewardedDisplayFailed;
        r.Displayed -= OnRewardedDisplayed;
        r.Clicked -= OnRewardedClicked;
        r.Hidden -= OnRewardedHidden;
        r.RewardReceived -= OnRewardedReceivedReward;
        r.RevenuePaid -= OnRewardedRevenuePaid;
        ads.RewardedInterstitial.Hidden -= OnResumeAdHidden;
        ads.RewardedInterstitial.DisplayFailed -= OnResumeAdDisplayFailed;
    }
}
