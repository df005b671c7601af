using System.Numerics;
using RagdollArena.Content.Campaign;
using RagdollArena.Content.Maps;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Setup.Campaign;
using RagdollArena.Tests.Core;

namespace RagdollArena.Tests.Setup;

public class CampaignLineupTests
{
    private const float Dt = ArenaFixture.Dt;

    // Red persons and the highest spawn point of each level, 1 to 25, copied from the level
    // design sheet rather than counted from the table in code.
    private static readonly int[] ExpectedPersons = [3, 5, 6, 9, 10, 12, 12, 13, 13, 15, 9, 12, 10, 11, 9, 10, 9, 10, 9, 11, 16, 14, 15, 16, 15];
    private static readonly int[] ExpectedHighestPoint = [2, 4, 5, 8, 9, 11, 11, 11, 12, 14, 8, 11, 9, 10, 8, 9, 8, 9, 8, 10, 15, 13, 15, 15, 14];

    [Fact]
    public void Every_level_has_the_persons_and_the_points_of_its_design()
    {
        for (int level = 1; level <= 25; level++)
        {
            var cells = CampaignLineups.Of(level).ToArray();
            int persons = cells.Where(c => c.Phase == LineupPhase.Persons).Sum(c => c.Items.Count);
            int highest = cells.Max(c => c.Point);
            // Levels count from 1 here and the arrays from 0. The comparison goes through True
            // because that overload takes a message, which names the level that failed.
            Assert.True(ExpectedPersons[level - 1] == persons, $"level {level}: {persons} persons, expected {ExpectedPersons[level - 1]}");
            Assert.True(ExpectedHighestPoint[level - 1] == highest, $"level {level}: highest point {highest}, expected {ExpectedHighestPoint[level - 1]}");
            Assert.True(highest < MapBuilder.SpawnPointCount, $"level {level} uses point {highest}, beyond the template's points");
            // Equipment is never a fighter and the persons phase never drops loose kit.
            Assert.All(cells, c => Assert.Equal(c.Phase == LineupPhase.Persons,
                c.Items.All(i => i.Category is ItemCategory.Fighter or ItemCategory.Machine)));
        }
        // Levels outside 1 to 25 give an empty line-up and do not throw.
        Assert.Empty(CampaignLineups.Of(0));
        Assert.Empty(CampaignLineups.Of(26));
    }

    [Fact]
    public void Level_1_drops_its_items_then_its_three_ragdolls_at_the_same_points()
    {
        using var arena = Level(CampaignLevel.level1, points: 16);
        var spawned = Spawned(arena);
        Assert.Equal(["woon_R@0", "knife_R@1", "sword_R@2", "Ragdoll_Do_R@0", "Ragdoll_Do_R@1", "Ragdoll_Do_R@2"], spawned);
        // Equipment goes on red's list without raising value_Right, hence six objects but only
        // three persons.
        Assert.Equal(3, arena.Controller.value_Right);
        Assert.Equal(6, arena.Controller.listObject_Right.Count);
        Assert.False(arena.Controller.panelLimitHumanRed!.ActiveSelf);
    }

    [Fact]
    public void A_red_side_of_10_gets_only_the_equipment_and_the_red_limit_panel()
    {
        using var arena = Level(CampaignLevel.level1, points: 16, redBefore: 10);
        // With ten already on the red side the persons phase is skipped, but the equipment phase
        // comes first and has run by then.
        Assert.Equal(["woon_R@0", "knife_R@1", "sword_R@2"], Spawned(arena));
        Assert.Equal(10, arena.Controller.value_Right);
        Assert.True(arena.Controller.panelLimitHumanRed!.ActiveSelf);
    }

    [Fact]
    public void A_red_side_of_9_passes_the_guard_and_level_10_raises_it_past_the_fighter_limit()
    {
        using var arena = Level(CampaignLevel.level10, points: 16, redBefore: 9);
        // The guard is not applied again for each person: 9 passes, and level 10's fifteen persons
        // then bring the count to 24.
        Assert.Equal(9 + 15, arena.Controller.value_Right);
        Assert.False(arena.Controller.panelLimitHumanRed!.ActiveSelf);
    }

    [Fact]
    public void Too_few_spawn_points_stop_the_line_up_with_a_log_line_and_keep_what_was_spawned()
    {
        var errors = new List<string>();
        using var sink = Log.AddSink((level, message) => { if (level == LogLevel.Error && message.Contains("spawn point")) errors.Add(message); });
        using var arena = Level(CampaignLevel.level1, points: 2);
        // The third item needs point 2, and only points 0 and 1 exist. The line-up ends there, so
        // the persons phase never starts and value_Right stays 0.
        Assert.Equal(["woon_R@0", "knife_R@1"], Spawned(arena));
        Assert.Equal(0, arena.Controller.value_Right);
        Assert.Single(errors);
        // The timer loop carries on: later delayed calls still run.
        Assert.True(arena.Engine.Time.Time > CampainManager.LineupDelay);
    }

