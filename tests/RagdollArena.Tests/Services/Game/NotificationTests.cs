/*
 * Checks which reminders the notification controller schedules on successive runs, with which ids
 * and at what times. Run sets the clock, restarts the services with a seed that fixes the random
 * day shift, and creates the controller, which schedules at once. The counter and start date in
 * PlainPrefs survive the restart and link one run to the next, so the calls to Run within a test
 * must follow calendar order. A run on a later day raises the counter, while a run on the same day
 * changes nothing.
 */
using System.Globalization;
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Platform.Services;
using RagdollArena.Platform.Timing;
using RagdollArena.Services;

namespace RagdollArena.Tests.Services.Game;

public sealed class NotificationTests : IDisposable
{
    /// <summary>
    /// The hour lies within the 4 to 20 window, so day 0 is scheduled on this run.
    /// </summary>
    private static readonly DateTime FirstRun = new(2025, 3, 1, 10, 15, 0);
    private readonly ServicesFixture f = new(FirstRun);

    public void Dispose() => f.Dispose();

    /// <summary>The days of the worked example: day 0 (id 100, 2 h after now), day 1 (id 200, 9 and 19 h), day 2 (id 300, 20 h).</summary>
    private static NotificationData Example() => new()
    {
        list_NotificationDays =
        [
            Day(100, 2),
            Day(200, 9, 19),
            Day(300, 20),
        ],
    };

    /// <summary>
    /// The texts carry the day id and hour, for example "title 200/9", so a test can tell which
    /// entry a notification came from.
    /// </summary>
    private static NotificationDay Day(int id, params int[] hours) => new()
    {
        id = id,
        list_Times = [.. hours.Select(h => new NotificationTime { timePush = h, list_Title = [$"title {id}/{h}"], list_StrInfor = [$"message {id}/{h}"] })],
    };

    /// <summary>A seed whose first draw of the engine's random source gives <paramref name="n"/> (the run's day shift, 1 or 2).</summary>
    private static int SeedGivingShift(int n)
    {
        // The upper bound 3 is exclusive, so n must be 1 or 2; another value would never be found.
        // It works only while the shift is the controller's first draw after a restart.
        for (int seed = 1; ; seed++)
            if (new GameRandom(seed).Range(1, 3) == n) return seed;
    }

    private void Run(DateTime now, int shift, NotificationData? data = null)
    {
        // The clock is set before the restart so that the new run begins at the intended time. No
        // frame is run afterwards: the schedule is ready once the controller has been created.
        f.Clock.Set(now);
        f.Restart(seed: SeedGivingShift(shift));
        ServiceObjects.CreateNotificationController(f.Engine, data ?? Example());
    }

    private IReadOnlyList<ScheduledNotification> Scheduled => f.Services.Notifications.Scheduled;

    private ScheduledNotification Get(int id) => Assert.Single(Scheduled, s => s.Notification.Id == id);

    /// <summary>The notification fires on <paramref name="day"/> at <paramref name="hour"/>:00 or :30, with the delay in single precision from now.</summary>
    private void AssertAt(int id, DateTime now, DateTime day, int hour)
    {
        // The minute may be either of two values, so both are accepted. For id 201 on the first
        // run, 1 March 10:15 to 2 March 9:00 or 9:30 is 81900 or 83700 seconds. Both sides are
        // cast to float, because the delay carries only that precision.
        var n = Get(id);
        var options = new[] { day.Date.AddHours(hour), day.Date.AddHours(hour).AddMinutes(30) };
        Assert.Contains(options, fire => (float)(fire - now).TotalSeconds == (float)n.Notification.Delay.TotalSeconds);
    }

    /// <summary>
    /// The fallback of -1 keeps a missing key apart from a stored 0.
    /// </summary>
    private int Counter => f.Services.PlainPrefs.GetInt(NotificationController.CounterKey, -1);

    private string StoredStart => f.Services.PlainPrefs.GetString(NotificationController.StartDateKey, "");

