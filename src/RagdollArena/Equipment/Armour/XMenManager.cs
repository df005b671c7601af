using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Armour;

/// <summary>A free blast head gear: its kind, the picked flag and the despawn 10 s after it appeared.</summary>
public sealed class XMenManager : Component, IXmenItem
{
    public ItemTypeXmen item;
    public bool isPicked;

    /// <inheritdoc/>
    protected override void Start() => Invoke(nameof(DestroyIfNotPicked), PickupDespawn.Delay);

    /// <summary>Removes the head gear unless a fighter has taken it.</summary>
    public void DestroyIfNotPicked()
    {
        if (!isPicked) Destroy(GameObject);
    }
}
