using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// The casts and overlaps of one world. Each call works in a scratch of its own, rented from a
/// small pool and handed back when it ends, so a query started while another is running (from a
/// caller's filter, or while the caller walks the results) gets its own buffers and leaves the
/// outer query's intact; the pool grows to the deepest nesting once and then allocates nothing.
///
/// Aether's own searches are not re-entrant (the world keeps the callback of the search in progress
/// in a field), so game code never runs inside them: the Aether callbacks only write candidates
/// down, and the caller's filter sees them after the search has returned.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Game units beyond the nearest core hit that a ray still looks, so a skin correction cannot reorder hits.</summary>
    private const float RayClipMargin = 4f * nkast.Aether.Physics2D.Settings.PolygonRadius * PhysicsWorld.GameUnitsPerPhysicsUnit;

    private readonly PhysicsWorld owner;
    private readonly World world;
    private readonly List<Scratch> free = new();

    public PhysicsQueries(PhysicsWorld owner, World world)
    {
        this.owner = owner;
        this.world = world;
    }

    // ---- rays -----------------------------------------------------------------------------------

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, Func<Collider2D, bool>? filter)
    {
        if (!PrepareRay(origin, direction, ref distance, out var dir)) return default;
        var s = Rent();
        try
        {
            // Unfiltered, the ray is clipped at the nearest hit as it goes; with a filter the nearest
            // may be refused, so every hit is kept and offered nearest first.
            CastRay(s, origin, dir, distance, layerMask, all: filter is not null);
            if (filter is null) return s.RayBest;
            foreach (var hit in s.Hits)
                if (Offer(filter, hit.Collider!)) return hit;
            return default;
        }
        finally { Return(s); }
    }

    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance, int layerMask, Func<Collider2D, bool>? filter)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!PrepareRay(origin, direction, ref distance, out var dir)) return 0;
        var s = Rent();
        try
        {
            CastRay(s, origin, dir, distance, layerMask, all: true);
            foreach (var hit in s.Hits)
                if (filter is null || Offer(filter, hit.Collider!)) results.Add(hit);
            return results.Count;
        }
        finally { Return(s); }
    }

    private void CastRay(Scratch s, Vector2 origin, Vector2 dir, float distance, int layerMask, bool all)
    {
        s.BeginRay(layerMask, dir, distance, all);
        world.RayCast(s.RayCallback, PhysicsUnits.ToAether(origin), PhysicsUnits.ToAether(origin + dir * distance));
        if (all) SortByDistance(s.Hits);
    }

    private bool PrepareRay(Vector2 origin, Vector2 direction, ref float distance, out Vector2 dir)
    {
        owner.FlushPending();
        dir = default;
        float len = direction.Length();
        if (len < 1e-9f || !(distance > 0f)) return false;
        dir = direction / len;
        // Aether needs a finite segment.
        if (float.IsPositiveInfinity(distance) || distance > 1e6f) distance = 1e6f;
        return true;
    }

    // ---- circle casts ---------------------------------------------------------------------------

    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, Func<Collider2D, bool>? filter)
    {
        var s = Rent();
        try
        {
            SweepCircle(s, origin, radius, direction, distance, layerMask);
            foreach (var hit in s.Hits)
                if (filter is null || Offer(filter, hit.Collider!)) return hit;
            return default;
        }
        finally { Return(s); }
    }

    public int CircleCastAll(Vector2 origin, float radius, Vector2 direction, List<RaycastHit2D> results, float distance, int layerMask, Func<Collider2D, bool>? filter)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var s = Rent();
        try
        {
            SweepCircle(s, origin, radius, direction, distance, layerMask);
            foreach (var hit in s.Hits)
                if (filter is null || Offer(filter, hit.Collider!)) results.Add(hit);
            return results.Count;
        }
        finally { Return(s); }
    }

    /// <summary>Every collider the swept circle touches, its nearest touch each, nearest first, into the scratch's hits.</summary>
    private void SweepCircle(Scratch s, Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        if (!(radius >= 0f)) throw new ArgumentOutOfRangeException(nameof(radius), "A circle cast needs a radius of 0 or more.");
        if (!PrepareRay(origin, direction, ref distance, out var dir)) return;
        var o = PhysicsUnits.ToAether(origin);
        var oN = new Vector2(o.X, o.Y);
        float r = radius * PhysicsUnits.InvScale;
        float maxT = distance * PhysicsUnits.InvScale;
        var end = oN + dir * maxT;
        var lo = Vector2.Min(oN, end) - new Vector2(r);
        var hi = Vector2.Max(oN, end) + new Vector2(r);
        CollectFixtures(s, lo, hi, layerMask);
        var hits = s.Hits;
        foreach (var f in s.Fixtures)
        {
            var c = (Collider2D)f.Tag;
            bool found = false;
            RaycastHit2D best = default;
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                RaycastHit2D hit;
                float dist0 = ShapeCasts.Distance(f, child, oN, out var closest0);
                if (dist0 <= r)
                {
                    hit = new RaycastHit2D(c, PhysicsUnits.ToGame(new AVec(closest0.X, closest0.Y)), -dir, 0f, 0f, origin);
                }
                else if (ShapeCasts.Sweep(f, child, oN, dir, maxT, r, out float t, out var point, out var normal))
                {
                    var centre = oN + dir * t;
                    hit = new RaycastHit2D(c, new Vector2(point.X, point.Y) * PhysicsUnits.Scale, normal,
                        t * PhysicsUnits.Scale, maxT > 0 ? t / maxT : 0f, centre * PhysicsUnits.Scale);
                }
                else continue;
                if (!found || hit.Distance < best.Distance) { best = hit; found = true; }
            }
            if (!found) continue;
            // Several fixtures of one collider: keep its nearest only.
            int existing = -1;
            for (int i = 0; i < hits.Count; i++)
                if (hits[i].Collider == c) { existing = i; break; }
            if (existing >= 0)
            {
                if (best.Distance < hits[existing].Distance) hits[existing] = best;
            }
            else hits.Add(best);
        }
        SortByDistance(hits);
    }

    // ---- overlaps -------------------------------------------------------------------------------

    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask, Func<Collider2D, bool>? filter)
    {
        var s = Rent();
        try
        {
            OverlapCircleInto(s, point, radius, layerMask);
            foreach (var c in s.Colliders)
                if (filter is null || Offer(filter, c)) return c;
            return null;
        }
        finally { Return(s); }
    }

    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask, Func<Collider2D, bool>? filter)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var s = Rent();
        try
        {
            OverlapCircleInto(s, point, radius, layerMask);
            foreach (var c in s.Colliders)
                if (filter is null || Offer(filter, c)) results.Add(c);
            return results.Count;
        }
        finally { Return(s); }
    }

    /// <summary>Every collider within the radius, nearest first, into the scratch's colliders.</summary>
    private void OverlapCircleInto(Scratch s, Vector2 point, float radius, int layerMask)
    {
        owner.FlushPending();
        if (!(radius >= 0f)) throw new ArgumentOutOfRangeException(nameof(radius), "An overlap circle needs a radius of 0 or more.");
        var p = PhysicsUnits.ToAether(point);
        var pN = new Vector2(p.X, p.Y);
        float r = radius * PhysicsUnits.InvScale;
        CollectFixtures(s, pN - new Vector2(r), pN + new Vector2(r), layerMask);
        var into = s.Colliders;
        var distances = s.Distances;
        foreach (var f in s.Fixtures)
        {
            var c = (Collider2D)f.Tag;
            float best = float.MaxValue;
            for (int child = 0; child < f.Shape.ChildCount; child++)
                best = MathF.Min(best, ShapeCasts.Distance(f, child, pN, out _));
            if (best > r) continue;
            int existing = into.IndexOf(c);
            if (existing >= 0)
            {
                if (best >= distances[existing]) continue;
                // A nearer shape of a collider already listed: move it to its new place.
                into.RemoveAt(existing);
                distances.RemoveAt(existing);
            }
            // Insertion keeps nearest first without a sort delegate.
            int at = distances.Count;
            while (at > 0 && distances[at - 1] > best) at--;
            into.Insert(at, c);
            distances.Insert(at, best);
        }
    }

    private void CollectFixtures(Scratch s, Vector2 lo, Vector2 hi, int layerMask)
    {
        s.AreaMask = layerMask;
        var box = new AABB(new AVec(lo.X, lo.Y), new AVec(hi.X, hi.Y));
        world.QueryAABB(s.AreaCallback, ref box);
        s.Seen.Clear();
    }

    // ---- shared ---------------------------------------------------------------------------------

    /// <summary>Asks the caller's filter about a collider still in the world (an earlier answer may have removed it).</summary>
    private static bool Offer(Func<Collider2D, bool> filter, Collider2D c) => c.InWorld && filter(c);

    private bool Accepts(Fixture f, int mask) =>
        f.Tag is Collider2D c && c.InWorld && ((mask >> c.GameObject.Layer) & 1) != 0 && (owner.QueriesHitTriggers || !f.IsSensor);

    /// <summary>Stable insertion sort, nearest first (List.Sort with a comparer allocates a delegate per call).</summary>
    private static void SortByDistance(List<RaycastHit2D> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Distance > h.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }

    private Scratch Rent()
    {
        int n = free.Count;
        if (n == 0) return new Scratch(this);
        var s = free[n - 1];
        free.RemoveAt(n - 1);
        return s;
    }

    private void Return(Scratch s)
    {
        s.Clear();
        free.Add(s);
    }

    /// <summary>The state of one query in progress, with Aether callbacks bound once so that no call makes a closure.</summary>
    private sealed class Scratch
    {
        private readonly PhysicsQueries queries;
        public readonly List<RaycastHit2D> Hits = new();
        public readonly List<Fixture> Fixtures = new();
        public readonly HashSet<Fixture> Seen = new();
        public readonly List<Collider2D> Colliders = new();
        public readonly List<float> Distances = new();
        public readonly RayCastReportFixtureDelegate RayCallback;
        public readonly QueryReportFixtureDelegate AreaCallback;
        public RaycastHit2D RayBest;
        public int AreaMask;
        private int rayMask;
        private bool rayAll;
        private Vector2 rayDir;
        private float rayLength;

        public Scratch(PhysicsQueries queries)
        {
            this.queries = queries;
            RayCallback = OnRayHit;
            AreaCallback = OnAreaFixture;
        }

        public void BeginRay(int mask, Vector2 dir, float length, bool all)
        {
            rayMask = mask;
            rayDir = dir;
            rayLength = length;
            rayAll = all;
            RayBest = default;
        }

        public void Clear()
        {
            Hits.Clear();
            Fixtures.Clear();
            Seen.Clear();
            Colliders.Clear();
            Distances.Clear();
            RayBest = default;
        }

        private float OnRayHit(Fixture f, AVec point, AVec normal, float fraction)
        {
            if (!queries.Accepts(f, rayMask)) return -1f;
            var n = new Vector2(normal.X, normal.Y);
            var p = PhysicsUnits.ToGame(point);
            float distance = fraction * rayLength;
            if (f.Shape is PolygonShape poly)
            {
                // Aether's ray meets a polygon's core, not its skin; polygons are inset by the skin, so step back onto the outline.
                float cos = MathF.Max(-Vector2.Dot(rayDir, n), 0.25f);
                float back = MathF.Min(poly.Radius * PhysicsUnits.Scale / cos, distance);
                distance -= back;
                p -= rayDir * back;
            }
            var hit = new RaycastHit2D((Collider2D)f.Tag, p, n, distance, rayLength > 0f ? distance / rayLength : 0f, p);
            if (rayAll)
            {
                // A collider of several shapes (a capsule) is reported once per shape: keep its nearest.
                for (int i = 0; i < Hits.Count; i++)
                {
                    if (Hits[i].Collider != hit.Collider) continue;
                    if (hit.Distance < Hits[i].Distance) Hits[i] = hit;
                    return 1f;
                }
                Hits.Add(hit);
                return 1f;
            }
            // Reports come in no particular order: keep the nearest and clip the ray just beyond it.
            if (!RayBest.Hit || hit.Distance < RayBest.Distance) RayBest = hit;
            return MathF.Min(1f, fraction + RayClipMargin / rayLength);
        }

        private bool OnAreaFixture(Fixture f)
        {
            if (queries.Accepts(f, AreaMask) && Seen.Add(f)) Fixtures.Add(f);
            return true;
        }
    }
}
