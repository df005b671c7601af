using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using RagdollArena.Platform.Scene;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Transform = RagdollArena.Platform.Scene.Transform;
using Vector2 = System.Numerics.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// The physics world of one engine, an adapter over Aether.Physics2D. Game code sees game units
/// only; Aether works in units <see cref="GameUnitsPerPhysicsUnit"/> times larger.
///
/// Each fixed step (<see cref="Engine.Frame"/>): (1) bodies whose transform or an ancestor was moved
/// by game code are teleported to it, and colliders and joint anchors whose scale changed are
/// rebuilt; pending joints are made from the pose now; (2) Aether steps; (3) bodies are written back
/// to their transforms, parents first; (4) the enter events queued inside the step are delivered.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// Game units per Aether unit. Aether moves a body at most 2 of its own units per step (a
    /// compile-time constant); at 10 game units per Aether unit and the 0.02 s step that allows
    /// 1000 game units/s, so projectiles at 300+ game units/s keep their speed, while bodies a few
    /// game units across sit in Aether's preferred 0.1-10 unit size range.
    /// </summary>
    public const float GameUnitsPerPhysicsUnit = 10f;

    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;

    private readonly Engine engine;
    private readonly World world;
    private readonly Body ground;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> pendingColliders = new();
    private readonly List<Joint2D> joints = new();
    private readonly int[] collidesWith = new int[32];
    private readonly List<ContactEvent> events = new();
    private readonly List<ContactEvent> dispatching = new();
    private readonly Dictionary<long, int> touching = new();
    private readonly Collision2D collisionScratch = new();
    private readonly List<Shape> shapeScratch = new();
    private readonly List<Transform> walkScratch = new();
    private readonly List<Collider2D> colliderScratch = new();
    private readonly List<Fixture> queryFixtures = new();
    private readonly HashSet<Fixture> querySeen = new();
    private readonly List<RaycastHit2D> hitScratch = new();
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate queryCallback;
    private Vector2 gravity = new(0f, -9.81f);
    private bool orderDirty;
    private int nextColliderId;
    private int stepCount;
    private int eventsLastStep;
    private int awakeLastStep;

    // ray state (fields, so the cached callback needs no closure)
    private int rayMask;
    private bool rayAll;
    private RaycastHit2D rayBest;
    private Vector2 rayDir;
    private float rayLength;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        // Aether pads broad-phase boxes for bodies ten times our size; see TightBroadPhase.
        world = new World(new TightBroadPhase()) { Gravity = PhysicsUnits.ToAether(gravity) };
        ground = world.CreateBody(new AVec(0, 0), 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        rayCallback = OnRayHit;
        queryCallback = OnQueryFixture;
        Array.Fill(collidesWith, AllLayers);
    }

    internal World AetherWorld => world;

    /// <summary>World gravity in game units/s² (default (0, -9.81)).</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set { gravity = value; world.Gravity = PhysicsUnits.ToAether(value); }
    }

    /// <summary>Whether casts and overlaps report trigger colliders (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The fastest a body can move, in game units/s, at the engine's fixed step (Aether's per-step cap).</summary>
    public float MaxSpeed => nkast.Aether.Physics2D.Settings.MaxTranslation * GameUnitsPerPhysicsUnit / engine.Time.FixedDeltaTime;

    /// <summary>Counters of the world as of the last step.</summary>
    public PhysicsStats Stats
    {
        get
        {
            // Counted on Aether's side, so a fixture left behind by the adapter would show.
            int fixtures = 0;
            foreach (var b in world.BodyList) fixtures += b.FixtureList.Count;
            int touchingContacts = 0;
            var head = world.ContactManager.ContactList;
            for (var c = head.Next; c != head; c = c.Next)
                if (c.IsTouching) touchingContacts++;
            return new PhysicsStats(world.BodyList.Count - 1, awakeLastStep, fixtures, world.ContactManager.ContactCount,
                touchingContacts, world.JointList.Count, stepCount, eventsLastStep);
        }
    }

    // ---- layer matrix -------------------------------------------------------------------------

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> collide (both ways). All pairs collide by default.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            collidesWith[a] |= 1 << b;
            collidesWith[b] |= 1 << a;
        }
        else
        {
            collidesWith[a] &= ~(1 << b);
            collidesWith[b] &= ~(1 << a);
        }
        foreach (var c in colliders) RefreshFilter(c);
    }

    /// <summary>Whether layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (collidesWith[a] & (1 << b)) != 0;
    }

    /// <summary>The mask of layers that layer <paramref name="layer"/> collides with.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return collidesWith[layer];
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is outside 0-31; look the number up with Layers.NameToLayer.");
    }

    internal void RefreshFilter(Collider2D c)
    {
        int layer = c.GameObject.Layer;
        var cat = (Category)(1 << layer);
        var with = (Category)collidesWith[layer];
        foreach (var f in c.Fixtures)
        {
            if (f.CollisionCategories != cat) f.CollisionCategories = cat;
            if (f.CollidesWith != with) f.CollidesWith = with;
        }
    }

    // ---- step -----------------------------------------------------------------------------------

    internal void Simulate(float dt)
    {
        if (!(dt > 0f)) return;
        FlushPending();
        SyncTransformsToBodies();
        MakePendingJoints();
        PreStep(dt);
        eventsLastStep = events.Count;
        world.Step(dt);
        eventsLastStep = events.Count - eventsLastStep;
        PostStep(dt);
        stepCount++;
    }

    internal void DispatchEvents()
    {
        if (events.Count == 0) return;
        dispatching.Clear();
        dispatching.AddRange(events);
        events.Clear();
        foreach (var e in dispatching)
        {
            // A handler earlier in the list may have disabled a collider: it has left the world.
            if (!e.A.InWorld || !e.B.InWorld) continue;
            if (e.Trigger)
            {
                SendTrigger(e.A, e.B);
                if (e.A.InWorld && e.B.InWorld) SendTrigger(e.B, e.A);
            }
            else
            {
                collisionScratch.Set(e.B, e.A, e.RelativeVelocity, -e.Normal, e.P0, e.P1, e.PointCount);
                SendCollision(e.A, collisionScratch);
                if (!e.A.InWorld || !e.B.InWorld) continue;
                collisionScratch.Set(e.A, e.B, -e.RelativeVelocity, e.Normal, e.P0, e.P1, e.PointCount);
                SendCollision(e.B, collisionScratch);
            }
        }
        dispatching.Clear();
    }

    private static void SendTrigger(Collider2D own, Collider2D other)
    {
        var obj = own.GameObject;
        obj.SendTriggerEnter(other);
        var rbObj = own.Attached?.GameObject;
        if (rbObj is not null && rbObj != obj && !rbObj.IsDestroyed) rbObj.SendTriggerEnter(other);
    }

    private static void SendCollision(Collider2D own, Collision2D collision)
    {
        var obj = own.GameObject;
        obj.SendCollisionEnter(collision);
        var rbObj = own.Attached?.GameObject;
        if (rbObj is not null && rbObj != obj && !rbObj.IsDestroyed) rbObj.SendCollisionEnter(collision);
    }

    private void SyncTransformsToBodies()
    {
        long now = Transform.CurrentMoveStamp;
        Body? lastTeleported = null;
        foreach (var rb in bodies)
        {
            var t = rb.Transform;
            if (t.ChainMoveStamp() > rb.SyncedStamp)
            {
                var b = rb.Body!;
                var p = PhysicsUnits.ToAether(t.Position);
                b.SetTransformIgnoreContacts(ref p, t.Rotation * PhysicsUnits.Deg2Rad);
                rb.FrozenPosition = p;
                if (b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) b.Awake = true;
                int depth = DepthOf(t);
                if (depth != rb.Depth) { rb.Depth = depth; orderDirty = true; }
                lastTeleported = b;
            }
            rb.SyncedStamp = now;
        }
        foreach (var c in colliders)
        {
            if (c.Host is null || c.Transform.ChainMoveStamp() <= c.ShapeStamp) continue;
            if (c.OwnBody is not null)
            {
                var p = PhysicsUnits.ToAether(c.Transform.Position);
                c.OwnBody.SetTransformIgnoreContacts(ref p, c.Transform.Rotation * PhysicsUnits.Deg2Rad);
                lastTeleported ??= c.OwnBody;
            }
            var m = ShapeMatrix(c);
            if (!NearlyEqual(m, c.ShapeMatrix)) RebuildFixtures(c);
            c.ShapeStamp = now;
        }
        foreach (var j in joints)
        {
            if (j.Aether is null) continue;
            var other = j.ConnectedBody;
            if (j.Transform.ChainMoveStamp() > j.Stamp || (other is not null && other.Transform.ChainMoveStamp() > j.Stamp))
                RefreshAnchors(j);
            j.Stamp = now;
        }
        // Teleports skipped Aether's contact search; run it once for all of them.
        if (lastTeleported is not null)
        {
            var p = lastTeleported.Position;
            lastTeleported.SetTransform(ref p, lastTeleported.Rotation);
        }
    }

    private const float MaxMoveTurn = 80f;

    private void PreStep(float dt)
    {
        float invDt = 1f / dt;
        var g = PhysicsUnits.ToAether(gravity);
        int awake = 0;
        foreach (var rb in bodies)
        {
            var b = rb.Body!;
            rb.AwakeBeforeStep = b.Awake;
            if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static || !b.Enabled)
            {
                rb.HasMovePosition = rb.HasMoveRotation = false;
                continue;
            }
            if (b.Awake) awake++;
            if (rb.HasMoveRotation)
            {
                rb.HasMoveRotation = false;
                rb.MoveRotationActive = true;
                float current = b.Rotation * PhysicsUnits.Rad2Deg;
                float delta = PhysicsUnits.DeltaAngle(current, rb.MoveRotationTarget);
                // Aether turns a body at most 90° per step: set the part beyond that directly.
                float excess = delta - Math.Clamp(delta, -MaxMoveTurn, MaxMoveTurn);
                if (excess != 0f)
                {
                    var pos = b.Position;
                    b.SetTransformIgnoreContacts(ref pos, b.Rotation + excess * PhysicsUnits.Deg2Rad);
                    delta -= excess;
                }
                rb.SavedAngularVelocity = delta * PhysicsUnits.Deg2Rad * invDt;
                b.AngularVelocity = rb.SavedAngularVelocity;
                b.Awake = true;
            }
            if (rb.HasMovePosition)
            {
                rb.HasMovePosition = false;
                rb.MovePositionActive = true;
                var target = PhysicsUnits.ToAether(rb.MovePositionTarget);
                rb.SavedVelocity = (target - b.Position) * invDt;
                b.LinearVelocity = rb.SavedVelocity;
                b.Awake = true;
            }
            if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && b.Awake)
            {
                float gs = rb.GravityScale;
                if (gs != 1f && gs != 0f)
                {
                    var f = g * (gs * b.Mass);
                    var c = b.WorldCenter;
                    b.ApplyForce(ref f, ref c);
                }
            }
            var constraints = rb.Constraints;
            if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var v = b.LinearVelocity;
                if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
                if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
                b.LinearVelocity = v;
            }
        }
        awakeLastStep = awake;
    }

    private void PostStep(float dt)
    {
        if (orderDirty)
        {
            bodies.Sort(DepthComparer.Instance);
            for (int i = 0; i < bodies.Count; i++) bodies[i].WorldIndex = i;
            orderDirty = false;
        }
        foreach (var rb in bodies)
        {
            var b = rb.Body!;
            if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static || !b.Enabled) continue;
            // A move replaces the body's own spin for its step; afterwards only what joints and contacts
            // added on top of the move remains, so the move itself leaves no momentum behind and
            // the reactions stay consistent with those on the other bodies.
            // Aether damped the move velocity as well; take off the damped amount.
            if (rb.MoveRotationActive) { rb.MoveRotationActive = false; b.AngularVelocity -= rb.SavedAngularVelocity / (1f + dt * b.AngularDamping); }
            if (rb.MovePositionActive) { rb.MovePositionActive = false; b.LinearVelocity -= rb.SavedVelocity * (1f / (1f + dt * b.LinearDamping)); }
            var constraints = rb.Constraints;
            if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var p = b.Position;
                var v = b.LinearVelocity;
                if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = rb.FrozenPosition.X; v.X = 0f; }
                if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = rb.FrozenPosition.Y; v.Y = 0f; }
                if (p != b.Position) b.SetTransformIgnoreContacts(ref p, b.Rotation);
                b.LinearVelocity = v;
            }
            if (!b.Awake && !rb.AwakeBeforeStep) continue;
            rb.Transform.SetWorldPoseFromPhysics(PhysicsUnits.ToGame(b.Position), b.Rotation * PhysicsUnits.Rad2Deg);
        }
    }

    private sealed class DepthComparer : IComparer<Rigidbody2D>
    {
        public static readonly DepthComparer Instance = new();

        public int Compare(Rigidbody2D? x, Rigidbody2D? y)
        {
            int c = x!.Depth.CompareTo(y!.Depth);
            return c != 0 ? c : x.GameObject.Id.CompareTo(y.GameObject.Id);
        }
    }

    private static int DepthOf(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    // ---- contact events (called by Aether inside the locked step) --------------------------------

    private struct ContactEvent
    {
        public Collider2D A, B;
        public bool Trigger;
        public Vector2 Normal, P0, P1, RelativeVelocity;
        public int PointCount;
    }

    private static long PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private bool OnBeginContact(Contact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b || a == b) return true;
        long key = PairKey(a, b);
        touching.TryGetValue(key, out int n);
        touching[key] = n + 1;
        // One collider pair may touch through several fixtures or chain segments: report the first only.
        if (n > 0) return true;
        var e = new ContactEvent { A = a, B = b, Trigger = fa.IsSensor || fb.IsSensor };
        if (!e.Trigger)
        {
            contact.GetWorldManifold(out AVec normal, out FixedArray2<AVec> points);
            int count = Math.Max(1, contact.Manifold.PointCount);
            e.Normal = new Vector2(normal.X, normal.Y);
            e.P0 = PhysicsUnits.ToGame(points[0]);
            e.P1 = count > 1 ? PhysicsUnits.ToGame(points[1]) : e.P0;
            e.PointCount = count;
            var pa = points[0];
            var va = fa.Body.GetLinearVelocityFromWorldPoint(ref pa);
            var vb = fb.Body.GetLinearVelocityFromWorldPoint(ref pa);
            e.RelativeVelocity = PhysicsUnits.ToGame(vb - va);
        }
        events.Add(e);
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b) return;
        long key = PairKey(a, b);
        if (!touching.TryGetValue(key, out int n)) return;
        if (n <= 1) touching.Remove(key);
        else touching[key] = n - 1;
    }

    // ---- bodies -------------------------------------------------------------------------------

    internal void AddBody(Rigidbody2D rb)
    {
        rb.Unhooked = false;
        EnsureBody(rb);
        // Colliders beneath may have lived on an outer body or a static one until now.
        walkScratch.Clear();
        walkScratch.Add(rb.Transform);
        for (int i = 0; i < walkScratch.Count; i++)
        {
            var t = walkScratch[i];
            foreach (var comp in t.GameObject.Components)
            {
                if (comp is not Collider2D c || !c.InWorld) continue;
                if (c.Host is not null && FindRigidbody(c) == c.Attached) continue;
                Detach(c);
                Attach(c);
            }
            for (int k = 0; k < t.ChildCount; k++) walkScratch.Add(t.GetChild(k));
        }
        walkScratch.Clear();
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        rb.Unhooked = true;
        var b = rb.Body;
        if (b is null) return;
        rb.CaptureState(b);
        foreach (var c in rb.Colliders)
        {
            // The fixtures leave with the body; the collider finds a new home before the next step or query.
            c.Fixtures.Clear();
            c.Attached = null;
            c.Host = null;
            if (c.InWorld) pendingColliders.Add(c);
        }
        rb.Colliders.Clear();
        foreach (var j in joints)
            if (j.Aether is not null && (j.OwnBody == rb || j.ConnectedBody == rb)) j.Aether = null;
        world.Remove(b);
        rb.Body = null;
        int i = rb.WorldIndex;
        if (i >= 0 && i < bodies.Count && bodies[i] == rb) bodies.RemoveAt(i);
        else bodies.Remove(rb);
        for (int k = Math.Max(0, i); k < bodies.Count; k++) bodies[k].WorldIndex = k;
        rb.WorldIndex = -1;
    }

    private void EnsureBody(Rigidbody2D rb)
    {
        if (rb.Body is not null) return;
        var t = rb.Transform;
        var b = world.CreateBody(PhysicsUnits.ToAether(t.Position), t.Rotation * PhysicsUnits.Deg2Rad, Rigidbody2D.ToAether(rb.BodyType));
        b.Tag = rb;
        rb.Body = b;
        rb.ApplySettings(b);
        rb.SyncedStamp = Transform.CurrentMoveStamp;
        rb.Depth = DepthOf(t);
        rb.WorldIndex = bodies.Count;
        bodies.Add(rb);
        orderDirty = true;
        ApplyMass(rb);
    }

    private static bool IsLive(Rigidbody2D rb) =>
        !rb.Unhooked && rb.Enabled && !rb.IsDestroyed && !rb.GameObject.IsDestroyed && rb.GameObject.ActiveInHierarchy;

    private static Rigidbody2D? FindRigidbody(Collider2D c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            foreach (var comp in t.GameObject.Components)
                if (comp is Rigidbody2D rb && IsLive(rb)) return rb;
        return null;
    }

    /// <summary>Makes the mass what the game set: Aether recomputes it from shapes on every type or fixture change.</summary>
    internal void ApplyMass(Rigidbody2D rb)
    {
        var b = rb.Body;
        if (b is null || b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        if (world.IsLocked) throw new InvalidOperationException("Mass cannot change during the physics step; change it in FixedUpdate or a contact handler.");
        b.ResetMassData();
        float areaMass = b.Mass;
        var lc = b.LocalCenter;
        float lc2 = lc.X * lc.X + lc.Y * lc.Y;
        float centralInertia = b.Inertia - areaMass * lc2;
        float m = rb.Mass;
        b.Mass = m;
        // Shapes carry density 1, so inertia scales with the mass; shape-less (or trigger-only) bodies
        // get the inertia of a small disc so they can still turn.
        float inertia = centralInertia > 0f ? centralInertia * (m / areaMass) : m * 0.5f * 0.01f;
        if (!b.FixedRotation) b.Inertia = inertia + m * lc2;
    }

    // ---- colliders ----------------------------------------------------------------------------

    internal void AddCollider(Collider2D c)
    {
        if (c.Id == 0) c.Id = ++nextColliderId;
        c.InWorld = true;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        Attach(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!c.InWorld) return;
        Detach(c);
        c.InWorld = false;
        int i = c.WorldIndex;
        if (i >= 0 && i < colliders.Count && colliders[i] == c)
        {
            int last = colliders.Count - 1;
            colliders[i] = colliders[last];
            colliders[i].WorldIndex = i;
            colliders.RemoveAt(last);
        }
        else colliders.Remove(c);
        c.WorldIndex = -1;
        pendingColliders.Remove(c);
    }

    internal void RebuildCollider(Collider2D c)
    {
        if (!c.InWorld) return;
        if (c.Host is null) { FlushPending(); return; }
        RebuildFixtures(c);
    }

    /// <summary>Gives colliders whose body went away a new home (an outer body or a static one), and so on.</summary>
    internal void FlushPending()
    {
        if (pendingColliders.Count == 0) return;
        colliderScratch.Clear();
        colliderScratch.AddRange(pendingColliders);
        pendingColliders.Clear();
        foreach (var c in colliderScratch)
            if (c.InWorld && c.Host is null && !c.GameObject.IsDestroyed) Attach(c);
        colliderScratch.Clear();
    }

    private void Attach(Collider2D c)
    {
        if (world.IsLocked) throw new InvalidOperationException("Colliders cannot be added during the physics step.");
        var rb = FindRigidbody(c);
        if (rb is not null)
        {
            EnsureBody(rb);
            c.Attached = rb;
            c.Host = rb.Body;
            rb.Colliders.Add(c);
        }
        else
        {
            var t = c.Transform;
            c.OwnBody = world.CreateBody(PhysicsUnits.ToAether(t.Position), t.Rotation * PhysicsUnits.Deg2Rad, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            c.OwnBody.Tag = c;
            c.Host = c.OwnBody;
        }
        BuildFixtures(c);
        if (rb is not null) ApplyMass(rb);
    }

    private void Detach(Collider2D c)
    {
        if (world.IsLocked) throw new InvalidOperationException("Colliders cannot be removed during the physics step.");
        foreach (var f in c.Fixtures)
            if (f.Body is not null && f.Body.World is not null) f.Body.Remove(f);
        c.Fixtures.Clear();
        if (c.OwnBody is not null)
        {
            world.Remove(c.OwnBody);
            c.OwnBody = null;
        }
        var rb = c.Attached;
        if (rb is not null)
        {
            rb.Colliders.Remove(c);
            ApplyMass(rb);
        }
        c.Attached = null;
        c.Host = null;
    }

    private void RebuildFixtures(Collider2D c)
    {
        var host = c.Host!;
        foreach (var f in c.Fixtures)
            if (f.Body == host) host.Remove(f);
        c.Fixtures.Clear();
        BuildFixtures(c);
        if (c.Attached is not null) ApplyMass(c.Attached);
    }

    /// <summary>The collider object's world matrix relative to its body's frame (position and rotation only), in game units.</summary>
    private static Matrix3x2 ShapeMatrix(Collider2D c)
    {
        var frame = c.Attached is not null ? c.Attached.Transform : c.Transform;
        var body = Matrix3x2.CreateRotation(frame.Rotation * PhysicsUnits.Deg2Rad) * Matrix3x2.CreateTranslation(frame.Position);
        Matrix3x2.Invert(body, out var inv);
        return c.Transform.LocalToWorldMatrix * inv;
    }

    private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float eps = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps && MathF.Abs(a.M21 - b.M21) < eps &&
               MathF.Abs(a.M22 - b.M22) < eps && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps;
    }

    private void BuildFixtures(Collider2D c)
    {
        var host = c.Host!;
        var m = ShapeMatrix(c);
        shapeScratch.Clear();
        c.BuildShapes(m, shapeScratch);
        int layer = c.GameObject.Layer;
        foreach (var shape in shapeScratch)
        {
            // Triggers add no mass, so the adapter's mass is spread over the solid shapes only.
            shape.Density = c.IsTrigger ? 0f : 1f;
            var f = new Fixture(shape)
            {
                Tag = c,
                IsSensor = c.IsTrigger,
                Friction = c.Friction,
                Restitution = c.Bounciness,
            };
            host.Add(f);
            // Aether refilters contacts when these change, which needs the fixture on its body.
            f.CollisionCategories = (Category)(1 << layer);
            f.CollidesWith = (Category)collidesWith[layer];
            c.Fixtures.Add(f);
        }
        shapeScratch.Clear();
        c.ShapeMatrix = m;
        c.ShapeStamp = Transform.CurrentMoveStamp;
    }

    // ---- joints -------------------------------------------------------------------------------

    internal void AddJoint(Joint2D j)
    {
        j.InWorld = true;
        j.WorldIndex = joints.Count;
        joints.Add(j);
    }

    internal void RemoveJoint(Joint2D j)
    {
        if (!j.InWorld) return;
        DropAether(j);
        j.InWorld = false;
        int i = j.WorldIndex;
        if (i >= 0 && i < joints.Count && joints[i] == j)
        {
            int last = joints.Count - 1;
            joints[i] = joints[last];
            joints[i].WorldIndex = i;
            joints.RemoveAt(last);
        }
        else joints.Remove(j);
        j.WorldIndex = -1;
    }

    internal void InvalidateJoint(Joint2D j) => DropAether(j);

    private void DropAether(Joint2D j)
    {
        if (j.Aether is null) return;
        if (world.IsLocked) throw new InvalidOperationException("Joints cannot change during the physics step.");
        if (j.Aether.World is not null) world.Remove(j.Aether);
        j.Aether = null;
    }

    private void MakePendingJoints()
    {
        foreach (var j in joints)
            if (j.Aether is null) TryMakeJoint(j);
    }

    private void TryMakeJoint(Joint2D j)
    {
        var own = j.GetComponent<Rigidbody2D>();
        if (own is null || !IsLive(own)) return;
        var connected = j.ConnectedBody;
        // A joint to a destroyed or disabled body stays inactive instead of pinning to the world.
        if (connected is not null && !IsLive(connected)) return;
        if (connected == own) return;
        EnsureBody(own);
        Body other;
        if (connected is not null) { EnsureBody(connected); other = connected.Body!; }
        else other = ground;
        var worldAnchor = j.Transform.TransformPoint(j.Anchor);
        if (j.AutoConfigureConnectedAnchor)
            j.SetAutoConnectedAnchor(connected is not null ? connected.Transform.InverseTransformPoint(worldAnchor) : worldAnchor);
        var otherWorld = connected is not null ? connected.Transform.TransformPoint(j.ConnectedAnchor) : j.ConnectedAnchor;
        var ownBody = own.Body!;
        var ownLocal = ownBody.GetLocalPoint(PhysicsUnits.ToAether(worldAnchor));
        var otherLocal = other.GetLocalPoint(PhysicsUnits.ToAether(otherWorld));
        j.OwnBody = own;
        j.Mirrored = j.Transform.IsMirrored;
        var aj = j.Create(ownBody, other, ownLocal, otherLocal);
        aj.CollideConnected = j.EnableCollision;
        world.Add(aj);
        j.Aether = aj;
        j.ApplySettings();
        j.Stamp = Transform.CurrentMoveStamp;
    }

    private void RefreshAnchors(Joint2D j)
    {
        var own = j.OwnBody;
        if (own?.Body is null || j.Aether is null) return;
        var connected = j.ConnectedBody;
        var other = connected?.Body ?? ground;
        var worldAnchor = j.Transform.TransformPoint(j.Anchor);
        var otherWorld = connected is not null ? connected.Transform.TransformPoint(j.ConnectedAnchor) : j.ConnectedAnchor;
        j.SetAnchors(own.Body.GetLocalPoint(PhysicsUnits.ToAether(worldAnchor)), other.GetLocalPoint(PhysicsUnits.ToAether(otherWorld)));
        bool mirrored = j.Transform.IsMirrored;
        if (mirrored != j.Mirrored)
        {
            j.Mirrored = mirrored;
            j.ApplySettings();
        }
    }

    // ---- queries ------------------------------------------------------------------------------

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/> on the masked layers.</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = AllLayers)
    {
        var d = end - start;
        float len = d.Length();
        if (len < 1e-6f) return default;
        return Raycast(start, d / len, len, layerMask);
    }

    /// <summary>
    /// The nearest collider along a ray on the masked layers. A collider that contains the origin is
    /// not reported (Aether's rays only enter shapes).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (!PrepareRay(origin, direction, ref distance, out var dir)) return default;
        rayAll = false;
        rayMask = layerMask;
        rayBest = default;
        rayDir = dir;
        rayLength = distance;
        world.RayCast(rayCallback, PhysicsUnits.ToAether(origin), PhysicsUnits.ToAether(origin + dir * distance));
        return rayBest;
    }

    /// <summary>Every collider along a ray on the masked layers, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!PrepareRay(origin, direction, ref distance, out var dir)) return 0;
        rayAll = true;
        rayMask = layerMask;
        rayDir = dir;
        rayLength = distance;
        hitScratch.Clear();
        world.RayCast(rayCallback, PhysicsUnits.ToAether(origin), PhysicsUnits.ToAether(origin + dir * distance));
        SortByDistance(hitScratch);
        results.AddRange(hitScratch);
        hitScratch.Clear();
        return results.Count;
    }

    /// <summary>Every collider along a ray, nearest first (allocates the array).</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var list = new List<RaycastHit2D>();
        RaycastAll(origin, direction, list, distance, layerMask);
        return list.ToArray();
    }

    private bool PrepareRay(Vector2 origin, Vector2 direction, ref float distance, out Vector2 dir)
    {
        FlushPending();
        dir = default;
        float len = direction.Length();
        if (len < 1e-9f || !(distance > 0f)) return false;
        dir = direction / len;
        // Aether needs a finite segment.
        if (float.IsPositiveInfinity(distance) || distance > 1e6f) distance = 1e6f;
        return true;
    }

    private float OnRayHit(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (!Accepts(f, rayMask)) return -1f;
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
            for (int i = 0; i < hitScratch.Count; i++)
            {
                if (hitScratch[i].Collider != hit.Collider) continue;
                if (hit.Distance < hitScratch[i].Distance) hitScratch[i] = hit;
                return 1f;
            }
            hitScratch.Add(hit);
            return 1f;
        }
        // Reports come in no particular order: keep the nearest and clip the ray just beyond it.
        if (!rayBest.Hit || hit.Distance < rayBest.Distance) rayBest = hit;
        return MathF.Min(1f, fraction + RayClipMargin / rayLength);
    }

    /// <summary>Game units beyond the nearest core hit that a ray still looks, so a skin correction cannot reorder hits.</summary>
    private const float RayClipMargin = 4f * nkast.Aether.Physics2D.Settings.PolygonRadius * GameUnitsPerPhysicsUnit;

    private bool Accepts(Fixture f, int mask) =>
        f.Tag is Collider2D c && c.InWorld && ((mask >> c.GameObject.Layer) & 1) != 0 && (QueriesHitTriggers || !f.IsSensor);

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

    /// <summary>
    /// Sweeps a circle along a direction and returns the first collider it touches on the masked
    /// layers (nearest first). A collider the circle already overlaps at the start is hit at distance 0.
    /// </summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hitScratch.Clear();
        CircleCastInto(origin, radius, direction, distance, layerMask, firstOnly: true);
        var best = hitScratch.Count > 0 ? hitScratch[0] : default;
        hitScratch.Clear();
        return best;
    }

    /// <summary>Every collider the swept circle touches, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int CircleCastAll(Vector2 origin, float radius, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        hitScratch.Clear();
        CircleCastInto(origin, radius, direction, distance, layerMask, firstOnly: false);
        results.AddRange(hitScratch);
        hitScratch.Clear();
        return results.Count;
    }

    private void CircleCastInto(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, bool firstOnly)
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
        CollectFixtures(lo, hi, layerMask);
        foreach (var f in queryFixtures)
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
            for (int i = 0; i < hitScratch.Count; i++)
                if (hitScratch[i].Collider == c) { existing = i; break; }
            if (existing >= 0)
            {
                if (best.Distance < hitScratch[existing].Distance) hitScratch[existing] = best;
            }
            else hitScratch.Add(best);
        }
        queryFixtures.Clear();
        SortByDistance(hitScratch);
        if (firstOnly && hitScratch.Count > 1) hitScratch.RemoveRange(1, hitScratch.Count - 1);
    }

    /// <summary>The collider nearest to <paramref name="point"/> among those within <paramref name="radius"/> on the masked layers, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        colliderScratch.Clear();
        Collider2D? best = OverlapCircleInto(point, radius, layerMask, colliderScratch);
        colliderScratch.Clear();
        return best;
    }

    /// <summary>Every collider within <paramref name="radius"/> of <paramref name="point"/>, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        OverlapCircleInto(point, radius, layerMask, results);
        return results.Count;
    }

    /// <summary>Every collider within <paramref name="radius"/> of <paramref name="point"/>, nearest first (allocates the array).</summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapCircleAll(point, radius, list, layerMask);
        return list.ToArray();
    }

    private readonly List<float> overlapDistances = new();

    private Collider2D? OverlapCircleInto(Vector2 point, float radius, int layerMask, List<Collider2D> into)
    {
        FlushPending();
        if (!(radius >= 0f)) throw new ArgumentOutOfRangeException(nameof(radius), "An overlap circle needs a radius of 0 or more.");
        var p = PhysicsUnits.ToAether(point);
        var pN = new Vector2(p.X, p.Y);
        float r = radius * PhysicsUnits.InvScale;
        CollectFixtures(pN - new Vector2(r), pN + new Vector2(r), layerMask);
        overlapDistances.Clear();
        foreach (var f in queryFixtures)
        {
            var c = (Collider2D)f.Tag;
            float best = float.MaxValue;
            for (int child = 0; child < f.Shape.ChildCount; child++)
                best = MathF.Min(best, ShapeCasts.Distance(f, child, pN, out _));
            if (best > r) continue;
            int existing = into.IndexOf(c);
            if (existing >= 0)
            {
                if (best >= overlapDistances[existing]) continue;
                // A nearer shape of a collider already listed: move it to its new place.
                into.RemoveAt(existing);
                overlapDistances.RemoveAt(existing);
            }
            // Insertion keeps nearest first without a sort delegate.
            int at = overlapDistances.Count;
            while (at > 0 && overlapDistances[at - 1] > best) at--;
            into.Insert(at, c);
            overlapDistances.Insert(at, best);
        }
        queryFixtures.Clear();
        overlapDistances.Clear();
        return into.Count > 0 ? into[0] : null;
    }

    private int queryMask;

    private void CollectFixtures(Vector2 lo, Vector2 hi, int layerMask)
    {
        queryFixtures.Clear();
        querySeen.Clear();
        queryMask = layerMask;
        var box = new AABB(new AVec(lo.X, lo.Y), new AVec(hi.X, hi.Y));
        world.QueryAABB(queryCallback, ref box);
        querySeen.Clear();
    }

    private bool OnQueryFixture(Fixture f)
    {
        if (Accepts(f, queryMask) && querySeen.Add(f)) queryFixtures.Add(f);
        return true;
    }
}
