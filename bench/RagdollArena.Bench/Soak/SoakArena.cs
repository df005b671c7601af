using System.Numerics;
using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Maps;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Setup;

namespace RagdollArena.Bench.Soak;

/// <summary>
/// The scene of one soak battle: headless services, a floor, sound, the game manager and the game
/// controller with its two win panels (inactive until a side wins), and the filled catalogue.
/// </summary>
internal sealed class SoakArena
{
    /// <summary>Width of the floor; its top is at y = 0 and it is centred on x = 0.</summary>
    public const float FloorWidth = 160f;

    /// <summary>Top of the kill zone under the floor (whose bottom is at y = −5) and past its ends.</summary>
    public const float KillZoneTop = -5.5f;

    /// <summary>Top of the triggers past the floor's ends (just below the floor's top) and how far out they reach.</summary>
    public const float EndTop = -0.3f, EndDepth = 20f;

    /// <summary>Placement keeps this far from the centre line and within <see cref="PlacementReach"/> of it.</summary>
    public const float PlacementGap = 3f;
    public const float PlacementReach = 28f;

    private static readonly Lazy<Equids> SharedCatalogue = new(() =>
    {
        var equids = new Equids();
        SoakDraw.FillCatalogue(equids);
        return equids;
    });

    public required Engine Engine { get; init; }
    public required GameManager Manager { get; init; }
    public required GameController Controller { get; init; }
    public required GameObject GreenWin { get; init; }
    public required GameObject RedWin { get; init; }
    public Equids Catalogue => SharedCatalogue.Value;

    /// <summary>The sandbox map fought on (0-5), or null for the flat floor.</summary>
    public int? Map { get; init; }

    public static SoakArena Build(Engine engine, int? map = null)
    {
        if (!PlatformServices.HasCurrent)
        {
            var folder = Path.Combine(Path.GetTempPath(), "ragdoll-arena-soak-" + Environment.ProcessId);
            Directory.CreateDirectory(folder);
            PlatformServices.Current = PlatformServices.CreateHeadless(folder, new ManualDateTimeSource(new DateTime(2024, 1, 1)));
        }
        GameLayers.Install(engine);
        if (map is { } index)
        {
            // The game's own battlefield: its ground, gaps, open edges and kill boundary.
            SaveData.SetSelectedMap(index);
            MapBuilder.MapTemplate(index).Instantiate(engine, Vector2.Zero);
        }
        else
        {
            ArenaFloor.Create(engine, FloorWidth);
            // The arena's kill trigger: a fighter that falls off the floor dies by the game's own rule
            // and leaves the count, as in the game's maps, instead of falling for ever.
            var kill = new GameObject(engine, "Kill zone") { Tag = Tags.KillTrigger };
            kill.Transform.Position = new Vector2(0f, KillZoneTop - 50f);
            var zone = kill.AddComponent<BoxCollider2D>();
            zone.Size = new Vector2(FloorWidth * 4f, 100f);
            zone.IsTrigger = true;
            // Past the floor's ends, below its top: what slid off an end is gone, as off a map's
            // ground, instead of hanging against the floor's side face above the kill zone.
            foreach (float side in new[] { -1f, 1f })
            {
                var edge = new GameObject(engine, "Floor end") { Tag = Tags.KillTrigger };
                edge.Transform.Position = new Vector2(side * (FloorWidth / 2f + EndDepth / 2f), (KillZoneTop + EndTop) / 2f);
                var box = edge.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(EndDepth, EndTop - KillZoneTop);
                box.IsTrigger = true;
                edge.AddComponent<LimitDestroy>();
            }
        }
        AudioManagerSetup.Build(engine);
        var manager = new GameObject(engine, "Game manager").AddComponent<GameManager>();
        var controller = new GameObject(engine, "Game controller").AddComponent<GameController>();
        var green = new GameObject(engine, "Green win");
        var red = new GameObject(engine, "Red win");
        green.SetActive(false);
        red.SetActive(false);
        controller.panelGreenWin = green;
        controller.panelRedWin = red;
        return new SoakArena { Map = map, Engine = engine, Manager = manager, Controller = controller, GreenWin = green, RedWin = red };
    }

    /// <summary>A point <paramref name="height"/> above the ground at <paramref name="x"/>.</summary>
    public Vector2 OnGround(float x, float height) =>
        new(x, (Map is { } index ? MapTable.GroundTop(MapTable.Rows[index], x) ?? 0f : 0f) + height);

    /// <summary>
    /// True when <paramref name="body"/> is where nothing placed may be: on the flat floor, under it
    /// (it fell through). On a map: wholly inside a ground piece (all of its solid shapes below the
    /// ground's top: it went through the ground), or past the kill boundary, below it or beyond its
    /// ends, where the boundary should have removed it. A body's origin is not enough there: a
    /// machine's sits below its wheels. What is thrown past the floor's ends, or falls down a
    /// map's open edge, is the kill boundary's to remove; the soak leaves it alone.
    /// </summary>
    public bool IsOutside(Rigidbody2D body)
    {
        var p = body.Position;
        if (Map is not { } index) return p.Y < KillZoneTop - 0.5f && MathF.Abs(p.X) < FloorWidth / 2f;
        if (p.Y < MapBuilder.KillBoundaryTop - MapBuilder.KillBoundaryDepth || MathF.Abs(p.X) > MapBuilder.KillBoundaryWidth / 2f) return true;
        // Kinematic bodies (flames) are moved by their code through everything by design.
        if (body.IsKinematic) return false;
        float highest = float.MinValue, x = p.X;
        foreach (var shape in body.GameObject.GetComponents<Collider2D>())
        {
            // Flames, blasts and pick-up zones pass through the ground by design.
            if (shape.IsTrigger || !shape.Enabled) continue;
            var bounds = shape.Bounds;
            if (bounds.Max.Y > highest) { highest = bounds.Max.Y; x = bounds.Center.X; }
        }
        if (highest == float.MinValue) return false;
        var row = MapTable.Rows[index];
        if (MapTable.GroundTop(row, x) is not { } top || highest >= top - SoilMargin) return false;
        // Under a bridge lies its pit, open below the deck's solid: what is there is falling.
        bool bridged = (row.Bridges ?? []).Any(b => x >= b.Left.X && x <= b.Right.X);
        return highest > (bridged ? top - MapBuilder.BridgeSolidDepth : MapBuilder.KillBoundaryTop);
    }

    /// <summary>How far below the ground's top a body's highest point may lie (a blade stuck in) before it counts as gone through.</summary>
    private const float SoilMargin = 0.5f;
}
