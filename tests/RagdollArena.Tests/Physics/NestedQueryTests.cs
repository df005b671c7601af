/*
 * Runs each kind of physics query with a filter callback that itself queries the same world, and
 * compares both results with fixed expectations. The outer queries look along the row on +x while
 * the inner ones look at the column on +y, so a mix-up of their candidates would show as wrong
 * names. Further tests cover a filter that disables a collider in the middle of a query, and the
 * memory used by queries nested three deep.
 */
using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Physics.PhysicsKit;

namespace RagdollArena.Tests.Physics;

/// <summary>
/// A query's filter runs while that query still holds its candidates, and may start queries of its
/// own; both the inner and the outer query must come out as if each had run alone.
/// </summary>
public class NestedQueryTests
{
    /// <summary>A row of boxes along +x (near 10, mid 20, far 30) and a column along +y (low 10, high 20).</summary>
    private static Engine Scene()
    {
        var e = NewEngine();
        // The boxes are added out of distance order, so nearest-first results cannot come from
        // creation order alone.
        Box(new Vector2(30, 0), new Vector2(2, 2), dynamic: false, name: "far");
        Box(new Vector2(10, 0), new Vector2(2, 2), dynamic: false, name: "near");
        Box(new Vector2(20, 0), new Vector2(2, 2), dynamic: false, name: "mid");
        Box(new Vector2(0, 20), new Vector2(2, 2), dynamic: false, name: "high");
        Box(new Vector2(0, 10), new Vector2(2, 2), dynamic: false, name: "low");
        return e;
    }

