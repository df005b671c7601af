/*
 * Drives an ad service with scripted results and records the events it raises. Time passes only
 * through Tick, and calls such as Load, Show and CloseOverlay leave their events for a later Tick
 * to deliver. The constructor subscribes a recorder to the four fullscreen formats, and most tests
 * call Initialise, set an outcome if needed, then compare the events list in order. The log and
 * other data go to a temporary folder removed in Dispose.
 */
using System.Drawing;
using System.Text.Json;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Tests.Storage;

namespace RagdollArena.Tests.Services;

public sealed class AdMediationTests : IDisposable
{
    private const string Unit = "0123456789abcdef";
    private readonly TempDataFolder temp = new();
    private readonly List<string> events = new();
    /// <summary>
    /// Read through the delegate given to the service, so a test can go offline midway by changing
    /// this field.
    /// </summary>
    private bool reachable = true;
    private readonly AdMediation ads;

    public AdMediationTests()
    {
        ads = new AdMediation(temp.Folder, new ManualDateTimeSource(new DateTime(2025, 3, 1, 10, 0, 0)), () => reachable)
        {
            // Lets an exception from a handler come out of Tick, so that a mistake in a test's own
            // handler is not swallowed.
            CatchHandlerExceptions = false,
        };
        ads.SdkInitialized += c => events.Add($"SdkInitialized:{c.SdkKey}");
        Record(ads.Interstitial);
        Record(ads.Rewarded);
        Record(ads.RewardedInterstitial);
        Record(ads.AppOpen);
    }

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Subscribed in the constructor, ahead of handlers a test adds, so an event is recorded before
    /// a later handler can throw.
    /// </summary>
    private void Record(IFullscreenAdFormat format)
    {
        string f = format.Format.ToString();
        format.Loaded += (u, _) => events.Add($"{f}.Loaded");
        format.LoadFailed += (u, e) => events.Add($"{f}.LoadFailed:{e.CodeName}");
        format.Displayed += (u, _) => events.Add($"{f}.Displayed");
        format.DisplayFailed += (u, e, _) => events.Add($"{f}.DisplayFailed:{e.CodeName}");
        format.Clicked += (u, _) => events.Add($"{f}.Clicked");
        format.Hidden += (u, _) => events.Add($"{f}.Hidden");
        format.RevenuePaid += (u, i) => events.Add($"{f}.Revenue:{i.Revenue}");
        // Only the formats with a reward offer this event; a reward of 3 coins is recorded as
        // coinsx3.
        if (format is IRewardedAdFormat rewarded) rewarded.RewardReceived += (u, r, _) => events.Add($"{f}.Reward:{r.Label}x{r.Amount}");
    }

    private void Initialise()
    {
        ads.Initialise("sdk-key");
        // A tick of zero seconds delivers the initialisation event without moving time on;
        // clearing it lets tests start from an empty list.
        ads.Tick(0);
        events.Clear();
    }

    private void TickSeconds(float seconds, float step = 0.1f)
    {
        // Rounds because float division can land just under a whole number, and a plain cast would
        // then lose a tick.
        int ticks = (int)MathF.Round(seconds / step);
        for (int i = 0; i < ticks; i++) ads.Tick(step);
    }

    [Fact]
    public void Initialisation_is_reported_on_the_next_tick_not_inside_the_call()
    {
        ads.Initialise("sdk-key");
        Assert.Empty(events);
        Assert.False(ads.IsInitialised);
        ads.Tick(0);
        Assert.Equal(["SdkInitialized:sdk-key"], events);
        Assert.True(ads.IsInitialised);
        Assert.Equal("sdk-key", ads.Configuration!.SdkKey);
    }

    /// <summary>
    /// With ticks of 0.1 s, a latency of 0.5 is reached on the fifth tick and 0.25 on the third, as
    /// 0.2 is too early and 0.3 is past it. Zero latency still needs one tick.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4, 5)]
    [InlineData(0.25f, 2, 3)]
    [InlineData(0f, 0, 1)]
    public void A_load_ends_after_its_latency_in_ticked_time(float latency, int ticksNotReady, int ticksReady)
    {
        Initialise();
        ads.DefaultOutcome = new AdUnitOutcome { LoadLatencySeconds = latency };
        ads.Interstitial.Load(Unit);
        for (int i = 0; i < ticksNotReady; i++) ads.Tick(0.1f);
        Assert.False(ads.Interstitial.IsReady(Unit));
        Assert.Empty(events);
        for (int i = ticksNotReady; i < ticksReady; i++) ads.Tick(0.1f);
        Assert.True(ads.Interstitial.IsReady(Unit));
        Assert.Equal(["Interstitial.Loaded"], events);

        ads.Interstitial.Load(Unit); // already loaded: nothing more
        TickSeconds(1);
        Assert.Equal(["Interstitial.Loaded"], events);
    }

