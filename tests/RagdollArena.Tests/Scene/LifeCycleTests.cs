/*
 * Fixes the order in which component hooks run, from creation through frames to destruction.
 * Recorder components write a label and hook name to a shared journal, which the tests compare as
 * a whole, so an extra, missing or misplaced call fails. Clearing the journal between steps limits
 * each comparison to what the latest action caused. Frame lengths are chosen to decide whether a
 * physics step takes place.
 */
using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Scene;

public class LifeCycleTests
{
    private const float Frame = 0.02f; // one physics step per frame keeps the journal short

    [Fact]
    public void Hooks_run_in_the_written_order_over_a_whole_life()
    {
        var engine = new Engine(new EngineOptions { FixedDeltaTime = Frame });
        var journal = new List<string>();
        var template = new Template("t", root =>
        {
            root.AddComponent(new Recorder { Journal = journal, Label = "root" });
            var child = new GameObject("child");
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent(new Recorder { Journal = journal, Label = "child" });
            journal.Add("built");
        });
        var copy = template.Instantiate(engine, Vector2.Zero);
        // The hooks wait until the builder has finished, so Awake can already find the complete
        // hierarchy. All Awake calls come before the first OnEnable, parent before child.
        Assert.Equal(new[] { "built", "root.Awake", "child.Awake", "root.OnEnable", "child.OnEnable" }, journal);

        journal.Clear();
        // The frame is as long as the fixed step, so FixedUpdate runs once, after Start and before
        // Update.
        engine.Frame(Frame);
        Assert.Equal(new[]
        {
            "root.Start", "child.Start",
            "root.FixedUpdate", "child.FixedUpdate",
            "root.Update", "child.Update",
            "root.LateUpdate", "child.LateUpdate",
        }, journal);

        journal.Clear();
        copy.SetActive(false);
        copy.SetActive(true);
        // Awake and Start belong to the first activation and do not run again. The hooks come
        // directly from SetActive, with no frame in between.
        Assert.Equal(new[] { "root.OnDisable", "child.OnDisable", "root.OnEnable", "child.OnEnable" }, journal);

        journal.Clear();
        Objects.Destroy(copy);
        Assert.Empty(journal); // deferred to the end of the frame
        engine.Frame(Frame);
        // The doomed object still gets its full set of steps in this frame. Both OnDisable calls
        // then precede the first OnDestroy, and Start is absent because it ran earlier.
        Assert.Equal(new[]
        {
            "root.FixedUpdate", "child.FixedUpdate",
            "root.Update", "child.Update",
            "root.LateUpdate", "child.LateUpdate",
            "root.OnDisable", "child.OnDisable",
            "root.OnDestroy", "child.OnDestroy",
        }, journal);
    }

    [Fact]
    public void Component_added_at_run_time_awakes_at_once_and_starts_next_frame()
    {
        var engine = new Engine();
        var journal = new List<string>();
        var obj = new GameObject("a");
        var r = new Recorder { Journal = journal };
        obj.AddComponent(r);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
        journal.Clear();
        // With no physics step due, FixedUpdate is missing from the list, while Start does not
        // depend on one.
        engine.Frame(0.001f); // shorter than a physics step
        Assert.Equal(new[] { "r.Start", "r.Update", "r.LateUpdate" }, journal);
    }

    [Fact]
    public void Disabled_component_gets_no_steps_and_starts_when_enabled()
    {
        var engine = new Engine();
        var journal = new List<string>();
        var obj = new GameObject("a");
        var r = new Recorder { Journal = journal };
        // This has to come before AddComponent, which would otherwise run OnEnable at once. Awake
        // runs regardless, as it depends on the object being active and not on the component being
        // enabled.
        r.Enabled = false;
        obj.AddComponent(r);
        engine.Frame(0.001f);
        Assert.Equal(new[] { "r.Awake" }, journal);
        journal.Clear();
        r.Enabled = true;
        engine.Frame(0.001f);
        // Start was held back during the disabled frame and is caught up here, after OnEnable and
        // before the first Update.
        Assert.Equal(new[] { "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, journal);
    }

    [Fact]
    public void Inactive_template_part_awakes_only_when_activated()
    {
        var engine = new Engine();
        var journal = new List<string>();
        var template = new Template("t", root =>
        {
            var child = new GameObject("hidden");
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent(new Recorder { Journal = journal, Label = "hidden" });
            // The child is switched off while the builder is still running, before any hooks are
            // due, so even Awake is postponed.
            child.SetActive(false);
        });
        var copy = template.Instantiate(engine, Vector2.Zero);
        Assert.Empty(journal);
        // Activation alone triggers the postponed Awake and then OnEnable; no frame is needed.
        copy.Transform.GetChild(0).GameObject.SetActive(true);
        Assert.Equal(new[] { "hidden.Awake", "hidden.OnEnable" }, journal);
    }
}