    [Fact]
    public void The_first_run_schedules_the_worked_example()
    {
        Run(FirstRun, shift: 1);

        // The last day repeats for 15 days after the normal plan. Its ids start at 300 + 7 + 1 =
        // 308, where 7 is the 3 days plus their 4 entries.
        int[] tail = Enumerable.Range(308, 15).ToArray();
        // Ids are sorted first, so the order of scheduling doesn't matter. Those before the tail
        // are day id + day index + entry index: 202 is 200 + 1 + 1, and 302 is 300 + 2 + 0.
        Assert.Equal([100, 201, 202, 302, .. tail], Scheduled.Select(s => s.Notification.Id).Order());
        // On day 0 the number 2 means hours from now, giving 7200 seconds; on later days it is an
        // hour of the day.
        Assert.Equal(TimeSpan.FromSeconds(7200), Get(100).Notification.Delay);
        AssertAt(201, FirstRun, new DateTime(2025, 3, 2), 9);
        AssertAt(202, FirstRun, new DateTime(2025, 3, 2), 19);
        AssertAt(302, FirstRun, new DateTime(2025, 3, 3), 20);
        // The tail begins shift - counter + 8 = 1 - 0 + 8 = 9 days after 1 March, which is 10
        // March.
        for (int c = 0; c < 15; c++) AssertAt(308 + c, FirstRun, new DateTime(2025, 3, 10 + c), 20);

        Assert.Equal(1, Counter);
        Assert.Equal("2025-03-01T10:15:00", StoredStart); // culture-invariant
        var sample = Get(201).Notification;
        Assert.Equal(("title 200/9", "message 200/9"), (sample.Title, sample.Message));
        Assert.Equal(NotificationSchedule.Ticker, sample.Ticker);
        Assert.True(sample.Sound && sample.Vibrate && sample.Light);
        Assert.Equal(NotificationIcon.Bell, sample.SmallIcon);
    }

    [Fact]
    public void The_next_day_reschedules_the_shifted_plan_and_raises_the_counter()
    {
        Run(FirstRun, shift: 1);
        var next = new DateTime(2025, 3, 2, 8, 40, 0);
        Run(next, shift: 2);

        // With the counter at 1 only day 2 is left of the plan. The tail ids now start at 300 + (3
        // days + 1 entry) + 1 = 305.
        Assert.Equal([302, .. Enumerable.Range(305, 15)], Scheduled.Select(s => s.Notification.Id).Order());
        AssertAt(302, next, new DateTime(2025, 3, 3), 20);
        // The start is 2 - 1 + 8 = 9 days after 2 March, so 11 March.
        for (int c = 0; c < 15; c++) AssertAt(305 + c, next, new DateTime(2025, 3, 11 + c), 20);
        Assert.Equal(2, Counter);
        Assert.Equal("2025-03-01T10:15:00", StoredStart); // never rewritten
    }