    [Fact]
    public void Loads_go_on_while_the_game_is_paused_because_the_host_ticks_unscaled_time()
    {
        var engine = new Engine();
        engine.Time.TimeScale = 0f;
        Initialise();
        ads.Rewarded.Load(Unit);
        // Forty frames of 1/60 s make about 0.67 s of unscaled time, enough for the load, while
        // scaled time stays at zero.
        for (int i = 0; i < 40; i++)
        {
            engine.Frame(1f / 60f);
            ads.Tick(engine.Time.UnscaledDeltaTime);
        }
        Assert.Equal(0.0, engine.Time.TimeAsDouble);
        Assert.True(ads.Rewarded.IsReady(Unit));
    }

    [Theory]
    [InlineData("no fill", "Interstitial.LoadFailed:NoFill")]
    [InlineData("offline", "Interstitial.LoadFailed:NoNetwork")]
    [InlineData("not initialised", "Interstitial.LoadFailed:SdkNotInitialized")]
    public void A_load_that_cannot_fill_fails_with_its_error_code(string situation, string expected)
    {
        // Without initialisation, Load must not throw; the failure arrives as an event, and
        // ticking works in that state too.
        if (situation != "not initialised") Initialise();
        if (situation == "no fill") ads.SetOutcome(Unit, new AdUnitOutcome { Fill = false });
        // Goes offline only after initialisation has finished, so it is the load that meets the
        // lost connection.
        if (situation == "offline") reachable = false;
        ads.Interstitial.Load(Unit);
        TickSeconds(1);
        Assert.Equal([expected], events);
        Assert.False(ads.Interstitial.IsReady(Unit));

        // Outcomes are per unit: another unit still fills when only this one was set to no fill.
        if (situation == "no fill")
        {
            events.Clear();
            ads.Interstitial.Load("fedcba9876543210");
            TickSeconds(1);
            Assert.Equal(["Interstitial.Loaded"], events);
        }
    }

    [Fact]
    public void Show_close_sequence_fires_displayed_revenue_and_hidden_in_order_with_the_overlay_between()
    {
        Initialise();
        ads.SetOutcome(Unit, new AdUnitOutcome { CountdownSeconds = 3f, Revenue = 0.25, NetworkName = "TestNet" });
        AdInfo? revenueInfo = null;
        ads.Interstitial.RevenuePaid += (_, info) => revenueInfo = info;
        ads.Interstitial.Load(Unit);
        TickSeconds(1);

        ads.Interstitial.Show(Unit, "level_end");
        // Show uses up the ad and opens the overlay at once; only the events wait for the tick.
        Assert.False(ads.Interstitial.IsReady(Unit));
        var overlay = ads.Overlay!;
        Assert.True(ads.OverlayVisible);
        Assert.Equal(("Advertisement", AdFormat.Interstitial, 3, false), (overlay.Title, overlay.Format, overlay.SecondsRemainingWhole, overlay.CloseEnabled));
        // This tick delivers the events and also takes the first 0.1 s off the countdown.
        ads.Tick(0.1f);
        Assert.Equal(["Interstitial.Loaded", "Interstitial.Displayed", "Interstitial.Revenue:0.25"], events);
        Assert.Equal(new AdInfo(Unit, AdFormat.Interstitial, "TestNet", "level_end", 0.25), revenueInfo);
        Assert.Equal("INTER", revenueInfo!.FormatLabel);

        // Brings the time watched to 2.9 s of 3. The 0.1 s left is shown rounded up as 1, and
        // closing stays disabled until the next tick ends the countdown.
        TickSeconds(2.8f);
        Assert.False(overlay.CloseEnabled);
        Assert.Equal(1, overlay.SecondsRemainingWhole);
        ads.Tick(0.1f);
        Assert.True(overlay.CloseEnabled);
        Assert.Equal(0, overlay.SecondsRemainingWhole);

        Assert.True(ads.ClickOverlay());
        Assert.True(ads.CloseOverlay());
        Assert.False(ads.OverlayVisible);
        // The overlay is already gone, but Hidden waits for the next tick.
        Assert.DoesNotContain("Interstitial.Hidden", events);
        ads.Tick(0.1f);
        Assert.Equal(["Interstitial.Loaded", "Interstitial.Displayed", "Interstitial.Revenue:0.25", "Interstitial.Clicked", "Interstitial.Hidden"], events);
        // A second close finds no overlay and reports false.
        Assert.False(ads.CloseOverlay());
    }

