using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;

namespace RagdollArena.Bench.Soak;

/// <summary>
/// The scene of one soak battle: headless services, a floor, sound, the game manager and the game
/// controller with its two win panels (inactive until a side wins), and the filled catalogue.
/// </summary>
internal sealed class SoakArena
{
    /// <summary>Width of the floor; its top is at y = 0 and it is centred on x = 0.</summary>
    public const float FloorWidth = 120f;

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
        ArenaFloor.Create(engine, FloorWidth);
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

    /// <summary>True when a body at <paramref name="x"/>, <paramref name="y"/> has left the arena: below the floor or past its ends.</summary>
    public static bool IsOutside(float x, float y) => y < -6f || MathF.Abs(x) > FloorWidth / 2f;
}
