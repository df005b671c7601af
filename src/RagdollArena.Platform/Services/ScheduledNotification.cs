namespace RagdollArena.Platform.Services;

/// <summary>A notification waiting to be shown.</summary>
/// <param name="Notification">What was scheduled.</param>
/// <param name="ScheduledAt">Local time of the schedule call.</param>
/// <param name="FiresAt">Local time it is due: <paramref name="ScheduledAt"/> plus its delay.</param>
public sealed record ScheduledNotification(LocalNotification Notification, DateTime ScheduledAt, DateTime FiresAt);
