namespace RagdollArena.Platform.Services;

/// <summary>One paid ad impression as reported to the attribution sink.</summary>
public sealed record AdRevenueRecord
{
    /// <summary>Which mediation platform the revenue came from (a fixed text of the caller).</summary>
    public required string Source { get; init; }

    /// <summary>Revenue of the impression.</summary>
    public double Revenue { get; init; }

    /// <summary>Currency code of <see cref="Revenue"/>, such as "USD".</summary>
    public required string Currency { get; init; }

    /// <summary>The ad network that served the ad.</summary>
    public string? Network { get; init; }

    /// <summary>The ad unit id.</summary>
    public string? AdUnit { get; init; }

    /// <summary>The placement the ad was shown at.</summary>
    public string? Placement { get; init; }
}
