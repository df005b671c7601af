using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    private static readonly Vector2 FacingRight = new(10f, 10f);
    private static readonly Vector2 FacingLeft = new(-10f, 10f);

    /// <summary>Mirrors every piece to face right (scale x 10) or left (−10) and records it.</summary>
    private void SetFacing(bool right)
    {
        var scale = right ? FacingRight : FacingLeft;
        foreach (var piece in body)
            if (piece.Exists() && piece.Transform.LocalScale != scale) piece.Transform.LocalScale = scale;
        isFaceR = right;
    }

    /// <summary>
    /// Turns and walks left (<paramref name="left"/> true) or right, with the stored walking routine.
    /// A shield swings round with the fighter: walking to an item behind it, it carries the shield
    /// before it rather than on its back.
    /// </summary>
    public void FaceCharacter(bool left)
    {
        SetFacing(!left);
        GuardShield();
        string clip = left ? FighterClips.WalkLeft : FighterClips.WalkRight;
        PlayWalk(clip, left ? speedAnim : speedAnim + 0.02f);
        ResetFace_Weapon();
        var routine = left ? Move_L : Move_R;
        if (routine is not null) StartRoutine(routine);
    }

    /// <summary>Turns to the team's forward direction and walks that way.</summary>
    public void ResetPlayer() => FaceCharacter(!isPlayer_Left);

    /// <summary>Turns round; the shield arm and the gun follow; the weapon grip is renewed 0.2 s later.</summary>
    public void FlipFacing()
    {
        bool right = !isFaceR;
        SetFacing(right);
        GuardShield();
        if (ranged.Exists()) ranged.Transform.LocalScale = new Vector2(right ? 1f : -1f, 1f);
        Invoke(nameof(ResetFace_Weapon), 0.2f);
    }

    /// <summary>Holds a worn shield towards the side the fighter faces.</summary>
    private void GuardShield()
    {
        if (isShield) Target(LowerHandLeft, isFaceR ? FighterPoses.ShieldGuard : -FighterPoses.ShieldGuard);
    }

    /// <summary>Straightens the arms around a melee weapon and grips the held weapon again.</summary>
    public void ResetFace_Weapon()
    {
        if (isStabbing)
        {
            StraightenArms();
            if (stabbing.Exists()) RegripMelee();
        }
        else if (ranged.Exists())
        {
            RegripGun();
        }
    }

    /// <summary>Arms (unless armed) and legs (unless riding) back to 0; a shield arm keeps its angle.</summary>
    public void ResetAllBody()
    {
        if (!isWeapon) StraightenArms();
        StraightenLegs();
    }

    /// <summary>Arms straight; a shield arm keeps its guard.</summary>
    private void StraightenArms() => Hold(isShield ? FighterPoses.StraightArmsShielded : FighterPoses.StraightArms);

    /// <summary>Legs straight, unless the fighter rides (its legs stay on the mount).</summary>
    private void StraightenLegs()
    {
        if (!isPetMounts) Hold(FighterPoses.StraightLegs);
    }

    /// <summary>Writes a pose's angles into the limbs' body parts; a piece the pose leaves out keeps its angle.</summary>
    private void Hold(in LimbPose pose)
    {
        if (pose.UpHandLeft is { } upHandLeft) Target(UpHandLeft, upHandLeft);
        if (pose.UpHandRight is { } upHandRight) Target(UpHandRight, upHandRight);
        if (pose.LowerHandLeft is { } lowerHandLeft) Target(LowerHandLeft, lowerHandLeft);
        if (pose.LowerHandRight is { } lowerHandRight) Target(LowerHandRight, lowerHandRight);
        if (pose.UpLegLeft is { } upLegLeft) Target(UpLegLeft, upLegLeft);
        if (pose.UpLegRight is { } upLegRight) Target(UpLegRight, upLegRight);
        if (pose.LowerLegLeft is { } lowerLegLeft) Target(LowerLegLeft, lowerLegLeft);
        if (pose.LowerLegRight is { } lowerLegRight) Target(LowerLegRight, lowerLegRight);
    }
}
