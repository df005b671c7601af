namespace RagdollArena.Platform.Services;

/// <summary>
/// How the ad simulator answers for an ad unit: whether loads fill, how long they take, whether a
/// shown ad fails to display, what it earns and how long its countdown runs.
/// </summary>
public sealed record AdUnitOutcome
{
    /// <summary>True: a load ends with an ad; false: it ends with <see cref="AdErrorCode.NoFill"/>.</summary>
    public bool Fill { get; init; } = true;

    /// <summary>True: showing a loaded ad fails with <see cref="AdErrorCode.AdDisplayFailed"/> (the ad is used up).</summary>
    public bool FailDisplay { get; init; }

    /// <summary>Unscaled seconds from a load request to its outcome.</summary>
    public float LoadLatencySeconds { get; init; } = 0.5f;

    /// <summary>Unscaled seconds the overlay runs before its close button is enabled (and a reward earned).</summary>
    public float CountdownSeconds { get; init; } = 5f;

    /// <summary>Revenue reported for each impression.</summary>
    public double Revenue { get; init; } = 0.0015;

    /// <summary>Network name reported with each ad.</summary>
    public string NetworkName { get; init; } = "LocalSimulator";

    /// <summary>Reward granted by rewarded formats.</summary>
    public AdReward Reward { get; init; } = new("reward", 1);
}
