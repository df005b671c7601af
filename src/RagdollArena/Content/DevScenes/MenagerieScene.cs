using System.Numerics;
using RagdollArena.Content.Pets;
using RagdollArena.Core;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.DevScenes;

/// <summary>A developer scene: the eleven pets and mounts of the blue side in a row, standing (no battle).</summary>
public static class MenagerieScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Menagerie";

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    /// <summary>Builds the scene into the engine.</summary>
    public static void Build(Engine engine)
    {
        DevStage.Build(engine, new Vector2(2f, 14f), 17f);
        float x = -28f;
        foreach (var row in PetKinds.All)
        {
            float w = row.Hulls[0].Size.X;
            var y = row.Flies ? 8f : 0.05f;
            PetTemplates.For(row, true).Instantiate(engine, new Vector2(x + w / 2f, y));
            x += w + 1.2f;
        }
    }
}
