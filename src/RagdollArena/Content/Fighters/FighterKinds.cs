using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Fighters.PieceRow;

namespace RagdollArena.Content.Fighters;

/// <summary>
/// The data of the four fighter kinds, one table each. Piece order is the <see cref="Fighters.BodyPart"/>
/// order: Head, Body1, Body2, Body3, UpHandLeft, UpHandRight, LowerHandLeft, LowerHandRight,
/// UpLegLeft, UpLegRight, LowerLegLeft, LowerLegRight. Sheet rectangles are pixels of the kind's
/// 64 x 64 sheet and hold the wound-painting regions of that kind; the masses of the head, the arms
/// and the two upper torso pieces are also the ones the fighter's <c>ResetVatLy</c> sets back.
/// Starting health decides how a bare-handed fight ends. Each piece an enemy fist touches loses 30,
/// and a fist touching a fist loses 30 on both sides at once, so fists that broke like other limbs
/// broke both fighters' fists in the same contact (and started both bleed-outs in the same frame).
/// Fists (the lower arms) therefore hold about 150 such touches above their breaking threshold, and
/// the head and torso start only a few punches above the wound that starts the bleed-out (two for
/// the head, five for a torso piece; for Bone, which never bleeds, above the threshold that kills),
/// so a fight ends on blows to the body. Bone upper arms and legs hold about 20 touches, because a
/// skeleton that loses them can no longer reach its enemy and never bleeds out.
/// Hinge ranges are the child's angle against its parent, in degrees.
/// </summary>
public static class FighterKinds
{
    public static readonly FighterKindRow Ragdoll = new()
    {
        Kind = FighterKind.Ragdoll,
        Sheet = FighterSheets.PaintRagdoll,
        Foot = new Rect(31, 0, 10, 6),
        Item = ItemTable.ByHandler(nameof(GameManager.Ragdoll_Xam)),
        Pieces =
        [
            //    x   y   w   h   mass health  min   max
            Plain(0, 41, 14, 14, 4f, 320f, -40f, 40f, round: true), // Head
            Plain(1, 28, 12, 12, 10f, 1138f, -20f, 20f),           // Body1
            Plain(1, 15, 12, 12, 15f, 1385f, -20f, 20f),           // Body2
            Plain(1, 0, 12, 14, 10f, 1015f, 0f, 0f),               // Body3 (the root piece: no hinge)
            Plain(19, 22, 6, 17, 3f, 395f, -150f, 150f),           // UpHandLeft
            Plain(19, 22, 6, 17, 3f, 395f, -150f, 150f),           // UpHandRight
            Plain(19, 5, 6, 17, 2f, 4624f, -10f, 150f),             // LowerHandLeft
            Plain(19, 5, 6, 17, 2f, 4624f, -10f, 150f),             // LowerHandRight
            Plain(31, 26, 6, 19, 8f, 426f, -30f, 80f),            // UpLegLeft
            Plain(31, 26, 6, 19, 8f, 426f, -30f, 80f),            // UpLegRight
            Plain(31, 5, 6, 20, 6f, 333f, -140f, 10f),             // LowerLegLeft
            Plain(31, 5, 6, 20, 6f, 333f, -140f, 10f),             // LowerLegRight
        ],
        SpeedAnim = 0.35f,
        TorsoBalance = 70f,
        ArmBalance = 40f,
        LegBalance = 70f,
        LimitX1 = 3f,
        LimitX2 = 40f,
        JumpForce = 20000f,
        Friction = 0.8f,
        WoundColours = [new Color(0.72f, 0.05f, 0.05f), new Color(0.55f, 0.02f, 0.03f), new Color(0.85f, 0.12f, 0.1f)],
    };

    public static readonly FighterKindRow Android = new()
    {
        Kind = FighterKind.Android,
        Sheet = FighterSheets.PaintAndroid,
        Foot = new Rect(35, 0, 15, 4),
        Item = ItemTable.ByHandler(nameof(GameManager.Android_Xam)),
        Pieces =
        [
            // Head: sprite, drawn part, pivot (fractions of the sprite), mass, health, hinge range
            new(new Rect(0, 40, 18, 19), new Rect(4, 41, 14, 14), new Vector2(0.6002179f, 0.3885452f), 14f, 710f, new JointAngleLimits2D(-40f, 40f)),
            //    x   y   w   h   mass health  min   max     (Body1 to LowerLegRight, in piece order)
            Plain(5, 28, 12, 12, 35f, 2750f, -20f, 20f),
            Plain(5, 15, 12, 12, 52f, 3400f, -20f, 20f),
            Plain(5, 0, 12, 14, 35f, 2425f, 0f, 0f),
            Plain(23, 22, 6, 17, 17f, 843f, -150f, 150f),
            Plain(23, 22, 6, 17, 17f, 843f, -150f, 150f),
            Plain(23, 5, 6, 16, 14f, 4825f, -10f, 150f),
            Plain(23, 5, 6, 16, 14f, 4825f, -10f, 150f),
            Plain(35, 26, 6, 19, 30f, 1330f, -30f, 80f),
            Plain(35, 26, 6, 19, 30f, 1330f, -30f, 80f),
            Plain(35, 5, 6, 20, 25f, 1005f, -140f, 10f),
            Plain(35, 5, 6, 20, 25f, 1005f, -140f, 10f),
        ],
        SpeedAnim = 0.34f,
        TorsoBalance = 70f,
        ArmBalance = 40f,
        LegBalance = 70f,
        LimitX1 = 3.6f,
        LimitX2 = 40f,
        JumpForce = 60000f,
        Friction = 0.6f,
        // Heavy on light legs (after a swing's recovery pose): a long stride and a high knee keep
        // the swinging foot off the ground, so the body falls forward onto it instead of sliding.
        Gait = new Gait(Stride: 20f, Knee: 110f),
        Sole = 0.5f,
        WoundColours = [new Color(0.15f, 0.15f, 0.17f), new Color(0.95f, 0.55f, 0.1f), new Color(0.3f, 0.3f, 0.32f)],
    };

