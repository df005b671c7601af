/*
 * Holds only compile-time strings, grouped by popup, with no logic or state; the compiler copies a
 * const into the code that uses it, so a separately built assembly keeps the old words until it is
 * rebuilt.
 */
namespace RagdollArena.Content.Screens;

/// <summary>The popups' own words and the reward popup's analytics event name.</summary>
public static class PopupTexts
{
    /// <summary>Logged when a rewarded video unlocks the items the player pressed.</summary>
    public const string RewardUnlockEvent = "reward_unlock_item";

    public const string SettingsTitle = "SETTINGS";
    /// <summary>
    /// The \n forces a line break at that spot, so rewording either half means balancing the two
    /// lines by hand.
    /// </summary>
    public const string SettingsLine = "Switch the sound, or head back to the menu.\nYour sound choice is kept for next time.";
    public const string SoundOn = "Sound on";
    public const string SoundOff = "Sound off";
    public const string MainMenu = "Menu";
    public const string Resume = "Resume";

    public const string BlueWins = "BLUE WINS!";
    /// <summary>
    /// Each winner has one title and two lines, sandbox and campaign; the campaign pair treats blue
    /// as the player's side.
    /// </summary>
    public const string BlueWinsSandbox = "The blue team holds the field.";
    public const string BlueWinsCampaign = "Level cleared! The next level is open.";
    public const string NextLevel = "Next level";
    public const string RedWins = "RED WINS";
    public const string RedWinsSandbox = "The red team holds the field.";
    public const string RedWinsCampaign = "Red holds the field this time.\nTry a new line-up.";
    public const string TryAgain = "Try again";
    public const string Ok = "OK";

    public const string TeamFullTitle = "TEAM FULL";
    /// <summary>
    /// The 15 is typed into both texts, not computed, so a changed side limit means editing both.
    /// </summary>
    public const string BlueFull = "Blue already fields 15 fighters,\nthe most a side can take.";
    public const string RedFull = "Red already fields 15 fighters,\nthe most a side can take.";
    public const string CoinsTitle = "NOT ENOUGH COINS";
    public const string CoinsLine = "This item costs more coins\nthan you have left.";

    public const string RewardTitle = "UNLOCK WITH A VIDEO";
    /// <summary>
    /// Promises the unlock for this visit only, so the wording must match how long unlocks last.
    /// </summary>
    public const string RewardLine = "Watch a short video to unlock this item\nfor the rest of this visit to the arena.";
    public const string Watch = "Watch video";
    public const string NoThanks = "No thanks";

    public const string NoInternetTitle = "NO CONNECTION";
    /// <summary>
    /// Names the video, so it suits only a failed video request.
    /// </summary>
    public const string NoInternetLine = "The video needs the internet.\nTry again once you are online.";
}
