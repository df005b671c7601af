using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>One-hand gun grip: the one-hand grip point, pauses of 0.001 s, a weld to the right lower arm.</summary>
internal sealed class GripOneHandRangedIterator : GripIterator
{
    public const float Pause = 0.001f;
    public int isPoint1;

    public GripOneHandRangedIterator(CharacterController fighter, float vaTimer, int isPoint1, GameObject col)
        : base(fighter, vaTimer, col, Pause) => this.isPoint1 = isPoint1;

    protected override bool AttachAtSecondStep => isPoint1 == 1;
    protected override GameObject? GripPoint => fighter.pointStabb_1;
    protected override void Attach() => fighter.AttachOneHandRanged(col);
}
