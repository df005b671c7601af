using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Area;
using RagdollArena.Equipment.Armour;
using RagdollArena.Fighters;
using RagdollArena.Platform.Rendering;
using static RagdollArena.Content.Armour.DressOffset;
using E = RagdollArena.Core.Catalogue.Equids;
using A = RagdollArena.Core.Catalogue.Armor;

namespace RagdollArena.Content.Armour;

/// <summary>
/// The worn items, one row each: nine armour sets, six shields, three blast head gears, the bomb,
/// and the blasts and traps placed on the field.
///
/// How the numbers are set:
/// - Points: an armour set or shield gives <see cref="PointsPerCoin"/> points per coin of its price
///   to every piece of its wearer, so what it buys is what it costs (a 10-coin leather set gives
///   160, the 30-coin star set 480). A Ragdoll's head is killed 190 below its starting 320, so even
///   the leather set doubles the blows to its head; the sets that slow the walk are the dear ones.
/// - Laser: a beam shoots 20 times a second; each shot deals its price / <see cref="CoinsPerLaserDamage"/>,
///   so the 40-coin eye laser burns 80 a second into the first enemy on its line, which kills a
///   bare Ragdoll's head in under three seconds of steady aim.
/// - Pushes: a blast pushes each piece by (its offset from the centre) × force for one physics
///   step; force = wanted kick × piece mass / (radius × step), for a kick of about 6 units a second
///   on a 10 kg torso piece at the rim (600 at radius 5, step 0.02 s). The bomb's 1000 and the
///   petrol can's 800 damage are fixed: either takes any kind's torso past its first wound at once,
///   and the bomb's next blast 0.2 s later past the second, so a bomb clears the crowd around it.
/// - The mine hurts only the piece that stepped on it (10) and throws its fighter; the trap bites
///   for 10 and holds on.
/// </summary>
public static class ArmourTable
{
    /// <summary>Points an armour set or shield gives per coin of its price.</summary>
    public const int PointsPerCoin = 16;

    /// <summary>Coins of a head gear's price per point of its laser's damage a shot.</summary>
    public const int CoinsPerLaserDamage = 10;

    /// <summary>The piece-name part of each body part's dress field (the armour asset's own spelling).</summary>
    public static readonly IReadOnlyDictionary<BodyPart, string> PieceNames = new Dictionary<BodyPart, string>
    {
        [BodyPart.Head] = "Head",
        [BodyPart.Body1] = "Body1",
        [BodyPart.Body2] = "Body2",
        [BodyPart.Body3] = "Body3",
        [BodyPart.UpLegLeft] = "Uplegleft",
        [BodyPart.UpLegRight] = "UplegRight",
        [BodyPart.LowerLegLeft] = "Lowerlegleft",
        [BodyPart.LowerLegRight] = "LowerlegRight",
        [BodyPart.UpHandLeft] = "Uphandleft",
        [BodyPart.UpHandRight] = "UphandRight",
        [BodyPart.LowerHandLeft] = "LowerHandLeft",
        [BodyPart.LowerHandRight] = "LowerHandRight",
    };

    /// <summary>The order in which a set's pieces are put on.</summary>
    public static readonly BodyPart[] DressOrder =
    [
        BodyPart.Head, BodyPart.UpHandLeft, BodyPart.UpHandRight, BodyPart.LowerHandLeft, BodyPart.LowerHandRight,
        BodyPart.Body1, BodyPart.Body2, BodyPart.Body3, BodyPart.UpLegLeft, BodyPart.UpLegRight,
        BodyPart.LowerLegLeft, BodyPart.LowerLegRight,
    ];

    /// <summary>The armour field of a set's piece for a body part.</summary>
    public static string PieceField(string prefix, BodyPart part) => prefix + "_" + PieceNames[part];

