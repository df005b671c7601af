namespace RagdollArena.Content.Screens;

/// <summary>The popups' own words and the reward popup's analytics event name.</summary>
public static class PopupTexts
{
    /// <summary>Logged when a rewarded video unlocks the items the player pressed.</summary>
    public const string RewardUnlockEvent = "reward_unlock_item";
}
