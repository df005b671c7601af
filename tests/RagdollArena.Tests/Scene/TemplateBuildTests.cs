using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Scene;

/// <summary>
/// Objects made while a template is being built wait for the build to finish before they wake.
/// Those the build leaves outside its tree (a second template copied on its own, a helper object)
/// must still wake when the outermost build ends, and a build that throws must leave nothing half made.
/// </summary>
public class TemplateBuildTests
{
    private sealed class Probe : Component
    {
        public int Awakes, Starts;
        protected internal override void Awake() => Awakes++;
        protected internal override void Start() => Starts++;
    }

    [Fact]
    public void Objects_a_build_makes_outside_its_tree_wake_and_start_when_it_ends()
    {
        var engine = new Engine();
        var inner = new Template("inner", o => o.AddComponent<Probe>());
        var outer = new Template("outer", root =>
        {
            root.AddComponent<Probe>();
            inner.Instantiate(engine, new Vector2(5, 0));          // a copy of its own, not under root
            new GameObject(engine, "helper").AddComponent<Probe>(); // a plain helper object
        });

        outer.Instantiate(engine, Vector2.Zero);
        engine.Frame(1f / 60f);

        var probes = engine.Objects.FindAll<Probe>();
        Assert.Equal(3, probes.Count);
        Assert.All(probes, p => Assert.Equal((1, 1), (p.Awakes, p.Starts)));
    }

    [Fact]
    public void A_build_that_throws_leaves_no_object_behind()
    {
        var engine = new Engine();
        var broken = new Template("broken", root =>
        {
            new GameObject(engine, "part").Transform.SetParent(root.Transform, false);
            throw new InvalidOperationException("bad recipe");
        });

        Assert.Throws<InvalidOperationException>(() => broken.Instantiate(engine, Vector2.Zero));
        engine.Frame(1f / 60f);
        Assert.Equal(0, engine.Objects.Count);
    }
}
