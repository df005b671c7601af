namespace RagdollArena.Content.Services;

/// <summary>Fixed texts of the analytics start-up.</summary>
public static class AnalyticsSettings
{
    /// <summary>The value of the sign-up-method user property set when analytics is switched on.</summary>
    public const string SignUpMethod = "desktop";
}
