using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.DevScenes;

/// <summary>
/// A developer scene: on each side a Ragdoll mounts its horse in front of its side's canon; the
/// battle starts by itself <see cref="BattleDelay"/> seconds after the start, when the riders
/// charge and the canons drive up and fire.
/// </summary>
public static class VanguardScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Vanguard";

    /// <summary>Seconds from the start to the battle: the riders are seated well before.</summary>
    public const float BattleDelay = 6f;

    /// <summary>Where the left horse, its rider and the left canon start (the right side mirrored).</summary>
    public static readonly Vector2 HorseAt = new(-7f, 0.05f), RiderAt = new(-12.5f, 0.05f);
    public const float CanonX = -18.5f;

    /// <summary>The camera's centre and half height.</summary>
    public static readonly Vector2 CameraAt = new(0f, 8f);
    public const float CameraHalfHeight = 13f;

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    /// <summary>Builds the scene into the engine (also used by tests).</summary>
    public static void Build(Engine engine)
    {
        var stage = DevStage.Build(engine, CameraAt, CameraHalfHeight);
        MachinesScene.PlaceCanons(engine, -2f * CanonX);
        CavalryScene.PlaceRiders(stage, HorseAt, RiderAt);
        new GameObject(engine, "Battle starter").AddComponent<BattleStarter>().delay = BattleDelay;
    }
}
