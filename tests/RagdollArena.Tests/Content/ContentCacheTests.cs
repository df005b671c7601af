/*
 * Checks the process-wide content cache: values are built on first request, shared between
 * threads, and kept under a key together with their type. Small tests use throwaway keys to probe
 * concurrency, nesting and self-reference. The last one uses the real game content, building
 * everything ahead and then confirming that copying it adds no entry.
 */
using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.Cache;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Scenes;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Equipment;

namespace RagdollArena.Tests.Content;

public sealed class ContentCacheTests
{
    [Fact]
    public async Task Threads_asking_for_the_same_key_at_once_get_one_value_built_once()
    {
        // The cache outlives a test, so a new Guid keeps this key from meeting an entry stored
        // earlier.
        var key = ("test.once", Guid.NewGuid());
        int builds = 0;
        using var go = new ManualResetEventSlim();
        var tasks = Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            go.Wait();
            return ContentCache.Get(key, () =>
            {
                Interlocked.Increment(ref builds);
                // The gate releases the tasks together, and this pause holds the build open so
                // that other threads ask while it is still running.
                Thread.Sleep(20);
                return new object();
            });
        })).ToArray();
        go.Set();
        var values = await Task.WhenAll(tasks);
        Assert.Equal(1, builds);
        Assert.All(values, v => Assert.Same(values[0], v));
    }

    [Fact]
    public void One_key_holds_a_value_per_type_and_a_build_may_ask_for_other_content()
    {
        var key = ("test.typed", Guid.NewGuid());
        var text = ContentCache.Get(key, () => ContentCache.Get(("test.part", key), () => "part") + "+whole");
        // The type is part of the lookup: an int under the same key does not collide with the
        // string, and the last assert still finds the first string without building again.
        int number = ContentCache.Get(key, () => 7);
        Assert.Equal("part+whole", text);
        Assert.Equal(7, number);
        Assert.Equal("part+whole", ContentCache.Get(key, () => "built again"));
    }

    [Fact]
    public void A_build_that_asks_for_itself_fails_naming_the_key_and_can_be_built_later()
    {
        var key = "test.self." + Guid.NewGuid();
        string Build() => ContentCache.Get(key, Build);
        var e = Assert.Throws<InvalidOperationException>(() => ContentCache.Get(key, Build));
        Assert.Contains(key, e.Message);
        // The failed build must not leave its key marked as in progress or holding a broken value,
        // or this later request would fail too.
        Assert.Equal("fine", ContentCache.Get(key, () => "fine"));
    }

    [Fact]
    public void After_building_ahead_filling_the_catalogue_and_copying_every_item_builds_nothing_more()
    {
        ContentPreload.BuildAll();
        // Taken after the preload and compared with itself later, so entries left by other tests
        // do not matter.
        int built = ContentCache.Count;

        var equids = GameCatalogue.Create();
        var armor = new Armor();
        WeaponCatalogue.FillDressWeapons(armor);
        ArmourCatalogue.FillPieces(armor);
        var copied = ItemTable.Rows.SelectMany(r => new[] { r.Left.Get(equids), r.Right.Get(equids) })
            .Concat(typeof(Armor).GetFields().Select(f => (Template?)f.GetValue(armor)))
            .Concat(Enum.GetValues<ItemTypeRanged>().SelectMany(k => new[] { WeaponCatalogue.Projectile(k, true), WeaponCatalogue.Projectile(k, false) }))
            .Concat([WeaponCatalogue.Dust, WeaponCatalogue.Blast, WeaponCatalogue.Topping, ArmourCatalogue.BombBlast, ArmourCatalogue.GasCloud,
                ArmourCatalogue.MineBlast, FighterEffects.Bleed, FighterEffects.Hit, FighterEffects.SplintersLeft, FighterEffects.SplintersRight])
            .OfType<Template>()
            .ToList();
        // Nulls and fields that are not templates were dropped above, so this guards against a
        // nearly empty list making the final check pass for nothing.
        Assert.True(copied.Count > 150, $"only {copied.Count} templates to copy");
        var e = WeaponKit.NewEngine();
        float x = 0f;
        foreach (var t in copied) t.Instantiate(e, new Vector2(x += 30f, 0f));
        // One frame is run so that content requested at the first update, not just while copying,
        // would also show up in the count.
        e.Frame(WeaponKit.Step);

        Assert.Equal(built, ContentCache.Count);
    }
}