    // The offsets, as a set's column of the dressing table: the arms and legs take one offset for both sides.
    private static DressOffset?[] Offsets(DressOffset head, DressOffset upHand, DressOffset lowerHand,
        DressOffset body1, DressOffset body2, DressOffset body3, DressOffset? upLeg, DressOffset lowerLeg)
    {
        var o = new DressOffset?[12];
        o[(int)BodyPart.Head] = head;
        o[(int)BodyPart.Body1] = body1;
        o[(int)BodyPart.Body2] = body2;
        o[(int)BodyPart.Body3] = body3;
        o[(int)BodyPart.UpHandLeft] = o[(int)BodyPart.UpHandRight] = upHand;
        o[(int)BodyPart.LowerHandLeft] = o[(int)BodyPart.LowerHandRight] = lowerHand;
        o[(int)BodyPart.UpLegLeft] = o[(int)BodyPart.UpLegRight] = upLeg;
        o[(int)BodyPart.LowerLegLeft] = o[(int)BodyPart.LowerLegRight] = lowerLeg;
        return o;
    }

    private static readonly DressOffset Zero = At(0f, 0f);

    private static Color C(float r, float g, float b) => new(r, g, b);

    /// <summary>The nine armour sets, in the kinds' order.</summary>
    public static readonly ArmourRow[] Sets =
    [
        new(ItemTypeArmor.MilitaryArmor, "Armor_Miliki", nameof(E.armor_Miliki_L), nameof(E.armor_Miliki_R), "Military", null,
            Offsets(At(0, 0.2f), At(0, 0.15f), At(0, -0.6f), Zero, At(0.1f, 0), At(0, 0.25f), Zero, At(0, -0.8f)),
            new ArmourLook(C(0.36f, 0.42f, 0.24f), C(0.20f, 0.22f, 0.14f), C(0.62f, 0.55f, 0.36f), HelmetStyle.Combat, PlateStyle.Camo)),
        new(ItemTypeArmor.IronArmor, "Armor_Iron", nameof(E.armor_Iron_L), nameof(E.armor_Iron_R), "Iron", 0.30f,
            Offsets(At(0, 1f), At(0, 0.6f), At(0, -0.6f), Zero, Zero, Zero, Zero, Fixed(0.1f, 0)),
            new ArmourLook(C(0.72f, 0.75f, 0.80f), C(0.40f, 0.42f, 0.48f), C(0.80f, 0.12f, 0.12f), HelmetStyle.GreatHelm, PlateStyle.Plate)),
        new(ItemTypeArmor.LeatherArmor, "Armor_Leather", nameof(E.armor_Leather_L), nameof(E.armor_Leather_R), "Leather", null,
            Offsets(At(0, 0.2f), At(0, 0.6f), Zero, Zero, Zero, Zero, Zero, Zero),
            new ArmourLook(C(0.55f, 0.34f, 0.18f), C(0.33f, 0.19f, 0.09f), C(0.85f, 0.72f, 0.45f), HelmetStyle.Cap, PlateStyle.Stitched)),
        new(ItemTypeArmor.SamuraiArmor, "Armor_Samurai", nameof(E.armor_Samurai_L), nameof(E.armor_Samurai_R), "Samurai", 0.31f,
            Offsets(At(0, 1f), At(0, 0.6f), Zero, Zero, Zero, Zero, Zero, Zero),
            new ArmourLook(C(0.72f, 0.10f, 0.10f), C(0.12f, 0.10f, 0.12f), C(0.95f, 0.78f, 0.25f), HelmetStyle.Kabuto, PlateStyle.Lamellar)),
        new(ItemTypeArmor.RomanArmor, "Armor_Roman", nameof(E.armor_Roman_L), nameof(E.armor_Roman_R), "Roman", null,
            Offsets(Against(0.4f, 0.4f), At(0, 0.6f), At(0, -0.2f), Zero, Zero, Against(0.4f, 0.1f), null, Zero),
            new ArmourLook(C(0.85f, 0.66f, 0.28f), C(0.55f, 0.38f, 0.14f), C(0.78f, 0.10f, 0.10f), HelmetStyle.Galea, PlateStyle.Bands)),
        new(ItemTypeArmor.PersidenArmor, "Armor_Persian", nameof(E.armor_Persion_L), nameof(E.armor_Persion_R), "Persiden", null,
            Offsets(At(0, 0.2f), At(0, 0.15f), At(0, -0.4f), Zero, Zero, Zero, Zero, At(0, -0.8f)),
            new ArmourLook(C(0.10f, 0.50f, 0.52f), C(0.06f, 0.28f, 0.32f), C(0.95f, 0.80f, 0.30f), HelmetStyle.Spiked, PlateStyle.Scales)),
        new(ItemTypeArmor.StarArmor, "Armor_Star", nameof(E.armor_Star_L), nameof(E.armor_Star_R), "Star", 0.31f,
            Offsets(At(0, 0.2f), At(0, 0.6f), Zero, Zero, Zero, Zero, At(0, -0.2f), At(0, -0.8f)),
            new ArmourLook(C(0.93f, 0.94f, 0.98f), C(0.18f, 0.32f, 0.72f), C(1.00f, 0.82f, 0.20f), HelmetStyle.Visor, PlateStyle.Tech)),
        new(ItemTypeArmor.ChinaArmor, "Armor_China", nameof(E.armor_China_L), nameof(E.armor_China_R), "China", null,
            Offsets(Against(0.4f, 0.4f), At(0, 0.6f), At(0, -0.2f), Zero, Zero, Against(0.4f, 0.1f), null, Zero),
            new ArmourLook(C(0.80f, 0.16f, 0.12f), C(0.45f, 0.08f, 0.06f), C(0.98f, 0.80f, 0.22f), HelmetStyle.Tasselled, PlateStyle.Scales)),
        new(ItemTypeArmor.MuskArmor, "Armor_Musk", nameof(E.armor_Musk_L), nameof(E.armor_Musk_R), "Mask", null,
            Offsets(At(0, 0.8f), Zero, At(0, -0.2f), Zero, Zero, Zero, null, Zero),
            new ArmourLook(C(0.22f, 0.16f, 0.30f), C(0.10f, 0.08f, 0.14f), C(0.92f, 0.92f, 0.88f), HelmetStyle.Mask, PlateStyle.Wrapped)),
    ];

