using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using RagdollArena.Platform.Scene;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// A 2D rigid body. Its Aether body is made when the component is enabled, at the transform's
/// current pose, and removed when it is disabled or destroyed. All values are in game units:
/// positions and velocities in game units (and per second), angles in degrees, angular velocity in
/// degrees per second. The adapter owns the mass: it stays what is set here whatever the body type
/// or colliders (Aether would recompute it from shapes).
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float mass = 1f;
    private float gravityScale = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private RigidbodyConstraints2D constraints;
    private bool simulated = true;
    private bool continuous;
    private Vector2 velocity;
    private float angularVelocity;

    // ---- adapter state (owned by PhysicsWorld) ----------------------------------------------
    internal Body? Body;
    internal long SyncedStamp;
    internal int Depth;
    internal bool Unhooked;
    internal int WorldIndex = -1;
    internal readonly List<Collider2D> Colliders = new();
    internal bool HasMoveRotation, HasMovePosition;
    internal float MoveRotationTarget;
    internal Vector2 MovePositionTarget;
    internal bool MoveRotationActive, MovePositionActive;
    internal float SavedAngularVelocity;
    internal AVec SavedVelocity;
    internal AVec FrozenPosition;
    internal bool AwakeBeforeStep;

    internal World World => Engine.Physics.AetherWorld;

    /// <summary>Mass in mass units, kept through body-type and collider changes. Must be above 0.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), $"Mass {value} of '{Name}' must be above 0; use BodyType Static for an immovable body.");
            mass = value;
            Engine.Physics.ApplyMass(this);
        }
    }

    /// <summary>Multiplier of the world's gravity for this body (0 = floats, applied as a per-body force).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; ApplyGravityFlag(); }
    }

    /// <summary>Linear velocity damping per second.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set { linearDrag = value; if (Body is not null) Body.LinearDamping = value; }
    }

    /// <summary>Angular velocity damping per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = value; if (Body is not null) Body.AngularDamping = value; }
    }

    /// <summary>Dynamic, kinematic or static.</summary>
    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body is null) return;
            Body.BodyType = ToAether(value);
            ApplyGravityFlag();
            Engine.Physics.ApplyMass(this);
        }
    }

    /// <summary>Kinematic (true) or dynamic (false).</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Axes held still. Frozen positions hold the world coordinate the body had when frozen (or last teleported).</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is null) return;
            FrozenPosition = Body.Position;
            bool freezeRot = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (Body.FixedRotation != freezeRot)
            {
                Body.FixedRotation = freezeRot;
                Engine.Physics.ApplyMass(this);
            }
            var v = Body.LinearVelocity;
            if ((value & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((value & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            Body.LinearVelocity = v;
        }
    }

    /// <summary>False takes the body and its colliders out of the simulation and queries, keeping their state.</summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; if (Body is not null) Body.Enabled = value; }
    }

    /// <summary>Continuous collision against other moving bodies (for fast projectiles); static geometry is always swept.</summary>
    public bool Continuous
    {
        get => continuous;
        set { continuous = value; if (Body is not null) Body.IsBullet = value; }
    }

    /// <summary>Linear velocity in game units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? velocity : PhysicsUnits.ToGame(Body.LinearVelocity);
        set
        {
            velocity = value;
            if (Body is not null) Body.LinearVelocity = PhysicsUnits.ToAether(value);
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise positive).</summary>
    public float AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity * PhysicsUnits.Rad2Deg;
        set
        {
            angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value * PhysicsUnits.Deg2Rad;
        }
    }

    /// <summary>World position of the body in game units; setting it teleports the body and its transform.</summary>
    public Vector2 Position
    {
        get => Body is null ? Transform.Position : PhysicsUnits.ToGame(Body.Position);
        set => Teleport(value, Rotation);
    }

    /// <summary>World rotation of the body in degrees; setting it teleports the body and its transform.</summary>
    public float Rotation
    {
        get => Body is null ? Transform.Rotation : Body.Rotation * PhysicsUnits.Rad2Deg;
        set => Teleport(Position, value);
    }

    /// <summary>World position of the centre of mass in game units.</summary>
    public Vector2 WorldCenterOfMass => Body is null ? Transform.Position : PhysicsUnits.ToGame(Body.WorldCenter);

    /// <summary>True while the body is awake (sleeping bodies cost nothing until touched).</summary>
    public bool IsAwake => Body?.Awake ?? false;

    /// <summary>The colliders that make up this body (read-only view).</summary>
    public IReadOnlyList<Collider2D> AttachedColliders => Colliders;

    /// <summary>Moves body and transform to a pose at once, keeping the velocity.</summary>
    public void Teleport(Vector2 position, float rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (Body is null) return;
        var p = PhysicsUnits.ToAether(position);
        Body.SetTransform(ref p, rotation * PhysicsUnits.Deg2Rad);
        FrozenPosition = p;
        SyncedStamp = Scene.Transform.CurrentMoveStamp;
    }

    /// <summary>
    /// Adds a force (continuous, acting during the next physics step like any accumulated force) or an
    /// impulse (instant velocity change), at the centre of mass. Only dynamic bodies respond.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || bodyType != RigidbodyType2D.Dynamic) return;
        var f = PhysicsUnits.ToAether(force);
        var c = Body.WorldCenter;
        if (mode == ForceMode2D.Force) Body.ApplyForce(ref f, ref c);
        else Body.ApplyLinearImpulse(ref f, ref c);
    }

    /// <summary>Like <see cref="AddForce"/>, at a world point, so it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || bodyType != RigidbodyType2D.Dynamic) return;
        var f = PhysicsUnits.ToAether(force);
        var p = PhysicsUnits.ToAether(position);
        if (mode == ForceMode2D.Force) Body.ApplyForce(ref f, ref p);
        else Body.ApplyLinearImpulse(ref f, ref p);
    }

    /// <summary>Adds a torque (mass × game units² / s², counter-clockwise positive) or an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || bodyType != RigidbodyType2D.Dynamic) return;
        float t = torque * PhysicsUnits.TorqueToAether;
        if (mode == ForceMode2D.Force) Body.ApplyTorque(t);
        else Body.ApplyAngularImpulse(t);
    }

    /// <summary>
    /// Turns the body to <paramref name="angle"/> degrees (the shortest way) during the next physics step.
    /// It is a move, not a torque: for that step the body gets the angular velocity that reaches the
    /// angle, so joints and contacts still act on it; after the step that move velocity is taken off
    /// again, leaving only what joints and contacts added.
    /// </summary>
    public void MoveRotation(float angle)
    {
        if (Body is null) { Transform.Rotation = angle; return; }
        HasMoveRotation = true;
        MoveRotationTarget = angle;
    }

    /// <summary>Moves the body to a world position during the next physics step (by a velocity for that step, taken off after).</summary>
    public void MovePosition(Vector2 position)
    {
        if (Body is null) { Transform.Position = position; return; }
        HasMovePosition = true;
        MovePositionTarget = position;
    }

    /// <summary>Wakes the body up.</summary>
    public void WakeUp()
    {
        if (Body is not null) Body.Awake = true;
    }

    /// <summary>Puts the body to sleep until something touches it.</summary>
    public void Sleep()
    {
        if (Body is not null) Body.Awake = false;
    }

    /// <summary>Creates the Aether body (when enabled) and re-attaches the colliders beneath.</summary>
    protected internal override void OnEnable() => Engine.Physics.AddBody(this);

    /// <summary>Removes the Aether body with its fixtures and joints at once.</summary>
    protected internal override void OnDisable() => Engine.Physics.RemoveBody(this);

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Copies every stored setting to a freshly made Aether body.</summary>
    internal void ApplySettings(Body b)
    {
        b.LinearDamping = linearDrag;
        b.AngularDamping = angularDrag;
        b.IsBullet = continuous;
        b.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        b.LinearVelocity = PhysicsUnits.ToAether(velocity);
        b.AngularVelocity = angularVelocity * PhysicsUnits.Deg2Rad;
        b.Enabled = simulated;
        FrozenPosition = b.Position;
        ApplyGravityFlag();
    }

    /// <summary>Remembers the velocities of a body that is about to be removed, for a later re-enable.</summary>
    internal void CaptureState(Body b)
    {
        velocity = PhysicsUnits.ToGame(b.LinearVelocity);
        angularVelocity = b.AngularVelocity * PhysicsUnits.Rad2Deg;
    }

    private void ApplyGravityFlag()
    {
        // Aether's world gravity serves the common scale of 1; other scales add their own force.
        if (Body is not null) Body.IgnoreGravity = gravityScale != 1f;
    }
}
