namespace RagdollArena.Content.Services;

/// <summary>
/// Ad configuration: the mediation SDK key and the ad unit ids of every format. These are settings
/// of this build, kept here so that the ad logic never carries them.
/// </summary>
public static class AdSettings
{
    /// <summary>The mediation SDK key both ad managers initialise with.</summary>
    public const string SdkKey = "ra-local-mediation-0f4c2b7e91d3a658";

    /// <summary>The banner unit (16 lower-case hexadecimal digits, as every unit id).</summary>
    public const string BannerAdUnitId = "3f1a9c02b7e4d651";

    /// <summary>The interstitial unit.</summary>
    public const string InterstitialAdUnitId = "8c2e47d19a0b3f65";

    /// <summary>The rewarded video unit.</summary>
    public const string RewardedAdUnitId = "d4b91e7a2c6f0835";

    /// <summary>The app-open unit.</summary>
    public const string AppOpenAdUnitId = "61e0a5c3f97b2d48";

    /// <summary>The interstitial unit the resume ad tests for readiness.</summary>
    public const string ResumeInterstitialAdUnitId = "a7c3e9150d2b86f4";

    /// <summary>The rewarded-interstitial unit the resume ad shows.</summary>
    public const string ResumeRewardedInterstitialAdUnitId = "5e8b2d07f1a94c36";

    /// <summary>Name of the stored flag the resume ad logs (it decides nothing).</summary>
    public const string ResumeAdFlagName = "resume_ad_enabled";

    /// <summary>Placement texts handed to the SDK with each show.</summary>
    public const string InterstitialPlacement = "arena_inter";

    /// <summary>Placement of rewarded videos.</summary>
    public const string RewardedPlacement = "reward_popup";

    /// <summary>Placement of app-open ads.</summary>
    public const string AppOpenPlacement = "app_open";

    /// <summary>Placement of the resume ad.</summary>
    public const string ResumePlacement = "resume_app";
}