    public static readonly FighterKindRow Bambo = new()
    {
        Kind = FighterKind.Bambo,
        Sheet = FighterSheets.PaintBambo,
        Foot = new Rect(48, 0, 13, 4),
        Item = ItemTable.ByHandler(nameof(GameManager.Bambo_Xam)),
        Pieces =
        [
            // Head: sprite, drawn part, pivot (fractions of the sprite), mass, health, hinge range
            new(new Rect(13, 41, 18, 23), new Rect(22, 41, 9, 16), new Vector2(0.7488154f, 0.3152731f), 2f, 450f, new JointAngleLimits2D(-40f, 40f)),
            //    x   y   w   h   mass health  min   max     (Body1 to LowerLegRight, in piece order)
            Plain(22, 28, 8, 12, 6f, 1385f, -20f, 20f),
            Plain(22, 14, 8, 13, 7f, 1632f, -20f, 20f),
            Plain(22, 0, 8, 13, 14f, 1138f, 0f, 0f),
            Plain(37, 22, 4, 17, 3f, 395f, -150f, 150f),
            Plain(37, 22, 4, 17, 3f, 395f, -150f, 150f),
            Plain(37, 5, 4, 16, 2f, 4624f, -10f, 150f),
            Plain(37, 5, 4, 16, 2f, 4624f, -10f, 150f),
            Plain(52, 26, 4, 18, 8f, 648f, -30f, 80f),
            Plain(52, 26, 4, 18, 8f, 648f, -30f, 80f),
            Plain(50, 5, 6, 20, 6f, 586f, -140f, 10f),
            Plain(50, 5, 6, 20, 6f, 586f, -140f, 10f),
        ],
        SpeedAnim = 0.38f,
        TorsoBalance = 70f,
        ArmBalance = 40f,
        LegBalance = 70f,
        LimitX1 = 3.2f,
        LimitX2 = 40f,
        JumpForce = 12000f,
        Friction = 0.9f,
        // Light and springy: a high knee and slippery soles keep the swinging foot from snagging.
        FootFriction = 0.4f,
        Gait = new Gait(Stride: 14f, Knee: 105f, Lean: 2f),
        WoundColours = [new Color(0.35f, 0.22f, 0.08f), new Color(0.3f, 0.18f, 0.06f), new Color(0.4f, 0.26f, 0.1f)],
    };

    public static readonly FighterKindRow Bone = new()
    {
        Kind = FighterKind.Bone,
        Sheet = FighterSheets.PaintBone,
        Foot = new Rect(31, 0, 10, 6),
        Item = ItemTable.ByHandler(nameof(GameManager.Bone_Xam)),
        Pieces =
        [
            //    x   y   w   h   mass health  min   max     (Head to LowerLegRight, in piece order)
            Plain(0, 41, 14, 14, 4f, 190f, -40f, 40f, round: true),
            Plain(1, 28, 12, 12, 10f, 544f, -20f, 20f),
            Plain(1, 15, 12, 12, 15f, 668f, -20f, 20f),
            Plain(1, 0, 12, 14, 10f, 483f, 0f, 0f),
            Plain(19, 22, 6, 17, 3f, 755f, -150f, 150f),
            Plain(19, 22, 6, 17, 3f, 755f, -150f, 150f),
            Plain(19, 5, 6, 17, 2f, 4624f, -10f, 150f),
            Plain(19, 5, 6, 17, 2f, 4624f, -10f, 150f),
            Plain(31, 26, 6, 19, 8f, 786f, -30f, 80f),
            Plain(31, 26, 6, 19, 8f, 786f, -30f, 80f),
            Plain(31, 5, 6, 20, 6f, 693f, -140f, 10f),
            Plain(31, 5, 6, 20, 6f, 693f, -140f, 10f),
        ],
        SpeedAnim = 0.35f,
        TorsoBalance = 70f,
        ArmBalance = 40f,
        LegBalance = 70f,
        LimitX1 = 3f,
        LimitX2 = 40f,
        JumpForce = 20000f,
        Friction = 0.7f,
        Gait = new Gait(Stride: 14f, Knee: 60f, Lean: 2f),
        WoundColours = [new Color(0.9f, 0.88f, 0.8f), new Color(0.8f, 0.78f, 0.7f), new Color(0.7f, 0.68f, 0.6f)],
    };

    /// <summary>The four rows in catalogue order.</summary>
    public static IReadOnlyList<FighterKindRow> All { get; } = [Ragdoll, Android, Bambo, Bone];

    /// <summary>The row of a kind.</summary>
    public static FighterKindRow Of(FighterKind kind) => All[(int)kind];
}
