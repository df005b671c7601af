using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// The damage trigger of a dress weapon held in a hand (each of the dual swords, the staff): while
/// on a held-weapon layer it hurts body parts, machines, pets and pet parts, each with its own roll.
/// </summary>
public sealed class DualSword : Component
{
    public int damge;
    public int damge_Min;
    public int damge_Max;
    public int force;

    private int Roll()
    {
        damge = Engine.Random.Range(damge_Min, damge_Max);
        return damge;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!GameLayers.IsHeld(GameObject)) return;
        Contact.Find<IDamageBody>(other)?.TakeDamage_Stab(Roll(), force);
        Contact.Find<IDamageMachine>(other)?.TakeDamage(Roll());
        Contact.Find<IDamagePet>(other)?.TakeDamage(Roll());
        Contact.Find<IDamagePetPart>(other)?.TakeDamage(Roll());
    }
}
