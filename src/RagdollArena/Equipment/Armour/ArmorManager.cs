using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Armour;

/// <summary>
/// A free armour set. The first body part that enters its trigger, of either side, gives its
/// fighter the set's points once (whether or not that fighter then takes the set); a set nobody
/// took is gone 10 s after it appeared.
/// </summary>
public sealed class ArmorManager : Component, IArmorItem
{
    public ItemTypeArmor item;
    public int healthy;
    public bool isPicked;
    /// <summary>0 until the points are given, then 1.</summary>
    public int i;

    /// <inheritdoc/>
    protected override void Start() => Invoke(nameof(DestroyIfNotPicked), PickupDespawn.Delay);

    /// <summary>Removes the set unless a fighter has taken it.</summary>
    public void DestroyIfNotPicked()
    {
        if (!isPicked) Destroy(GameObject);
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (i != 0 || Contact.Find<IDamageBody>(other) is not { } body) return;
        body.TakeDamage_Armor(healthy);
        i = 1;
    }
}
