using RagdollArena.Core;
using RagdollArena.Fighters;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Pets;

/// <summary>
/// Drives one placed pet or mount through a battle: a repeating probe along its facing that walks
/// it towards what it meets, attacks when that is close and looks for the nearest enemy when it
/// meets nothing; attacks are timed by two events of the kind's attack animation. The component
/// sits on the pet's body object below the root (<see cref="parent"/>), which is what moves and is
/// removed. Split by concern: set-up and battle start here, the probes (.Routines), the animation
/// events (.Events), damage, death, shots and sounds (.Life).
/// </summary>
public sealed partial class PetManager : Component, IDamagePet
{
    public ItemTypePet itemTypePet;
    public bool isPicked;
    public SkeletalPlayer? anim;
    public bool isLeft;
    public float speedMove;
    public SkeletalPlayer? animDragon;
    public SkeletalPlayer? animHorse;
    public SkeletalPlayer? animSaber;
    public SkeletalPlayer? animWolf;
    public SkeletalPlayer? animEgle;
    public SkeletalPlayer? animKingKong;
    public string eventNameDragon = PetAnimations.AttackStart;
    public string eventNameDragon2 = PetAnimations.AttackEnd;
    public GameObject? effect_Fire;
    public int Healthy;
    public Transform? parent;
    public Transform? parent2;
    public List<GameObject> enemyList = new();
    public int closestStabbIndex;
    public Transform? bone2;
    public CharacterController? player;
    public Rigidbody2D? parentRb2d;
    public Transform? bulletSpawnPoint;
    public Transform? bulletSpawnPoint2;
    public Transform? bulletSpawnPoint3;
    public Template? bulletPrefab_L;
    public Template? bulletPrefab_R;
    public ClipPlayer? animToilet;
    public int i;
    public int a;
    public int layer;
    public bool isDie;
    public int numAtk;
    public AudioSource? audioShoot;
    public AudioClip? panzerIdle;
    public AudioClip? panzerMove;
    public AudioClip? panzerShoot;
    public AudioClip? panzerDie;
    public int IndexAudio;

    /// <summary>A ridden mount's blow at an enemy below its rider's reach, and the seconds between two (0: none).</summary>
    public int strikeDamage;
    public float strikeEvery;

    /// <summary>
    /// What a toilet leaves when it is removed. The effect object it switches is a scene object,
    /// and a copy needs a template, so the removal effect is a template of its own.
    /// </summary>
    public Template? effect_Topping;

    /// <summary>Facing of the body as placed: +1 when its picture looks towards larger x.</summary>
    private float placedFacing = 1f;

    private Action? battleHandler;
    private bool inStartList;
    private bool reported;

    /// <summary>True for the three kinds a fighter rides.</summary>
    public bool IsMount => IsMountKind(itemTypePet);

    /// <summary>True for the three kinds a fighter rides.</summary>
    public static bool IsMountKind(ItemTypePet kind) => kind is ItemTypePet.Horse or ItemTypePet.Camel or ItemTypePet.Elephants;

    /// <summary>The yaw of the body in degrees as the facing rule sets it: 0 or 180.</summary>
    public float Yaw { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        placedFacing = Transform.LocalScale.X < 0f ? -1f : 1f;
        if (parentRb2d.Exists()) parentRb2d.Constraints |= RigidbodyConstraints2D.FreezeRotation;

        var gm = GameManager.Instance;
        if (gm is not null)
        {
            inStartList = true;
            battleHandler = () => { if (inStartList && this.Exists()) Battle(); };
            (isLeft ? gm.m_StartAction_L : gm.m_StartAction_R).Subscribe(battleHandler);
        }

        switch (itemTypePet)
        {
            case ItemTypePet.Horse:
            case ItemTypePet.Camel:
            case ItemTypePet.Elephants:
                AudioIdle();
                PlayAnimationLoop(animHorse, PetAnimations.Idle);
                break;
            case ItemTypePet.Eagle:
                if (parentRb2d.Exists()) parentRb2d.Constraints = RigidbodyConstraints2D.FreezeAll;
                PlayAnimationLoop(animEgle, PetAnimations.Idle);
                break;
            case ItemTypePet.Toilet_1:
            case ItemTypePet.Toilet_3:
                PlayToiletAppear();
                break;
            default:
                PlayAnimationLoop(KindAnimation, PetAnimations.Idle);
                break;
        }
        if (EventHandler() is { } handler && KindAnimation is { } events) events.TrackEvent += handler;

        if (gm?.isBattle == true) Battle();
    }

