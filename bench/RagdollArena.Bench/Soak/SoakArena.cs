using System.Numerics;
using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Layers;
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

    public static SoakArena Build(Engine engine)
    {
        if (!PlatformServices.HasCurrent)
        {
            var folder = Path.Combine(Path.GetTempPath(), "ragdoll-arena-soak-" + Environment.ProcessId);
            Directory.CreateDirectory(folder);
            PlatformServices.Current = PlatformServices.CreateHeadless(folder, new ManualDateTimeSource(new DateTime(2024, 1, 1)));
        }
        GameLayers.Install(engine);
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
        AudioManagerSetup.Build(engine);
        var manager = new GameObject(engine, "Game manager").AddComponent<GameManager>();
        var controller = new GameObject(engine, "Game controller").AddComponent<GameController>();
        var green = new GameObject(engine, "Green win");
        var red = new GameObject(engine, "Red win");
        green.SetActive(false);
        red.SetActive(false);
        controller.panelGreenWin = green;
        controller.panelRedWin = red;
        return new SoakArena { Engine = engine, Manager = manager, Controller = controller, GreenWin = green, RedWin = red };
    }

    /// <summary>
    /// True when a body at <paramref name="x"/>, <paramref name="y"/> is under the floor: it fell
    /// through it. What is thrown past the floor's ends is the arena's kill boundary's to remove;
    /// the soak leaves it alone (fighters die in the kill zone by the game's own rule).
    /// </summary>
    public static bool IsOutside(float x, float y) => y < KillZoneTop - 0.5f && MathF.Abs(x) < FloorWidth / 2f;
}
