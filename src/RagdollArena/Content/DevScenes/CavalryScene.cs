using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Core;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.DevScenes;

/// <summary>
/// A developer scene: a horse and a Ragdoll on each side; each Ragdoll goes for its side's horse
/// and mounts it, and the battle starts by itself <see cref="BattleDelay"/> seconds after the start,
/// when the riders charge each other.
/// </summary>
public static class CavalryScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Cavalry";

    /// <summary>Seconds from the start to the battle: the riders are seated well before.</summary>
    public const float BattleDelay = 6f;

    /// <summary>Where each side's horse stands (the right one mirrored) and where its rider starts.</summary>
    public static readonly Vector2 HorseAt = new(-7f, 0.05f), RiderAt = new(-12f, 0.05f);

    /// <summary>The camera's centre and half height.</summary>
    public static readonly Vector2 CameraAt = new(0f, 6f);
    public const float CameraSize = 8f;

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    /// <summary>Builds the scene into the engine (also used by tests).</summary>
    public static void Build(Engine engine)
    {
        var stage = DevStage.Build(engine, CameraAt, CameraSize);
        PlaceRiders(stage, HorseAt, RiderAt);
        new GameObject(engine, "Battle starter").AddComponent<BattleStarter>().delay = BattleDelay;
    }

    /// <summary>
    /// A horse and a Ragdoll a side, both counted, at <paramref name="horseAt"/> and
    /// <paramref name="riderAt"/> for the left side (mirrored for the right); each Ragdoll is told
    /// of its side's horse and goes to mount it.
    /// </summary>
    public static void PlaceRiders(DevStage stage, Vector2 horseAt, Vector2 riderAt)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var engine = stage.Manager.Engine;
        foreach (bool left in new[] { true, false })
        {
            var mirror = new Vector2(left ? 1f : -1f, 1f);
            DevStage.Count(PetTemplates.For(PetKinds.Horse, left).Instantiate(engine, horseAt * mirror), left);
            DevStage.Count(FighterTemplates.For(FighterKind.Ragdoll, left).Instantiate(engine, riderAt * mirror), left);
        }
        // Placing a pet tells its side's fighters, who go for it.
        stage.Manager.m_FindPet_L.Fire();
        stage.Manager.m_FindPet_R.Fire();
    }
}
