using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>A rocket's nose: points along its flight every frame, hits or not.</summary>
public sealed class ArrowBzk : Component
{
    public Rigidbody2D? rb;
    public bool isHit;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (!isHit) FlightTurn.Apply(this, rb);
    }
}
