using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Armour;

/// <summary>A free bomb: its kind, the picked flag and the despawn 10 s after it appeared.</summary>
public sealed class BombManager : Component, IBombItem
{
    public ItemTypeBomb item;
    public bool isPicked;

    /// <inheritdoc/>
    protected override void Start() => Invoke(nameof(DestroyIfNotPicked), PickupDespawn.Delay);

    /// <summary>Removes the bomb unless a fighter has taken it.</summary>
    public void DestroyIfNotPicked()
    {
        if (!isPicked) Destroy(GameObject);
    }
}
