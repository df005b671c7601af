namespace RagdollArena.Platform.Services;

/// <summary>The reward granted by a rewarded ad watched to the end.</summary>
/// <param name="Label">Name of the reward.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdReward(string Label, int Amount);
