namespace RagdollArena.Fighters;

/// <summary>The twelve pieces of a fighter; 0-3 are head and torso, 4-11 the limbs (even values on the left).</summary>
public enum BodyPart
{
    Head = 0,
    Body1 = 1,
    Body2 = 2,
    Body3 = 3,
    UpHandLeft = 4,
    UpHandRight = 5,
    LowerHandLeft = 6,
    LowerHandRight = 7,
    UpLegLeft = 8,
    UpLegRight = 9,
    LowerLegLeft = 10,
    LowerLegRight = 11,
}
