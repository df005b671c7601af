using System.Drawing;
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Platform.Services;

/// <summary>
/// A local notification service: the desktop shows nothing, so the schedule is kept in memory for
/// the run and every operation is written as one JSON line to <c>notifications.jsonl</c> in the data
/// folder. Delays are taken as given, zero or negative ones included. Thread-safe.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string LogFileName = "notifications.jsonl";

    private readonly object gate = new();
    private readonly Dictionary<int, ScheduledNotification> scheduled = new();
    private readonly JsonLinesFile log;
    private readonly IDateTimeSource clock;

    /// <summary>A service writing to <paramref name="folder"/>; due times come from <paramref name="clock"/>.</summary>
    public LocalNotifications(DataFolder folder, IDateTimeSource clock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        log = new JsonLinesFile(folder, LogFileName);
    }

    /// <summary>Full path of the JSON-lines log.</summary>
    public string LogFilePath => log.FilePath;

    /// <inheritdoc/>
    public IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            lock (gate)
                return scheduled.Values.OrderBy(s => s.FiresAt).ThenBy(s => s.Notification.Id).ToArray();
        }
    }

    /// <summary>The scheduled notification with <paramref name="id"/>, or null.</summary>
    public ScheduledNotification? Find(int id)
    {
        lock (gate) return scheduled.GetValueOrDefault(id);
    }

    /// <inheritdoc/>
    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        DateTime now = clock.Now;
        var entry = new ScheduledNotification(notification, now, now + notification.Delay);
        bool replaced;
        lock (gate)
        {
            replaced = scheduled.ContainsKey(notification.Id);
            scheduled[notification.Id] = entry;
        }
        var n = notification;
        log.Append(json =>
        {
            JsonLinesFile.WriteTime(json, clock);
            json.WriteString("op", "schedule");
            json.WriteNumber("id", n.Id);
            json.WriteNumber("delaySeconds", n.Delay.TotalSeconds);
            JsonLinesFile.WriteValue(json, "firesAt", entry.FiresAt);
            json.WriteString("title", n.Title);
            json.WriteString("message", n.Message);
            json.WriteString("ticker", n.Ticker);
            json.WriteBoolean("sound", n.Sound);
            json.WriteBoolean("vibrate", n.Vibrate);
            json.WriteBoolean("light", n.Light);
            json.WriteString("smallIcon", n.SmallIcon.ToString());
            json.WriteString("largeIcon", n.LargeIcon);
            json.WriteString("iconColour", $"#{n.IconColour.ToArgb():X8}");
            json.WriteBoolean("replaced", replaced);
        });
    }

    /// <inheritdoc/>
    public void Schedule(int id, TimeSpan delay, string title, string message, string ticker, bool sound, bool vibrate,
        bool light, NotificationIcon smallIcon, string largeIcon, Color iconColour) =>
        Schedule(new LocalNotification
        {
            Id = id, Delay = delay, Title = title ?? "", Message = message ?? "", Ticker = ticker ?? "",
            Sound = sound, Vibrate = vibrate, Light = light, SmallIcon = smallIcon,
            LargeIcon = largeIcon ?? "", IconColour = iconColour,
        });

    /// <inheritdoc/>
    public void Cancel(int id)
    {
        bool removed;
        lock (gate) removed = scheduled.Remove(id);
        log.Append(json =>
        {
            JsonLinesFile.WriteTime(json, clock);
            json.WriteString("op", "cancel");
            json.WriteNumber("id", id);
            json.WriteBoolean("found", removed);
        });
    }

    /// <inheritdoc/>
    public void CancelAll()
    {
        int count;
        lock (gate)
        {
            count = scheduled.Count;
            scheduled.Clear();
        }
        log.Append(json =>
        {
            JsonLinesFile.WriteTime(json, clock);
            json.WriteString("op", "cancelAll");
            json.WriteNumber("cancelled", count);
        });
    }
}
