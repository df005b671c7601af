using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.DevScenes;

/// <summary>
/// The stage every developer battle scene stands on: the game's layers, a camera over a flat floor
/// under a clear sky, the audio manager and the arena's game manager and game controller. Scenes
/// then only place what they are about.
/// </summary>
/// <param name="Camera">The main camera.</param>
/// <param name="Manager">The scene's game manager.</param>
/// <param name="Controller">The scene's game controller (the sides' rosters).</param>
public sealed record DevStage(Camera Camera, GameManager Manager, GameController Controller)
{
    /// <summary>The sky behind the developer scenes.</summary>
    public static readonly Color Sky = new(0.55f, 0.75f, 0.92f);

    /// <summary>
    /// Builds the stage: the camera looks at <paramref name="cameraAt"/> and shows
    /// <paramref name="halfHeight"/> units above and below it.
    /// </summary>
    public static DevStage Build(Engine engine, Vector2 cameraAt, float halfHeight)
    {
        var camera = Ground(engine, cameraAt, halfHeight, Sky);
        AudioManagerSetup.Build(engine);
        var manager = new GameObject(engine, "Game manager").AddComponent<GameManager>();
        var controller = new GameObject(engine, "Game controller").AddComponent<GameController>();
        return new DevStage(camera, manager, controller);
    }

    /// <summary>Counts a placed person (fighter, mount or machine) for its side, as placement does.</summary>
    public static void Count(GameObject person, bool left)
    {
        var controller = GameController.Instance;
        if (controller is null) return;
        if (left) controller.Addpeople_Left(person, 1);
        else controller.Addpeople_Right(person, 1);
    }

    /// <summary>The layers, the main camera and the floor alone, for scenes with no battle to run.</summary>
    public static Camera Ground(Engine engine, Vector2 cameraAt, float halfHeight, Color sky)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameLayers.Install(engine);
        var cameraObject = new GameObject(engine, "Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = cameraAt;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = halfHeight;
        camera.BackgroundColor = sky;
        ArenaFloor.Create(engine);
        return camera;
    }
}