    /// <summary>The six shields, in the kinds' order.</summary>
    public static readonly ShieldRow[] Shields =
    [
        new(ItemTypeShield.Shield_Iron, "Shield_Iron", nameof(E.shield_Iron_L), nameof(E.shield_Iron_R), nameof(A.shield_Iron), 0.30f,
            ShieldShape.Heater, C(0.70f, 0.73f, 0.78f), C(0.38f, 0.40f, 0.46f)),
        new(ItemTypeShield.Shield_Magic, "Shield_Magic", nameof(E.shield_Magic_L), nameof(E.shield_Magic_R), nameof(A.shield_Magic), null,
            ShieldShape.Energy, C(0.62f, 0.32f, 0.95f), C(0.35f, 0.95f, 1.00f)),
        new(ItemTypeShield.Shield_Police, "Shield_Police", nameof(E.shield_Police_L), nameof(E.shield_Police_R), nameof(A.shield_Police), 0.31f,
            ShieldShape.Riot, C(0.55f, 0.70f, 0.85f), C(0.14f, 0.16f, 0.22f)),
        new(ItemTypeShield.Shield_Power, "Shield_Power", nameof(E.shield_Power_L), nameof(E.shield_Power_R), nameof(A.shield_Power), 0.31f,
            ShieldShape.Hex, C(1.00f, 0.62f, 0.12f), C(0.30f, 0.18f, 0.08f)),
        new(ItemTypeShield.Shield_Roman, "Shield_Roman", nameof(E.shield_Roman_L), nameof(E.shield_Roman_R), nameof(A.shield_Roman), 0.32f,
            ShieldShape.Scutum, C(0.75f, 0.12f, 0.10f), C(0.95f, 0.78f, 0.25f)),
        new(ItemTypeShield.Shield_Wooden, "Shield_Wooden", nameof(E.shield_Wooden_L), nameof(E.shield_Wooden_R), nameof(A.shield_Wooden), null,
            ShieldShape.Round, C(0.62f, 0.42f, 0.22f), C(0.42f, 0.43f, 0.48f)),
    ];

