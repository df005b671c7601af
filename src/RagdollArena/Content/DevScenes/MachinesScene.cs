using System.Numerics;
using RagdollArena.Content.Machines;
using RagdollArena.Core;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.DevScenes;

/// <summary>
/// A developer scene: a canon on each side, <see cref="Gap"/> apart (within their range), on a
/// flat floor with the arena's managers; the battle starts by itself about 1 s after the start and
/// they fire at each other.
/// </summary>
public static class MachinesScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Machines";

    /// <summary>Distance between the two canons.</summary>
    public const float Gap = 24f;

    /// <summary>Where the camera looks and how much of the world it shows (half the height).</summary>
    public static readonly Vector2 CameraAt = new(0f, 8f);
    public const float CameraHalfHeight = 12f;

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    /// <summary>Builds the scene into the engine.</summary>
    public static void Build(Engine engine)
    {
        DevStage.Build(engine, CameraAt, CameraHalfHeight);
        PlaceCanons(engine, Gap);
        new GameObject(engine, "Battle starter").AddComponent<BattleStarter>();
    }

    /// <summary>A canon a side, <paramref name="gap"/> apart about the middle, each counted for its side.</summary>
    public static void PlaceCanons(Engine engine, float gap)
    {
        foreach (bool left in new[] { true, false })
            DevStage.Count(MachineTemplates.For(MachineTable.Canon, left).Instantiate(engine, new Vector2((left ? -1f : 1f) * gap / 2f, 0.05f)), left);
    }
}
