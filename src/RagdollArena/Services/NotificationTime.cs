namespace RagdollArena.Services;

/// <summary>One notification of a planned day, with its texts to choose from.</summary>
public sealed class NotificationTime
{
    /// <summary>Day 0: hours after the current time; other days and the tail: the hour of day (0-23).</summary>
    public int timePush;

    /// <summary>Titles; the title at index k goes with the message at index k.</summary>
    public List<string> list_Title = new();

    /// <summary>Messages: at least one, and no more than there are titles.</summary>
    public List<string> list_StrInfor = new();
}
