/*
 * Measures the managed memory allocated by a running engine once it has warmed up. Four Busy
 * components exercise hooks, a named repeating call, a routine and queries while their bodies are
 * pushed along. The test runs warm-up frames, reads the thread's allocation counter around 300
 * more, and then checks that the work really took place.
 */
using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Tests.Scene;

/// <summary>
/// A whole engine frame in steady state (hooks, a repeating call, routines, moving bodies, physics and tag queries)
/// allocates nothing on the engine's side. The bodies never touch a static one, because Aether's own
/// tunnelling check allocates there and is not ours to change.
/// </summary>
public class FrameAllocationTests
{
    private sealed class Busy : Component
    {
        public int Ticks, Steps, Lates, Pings, RoutineSteps, Hits, Tagged;
        /// <summary>
        /// The list is kept between frames and refilled by the tag query; a new one per call would
        /// itself count as an allocation.
        /// </summary>
        private readonly List<GameObject> found = new();

        protected internal override void Start()
        {
            // Ping is called by name, so renaming it is fine through nameof, but it looks
            // unreferenced to a plain search for calls.
            InvokeRepeating(nameof(Ping), 0f, 0.05f);
            StartRoutine(Loop());
        }

        protected internal override void Update()
        {
            Ticks++;
            if (Physics2D.Raycast(new Vector2(-50, 0), Vector2.UnitX, 200f)) Hits++;
            Physics2D.OverlapCircle(Transform.Position, 3f);
            Tagged = Engine.Objects.FindAllWithTag("busy", found);
        }

        protected internal override void FixedUpdate()
        {
            Steps++;
            GetComponent<Rigidbody2D>()!.AddForce(new Vector2(0.01f, 0f));
        }

        protected internal override void LateUpdate() => Lates++;

        private void Ping() => Pings++;

        private IEnumerator<Wait> Loop()
        {
            // The loop does not end, so the routine stays alive throughout the measurement and
            // passes through the three kinds of wait in turn.
            while (true)
            {
                RoutineSteps++;
                yield return Wait.NextFrame;
                yield return Wait.ForSeconds(0.03f);
                yield return Wait.ForFixedStep;
            }
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_in_the_engine()
    {
        var engine = new Engine(new EngineOptions { FixedDeltaTime = 0.02f });
        engine.Physics.Gravity = Vector2.Zero;
        var busy = new List<Busy>();
        for (int i = 0; i < 4; i++)
        {
            var o = new GameObject(engine, $"body{i}") { Tag = "busy" };
            // Bodies 2 wide stand 10 apart, without gravity and under equal forces, so they keep
            // their distance and do not collide.
            o.Transform.Position = new Vector2(i * 10f, 0f);
            o.AddComponent<Rigidbody2D>();
            o.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
            busy.Add(o.AddComponent<Busy>());
        }

        // Warm-up lets lists grow to their final size and methods get compiled before counting
        // starts.
        engine.RunFrames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.RunFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The counters are checked after the measurement, because the closures and assertions
        // allocate themselves. Without this check, an engine that ran nothing would pass.
        Assert.All(busy, b => Assert.True(b.Pings > 0 && b.RoutineSteps > 0 && b.Hits > 0 && b.Lates > 0 && b.Tagged == 4));
        Assert.Equal(0, allocated);
    }
}
