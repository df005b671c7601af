namespace RagdollArena.Content.Services;

/// <summary>
/// The four remote-configuration defaults set at start-up, in order: a text, the integer 1, the
/// real number 1.0 and the flag false. Readers see them until fetched values are activated.
/// </summary>
public static class RemoteConfigDefaults
{
    /// <summary>Key of the text default.</summary>
    public const string TextKey = "welcome_message";

    /// <summary>The text default.</summary>
    public const string TextValue = "Welcome to Ragdoll Arena";

    /// <summary>Key of the integer default.</summary>
    public const string IntegerKey = "config_version";

    /// <summary>The integer default.</summary>
    public const int IntegerValue = 1;

    /// <summary>Key of the real-number default.</summary>
    public const string RealKey = "difficulty_scale";

    /// <summary>The real-number default.</summary>
    public const double RealValue = 1.0;

    /// <summary>Key of the flag default.</summary>
    public const string FlagKey = "feature_preview";

    /// <summary>The flag default.</summary>
    public const bool FlagValue = false;

    /// <summary>The four defaults in their order, as the remote configuration takes them.</summary>
    public static KeyValuePair<string, object>[] Build() =>
    [
        new(TextKey, TextValue),
        new(IntegerKey, IntegerValue),
        new(RealKey, RealValue),
        new(FlagKey, FlagValue),
    ];
}