    /// <summary>
    /// The countdown is 5 s: 4.9 s watched earns nothing, while exactly 5 s does. Rewarded ads can
    /// be closed early, at the price of the reward.
    /// </summary>
    [Theory]
    [InlineData("Rewarded", 2f, false)]
    [InlineData("Rewarded", 4.9f, false)]
    [InlineData("Rewarded", 5f, true)]
    [InlineData("Rewarded", 8f, true)]
    [InlineData("RewardedInterstitial", 2f, false)]
    [InlineData("RewardedInterstitial", 5f, true)]
    public void A_reward_comes_only_when_the_ad_was_watched_to_the_end(string formatName, float watchedSeconds, bool rewarded)
    {
        Initialise();
        var format = formatName == "Rewarded" ? ads.Rewarded : ads.RewardedInterstitial;
        ads.DefaultOutcome = new AdUnitOutcome { CountdownSeconds = 5f, Reward = new AdReward("coins", 3) };
        format.Load(Unit);
        TickSeconds(1);
        format.Show(Unit);
        TickSeconds(watchedSeconds);
        // Drops the load and display events, so only what closing causes is compared.
        events.Clear();

        ads.CloseOverlay();
        ads.Tick(0f);

        // The reward must come before Hidden, so a handler of Hidden already knows whether it was
        // earned.
        Assert.Equal(rewarded ? [$"{formatName}.Reward:coinsx3", $"{formatName}.Hidden"] : [$"{formatName}.Hidden"], events);
    }

    [Fact]
    public void A_display_failure_uses_the_ad_and_shows_nothing()
    {
        Initialise();
        ads.Rewarded.Load(Unit);
        TickSeconds(1);
        // Set after the load has succeeded, so the display failure is decided when the ad is
        // shown.
        ads.SetOutcome(Unit, new AdUnitOutcome { FailDisplay = true });
        events.Clear();

        ads.Rewarded.Show(Unit);
        ads.Tick(0);

        Assert.False(ads.OverlayVisible);
        // A failed display still spends the ad, so another load is needed before the next show.
        Assert.False(ads.Rewarded.IsReady(Unit));
        Assert.Equal(["Rewarded.DisplayFailed:AdDisplayFailed"], events);
    }

    [Fact]
    public void Showing_without_an_ad_or_over_another_ad_fails_to_display_and_keeps_the_loaded_one()
    {
        Initialise();
        // Nothing is loaded yet, so this fails; the failure is delivered by the first tick below,
        // ahead of the load events.
        ads.Interstitial.Show(Unit);
        ads.Interstitial.Load(Unit);
        ads.AppOpen.Load(Unit);
        TickSeconds(1);
        ads.Interstitial.Show(Unit);
        // Comes while the interstitial is open. This refusal leaves the app-open ad loaded, unlike
        // a display that fails by its outcome.
        ads.AppOpen.Show(Unit);
        ads.Tick(0);

        Assert.Equal(["Interstitial.DisplayFailed:FullscreenAdNotReady", "Interstitial.Loaded", "AppOpen.Loaded",
            "Interstitial.Displayed", "Interstitial.Revenue:0.0015", "AppOpen.DisplayFailed:FullscreenAdAlreadyShowing"], events);
        Assert.Equal(AdFormat.Interstitial, ads.Overlay!.Format);
        Assert.True(ads.AppOpen.IsReady(Unit));
    }

