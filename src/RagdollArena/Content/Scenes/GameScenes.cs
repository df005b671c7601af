using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Screens;
using RagdollArena.Content.Showcase;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Scenes;

/// <summary>Every scene of the game, registered by name so that the host and tests can load it.</summary>
public static class GameScenes
{
    /// <summary>Registers all scenes with the engine.</summary>
    public static void RegisterAll(Engine engine)
    {
        ShowcaseScene.Register(engine);
        ServicesScene.Register(engine);
        FightScene.Register(engine);
        WalkRigScene.Register(engine);
        BalancerScene.Register(engine);
        ArsenalScene.Register(engine);
        MachinesScene.Register(engine);
        CavalryScene.Register(engine);
        VanguardScene.Register(engine);
        MenagerieScene.Register(engine);
        Arena.ArenaScene.Register(engine);
        StartupScene.Register(engine);
        HomeScene.Register(engine);
    }
}
