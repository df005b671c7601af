using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>One-hand melee grip: the one-hand grip point, pauses of 0.01 s, a weld to the right lower arm.</summary>
internal sealed class GripOneHandMeleeIterator : GripIterator
{
    public const float Pause = 0.01f;
    public bool isPoint1;

    public GripOneHandMeleeIterator(CharacterController fighter, float vaTimer, bool isPoint1, GameObject col)
        : base(fighter, vaTimer, col, Pause) => this.isPoint1 = isPoint1;

    protected override bool AttachAtSecondStep => isPoint1;
    protected override GameObject? GripPoint => fighter.pointStabb_1;
    protected override void Attach() => fighter.AttachOneHandMelee(col);
}
