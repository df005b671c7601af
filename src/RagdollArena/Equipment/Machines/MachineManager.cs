using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Core;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Machines;

/// <summary>
/// Drives one placed machine: it keeps an enemy found by tag, and from its side's battle start
/// repeats its kind's fire routine (<see cref="MachineFire"/>). Each call measures the distance to
/// the nearest enemy; at or beyond <see cref="farValue"/> the machine drives towards the enemy's
/// side on its wheel motors, within it it fires from its launch points. Machines do not aim: a
/// shot leaves along its launch point's axis, except the ballista's bolt, which flies an arc to
/// its target. Health drops through <see cref="IDamageMachine"/>; below 0 the machine stops, shows
/// its destruction effect and is removed 3 s later, and its removal leaves its side's count.
/// Sits on the machine's root, the chassis body, whose second child is the point enemies aim at.
/// </summary>
public sealed partial class MachineManager : Component, IDamageMachine
{
    public ItemTypeMachine itemTypeMachine;
    /// <summary>Side: true for the left (blue) team.</summary>
    public bool isLeft;
    public Template? bullet_L;
    public Template? bullet_R;
    /// <summary>Launch point of every shot and of the hwacha's first arrow.</summary>
    public Transform? point;
    public Transform? point2;
    public Transform? point3;
    public Transform? point4;
    /// <summary>Start reference of the ballista's bolt.</summary>
    public Transform? pSpawn;
    public WheelJoint2D? wheelL;
    public WheelJoint2D? wheelR;
    public WheelJoint2D[] wheel_Panzer = [];
    /// <summary>The motor setting last written to the wheels.</summary>
    public JointMotor2D jointMotor;
    /// <summary>Fire period of most kinds, and the pause after a burst or a volley series.</summary>
    public float time = 2f;
    /// <summary>Shot speed; the canon and the hwacha draw a new one at every shot.</summary>
    public float speed = 30f;
    /// <summary>Firing range.</summary>
    public float farValue = 20f;
    /// <summary>Tag of the enemy objects.</summary>
    public string str = "";
    public GameObject? Enemy;
    public List<GameObject> enemyList = new();
    public int closestStabbIndex;
    public float distCheckGun;
    public float Healthy = 100f;
    public bool isDie;
    public int i;
    public int numBullet;
    public int numberHawcha;
    public GameObject? arow;
    public GameObject? arow1;
    public GameObject? arow2;
    public GameObject? arow3;
    public GameObject? arow4;
    public GameObject? bulletTre;
    /// <summary>Muzzle effect shown during a shot (the canon also copies it at its muzzle).</summary>
    public GameObject? effect;
    /// <summary>
    /// What the canon copies at its muzzle with every shot sound: the engine copies templates, not
    /// live objects, so the muzzle effect's copy is made from this template of it.
    /// </summary>
    public Template? effectCopy;
    /// <summary>Destruction effect.</summary>
    public Template? Effect;
    public Animator? anim;
    /// <summary>Every shot sound also copies <see cref="effect"/> at <see cref="point"/>.</summary>
    public bool isCanon;
    public AudioSource? audioShoot;
    /// <summary>
    /// How far, in degrees, the first launch point may be laid up or down from its rest towards
    /// the held enemy before a shot; 0 keeps it fixed. A barrel fixed at a man's chest height
    /// fires over a pet or a fallen fighter at its wheels for ever, and neither side could win.
    /// </summary>
    public float layLimit;
    /// <summary>
    /// +1 while the machine faces +x, −1 while it faces −x: its side's forward direction until
    /// an enemy gets behind it and it turns round (<see cref="TurnAround"/>).
    /// </summary>
    public float facing;
    public AudioClip? panzerMove;
    public AudioClip? panzerShoot;

    /// <summary>The firing animation's state (panzer, terminator, drone) and the trebuchet's throw.</summary>
    public const string FireState = "Fire";
    public const string ThrowState = "Throw";

    private float restRotation;
    private Action? battleHandler;
    private bool inStartList;
    private bool reported;

    /// <summary>The kind's fire schedule, or null when the kind never fires.</summary>
    public MachineFireRow? Fire => MachineFire.Of(itemTypeMachine);

    /// <inheritdoc/>
    protected override void Start()
    {
        numBullet = 0;
        if (facing == 0f) facing = isLeft ? 1f : -1f;
        if (point is not null) restRotation = point.LocalRotation;
        var gm = GameManager.Instance;
        if (gm is not null)
        {
            inStartList = true;
            battleHandler = () => { if (inStartList && this.Exists()) Battle(); };
            (isLeft ? gm.m_StartAction_L : gm.m_StartAction_R).Subscribe(battleHandler);
            if (gm.isBattle) Battle();
        }
        StartFindingEnemy();
    }

    private void StartFindingEnemy() => InvokeRepeating(nameof(FindEnemy), 0.1f, 0.5f);

    /// <summary>Takes the first object with the enemy tag while no enemy is held.</summary>
    public void FindEnemy()
    {
        if (Enemy.Exists() || str.Length == 0) return;
        Enemy = Engine.Objects.FindWithTag(str);
    }

    /// <summary>Battle start: only the first call starts the kind's fire routine.</summary>
    public void Battle()
    {
        i++;
        if (i != 1 || Fire is not { } fire) return;
        InvokeRepeating(fire.Routine, fire.First(time), fire.Period(time));
    }

    /// <summary>The point of an enemy object that distances are measured to: its second child.</summary>
    public static Vector2 AimPoint(GameObject enemy) =>
        enemy.Transform.ChildCount > 1 ? enemy.Transform.GetChild(1).Position : enemy.Transform.Position;

    /// <summary>Distance from this machine to an enemy's aim point.</summary>
    public float DistanceTo(GameObject enemy) => Vector2.Distance(Transform.Position, AimPoint(enemy));

    /// <summary>A machine that rolls or falls into a kill zone leaves the field, and so its side's count.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.KillTrigger)) Destroy(GameObject);
    }

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Collider.GameObject.CompareTag(Tags.KillCollision)) Destroy(GameObject);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (inStartList && battleHandler is not null && GameManager.Instance is { } gm)
            (isLeft ? gm.m_StartAction_L : gm.m_StartAction_R).Unsubscribe(battleHandler);
        inStartList = false;
        if (reported) return;
        reported = true;
        var controller = GameController.Instance;
        if (controller is null) return;
        if (isLeft) controller.minus_Left(GameObject, 1);
        else controller.minus_Right(GameObject, 1);
    }
}
