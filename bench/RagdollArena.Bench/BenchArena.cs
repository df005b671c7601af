/*
 * Assembles the common stage of a benchmark battle in the given engine and returns its
 * GameManager, which callers such as ArmedBattleScene keep so that they can press the battle
 * button later. The platform services are set up once per process, while layers, floor, sound and
 * managers are made for each engine.
 */
using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;

namespace RagdollArena.Bench;

/// <summary>What every benchmark battle needs: headless services, a long floor, sound and the two arena managers.</summary>
internal static class BenchArena
{
    public static GameManager Build(Engine engine)
    {
        // Services already installed are kept, so a later scene in the same process shares their
        // folder and clock.
        if (!PlatformServices.HasCurrent)
        {
            var folder = Path.Combine(Path.GetTempPath(), "ragdoll-arena-bench");
            Directory.CreateDirectory(folder);
            PlatformServices.Current = PlatformServices.CreateHeadless(folder, new ManualDateTimeSource(new DateTime(2024, 1, 1)));
        }
        GameLayers.Install(engine);
        ArenaFloor.Create(engine, 400f);
        AudioManagerSetup.Build(engine);
        var manager = new GameObject(engine, "Game manager").AddComponent<GameManager>();
        new GameObject(engine, "Game controller").AddComponent<GameController>();
        return manager;
    }
}
