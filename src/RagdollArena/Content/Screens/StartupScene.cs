using System.Numerics;
using RagdollArena.Content.Services;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.UI;

namespace RagdollArena.Content.Screens;

/// <summary>The start-up loading panel: the title over the two teams and a spinner, then the home menu.</summary>
public static class StartupScene
{
    /// <summary>Spinner turn rate in degrees per second.</summary>
    public const int SpinnerSpeed = 240;

    /// <summary>Registers the scene under <see cref="ScreenScenes.Startup"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(ScreenScenes.Startup, Build);
    }

    /// <summary>Builds the scene; the panel loads <paramref name="engine"/>'s home menu after 4 s.</summary>
    public static void Build(Engine engine)
    {
        if (RootManager.Instance is null) ServiceObjects.CreatePersistentManagers(engine);
        AudioManagerSetup.Build(engine);
        var canvas = ScreenCanvas.Create(engine, "Startup canvas");
        var root = canvas.GameObject;
        ScreenBackdrop.Build(root);
        ScreenBackdrop.AddFighters(root, 1f, 220f, 300f);
        var centre = new Vector2(0.5f, 0.5f);
        ScreenWidgets.ShadowedLabel(root, "Title", HomeTexts.GameTitle, ScreenType.Title * 1.5f, centre, new Vector2(1000, 90), new Vector2(0, 110));
        var spinner = ScreenWidgets.Image(root, "Spinner", centre, new Vector2(64, 64), new Vector2(0, -10), ScreenArt.Spinner(64), ScreenPalette.ToVector(ScreenPalette.ActionOrange));
        ScreenWidgets.Label(root, "Hint", HomeTexts.StartupHint, ScreenType.Label, false, ScreenPalette.TextOnLight, centre, new Vector2(700, 30), new Vector2(0, -70));
        var panel = root.AddComponent<PanelLoadingMain>();
        panel.load = spinner;
        panel.speed = SpinnerSpeed;
        panel.sceneName = ScreenScenes.Home;
        // The home menu's map previews come first: the menu opens next.
        panel.buildSteps =
        [
            .. Enumerable.Range(0, MapPreviews.Names.Length).Select(map => (Action)(() => MapPreviews.Preview(map))),
            .. Cache.ContentPreload.Steps.Select(step => step.Build),
            .. ArenaPopups.PaintSteps(),
        ];
    }
}
