using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Showcase;

/// <summary>
/// The engine showcase: a small stage that exercises drawing, physics and the UI: a camera, a painted
/// floor with a collider, a jointed 12-piece figure that falls and folds within its hinge limits,
/// crates, a ray cast each frame and drawn as a line to its hit, a label and two buttons. It is the desktop's default scene until the game's own scenes
/// exist, and headless tests load it the same way.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "Showcase";

    /// <summary>World y of the floor's top surface.</summary>
    public const float FloorTop = 0f;

    /// <summary>Width of the floor in world units.</summary>
    public const float FloorWidth = 24f;

    /// <summary>Where the ray starts, high on the left.</summary>
    public static readonly Vector2 RayOrigin = new(-3f, 8.2f);

    /// <summary>The floor point the ray aims at (and ends on when nothing is in the way).</summary>
    public static readonly Vector2 RayTarget = new(0.5f, FloorTop);

    /// <summary>Where the figure's feet start, above the floor.</summary>
    public static readonly Vector2 FigureStart = new(-1.2f, FloorTop + 1.2f);

    /// <summary>The figure's starting tilt in degrees (counter-clockwise), so that it topples.</summary>
    public const float FigureTilt = -18f;

    /// <summary>Distance of the stage's side walls from the centre.</summary>
    public const float WallX = 9.4f;

    /// <summary>Registers the showcase with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    private static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, "Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector2(0f, 3.5f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex("#3E6A9E");

        var sky = AddSprite(engine, "Sky", ShowcaseArt.Sky(), new Vector2(0f, 3.5f), sortingOrder: -100);
        sky.Transform.LocalScale = new Vector2(1.1f, 0.6f);

        var floor = AddSprite(engine, "Floor", ShowcaseArt.Floor(FloorWidth, 2f), new Vector2(0f, FloorTop), sortingOrder: 0);
        // No body: a collider alone is static. The floor object's origin is its top edge.
        var floorCollider = floor.GameObject.AddComponent<BoxCollider2D>();
        floorCollider.Size = new Vector2(FloorWidth, 2f);
        floorCollider.Offset = new Vector2(0f, -1f);
        // Walls just outside the view keep crates and the figure on the stage.
        AddWall(engine, "Wall left", -WallX);
        AddWall(engine, "Wall right", WallX);

        // A few crates standing and leaning on the floor, one of them mirrored to show that a
        // negative scale still draws.
        var red = ShowcaseArt.Box(Color.FromHex("#D0533F"), "Crate red");
        var blue = ShowcaseArt.Box(Color.FromHex("#4F86C6"), "Crate blue");
        var gold = ShowcaseArt.Box(Color.FromHex("#E0B041"), "Crate gold");
        AddCrate(engine, "Crate 1", red, new Vector2(3f, FloorTop + 0.5f), 0f);
        AddCrate(engine, "Crate 2", blue, new Vector2(4.05f, FloorTop + 0.5f), 0f);
        AddCrate(engine, "Crate 3", gold, new Vector2(3.5f, FloorTop + 1.5f), 0f);
        var leaning = AddCrate(engine, "Crate 4", gold, new Vector2(-4f, FloorTop + 0.6f), 0f);
        leaning.Transform.LocalScale = new Vector2(-1.2f, 1.2f);

        // The figure starts a little above the floor and tipped over, so that it falls and folds.
        var figure = new FigureBuilder().Build(engine, FigureStart, name: "Figure");
        figure.Root.Transform.Rotation = FigureTilt;

        // The ray: cast every frame from high up towards the stage, drawn to whatever it hits.
        var rayObject = new GameObject(engine, "Ray");
        var ray = rayObject.AddComponent<LineRenderer>();
        ray.StartWidth = 0.12f;
        ray.EndWidth = 0.05f;
        ray.StartColor = new Color(1f, 0.95f, 0.5f, 0.95f);
        ray.EndColor = new Color(1f, 0.35f, 0.2f, 0.95f);
        ray.SortingOrder = 20;
        var marker = AddSprite(engine, "Ray hit", ShowcaseArt.Marker(), RayTarget, sortingOrder: 21);
        var caster = rayObject.AddComponent<ShowcaseRay>();
        caster.Setup(RayOrigin, RayTarget - RayOrigin, ray, marker.Transform);
        caster.Cast();

        var controller = new GameObject(engine, "Showcase").AddComponent<ShowcaseController>();
        var label = ShowcaseHud.Build(engine, controller);
        controller.Setup([red, blue, gold], initialCrates: 4, label, ShowcaseHud.LabelFormat, figure, caster);
    }

    private static void AddWall(Engine engine, string name, float x)
    {
        var wall = new GameObject(engine, name);
        wall.Transform.Position = new Vector2(x, 5f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 14f);
    }

    /// <summary>Makes one crate: a one-unit painted box standing at <paramref name="position"/>.</summary>
    internal static GameObject AddCrate(Engine engine, string name, Sprite sprite, Vector2 position, float rotation)
    {
        var renderer = AddSprite(engine, name, sprite, position, sortingOrder: 10);
        renderer.Transform.Rotation = rotation;
        var crate = renderer.GameObject;
        crate.Tag = Tags.ShowcaseCrate;
        crate.AddComponent<Rigidbody2D>().Mass = 2f;
        crate.AddComponent<BoxCollider2D>().Size = Vector2.One;
        return crate;
    }

    private static SpriteRenderer AddSprite(Engine engine, string name, Sprite sprite, Vector2 position, int sortingOrder)
    {
        var obj = new GameObject(engine, name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }
}
