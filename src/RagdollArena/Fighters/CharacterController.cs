using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Fighters;

/// <summary>
/// The fighter on the root of a fighter template: set-up by kind and team, battle loop, limbs,
/// death and the report to the rosters. Fields marked scene come from the template. The
/// operations are split by concern: set-up and life cycle (.Life), team lists and sounds
/// (.Teams), the battle loop (.Battle), poses and facing (.Poses), limbs (.Limbs), item searches
/// (.Seeking) and the held weapons (.Weapons).
/// </summary>
public sealed partial class CharacterController : Component
{
    // ---- body and look (scene) ----
    public DataArmor? dataArmor;
    public GameObject[] body = Array.Empty<GameObject>();
    public Rigidbody2D? Head;
    public Rigidbody2D? Body1;
    public Rigidbody2D? Body2;
    public Rigidbody2D? Body3;
    public Rigidbody2D? UpHandLeft;
    public Rigidbody2D? LowerHandLeft;
    public Rigidbody2D? UpHandRight;
    public Rigidbody2D? LowerHandRight;
    public Rigidbody2D? UpLegLeft;
    public Rigidbody2D? LowerLegLeft;
    public Rigidbody2D? UpLegRight;
    public Rigidbody2D? LowerLegRight;
    public ClipPlayer? anim;
    public float force;
    public GameObject? pointStabb_1;
    public GameObject? pointRanged_Type1;
    public FixedJoint2D? joint_Pet;
    public int layer_L;
    public int layer_R;
    public bool isPlayer_Left;
    public bool isAndroid;
    public bool isRagdoll;
    public bool isBambo;
    public bool isBone;

    // ---- tuning ----
    public float speed = 2f;
    public float legWait = 0.5f;
    public float limitX1;
    public float limitX2;
    public float speed_Stabbing2 = 1f;
    public float speed_Stabbing = 1f;
    public float i = 1f;
    public float speedAnim;

    // ---- equipment state ----
    public bool isWeapon;
    public bool isStabbing;
    public bool isRanger;
    public bool isArmor;
    public bool isShield;
    public bool isXmen;
    public bool isBomb;
    public bool isPetMounts;
    public GameObject? ranged;
    public GameObject? stabbing;
    public GameObject? petMounts;
    public FixedJoint2D? joint1;
    public FixedJoint2D? joint2;
    public int LayerIgnoreRaycast;

    // ---- seeking state ----
    public List<GameObject> listStabbing = new();
    public List<GameObject> listGun = new();
    public List<GameObject> listArmor = new();
    public List<GameObject> listShiled = new();
    public List<GameObject> listXmen = new();
    public List<GameObject> listBomb = new();
    public List<GameObject> listPet = new();
    public int closestStabbIndex;
    public int closestGunIndex;
    public int closestArmorIndex;
    public int closestShiledIndex;
    public int closestXmenIndex;
    public int closestBombIndex;
    public int closestPetIndex;
    public float distCheck;
    public float distCheckGun;
    public float distCheckArmor;
    public float distCheckShiled;
    public float distCheckXmen;
    public float distCheckBomb;
    public float distCheckPet;

    // ---- battle state ----
    public bool isBattle;
    public bool isAttack;
    public bool isDected;
    public bool isFaceR;
    public bool HaveL;
    public bool HaveR;
    public List<GameObject> playerR = new();
    public List<GameObject> playerL = new();
    public int closestStabbIndex2;
    public int closestStabbIndex3;
    public IEnumerator<Wait>? Move_L;
    public IEnumerator<Wait>? Move_R;
    public bool isHit;
    public bool isHealAll;
    public bool isIce;
    public bool isDie;
    public bool breakHand;
    public bool isBack;
    public int x;
}
