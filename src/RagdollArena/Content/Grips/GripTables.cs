using RagdollArena.Equipment;

namespace RagdollArena.Content.Grips;

/// <summary>
/// The weapon pick-up tables: per melee and ranged kind the weapon's gravity, the arm masses,
/// the reach, the swing pause, the grip and the walk-clip speed of the holder, and what the holder
/// can wear or do with it, one row each. These are the fighter's facts about a weapon; what its
/// template is made of stands in the weapon's own row (Content.Weapons.WeaponTable).
/// </summary>
public static class GripTables
{
    /// <summary>The walk-clip speed of an Android holder lies this much below a Ragdoll's.</summary>
    public const float AndroidSpeedOffset = -0.01f;

    /// <summary>The walk-clip speed of a Bambo holder lies this much above a Ragdoll's.</summary>
    public const float BamboSpeedOffset = 0.03f;

    /// <summary>The right arm's angle as it throws a hand-thrown weapon at an enemy on the right.</summary>
    public const float ThrowArmAngle = 120f;

    /// <summary>Gravity scale every gun gets before its row applies.</summary>
    public const float GunGravity = 0.5f;

    /// <summary>
    /// Gravity scale a weapon held weightless (the javelin's and the hatchet's 0) gets back when it
    /// is let go: the rigid body's own default, which the weapon's template keeps until a pick-up.
    /// </summary>
    public const float LooseGravity = 1f;

    /// <summary>One row per melee kind, in the kinds' order.</summary>
    public static readonly MeleeGripRow[] Melee =
    [
        // kind, weapon gravity, arm mass, animator on, reach (limitX1), swing pause (speed_Stabbing), grip, Ragdoll walk-clip speed
        new(ItemTypeStabbing.Point_2, null, null, false, null, null, MeleeGrip.None, null),
        new(ItemTypeStabbing.Woonden, 1f, 0.8f, false, 7f, 0.9f, MeleeGrip.OneHand, 0.33f),
        new(ItemTypeStabbing.Arbiter, null, 0.9f, false, 10f, 2.35f, MeleeGrip.OneHand, 0.33f),
        new(ItemTypeStabbing.Axe, 1f, 0.8f, false, 7f, 1.65f, MeleeGrip.OneHand, 0.32f),
        new(ItemTypeStabbing.Cerberus, 0.5f, null, false, 13f, 1.6f, MeleeGrip.OneHand, 0.30f),
        new(ItemTypeStabbing.ChainSword, 1f, 0.8f, false, 7f, 0.9f, MeleeGrip.OneHand, 0.34f),
        new(ItemTypeStabbing.ChainSaw, 1f, 0.8f, false, 6f, 2.1f, MeleeGrip.TwoHands, 0.29f, GoesWithShield: false),
        new(ItemTypeStabbing.Hammer, 1f, 0.8f, false, 8f, 2f, MeleeGrip.OneHand, 0.33f),
        new(ItemTypeStabbing.Knife, 1f, 0.8f, false, 3f, 0.6f, MeleeGrip.OneHand, 0.35f),
        new(ItemTypeStabbing.LightBlue, 1f, 0.8f, false, 7f, 1.25f, MeleeGrip.OneHand, 0.34f),
        new(ItemTypeStabbing.LightRed, 1f, 0.8f, false, 7f, 1.25f, MeleeGrip.OneHand, 0.34f),
        new(ItemTypeStabbing.Mace, 1f, null, false, 8f, 1.8f, MeleeGrip.OneHand, 0.33f),
        new(ItemTypeStabbing.Pike, 1f, 0.8f, false, 7f, 1.35f, MeleeGrip.OneHand, 0.32f),
        new(ItemTypeStabbing.PowerPan, 1f, 0.8f, false, 7f, 1.1f, MeleeGrip.OneHand, 0.32f),
        new(ItemTypeStabbing.Scissor, 1f, 0.8f, true, 4f, 1.5f, MeleeGrip.OneHand, 0.35f),
        new(ItemTypeStabbing.Shovel, 1f, 0.8f, false, 7f, 1.35f, MeleeGrip.OneHand, 0.33f),
        new(ItemTypeStabbing.Stormbreaker, 1f, 0.8f, false, 8f, 1.95f, MeleeGrip.OneHand, 0.30f),
        new(ItemTypeStabbing.Sword, 1f, 0.8f, false, 7f, 1f, MeleeGrip.OneHand, 0.35f),
        new(ItemTypeStabbing.Dual_Sword, 1f, 0.8f, false, 7f, 1f, MeleeGrip.DualSwords, 0.35f, GoesWithShield: false),
        new(ItemTypeStabbing.Ruyi, 1f, 0.8f, false, 7f, 1f, MeleeGrip.Staff, 0.35f),
        new(ItemTypeStabbing.Pollase, 1f, 0.8f, false, 7f, 1.65f, MeleeGrip.OneHand, 0.32f),
        new(ItemTypeStabbing.ICE, 1f, 0.8f, false, 7f, 1.65f, MeleeGrip.OneHand, 0.32f),
    ];

