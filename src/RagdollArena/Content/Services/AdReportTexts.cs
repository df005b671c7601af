namespace RagdollArena.Content.Services;

/// <summary>The texts of the ad-revenue reports: the analytics event with its six parameters and the attribution record.</summary>
public static class AdReportTexts
{
    /// <summary>Name of the revenue analytics event.</summary>
    public const string RevenueEventName = "ad_impression";

    /// <summary>Parameter 1: the mediation platform (value <see cref="PlatformValue"/>).</summary>
    public const string PlatformParameter = "ad_platform";

    /// <summary>Parameter 2: the network that served the ad.</summary>
    public const string SourceParameter = "ad_source";

    /// <summary>Parameter 3: the ad unit id.</summary>
    public const string UnitParameter = "ad_unit_name";

    /// <summary>Parameter 4: the ad format.</summary>
    public const string FormatParameter = "ad_format";

    /// <summary>Parameter 5: the revenue, a double.</summary>
    public const string ValueParameter = "value";

    /// <summary>Parameter 6: the currency (value <see cref="Currency"/>).</summary>
    public const string CurrencyParameter = "currency";

    /// <summary>The fixed value of parameter 1, and the attribution record's source.</summary>
    public const string PlatformValue = "local_mediation";

    /// <summary>The fixed currency of revenue reports.</summary>
    public const string Currency = "USD";
}
