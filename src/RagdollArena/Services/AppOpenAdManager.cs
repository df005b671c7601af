using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;

namespace RagdollArena.Services;

/// <summary>
/// The persistent manager of app-open ads: keeps one loaded, shows it when the app returns from
/// the background (and when the first loading panel asks), unless the ads-off value is set, ads are
/// off, or the ad service has closed the app-open gate for its own full-screen ad.
/// </summary>
public sealed class AppOpenAdManager : Singleton<AppOpenAdManager>
{
    /// <summary>The app-open unit.</summary>
    public const string AppOpenAdUnitId = AdsManager.AppOpenAdUnitId;

    /// <summary>The mediation SDK key (a scene value).</summary>
    public string SdkKey = "";

    /// <summary>Objects activated by <see cref="GameActive"/>, in order.</summary>
    public GameObject?[] obj = [];

    private IAdMediation? subscribedAds;
    private IAdMediation? readyFor;
    private Engine? pauseEngine;

    /// <inheritdoc/>
    protected override bool SurvivesSceneLoads => true;

    private static IAdMediation Ads => PlatformServices.Current.Ads;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Instance != this) return;
        var ads = Ads;
        subscribedAds = ads;
        ads.SdkInitialized -= OnAppOpenSdkInitialized;
        ads.SdkInitialized += OnAppOpenSdkInitialized;
        ads.Initialise(SdkKey);
        pauseEngine = Engine;
        pauseEngine.PauseChanged += OnApplicationPause;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (pauseEngine is not null) pauseEngine.PauseChanged -= OnApplicationPause;
        if (subscribedAds is { } ads)
        {
            ads.SdkInitialized -= OnAppOpenSdkInitialized;
            ads.AppOpen.Hidden -= OnAppOpenDismissedEvent;
        }
        subscribedAds = null;
    }

    /// <summary>The SDK is ready: listen for closed app-open ads and load the first one.</summary>
    public void OnAppOpenSdkInitialized(AdSdkConfiguration configuration)
    {
        // The ad manager initialises the same SDK, and each initialisation raises the event; one set-up per SDK.
        if (ReferenceEquals(readyFor, Ads)) return;
        readyFor = Ads;
        var appOpen = Ads.AppOpen;
        // Idempotent: the ad manager initialises the SDK too, and each initialisation raises the event.
        appOpen.Hidden -= OnAppOpenDismissedEvent;
        appOpen.Hidden += OnAppOpenDismissedEvent;
        appOpen.Load(AppOpenAdUnitId);
    }

    /// <summary>An app-open ad closed: load the next one.</summary>
    public void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo) => Ads.AppOpen.Load(AppOpenAdUnitId);

    private void OnApplicationPause(bool paused)
    {
        if (!paused) ShowAdIfReady();
    }

    /// <summary>Shows the loaded app-open ad when allowed; requests one when none is ready.</summary>
    public void ShowAdIfReady()
    {
        if (SaveData.RemoveAds != 0) return;
        if (RootManager.Instance is not { isShowAds: true } root) return;
        var appOpen = Ads.AppOpen;
        if (!appOpen.IsReady(AppOpenAdUnitId))
        {
            appOpen.Load(AppOpenAdUnitId);
            return;
        }
        if (root.isShowAoA) appOpen.Show(AppOpenAdUnitId, AdSettings.AppOpenPlacement);
    }

    /// <summary>Activates every object of <see cref="obj"/>, in array order.</summary>
    public void GameActive()
    {
        foreach (var o in obj)
            if (o.Exists()) o.SetActive(true);
    }
}
