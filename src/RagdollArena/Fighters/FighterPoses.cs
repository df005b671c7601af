namespace RagdollArena.Fighters;

/// <summary>
/// The fighter's poses and swings: target angles in degrees (positive turns a piece of a
/// right-facing fighter forwards), and the masses a swing gives the limbs it throws.
/// </summary>
public static class FighterPoses
{
    // ---- held poses ----

    /// <summary>Arms and legs straight: the one-hand gun grip.</summary>
    public static readonly LimbPose Straight = LimbPose.Arms(0f).With(LimbPose.Legs(0f));

    /// <summary>Arms straight; the shielded form leaves the lower left arm (the shield arm) on guard.</summary>
    public static readonly LimbPose StraightArms = LimbPose.Arms(0f);
    public static readonly LimbPose StraightArmsShielded = new(UpHandLeft: 0f, UpHandRight: 0f, LowerHandRight: 0f);

    /// <summary>Legs straight.</summary>
    public static readonly LimbPose StraightLegs = LimbPose.Legs(0f);

    /// <summary>The hold while a two-handed weapon is gripped, for a right-facing fighter (mirrored for a left-facing one).</summary>
    public static readonly LimbPose TwoHandMeleeHold = new(UpHandLeft: 20f, UpHandRight: -40f, LowerHandLeft: 20f, LowerHandRight: 10f);
    public static readonly LimbPose TwoHandGunHold = new(UpHandLeft: 40f, UpHandRight: -40f, LowerHandLeft: 40f, LowerHandRight: 10f);

    /// <summary>The shield arm's guard towards the side the fighter faces (negated when facing left).</summary>
    public const float ShieldGuard = 90f;

    /// <summary>A rider's thighs astride the mount, reaching forward along its flank (negated for a right fighter).</summary>
    public const float RidingLegs = 78f;

    /// <summary>
    /// A rider's shins, folded back from the knee so that the feet rest against the mount's flank
    /// instead of reaching for the ground (negated for a right fighter).
    /// </summary>
    public const float RidingShins = -70f;

    /// <summary>Every arm piece after a swing, on the side of the swing (negated after a swing to the left).</summary>
    public const float RecoveryArms = 10f;

    // ---- swings ----
    //                                                         up right    lower right  up left     lower left
    /// <summary>A melee weapon's swing at an enemy on the right, and on the left.</summary>
    public static readonly ArmSwing MeleeRight = new(40, 160, 60, 160, 30, 70, 110, 120);
    public static readonly ArmSwing MeleeLeft = new(-160, -40, -160, -60, -80, -30, -100, -60);
    /// <summary>A bare-handed punch at an enemy on the right, and on the left.</summary>
    public static readonly ArmSwing BareRight = new(90, 110, 110, 120, 30, 70, 110, 120);
    public static readonly ArmSwing BareLeft = new(-110, -90, -120, -110, -70, -30, -120, -110);

    /// <summary>A kick of the right leg at an enemy on the right (negated ranges for one on the left): [min, max) of the upper and lower leg.</summary>
    public const int KickUpLegMin = 80, KickUpLegMax = 90, KickLowerLegMin = 60, KickLowerLegMax = 70;

    /// <summary>A swing rolls a whole number from [0, <see cref="SwingRoll"/>): <see cref="JumpRoll"/> jumps, <see cref="KickRoll"/> kicks (bare hands only).</summary>
    public const int SwingRoll = 5, JumpRoll = 3, KickRoll = 2;

    // ---- masses ----

    /// <summary>The right arm of a bare-handed fighter in battle, and the kicking leg: light, so they swing fast.</summary>
    public const float LightLimbMass = 0.6f;

    /// <summary>The leg masses a recovery sets back on a fighter without a kind (a fighter sets back its kind's own): upper and lower leg.</summary>
    public const float RecoveryUpLegMass = 8f, RecoveryLowerLegMass = 6f;

    // ---- gravity scales of the pieces ----

    /// <summary>Every piece while the fighter stands after its set-up.</summary>
    public const float StandingGravity = 6f;

    /// <summary>Every piece while the fighter walks; the lower legs get <see cref="WalkingFeetGravity"/> to keep the steps on the ground.</summary>
    public const float WalkingGravity = 1f;
    public const float WalkingFeetGravity = 10f;
}
