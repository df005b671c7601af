using RagdollArena.Platform.Input;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>
/// A body part of a fighter: turns its piece towards a target angle, holds its health, takes damage
/// through <see cref="IDamageBody"/> and reacts to the piece's contacts.
/// </summary>
public sealed partial class Blance : Component, IDamageBody
{
    public BodyPart body;
    public float targetRotation;
    public Rigidbody2D? rb;
    public float force;
    public CharacterController? player;
    public float healthy;
    public float healthyAll;
    public bool isHead_Android_Head;
    public bool isHead_Android;
    public bool isHead_BamBo_Head;
    public bool isHead_Ragdoll;
    public bool isHead_BamBo;
    public bool isHead_Bone;
    public Blance[] blance = Array.Empty<Blance>();
    public Template? Effect_Bleed;
    public Blance? bla_Uphand_L;
    public Blance? bla_Uphand_R;
    public Blance? bla_Lowhand_L;
    public Blance? bla_Lowhand_R;
    public Blance? bla_Upleg_L;
    public Blance? bla_Upleg_R;
    public Blance? bla_Lowleg_L;
    public Blance? bla_Lowleg_R;
    public Template? effectRagdoll;
    public bool isSoundGround;
    public GameObject? elitric;
    public int valueEffect;
    public Template? effect_S_L;
    public Template? effect_S_R;
    public int value2;
    public Texture2D? characterTexture2D;
    public Texture2D? texture;
    public Color red3a;
    public Color red1a;
    public Color red2a;
    public Color red4a;
    public Color colo;
    public PixelColor? pixel_L;
    public PixelColor? pixel_R;
    public bool isReduceHeal;

    /// <summary>The kind this piece belongs to: the first set of the Android, Bambo, Ragdoll and Bone flags.</summary>
    internal BodyKind? Kind =>
        isHead_Android ? BodyKind.Android :
        isHead_BamBo ? BodyKind.Bambo :
        isHead_Ragdoll ? BodyKind.Ragdoll :
        isHead_Bone ? BodyKind.Bone : null;

    /// <summary>A left limb piece: the left flag of the limb wound steps.</summary>
    internal bool IsLeftLimb => body is BodyPart.UpHandLeft or BodyPart.LowerHandLeft or BodyPart.UpLegLeft or BodyPart.LowerLegLeft;

    /// <summary>Head or torso: knock-back on hits, bleed-out at the first stage, death at the second.</summary>
    internal bool IsHeadOrTorso => body is BodyPart.Head or BodyPart.Body1 or BodyPart.Body2 or BodyPart.Body3;

    protected override void Start()
    {
        if (!isHead_Bone) UpdateCharacterTexture();
        rb = GetComponent<Rigidbody2D>();
        // Every piece adds every piece's starting health, so all twelve share one pool value.
        foreach (var part in blance)
            if (part is not null) healthyAll += part.healthy;
    }

    protected override void Update()
    {
        // Developer key: a Bambo head wound with no damage on every piece. A Bone piece has no
        // texture copy to paint on, so it is left out instead of failing.
        if (Engine.Input.GetKeyDown(Key.A) && texture is not null) Head_BamBo(0);
        balance.Aim(targetRotation);
    }

    protected override void FixedUpdate() => balance.Turn(rb, force, Time.FixedDeltaTime);

    private BalanceStep balance;
}
