namespace RagdollArena.Core;

/// <summary>The arena's bookkeeping: rosters, counts, win detection, reward locks, tutorial and pacing (filled in by the core-state work).</summary>
public sealed class GameController : Singleton<GameController>
{
    /// <summary>Starts the interstitial pacing timer.</summary>
    public void CappingInter() { }
}
