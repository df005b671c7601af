using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Services;

namespace RagdollArena.Content.Services;

/// <summary>
/// Builds the service managers' scene objects with their scene values: the SDK key, the ad
/// manager's loading overlay with its close button and the resume overlay, and the notification
/// schedule. Every scene that holds these managers builds them here.
/// </summary>
public static class ServiceObjects
{
    /// <summary>Text of the rewarded loading overlay.</summary>
    public const string LoadingAdText = "Loading ad...";

    /// <summary>Caption of the loading overlay's close button.</summary>
    public const string CloseButtonText = "X";

    /// <summary>Text of the resume-ad overlay.</summary>
    public const string ResumeAdText = "Welcome back!";

    /// <summary>Canvas size the overlays are laid out for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>The app root, the ad manager, the app-open manager and the analytics manager, in that order.</summary>
    public static void CreatePersistentManagers(Engine engine)
    {
        CreateRoot(engine);
        CreateAdsManager(engine);
        CreateAppOpenAdManager(engine);
        CreateAnalyticsManager(engine);
    }

    /// <summary>The persistent app root.</summary>
    public static RootManager CreateRoot(Engine engine) => new GameObject(engine, nameof(RootManager)).AddComponent<RootManager>();

    /// <summary>The persistent ad manager with its overlays (hidden) on a canvas of its own, drawn above the game's.</summary>
    public static AdsManager CreateAdsManager(Engine engine)
    {
        var obj = new GameObject(engine, nameof(AdsManager));
        var ads = obj.AddComponent<AdsManager>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.ReferenceResolution = ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = 100;
        ads.SdkKey = AdSettings.SdkKey;

        var loading = Panel(obj, "loading ads", LoadingAdText);
        var close = Element<UiImage>(loading, "btn_X_ads", new Vector2(1f, 1f), new Vector2(72, 72), new Vector2(-60, -60));
        close.Color = new Vector4(0.85f, 0.25f, 0.2f, 1f);
        var closeLabel = Element<UiLabel>(close.GameObject, "caption", new Vector2(0.5f, 0.5f), new Vector2(72, 72), Vector2.Zero);
        closeLabel.Text = CloseButtonText;
        closeLabel.FontSize = 40;
        ads.btn_X_ads = close.GameObject.AddComponent<UiButton>();
        ads.btn_X_ads.TargetGraphic = close;
        loading.SetActive(false);
        ads._loadingAds = loading;

        var resume = Panel(obj, "resume ad", ResumeAdText);
        resume.SetActive(false);
        ads.loadAd_ResumeApp = resume;
        return ads;
    }

    /// <summary>The persistent app-open manager.</summary>
    public static AppOpenAdManager CreateAppOpenAdManager(Engine engine)
    {
        var m = new GameObject(engine, nameof(AppOpenAdManager)).AddComponent<AppOpenAdManager>();
        m.SdkKey = AdSettings.SdkKey;
        return m;
    }

    /// <summary>The persistent analytics manager.</summary>
    public static AnalyticsManager CreateAnalyticsManager(Engine engine) =>
        new GameObject(engine, nameof(AnalyticsManager)).AddComponent<AnalyticsManager>();

    /// <summary>
    /// The notification controller with <paramref name="data"/> (default: the game's schedule). The
    /// object is built inactive and then activated, so the plan runs with its asset in place.
    /// </summary>
    public static NotificationController CreateNotificationController(Engine engine, NotificationData? data = null)
    {
        var obj = new GameObject(engine, nameof(NotificationController));
        obj.SetActive(false);
        var c = obj.AddComponent<NotificationController>();
        c.notificationData = data ?? NotificationSchedule.Build();
        obj.SetActive(true);
        return c;
    }

    private static GameObject Panel(GameObject parent, string name, string text)
    {
        var back = Element<UiImage>(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        back.Rect.Stretch();
        back.Color = new Vector4(0f, 0f, 0f, 0.75f);
        var label = Element<UiLabel>(back.GameObject, "text", new Vector2(0.5f, 0.5f), new Vector2(800, 120), Vector2.Zero);
        label.Text = text;
        label.FontSize = 48;
        return back.GameObject;
    }

    private static T Element<T>(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position) where T : UiGraphic, new()
    {
        var obj = new GameObject(parent.Engine, name);
        obj.Transform.SetParent(parent.Transform, false);
        var g = obj.AddComponent<T>();
        g.Rect.Place(anchor, size, position);
        return g;
    }
}