    /// <summary>The kind's own skeletal player (the one whose events time its attacks).</summary>
    private SkeletalPlayer? KindAnimation => itemTypePet switch
    {
        ItemTypePet.Dragon => animDragon,
        ItemTypePet.Horse or ItemTypePet.Camel or ItemTypePet.Elephants => animHorse,
        ItemTypePet.Wolf => animWolf,
        ItemTypePet.Saber => animSaber,
        ItemTypePet.Eagle => animEgle,
        ItemTypePet.KingKong => animKingKong,
        _ => null,
    };

    private Action<TrackEntry, SkeletalEvent>? EventHandler() => itemTypePet switch
    {
        ItemTypePet.Dragon => OnDragonEvent,
        ItemTypePet.Wolf or ItemTypePet.Saber => OnBeastEvent,
        ItemTypePet.Eagle => OnEagleEvent,
        ItemTypePet.KingKong => OnKingKongEvent,
        _ => null,
    };

    /// <summary>The repeating probe of the kind, by name.</summary>
    public string RoutineName => itemTypePet switch
    {
        ItemTypePet.Dragon => nameof(Action_Attack18),
        ItemTypePet.Horse or ItemTypePet.Camel => nameof(Action_Horse),
        ItemTypePet.Wolf => nameof(Action_Attack6),
        ItemTypePet.Elephants => nameof(Action_Elephan),
        ItemTypePet.Saber => nameof(Action_Attack7),
        ItemTypePet.Eagle => nameof(Action_CircleAttack),
        ItemTypePet.KingKong => nameof(Action_Attack30),
        _ => nameof(Action_Approach),
    };

    /// <summary>Seconds between two calls of the kind's probe.</summary>
    public float RoutinePeriod => IsMount ? 0.5f : 2f;

    /// <summary>The battle-start handler: starts the kind's repeating calls.</summary>
    public void Battle()
    {
        if (isDie) return;
        if (itemTypePet == ItemTypePet.Eagle) FindEnemyGame();
        Rearm();
        if (itemTypePet == ItemTypePet.Toilet_1) InvokeRepeating(nameof(Shoot_Toilet1), 1f, 0.6f);
        else if (itemTypePet == ItemTypePet.Toilet_3) InvokeRepeating(nameof(Shoot_Toilet3), 1f, 0.6f);
    }

    /// <summary>The kind's probe again: first call 0.1 s from now, then at its period.</summary>
    private void Rearm() => InvokeRepeating(RoutineName, 0.1f, RoutinePeriod);

    /// <summary>
    /// Reinitialises the player (overwriting its state), clears its tracks, loops the named
    /// animation on track 1 and puts the skeleton into its setup pose.
    /// </summary>
    public static void PlayAnimationLoop(SkeletalPlayer? player, string animation)
    {
        if (!player.Exists() || player.FindAnimation(animation) is null) return;
        player.Initialize(true);
        player.State.ClearTracks();
        player.State.SetAnimation(1, animation, true);
        player.SetToSetupPose();
    }

    /// <summary>Sets the named animation on track 1 with the loop flag.</summary>
    public static void PlayAnimation(SkeletalPlayer? player, string animation, bool loop)
    {
        // A kind without an animation of the role plays nothing for it.
        if (!player.Exists() || player.FindAnimation(animation) is null) return;
        player.State.SetAnimation(1, animation, loop);
    }

    private void PlayToiletAppear()
    {
        if (!animToilet.Exists()) return;
        animToilet.Rewind();
        animToilet.Play(PetAnimations.Appear);
        Invoke(nameof(PlayToiletIdle), 2f);
    }

    /// <summary>Back to the toilet's idle clip after its appearance.</summary>
    public void PlayToiletIdle()
    {
        if (!animToilet.Exists()) return;
        animToilet.Rewind();
        animToilet.Play(PetAnimations.Idle);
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
