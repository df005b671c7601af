using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// The pickup side of a gun or throwing weapon: its kind, whether a fighter took it, whether its
/// holder can still fire, and the holder's facing sign that multiplies every projectile speed.
/// </summary>
public sealed class RangedManager : Component, IRangedItem
{
    public ItemTypeRanged itemTypeRanged;
    public bool isPicked;
    public bool isStop;
    public int direction = 1;

    /// <summary>Seconds a free weapon waits before it removes itself.</summary>
    public const float DespawnDelay = 10f;

    protected override void Start() => Invoke(nameof(DestroyIfNotPicked), DespawnDelay);

    /// <summary>Removes the weapon unless a fighter has taken it.</summary>
    public void DestroyIfNotPicked()
    {
        if (!isPicked) Destroy(GameObject);
    }
}
