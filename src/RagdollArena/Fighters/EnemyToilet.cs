using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>
/// Keeps one physics body turned towards a fixed angle with a body part's balance step, without
/// health, damage or contacts.
/// </summary>
public sealed class EnemyToilet : Component
{
    public float targetRotation;
    public Rigidbody2D? rb;
    public float force;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    protected override void Update() => balance.Aim(targetRotation);

    protected override void FixedUpdate() => balance.Turn(rb, force, Time.FixedDeltaTime);

    private BalanceStep balance;
}
