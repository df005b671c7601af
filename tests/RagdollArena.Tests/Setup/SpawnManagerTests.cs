/*
 * Drives SpawnManager through a running arena to check which battlefield it copies at start and
 * how its next and reset calls replace a campaign level. Make stores the index, fills the map and
 * level data with named templates and starts the arena. Battlefields then reads back the titles
 * that exist in the scene. The timing tests press, step the engine and compare the scene with
 * listLevelObjectLevel.
 */
using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Setup;
using RagdollArena.Tests.Core;

namespace RagdollArena.Tests.Setup;

public class SpawnManagerTests
{
    private const float Dt = ArenaFixture.Dt;

    /// <summary>
    /// The mode, the stored index and the data must be in place before Start, because the first
    /// copy is made from them. The caller owns the returned arena and has to dispose it.
    /// </summary>
    private static (ArenaFixture arena, SpawnManager spawn) Make(bool campaign, int stored)
    {
        var arena = new ArenaFixture(campaign);
        if (campaign) SaveData.SetCurrentLevel(stored);
        else SaveData.SetSelectedMap(stored);
        var spawn = new GameObject(arena.Engine, "spawn manager").AddComponent<SpawnManager>();
        spawn.dataMap = new DataMap();
        var maps = spawn.dataMap.data;
        maps.map1 = Named("map1"); maps.map2 = Named("map2"); maps.map3 = Named("map3");
        maps.map4 = Named("map4"); maps.map5 = Named("map5"); maps.map6 = Named("map6");
        spawn.dataLevel = new DataLevel();
        for (int i = 0; i < 3; i++) spawn.dataLevel.entitys.Add(Named($"level{i + 1}"));
        arena.Start();
        return (arena, spawn);
    }

    /// <summary>
    /// The template's name is also written to the Battlefield title, so a copy can be traced back
    /// to the slot it came from.
    /// </summary>
    private static Template Named(string name) => new(name, root => root.AddComponent<Battlefield>().title = name);

    /// <summary>
    /// Filters with Exists, so a battlefield that has been destroyed is not reported.
    /// </summary>
    private static string[] Battlefields(Engine engine) =>
        engine.Objects.FindAll<Battlefield>().Where(b => b.GameObject.Exists()).Select(b => b.title).ToArray();

    /// <summary>
    /// Index 6 is one past the six maps and index 3 one past the three levels. These and the
    /// negative indices must copy nothing instead of being clamped or throwing.
    /// </summary>
    [Theory]
    // mode, stored index, what is copied
    [InlineData(false, 0, "map1")]
    [InlineData(false, 3, "map4")]
    [InlineData(false, 5, "map6")]
    [InlineData(false, 6, null)]
    [InlineData(false, -1, null)]
    [InlineData(true, 0, "level1")]
    [InlineData(true, 2, "level3")]
    [InlineData(true, 3, null)]
    [InlineData(true, -4, null)]
    public void The_mode_and_the_stored_index_choose_what_is_copied(bool campaign, int stored, string? expected)
    {
        var (arena, spawn) = Make(campaign, stored);
        using var _ = arena;
        var copied = Battlefields(arena.Engine);
        if (expected is null) Assert.Empty(copied);
        else Assert.Equal([expected], copied);
        // Only campaign levels are children of the loader and listed; a map stays unlisted.
        Assert.Equal(campaign && expected is not null ? 1 : 0, spawn.listLevelObjectLevel.Count);
        if (campaign && expected is not null)
            Assert.Same(spawn.Transform, spawn.listLevelObjectLevel[0].Transform.Parent);
    }

    [Theory]
    [InlineData(true, SpawnManager.NextLevelDelay)]
    [InlineData(false, SpawnManager.ResetLevelDelay)]
    public void Next_and_reset_remove_the_level_at_once_and_copy_the_saved_level_after_their_delay(bool next, float delay)
    {
        var (arena, spawn) = Make(campaign: true, stored: 0);
        using var _ = arena;
        // The saved level moves from 0 to 1 after the start, so finding level2 later shows that
        // the saved value is read again and not remembered.
        SaveData.SetCurrentLevel(1);
        if (next) spawn.NextLevel(); else spawn.ResetLevel();
        arena.Engine.Frame(Dt);
        Assert.Empty(Battlefields(arena.Engine));
        Assert.Empty(spawn.listLevelObjectLevel);

        // One frame has already run, so this stops 2 frames short of the delay, where nothing may
        // exist yet. The next 4 frames end 2 past it, which leaves room for rounding in the frame
        // count.
        arena.Engine.RunSeconds(delay - 3 * Dt, Dt);
        Assert.Empty(Battlefields(arena.Engine));
        arena.Engine.RunSeconds(4 * Dt, Dt);
        Assert.Equal(["level2"], Battlefields(arena.Engine));
        Assert.Single(spawn.listLevelObjectLevel);
    }

    [Theory]
    [InlineData("reset twice")]
    [InlineData("reset inside the gap after next")]
    [InlineData("next twice")]
    public void A_second_press_before_the_copy_leaves_exactly_one_level(string presses)
    {
        var (arena, spawn) = Make(campaign: true, stored: 0);
        using var _ = arena;
        switch (presses)
        {
            case "reset twice": spawn.ResetLevel(); arena.Engine.RunSeconds(0.1f, Dt); spawn.ResetLevel(); break;
            case "reset inside the gap after next": spawn.NextLevel(); arena.Engine.RunSeconds(0.1f, Dt); spawn.ResetLevel(); break;
            default: spawn.NextLevel(); spawn.NextLevel(); break;
        }
        // Runs on after the presses so that a copy still pending from the first one would appear
        // as a second battlefield or list entry.
        arena.Engine.RunSeconds(2f, Dt);
        Assert.Single(Battlefields(arena.Engine));
        Assert.Single(spawn.listLevelObjectLevel);
    }
}
