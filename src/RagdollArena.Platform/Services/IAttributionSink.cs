namespace RagdollArena.Platform.Services;

/// <summary>The attribution SDK as the game calls it: ad revenue reports.</summary>
public interface IAttributionSink
{
    /// <summary>Reports one paid impression.</summary>
    void TrackAdRevenue(AdRevenueRecord record);
}
