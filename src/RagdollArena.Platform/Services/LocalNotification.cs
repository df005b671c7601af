using System.Drawing;

namespace RagdollArena.Platform.Services;

/// <summary>A notification handed to the local-notification service.</summary>
public sealed record LocalNotification
{
    /// <summary>Identifier; scheduling another notification with the same id replaces it.</summary>
    public required int Id { get; init; }

    /// <summary>Time from scheduling to showing (zero or negative: show at once).</summary>
    public required TimeSpan Delay { get; init; }

    /// <summary>Title line.</summary>
    public required string Title { get; init; }

    /// <summary>Body text.</summary>
    public required string Message { get; init; }

    /// <summary>Text for the status bar.</summary>
    public string Ticker { get; init; } = "";

    /// <summary>Play the notification sound.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>Vibrate.</summary>
    public bool Vibrate { get; init; } = true;

    /// <summary>Flash the notification light.</summary>
    public bool Light { get; init; } = true;

    /// <summary>The small icon.</summary>
    public NotificationIcon SmallIcon { get; init; } = NotificationIcon.Bell;

    /// <summary>Resource name of the large icon.</summary>
    public string LargeIcon { get; init; } = "";

    /// <summary>Tint of the small icon.</summary>
    public Color IconColour { get; init; } = Color.White;
}
