using RagdollArena.Platform.Scene;

namespace RagdollArena.Services;

/// <summary>The persistent analytics and remote-configuration manager (filled in by the analytics work).</summary>
public sealed class AnalyticsManager : Component
{
    public const string INTERSTITIAL_ADS = "ads_inter_show";
    public const string REWARD_ADS = "ads_reward_show_";
    public const string SELECT_ITEM_CHARACTER = "select_item_character";
    public const string SELECT_ITEM_STABB = "select_item_stabbing";
    public const string SELECT_ITEM_RANGED = "select_item_ranged";
    public const string SELECT_ITEM_ARMOR = "select_item_equipment";
    public const string SELECT_ITEM_MACHINE = "select_item_machine";
    public const string SELECT_ITEM_PET = "select_item_PET";

    /// <summary>The registered instance.</summary>
    public static AnalyticsManager? Instance;

    /// <summary>Logs an event without parameters.</summary>
    public void LogEventWithString(string name) { }
}
