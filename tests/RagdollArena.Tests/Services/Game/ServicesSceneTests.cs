/*
 * Runs the services scene end to end: key presses go through the engine's input, the scene's
 * driver asks for ads, and the results are read from the time scale, the analytics log and the
 * driver's status text. The scene must be registered before it is loaded, and
 * PlatformServices.Current must be set before its first frame.
 */
using RagdollArena.Content.DevScenes;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Services;
using RagdollArena.Services;

namespace RagdollArena.Tests.Services.Game;

public sealed class ServicesSceneTests : IDisposable
{
    private readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Holds the key for one frame and releases it for another, so the engine sees a full press and
    /// a later tap starts from a released key.
    /// </summary>
    private void Tap(Key key)
    {
        f.Engine.Input.SetKey(key, true);
        f.Frames(1);
        f.Engine.Input.SetKey(key, false);
        f.Frames(1);
    }

    [Fact]
    public void I_pauses_the_game_behind_an_interstitial_until_it_closes_and_events_reach_the_data_folder()
    {
        ServicesScene.Register(f.Engine);
        f.Engine.Scenes.Load(ServicesScene.Name);
        f.Until(() => f.Ads.Interstitial.IsReady(AdsManager.InterstitialAdUnitId));

        Tap(Key.I);
        Assert.Equal(AdFormat.Interstitial, f.Ads.Overlay?.Format);
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        f.Seconds(5.1f);
        // The countdown is over, yet the game stays paused: closing the ad restores the time
        // scale, not the end of the countdown.
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        f.Ads.CloseOverlay();
        f.Frames(1);
        Assert.Equal(1f, f.Engine.Time.TimeScale);

        Tap(Key.R);
        Assert.Equal(AdFormat.Rewarded, f.Ads.Overlay?.Format);
        f.Seconds(5.1f);
        f.Ads.CloseOverlay();
        f.Frames(2);

        var lines = File.ReadAllLines(f.Services.Analytics.LogFilePath);
        Assert.Contains(lines, l => l.Contains($"\"event\":\"{AnalyticsManager.INTERSTITIAL_ADS}\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains($"\"event\":\"{AnalyticsManager.REWARD_ADS}\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"event\":\"ad_impression\"", StringComparison.Ordinal));
        Assert.Contains("earned", f.Engine.Objects.FindFirst<ServicesSceneDriver>()!.status!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Loading_the_scene_without_platform_services_names_the_fix()
    {
        // The fixture's constructor has already set the current services, so they are removed to
        // stage the failure.
        PlatformServices.ClearCurrent();
        ServicesScene.Register(f.Engine);
        f.Engine.Scenes.Load(ServicesScene.Name);
        // Load itself must not throw, as it stands outside this check; the error surfaces when the
        // next frame runs.
        var e = Assert.Throws<InvalidOperationException>(() => f.Frames(1));
        Assert.Contains("PlatformServices.Current", e.Message, StringComparison.Ordinal);
    }
}
