namespace RagdollArena.Content;

/// <summary>
/// Remote-configuration keys and the four defaults set in code. The pacing interval has a key of its
/// own with no default, so that a missing remote value reads as empty text and gives 90 seconds
/// instead of turning the integer default 1 into the interval.
/// </summary>
public static class RemoteConfigKeys
{
    public const string DefaultTextKey = "config_text";
    public const string DefaultTextValue = "text";

    public const string DefaultIntKey = "config_int";
    public const int DefaultIntValue = 1;

    public const string DefaultDoubleKey = "config_double";
    public const double DefaultDoubleValue = 1.0;

    public const string DefaultBoolKey = "config_bool";
    public const bool DefaultBoolValue = false;

    /// <summary>Interstitial pacing interval in whole seconds.</summary>
    public const string InterstitialCappingSeconds = "inter_capping_seconds";

    /// <summary>The pacing interval when the remote value is missing or not an integer.</summary>
    public const int DefaultCappingSeconds = 90;

    /// <summary>The four defaults, in the order they are handed to the configuration.</summary>
    public static IReadOnlyList<KeyValuePair<string, object>> Defaults { get; } =
    [
        new(DefaultTextKey, DefaultTextValue),
        new(DefaultIntKey, DefaultIntValue),
        new(DefaultDoubleKey, DefaultDoubleValue),
        new(DefaultBoolKey, DefaultBoolValue),
    ];
}
