using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>A magic bolt: leaves its effect on the body part it hits, and vanishes at any hit.</summary>
public sealed class BulletMagic : Component
{
    public Template? Effect;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Contact.Find<IDamageBody>(collision) is not null) Spawn_Topping(Effect, Contact.Touched(collision).Transform);
        Destroy(GameObject);
    }

    /// <summary>Copies the effect at the transform's position with the effect's own rotation (it is not removed here).</summary>
    public void Spawn_Topping(Template? template, Transform at)
    {
        if (template is null) return;
        Instantiate(template, at.Position, 0f);
    }
}
