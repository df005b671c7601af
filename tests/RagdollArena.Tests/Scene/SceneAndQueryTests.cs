/*
 * Covers scene changes and the ways to find things: by object name, tag, component type and layer
 * name. Tests build a small world in a fresh engine and compare what a query returns, including
 * its order and what it leaves out. Objects are created without naming an engine, so the engine is
 * made first, even where the test does not use it again. Marker is the component searched for, and
 * it also counts destructions.
 */
using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Scene;

public class SceneAndQueryTests
{
    private sealed class Marker : Component
    {
        /// <summary>
        /// Static, so the count is shared by all markers and carries over between tests; a test
        /// must reset it before the part it measures.
        /// </summary>
        public static int Destroyed;
        protected internal override void OnDestroy() => Destroyed++;
    }

    [Fact]
    public void Scene_loaded_by_name_replaces_the_old_one_at_the_next_frame_and_persistent_objects_stay()
    {
        var engine = new Engine();
        engine.Scenes.Register("one", e => { new GameObject("a1").AddComponent<Marker>(); });
        engine.Scenes.Register("two", e => { new GameObject("b1"); });
        engine.Scenes.Load("one");
        engine.Frame(1 / 60f);
        var keeper = new GameObject("keeper");
        // The keeper is made while scene one is active and would otherwise go with it.
        Objects.DontDestroyOnLoad(keeper);
        Marker.Destroyed = 0;

        engine.Scenes.Load("two");
        Assert.NotNull(engine.Objects.FindByName("a1")); // not before the next frame
        engine.Frame(1 / 60f);

        Assert.Equal("two", engine.Scenes.ActiveScene);
        Assert.Null(engine.Objects.FindByName("a1"));
        Assert.NotNull(engine.Objects.FindByName("b1"));
        Assert.True(keeper.Exists());
        // The object a1 held the only Marker, so a count of one shows that the old scene's object
        // was really destroyed and its OnDestroy ran once.
        Assert.Equal(1, Marker.Destroyed);
        Assert.Throws<ArgumentException>(() => engine.Scenes.Load("missing"));
    }

    [Fact]
    public void Tag_queries_are_in_creation_order_and_skip_inactive_objects()
    {
        var engine = new Engine();
        var a = new GameObject("a") { Tag = "team" };
        var b = new GameObject("b") { Tag = "team" };
        var c = new GameObject("c") { Tag = "team" };
        new GameObject("d") { Tag = "other" };
        b.SetActive(false);
        Assert.Equal(new[] { a, c }, engine.Objects.FindAllWithTag("team"));
        Assert.Same(a, engine.Objects.FindWithTag("team"));
        Assert.Empty(engine.Objects.FindAllWithTag("nobody"));
    }

    [Fact]
    public void First_component_query_skips_disabled_and_inactive()
    {
        var engine = new Engine();
        var a = new GameObject("a").AddComponent<Marker>();
        var b = new GameObject("b").AddComponent<Marker>();
        var c = new GameObject("c").AddComponent<Marker>();
        // Two separate reasons to be skipped: a is disabled itself, while b is left enabled but
        // sits on an inactive object.
        a.Enabled = false;
        b.GameObject.SetActive(false);
        Assert.Same(c, engine.Objects.FindFirst<Marker>());
    }

    [Fact]
    public void Components_are_found_by_class_and_interface()
    {
        _ = new Engine();
        var obj = new GameObject("x");
        var m1 = obj.AddComponent<Marker>();
        var m2 = obj.AddComponent<Marker>();
        Assert.Same(m1, obj.GetComponent<Marker>());
        Assert.Same(m1, obj.GetComponent<Component>());
        Assert.Equal(new[] { m1, m2 }, obj.GetComponents<Marker>());
        var child = new GameObject("child");
        child.Transform.SetParent(obj.Transform);
        var m3 = child.AddComponent<Marker>();
        // The search includes the starting object: two markers on it and one on the child.
        Assert.Equal(3, obj.GetComponentsInChildren<Marker>().Count);
        Assert.Same(m3, child.GetComponentInParent<Marker>());
        var bare = new GameObject("bare");
        bare.Transform.SetParent(child.Transform);
        // The parent search also starts at the object itself and stops at the nearest hit, so bare
        // gets m3 one level up and not m1 two levels up.
        Assert.Same(m3, bare.GetComponentInParent<Marker>());
        Assert.Null(bare.GetComponent<Marker>());
    }

    [Fact]
    public void Layers_resolve_names_both_ways()
    {
        var engine = new Engine();
        engine.Layers.Define(8, "BodyLeft");
        engine.Layers.Define(9, "BodyRight");
        Assert.Equal(8, engine.Layers.NameToLayer("BodyLeft"));
        Assert.Equal(-1, engine.Layers.NameToLayer("Nope"));
        Assert.Equal("BodyRight", engine.Layers.LayerToName(9));
        // Bits 8 and 9 give 256 + 512 = 768. The unknown name must add nothing; shifting by its -1
        // would set bit 31 in C#.
        Assert.Equal((1 << 8) | (1 << 9), engine.Layers.GetMask("BodyLeft", "BodyRight", "Nope"));
        Assert.Throws<ArgumentException>(() => engine.Layers.Define(10, "BodyLeft"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject().Layer = 32);
    }
}
