using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Animation;

/// <summary>
/// Advances every enabled clip player, animator and skeletal player once a frame, after routines and
/// before LateUpdate, in the order they were enabled. Players use the frame's scaled time unless
/// they are set to unscaled time, so at time scale 0 they hold still. Nothing reads the wall clock,
/// so headless runs are deterministic.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Engine engine;
    private readonly List<IAnimated> players = new();
    private readonly List<IAnimated> snapshot = new();

    internal AnimationSystem(Engine engine) => this.engine = engine;

    /// <summary>Number of enabled players on active objects.</summary>
    public int PlayerCount => players.Count;

    internal void Register(IAnimated player)
    {
        if (!players.Contains(player)) players.Add(player);
    }

    internal void Unregister(IAnimated player) => players.Remove(player);

    internal void Update(float scaledDeltaTime, float unscaledDeltaTime)
    {
        if (players.Count == 0) return;
        // Events may enable, disable or destroy players; iterate over a snapshot.
        snapshot.Clear();
        snapshot.AddRange(players);
        foreach (var p in snapshot)
        {
            var c = (Component)p;
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                p.Advance(scaledDeltaTime, unscaledDeltaTime);
            }
            catch (Exception e)
            {
                engine.Report(c, "animation", e);
            }
        }
    }
}
