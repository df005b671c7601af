using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Area;

/// <summary>
/// The worn bomb: from 1 s after it is put on it blasts every 0.2 s, pushing and hurting every
/// body part on its two masks within its radius (its wearer's too), until it is destroyed.
/// </summary>
public sealed class BombAttack : Component
{
    public bool isLeft;
    public int dame;
    public Template? effect;
    public int layerPoint;
    public int layerPoint_R;
    public float fieldoImpact;
    public int force;

    /// <summary>Damage of each blast on every body part in range.</summary>
    public const int BlastDamage = 1000;

    /// <summary>Seconds from creation to the first blast.</summary>
    public const float FirstBlast = 1f;

    /// <summary>Seconds between blasts.</summary>
    public const float BlastPeriod = 0.2f;

    /// <inheritdoc/>
    protected override void Start() => InvokeRepeating(nameof(Explode), FirstBlast, BlastPeriod);

    /// <summary>One blast on both masks.</summary>
    public void Explode()
    {
        var centre = Transform.Position;
        RadialBlast.Run(Engine, centre, fieldoImpact, layerPoint, force, BlastDamage);
        RadialBlast.Run(Engine, centre, fieldoImpact, layerPoint_R, force, BlastDamage);
    }

    /// <summary>Copies an effect at the bomb (an animation may call it).</summary>
    public void Spawn_Topping(Template template) => RadialBlast.SpawnEffect(Engine, template, Transform.Position);
}