    /// <summary>Each outer query, run with a filter that refuses "near"; returns the names it reports, nearest first.</summary>
    private static string[] Outer(string kind, PhysicsWorld w, Func<Collider2D, bool> filter)
    {
        var hits = new List<RaycastHit2D>();
        var colliders = new List<Collider2D>();
        switch (kind)
        {
            case "ray": return Names(w.Raycast(Vector2.Zero, Vector2.UnitX, 100f, filter: filter));
            case "line": return Names(w.Linecast(Vector2.Zero, new Vector2(100, 0), filter: filter));
            case "ray all": w.RaycastAll(Vector2.Zero, Vector2.UnitX, hits, 100f, filter: filter); return hits.Select(h => h.Collider!.Name).ToArray();
            // The swept circle covers y from 0 to 1, inside the row's boxes (y from -1 to 1) and
            // well short of the column, whose lowest edge is at y = 9.
            case "circle": return Names(w.CircleCast(new Vector2(0, 0.5f), 0.5f, Vector2.UnitX, 100f, filter: filter));
            case "circle all": w.CircleCastAll(new Vector2(0, 0.5f), 0.5f, Vector2.UnitX, hits, 100f, filter: filter); return hits.Select(h => h.Collider!.Name).ToArray();
            case "overlap": return w.OverlapCircle(new Vector2(5, 0), 26f, filter: filter) is { } c ? new[] { c.Name } : Array.Empty<string>();
            case "overlap all": w.OverlapCircleAll(new Vector2(5, 0), 26f, colliders, filter: filter); return colliders.Select(c => c.Name).ToArray();
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// A miss becomes an empty array, so single-hit queries can be compared with the same expected
    /// arrays as the listing ones.
    /// </summary>
    private static string[] Names(RaycastHit2D hit) => hit ? new[] { hit.Collider!.Name } : Array.Empty<string>();

    public static TheoryData<string, string[]> Kinds => new()
    {
        { "ray", new[] { "mid" } },
        { "line", new[] { "mid" } },
        { "ray all", new[] { "mid", "far" } },
        { "circle", new[] { "mid" } },
        { "circle all", new[] { "mid", "far" } },
        // From (5, 0) the near box is 4 away, low about 10, mid 14, high 20, far 24.
        { "overlap", new[] { "low" } },
        { "overlap all", new[] { "low", "mid", "high", "far" } },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Queries_started_from_a_filter_leave_the_outer_query_and_their_own_results_intact(string kind, string[] expected)
    {
        var e = Scene();
        var w = e.Physics;
        var inner = new List<string>();
        var innerHits = new List<RaycastHit2D>();
        var innerColliders = new List<Collider2D>();
        // Guards the loop at the end: if the filter were never called, inner would be empty and
        // its checks would pass without testing anything.
        int asked = 0;

        var names = Outer(kind, w, c =>
        {
            asked++;
            // Each kind of inner query, every time the outer one asks.
            inner.Add(w.Raycast(Vector2.Zero, Vector2.UnitY, 100f).Collider?.Name ?? "-");
            // The list is reused without being cleared, so the query must replace its contents;
            // otherwise the second round would read "low,high,low,high".
            w.RaycastAll(Vector2.Zero, Vector2.UnitY, innerHits, 100f);
            inner.Add(string.Join(",", innerHits.Select(h => h.Collider!.Name)));
            // This inner query has a filter of its own, so one filter runs inside another. It
            // refuses low, which makes high the expected hit.
            inner.Add(w.CircleCast(new Vector2(0.5f, 0), 0.5f, Vector2.UnitY, 100f, filter: o => o.Name != "low").Collider?.Name ?? "-");
            // From (0, 14) the top of low (y = 11) is 3 away and the bottom of high (y = 19) is 5
            // away, so radius 6 takes both, low first.
            w.OverlapCircleAll(new Vector2(0, 14), 6f, innerColliders);
            inner.Add(string.Join(",", innerColliders.Select(o => o.Name)));
            return c.Name != "near";
        });

        Assert.Equal(expected, names);
        Assert.True(asked > 0);
        // Each call of the filter adds four names, so every group of four must match whichever
        // candidate was being asked about.
        for (int i = 0; i < inner.Count; i += 4)
            Assert.Equal(new[] { "low", "low,high", "high", "low,high" }, inner.Skip(i).Take(4));
    }

    [Fact]
    public void A_collider_disabled_by_the_filter_is_no_longer_offered_or_reported()
    {
        var e = Scene();
        var mid = e.Objects.FindByName("mid")!.GetComponent<BoxCollider2D>()!;
        var asked = new List<string>();
        var hits = new List<RaycastHit2D>();

        e.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, hits, 100f, filter: c =>
        {
            asked.Add(c.Name);
            // Near is asked first, at which point mid is already a candidate further along the ray
            // but has not been offered yet.
            if (c.Name == "near") mid.Enabled = false;
            return true;
        });

        Assert.Equal(new[] { "near", "far" }, asked);
        Assert.Equal(new[] { "near", "far" }, hits.Select(h => h.Collider!.Name));
        // Starting at x = 15 skips near, and mid would be the first box hit if it were enabled.
        // Getting far shows that mid stays out of later queries too.
        Assert.Equal("far", e.Physics.Raycast(new Vector2(15, 0), Vector2.UnitX, 100f).Collider?.Name);
    }

    /// <summary>
    /// Holds the lists and delegates for the allocation test, so that the callbacks create nothing
    /// while memory is being measured.
    /// </summary>
    private sealed class Nester
    {
        private readonly PhysicsWorld world;
        private readonly List<RaycastHit2D> hits = new();
        private readonly List<Collider2D> around = new();
        private readonly Func<Collider2D, bool> innerFilter;
        public readonly Func<Collider2D, bool> Filter;
        public int InnerFound;

        public Nester(PhysicsWorld world)
        {
            this.world = world;
            // Turning a method into a delegate allocates an object, so both are made once here and
            // reused by every query.
            Filter = Accept;
            innerFilter = Filter2;
        }

        private bool Accept(Collider2D c)
        {
            InnerFound += world.RaycastAll(Vector2.Zero, Vector2.UnitY, hits, 100f, filter: innerFilter);
            return c.Name != "near";
        }

        /// <summary>
        /// A third level of query: the circle is centred on the candidate itself, so it finds at
        /// least that collider and accepts it.
        /// </summary>
        private bool Filter2(Collider2D c) => world.OverlapCircleAll(c.Transform.Position, 1f, around) > 0;
    }

    [Fact]
    public void Nested_queries_allocate_nothing_once_the_first_has_run()
    {
        var e = Scene();
        var nester = new Nester(e.Physics);
        var results = new List<Collider2D>();
        var filter = nester.Filter;
        // The unmeasured first run lets lists and any reused buffers grow to the size this scene
        // needs.
        e.Physics.OverlapCircleAll(new Vector2(5, 0), 26f, results, filter: filter);

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) e.Physics.OverlapCircleAll(new Vector2(5, 0), 26f, results, filter: filter);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(4, results.Count);
        Assert.True(nester.InnerFound > 0);
        Assert.Equal(0, allocated);
    }
}
