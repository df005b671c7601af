namespace RagdollArena.Services;

/// <summary>The notification schedule asset: the planned days in order; the last one is the day the tail repeats.</summary>
public sealed class NotificationData
{
    /// <summary>The planned days: index 0 is the first day.</summary>
    public List<NotificationDay> list_NotificationDays = new();
}
