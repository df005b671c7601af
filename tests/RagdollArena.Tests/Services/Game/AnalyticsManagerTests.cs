/*
 * Checks how the analytics manager starts up, fetches remote configuration and forwards events,
 * using the services held by ServicesFixture. A test first puts those services into the state it
 * needs, then StartAnalytics creates the manager and runs one frame, and WaitFor blocks until the
 * fetch has ended before values are read back. The order matters, because start-up acts on the
 * dependency result, throttle time and source file that it finds at that moment.
 */
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Services;

namespace RagdollArena.Tests.Services.Game;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The single frame runs the manager's start-up. On return dependencyStatus is set, and
    /// LastFetch holds a task unless the dependencies were unavailable.
    /// </summary>
    private AnalyticsManager StartAnalytics()
    {
        var m = ServiceObjects.CreateAnalyticsManager(f.Engine);
        f.Frames(1);
        return m;
    }

    /// <summary>
    /// Call this only after a start with available dependencies, since LastFetch is null otherwise.
    /// It blocks the test thread, so the fetch and its continuation have to finish without another
    /// frame.
    /// </summary>
    private static void WaitFor(AnalyticsManager m) => Assert.True(m.LastFetch!.Wait(TimeSpan.FromSeconds(10)), "The fetch did not complete.");

    private string Value(string key) => f.Services.RemoteConfig.GetValue(key).StringValue;

    [Fact]
    public void Start_sets_the_four_defaults_switches_collection_on_and_sets_the_user_property()
    {
        // Switched off first, so finding it on afterwards proves that the manager did it.
        f.Services.Analytics.CollectionEnabled = false;
        var m = StartAnalytics();
        WaitFor(m);
        Assert.Equal(DependencyStatus.Available, m.dependencyStatus);
        Assert.True(f.Services.Analytics.CollectionEnabled);
        Assert.Equal(AnalyticsSettings.SignUpMethod, f.Services.Analytics.UserProperty(AnalyticsSink.SignUpMethodProperty));
        Assert.Equal(RemoteConfigDefaults.TextValue, Value(RemoteConfigDefaults.TextKey));
        Assert.Equal("1", Value(RemoteConfigDefaults.IntegerKey));
        Assert.Equal(1.0, f.Services.RemoteConfig.GetValue(RemoteConfigDefaults.RealKey).DoubleValue);
        Assert.Equal("false", Value(RemoteConfigDefaults.FlagKey));
    }

    [Fact]
    public void A_successful_fetch_is_activated_in_a_continuation_off_the_main_thread()
    {
        File.WriteAllText(f.Temp.File(RemoteConfig.SourceFileName), """{ "config_version": 7 }""");
        var m = StartAnalytics();
        WaitFor(m);
        Assert.Equal("7", Value(RemoteConfigDefaults.IntegerKey));
        Assert.Equal(ConfigValueSource.Remote, f.Services.RemoteConfig.GetValue(RemoteConfigDefaults.IntegerKey).Source);
        // A non-zero id shows that the continuation ran, and the next check that it ran on another
        // thread than this one. Code added to that continuation can't assume the main thread.
        Assert.NotEqual(0, m.FetchContinuationThreadId);
        Assert.NotEqual(Environment.CurrentManagedThreadId, m.FetchContinuationThreadId);
    }

    [Fact]
    public void A_throttled_fetch_logs_the_time_and_activates_nothing()
    {
        File.WriteAllText(f.Temp.File(RemoteConfig.SourceFileName), """{ "config_version": 7 }""");
        // The limit lies an hour ahead on the test clock, so the single frame can't pass it. The
        // file offers 7, yet the value stays at the default 1.
        f.Services.RemoteConfig.ThrottleFetchesUntil = f.Clock.Now.AddHours(1);
        Log.ClearRecent();
        var m = StartAnalytics();
        WaitFor(m);
        Assert.Equal("1", Value(RemoteConfigDefaults.IntegerKey));
        Assert.Contains(Log.Recent(), l => l.Contains("throttled until", StringComparison.Ordinal));
    }

    [Fact]
    public void Unavailable_dependencies_start_nothing()
    {
        f.Services.Analytics.DependencyCheckResult = DependencyStatus.UnavailableMissing;
        Log.ClearRecent();
        var m = StartAnalytics();
        Assert.Equal(DependencyStatus.UnavailableMissing, m.dependencyStatus);
        Assert.Null(m.LastFetch);
        // A Static source means that not even the defaults were set, so start-up stopped before
        // touching remote configuration.
        Assert.Equal(ConfigValueSource.Static, f.Services.RemoteConfig.GetValue(RemoteConfigDefaults.TextKey).Source);
        Assert.Contains(Log.Recent(), l => l.StartsWith("[Error]", StringComparison.Ordinal) && l.Contains("UnavailableMissing", StringComparison.Ordinal));
    }

    [Fact]
    public void Event_operations_log_what_they_name_and_the_two_empty_ones_log_nothing()
    {
        var m = StartAnalytics();
        m.LogEventWithString(AnalyticsManager.SELECT_ITEM_STABB);
        m.LogEventWithFloat("score", "points", 2.5f);
        m.LogLevelStart(3);
        m.LogLevelEnd(4);
        m.LogEventParameter("ignored", new KeyValuePair<string, object>("p", 1));
        m.LogCurrentScreen("Home", "PanelHome");

        var events = f.Services.Analytics.Events;
        // Comparing the complete list in order also proves that LogEventParameter and
        // LogCurrentScreen added nothing. Six calls give four events, and LogLevelEnd comes out as
        // LevelUpEvent.
        Assert.Equal(["select_item_stabbing", "score", AnalyticsSink.LevelStartEvent, AnalyticsSink.LevelUpEvent], events.Select(e => e.Name));
        Assert.Equal(2.5, events[1].Parameter("points"));
        Assert.Equal(3.0, Convert.ToDouble(events[2].Parameter(AnalyticsSink.LevelParameter)));
        Assert.True(File.ReadAllLines(f.Services.Analytics.LogFilePath).Length >= 4);
    }

    [Fact]
    public void A_later_copy_removes_itself_and_the_first_survives_a_scene_load()
    {
        // The scene builds a new manager on each load, so the second load creates the rival copy.
        f.Engine.Scenes.Register("s", e => ServiceObjects.CreateAnalyticsManager(e));
        f.Engine.Scenes.Load("s");
        f.Frames(1);
        var first = AnalyticsManager.Instance;
        f.Engine.Scenes.Load("s");
        // The frame gives the copy time to remove itself before the managers are counted.
        f.Frames(1);
        Assert.Same(first, AnalyticsManager.Instance);
        Assert.Single(f.Engine.Objects.FindAll<AnalyticsManager>());
    }
}