    [Fact]
    public void A_rerun_on_the_same_day_does_nothing()
    {
        Run(FirstRun, shift: 1);
        Run(FirstRun.AddHours(8), shift: 2);
        Assert.Empty(Scheduled);                  // a new run's service holds only what this run scheduled
        Assert.Equal(1, Counter);
        // Only the first run cancelled and scheduled: the rerun left the service alone.
        Assert.Single(File.ReadLines(f.Services.Notifications.LogFilePath), l => l.Contains("\"cancelAll\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases sit on both edges of the window: 3:59 and 21:00 are outside, 4:00 and 20:59
    /// inside, so the hour alone decides.
    /// </summary>
    [Theory]
    [InlineData(3, 59, false)]
    [InlineData(4, 0, true)]
    [InlineData(20, 59, true)]
    [InlineData(21, 0, false)]
    public void Day_zero_is_scheduled_only_from_4_to_20_but_always_counts_into_the_ids(int hour, int minute, bool dayZero)
    {
        Run(new DateTime(2025, 3, 1, hour, minute, 0), shift: 1);
        var ids = Scheduled.Select(s => s.Notification.Id).ToHashSet();
        Assert.Equal(dayZero, ids.Contains(100));
        // The filter drops 100, 201, 202 and 302. The tail starts at 308 in all four cases; if an
        // unscheduled day 0 weren't counted, it would start at 307.
        Assert.Equal(Enumerable.Range(308, 15), ids.Where(id => id >= 303).Order());
        // 1 + 2 + 1 + 15 = 19 notifications, or 18 without day 0.
        Assert.Equal(dayZero ? 19 : 18, ids.Count);
    }

    [Fact]
    public void A_counter_at_or_past_the_day_count_schedules_only_the_last_day_for_fifteen_days()
    {
        Run(FirstRun, shift: 1);
        // 3 equals the number of days in the example, the lowest counter at which no planned day
        // is left.
        f.Services.PlainPrefs.SetInt(NotificationController.CounterKey, 3);
        f.Services.PlainPrefs.Save();
        var later = new DateTime(2025, 3, 9, 12, 0, 0);
        Run(later, shift: 2);
        Assert.Equal(Enumerable.Range(300, 15), Scheduled.Select(s => s.Notification.Id).Order());
        // In this case the first reminder lies just the shift of 2 days ahead, on 11 March, and
        // the ids start at the day's own 300.
        for (int i = 0; i < 15; i++) AssertAt(300 + i, later, later.AddDays(i + 2), 20);
        Assert.Equal(4, Counter);
    }

    [Fact]
    public void Reminders_whose_time_has_passed_are_left_out()
    {
        // Twelve days and a counter of 10: the tail starts n - b + 8 = -1 days ahead, so its first
        // entry lies in the past. It is left out instead of firing at once.
        var data = new NotificationData { list_NotificationDays = [.. Enumerable.Range(1, 12).Select(i => Day(i * 100, 20))] };
        Run(FirstRun, shift: 1, data);
        f.Services.PlainPrefs.SetInt(NotificationController.CounterKey, 10);
        f.Services.PlainPrefs.Save();
        var later = new DateTime(2025, 3, 5, 10, 0, 0);
        Run(later, shift: 1, data);

        Assert.All(Scheduled, s => Assert.True(s.Notification.Delay > TimeSpan.Zero));
        int g = 12 + 1; // D plus the entries of day 11
        // The entry for c = 0 would have id 1214 and fall on 4 March at 20:00, already past on 5
        // March. Its id is skipped, not reused, so 14 ids from 1215 remain beside day 11's 1211.
        Assert.Equal([1211, .. Enumerable.Range(1200 + g + 1 + 1, 14)], Scheduled.Select(s => s.Notification.Id).Order());
        AssertAt(1200 + g + 2, later, later, 20); // c = 1: today at 20:00 is still ahead
    }

    [Theory]
    [InlineData("de-DE", "01.03.2025 10:15:00")]
    [InlineData("en-US", "3/1/2025 10:15:00 AM")]
    public void An_old_date_in_the_device_format_still_reads_and_is_stored_invariant_from_then_on(string culture, string stored)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The current culture belongs to the thread, so it is put back in the finally block;
            // otherwise later tests on this thread would inherit it.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Run(FirstRun, shift: 1);
            // Replaces the invariant text written by the first run with one in the device's
            // format, and saves it so that the next run can read it.
            f.Services.PlainPrefs.SetString(NotificationController.StartDateKey, stored);
            f.Services.PlainPrefs.Save();
            Run(new DateTime(2025, 3, 2, 9, 0, 0), shift: 2);
            Assert.Equal(2, Counter);
            // The second run read the old text correctly and wrote the same moment back in the
            // invariant form.
            Assert.Equal("2025-03-01T10:15:00", StoredStart);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_locale_change_between_runs_does_not_stop_rescheduling()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            Run(FirstRun, shift: 1);
            // French dates put the day first, so a stored "3/1/2025" would be read as 3 January.
            // The invariant form keeps its meaning across the change.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            Run(new DateTime(2025, 3, 2, 9, 0, 0), shift: 2);
            Assert.Equal(2, Counter);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void An_unreadable_date_becomes_today_so_the_next_day_reschedules()
    {
        Run(FirstRun, shift: 1);
        f.Services.PlainPrefs.SetString(NotificationController.StartDateKey, "not a date");
        f.Services.PlainPrefs.Save();
        Run(new DateTime(2025, 3, 4, 9, 0, 0), shift: 2);
        // With the date replaced by today, this run counts as a rerun on the same day and
        // schedules nothing.
        Assert.Empty(Scheduled);
        Assert.Equal("2025-03-04T09:00:00", StoredStart);
        Run(new DateTime(2025, 3, 5, 9, 0, 0), shift: 2);
        // The counter goes from 1 to 2 here, so the run with the unreadable date did not raise it.
        Assert.Equal(2, Counter);
        Assert.NotEmpty(Scheduled);
    }

    [Fact]
    public void The_test_notification_is_scheduled_five_seconds_after_start_when_asked_for()
    {
        f.Restart(seed: SeedGivingShift(1));
        // The root and its flag must exist before the controller's first frame, when the test
        // notification is scheduled. The empty data keeps planned reminders out of the way.
        ServiceObjects.CreateRoot(f.Engine).isTestNotifile = true;
        ServiceObjects.CreateNotificationController(f.Engine, new NotificationData());
        f.Frames(1);
        var test = Get(1).Notification;
        Assert.Equal(TimeSpan.FromSeconds(5), test.Delay);
        Assert.Equal(NotificationSchedule.TestTitle, test.Title);
    }

    [Fact]
    public void The_game_schedule_has_texts_for_every_time_and_valid_hours()
    {
        var data = NotificationSchedule.Build();
        Assert.NotEmpty(data.list_NotificationDays);
        // Day 0 is skipped because its times are hours from now, not hours of the day, so the
        // range 0 to 23 does not apply.
        foreach (var day in data.list_NotificationDays.Skip(1))
            Assert.All(day.list_Times, t => Assert.InRange(t.timePush, 0, 23));
        foreach (var t in data.list_NotificationDays.SelectMany(d => d.list_Times))
        {
            Assert.NotEmpty(t.list_StrInfor);
            // With at least as many titles as messages, the index of any message is also valid in
            // the title list.
            Assert.True(t.list_Title.Count >= t.list_StrInfor.Count);
        }
    }
}
