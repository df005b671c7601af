using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Fighters;

/// <summary>
/// Keyboard walking test rig for one ragdoll: the walk axis pushes the legs one after the other,
/// G holds the standing pose, K and L flip the facing, P and O attach and detach a two-handed test
/// weapon. Lives in a developer scene only.
/// </summary>
public sealed class Movement : Component
{
    /// <summary>The walk axes and the clips and rig methods the steps name (data of the rig).</summary>
    public const string RawAxis = "Horizontal";
    public const string SmoothAxis = "Horizontal";
    public const string StepRightClip = FighterClips.WalkRight;
    public const string StepLeftClip = FighterClips.WalkLeft;
    public const string StandClip = FighterClips.Standing;
    public const string AfterStepMethod = nameof(HoldStand);
    public const string ShowGunMethod = nameof(ShowGun);

    private bool walking;

    public GameObject? leftLeg;
    public GameObject? rightLeg;
    public Rigidbody2D? leftLegRB;
    public Rigidbody2D? rightLegRB;
    public Animator? anim;
    public float speed = 2f;
    public float jumpHeight = 2f;
    public float legWait = 0.5f;
    public GameObject[] body = Array.Empty<GameObject>();
    public ClipPlayer? animTest;
    public GameObject? ak_47;
    public GameObject? riu;
    public GameObject? pointGun;
    public GameObject? pointRiu;
    public Rigidbody2D? UpHandR;
    public Rigidbody2D? UpHandL;
    public Rigidbody2D? lowerHandR;
    public Rigidbody2D? lowerHandL;
    public Rigidbody2D? UpLegR;
    public Rigidbody2D? UpLegL;
    public Rigidbody2D? lowerLegR;
    public Rigidbody2D? loweLegL;
    public FixedJoint2D? joint1;
    public FixedJoint2D? joint2;

    /// <summary>Play speed of the walk clips while an arrow is held (the fighters' slow walk).</summary>
    public float walkClipSpeed = 0.35f;

    /// <summary>
    /// Gravity scales of the pieces and of the two feet while walking, as a battle fighter walks:
    /// light pieces over heavy feet, so a foot on the ground grips while the other swings.
    /// </summary>
    public float walkGravity = 1f;
    public float footGravity = 10f;

