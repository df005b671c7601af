using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    public void Break_UpHand_R() => BreakLimb(UpHandRight, arm: true, rightArm: true);
    public void Break_LowHand_R() => BreakLimb(LowerHandRight, arm: true, rightArm: true);
    public void Break_UpHand_L() => BreakLimb(UpHandLeft, arm: true, rightArm: false);
    public void Break_LowHand_L() => BreakLimb(LowerHandLeft, arm: true, rightArm: false);
    public void Break_UpLeg_R() => BreakLimb(UpLegRight, arm: false, rightArm: false);
    public void Break_UpLeg_L() => BreakLimb(UpLegLeft, arm: false, rightArm: false);
    public void Break_LowLeg_R() => BreakLimb(LowerLegRight, arm: false, rightArm: false);
    public void Break_LowLeg_L() => BreakLimb(LowerLegLeft, arm: false, rightArm: false);

    /// <summary>
    /// A limb comes loose: an arm stops the gun (and a right arm makes the melee weapon solid and
    /// silent, and the gun solid) and marks the broken arm; the piece's hinge lets go, its body
    /// part switches the piece off 2 s later, and the running routines stop. Pending delayed calls
    /// stay.
    /// </summary>
    private void BreakLimb(Rigidbody2D? piece, bool arm, bool rightArm)
    {
        // First, so that a grip cut short attaches before the arm's weapon is made solid.
        StopAllRoutines();
        if (arm) StopHeldGun();
        if (rightArm)
        {
            rightArmLost = true;
            DisarmHeldMelee();
            DropHeldGun();
        }
        if (arm) breakHand = true;
        if (Hinge(piece) is { } hinge) hinge.Enabled = false;
        Part(piece)?.WaitOff();
        if (!arm) LoseLeg(piece);
    }
}
