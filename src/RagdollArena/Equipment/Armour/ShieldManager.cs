using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Armour;

/// <summary>
/// A free shield. The first body part that collides with it, of either side, gives its fighter
/// the shield's points once; a shield nobody took is gone 10 s after it appeared.
/// </summary>
public sealed class ShieldManager : Component, IShieldItem
{
    public ItemTypeShield item;
    public int healthy;
    /// <summary>0 until the points are given, then 1.</summary>
    public int i;
    public bool isPicked;

    /// <inheritdoc/>
    protected override void Start() => Invoke(nameof(DestroyIfNotPicked), PickupDespawn.Delay);

    /// <summary>Removes the shield unless a fighter has taken it.</summary>
    public void DestroyIfNotPicked()
    {
        if (!isPicked) Destroy(GameObject);
    }

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (i != 0 || Contact.Find<IDamageBody>(collision) is not { } body) return;
        body.TakeDamage_Shield(healthy);
        i = 1;
    }
}
