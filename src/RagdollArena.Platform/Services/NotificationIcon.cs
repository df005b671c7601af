namespace RagdollArena.Platform.Services;

/// <summary>The small icons the local-notification service offers.</summary>
public enum NotificationIcon
{
    /// <summary>A bell.</summary>
    Bell,
    /// <summary>A clock.</summary>
    Clock,
    /// <summary>A calendar event.</summary>
    Event,
    /// <summary>A heart.</summary>
    Heart,
    /// <summary>A speech bubble.</summary>
    Message,
    /// <summary>A star.</summary>
    Star,
}
