using RagdollArena.Content.Layers;
using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.Grips;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Armour;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    // Armour, shield, head-gear and bomb dressing. The pickup is destroyed and pieces from the
    // armour asset are put on instead: each a fresh copy, placed at its body part plus the set's
    // offset and made a child of the part, so that it follows the ragdoll. The points come from the
    // pickup itself on contact; the fighter adds none here.

    /// <summary>Mass of the shield arm once it carries a shield.</summary>
    public const float ShieldArmMass = 0.2f;

    /// <summary>Where the shield goes from the left lower arm's position.</summary>
    public static readonly Vector2 ShieldOffset = new(0f, -1f);

    /// <summary>Puts on an armour set of the fighter's side.</summary>
    public void Pick_Armor(GameObject item)
    {
        if (isArmor) return;
        PlayItemUser();
        var manager = item.GetComponent<ArmorManager>();
        if (manager is not null)
        {
            var row = ArmourTable.Of(manager.item);
            DressArmour(item, row);
            if (row.RagdollSpeed is { } s) speedAnim = GripTables.SpeedFor(s, isAndroid, isBambo);
            manager.isPicked = true;
        }
        AfterDressing();
        isArmor = true;
    }

    /// <summary>Puts on a shield, unless the held weapon needs the left hand or a shield is worn already.</summary>
    public void Pick_Shield(GameObject item)
    {
        if (!ShieldFitsHeldWeapon() || isShield) return;
        PlayItemUser();
        var manager = item.GetComponent<ShieldManager>();
        if (manager is not null)
        {
            var row = ArmourTable.Of(manager.item);
            DressShield(item, row);
            if (row.RagdollSpeed is { } s) speedAnim = GripTables.SpeedFor(s, isAndroid, isBambo);
            manager.isPicked = true;
        }
        AfterDressing();
        isShield = true;
    }

    /// <summary>Puts on a blast head gear.</summary>
    public void Pick_Xmen(GameObject item)
    {
        if (isXmen) return;
        PlayItemUser();
        var manager = item.GetComponent<XMenManager>();
        if (manager is not null)
        {
            DressHeadGear(item, ArmourTable.Of(manager.item));
            manager.isPicked = true;
        }
        AfterDressing();
        isXmen = true;
    }

    /// <summary>Puts on the bomb.</summary>
    public void Pick_Bomb(GameObject item)
    {
        if (isBomb) return;
        PlayItemUser();
        var manager = item.GetComponent<BombManager>();
        if (manager is not null)
        {
            if (manager.item == ItemTypeBomb.Bomb) Bomb(item);
            manager.isPicked = true;
        }
        AfterDressing();
        isBomb = true;
    }

    /// <summary>A held gun other than the one-handed kinds, or the chainsaw or dual swords, keeps the left hand busy.</summary>
    private bool ShieldFitsHeldWeapon()
    {
        if (HeldGunManager is { } gun && !GripTables.GoesWithShield(gun.itemTypeRanged)) return false;
        return HeldMeleeManager?.itemTypeStabbing is not (ItemTypeStabbing.ChainSaw or ItemTypeStabbing.Dual_Sword);
    }

    /// <summary>The end of every dressing: back into the battle or stand still, then look for everything again.</summary>
    private void AfterDressing()
    {
        if (BattleRunning())
        {
            ReenterBattle();
        }
        else
        {
            HoldStandingPose();
            if (!isPetMounts)
            {
                Target(UpLegLeft, 0f);
                Target(UpLegRight, 0f);
                Target(LowerLegRight, 0f);
                Target(LowerLegLeft, 0f);
            }
            StopStoredWalks();
        }
        WaitStab_L(); WaitStab_R(); WaitGun_L(); WaitGun_R(); WaitPet_L(); WaitPet_R();
        WaitArmor_L(); WaitArmor_R(); WaitXmen_L(); WaitXmen_R(); WaitBomb_L(); WaitBomb_R();
        WaitShiled_L(); WaitShiled_R();
        OffActionSound();
    }

    // ---- the dressing operations ----

    public void Military_Leather(GameObject item) => DressArmour(item, ArmourTable.Of(ItemTypeArmor.MilitaryArmor));
    public void Armor_Iron(GameObject item) => DressArmour(item, ArmourTable.Of(ItemTypeArmor.IronArmor));
    public void Armor_Letaher(GameObject item) => DressArmour(item, ArmourTable.Of(ItemTypeArmor.LeatherArmor));
    public void Armor_Samurai(GameObject item) => DressArmour(item, ArmourTable.Of(ItemTypeArmor.SamuraiArmor));
    public void Armor_Roman(GameObject item) => DressArmour(item, ArmourTable.Of(ItemTypeArmor.RomanArmor));
    public void Armor_Persiden(GameObject item) => DressArmour(item, ArmourTable.Of(ItemTypeArmor.PersidenArmor));
    public void Armor_Star(GameObject item) => DressArmour(item, ArmourTable.Of(ItemTypeArmor.StarArmor));
    public void Armor_China(GameObject item) => DressArmour(item, ArmourTable.Of(ItemTypeArmor.ChinaArmor));
    public void Armor_Musk(GameObject item) => DressArmour(item, ArmourTable.Of(ItemTypeArmor.MuskArmor));
    public void Shield_Iron(GameObject item) => DressShield(item, ArmourTable.Of(ItemTypeShield.Shield_Iron));
    public void Shield_Magic(GameObject item) => DressShield(item, ArmourTable.Of(ItemTypeShield.Shield_Magic));
    public void Shield_Police(GameObject item) => DressShield(item, ArmourTable.Of(ItemTypeShield.Shield_Police));
    public void Shield_Power(GameObject item) => DressShield(item, ArmourTable.Of(ItemTypeShield.Shield_Power));
    public void Shield_Roman(GameObject item) => DressShield(item, ArmourTable.Of(ItemTypeShield.Shield_Roman));
    public void Shield_Wooden(GameObject item) => DressShield(item, ArmourTable.Of(ItemTypeShield.Shield_Wooden));
    public void Xmen_Blast(GameObject item) => DressHeadGear(item, ArmourTable.Of(ItemTypeXmen.XmenBlast));
    public void Camera_Blast(GameObject item) => DressHeadGear(item, ArmourTable.Of(ItemTypeXmen.CameraBlast));
    public void Speaker_Blast(GameObject item) => DressHeadGear(item, ArmourTable.Of(ItemTypeXmen.SpeakerBlast));

    /// <summary>The bomb on the middle torso, a little forward.</summary>
    public void Bomb(GameObject item)
    {
        Destroy(item);
        var piece = dataArmor is null ? null : ArmourTable.BombPiece(isPlayer_Left).Get(dataArmor.data);
        if (piece is not null && Body2.Exists())
            Spawn_BodyArmor(piece, Body2.Transform.Position + ArmourTable.BombOffset.For(isFaceR), Body2.GameObject);
    }

    private void DressArmour(GameObject item, ArmourRow row)
    {
        Destroy(item);
        var pieces = dataArmor?.data;
        if (pieces is null) return;
        foreach (var part in ArmourTable.DressOrder)
        {
            if (row.Offsets[(int)part] is not { } offset || PartBody(part) is not { } rb || !rb.Exists()) continue;
            var template = row.Pieces.For(part)?.Get(pieces);
            if (template is null) continue;
            Spawn_BodyArmor(template, rb.Transform.Position + offset.For(isFaceR, isPlayer_Left), rb.GameObject);
        }
    }

    private void DressShield(GameObject item, ShieldRow row)
    {
        Destroy(item);
        isShield = true;
        Target(LowerHandLeft, isFaceR ? 90f : -90f);
        var template = dataArmor is null ? null : row.Piece.Get(dataArmor.data);
        if (template is not null && LowerHandLeft.Exists())
            Spawn_Shield(template, LowerHandLeft.Transform.Position + ShieldOffset, LowerHandLeft.GameObject);
    }

    private void DressHeadGear(GameObject item, HeadGearRow row)
    {
        Destroy(item);
        var template = dataArmor is null ? null : row.Piece(isPlayer_Left).Get(dataArmor.data);
        if (template is not null && Head.Exists())
            Spawn_BodyArmor(template, Head.Transform.Position + row.Offset.For(isFaceR, isPlayer_Left), Head.GameObject);
    }

    /// <summary>
    /// Puts one armour, head-gear or bomb piece on: a fresh copy at the position, turned as the
    /// part, mirrored for a wearer facing left and made a child of the part at world size 1, so the
    /// part's tenfold scale never reaches the piece. The template is left as it is.
    /// </summary>
    public GameObject Spawn_BodyArmor(Template template, Vector2 position, GameObject parent)
    {
        var copy = PutOn(template, position, parent.Transform.Rotation, parent);
        copy.GetComponent<DressFit>()?.Fit(parent);
        return copy;
    }

    /// <summary>
    /// Puts a shield on the left lower arm: the arm becomes light, the copy is turned so that it
    /// stands upright once the arm is raised to its guard, and it goes onto its side's shield layer.
    /// </summary>
    public GameObject Spawn_Shield(Template template, Vector2 position, GameObject parent)
    {
        if (LowerHandLeft.Exists()) LowerHandLeft.Mass = ShieldArmMass;
        // Facing left the copy is the facing-right one mirrored (a half turn about x, then a
        // quarter turn the other way).
        var copy = PutOn(template, position, isFaceR ? -90f : 90f, parent);
        LayerIgnoreRaycast = ArmourLayers.ShieldLayer(isPlayer_Left);
        copy.Layer = LayerIgnoreRaycast;
        return copy;
    }

    /// <summary>
    /// A fresh copy built straight under the part (so that a collider on it joins the part's body),
    /// at a world position and rotation, of world size 1 and mirrored when the fighter faces left.
    /// </summary>
    private GameObject PutOn(Template template, Vector2 position, float rotation, GameObject parent)
    {
        var copy = template.Instantiate(Engine, position, rotation, parent.Transform);
        var parentScale = parent.Transform.LossyScale;
        float sx = MathF.Abs(parentScale.X) > 1e-6f ? parentScale.X : 1f;
        float sy = MathF.Abs(parentScale.Y) > 1e-6f ? parentScale.Y : 1f;
        copy.Transform.LocalScale = new Vector2((isFaceR ? 1f : -1f) / sx, 1f / sy);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    private Rigidbody2D? PartBody(BodyPart part) => part switch
    {
        BodyPart.Head => Head,
        BodyPart.Body1 => Body1,
        BodyPart.Body2 => Body2,
        BodyPart.Body3 => Body3,
        BodyPart.UpHandLeft => UpHandLeft,
        BodyPart.UpHandRight => UpHandRight,
        BodyPart.LowerHandLeft => LowerHandLeft,
        BodyPart.LowerHandRight => LowerHandRight,
        BodyPart.UpLegLeft => UpLegLeft,
        BodyPart.UpLegRight => UpLegRight,
        BodyPart.LowerLegLeft => LowerLegLeft,
        _ => LowerLegRight,
    };
}