    /// <summary>The three blast head gears, in the kinds' order.</summary>
    public static readonly HeadGearRow[] HeadGear =
    [
        new(ItemTypeXmen.XmenBlast, ItemTypeXmenAttack.Blast, "A_XmenBlast", nameof(E.xmenBlast_L), nameof(E.xmenBlast_R),
            nameof(A.Xmen_Head_L), nameof(A.Xmen_Head_R), At(0, 0.1f), HeadGearStyle.Visor, C(1.00f, 0.15f, 0.12f)),
        new(ItemTypeXmen.CameraBlast, ItemTypeXmenAttack.CameraBlast, "A_CameraBlast", nameof(E.cameraBlast_L), nameof(E.cameraBlast_R),
            nameof(A.Camera_Head_L), nameof(A.Camera_Head_R), BySide(1f, 0.3f), HeadGearStyle.Camera, C(0.30f, 0.85f, 1.00f)),
        new(ItemTypeXmen.SpeakerBlast, ItemTypeXmenAttack.SpeakerBlast, "A_SpeakerBlast", nameof(E.speakerBlast_L), nameof(E.speakerBlast_R),
            nameof(A.Speaker_Head_L), nameof(A.Speaker_Head_R), At(0, 0.8f), HeadGearStyle.Speaker, C(0.75f, 1.00f, 0.30f)),
    ];

    /// <summary>The bomb's pickup fields and worn pieces.</summary>
    public const string BombLeftField = nameof(E.bomb_L), BombRightField = nameof(E.bomb_R);
    public const string BombPieceLeft = nameof(A.bomb_Body_L), BombPieceRight = nameof(A.bomb_Body_R);

    /// <summary>The worn bomb's place on the middle torso.</summary>
    public static readonly DressOffset BombOffset = At(0.3f, 0f);

    /// <summary>The worn bomb's blast.</summary>
    public static readonly BlastRow Bomb = new(Radius: 5f, Force: 600);

    /// <summary>The petrol can's explosion.</summary>
    public static readonly BlastRow PetrolGas = new(Radius: 4.5f, Force: 700);

    /// <summary>The land mine: the bite on the piece that stepped on it, and the push around it.</summary>
    public static readonly BlastRow LandMine = new(Radius: 3.5f, Force: 800, Damage: 10);

    /// <summary>The bear trap's bite; its knock-back (a limb takes none anyway).</summary>
    public static readonly BlastRow Trap = new(Radius: 0f, Force: 500, Damage: 10);

    /// <summary>Pickup fields of the petrol can, land mine and trap.</summary>
    public const string GasLeftField = nameof(E.pertro_L), GasRightField = nameof(E.pertro_R);
    public const string MineLeftField = nameof(E.landmine_L), MineRightField = nameof(E.landmine_R);
    public const string TrapLeftField = nameof(E.trap_L), TrapRightField = nameof(E.trap_R);

    /// <summary>The points of an armour set or shield sold under a handler.</summary>
    public static int PointsFor(string handler) => ItemTexts.Items[handler].Price * PointsPerCoin;

    /// <summary>The damage a shot of a head gear sold under a handler.</summary>
    public static int LaserDamageFor(string handler) => Math.Max(1, ItemTexts.Items[handler].Price / CoinsPerLaserDamage);

    /// <summary>The row of an armour set.</summary>
    public static ArmourRow Of(ItemTypeArmor kind) => Sets[(int)kind];

    /// <summary>The row of a shield.</summary>
    public static ShieldRow Of(ItemTypeShield kind) => Shields[(int)kind];

    /// <summary>The row of a head gear.</summary>
    public static HeadGearRow Of(ItemTypeXmen kind) => HeadGear[(int)kind];
}
