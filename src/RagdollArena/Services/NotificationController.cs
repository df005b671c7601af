using System.Drawing;
using System.Globalization;
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;

namespace RagdollArena.Services;

/// <summary>
/// Plans the game's reminder notifications from <see cref="notificationData"/> each time its object
/// is created. The first run schedules the whole plan (day 0 relative to now, the listed days after
/// it, and a 15-day tail repeating the last day); later runs, from the calendar day after the first
/// on, reschedule a plan shifted by a counter. Bookkeeping lives in the plain preference store.
/// </summary>
public sealed class NotificationController : Component
{
    /// <summary>Prefix of the scheduling counter's key.</summary>
    public const string KEY_NOTIFICATION_DAY = "KEY_NOTIFICATION_DAY_CONNECTED";

    /// <summary>Prefix of the first run's date key.</summary>
    public const string KEY_NOTIFICATION_DAY_FIRST = "KEY_NOTIFICATION_DAY_FIRST_CONNECTED";

    /// <summary>Days in the tail that repeats the last listed day.</summary>
    public const int TailDays = 15;

    /// <summary>
    /// The start date is written in this culture-invariant form, so a change of the device's locale
    /// can never make a later run misread it.
    /// </summary>
    public const string StoredDateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>The schedule asset (a scene value).</summary>
    public NotificationData? notificationData;

    private static PlatformServices Services => PlatformServices.Current;

    /// <summary>Key of the first run's date in the plain store.</summary>
    public static string StartDateKey => KEY_NOTIFICATION_DAY_FIRST + Services.AppInfo.Identifier.ToUpperInvariant();

    /// <summary>Key of the scheduling counter in the plain store.</summary>
    public static string CounterKey => KEY_NOTIFICATION_DAY + Services.AppInfo.Identifier.ToUpperInvariant();

    /// <inheritdoc/>
    protected override void Awake() => Push_Notification();

    /// <inheritdoc/>
    protected override void Start()
    {
        if (RootManager.Instance is { isTestNotifile: true })
            ScheduleCustom(1, 5f, NotificationSchedule.TestMessage, NotificationSchedule.TestTitle);
    }

    /// <summary>Plans the notifications of this run.</summary>
    public void Push_Notification()
    {
        var prefs = Services.PlainPrefs;
        DateTime now = Services.AppInfo.Now;
        var days = notificationData?.list_NotificationDays ?? [];
        int d = days.Count;
        int n = Engine.Random.Range(1, 3);

        if (prefs.HasKey(StartDateKey) && prefs.HasKey(CounterKey))
        {
            DateTime start = ReadStartDate(now);
            int b = prefs.GetInt(CounterKey, 0);
            if ((now - start).Days < 2 && start.Year >= now.Year && start.Month >= now.Month && start.Day >= now.Day) return;
            Reschedule(now, d, n, b);
            return;
        }

        prefs.SetString(StartDateKey, now.ToString(StoredDateFormat, CultureInfo.InvariantCulture));
        prefs.SetInt(CounterKey, 1);
        prefs.Save();
        Services.Notifications.CancelAll();
        if (d == 0) return;

        int g = d;
        for (int i = 0; i < d; i++)
        {
            var day = days[i];
            g += day.list_Times.Count;
            if (i == 0)
            {
                if (now.Hour < 4 || now.Hour > 20) continue;
                for (int k = 0; k < day.list_Times.Count; k++)
                {
                    var time = day.list_Times[k];
                    ScheduleAt(now, now.AddHours(time.timePush), day.id + k, time);
                }
                continue;
            }
            for (int k = 0; k < day.list_Times.Count; k++)
            {
                var time = day.list_Times[k];
                ScheduleAt(now, TodayAt(now, time.timePush).AddDays(i), day.id + i + k, time);
            }
        }
        ScheduleTail(now, days[d - 1], n + 8, g);
    }

