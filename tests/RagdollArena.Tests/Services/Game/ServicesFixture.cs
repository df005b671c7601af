using System.Text.Json;
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Services;
using RagdollArena.Tests.Storage;

namespace RagdollArena.Tests.Services.Game;

/// <summary>
/// A headless run with platform services over a temporary data folder and a manual clock, the
/// ad simulator ticked by the engine, and helpers to build the managers and step frames.
/// </summary>
internal sealed class ServicesFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly TempDataFolder Temp;
    public readonly ManualDateTimeSource Clock;
    public PlatformServices Services { get; private set; }
    public Engine Engine { get; private set; }

    public ServicesFixture(DateTime? now = null, float fixedDeltaTime = 0.02f, int seed = 1, TempDataFolder? temp = null)
    {
        Temp = temp ?? new TempDataFolder();
        Clock = new ManualDateTimeSource(now ?? new DateTime(2025, 3, 1, 10, 15, 0));
        Services = null!;
        Engine = null!;
        Restart(fixedDeltaTime, seed);
    }

    /// <summary>A new run over the same data folder and clock: new services (stores read back from disk) and a new engine.</summary>
    public void Restart(float fixedDeltaTime = 0.02f, int seed = 1)
    {
        Services = PlatformServices.CreateHeadless(Temp.Path, Clock);
        Services.Ads.CatchHandlerExceptions = false;
        PlatformServices.Current = Services;
        Engine = new Engine(new EngineOptions { FixedDeltaTime = fixedDeltaTime, Seed = seed });
        Engine.AddServiceTick(Services.Tick);
    }

    public AdMediation Ads => Services.Ads;

    public RootManager Root => RootManager.Instance!;

    public AdsManager AdsManager => RagdollArena.Services.AdsManager.Instance!;

    /// <summary>The persistent managers, started and with the SDK initialised (two frames).</summary>
    public void StartManagers()
    {
        ServiceObjects.CreatePersistentManagers(Engine);
        Frames(2);
        Assert.True(Ads.IsInitialised);
    }

    public void Frames(int count, float dt = Dt) => Engine.RunFrames(count, dt);

    public void Seconds(float seconds, float dt = Dt) => Engine.RunSeconds(seconds, dt);

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 10f)
    {
        int frames = (int)(maxSeconds / Dt);
        for (int i = 0; i < frames && !condition(); i++) Engine.Frame(Dt);
        Assert.True(condition(), "The awaited state was not reached in time.");
    }

    /// <summary>The calls of the ad simulator's log with a format, e.g. ("Load", "Interstitial").</summary>
    public int AdCalls(string call, AdFormat format)
    {
        if (!File.Exists(Ads.LogFilePath)) return 0;
        int n = 0;
        foreach (var line in File.ReadLines(Ads.LogFilePath))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.TryGetProperty("call", out var c) && c.GetString() == call
                && root.TryGetProperty("format", out var f) && f.GetString() == format.ToString()) n++;
        }
        return n;
    }

    public string[] EventNames() => Services.Analytics.Events.Select(e => e.Name).ToArray();

    public void Dispose()
    {
        RagdollArena.Services.Vibration.vibrator = null;
        PlatformServices.ClearCurrent();
        Temp.Dispose();
    }
}