    /// <inheritdoc/>
    protected override void Start()
    {
        leftLegRB = leftLeg.Exists() ? leftLeg.GetComponent<Rigidbody2D>() : null;
        rightLegRB = rightLeg.Exists() ? rightLeg.GetComponent<Rigidbody2D>() : null;
        anim = GetComponent<Animator>();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetAxisRaw(RawAxis) != 0f)
        {
            // Each way faces where it walks and plays that way's walk cycle; the legs are pushed the
            // same way. Both walk clips are made for a ragdoll that faces its walking direction.
            float v = input.GetAxis(SmoothAxis);
            bool right = v > 0f;
            if (!walking) SetWalkingWeights();
            SetFacing(right);
            string clip = right ? StepRightClip : StepLeftClip;
            if (animTest.Exists())
            {
                animTest[clip].Speed = walkClipSpeed;
                if (!animTest.IsPlaying(clip)) animTest.Play(clip);
            }
            StartRoutine(right ? StepRight(legWait) : StepLeft(legWait));
            walking = true;
        }
        else if (walking)
        {
            // Letting go of the arrows stands the ragdoll still instead of stepping on the spot.
            walking = false;
            HoldStand();
        }
        if (input.GetKeyDown(Key.G))
        {
            if (animTest.Exists())
            {
                animTest.Rewind();
                animTest.Play(StandClip);
                animTest[StandClip].Speed = 0f;
            }
            Invoke(AfterStepMethod, 0.2f);
        }
        if (input.GetKeyDown(Key.K)) SetFacing(false);
        if (input.GetKeyDown(Key.L)) SetFacing(true);
        if (input.GetKeyDown(Key.P)) Gun();
        if (input.GetKeyDown(Key.O)) Gun2();
    }

    private void SetWalkingWeights()
    {
        foreach (var o in body)
            if (o.Exists() && o.GetComponent<Rigidbody2D>() is { } rb) rb.GravityScale = walkGravity;
        if (leftLegRB.Exists()) leftLegRB.GravityScale = footGravity;
        if (rightLegRB.Exists()) rightLegRB.GravityScale = footGravity;
    }

    /// <summary>
    /// Mirrors every piece to face right or left. Only the sign of the horizontal scale changes: the
    /// pieces are built at a scale of their own (10), which a facing must keep.
    /// </summary>
    private void SetFacing(bool right)
    {
        foreach (var o in body)
        {
            if (!o.Exists()) continue;
            var s = o.Transform.LocalScale;
            float x = right ? MathF.Abs(s.X) : -MathF.Abs(s.X);
            if (x != s.X) o.Transform.LocalScale = new Vector2(x, s.Y);
        }
    }

    /// <summary>The rig method of the 0.2 s delayed calls: holds the standing clip.</summary>
    public void HoldStand()
    {
        if (!animTest.Exists()) return;
        animTest.Play(StandClip);
        animTest[StandClip].Speed = 0f;
    }

    /// <summary>Attaches the two-handed test weapon to both lower hands.</summary>
    public void Gun()
    {
        if (!ak_47.Exists()) return;
        ak_47.SetActive(false);
        SetTarget(UpLegL, 25f);
        SetTarget(UpLegR, -10f);
        SetTarget(lowerLegR, -10f);
        joint1 = ak_47.AddComponent<FixedJoint2D>();
        joint1.ConnectedBody = lowerHandR;
        joint2 = ak_47.AddComponent<FixedJoint2D>();
        joint2.ConnectedBody = lowerHandL;
        if (pointGun.Exists()) ak_47.Transform.Position = pointGun.Transform.Position;
        Invoke(ShowGunMethod, 0.1f);
    }

    /// <summary>The rig method that activates the two-handed weapon again.</summary>
    public void ShowGun()
    {
        if (ak_47.Exists()) ak_47.SetActive(true);
    }

    /// <summary>Detaches the two-handed weapon from the lower hands.</summary>
    public void Gun2() => Detach(ak_47);

    /// <summary>Places the one-handed weapon and attaches it to the right lower hand 0.1 s later.</summary>
    public void Riu()
    {
        if (!riu.Exists()) return;
        if (pointRiu.Exists())
        {
            riu.Transform.Position = pointRiu.Transform.Position;
            riu.Transform.Rotation = pointRiu.Transform.Rotation;
        }
        StartRoutine(AttachRiu(0f));
    }

    /// <summary>Detaches the one-handed weapon from the lower hands.</summary>
    public void Riu2() => Detach(riu);

    private void Detach(GameObject? weapon)
    {
        if (!weapon.Exists()) return;
        foreach (var joint in weapon.GetComponents<FixedJoint2D>())
            if (joint.ConnectedBody == lowerHandL || joint.ConnectedBody == lowerHandR) Destroy(joint);
    }

    private static void SetTarget(Rigidbody2D? rb, float degrees)
    {
        if (rb.Exists() && rb.GetComponent<Blance>() is { } part) part.targetRotation = degrees;
    }

    /// <summary>Pushes a leg by the rig's push for this frame.</summary>
    internal void Push(Rigidbody2D? leg, float direction)
    {
        if (leg.Exists()) leg.AddForce(new Vector2(direction, 0f) * (speed * 1000f) * Time.DeltaTime);
    }

    internal void AttachRiuJoint()
    {
        if (!riu.Exists()) return;
        joint1 = riu.AddComponent<FixedJoint2D>();
        joint1.ConnectedBody = lowerHandR;
    }

    private IEnumerator<Wait> StepRight(float seconds) => new StepRightRoutine(this, seconds);

    private IEnumerator<Wait> StepLeft(float seconds) => new StepLeftRoutine(this, seconds);

    private IEnumerator<Wait> AttachRiu(float start) => new AttachRiuRoutine(this, start);
}
