using System.Numerics;
using RagdollArena.Content.Services;
using RagdollArena.Content.Sounds;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Platform.UI;

namespace RagdollArena.Content.DevScenes;

/// <summary>
/// A developer scene for the services: the persistent managers, the notification plan, the audio
/// manager, a camera and a label. I requests an interstitial (the game's time scale stays 0 until
/// the ad closes), R requests a rewarded video, and every analytics event lands in the data folder.
/// The host must set <see cref="PlatformServices.Current"/> and tick it with <see cref="Engine.AddServiceTick"/>.
/// </summary>
public static class ServicesScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Services";

    /// <summary>The help line shown at the top of the label.</summary>
    public const string HelpText = "I: interstitial    R: rewarded video    B: button click";

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    private static void Build(Engine engine)
    {
        if (!PlatformServices.HasCurrent)
            throw new InvalidOperationException($"The '{Name}' scene needs platform services: set PlatformServices.Current and call engine.AddServiceTick(services.Tick) before loading it.");

        ServiceObjects.CreatePersistentManagers(engine);
        ServiceObjects.CreateNotificationController(engine);
        AudioManagerSetup.Build(engine);

        var cameraObject = new GameObject(engine, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex("#2F4F6F");

        var canvasObject = new GameObject(engine, "Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = ServiceObjects.ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        var labelObject = new GameObject(engine, "Status");
        labelObject.Transform.SetParent(canvasObject.Transform, false);
        var label = labelObject.AddComponent<UiLabel>();
        label.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1100, 400), Vector2.Zero);
        label.FontSize = 32;
        label.Text = HelpText;

        var driver = new GameObject(engine, "Services driver").AddComponent<ServicesSceneDriver>();
        driver.status = label;
    }
}
