using RagdollArena.Content.Layers;
using RagdollArena.Content;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Area;

/// <summary>
/// A petrol can: when a fighter's body of either side hits it, it explodes, pushing and hurting
/// the body parts in its radius, shows its fire cloud and is gone. It explodes once, however many
/// bodies hit it in the same step.
/// </summary>
public sealed class PetroGas : Component
{
    public bool isLeft;
    public Template? effect;
    public int layerPoint;
    public float fieldoImpact;
    public int force;

    /// <summary>Damage of the explosion on every body part in range.</summary>
    public const int BlastDamage = 800;

    /// <summary>True once the can has gone off.</summary>
    public bool Exploded { get; private set; }

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Exploded) return;
        var other = collision.Collider.GameObject;
        if (other.Layer is not (GameLayers.BodyLeft or GameLayers.BodyRight)) return;
        Exploded = true;
        Explode();
        Spawn_Topping(effect);
        Destroy(GameObject);
    }

    /// <summary>The blast.</summary>
    public void Explode() => RadialBlast.Run(Engine, Transform.Position, fieldoImpact, layerPoint, force, BlastDamage);

    /// <summary>Copies an effect at the can.</summary>
    public void Spawn_Topping(Template? template) => RadialBlast.SpawnEffect(Engine, template, Transform.Position);
}
