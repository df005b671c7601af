using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>
/// Two-hand gun grip: the two-hand grip point (first taken turned by 90 degrees), pauses of
/// 0.1 s, welds to both lower arms.
/// </summary>
internal sealed class GripTwoHandRangedIterator : GripIterator
{
    public const float Pause = 0.1f;
    public int isPoint1;

    public GripTwoHandRangedIterator(CharacterController fighter, float vaTimer, int isPoint1, GameObject col)
        : base(fighter, vaTimer, col, Pause) => this.isPoint1 = isPoint1;

    protected override bool AttachAtSecondStep => isPoint1 == 1;
    protected override GameObject? GripPoint => fighter.pointRanged_Type1;

    protected override void FirstSnap()
    {
        if (GripPoint is not { } point || !point.Exists()) return;
        col.Transform.Position = point.Transform.Position;
        col.Transform.Rotation = CharacterController.TwoHandGunTurn;
    }

    protected override void Attach() => fighter.AttachTwoHandRanged(col);
}
