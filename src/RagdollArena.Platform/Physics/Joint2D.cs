using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using RagdollArena.Platform.Scene;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// Base of the joints. A joint sits on an object with a <see cref="Rigidbody2D"/> and ties it to
/// <see cref="ConnectedBody"/> (or to a fixed point of the world when that is null).
/// <see cref="Anchor"/> is in the object's local space and <see cref="ConnectedAnchor"/> in the
/// connected object's local space, so both follow the objects' scale and mirroring.
/// The Aether joint is made at the next physics step after the component is enabled (after
/// transforms were synced, so it starts from the current pose), and removed at once when the
/// component is disabled or destroyed.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConfigure = true;
    private bool enableCollision;

    // ---- adapter state (owned by PhysicsWorld) ----------------------------------------------
    internal Joint? Aether;
    internal Rigidbody2D? OwnBody;
    internal long Stamp;
    internal bool Mirrored;
    internal bool InWorld;
    internal int WorldIndex = -1;

    /// <summary>The other body, or null to pin this body to the world.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>The joint point in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; Rebuild(); }
    }

    /// <summary>The joint point in the connected object's local space (world space without a connected body).</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; autoConfigure = false; Rebuild(); }
    }

    /// <summary>
    /// When true, <see cref="ConnectedAnchor"/> is computed each time the joint is made, so that it
    /// meets <see cref="Anchor"/> in the pose the bodies have then. Turn it off to keep a set value.
    /// </summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set => autoConfigure = value;
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; if (Aether is not null) Aether.CollideConnected = value; }
    }

    /// <summary>The rigid body on this joint's object, or null.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>Reaction force of the last step in mass × game units / s², or zero when inactive.</summary>
    public Vector2 ReactionForce
    {
        get
        {
            if (Aether is null) return Vector2.Zero;
            return PhysicsUnits.ToGame(Aether.GetReactionForce(1f / Time.FixedDeltaTime));
        }
    }

    /// <summary>True while the Aether joint exists (enabled, both bodies alive, made by a step).</summary>
    public bool IsActive => Aether is not null;

    /// <summary>Registers the joint; it is made at the next physics step.</summary>
    protected internal sealed override void OnEnable()
    {
        if (GetComponent<Rigidbody2D>() is null)
            throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a Rigidbody2D on the same object; add the Rigidbody2D before the joint.");
        Engine.Physics.AddJoint(this);
    }

    /// <summary>Removes the Aether joint at once.</summary>
    protected internal sealed override void OnDisable() => Engine.Physics.RemoveJoint(this);

    /// <summary>Makes the Aether joint between <paramref name="own"/> and <paramref name="other"/> with anchors local to each body (Aether units).</summary>
    internal abstract Joint Create(Body own, Body other, AVec ownAnchor, AVec otherAnchor);

    /// <summary>Applies limits and motor; <see cref="Mirrored"/> tells whether the object is mirrored now.</summary>
    internal virtual void ApplySettings() { }

    /// <summary>Writes new local anchors (after a scale or mirror change).</summary>
    internal abstract void SetAnchors(AVec ownAnchor, AVec otherAnchor);

    internal void SetAutoConnectedAnchor(Vector2 value) => connectedAnchor = value;

    /// <summary>Drops the Aether joint so the next step makes it again from the current settings.</summary>
    private protected void Rebuild()
    {
        if (InWorld && GameObject is not null) Engine.Physics.InvalidateJoint(this);
    }

    /// <summary>Re-applies settings to a live joint without re-making it.</summary>
    private protected void SettingsChanged()
    {
        if (Aether is not null) ApplySettings();
    }
}
