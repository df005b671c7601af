using System.Numerics;
using RagdollArena.Bench.Soak;
using RagdollArena.Content.Campaign;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Maps;
using RagdollArena.Content.Services;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;
using RagdollArena.Setup;
using RagdollArena.Setup.Campaign;

namespace RagdollArena.Bench.Campaign;

/// <summary>
/// One campaign level played headless: the real level copy sets the budget and drops red's
/// line-up, the scripted blue line-up (<see cref="BluePlan"/>) is bought through the left placement
/// area with the level's coins, the battle button is pressed 2 s later, and the battle runs until a
/// win panel shows or the time limit passes.
/// </summary>
internal static class CampaignBattle
{
    public const float LimitSeconds = 180f;
    private const float Dt = 1f / 60f;

    /// <summary>Plays level <paramref name="level"/> (from 1) with <paramref name="seed"/>: (budget, blue cost, blue won, battle seconds).</summary>
    public static (int Budget, int Cost, bool Won, float Seconds) Play(int level, int seed)
    {
        var engine = new Engine(new EngineOptions { Seed = seed, CatchComponentExceptions = true });
        var (manager, controller, budget, cost) = Prepare(engine, level);
        engine.RunSeconds(2f, Dt);
        manager.Btn_Battle();
        float seconds = 0f;
        while (seconds < LimitSeconds && !controller.panelGreenWin!.ActiveSelf && !controller.panelRedWin!.ActiveSelf)
        {
            engine.Frame(Dt);
            seconds += Dt;
        }
        return (budget, cost, controller.panelGreenWin!.ActiveSelf, seconds);
    }

    /// <summary>
    /// Sets level <paramref name="level"/> (from 1) up in <paramref name="engine"/>: the level copy,
    /// red's line-up dropped and the blue line-up bought. The battle button is not pressed yet.
    /// </summary>
    public static (GameManager Manager, GameController Controller, int Budget, int Cost) Prepare(Engine engine, int level)
    {
        if (!PlatformServices.HasCurrent)
        {
            var folder = Path.Combine(Path.GetTempPath(), "ragdoll-arena-campaign-" + Environment.ProcessId);
            Directory.CreateDirectory(folder);
            PlatformServices.Current = PlatformServices.CreateHeadless(folder, new ManualDateTimeSource(new DateTime(2024, 1, 1)));
        }
        GameLayers.Install(engine);
        ServiceObjects.CreatePersistentManagers(engine);
        RootManager.Instance!.isCampaigns = true;
        AudioManagerSetup.Build(engine);
        var manager = new GameObject(engine, "Game manager").AddComponent<GameManager>();
        var controller = new GameObject(engine, "Game controller").AddComponent<GameController>();
        controller.panelGreenWin = Hidden(engine, "Green win");
        controller.panelRedWin = Hidden(engine, "Red win");
        controller.panelLimitHumanGreen = Hidden(engine, "Limit green");
        controller.panelLimitHumanRed = Hidden(engine, "Limit red");
        controller.panelLimitCoin = Hidden(engine, "Limit coin");

        var equids = new Equids();
        SoakDraw.FillCatalogue(equids);
        var items = new DataEquids { data = equids };
        CampaignContent.Install(items, puff: null);
        MapBuilder.LevelTemplate(level - 1).Instantiate(engine, Vector2.Zero);
        var area = new GameObject(engine, "Placement left").AddComponent<TouchLR>();
        area.isLeft = true;
        area.dataEquids = items;

        engine.RunSeconds(CampainManager.LineupDelay + 0.2f, Dt);
        int budget = SaveData.Coin;
        var ground = MapTable.Rows[MapBuilder.MapOfLevel(level - 1)];
        foreach (var (row, x) in BluePlan.For(level, budget, equids))
        {
            manager.ClearSelectionFlags();
            row.Selected.Set(manager, true);
            manager.coinCurrent = CampaignBudgets.Price(row);
            area.mousePosition = new Vector2(x, (MapTable.GroundTop(ground, x) ?? 0f) + MapBuilder.SpawnHeight);
            area.SpawnEquids();
        }
        manager.ClearSelectionFlags();
        int cost = budget - SaveData.Coin;
        return (manager, controller, budget, cost);
    }

    private static GameObject Hidden(Engine engine, string name)
    {
        var obj = new GameObject(engine, name);
        obj.SetActive(false);
        return obj;
    }
}
