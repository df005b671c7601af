using System.Drawing;

namespace RagdollArena.Platform.Services;

/// <summary>The local-notification service as the game calls it.</summary>
public interface ILocalNotifications
{
    /// <summary>Schedules <paramref name="notification"/>, replacing a scheduled one with the same id.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Schedules a notification from its fields, replacing a scheduled one with the same id.</summary>
    void Schedule(int id, TimeSpan delay, string title, string message, string ticker, bool sound, bool vibrate,
        bool light, NotificationIcon smallIcon, string largeIcon, Color iconColour);

    /// <summary>Cancels the notification with <paramref name="id"/>; an unknown id does nothing.</summary>
    void Cancel(int id);

    /// <summary>Cancels every scheduled notification of the app.</summary>
    void CancelAll();

    /// <summary>The scheduled notifications, soonest first (equal times by id).</summary>
    IReadOnlyList<ScheduledNotification> Scheduled { get; }
}
