/*
 * Covers how objects and components are destroyed and how templates make independent copies.
 * Destroy queues a request, and the target stays usable until the end of the frame, when the queue
 * is flushed, the OnDestroy hooks run and Exists turns false. Most tests therefore call Destroy,
 * run frames, and then look at what is left. Small nested components count hook calls or issue
 * further requests from inside the frame. Many objects are created without naming an engine, so
 * each test first creates the Engine they will belong to.
 */
using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Scene;

public class DestructionTests
{
    private sealed class Counter : Component
    {
        /// <summary>
        /// A count rather than a flag, so that a hook running twice is caught.
        /// </summary>
        public int Destroyed;
        protected internal override void OnDestroy() => Destroyed++;
    }

    /// <summary>Destroys its target from its frame step, then checks what the rest of the frame sees.</summary>
    private sealed class Killer : Component
    {
        public GameObject? Target;
        public bool SawAliveAfterDestroy;
        public bool SawInFind;
        protected internal override void Update()
        {
            // Target is cleared after the first run, so later frames neither repeat the request
            // nor overwrite the two recorded results.
            if (Target is null) return;
            Destroy(Target);
            Destroy(Target); // a second request changes nothing
            // The results are stored here and asserted after the frame, because by then the target
            // is gone and the state can no longer be observed.
            SawAliveAfterDestroy = Target.Exists();
            SawInFind = Engine.Objects.FindWithTag("victim") == Target;
            Target = null;
        }
    }

    [Fact]
    public void Object_destroyed_mid_frame_stays_for_the_frame_and_its_hook_runs_once()
    {
        var engine = new Engine();
        var victim = new GameObject("victim") { Tag = "victim" };
        var counter = victim.AddComponent<Counter>();
        var child = new GameObject("child");
        child.Transform.SetParent(victim.Transform);
        // The child is not destroyed by name; its counter shows that destroying the parent takes
        // the whole subtree along and runs its hooks too.
        var childCounter = child.AddComponent<Counter>();
        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.Target = victim;

        engine.Frame(1 / 60f);

        Assert.True(killer.SawAliveAfterDestroy);
        Assert.True(killer.SawInFind);
        Assert.False(victim.Exists());
        Assert.False(child.Exists());
        Assert.False(counter.Exists());
        Assert.Equal(1, counter.Destroyed);
        Assert.Equal(1, childCounter.Destroyed);
        Assert.Null(engine.Objects.FindWithTag("victim"));

        Objects.Destroy(victim); // destroying a dead object does nothing
        engine.Frame(1 / 60f);
        Assert.Equal(1, counter.Destroyed);
    }

    [Theory]
    [InlineData(0.5f, 29, true)]
    [InlineData(0.5f, 31, false)]
    [InlineData(4f, 239, true)]
    [InlineData(4f, 241, false)]
    public void Delayed_destroy_happens_at_the_first_frame_end_after_the_delay(float delay, int frames, bool aliveAfter)
    {
        var engine = new Engine();
        var obj = new GameObject("x");
        Objects.Destroy(obj, delay);
        // At 1/60 s per frame, 0.5 s is 30 frames and 4 s is 240. The cases stay one frame to
        // either side, so accumulated float error at the exact boundary cannot decide the result.
        engine.RunFrames(frames, 1 / 60f);
        Assert.Equal(aliveAfter, obj.Exists());
    }

    [Fact]
    public void Destroying_a_child_detaches_it_and_leaves_the_parent()
    {
        var engine = new Engine();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        Objects.Destroy(child);
        engine.Frame(1 / 60f);
        Assert.True(parent.Exists());
        // The parent's child list must be updated too, or it would keep pointing at a dead
        // transform.
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void Destroying_a_component_removes_only_it()
    {
        var engine = new Engine();
        var obj = new GameObject("x");
        var c = obj.AddComponent<Counter>();
        Objects.Destroy(c);
        // The component can still be fetched until the frame ends, just like a whole object.
        Assert.Same(c, obj.GetComponent<Counter>());
        engine.Frame(1 / 60f);
        Assert.Null(obj.GetComponent<Counter>());
        Assert.Equal(1, c.Destroyed);
        Assert.True(obj.Exists());
        Assert.False(c.Exists());
    }

    private sealed class Chain : Component
    {
        public GameObject? Next;
        protected internal override void OnDestroy()
        {
            // This request arrives while the flush is already running, so the flush has to pick up
            // entries added during its own work.
            if (Next is not null) Destroy(Next);
        }
    }

    [Fact]
    public void Objects_destroyed_by_destruction_hooks_go_in_the_same_flush()
    {
        var engine = new Engine();
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.AddComponent<Chain>().Next = b;
        Objects.Destroy(a);
        // A single frame is run, so b can be gone only if its request was handled in the same
        // flush as a.
        engine.Frame(1 / 60f);
        Assert.False(b.Exists());
    }

    [Fact]
    public void Null_and_destroyed_count_as_no_object()
    {
        _ = new Engine();
        GameObject? none = null;
        Component? noComponent = null;
        // Calling Exists on a null reference works because it is an extension method, so callers
        // need no separate null check.
        Assert.False(none.Exists());
        Assert.False(noComponent.Exists());
        Assert.True(new GameObject().Exists());
    }

    [Fact]
    public void Template_copies_share_no_state()
    {
        var engine = new Engine();
        var template = new Template("t", root => root.AddComponent<Counter>());
        var a = template.Instantiate(engine, new Vector2(1, 2), 30f);
        var b = template.Instantiate(engine, new Vector2(5, 0));
        a.GetComponent<Counter>()!.Destroyed = 7;
        // Seven was written to the first copy's component; seeing it here would mean that both
        // copies share one.
        Assert.Equal(0, b.GetComponent<Counter>()!.Destroyed);
        Assert.Equal(new Vector2(1, 2), a.Transform.Position);
        Assert.Equal(30f, a.Transform.Rotation, 3);
        Assert.Equal("t", b.Name);
    }

    [Fact]
    public void Template_copied_under_a_parent_takes_world_placement()
    {
        var engine = new Engine();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector2(10, 0);
        var copy = new Template("t", _ => { }).Instantiate(engine, new Vector2(12, 3), 0f, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector2(12, 3), copy.Transform.Position);
        // The position passed in is a world position, so the local one is the difference from the
        // parent: (12, 3) - (10, 0) = (2, 3).
        Assert.Equal(new Vector2(2, 3), copy.Transform.LocalPosition);
    }
}
