namespace RagdollArena.Platform.Services;

/// <summary>
/// The full-window ad on screen: the desktop draws it (title, countdown, close button) and calls
/// <see cref="AdMediation.CloseOverlay"/> when the player closes it.
/// </summary>
public sealed class AdOverlay
{
    /// <summary>The title every simulated ad shows.</summary>
    public const string AdTitle = "Advertisement";

    internal AdOverlay(AdFormat format, string adUnitId, string? placement, float countdownSeconds, AdInfo info)
    {
        Format = format;
        AdUnitId = adUnitId;
        Placement = placement;
        DurationSeconds = Math.Max(0f, countdownSeconds);
        SecondsRemaining = DurationSeconds;
        Info = info;
    }

    /// <summary>The format of the ad on screen.</summary>
    public AdFormat Format { get; }

    /// <summary>The ad unit it was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>The placement passed to Show, or null.</summary>
    public string? Placement { get; }

    /// <summary>Text shown at the top of the overlay.</summary>
    public string Title => AdTitle;

    /// <summary>Length of the countdown in unscaled seconds.</summary>
    public float DurationSeconds { get; }

    /// <summary>Unscaled seconds left before the ad may be closed; 0 once done.</summary>
    public float SecondsRemaining { get; private set; }

    /// <summary>Whole seconds left, for display (rounded up, so "1" shows until the end).</summary>
    public int SecondsRemainingWhole => (int)MathF.Ceiling(SecondsRemaining);

    /// <summary>True once the countdown is over: the close button works and a reward is earned.</summary>
    public bool CloseEnabled => SecondsRemaining <= 0f;

    /// <summary>True for formats that grant a reward when watched to the end.</summary>
    public bool IsRewarded => Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    internal AdInfo Info { get; }

    internal void Advance(float unscaledDt)
    {
        float left = SecondsRemaining - unscaledDt;
        SecondsRemaining = left <= AdMediation.TimeEpsilon ? 0f : left;
    }
}
