namespace RagdollArena.Services;

/// <summary>One planned day of the notification schedule.</summary>
public sealed class NotificationDay
{
    /// <summary>Base of the notification ids of this day.</summary>
    public int id;

    /// <summary>The notifications of this day.</summary>
    public List<NotificationTime> list_Times = new();
}
