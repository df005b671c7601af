using RagdollArena.Content.Preferences;
using RagdollArena.Content;
using RagdollArena.Platform.Services;

namespace RagdollArena.Core;

/// <summary>The persistent app root: the ad and mode flags for the whole run, and the progress reset.</summary>
public sealed class RootManager : Singleton<RootManager>
{
    /// <summary>Master switch of all ads.</summary>
    public bool isShowAds = true;

    /// <summary>An interstitial may be shown now.</summary>
    public bool isCapInter = true;

    /// <summary>An app-open ad may be shown now.</summary>
    public bool isShowAoA = true;

    /// <summary>Schedule a test notification at start.</summary>
    public bool isTestNotifile;

    /// <summary>Not read.</summary>
    public bool isInapp;

    /// <summary>The app's version text.</summary>
    public string version = "0.1";

    /// <summary>Campaign mode (true) or sandbox mode (false).</summary>
    public bool isCampaigns;

    /// <summary>A saved flag read at start.</summary>
    public bool InNewVersion;

    /// <inheritdoc/>
    protected override bool SurvivesSceneLoads => true;

    /// <inheritdoc/>
    protected override void Start()
    {
        version = PlatformServices.Current.AppInfo.Version.Replace(PreferenceKeys.VersionStrip, "");
        InNewVersion = PrefsAccess.GetBool(PreferenceKeys.InNewVersion, false, PreferenceKeys.InNewVersionSuffix);
    }

    /// <summary>Sets campaign progress, coins, the ad switch and the tutorial back; sound, map and pacing stay.</summary>
    public void ResetData()
    {
        SaveData.SetResetOnlyValue(0);
        SaveData.SetCoin(0);
        SaveData.SetRemoveAds(0);
        SaveData.SetTutorialDone(0);
        SaveData.SetCurrentLevel(0);
        SaveData.SetUnlockedLevel(0);
    }

    /// <summary>Stores any integer under a name with this class's fixed suffix, saved at once.</summary>
    public void SetData(string key, int value) => PrefsAccess.SetInt(key, value, PreferenceKeys.SetDataSuffix);
}
