using RagdollArena.Services;

namespace RagdollArena.Content.Services;

/// <summary>
/// The reminder schedule and the fixed notification texts. Day 0's times are hours after the
/// first start; the other days' are hours of the day. The last day is repeated by the tail.
/// </summary>
public static class NotificationSchedule
{
    /// <summary>Status-bar text of every notification.</summary>
    public const string Ticker = "Ragdoll Arena";

    /// <summary>Resource name of the large icon.</summary>
    public const string LargeIcon = "icon_large";

    /// <summary>Title of the test notification.</summary>
    public const string TestTitle = "Test reminder";

    /// <summary>Message of the test notification.</summary>
    public const string TestMessage = "Notifications work. See you in the arena!";

    /// <summary>Builds the schedule asset.</summary>
    public static NotificationData Build() => new()
    {
        list_NotificationDays =
        [
            Day(100, Time(2,
                ("Your fighters are waiting", "The arena is set. Drop in a few ragdolls and see who stands last!"),
                ("Round two?", "Your blue team is warming up. Come back for another battle."))),
            Day(200,
                Time(9,
                    ("Good morning, commander", "A fresh day, a fresh battle. Pick your team and press Battle!"),
                    ("Coffee and chaos", "Start the day with a quick sandbox fight.")),
                Time(19,
                    ("Evening battle time", "Unwind with a ragdoll brawl. Who will win tonight?"),
                    ("The red team is restless", "They say they can beat you. Prove them wrong!"),
                    ("New tactics?", "Try a different weapon mix and watch the sparks fly."))),
            Day(300, Time(12,
                ("Lunch break brawl", "Five minutes is enough for a quick battle."),
                ("Campaign check-in", "Your next campaign level is ready when you are."))),
            Day(400, Time(18,
                ("We miss the noise", "The arena is quiet without you. Come and shake it up!"),
                ("Pets and machines", "Have you tried a dragon or a cannon yet? They are waiting."))),
            Day(500, Time(20,
                ("Ready for one more?", "A new battle is only a tap away."),
                ("The arena calls", "Gather your team and take on the red side again."),
                ("Practice makes champions", "Sharpen your line-up in the sandbox tonight."))),
        ],
    };

    private static NotificationDay Day(int id, params NotificationTime[] times) => new() { id = id, list_Times = [.. times] };

    private static NotificationTime Time(int timePush, params (string Title, string Message)[] texts) => new()
    {
        timePush = timePush,
        list_Title = [.. texts.Select(t => t.Title)],
        list_StrInfor = [.. texts.Select(t => t.Message)],
    };
}