    /// <summary>One row per ranged kind, in the kinds' order.</summary>
    public static readonly RangedGripRow[] Ranged =
    [
        // kind, weapon gravity, arm mass, one-off step, reach (limitX2), two hands, Ragdoll walk-clip speed; then the named columns
        new(ItemTypeRanged.Cross, 0.5f, null, RangedExtra.None, 25f, true, 0.33f),
        new(ItemTypeRanged.Bow, 0.5f, null, RangedExtra.None, 30f, false, null, ShotArmAngle: 90f),
        new(ItemTypeRanged.Flame, 0.5f, null, RangedExtra.None, 15f, true, 0.29f),
        new(ItemTypeRanged.Javalin, 0f, null, RangedExtra.BoxOff, 30f, false, null, HandThrown: true, GoesWithShield: true, ShotArmAngle: ThrowArmAngle),
        new(ItemTypeRanged.Machine, 0.5f, null, RangedExtra.None, 25f, true, 0.31f),
        new(ItemTypeRanged.Magic, 0.5f, null, RangedExtra.None, 40f, true, null),
        new(ItemTypeRanged.Ninja, 1f, 0.8f, RangedExtra.None, 20f, false, null, HandThrown: true, GoesWithShield: true, ShotArmAngle: ThrowArmAngle),
        new(ItemTypeRanged.Piston, 0.5f, null, RangedExtra.PistolRegrips, 15f, false, null, GoesWithShield: true, ShotArmAngle: 90f),
        new(ItemTypeRanged.Rifle, 0.5f, null, RangedExtra.None, 20f, true, 0.33f),
        new(ItemTypeRanged.Rocket, 0.5f, null, RangedExtra.None, 27f, true, 0.30f),
        new(ItemTypeRanged.Shotgun, 0.5f, null, RangedExtra.None, 27f, true, 0.33f),
        new(ItemTypeRanged.Sniper, 0.5f, null, RangedExtra.None, 30f, true, 0.33f),
        new(ItemTypeRanged.Sonic, 1f, null, RangedExtra.None, 25f, true, 0.33f),
        new(ItemTypeRanged.Stone, 1f, null, RangedExtra.None, 20f, false, null, HandThrown: true, GoesWithShield: true, ShotArmAngle: ThrowArmAngle),
        new(ItemTypeRanged.Tesla, 0.5f, null, RangedExtra.None, 20f, true, null),
        new(ItemTypeRanged.XM25, 0.5f, null, RangedExtra.None, 25f, true, 0.32f),
        new(ItemTypeRanged.ShotgunAuto, 0.5f, null, RangedExtra.None, 27f, true, 0.33f),
        new(ItemTypeRanged.bzk, 0.5f, null, RangedExtra.None, 100f, true, 0.30f),
        new(ItemTypeRanged.hatche, 0f, null, RangedExtra.BoxOff, 30f, false, null, HandThrown: true, GoesWithShield: true, ShotArmAngle: ThrowArmAngle),
        new(ItemTypeRanged.grenade, 1f, 0.8f, RangedExtra.None, 20f, false, null, HandThrown: true, GoesWithShield: true, ShotArmAngle: ThrowArmAngle),
    ];

    /// <summary>The row of a melee kind.</summary>
    public static MeleeGripRow Of(ItemTypeStabbing kind) => Melee[(int)kind];

    /// <summary>The row of a ranged kind.</summary>
    public static RangedGripRow Of(ItemTypeRanged kind) => Ranged[(int)kind];

    /// <summary>A gun a shield goes with (held in the right hand, the shield on the left arm).</summary>
    public static bool GoesWithShield(ItemTypeRanged kind) => Of(kind).GoesWithShield;

    /// <summary>A melee weapon a shield goes with.</summary>
    public static bool GoesWithShield(ItemTypeStabbing kind) => Of(kind).GoesWithShield;

    /// <summary>The walk-clip speed of a holder: the Ragdoll speed moved by the kind's offset.</summary>
    public static float SpeedFor(float ragdollSpeed, bool android, bool bambo) =>
        android ? ragdollSpeed + AndroidSpeedOffset : bambo ? ragdollSpeed + BamboSpeedOffset : ragdollSpeed;

    /// <summary>The one-handed guns re-gripped with one hand when the holder turns round.</summary>
    public static bool OneHanded(ItemTypeRanged kind) => !Of(kind).TwoHands;
}
