using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Maps;
using RagdollArena.Content.Services;
using RagdollArena.Content.Sounds;
using RagdollArena.Content.Weapons;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Setup;
using Canvas = RagdollArena.Platform.UI.Canvas;

namespace RagdollArena.Content.Arena;

/// <summary>
/// The arena: the battlefield loader with the six maps and 25 level templates, the camera with
/// pan, zoom and bounds, the arena managers, the item catalogue, the placement areas and the
/// gameplay panel with the item bar (see <see cref="ArenaPanel"/>). Developer keys choose maps and
/// levels (<see cref="ArenaDriver"/>) and items (<see cref="ItemKeys"/>).
/// </summary>
public static class ArenaScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Arena";

    /// <summary>Camera bounds: the whole ground and its open edges, not the empty sky far above.</summary>
    public const float BoundMinX = -44f, BoundMaxX = 44f, BoundMinY = -9f, BoundMaxY = 30f;

    /// <summary>Height of the camera's centre over the ground when the arena opens.</summary>
    public const float CameraStartY = 3.5f;

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    /// <summary>Builds the scene into the engine.</summary>
    public static void Build(Engine engine)
    {
        GameLayers.Install(engine);
        if (RootManager.Instance is null) ServiceObjects.CreatePersistentManagers(engine);

        var cameraObject = new GameObject(engine, "Main Camera") { Tag = Camera.MainCameraTag };
        // The ground sits a quarter up the window, above the item bar and the battle button.
        cameraObject.Transform.Position = new Vector2(0f, CameraStartY);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 12f;
        camera.BackgroundColor = new Color(0.45f, 0.62f, 0.85f);
        var control = cameraObject.AddComponent<CameraController>();
        control.cam = camera;
        control.useBounds = true;
        control.boundMinX = BoundMinX; control.boundMaxX = BoundMaxX;
        control.boundMinY = BoundMinY; control.boundMaxY = BoundMaxY;

        AudioManagerSetup.Build(engine);
        new GameObject(engine, "Game manager").AddComponent<GameManager>();
        new GameObject(engine, "Game controller").AddComponent<GameController>();
        var spawn = new GameObject(engine, "Spawn manager").AddComponent<SpawnManager>();
        spawn.dataMap = MapBuilder.CreateDataMap();
        spawn.dataLevel = MapBuilder.CreateDataLevel();

        var catalogue = Scenes.GameCatalogue.Create();
        // Level copies made from here on carry their controller, spawning red from this catalogue.
        Campaign.CampaignContent.Install(new DataEquids { data = catalogue }, Campaign.SpawnPuff.Template);

        bool campaign = RootManager.Instance?.isCampaigns ?? false;
        int mapIndex = campaign ? MapBuilder.MapOfLevel(Math.Clamp(SaveData.CurrentLevel, 0, MapBuilder.LevelCount - 1)) : Math.Clamp(SaveData.SelectedMap, 0, Core.Catalogue.Maps.Count - 1);
        var row = MapTable.Rows[mapIndex];

        GameManager.Instance!.dataText = Screens.ItemTexts.CreateDataText();
        // The gameplay panel: top bar, battle and clear buttons, the item bar and the tutorial.
        var panel = ArenaPanel.Build(engine, cameraObject, catalogue);
        // The popups, on a canvas of their own above the panel, and the way back to the home menu.
        Screens.ArenaPopups.Build(engine, panel);

        var items = new DataEquids { data = catalogue };
        PlacementArea(engine, "Placement left", left: true, items);
        // In the campaign red is the level's line-up: blue's coins buy blue units only.
        PlacementArea(engine, "Placement right", left: false, items).GameObject.SetActive(!campaign);

        // Developer keys beside the bar; they press the bar's own buttons.
        var driverObject = new GameObject(engine, "Arena driver");
        driverObject.AddComponent<ItemKeys>().panel = panel;
        driverObject.AddComponent<ArenaDriver>();
    }

    private static TouchLR PlacementArea(Engine engine, string name, bool left, DataEquids items)
    {
        var obj = new GameObject(engine, name) { Layer = GameLayers.Placement };
        obj.Transform.Position = new Vector2(left ? BoundMinX / 2f : BoundMaxX / 2f, (BoundMinY + BoundMaxY) / 2f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(MathF.Abs(left ? BoundMinX : BoundMaxX), BoundMaxY - BoundMinY);
        box.IsTrigger = true;
        var touch = obj.AddComponent<TouchLR>();
        touch.isLeft = left;
        touch.dataEquids = items;
        touch.effect_Spawn = Campaign.SpawnPuff.Template;
        return touch;
    }
}
