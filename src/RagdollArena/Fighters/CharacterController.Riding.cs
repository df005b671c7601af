using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Core;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Pets;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;
using RagdollArena.Services;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    // Pet riding: taking a pet, being seated on a mount, the poses the mount asks for while it
    // walks, attacks and turns, and the dismount when it dies.

    /// <summary>Extra melee and ranged reach from the saddle.</summary>
    public const float SaddleReach1 = 3f, SaddleReach2 = 4f;

    /// <summary>Takes a pet of the fighter's side; a mount also seats the fighter on it.</summary>
    public void Pick_PetMounst(GameObject pet)
    {
        if (isPetMounts) return;
        limitX1 += SaddleReach1;
        limitX2 += SaddleReach2;
        OffActionSound();
        AudioManager.Instance.PlaySoundFX(AudioManager.Instance.itemUser);
        petMounts = pet;
        var manager = pet.Exists() ? pet.GetComponent<PetManager>() : null;
        if (manager is not null)
        {
            manager.isPicked = true;
            manager.player = this;
        }
        if (manager is not null && manager.IsMount) MomustPet(pet);
        isPetMounts = true;
        if (anim.Exists())
        {
            anim.Rewind();
            anim.Play(FighterClips.Riding);
            anim[FighterClips.Riding].Speed = 0f;
        }
        ResetAllBody();
        speed = 0f;
        speedAnim = 0f;
        StopStoredWalks();
        OffActionSound();
    }

    /// <summary>Seats the fighter on a mount: a light, rigid upper body fixed on the seat.</summary>
    public void MomustPet(GameObject pet)
    {
        if (isRagdoll || isBone || isAndroid)
        {
            foreach (var rb in new[] { Head, Body1, Body2, UpHandLeft, UpHandRight, LowerHandLeft, LowerHandRight })
                if (rb.Exists()) rb.GravityScale = 1f;
            SetMass(Head, 1f);
            SetMass(UpHandLeft, 1f);
            SetMass(UpHandRight, 1f);
            SetMass(LowerHandLeft, 1f);
            SetMass(LowerHandRight, 1f);
            SetMass(Body1, 3f);
            SetMass(Body2, 3f);
        }
        else if (isBambo)
        {
            SetMass(Head, 1f);
            SetMass(UpHandLeft, 1f);
            SetMass(UpHandRight, 1f);
            SetMass(LowerHandLeft, 1f);
            SetMass(LowerHandRight, 1f);
            SetMass(Body1, 6f);
            SetMass(Body2, 6f);
        }
        seatedChest = null;
        SeatPelvis(pet);
        SetTorsoRigid(true);
        if (Hinge(UpLegLeft) is { } l) l.UseLimits = true;
        if (Hinge(UpLegRight) is { } r) r.UseLimits = true;
        var manager = pet.GetComponent<PetManager>();
        if (manager?.parent2 is { } seat && seat.Exists()) Transform.SetParent(seat, true);
        LayerIgnoreRaycast = Content.Layers.GameLayers.Ignore(isPlayer_Left);
        pet.Layer = LayerIgnoreRaycast;
        StartRoutine(MountPetRoutine(78f, pet));
    }

    /// <summary>Two steps 0.05 s apart face the team's way with the legs astride, then the pelvis is set on the mount again.</summary>
    public IEnumerator<Wait> MountPetRoutine(float vaTimer, GameObject obj)
    {
        var pause = Wait.ForSeconds(0.05f);
        float counter = vaTimer;
        while (counter < 80f)
        {
            SetFacing(isPlayer_Left);
            HoldRidingLegs();
            counter += 1f;
            if (counter >= 80f)
            {
                // A mount killed within the routine's last pause has thrown its rider off already:
                // seated again, its pelvis would hang held in the air where the saddle was, for good.
                if (obj.Exists() && isPetMounts) SeatPelvis(obj);
                RestoreFacing();
                Invoke(nameof(ResetVatLy), 3f);
            }
            yield return pause;
        }
    }

    /// <summary>Astride: thighs forward along the mount's flank, shins folded back against it, towards the team's front.</summary>
    private void HoldRidingLegs()
    {
        float side = isPlayer_Left ? 1f : -1f;
        Target(UpLegLeft, side * FighterPoses.RidingLegs);
        Target(UpLegRight, side * FighterPoses.RidingLegs);
        Target(LowerLegLeft, side * FighterPoses.RidingShins);
        Target(LowerLegRight, side * FighterPoses.RidingShins);
    }

    /// <summary>
    /// `Body3` kinematic, its position held, at the pet object's position. The whole fighter moves
    /// with it: a pelvis moved alone would leave the upper body behind, and the torso's fixed
    /// joints would then hold it there, apart.
    /// </summary>
    private void SeatPelvis(GameObject pet)
    {
        if (!Body3.Exists()) return;
        Transform.Position += pet.Transform.Position - Body3.Transform.Position;
        Body3.IsKinematic = true;
        Body3.Constraints = RigidbodyConstraints2D.FreezePosition;
    }

    /// <summary>The three torso pieces as one block (fixed joints on, hinges off), or jointed again.</summary>
    private void SetTorsoRigid(bool rigid)
    {
        foreach (var rb in new[] { Body1, Body2, Body3 })
        {
            if (!rb.Exists()) continue;
            if (rb.GetComponent<FixedJoint2D>() is { } seat && seat.ConnectedBody is not null) seat.Enabled = rigid;
            if (rb.GetComponent<HingeJoint2D>() is { } hinge) hinge.Enabled = !rigid;
        }
    }

    /// <summary>The mount walks: the rider is held as a statue but for its arms' turn.</summary>
    public void CharacterCuoiThu()
    {
        // Held again where they stand: first bring along any way the seat went alone since the last step.
        KeepOnSeat();
        if (seatedChest is null && Body1.Exists() && Body3.Exists()) seatedChest = Body1.Position - Body3.Position;
        SetConstraints(Head, RigidbodyConstraints2D.FreezeAll);
        SetConstraints(UpLegLeft, RigidbodyConstraints2D.FreezePosition);
        SetConstraints(UpLegRight, RigidbodyConstraints2D.FreezePosition);
        SetConstraints(LowerLegLeft, RigidbodyConstraints2D.FreezePosition);
        SetConstraints(LowerLegRight, RigidbodyConstraints2D.FreezePosition);
        SetConstraints(Body1, RigidbodyConstraints2D.FreezeAll);
        SetConstraints(Body2, RigidbodyConstraints2D.FreezeAll);
        SetConstraints(UpHandLeft, RigidbodyConstraints2D.FreezeRotation);
        SetConstraints(UpHandRight, RigidbodyConstraints2D.FreezeRotation);
        SetTorsoRigid(false);
    }

    /// <summary>The mount attacks: the arms swing again.</summary>
    public void CharacterEndCuoiThu()
    {
        SetConstraints(UpHandLeft, RigidbodyConstraints2D.None);
        SetConstraints(UpHandRight, RigidbodyConstraints2D.None);
    }

    /// <summary>A left mount turned to its enemy: head, shins and weapons look right.</summary>
    public void Back_Horse_Green() => TurnOnMount(10f);

    /// <summary>A right mount turned to its enemy: head, shins and weapons look left.</summary>
    public void Back_Horse_Red() => TurnOnMount(-10f);

    private void TurnOnMount(float x)
    {
        var piece = new Vector2(x, 10f);
        foreach (var rb in new[] { Head, LowerLegLeft, LowerLegRight })
            if (rb.Exists()) rb.Transform.LocalScale = piece;
        var weapon = new Vector2(MathF.Sign(x), 1f);
        if (ranged.Exists()) ranged.Transform.LocalScale = weapon;
        if (stabbing.Exists()) stabbing.Transform.LocalScale = weapon;
    }

    /// <summary>
    /// Thrown off a dying mount: the body is jointed and free again and the fighter fights on foot.
    /// Before the battle it only stands down: entering the battle then would leave its team's start
    /// list, so the battle button would no longer reach that team.
    /// </summary>
    public void OutThu()
    {
        isPetMounts = false;
        seatedChest = null;
        speedAnim = KindRow()?.SpeedAnim ?? 0f;
        foreach (var rb in new[] { Body1, Body2 })
        {
            if (!rb.Exists()) continue;
            rb.IsKinematic = false;
            rb.Constraints = RigidbodyConstraints2D.None;
        }
        SetTorsoRigid(false);
        foreach (var rb in new[] { Body1, Body2, UpLegLeft, UpLegRight })
            if (Hinge(rb) is { } hinge) hinge.UseLimits = false;
        if (Body3.Exists()) Body3.IsKinematic = false;
        foreach (var rb in new[] { Body3, Head, UpLegLeft, UpLegRight, LowerLegLeft, LowerLegRight, UpHandLeft, UpHandRight })
            SetConstraints(rb, RigidbodyConstraints2D.None);
        if (Transform.Parent is not null) Transform.SetParent(null, true);
        ResetVatLy();
        if (isDie) return;
        if (BattleRunning())
        {
            if (isPlayer_Left) Battle_L();
            else Battle_R();
        }
        else HoldStandingPose();
    }

    /// <summary>
    /// Where the chest of a rider held as a statue sits from its pelvis; null while it is not held.
    /// Set once, when the statue is first held, so the steps that carry it keep that pose for good.
    /// </summary>
    private Vector2? seatedChest;

    /// <summary>Body-space lag (game units) of a held rider behind its pelvis that is brought along at once.</summary>
    private const float SeatLag = 0.01f;

    // Before each physics step (a slow frame runs several), and once the frame's steps and the
    // mount's own step are done, so the rider is drawn, and judges its enemy's side, from its seat.
    /// <inheritdoc/>
    protected override void FixedUpdate() => KeepOnSeat();

    /// <inheritdoc/>
    protected override void LateUpdate() => KeepOnSeat();

    /// <summary>
    /// A held rider is one rigid figure on its seat. When the mount's own step moves its root, the
    /// rider's pieces beneath it go along at the next physics step. When physics moves the mount (a
    /// push, a blow), only the kinematic pelvis goes with the seat: the pieces held still stay where
    /// they were, and the chest, from which the rider judges its enemy's side, would end far off
    /// the saddle for good. So the whole figure but the pelvis is moved by the way the pelvis went
    /// without it, pose and all, adding the move of its root not yet passed on to the bodies (a
    /// step just taken), which the teleport would otherwise take back.
    /// </summary>
    private void KeepOnSeat()
    {
        if (seatedChest is not { } chest || !isPetMounts || !Body1.Exists() || !Body3.Exists()) return;
        if ((Body1.Constraints & RigidbodyConstraints2D.FreezePosition) == 0) return;
        // A pelvis let go of the seat (the rider dying on it) is no seat to follow: the figure
        // dragged after a free, flung pelvis would be teleported through whatever stands there.
        if (!Body3.IsKinematic) return;
        var pelvis = Body3.Position;
        var lag = pelvis + chest - Body1.Position;
        if (lag.LengthSquared() < SeatLag * SeatLag) return;
        var shift = lag + (Body3.Transform.Position - pelvis);
        // Already carried with a step of the root the bodies have still to follow.
        if (shift.LengthSquared() < SeatLag * SeatLag) return;
        foreach (var piece in body)
        {
            if (!piece.Exists() || piece.GetComponent<Rigidbody2D>() is not { } rb || rb == Body3) continue;
            rb.Teleport(rb.Position + shift, rb.Rotation);
        }
    }

    private static void SetConstraints(Rigidbody2D? rb, RigidbodyConstraints2D constraints)
    {
        if (rb.Exists()) rb.Constraints = constraints;
    }
}
