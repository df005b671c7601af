using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Machines;

/// <summary>
/// The ballista's bolt: flies the arc of <see cref="BallistaArc"/> from <see cref="player"/> to
/// <see cref="target"/>, turned along its path, and sticks in the pet, body part, machine or pet
/// part it hits. A bolt whose target is gone removes itself; one whose start is gone hangs where it
/// is until then.
/// </summary>
public sealed class ArrowBallisa : Component
{
    /// <summary>Start reference of the flight (the ballista's bolt rest).</summary>
    public Transform? player;
    /// <summary>What the bolt flies to (the aim point of the ballista's enemy).</summary>
    public Transform? target;
    /// <summary>Horizontal speed, units a second.</summary>
    public float speed = 10f;
    /// <summary>Peak height of the arc above the straight line; drawn at start.</summary>
    public float launchHeight = 2f;
    public Vector2 movePosition;
    public float playerX;
    public float targetX;
    public float nextX;
    public float dist;
    public float baseY;
    public float height;
    public string str = "";
    /// <summary>The bolt has stuck; its flight is over.</summary>
    public bool isRun;

    /// <summary>Arc heights: a whole number in [min, max).</summary>
    public const int HeightMin = 2, HeightMax = 25;

    /// <inheritdoc/>
    protected override void Start()
    {
        launchHeight = Engine.Random.Range(HeightMin, HeightMax);
        isRun = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (isRun) return;
        if (!target.Exists())
        {
            Destroy(GameObject);
            return;
        }
        if (!player.Exists()) return;
        var start = player.Position;
        var end = target.Position;
        playerX = start.X;
        targetX = end.X;
        dist = targetX - playerX;
        var now = Transform.Position;
        var next = BallistaArc.Next(start, end, now, speed * Time.DeltaTime, launchHeight);
        nextX = next.X;
        baseY = next.Y;
        height = 0f;
        movePosition = next;
        var step = next - now;
        if (step != Vector2.Zero) Transform.Rotation = MathF.Atan2(step.Y, step.X) * 57.29578f;
        Transform.Position = next;
    }

    /// <summary>The rotation about the view axis that points along a direction, in degrees.</summary>
    public static float LookAtTarget(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 57.29578f;

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isRun) return;
        // A pet's hit boxes hang from its body, so a bolt stuck in the box it hit moves with the pet.
        if (Contact.Find<IDamagePet>(collision) is not null
            || Contact.Find<IDamageBody>(collision) is not null
            || Contact.Find<IDamageMachine>(collision) is not null
            || Contact.Find<IDamagePetPart>(collision) is not null)
        {
            if (MissileStick.AtCollider(MissileStick.Of(this), collision.Collider)) Stick(Contact.Touched(collision).Transform);
            else isRun = true;
        }
    }

    private void Stick(Transform into)
    {
        isRun = true;
        Transform.SetParent(into, true);
        if (GetComponent<BoxCollider2D>() is { } box) box.IsTrigger = true;
    }
}
