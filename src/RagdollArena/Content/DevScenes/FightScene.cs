using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;


namespace RagdollArena.Content.DevScenes;

/// <summary>
/// A developer scene: the four fighter kinds of each team, bare-handed, on a flat floor, with the
/// arena's game manager and game controller; the battle starts by itself about 1 s after the start.
/// </summary>
public static class FightScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Fight";

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    /// <summary>Builds the scene into the engine (also used by tests and the benchmark).</summary>
    public static void Build(Engine engine)
    {
        DevStage.Build(engine, new Vector2(0f, 7f), 10f);

        var kinds = Enum.GetValues<FighterKind>();
        for (int k = 0; k < kinds.Length; k++)
        {
            Place(engine, kinds[k], true, -5f - 3.5f * k);
            Place(engine, kinds[k], false, 5f + 3.5f * k);
        }
        new GameObject(engine, "Battle starter").AddComponent<BattleStarter>();
    }

    /// <summary>Copies a fighter at a point on the floor and counts it for its side, as placement does.</summary>
    public static GameObject Place(Engine engine, FighterKind kind, bool left, float x)
    {
        var fighter = FighterTemplates.For(kind, left).Instantiate(engine, new Vector2(x, 0.05f));
        DevStage.Count(fighter, left);
        return fighter;
    }
}
