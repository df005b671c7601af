namespace RagdollArena.Platform.Services;

/// <summary>What an ad event reports about the ad.</summary>
/// <param name="AdUnitIdentifier">The ad unit the ad was loaded for.</param>
/// <param name="Format">The ad's format.</param>
/// <param name="NetworkName">The ad network that served it.</param>
/// <param name="Placement">The placement passed to Show, or null.</param>
/// <param name="Revenue">Revenue of the impression in the reporting currency (0 before it is shown).</param>
public sealed record AdInfo(string AdUnitIdentifier, AdFormat Format, string NetworkName, string? Placement, double Revenue)
{
    /// <summary>The format as the upper-case text that revenue reports carry (for example "INTER", "REWARDED").</summary>
    public string FormatLabel => Format switch
    {
        AdFormat.Banner => "BANNER",
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.RewardedInterstitial => "REWARDED_INTER",
        AdFormat.AppOpen => "APPOPEN",
        _ => Format.ToString().ToUpperInvariant(),
    };
}
