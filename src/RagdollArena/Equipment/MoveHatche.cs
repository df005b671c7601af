using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>A thrown hatchet's spin: it turns until it hits an enemy body part, and is gone 2 s after the throw.</summary>
public sealed class MoveHatche : Component
{
    public float speed;
    public bool isLeft;
    public bool isMove;

    /// <summary>Life of a thrown hatchet.</summary>
    public const float Life = 2f;

    protected override void Start()
    {
        isMove = true;
        Destroy(GameObject, Life);
    }

    protected override void Update()
    {
        if (isMove) Transform.Rotation += speed * Time.DeltaTime;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Contact.Touched(collision).Layer != GameLayers.EnemyBody(isLeft)) return;
        if (Contact.Find<IDamageBody>(collision) is not null) isMove = false;
    }
}
