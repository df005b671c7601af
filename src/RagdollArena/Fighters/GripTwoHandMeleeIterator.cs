using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>Two-hand melee grip: the two-hand grip point, pauses of 0.1 s, welds to both lower arms.</summary>
internal sealed class GripTwoHandMeleeIterator : GripIterator
{
    public const float Pause = 0.1f;
    public bool isPoint1;

    public GripTwoHandMeleeIterator(CharacterController fighter, float vaTimer, bool isPoint1, GameObject col)
        : base(fighter, vaTimer, col, Pause) => this.isPoint1 = isPoint1;

    protected override bool AttachAtSecondStep => isPoint1;
    protected override GameObject? GripPoint => fighter.pointRanged_Type1;
    protected override void Attach() => fighter.AttachTwoHandMelee(col);
}
