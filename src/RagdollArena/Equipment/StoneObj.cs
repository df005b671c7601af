using RagdollArena.Content.Layers;
using RagdollArena.Equipment.Machines;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// A thrown stone, javelin, hatchet or arrow head: hurts a body part of the enemy side, a javelin
/// sticks in it; gone 1 s after a hit on the enemy layer, 4 s after the throw at the latest.
/// Anything not on the enemy body layer it only bounces off.
/// </summary>
public sealed class StoneObj : Component
{
    public int damage;
    public int damage_Min;
    public int damage_Max;
    public int force;
    public bool isLeft;
    public Rigidbody2D? rb;
    public bool isJava;

    /// <summary>Longest life of a throw.</summary>
    public const float Life = 4f;

    /// <summary>Life left after a hit on the enemy layer.</summary>
    public const float AfterHit = 1f;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        Destroy(GameObject, Life);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var touched = Contact.Touched(collision);
        if (touched.Layer != GameLayers.EnemyBody(isLeft)) return;
        var body = Contact.Find<IDamageBody>(collision);
        if (body is not null)
        {
            damage = Engine.Random.Range(damage_Min, damage_Max);
            body.TakeDamage(damage, force);
            // Like an arrow, a javelin sticks only into a part it stands at (see MissileStick).
            if (isJava && MissileStick.AtCollider(MissileStick.Of(this), collision.Collider))
            {
                rb ??= GetComponent<Rigidbody2D>();
                if (rb is not null)
                {
                    rb.Velocity = System.Numerics.Vector2.Zero;
                    rb.AngularVelocity = 0f;
                    rb.IsKinematic = true;
                }
                var box = GetComponent<BoxCollider2D>();
                if (box is not null) box.IsTrigger = true;
                Transform.SetParent(touched.Transform, true);
            }
        }
        Destroy(GameObject, AfterHit);
    }
}
