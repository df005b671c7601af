using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Machines;
using RagdollArena.Content.Sounds;
using RagdollArena.Content.Weapons;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using Canvas = RagdollArena.Platform.UI.Canvas;

namespace RagdollArena.Content.DevScenes;

/// <summary>
/// A developer scene for armed battles before touch placement exists: fighters, weapons, armour,
/// shields, head gear, bombs and the area items are put on either side from the keyboard, the
/// fighters of that side go for the items, and Enter starts the battle (see <see cref="ArsenalDriver"/> for the keys).
/// </summary>
public static class ArsenalScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Arsenal";

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    /// <summary>Builds the scene into the engine.</summary>
    public static void Build(Engine engine)
    {
        DevStage.Build(engine, new Vector2(0f, 8f), 12f);

        var catalogue = Scenes.GameCatalogue.Create();

        var canvasObject = new GameObject(engine, "Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;
        var labelObject = new GameObject(engine, "Help");
        labelObject.Transform.SetParent(canvasObject.Transform, false);
        var label = labelObject.AddComponent<UiLabel>();
        label.Rect.Place(new Vector2(0.5f, 1f), new Vector2(1240, 90), new Vector2(0f, -55f));
        label.FontSize = 19;

        var driver = new GameObject(engine, "Arsenal driver").AddComponent<ArsenalDriver>();
        driver.catalogue = catalogue;
        driver.help = label;
    }
}