    /// <summary>A later run, not on the first calendar day: raises the counter and schedules the shifted plan.</summary>
    private void Reschedule(DateTime now, int d, int n, int b)
    {
        var prefs = Services.PlainPrefs;
        prefs.SetInt(CounterKey, b + 1);
        prefs.Save();
        Services.Notifications.CancelAll();
        if (d == 0) return;
        var days = notificationData!.list_NotificationDays;
        var last = days[d - 1];
        if (b >= d)
        {
            for (int i = 0; i < TailDays; i++)
            {
                for (int k = 0; k < last.list_Times.Count; k++)
                {
                    var time = last.list_Times[k];
                    ScheduleAt(now, TodayAt(now, time.timePush).AddDays(i + n), last.id + i + k, time);
                }
            }
            return;
        }
        int g = d;
        for (int i = b + 1; i < d; i++)
        {
            var day = days[i];
            g += day.list_Times.Count;
            for (int k = 0; k < day.list_Times.Count; k++)
            {
                var time = day.list_Times[k];
                ScheduleAt(now, TodayAt(now, time.timePush).AddDays(i - b), day.id + i + k, time);
            }
        }
        ScheduleTail(now, last, n - b + 8, g);
    }

    private void ScheduleTail(DateTime now, NotificationDay last, int firstDayAhead, int g)
    {
        for (int c = 0; c < TailDays; c++)
        {
            for (int k = 0; k < last.list_Times.Count; k++)
            {
                var time = last.list_Times[k];
                ScheduleAt(now, TodayAt(now, time.timePush).AddDays(firstDayAhead + c), last.id + (g + 1) + c + k, time);
            }
        }
    }

    /// <summary>Today at <paramref name="hour"/>, at minute 0 or (4 times in 10) 30, second 0.</summary>
    private DateTime TodayAt(DateTime now, int hour)
    {
        int minute = Engine.Random.Range(0, 10) >= 6 ? 30 : 0;
        return now.Date.AddHours(hour).AddMinutes(minute);
    }

    private void ScheduleAt(DateTime now, DateTime fire, int id, NotificationTime time)
    {
        int k = time.list_StrInfor.Count < 2 ? 0 : Engine.Random.Range(0, time.list_StrInfor.Count);
        if (k >= time.list_StrInfor.Count || k >= time.list_Title.Count)
        {
            Log.Warning($"Notification {id}: its time entry has no text at index {k}; it is left out.");
            return;
        }
        ScheduleCustom(id, (float)(fire - now).TotalSeconds, time.list_StrInfor[k], time.list_Title[k]);
    }

    /// <summary>
    /// Hands one notification to the service. A delay of zero or less belongs to a time already
    /// past (a long reschedule's tail can start on or before today); it is left out, because the
    /// service would show every such reminder at once.
    /// </summary>
    public void ScheduleCustom(int id, float delaySeconds, string message, string title)
    {
        if (!(delaySeconds > 0f))
        {
            Log.Info($"Notification {id} is not scheduled: its time has passed ({delaySeconds} s).");
            return;
        }
        Services.Notifications.Schedule(new LocalNotification
        {
            Id = id,
            Delay = TimeSpan.FromSeconds(delaySeconds),
            Title = title,
            Message = message,
            Ticker = NotificationSchedule.Ticker,
            Sound = true,
            Vibrate = true,
            Light = true,
            SmallIcon = NotificationIcon.Bell,
            IconColour = Color.White,
            LargeIcon = NotificationSchedule.LargeIcon,
        });
    }

    /// <summary>Cancels every scheduled notification of the app.</summary>
    public void CancelAll() => Services.Notifications.CancelAll();

    /// <summary>Cancels the notification with <paramref name="id"/>.</summary>
    public void Cancel_ID(int id) => Services.Notifications.Cancel(id);

    /// <summary>
    /// The stored first-run date. Older stores hold it in the device culture's general format; such
    /// a value is read with the current culture (then the invariant one) and written back in the
    /// invariant form, keeping its date. A value that reads in no way is replaced by
    /// <paramref name="now"/>: otherwise every later run would take "now" as the start and never
    /// reschedule again.
    /// </summary>
    private static DateTime ReadStartDate(DateTime now)
    {
        var prefs = Services.PlainPrefs;
        string text = prefs.GetString(StartDateKey, "");
        if (DateTime.TryParseExact(text, StoredDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
            return start;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out start)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out start))
        {
            prefs.SetString(StartDateKey, start.ToString(StoredDateFormat, CultureInfo.InvariantCulture));
            prefs.Save();
            return start;
        }
        Log.Warning($"The stored notification start date '{text}' cannot be read; today becomes the start date.");
        prefs.SetString(StartDateKey, now.ToString(StoredDateFormat, CultureInfo.InvariantCulture));
        prefs.Save();
        return now;
    }
}
