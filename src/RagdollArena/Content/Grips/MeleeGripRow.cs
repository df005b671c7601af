using RagdollArena.Equipment;

namespace RagdollArena.Content.Grips;

/// <summary>
/// What taking a melee weapon of one kind does to its fighter. A null value leaves the fighter's
/// (or weapon's) value as it was.
/// </summary>
/// <param name="Kind">The weapon kind.</param>
/// <param name="Gravity">Gravity scale of the weapon's own body.</param>
/// <param name="Arms">Mass of the right upper and lower arm.</param>
/// <param name="Animator">The weapon's keyframe animator is switched on (the scissors).</param>
/// <param name="LimitX1">Melee reach.</param>
/// <param name="SpeedStabbing">Seconds from the recovery pose back into battle.</param>
/// <param name="Grip">How it is held.</param>
/// <param name="RagdollSpeed">Walk-clip speed of a Ragdoll or Bone holder (Android 0.01 lower, Bambo 0.03 higher).</param>
/// <param name="GoesWithShield">A shield can be worn with it (not with the two-handed saw or the dual swords).</param>
public sealed record MeleeGripRow(
    ItemTypeStabbing Kind, float? Gravity, float? Arms, bool Animator, float? LimitX1, float? SpeedStabbing,
    MeleeGrip Grip, float? RagdollSpeed, bool GoesWithShield = true);
