namespace RagdollArena.Platform.Services;

/// <summary>A full-screen format that grants a reward when its ad is watched to the end.</summary>
public interface IRewardedAdFormat : IFullscreenAdFormat
{
    /// <summary>The ad was watched to the end; raised before <see cref="IFullscreenAdFormat.Hidden"/>.</summary>
    event Action<string, AdReward, AdInfo>? RewardReceived;
}
