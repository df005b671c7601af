using RagdollArena.Equipment;

namespace RagdollArena.Content.Grips;

/// <summary>
/// What taking a gun or throwing weapon of one kind does to its fighter. A null value leaves the
/// fighter's value as it was.
/// </summary>
/// <param name="Kind">The weapon kind.</param>
/// <param name="Gravity">Gravity scale of the weapon's body after the general 0.5.</param>
/// <param name="Arms">Mass of the right upper and lower arm.</param>
/// <param name="Extra">The one-off step of the kind.</param>
/// <param name="LimitX2">Ranged reach.</param>
/// <param name="TwoHands">Held with both hands (else with the right hand).</param>
/// <param name="RagdollSpeed">Walk-clip speed of a Ragdoll or Bone holder (Android 0.01 lower, Bambo 0.03 higher).</param>
/// <param name="HandThrown">
/// The holder throws it by hand: its arms take the bare-hand throwing pose, and after one attack it
/// lets the weapon go and fights on bare-handed. (Which firing routines the weapon itself runs is
/// the weapon row's <c>Fire</c> column; the ninja stars are hand-thrown but fire as a gun.)
/// </param>
/// <param name="GoesWithShield">A one-handed weapon a shield can be worn with (the bow, although one-handed, cannot).</param>
/// <param name="ShotArmAngle">Angle of the right arm when it fires at an enemy on the right (negated on the left), or the grip pose stays.</param>
public sealed record RangedGripRow(
    ItemTypeRanged Kind, float Gravity, float? Arms, RangedExtra Extra, float LimitX2, bool TwoHands, float? RagdollSpeed,
    bool HandThrown = false, bool GoesWithShield = false, float? ShotArmAngle = null);
