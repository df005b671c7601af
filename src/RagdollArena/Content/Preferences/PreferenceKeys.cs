namespace RagdollArena.Content.Preferences;

/// <summary>Name and suffix texts of the saved values, and the key separators.</summary>
public static class PreferenceKeys
{
    public const string FirstSeparator = ".";
    public const string SecondSeparator = "@";
    public const string AppKeySeparator = "#";

    public const string ValueSuffix = "v1";
    public const string SetDataSuffix = "custom";

    public const string SoundOn = "sound_on";
    public const string TutorialDone = "tutorial_done";
    public const string SelectedMap = "selected_map";
    public const string CurrentLevel = "current_level";
    public const string UnlockedLevel = "unlocked_level";
    public const string Coin = "coin";
    public const string RemoveAds = "remove_ads";
    public const string CappingSeconds = "capping_seconds";
    public const string ResetOnlyValue = "reset_only";
    public const string InNewVersion = "in_new_version";
    public const string InNewVersionSuffix = "version";

    /// <summary>Text removed from the platform's version text to make the shown version.</summary>
    public const string VersionStrip = "-desktop";
}
