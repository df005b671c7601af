using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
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
///
/// This class owns the step and the life cycles of bodies, colliders and joints; the layer matrix
/// (<see cref="LayerMatrix"/>), the contact events (<see cref="ContactQueue"/>) and the casts and
/// overlaps (<see cref="PhysicsQueries"/>) live in their own types behind it.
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
    private readonly LayerMatrix layers = new();
    private readonly ContactQueue contacts;
    private readonly PhysicsQueries queries;
    private readonly List<Shape> shapeScratch = new();
    private readonly List<Transform> walkScratch = new();
    private readonly List<Collider2D> colliderScratch = new();
    private Vector2 gravity = new(0f, -9.81f);
    private bool orderDirty;
    private int nextColliderId;
    private int stepCount;
    private int eventsLastStep;
    private int awakeLastStep;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        // Aether pads broad-phase boxes for bodies ten times our size; see TightBroadPhase.
        world = new World(new TightBroadPhase()) { Gravity = PhysicsUnits.ToAether(gravity) };
        ground = world.CreateBody(new AVec(0, 0), 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        contacts = new ContactQueue(world);
        queries = new PhysicsQueries(this, world);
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
        layers.Set(a, b, collide);
        foreach (var c in colliders) RefreshFilter(c);
    }

    /// <summary>Whether layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public bool GetLayerCollision(int a, int b) => layers.Get(a, b);

    /// <summary>The mask of layers that layer <paramref name="layer"/> collides with.</summary>
    public int GetLayerCollisionMask(int layer) => layers.MaskOf(layer);

    internal void RefreshFilter(Collider2D c)
    {
        int layer = c.GameObject.Layer;
        foreach (var f in c.Fixtures) layers.Filter(f, layer);
    }

    // ---- step -----------------------------------------------------------------------------------

    internal void Simulate(float dt)
    {
        if (!(dt > 0f)) return;
        FlushPending();
        SyncTransformsToBodies();
        MakePendingJoints();
        PreStep(dt);
        eventsLastStep = contacts.Count;
        world.Step(dt);
        eventsLastStep = contacts.Count - eventsLastStep;
        PostStep(dt);
        stepCount++;
    }

    internal void DispatchEvents() => contacts.Dispatch();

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
            if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic && IsCarried(rb.Transform))
            {
                // A kinematic body under a body that physics moves (a weapon in a hand) goes with it:
                // its parent's pose was written back just above (parents come first), and nothing
                // else moves it, so it takes its own place beneath that parent.
                var t = rb.Transform;
                var p = PhysicsUnits.ToAether(t.Position);
                b.SetTransformIgnoreContacts(ref p, t.Rotation * PhysicsUnits.Deg2Rad);
                continue;
            }
            if (!b.Awake && !rb.AwakeBeforeStep) continue;
            rb.Transform.SetWorldPoseFromPhysics(PhysicsUnits.ToGame(b.Position), b.Rotation * PhysicsUnits.Rad2Deg);
        }
    }

    /// <summary>True when a dynamic body is above <paramref name="t"/> in its hierarchy.</summary>
    private static bool IsCarried(Transform t)
    {
        for (var up = t.Parent; up is not null; up = up.Parent)
            if (up.GameObject.GetComponent<Rigidbody2D>() is { Body: { } body } && body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
                return true;
        return false;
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
            // Aether refilters contacts when the filter changes, which needs the fixture on its body.
            layers.Filter(f, layer);
            c.Fixtures.Add(f);
        }
        shapeScratch.Clear();
        c.ShapeMatrix = m;
        c.ShapeStamp = Transform.CurrentMoveStamp;
        // New shapes wake their body: Aether updates no contact between two sleeping bodies, so a
        // bite switched on against a resting enemy would never begin touching it.
        if (host.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static && c.Fixtures.Count > 0) host.Awake = true;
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
    // A filter, when given, is asked about each candidate after the world search, nearest first; only
    // colliders it accepts count. It may run queries of its own: every query call works apart.

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/> on the masked layers.</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = AllLayers, Func<Collider2D, bool>? filter = null)
    {
        var d = end - start;
        float len = d.Length();
        if (len < 1e-6f) return default;
        return Raycast(start, d / len, len, layerMask, filter);
    }

    /// <summary>
    /// The nearest collider along a ray on the masked layers. A collider that contains the origin is
    /// not reported (Aether's rays only enter shapes).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers, Func<Collider2D, bool>? filter = null) =>
        queries.Raycast(origin, direction, distance, layerMask, filter);

    /// <summary>Every collider along a ray on the masked layers, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers, Func<Collider2D, bool>? filter = null) =>
        queries.RaycastAll(origin, direction, results, distance, layerMask, filter);

    /// <summary>Every collider along a ray, nearest first (allocates the array).</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var list = new List<RaycastHit2D>();
        RaycastAll(origin, direction, list, distance, layerMask);
        return list.ToArray();
    }

    /// <summary>
    /// Sweeps a circle along a direction and returns the first collider it touches on the masked
    /// layers (nearest first). A collider the circle already overlaps at the start is hit at distance 0.
    /// </summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers, Func<Collider2D, bool>? filter = null) =>
        queries.CircleCast(origin, radius, direction, distance, layerMask, filter);

    /// <summary>Every collider the swept circle touches, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int CircleCastAll(Vector2 origin, float radius, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers, Func<Collider2D, bool>? filter = null) =>
        queries.CircleCastAll(origin, radius, direction, results, distance, layerMask, filter);

    /// <summary>The collider nearest to <paramref name="point"/> among those within <paramref name="radius"/> on the masked layers, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers, Func<Collider2D, bool>? filter = null) =>
        queries.OverlapCircle(point, radius, layerMask, filter);

    /// <summary>Every collider within <paramref name="radius"/> of <paramref name="point"/>, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers, Func<Collider2D, bool>? filter = null) =>
        queries.OverlapCircleAll(point, radius, results, layerMask, filter);

    /// <summary>Every collider within <paramref name="radius"/> of <paramref name="point"/>, nearest first (allocates the array).</summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapCircleAll(point, radius, list, layerMask);
        return list.ToArray();
    }
}
