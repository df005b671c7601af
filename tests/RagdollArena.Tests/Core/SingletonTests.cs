/*
 * Checks the two singleton bases with small private classes. Singleton registers the first copy
 * and removes the object of a later one, and it can either end with its scene or survive loads;
 * LazySingleton creates its instance when first asked. Destroyed objects go when a frame is run,
 * so the tests call Frame before they look at what is left.
 */
using RagdollArena.Core;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Core;

public class SingletonTests
{
    /// <summary>
    /// Counts Init calls, so a test can see that a rejected copy was never initialised.
    /// </summary>
    private sealed class SceneManagerA : Singleton<SceneManagerA>
    {
        public int Inits;
        public override void Init() => Inits++;
    }

    /// <summary>
    /// Flag is state to recognise after a scene load: a freshly made copy would read false.
    /// </summary>
    private sealed class KeptManager : Singleton<KeptManager>
    {
        public bool Flag;
        protected override bool SurvivesSceneLoads => true;
    }

    private sealed class Lazy : LazySingleton<Lazy> { }

    [Fact]
    public void First_copy_registers_and_inits_and_a_second_destroys_its_own_object()
    {
        var engine = new Engine();
        var first = new GameObject("a").AddComponent<SceneManagerA>();
        var secondObj = new GameObject("b");
        var second = secondObj.AddComponent<SceneManagerA>();
        Assert.Same(first, SceneManagerA.Instance);
        Assert.Equal(1, first.Inits);
        // The second copy is turned away before Init, so no setup runs twice.
        Assert.Equal(0, second.Inits);
        engine.Frame(1 / 60f);
        Assert.False(secondObj.Exists());
        Assert.Same(first, SceneManagerA.Instance);

        // Destroying the registered copy has to empty Instance, or later code would be handed a
        // dead object.
        Objects.Destroy(first.GameObject);
        engine.Frame(1 / 60f);
        Assert.Null(SceneManagerA.Instance);
    }

    [Fact]
    public void Per_scene_manager_is_empty_between_scenes_and_persistent_one_keeps_its_state()
    {
        var engine = new Engine();
        // The scene build runs on every load, so the second load creates another KeptManager next
        // to the surviving one.
        engine.Scenes.Register("s", _ =>
        {
            new GameObject("m").AddComponent<SceneManagerA>();
            new GameObject("root").AddComponent<KeptManager>();
        });
        engine.Scenes.Load("s");
        engine.Frame(1 / 60f);
        var kept = KeptManager.Instance!;
        kept.Flag = true;
        var firstScene = SceneManagerA.Instance;

        engine.Scenes.Load("s");
        engine.Frame(1 / 60f);

        Assert.Same(kept, KeptManager.Instance);
        Assert.True(KeptManager.Instance!.Flag);
        Assert.NotSame(firstScene, SceneManagerA.Instance);
        // Only one object may still carry the component, so the copy from the second load must be
        // gone after the frame.
        Assert.Single(engine.Objects.All, o => o.GetComponent<KeptManager>() is not null);
    }

    [Fact]
    public void Lazy_instance_is_found_or_created_once()
    {
        var engine = new Engine();
        var made = Lazy.Instance;
        // The created object takes the name of the class.
        Assert.Equal("Lazy", made.GameObject.Name);
        Assert.Same(made, Lazy.Instance);

        var extraObj = new GameObject("extra");
        extraObj.AddComponent<Lazy>();
        engine.Frame(1 / 60f);
        Assert.False(extraObj.Exists()); // a copy made while a live one is held goes

        // Once the held instance is destroyed its place is free, so the next copy is adopted and
        // not removed.
        Objects.Destroy(made.GameObject);
        engine.Frame(1 / 60f);
        var stays = new GameObject("stays").AddComponent<Lazy>(); // nothing live is held: it stays
        engine.Frame(1 / 60f);
        Assert.True(stays.Exists());
        Assert.Same(stays, Lazy.Instance);
    }

    [Fact]
    public void Lazy_instance_created_inside_a_template_build_keeps_itself()
    {
        var engine = new Engine();
        Lazy? inner = null;
        // The instance is first asked for while a template is still being built. It must not be
        // taken for a surplus copy and destroyed in the next frame.
        new Template("outer", _ => inner = Lazy.Instance).Instantiate(engine, default);
        engine.Frame(1 / 60f);
        Assert.True(inner.Exists());
        Assert.Same(inner, Lazy.Instance);
    }
}
