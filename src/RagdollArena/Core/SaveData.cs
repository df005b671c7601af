using RagdollArena.Content.Preferences;
using RagdollArena.Core.Catalogue;
using RagdollArena.Content;

namespace RagdollArena.Core;

/// <summary>The saved values: a getter with its default and a setter each, all through <see cref="PrefsAccess"/>.</summary>
public static class SaveData
{
    private const string S = PreferenceKeys.ValueSuffix;

    /// <summary>Sounds and vibration are on (stored 1; any other stored value reads off).</summary>
    public static bool SoundOn => PrefsAccess.GetInt(PreferenceKeys.SoundOn, 1, S) == 1;
    public static void SetSoundOn(int value) => PrefsAccess.SetInt(PreferenceKeys.SoundOn, value, S);

    /// <summary>Non-zero once the sandbox tutorial was completed.</summary>
    public static int TutorialDone => PrefsAccess.GetInt(PreferenceKeys.TutorialDone, 0, S);
    public static void SetTutorialDone(int value) => PrefsAccess.SetInt(PreferenceKeys.TutorialDone, value, S);

    /// <summary>The stored sandbox map index, as stored (readers bound it to 0-5).</summary>
    public static int SelectedMap => PrefsAccess.GetInt(PreferenceKeys.SelectedMap, 0, S);
    public static void SetSelectedMap(int value) => PrefsAccess.SetInt(PreferenceKeys.SelectedMap, value, S);

    /// <summary>The stored campaign level index, as stored (readers bound it to the level list).</summary>
    public static int CurrentLevel => PrefsAccess.GetInt(PreferenceKeys.CurrentLevel, 0, S);
    public static void SetCurrentLevel(int value) => PrefsAccess.SetInt(PreferenceKeys.CurrentLevel, value, S);

    /// <summary>Highest unlocked campaign level index.</summary>
    public static int UnlockedLevel => PrefsAccess.GetInt(PreferenceKeys.UnlockedLevel, 0, S);
    public static void SetUnlockedLevel(int value) => PrefsAccess.SetInt(PreferenceKeys.UnlockedLevel, value, S);

    /// <summary>Campaign coins left for the current level.</summary>
    public static int Coin => PrefsAccess.GetInt(PreferenceKeys.Coin, 0, S);
    public static void SetCoin(int value) => PrefsAccess.SetInt(PreferenceKeys.Coin, value, S);

    /// <summary>Non-zero: no app-open ad and no banner call.</summary>
    public static int RemoveAds => PrefsAccess.GetInt(PreferenceKeys.RemoveAds, 0, S);
    public static void SetRemoveAds(int value) => PrefsAccess.SetInt(PreferenceKeys.RemoveAds, value, S);

    /// <summary>Interstitial pacing interval in seconds.</summary>
    public static int CappingSeconds => PrefsAccess.GetInt(PreferenceKeys.CappingSeconds, 0, S);
    public static void SetCappingSeconds(int value) => PrefsAccess.SetInt(PreferenceKeys.CappingSeconds, value, S);

    /// <summary>Kept for the progress reset only.</summary>
    public static int ResetOnlyValue => PrefsAccess.GetInt(PreferenceKeys.ResetOnlyValue, 0, S);
    public static void SetResetOnlyValue(int value) => PrefsAccess.SetInt(PreferenceKeys.ResetOnlyValue, value, S);

    /// <summary>
    /// The stored map index bounded to the maps: a tampered or older store can hold any integer,
    /// and an index outside 0 to <see cref="Maps.Count"/> - 1 falls back to the first map.
    /// </summary>
    public static int SelectedMapSafe
    {
        get
        {
            int v = SelectedMap;
            return v >= 0 && v < Maps.Count ? v : 0;
        }
    }

    /// <summary>The stored level index bounded to a list of <paramref name="levelCount"/> levels (0 when outside).</summary>
    public static int CurrentLevelSafe(int levelCount)
    {
        int v = CurrentLevel;
        return v >= 0 && v < levelCount ? v : 0;
    }
}
