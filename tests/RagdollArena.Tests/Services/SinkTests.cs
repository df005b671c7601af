using System.Text.Json;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Tests.Storage;

namespace RagdollArena.Tests.Services;

public sealed class SinkTests : IDisposable
{
    private readonly TempDataFolder temp = new();
    private readonly ManualDateTimeSource clock = new(new DateTime(2025, 3, 1, 10, 0, 0));

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Parses each line on its own, so a record broken over two lines by a raw line break would
    /// fail here. Clone detaches the element from its JsonDocument, so it stays valid after the
    /// document is gone.
    /// </summary>
    private JsonElement[] Lines(string fileName) =>
        File.ReadAllLines(temp.File(fileName)).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();

    [Fact]
    public void Analytics_events_are_kept_and_written_as_one_valid_json_line_each_with_ordered_typed_parameters()
    {
        var analytics = new AnalyticsSink(temp.Folder, clock);
        analytics.LogEvent("ads_inter_show");
        // The quotes and line break make this name invalid, so the event is dropped; six names are
        // logged in this test and five come back.
        analytics.LogEvent("weird \"quoted\"\nname");
        // The quotes and line break in ad_source are allowed, since it is a value and not a name.
        // They must be escaped in the file and read back unchanged.
        analytics.LogEvent("ad_view", [
            new("ad_platform", "LocalMediation"), new("ad_source", "Net \"A\"\n"), new("ad_unit_name", "0123456789abcdef"),
            new("ad_format", "INTER"), new("value", 0.0015), new("currency", "USD"),
        ]);
        analytics.LogEvent("score", "points", 2.5f);
        analytics.LevelStart(3);
        analytics.LevelUp(4);

        var lines = Lines(AnalyticsSink.LogFileName);
        Assert.Equal(["ads_inter_show", "ad_view", "score", "level_start", "level_up"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal(lines.Select(l => l.GetProperty("event").GetString()), analytics.Events.Select(e => e.Name));
        var view = lines[1].GetProperty("parameters");
        // EnumerateObject follows the order in the file, so this checks that parameters are
        // written in the order they were passed.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], view.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Net \"A\"\n", view.GetProperty("ad_source").GetString());
        Assert.Equal(JsonValueKind.Number, view.GetProperty("value").ValueKind);
        Assert.Equal(0.0015, view.GetProperty("value").GetDouble());
        Assert.Equal(3, lines[3].GetProperty("parameters").GetProperty(AnalyticsSink.LevelParameter).GetInt32());
        // Index 4 is the LevelUp event, because the dropped name took up no place in the list.
        Assert.Equal(4.0, analytics.Events[4].Parameter("level"));
        Assert.Equal(clock.Now, analytics.Events[0].Time);
    }

    [Fact]
    public void Collection_off_drops_events_and_bad_names_are_dropped_with_a_warning()
    {
        var analytics = new AnalyticsSink(temp.Folder, clock);
        // The recent log is shared, so warnings from earlier code would otherwise be counted
        // below.
        Log.ClearRecent();
        analytics.LogEvent("9starts_with_digit");
        analytics.LogEvent("has space");
        Assert.Equal(2, Log.Recent().Count(l => l.StartsWith("[Warning]") && l.Contains("dropped")));

        analytics.CollectionEnabled = false;
        analytics.LogEvent("while_off");
        analytics.CollectionEnabled = true;
        analytics.LogEvent("while_on");
        analytics.SetUserProperty(AnalyticsSink.SignUpMethodProperty, "desktop");

        Assert.Equal(["while_on"], analytics.Events.Select(e => e.Name));
        // Counts while_off alone: the two bad names were refused while collection was on.
        Assert.Equal(1, analytics.DroppedWhileDisabled);
        Assert.Equal("desktop", analytics.UserProperty(AnalyticsSink.SignUpMethodProperty));
        var lines = Lines(AnalyticsSink.LogFileName);
        // Switching collection writes a line each way, while while_off writes none. The user
        // property therefore lands at index 3, and it does not appear among the events.
        Assert.Equal(4, lines.Length); // collection off, collection on, the event, the user property
        Assert.Equal("desktop", lines[3].GetProperty("value").GetString());
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public async Task The_dependency_check_completes_at_once_with_the_set_status(DependencyStatus status)
    {
        var analytics = new AnalyticsSink(temp.Folder, clock) { DependencyCheckResult = status };
        var task = analytics.CheckDependenciesAsync();
        // Checked before the await, which would also succeed for a task that finished later.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(status, await task);
    }

    [Fact]
    public void Attribution_reports_are_kept_and_written_as_json_lines()
    {
        var attribution = new AttributionSink(temp.Folder, clock);
        // Placement is left null on purpose: the log must still hold the key with a JSON null,
        // since GetProperty throws when a key is absent.
        var record = new AdRevenueRecord { Source = "local_mediation", Revenue = 0.25, Currency = "USD", Network = "TestNet", AdUnit = "0123456789abcdef", Placement = null };
        attribution.TrackAdRevenue(record);

        Assert.Equal([record], attribution.Records);
        var line = Lines(AttributionSink.LogFileName).Single();
        Assert.Equal(("local_mediation", 0.25, "USD", "TestNet", JsonValueKind.Null),
            (line.GetProperty("source").GetString(), line.GetProperty("revenue").GetDouble(), line.GetProperty("currency").GetString(),
             line.GetProperty("network").GetString(), line.GetProperty("placement").ValueKind));
    }

    [Fact]
    public void Notifications_schedule_replace_cancel_and_cancel_all_are_kept_and_written()
    {
        var notifications = new LocalNotifications(temp.Folder, clock);
        notifications.Schedule(201, TimeSpan.FromHours(23), "Day 1", "Come back", "ticker", true, true, true,
            NotificationIcon.Bell, "icon_large", System.Drawing.Color.White);
        notifications.Schedule(new LocalNotification { Id = 100, Delay = TimeSpan.FromHours(2), Title = "Soon", Message = "m" });
        // A negative delay is accepted, and the notification sorts ahead of those still to come.
        notifications.Schedule(new LocalNotification { Id = 300, Delay = TimeSpan.FromSeconds(-5), Title = "Past", Message = "m" });
        // Reusing id 100 replaces the 2-hour entry instead of adding a second one, so three
        // notifications remain from four calls.
        notifications.Schedule(new LocalNotification { Id = 100, Delay = TimeSpan.FromHours(3), Title = "Replaced", Message = "m" });

        // Ordered by firing time, not by id or by call: 300 is already due, 100 fires at 13:00 and
        // 201 at 09:00 the next day.
        Assert.Equal([300, 100, 201], notifications.Scheduled.Select(s => s.Notification.Id));
        Assert.Equal("Replaced", notifications.Find(100)!.Notification.Title);
        Assert.Equal(clock.Now.AddHours(3), notifications.Find(100)!.FiresAt);
        Assert.Equal(NotificationIcon.Bell, notifications.Find(201)!.Notification.SmallIcon);

        notifications.Cancel(100);
        // No such id exists; the call must not throw, and it is still logged, with found set to
        // false.
        notifications.Cancel(999);
        Assert.Equal([300, 201], notifications.Scheduled.Select(s => s.Notification.Id));
        notifications.CancelAll();
        Assert.Empty(notifications.Scheduled);

        var lines = Lines(LocalNotifications.LogFileName);
        Assert.Equal(["schedule", "schedule", "schedule", "schedule", "cancel", "cancel", "cancelAll"], lines.Select(l => l.GetProperty("op").GetString()));
        // The delay is written in seconds, so 23 hours become 82800, and the icon is written by
        // its enum name.
        Assert.Equal((201, 23 * 3600.0, "Day 1", "Come back", "ticker", "Bell", "icon_large", "#FFFFFFFF"),
            (lines[0].GetProperty("id").GetInt32(), lines[0].GetProperty("delaySeconds").GetDouble(), lines[0].GetProperty("title").GetString(),
             lines[0].GetProperty("message").GetString(), lines[0].GetProperty("ticker").GetString(), lines[0].GetProperty("smallIcon").GetString(),
             lines[0].GetProperty("largeIcon").GetString(), lines[0].GetProperty("iconColour").GetString()));
        // The fourth line is the second call for id 100, so it is marked as a replacement.
        Assert.True(lines[3].GetProperty("replaced").GetBoolean());
        Assert.Equal((true, false), (lines[4].GetProperty("found").GetBoolean(), lines[5].GetProperty("found").GetBoolean()));
        // Ids 300 and 201 were left after the cancel of 100, hence two.
        Assert.Equal(2, lines[6].GetProperty("cancelled").GetInt32());
    }

    [Fact]
    public void The_vibrator_logs_and_counts_each_call()
    {
        var vibrator = new Vibrator();
        Log.ClearRecent();
        vibrator.Vibrate(6);
        vibrator.Vibrate(40);
        vibrator.Cancel();
        // Cancelling has its own counter and leaves the last duration at 40.
        Assert.Equal((2, 1, 40L), (vibrator.VibrateCalls, vibrator.CancelCalls, vibrator.LastMilliseconds));
        // The whole recent log is compared, so any extra line would fail; this is why it is
        // cleared after the vibrator is created.
        Assert.Equal(["[Info] Vibrate 6 ms", "[Info] Vibrate 40 ms", "[Info] Vibration cancelled"], Log.Recent());
        Assert.Throws<ArgumentOutOfRangeException>(() => vibrator.Vibrate(-1));
    }

    [Fact]
    public void Platform_services_are_reached_through_current_once_the_host_sets_them()
    {
        // Current is static and may still be set by earlier code, so it is cleared before the
        // error is provoked.
        PlatformServices.ClearCurrent();
        var error = Assert.Throws<InvalidOperationException>(() => PlatformServices.Current);
        Assert.Contains("PlatformServices.Current =", error.Message);

        var services = PlatformServices.CreateHeadless(temp.Path, clock, "com.test.app");
        PlatformServices.Current = services;
        try
        {
            Assert.Same(services, PlatformServices.Current);
            Assert.Equal("com.test.app", services.PlainPrefs.AppIdentifier);
            Assert.Equal("com.test.app", services.SecurePrefs.AppIdentifier);
            Assert.True(services.AppInfo.IsInternetReachable);
            services.Ads.Initialise("key");
            // Steps the services once without advancing time after Initialise and before the first
            // load; the 1-s tick below then lets that load finish.
            services.Tick(0);
            services.Ads.AppOpen.Load("0123456789abcdef");
            services.Tick(1f);
            Assert.True(services.Ads.AppOpen.IsReady("0123456789abcdef"));

            // The ads follow the app's reachability.
            services.AppInfo.ReachabilityOverride = NetworkReachability.NotReachable;
            // Filled in by the LoadFailed handler, which has to be attached before the load. If no
            // failure arrives it stays null, and the check on the code fails.
            AdError? failure = null;
            services.Ads.Interstitial.LoadFailed += (_, e) => failure = e;
            services.Ads.Interstitial.Load("0123456789abcdef");
            services.Tick(1f);
            Assert.Equal(AdErrorCode.NoNetwork, failure?.Code);
        }
        finally
        {
            // Runs even when a check fails, so these services do not stay current for whatever
            // runs next.
            PlatformServices.ClearCurrent();
        }
    }
}
