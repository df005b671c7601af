using RagdollArena.Content.Layers;
using RagdollArena.Content.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    /// <inheritdoc/>
    protected override void Start() => init();

    /// <summary>Set-up, once when the fighter starts.</summary>
    public void init()
    {
        if (KindRow() is { } kind) speedAnim = kind.SpeedAnim;
        isHit = false;
        foreach (var piece in body)
            if (piece.Exists() && piece.GetComponent<Rigidbody2D>() is { } rb) rb.GravityScale = FighterPoses.StandingGravity;
        LayerIgnoreRaycast = GameLayers.Ignore(isPlayer_Left);
        if (!isBattle) SubscribeTeamLists();
        isWeapon = false;
        isBattle = true;
        if (!isPlayer_Left)
        {
            SetFacing(false);
        }
        else
        {
            isFaceR = true;
        }
        HoldStandingPose();
        StartEverySearch();
        Move_L = WalkLeftRoutine(legWait);
        Move_R = WalkRightRoutine(legWait);
        if (BattleRunning())
        {
            if (isPlayer_Left) Battle_L();
            else Battle_R();
        }
    }

    /// <summary>Per-kind masses of the head, the arms and the two upper torso pieces.</summary>
    public void ResetVatLy()
    {
        if (KindRow() is not { } kind) return;
        foreach (var (piece, part) in KindMassPieces) SetMass(piece(this), kind.Pieces[(int)part].Mass);
    }

    // The pieces ResetVatLy sets back to their kind's masses (weapon rows and swings change some).
    private static readonly (Func<CharacterController, Rigidbody2D?> Piece, BodyPart Part)[] KindMassPieces =
    [
        (c => c.Head, BodyPart.Head),
        (c => c.UpHandLeft, BodyPart.UpHandLeft),
        (c => c.UpHandRight, BodyPart.UpHandRight),
        (c => c.LowerHandLeft, BodyPart.LowerHandLeft),
        (c => c.LowerHandRight, BodyPart.LowerHandRight),
        (c => c.Body1, BodyPart.Body1),
        (c => c.Body2, BodyPart.Body2),
    ];

    /// <summary>
    /// The row of the fighter's kind by its kind flags (Android, then Bambo, then Ragdoll, then
    /// Bone), or null on a fighter without a kind flag.
    /// </summary>
    private FighterKindRow? KindRow() =>
        isAndroid ? FighterKinds.Android : isBambo ? FighterKinds.Bambo : isRagdoll ? FighterKinds.Ragdoll : isBone ? FighterKinds.Bone : null;

    /// <summary>`speedAnim` := the kind's base minus <paramref name="amount"/>.</summary>
    public void ChangeSpeed(float amount)
    {
        if (KindRow() is { } kind) speedAnim = kind.SpeedAnim - amount;
    }

    /// <summary>Death: releases the ragdoll, leaves the team lists, removes the fighter 4 s later.</summary>
    public void Die()
    {
        if (isDie) return;
        foreach (var rb in new[] { Head, UpHandLeft, LowerHandLeft, LowerHandRight, UpHandRight, Body1, Body2, Body3, UpLegLeft, LowerLegLeft, LowerLegRight, UpLegRight })
            if (Hinge(rb) is { } hinge) hinge.UseLimits = true;
        StopAllRoutines();
        StopHeldGun();
        LeaveTeamLists();
        foreach (var rb in new[] { Body1, Body2, Body3 })
        {
            if (!rb.Exists()) continue;
            if (rb.GetComponent<FixedJoint2D>() is { } seat) seat.Enabled = false;
            if (rb.GetComponent<HingeJoint2D>() is { } hinge) hinge.Enabled = true;
        }
        if (Body3.Exists()) Body3.IsKinematic = false;
        foreach (var rb in new[] { Body1, Body2, Body3, Head, UpLegLeft, UpLegRight, LowerLegLeft, LowerLegRight })
            if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.None;
        Destroy(GameObject, 4f);
        isDie = true;
    }

    /// <summary>Runs <see cref="Die"/> (for animation events).</summary>
    public void Die_Hand() => Die();

    /// <summary>Schedules the clearing of the hit-sound lock 3 s later.</summary>
    public void HitSoundOn() => Invoke(nameof(WaitHit), 3f);

    /// <summary>Clears the hit-sound lock.</summary>
    public void WaitHit() => isHit = false;

    /// <summary>Set while the destruction report runs.</summary>
    private bool DestroyingNow { get; set; }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // Whatever removed the fighter (death, the kill boundary, a side reset, a scene change),
        // its handlers leave the team lists, its walking loop stops and the roster hears of it.
        DestroyingNow = true;
        LeaveTeamLists();
        OffActionSound();
        ReportDestroyed();
    }

    private static void SetMass(Rigidbody2D? rb, float mass)
    {
        if (rb.Exists()) rb.Mass = mass;
    }

    private static HingeJoint2D? Hinge(Rigidbody2D? rb) => rb.Exists() ? rb.GetComponent<HingeJoint2D>() : null;

    /// <summary>The body part on a piece, or null.</summary>
    private static Blance? Part(Rigidbody2D? rb) => rb.Exists() ? rb.GetComponent<Blance>() : null;

    /// <summary>Sets the target angle of a piece's body part.</summary>
    private static void Target(Rigidbody2D? rb, float degrees)
    {
        if (Part(rb) is { } part) part.targetRotation = degrees;
    }

    /// <summary>Rewinds the clips, plays the standing clip and holds it (speed 0).</summary>
    private void HoldStandingPose()
    {
        if (!anim.Exists()) return;
        anim.Rewind();
        anim.Play(FighterClips.Standing);
        anim[FighterClips.Standing].Speed = 0f;
    }
}
