using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Area;

/// <summary>
/// A land mine: the first body part that steps on it is hurt, its fighter's middle torso is thrown
/// along the mine's up axis, everything near is pushed away, and the mine is gone. Two legs on it
/// in the same step set it off once.
/// </summary>
public sealed class LandMineCollider : Component
{
    public int damage = 10;
    public int force;
    public bool isLeft;
    public Template? effect;
    public int layerPoint;
    public float fieldoImpact;

    /// <summary>The throw on the victim's middle torso, along the mine's up axis.</summary>
    public const float ThrowForce = 20000f;

    /// <summary>True once the mine has gone off.</summary>
    public bool Exploded { get; private set; }

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Exploded || Contact.Find<IDamageBody>(collision) is not { } body) return;
        Exploded = true;
        body.TakeDamage(damage, force);
        if (Contact.Find<Blance>(collision)?.player is { } fighter && fighter.Body2.Exists())
            fighter.Body2.AddForce(Up * ThrowForce);
        PushAway();
        Spawn_Topping(effect);
        Destroy(GameObject);
    }

    private Vector2 Up
    {
        get
        {
            float r = Transform.Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>Pushes everything on the mask near the mine; it hurts nothing.</summary>
    public void PushAway() => RadialBlast.Run(Engine, Transform.Position, fieldoImpact, layerPoint, force, 0);

    /// <summary>Copies an effect at the mine.</summary>
    public void Spawn_Topping(Template? template) => RadialBlast.SpawnEffect(Engine, template, Transform.Position);
}
