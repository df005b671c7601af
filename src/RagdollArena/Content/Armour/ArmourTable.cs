using RagdollArena.Content.Screens;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Area;
using RagdollArena.Equipment.Armour;
using RagdollArena.Fighters;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using static RagdollArena.Content.Armour.DressOffset;
using A = RagdollArena.Core.Catalogue.Armor;
using M = RagdollArena.Core.GameManager;

namespace RagdollArena.Content.Armour;

/// <summary>
/// The worn items, one row each: nine armour sets, six shields, three blast head gears, the bomb,
/// and the blasts and traps placed on the field.
///
/// How the numbers are set:
/// - Points: an armour set or shield gives <see cref="PointsPerCoin"/> points per coin of its price
///   to every piece of its wearer, so what it buys is what it costs (a 10-coin leather set gives
///   160, the 30-coin star set 480). A Ragdoll's head is killed 190 below its starting 320, so even
///   the leather set nearly doubles the blows its head takes; the three sets that slow the walk
///   (iron, samurai, star) cost 20 to 30.
/// - Laser: a beam shoots 20 times a second; each shot deals its price / <see cref="CoinsPerLaserDamage"/>,
///   so the 40-coin eye laser burns 80 a second into the first enemy on its line, which kills a
///   bare Ragdoll's head in under three seconds of steady aim.
/// - Pushes: a blast pushes each piece by (its offset from the centre) × force for one physics
///   step; force = wanted kick × piece mass / (radius × step). A single blast (the petrol can, the
///   mine) kicks a 10 kg torso piece at the rim by about 6-8 units a second (700 at radius 4.5,
///   800 at 3.5, step 0.02 s). The bomb blasts every 0.2 s until its wearer's body is gone (about
///   20 times), so its kick is a quarter of that (150 at radius 5), or the bodies near it would be
///   thrown off the field blast after blast. The bomb's 1000 and the petrol can's 800 damage are
///   fixed: either takes any kind's torso past its first wound at once,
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

    /// <summary>The order in which a set's pieces are put on.</summary>
    public static readonly BodyPart[] DressOrder =
    [
        BodyPart.Head, BodyPart.UpHandLeft, BodyPart.UpHandRight, BodyPart.LowerHandLeft, BodyPart.LowerHandRight,
        BodyPart.Body1, BodyPart.Body2, BodyPart.Body3, BodyPart.UpLegLeft, BodyPart.UpLegRight,
        BodyPart.LowerLegLeft, BodyPart.LowerLegRight,
    ];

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
        new(ItemTypeArmor.MilitaryArmor, Item(nameof(M.Armor_Miliki)), ArmorPieces.Military, null,
            Offsets(At(0, 0.2f), At(0, 0.15f), At(0, -0.6f), Zero, At(0.1f, 0), At(0, 0.25f), Zero, At(0, -0.8f)),
            new ArmourLook(C(0.36f, 0.42f, 0.24f), C(0.20f, 0.22f, 0.14f), C(0.62f, 0.55f, 0.36f), HelmetStyle.Combat, PlateStyle.Camo)),
        new(ItemTypeArmor.IronArmor, Item(nameof(M.Armor_Iron)), ArmorPieces.Iron, 0.30f,
            Offsets(At(0, 1f), At(0, 0.6f), At(0, -0.6f), Zero, Zero, Zero, Zero, Fixed(0.1f, 0)),
            new ArmourLook(C(0.72f, 0.75f, 0.80f), C(0.40f, 0.42f, 0.48f), C(0.80f, 0.12f, 0.12f), HelmetStyle.GreatHelm, PlateStyle.Plate)),
        new(ItemTypeArmor.LeatherArmor, Item(nameof(M.Armor_Leather)), ArmorPieces.Leather, null,
            Offsets(At(0, 0.2f), At(0, 0.6f), Zero, Zero, Zero, Zero, Zero, Zero),
            new ArmourLook(C(0.55f, 0.34f, 0.18f), C(0.33f, 0.19f, 0.09f), C(0.85f, 0.72f, 0.45f), HelmetStyle.Cap, PlateStyle.Stitched)),
        new(ItemTypeArmor.SamuraiArmor, Item(nameof(M.Armor_Samurai)), ArmorPieces.Samurai, 0.31f,
            Offsets(At(0, 1f), At(0, 0.6f), Zero, Zero, Zero, Zero, Zero, Zero),
            new ArmourLook(C(0.72f, 0.10f, 0.10f), C(0.12f, 0.10f, 0.12f), C(0.95f, 0.78f, 0.25f), HelmetStyle.Kabuto, PlateStyle.Lamellar)),
        new(ItemTypeArmor.RomanArmor, Item(nameof(M.Armor_Roman)), ArmorPieces.Roman, null,
            Offsets(Against(0.4f, 0.4f), At(0, 0.6f), At(0, -0.2f), Zero, Zero, Against(0.4f, 0.1f), null, Zero),
            new ArmourLook(C(0.85f, 0.66f, 0.28f), C(0.55f, 0.38f, 0.14f), C(0.78f, 0.10f, 0.10f), HelmetStyle.Galea, PlateStyle.Bands)),
        new(ItemTypeArmor.PersidenArmor, Item(nameof(M.Armor_Persian)), ArmorPieces.Persiden, null,
            Offsets(At(0, 0.2f), At(0, 0.15f), At(0, -0.4f), Zero, Zero, Zero, Zero, At(0, -0.8f)),
            new ArmourLook(C(0.10f, 0.50f, 0.52f), C(0.06f, 0.28f, 0.32f), C(0.95f, 0.80f, 0.30f), HelmetStyle.Spiked, PlateStyle.Scales)),
        new(ItemTypeArmor.StarArmor, Item(nameof(M.Armor_Star)), ArmorPieces.Star, 0.31f,
            Offsets(At(0, 0.2f), At(0, 0.6f), Zero, Zero, Zero, Zero, At(0, -0.2f), At(0, -0.8f)),
            new ArmourLook(C(0.93f, 0.94f, 0.98f), C(0.18f, 0.32f, 0.72f), C(1.00f, 0.82f, 0.20f), HelmetStyle.Visor, PlateStyle.Tech)),
        new(ItemTypeArmor.ChinaArmor, Item(nameof(M.Armor_China)), ArmorPieces.China, null,
            Offsets(Against(0.4f, 0.4f), At(0, 0.6f), At(0, -0.2f), Zero, Zero, Against(0.4f, 0.1f), null, Zero),
            new ArmourLook(C(0.80f, 0.16f, 0.12f), C(0.45f, 0.08f, 0.06f), C(0.98f, 0.80f, 0.22f), HelmetStyle.Tasselled, PlateStyle.Scales)),
        new(ItemTypeArmor.MuskArmor, Item(nameof(M.Armor_Musk)), ArmorPieces.Mask, null,
            Offsets(At(0, 0.8f), Zero, At(0, -0.2f), Zero, Zero, Zero, null, Zero),
            new ArmourLook(C(0.22f, 0.16f, 0.30f), C(0.10f, 0.08f, 0.14f), C(0.92f, 0.92f, 0.88f), HelmetStyle.Mask, PlateStyle.Wrapped)),
    ];

    /// <summary>The six shields, in the kinds' order.</summary>
    public static readonly ShieldRow[] Shields =
    [
        new(ItemTypeShield.Shield_Iron, Item(nameof(M.Shield_Iron)), Piece(nameof(A.shield_Iron)), 0.30f,
            ShieldShape.Heater, C(0.70f, 0.73f, 0.78f), C(0.38f, 0.40f, 0.46f)),
        new(ItemTypeShield.Shield_Magic, Item(nameof(M.Shield_Magic)), Piece(nameof(A.shield_Magic)), null,
            ShieldShape.Energy, C(0.62f, 0.32f, 0.95f), C(0.35f, 0.95f, 1.00f)),
        new(ItemTypeShield.Shield_Police, Item(nameof(M.Shield_Police)), Piece(nameof(A.shield_Police)), 0.31f,
            ShieldShape.Riot, C(0.55f, 0.70f, 0.85f), C(0.14f, 0.16f, 0.22f)),
        new(ItemTypeShield.Shield_Power, Item(nameof(M.Shield_Power)), Piece(nameof(A.shield_Power)), 0.31f,
            ShieldShape.Hex, C(1.00f, 0.62f, 0.12f), C(0.30f, 0.18f, 0.08f)),
        new(ItemTypeShield.Shield_Roman, Item(nameof(M.Shield_Roman)), Piece(nameof(A.shield_Roman)), 0.32f,
            ShieldShape.Scutum, C(0.75f, 0.12f, 0.10f), C(0.95f, 0.78f, 0.25f)),
        new(ItemTypeShield.Shield_Wooden, Item(nameof(M.Shield_Wooden)), Piece(nameof(A.shield_Wooden)), null,
            ShieldShape.Round, C(0.62f, 0.42f, 0.22f), C(0.42f, 0.43f, 0.48f)),
    ];

    /// <summary>The three blast head gears, in the kinds' order.</summary>
    public static readonly HeadGearRow[] HeadGear =
    [
        new(ItemTypeXmen.XmenBlast, ItemTypeXmenAttack.Blast, Item(nameof(M.A_XmenBlast)),
            Piece(nameof(A.Xmen_Head_L)), Piece(nameof(A.Xmen_Head_R)), At(0, 0.1f), HeadGearStyle.Visor, C(1.00f, 0.15f, 0.12f)),
        new(ItemTypeXmen.CameraBlast, ItemTypeXmenAttack.CameraBlast, Item(nameof(M.A_CameraBlast)),
            Piece(nameof(A.Camera_Head_L)), Piece(nameof(A.Camera_Head_R)), BySide(1f, 0.3f), HeadGearStyle.Camera, C(0.30f, 0.85f, 1.00f)),
        new(ItemTypeXmen.SpeakerBlast, ItemTypeXmenAttack.SpeakerBlast, Item(nameof(M.A_SpeakerBlast)),
            Piece(nameof(A.Speaker_Head_L)), Piece(nameof(A.Speaker_Head_R)), At(0, 0.8f), HeadGearStyle.Speaker, C(0.75f, 1.00f, 0.30f)),
    ];

    /// <summary>The bomb's item and its worn piece per side.</summary>
    public static readonly ItemRow BombItem = Item(nameof(M.A_Bomb));
    public static readonly CatalogueField<A, Template> BombPieceLeft = Piece(nameof(A.bomb_Body_L)), BombPieceRight = Piece(nameof(A.bomb_Body_R));

    /// <summary>The worn bomb of a side.</summary>
    public static CatalogueField<A, Template> BombPiece(bool left) => left ? BombPieceLeft : BombPieceRight;

    /// <summary>The worn bomb's place on the middle torso.</summary>
    public static readonly DressOffset BombOffset = At(0.3f, 0f);

    /// <summary>The worn bomb's blast.</summary>
    public static readonly BlastRow Bomb = new(Radius: 5f, Force: 150);

    /// <summary>The petrol can's explosion.</summary>
    public static readonly BlastRow PetrolGas = new(Radius: 4.5f, Force: 700);

    /// <summary>The land mine: the bite on the piece that stepped on it, and the push around it.</summary>
    public static readonly BlastRow LandMine = new(Radius: 3.5f, Force: 800, Damage: 10);

    /// <summary>The bear trap's bite; its knock-back (a limb takes none anyway).</summary>
    public static readonly BlastRow Trap = new(Radius: 0f, Force: 500, Damage: 10);

    /// <summary>The items of the petrol can, land mine and trap.</summary>
    public static readonly ItemRow GasItem = Item(nameof(M.A_PertroGas)), MineItem = Item(nameof(M.MC_Landmine)), TrapItem = Item(nameof(M.MC_Trap));

    /// <summary>The points of an armour set or shield.</summary>
    public static int PointsFor(ItemRow item) => ItemTexts.Items[item.Handler].Price * PointsPerCoin;

    /// <summary>The damage a shot of a head gear.</summary>
    public static int LaserDamageFor(ItemRow item) => Math.Max(1, ItemTexts.Items[item.Handler].Price / CoinsPerLaserDamage);

    private static ItemRow Item(string handler) => ItemTable.ByHandler(handler);

    private static CatalogueField<A, Template> Piece(string field) => CatalogueMembers.Field<A, Template>(field);

    /// <summary>The row of an armour set.</summary>
    public static ArmourRow Of(ItemTypeArmor kind) => Sets[(int)kind];

    /// <summary>The row of a shield.</summary>
    public static ShieldRow Of(ItemTypeShield kind) => Shields[(int)kind];

    /// <summary>The row of a head gear.</summary>
    public static HeadGearRow Of(ItemTypeXmen kind) => HeadGear[(int)kind];
}
