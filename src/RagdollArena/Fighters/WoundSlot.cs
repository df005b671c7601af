namespace RagdollArena.Fighters;

/// <summary>The eight wound steps of a kind: head, three torso pieces, and one step per limb pair.</summary>
internal enum WoundSlot
{
    Head,
    Body1,
    Body2,
    Body3,
    UpHand,
    LowHand,
    UpLeg,
    LowLeg,
}