    [Fact]
    public void The_budget_is_set_at_once_and_the_line_up_follows_half_a_second_later_with_person_flags_cleared()
    {
        using var arena = new ArenaFixture(campaign: true);
        arena.Start();
        SaveData.SetCoin(7);
        arena.Manager.isHorse = true;
        arena.Manager.isSword = true;
        var manager = Controller(arena, CampaignLevel.level1, 16);
        manager.coin = 300;
        arena.Engine.Frame(Dt);
        Assert.Equal(300, SaveData.Coin);
        Assert.Equal("300", arena.Controller.txt_Coin!.Text);
        // One frame has already run, so this ends two frames short of the delay, and the four
        // frames below end two frames beyond it. Both sides leave room for rounding in the summed
        // frame times.
        arena.Engine.RunSeconds(CampainManager.LineupDelay - 3 * Dt, Dt);
        Assert.Empty(Spawned(arena));
        arena.Engine.RunSeconds(4 * Dt, Dt);
        // The horse's flag would have counted the equipment as persons.
        Assert.Equal(3, arena.Controller.value_Right);
        Assert.False(arena.Manager.isHorse);
        Assert.True(arena.Manager.isSword);
    }

    [Fact]
    public void The_arena_has_a_template_for_every_item_of_every_line_up()
    {
        // A template the arena lacks is left out of red's line-up with a warning only: the heavy
        // units of the late levels went missing that way.
        var catalogue = RagdollArena.Content.Scenes.GameCatalogue.Create();
        // The gaps are collected as text, so a failure lists every level and template concerned
        // instead of stopping at the first.
        var missing = (from level in Enumerable.Range(1, MapBuilder.LevelCount)
                       from cell in CampaignLineups.Of(level)
                       from item in cell.Items
                       where item.Right.Get(catalogue) is null
                       select $"level {level}: {item.RightTemplate}").ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_level_template_gets_a_controller_that_spawns_its_line_up_without_a_log_error()
    {
        var errors = new List<string>();
        using var sink = Log.AddSink((level, message) => { if (level == LogLevel.Error) errors.Add(message); });
        var items = StandIns();
        // LevelExtensions is static and other tests instantiate level templates too, so it is put
        // back in the finally block even when an assertion fails.
        var previous = MapBuilder.LevelExtensions;
        try
        {
            CampaignContent.Install(items, puff: null);
            for (int level = 0; level < MapBuilder.LevelCount; level++)
            {
                // A new arena per level keeps the red counts from adding up. Here the level counts
                // from 0, as the templates and ExpectedPersons do, while the budget is asked for
                // from 1.
                using var arena = new ArenaFixture(campaign: true);
                arena.Start();
                var copy = MapBuilder.LevelTemplate(level).Instantiate(arena.Engine, Vector2.Zero);
                arena.Engine.RunSeconds(CampainManager.LineupDelay + 0.1f, Dt);
                Assert.Equal(CampaignBudgets.Budget(level + 1), SaveData.Coin);
                Assert.True(ExpectedPersons[level] == arena.Controller.value_Right, $"level {level + 1}: {arena.Controller.value_Right} red persons");
                Assert.True(copy.Exists());
            }
        }
        finally { MapBuilder.LevelExtensions = previous; }
        Assert.Empty(errors);
    }

    private static ArenaFixture Level(CampaignLevel level, int points, int redBefore = 0)
    {
        var arena = new ArenaFixture(campaign: true);
        arena.Start();
        // The red side has to stand before the line-up's delay runs out, because the guard judges
        // the count it finds then. The caller owns the returned arena and disposes it.
        for (int i = 0; i < redBefore; i++) arena.Place(left: false);
        Controller(arena, level, points);
        arena.Engine.RunSeconds(CampainManager.LineupDelay + 0.1f, Dt);
        return arena;
    }

    private static CampainManager Controller(ArenaFixture arena, CampaignLevel level, int points)
    {
        var obj = new GameObject(arena.Engine, "level");
        var m = obj.AddComponent<CampainManager>();
        m.level = level;
        m.dataEquids = StandIns();
        // Point i stands at x = 10 + i, which lets Spawned work the index back out of a position:
        // x = 12 gives 2.
        m.pointSpawn = [.. Enumerable.Range(0, points).Select(i =>
        {
            var p = new GameObject(arena.Engine, $"point {i}");
            p.Transform.Position = new Vector2(10f + i, 0f);
            return p.Transform;
        })];
        return m;
    }

    private static DataEquids StandIns() => StandInItems.Create(root => root.AddComponent<RosterReport>().IsLeft = false);

    /// <summary>The stand-in copies in creation order, as "field@point".</summary>
    private static string[] Spawned(ArenaFixture arena) =>
        arena.Controller.listObject_Right.Where(o => o.Name != "right unit")
            .Select(o => $"{o.Name}@{(int)MathF.Round(o.Transform.Position.X - 10f)}").ToArray();
}
