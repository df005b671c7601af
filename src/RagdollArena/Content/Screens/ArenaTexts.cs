namespace RagdollArena.Content.Screens;

/// <summary>The arena panel's own words: button captions, side names and the tutorial's hints.</summary>
public static class ArenaTexts
{
    public const string Battle = "BATTLE";
    public const string ClearBlue = "Clear";
    public const string ClearRed = "Clear";
    public const string Blue = "BLUE";
    public const string Red = "RED";
    public const string ShowItems = "Items";
    public const string Watch = "WATCH";

    /// <summary>The sandbox pointer shown once a side has no fighter left.</summary>
    public const string PlayAgain = "Press reset for another battle";

    /// <summary>The tutorial's ten hints, in step order (hint1 … hint6).</summary>
    public static readonly IReadOnlyList<string> Hints =
    [
        "Pick the Ragdoll fighter",
        "Tap the blue side to place your fighter",
        "Now tap the red side to place an enemy",
        "Open the melee weapons",
        "Pick the sword",
        "Tap the blue side: your fighter grabs the sword",
        "Open the ranged weapons",
        "Pick the pistol",
        "Tap the blue side to drop the pistol",
        "All set: start the battle!",
    ];

    /// <summary>The step counter in front of a hint, e.g. "3/10".</summary>
    public const string StepFormat = "{0}/{1}";
}
