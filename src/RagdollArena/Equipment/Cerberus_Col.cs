using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>The heads of the three-headed weapon: a fixed-damage, fixed-knock-back hit on enemy body parts.</summary>
public sealed class Cerberus_Col : Component
{
    public int Damage;
    public bool isLeft;

    /// <summary>The knock-back of every hit.</summary>
    public const int HitForce = 1000;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Contact.Touched(collision).Layer != GameLayers.EnemyBody(isLeft)) return;
        Contact.Find<IDamageBody>(collision)?.TakeDamage_Stab(Damage, HitForce);
    }
}
