using RagdollArena.Core;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>Spins the staff about the view axis from the first battle start after its creation on.</summary>
public sealed class RuyiRotation : Component
{
    public bool isRot;
    public float speed;

    protected override void Start()
    {
        var manager = GameManager.Instance;
        if (!manager.Exists()) return;
        manager.m_StartAction_L.Subscribe(Battle);
        manager.m_StartAction_R.Subscribe(Battle);
        if (manager.isBattle) isRot = true;
    }

    /// <summary>Starts the spin (subscribed to both battle-start lists).</summary>
    public void Battle() => isRot = true;

    protected override void Update()
    {
        if (isRot) Transform.Rotation += speed * Time.DeltaTime;
    }
}