    [Fact]
    public void An_event_caused_by_a_handler_waits_for_the_next_tick()
    {
        Initialise();
        // Runs inside Tick, so Show queues its events while others are being delivered.
        ads.Interstitial.Loaded += (u, _) => ads.Interstitial.Show(u);
        ads.Interstitial.Load(Unit);
        // The load ends on the fifth and last of these ticks; one tick more would already have
        // delivered Displayed.
        TickSeconds(0.5f);
        Assert.Equal(["Interstitial.Loaded"], events);
        Assert.True(ads.OverlayVisible);
        ads.Tick(0);
        Assert.Equal(["Interstitial.Loaded", "Interstitial.Displayed", "Interstitial.Revenue:0.0015"], events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_events_still_arrive_when_caught()
    {
        ads.CatchHandlerExceptions = true;
        Initialise();
        // Runs after the recorder, so the event is still noted. The rewarded ad's event must then
        // arrive despite the exception.
        ads.Interstitial.Loaded += (_, _) => throw new InvalidOperationException("handler bug");
        ads.Interstitial.Load(Unit);
        ads.Rewarded.Load(Unit);
        // The log is static and may hold older lines, so it is emptied before the error is looked
        // for.
        Log.ClearRecent();
        TickSeconds(1);
        Assert.Equal(["Interstitial.Loaded", "Rewarded.Loaded"], events);
        Assert.Contains(Log.Recent(), l => l.StartsWith("[Error]") && l.Contains("handler bug"));

        ads.CatchHandlerExceptions = false;
        ads.Interstitial.Show(Unit);
        // Closed with no tick since Show, so the display and close events are all waiting for the
        // one tick below.
        ads.CloseOverlay();
        ads.Interstitial.Hidden += (_, _) => throw new InvalidOperationException("second bug");
        // The exception comes out of Tick, which runs the handlers, and not out of CloseOverlay.
        Assert.Throws<InvalidOperationException>(() => ads.Tick(0));
    }

    [Fact]
    public void The_banner_is_created_hidden_and_only_a_show_makes_it_visible_with_an_impression()
    {
        Initialise();
        var banners = new List<string>();
        ads.Banner.Loaded += (_, _) => banners.Add("Loaded");
        ads.Banner.RevenuePaid += (_, i) => banners.Add($"Revenue:{i.FormatLabel}");
        // Create also starts the load; no separate call is made before Loaded arrives.
        ads.Banner.Create(Unit, BannerPosition.BottomCenter);
        ads.Banner.SetBackgroundColour(Unit, Color.Black);
        TickSeconds(1);
        var view = ads.Banner.Find(Unit)!;
        // Colours are compared as ARGB numbers because Color equality also looks at the name, and
        // Color.Black differs from an unnamed black.
        Assert.Equal((BannerPosition.BottomCenter, Color.Black.ToArgb(), true, false),
            (view.Position, view.BackgroundColour.ToArgb(), view.Loaded, view.Visible));

        ads.Banner.Show(Unit);
        ads.Tick(0);
        Assert.True(view.Visible);
        ads.Banner.Hide(Unit);
        // Hiding a banner that was not created must do nothing and not throw.
        ads.Banner.Hide("never-created");
        Assert.False(view.Visible);
        // Revenue is reported after the show, not when the banner loaded.
        Assert.Equal(["Loaded", "Revenue:BANNER"], banners);
    }

    [Fact]
    public void Every_call_and_event_is_a_json_line_in_the_ads_log()
    {
        Initialise();
        ads.Rewarded.Load(Unit);
        TickSeconds(1);
        ads.Rewarded.Show(Unit, "reward_popup");
        // Six seconds outlast the default countdown, so closing also brings a RewardReceived line.
        TickSeconds(6);
        ads.CloseOverlay();
        ads.Tick(0);

        // Read while the service is still in use, so the lines must have reached the file without
        // waiting for a shutdown.
        var lines = File.ReadAllLines(Path.Combine(temp.Path, AdMediation.LogFileName));
        var docs = lines.Select(l => JsonDocument.Parse(l)).ToList();
        // A line with an event property is an event; the others must hold a call property and get
        // the prefix "call " to tell them apart.
        var names = docs.Select(d => d.RootElement.TryGetProperty("event", out var e) ? e.GetString() : "call " + d.RootElement.GetProperty("call").GetString()).ToList();
        Assert.Equal(["call Initialise", "SdkInitialized", "call Load", "Loaded", "call Show", "Displayed", "RevenuePaid", "call Close", "RewardReceived", "Hidden"], names);
        // Counted from zero, index 6 is the RevenuePaid line in the list above.
        var revenue = docs[6].RootElement;
        Assert.Equal((Unit, "reward_popup", 0.0015), (revenue.GetProperty("adUnitId").GetString(), revenue.GetProperty("placement").GetString(), revenue.GetProperty("revenue").GetDouble()));
        foreach (var d in docs) d.Dispose();
    }

    [Fact]
    public void Ticking_in_steady_state_allocates_nothing()
    {
        Initialise();
        ads.Banner.Create(Unit, BannerPosition.BottomCenter);
        ads.Interstitial.Load(Unit);
        ads.Rewarded.Load(Unit);
        ads.AppOpen.Load("fedcba9876543210");
        TickSeconds(1);
        ads.Rewarded.Show(Unit);
        // Delivers the waiting display events before measuring, so their handlers and log lines
        // are not counted.
        ads.Tick(0.01f);

        // Counts this thread only, so tests running on other threads do not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // A thousand ticks of 0.001 s add up to one second, during which the countdown runs.
        for (int i = 0; i < 1000; i++) ads.Tick(0.001f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The overlay must still be open, or the measurement would have covered an idle service.
        Assert.True(ads.OverlayVisible);
        Assert.Equal(0, allocated);
    }
}
