using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Area;
using RagdollArena.Equipment.Armour;
using RagdollArena.Fighters;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Armour;

/// <summary>
/// Builds, from <see cref="ArmourTable"/>, the pickups of every armour set, shield, head gear and
/// the bomb for both sides, the petrol can, land mine and trap, and the worn pieces of the armour
/// asset. Templates and art are made once, in the content cache, and shared; each copy is a fresh tree.
///
/// A free pickup lies on the default layer with its side's seek tag and a solid box; an armour set
/// also has a larger trigger, which is what a body part picks it up by. Worn pieces carry no
/// collider of their own except the shield, which becomes part of its arm's body on its side's
/// shield layer, and the laser's beam, a trigger on a kinematic body of its own.
/// </summary>
public static class ArmourCatalogue
{
    /// <summary>Draw order of free pickups (with the weapons) and of the worn shield.</summary>
    public const int PickupSortingOrder = 20, ShieldSortingOrder = 10;

    /// <summary>Free pickups are drawn this much larger than their painting.</summary>
    public const float PickupScale = 1.6f;

    private static T Look<T>(string key, Func<T> paint) where T : class => ContentCache.Get(("armour.look", key), paint);

    private static Template Once(string key, Func<Template> make) => ContentCache.Get(("armour.template", key), make);

    /// <summary>Builds ahead every pickup and worn piece of the family with their art and sounds, and the area effects.</summary>
    public static void BuildAhead()
    {
        Fill(new Equids());
        FillPieces(new Armor());
        _ = BombBlast;
        _ = GasCloud;
        _ = MineBlast;
    }

    /// <summary>Fills every pickup field of the catalogue that this family owns, both sides.</summary>
    public static void Fill(Equids equids)
    {
        foreach (bool left in new[] { true, false })
        {
            foreach (var row in ArmourTable.Sets) row.Item.Template(left).Set(equids, ArmourPickup(row, left));
            foreach (var row in ArmourTable.Shields) row.Item.Template(left).Set(equids, ShieldPickup(row, left));
            foreach (var row in ArmourTable.HeadGear) row.Item.Template(left).Set(equids, HeadGearPickup(row, left));
            ArmourTable.BombItem.Template(left).Set(equids, BombPickup(left));
            ArmourTable.GasItem.Template(left).Set(equids, GasCan(left));
            ArmourTable.MineItem.Template(left).Set(equids, LandMine(left));
            ArmourTable.TrapItem.Template(left).Set(equids, Trap(left));
        }
    }

    /// <summary>Fills the worn pieces of the armour asset: every set's pieces, the shields, the head gears and the bomb.</summary>
    public static void FillPieces(Armor armor)
    {
        foreach (var row in ArmourTable.Sets)
            foreach (var (part, field) in row.Pieces.Pieces)
                field.Set(armor, ArmourPiece(row, part));
        foreach (var row in ArmourTable.Shields) row.Piece.Set(armor, WornShield(row));
        foreach (var row in ArmourTable.HeadGear)
        {
            row.PieceLeft.Set(armor, WornHeadGear(row, true));
            row.PieceRight.Set(armor, WornHeadGear(row, false));
        }
        ArmourTable.BombPieceLeft.Set(armor, WornBomb(true));
        ArmourTable.BombPieceRight.Set(armor, WornBomb(false));
    }

    // ---- pickups -------------------------------------------------------------------------------

    /// <summary>The free armour set of a side.</summary>
    public static Template ArmourPickup(ArmourRow row, bool left) => Once(row.Item.Template(left).Name, () =>
    {
        var look = Look("pickup." + row.Pieces.Prefix, () => ArmourArt.Pickup(row.Look, "pickup." + row.Pieces.Prefix));
        return new Template(row.Item.Template(left).Name, root =>
        {
            root.Tag = Tags.ArmorSeek(left);
            var size = Pickup(root, look.Sprite, look.ColliderSize, mass: 1f);
            var reach = root.AddComponent<BoxCollider2D>();
            reach.IsTrigger = true;
            reach.Size = size + new Vector2(0.8f, 1.6f);
            reach.Offset = new Vector2(0f, 0.5f);
            var manager = root.AddComponent<ArmorManager>();
            manager.item = row.Kind;
            manager.healthy = row.Healthy;
        });
    });

    /// <summary>The free shield of a side.</summary>
    public static Template ShieldPickup(ShieldRow row, bool left) => Once(row.Item.Template(left).Name, () =>
    {
        var look = ShieldLook(row);
        return new Template(row.Item.Template(left).Name, root =>
        {
            root.Tag = Tags.ShieldSeek(left);
            Pickup(root, look.Sprite, look.ColliderSize, mass: 1f);
            var manager = root.AddComponent<ShieldManager>();
            manager.item = row.Kind;
            manager.healthy = row.Healthy;
        });
    });

    /// <summary>The free head gear of a side.</summary>
    public static Template HeadGearPickup(HeadGearRow row, bool left) => Once(row.Item.Template(left).Name, () =>
    {
        var look = HeadGearLook(row);
        return new Template(row.Item.Template(left).Name, root =>
        {
            root.Tag = Tags.XmenSeek(left);
            Pickup(root, look.Look.Sprite, look.Look.SpriteSize, mass: 0.8f);
            root.AddComponent<XMenManager>().item = row.Kind;
        });
    });

    /// <summary>The free bomb of a side.</summary>
    public static Template BombPickup(bool left) => Once(ArmourTable.BombItem.Template(left).Name, () =>
    {
        var look = Look("pickup.bomb", () => AreaArt.BombPickup("pickup.bomb"));
        return new Template(ArmourTable.BombItem.Template(left).Name, root =>
        {
            root.Tag = Tags.BombSeek(left);
            Pickup(root, look.Sprite, look.ColliderSize, mass: 1.2f);
            root.AddComponent<BombManager>().item = ItemTypeBomb.Bomb;
        });
    });

    /// <summary>A free item's body: its picture (drawn larger), a body to lie on the ground and a solid box; returns the box size.</summary>
    private static Vector2 Pickup(GameObject root, Sprite sprite, Vector2 paintedSize, float mass)
    {
        var art = new GameObject(root.Engine, "Art");
        art.Transform.SetParent(root.Transform, false);
        art.Transform.LocalScale = new Vector2(PickupScale);
        AddSprite(art, sprite, PickupSortingOrder);
        root.AddComponent<Rigidbody2D>().Mass = mass;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = paintedSize * PickupScale;
        return box.Size;
    }

    // ---- placed area items ---------------------------------------------------------------------

    private static int BothTeams => GameLayers.MaskLeftTeam | GameLayers.MaskRightTeam;

    /// <summary>The petrol can.</summary>
    public static Template GasCan(bool left) => Once(ArmourTable.GasItem.Template(left).Name, () =>
    {
        var look = Look("gas", () => AreaArt.GasCan("gas"));
        var cloud = GasCloud;
        var blast = ArmourTable.PetrolGas;
        return new Template(ArmourTable.GasItem.Template(left).Name, root =>
        {
            Pickup(root, look.Sprite, look.ColliderSize, mass: 1.5f);
            var gas = root.AddComponent<PetroGas>();
            gas.isLeft = left;
            gas.effect = cloud;
            gas.layerPoint = BothTeams;
            gas.fieldoImpact = blast.Radius;
            gas.force = blast.Force;
        });
    });

    /// <summary>The land mine.</summary>
    public static Template LandMine(bool left) => Once(ArmourTable.MineItem.Template(left).Name, () =>
    {
        var look = Look("mine", () => AreaArt.Mine("mine"));
        var bang = MineBlast;
        var blast = ArmourTable.LandMine;
        return new Template(ArmourTable.MineItem.Template(left).Name, root =>
        {
            Pickup(root, look.Sprite, look.ColliderSize, mass: 3f);
            var mine = root.AddComponent<LandMineCollider>();
            mine.damage = blast.Damage;
            mine.force = blast.Force;
            mine.isLeft = left;
            mine.effect = bang;
            mine.layerPoint = BothTeams;
            mine.fieldoImpact = blast.Radius;
        });
    });

    /// <summary>Name of the trap's snapping state and of its two jaws.</summary>
    public const string TrapSnapState = "Snap", TrapJawLeft = "JawLeft", TrapJawRight = "JawRight";

    /// <summary>How far the jaws turn up when they snap, in degrees.</summary>
    public const float TrapJawTurn = 78f;

    /// <summary>The bear trap.</summary>
    public static Template Trap(bool left) => Once(ArmourTable.TrapItem.Template(left).Name, () =>
    {
        var plate = Look("trap.base", () => AreaArt.TrapBase("trap.base"));
        var jaw = Look("trap.jaw", () => AreaArt.TrapJaw("trap.jaw"));
        var snap = ArmourSounds.Snap();
        var clip = Look("trap.clip", () => new AnimClip("trap.snap", 0.12f, AnimWrapMode.Once)
            .AddCurve(TrapJawLeft, AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.12f, TrapJawTurn))
            .AddCurve(TrapJawRight, AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.12f, -TrapJawTurn)));
        var row = ArmourTable.Trap;
        return new Template(ArmourTable.TrapItem.Template(left).Name, root =>
        {
            var size = Pickup(root, plate.Sprite, plate.ColliderSize, mass: 3f);
            foreach (var (name, sign) in new[] { (TrapJawLeft, -1f), (TrapJawRight, 1f) })
            {
                var j = new GameObject(root.Engine, name);
                j.Transform.SetParent(root.Transform, false);
                j.Transform.LocalPosition = new Vector2(sign * size.X * 0.5f, size.Y * 0.3f);
                j.Transform.LocalScale = new Vector2(-sign * PickupScale * 0.9f, PickupScale * 0.9f);
                AddSprite(j, jaw.Sprite, PickupSortingOrder + 1);
            }
            var animator = root.AddComponent<Animator>();
            animator.AddState(TrapSnapState, clip);
            animator.Enabled = false;
            var audio = root.AddComponent<AudioSource>();
            audio.Clip = snap;
            var trap = root.AddComponent<TrapColider>();
            trap.damage = row.Damage;
            trap.force = row.Force;
            trap.anim = animator;
            trap.adio = audio;
        });
    });

    // ---- worn pieces ---------------------------------------------------------------------------

    /// <summary>A set's piece for a body part.</summary>
    public static Template ArmourPiece(ArmourRow row, BodyPart part)
    {
        string field = row.Pieces.For(part)!.Name;
        return Once(field, () =>
        {
            var look = Look("dress." + field, () => ArmourArt.Piece(row.Look, part, field));
            return Dress(field, look, FighterTemplates.SortOrder(part) + 1);
        });
    }

    private static Template Dress(string name, DressLook look, int order, Action<GameObject, Transform>? extra = null) => new(name, root =>
    {
        var art = new GameObject(root.Engine, "Art");
        art.Transform.SetParent(root.Transform, false);
        AddSprite(art, look.Sprite, order);
        var fit = root.AddComponent<DressFit>();
        fit.Art = art.Transform;
        fit.CoverCentre = look.CoverCentre;
        fit.CoverSize = look.CoverSize;
        fit.SpriteSize = look.SpriteSize;
        extra?.Invoke(root, art.Transform);
    });

    private static WeaponLook ShieldLook(ShieldRow row) =>
        Look("shield." + row.Kind, () => AreaArt.Shield(row.Shape, row.Face, row.Rim, "shield." + row.Kind));

    /// <summary>The worn shield: its picture and a solid box, which joins its arm's body.</summary>
    public static Template WornShield(ShieldRow row) => Once(row.Piece.Name, () =>
    {
        var look = ShieldLook(row);
        return new Template(row.Piece.Name, root =>
        {
            var art = new GameObject(root.Engine, "Art");
            art.Transform.SetParent(root.Transform, false);
            art.Transform.LocalScale = new Vector2(PickupScale);
            AddSprite(art, look.Sprite, ShieldSortingOrder);
            root.AddComponent<BoxCollider2D>().Size = look.ColliderSize * PickupScale;
        });
    });

    private static HeadGearLook HeadGearLook(HeadGearRow row) =>
        Look("xmen." + row.Kind, () => AreaArt.HeadGear(row.Style, row.Beam, "xmen." + row.Kind));

    /// <summary>Width of the drawn laser beam.</summary>
    public const float BeamWidth = 0.14f;

    /// <summary>Loudness of the laser's hum: under the blasts and hits, as it can run for a whole battle.</summary>
    public const float LaserHumVolume = 0.35f;

    /// <summary>The worn head gear of a side, with its laser and its hum.</summary>
    public static Template WornHeadGear(HeadGearRow row, bool left) => Once(row.Piece(left).Name, () =>
    {
        var gear = HeadGearLook(row);
        var spark = Look("spark." + row.Kind, () => AreaArt.Spark("spark." + row.Kind, row.Beam));
        var look = gear.Look;
        var emitterPx = gear.Emitter;
        var humClip = ArmourSounds.LaserHum();
        return Dress(row.Piece(left).Name, look, FighterTemplates.SortOrder(BodyPart.Head) + 2, (root, art) =>
        {
            var emitter = new GameObject(root.Engine, "Emitter");
            emitter.Transform.SetParent(art, false);
            emitter.Transform.LocalPosition = (emitterPx - look.SpriteSize * Canvas.PixelsPerUnit * 0.5f) / Canvas.PixelsPerUnit;

            var line = root.AddComponent<LineRenderer>();
            line.UseWorldSpace = true;
            line.Width = BeamWidth;
            line.StartColor = row.Beam.Lighter(0.6f);
            line.EndColor = row.Beam;
            line.SortingOrder = WeaponCatalogue.ShotSortingOrder;
            line.Enabled = false;

            var beam = new GameObject(root.Engine, "Beam");
            beam.Transform.SetParent(root.Transform, false);
            var rb = beam.AddComponent<Rigidbody2D>();
            rb.IsKinematic = true;
            var col = beam.AddComponent<BoxCollider2D>();
            col.IsTrigger = true;
            col.Size = Vector2.Zero;
            var damage = beam.AddComponent<XmenDamage>();
            damage.isLeft = left;
            damage.dame = row.Damage;

            var glow = new GameObject(root.Engine, "Spark");
            glow.Transform.SetParent(root.Transform, false);
            AddSprite(glow, spark.Sprite, WeaponCatalogue.ShotSortingOrder + 1);
            glow.SetActive(false);

            var laser = root.AddComponent<XmenAttack>();
            laser.item = row.Attack;
            laser.isLeft = left;
            laser.layer_L = GameLayers.MaskLeftTeam;
            laser.layer_R = GameLayers.MaskRightTeam;
            laser.Linea = line;
            laser.tr = emitter.Transform;
            laser.col = col;
            laser.spark = glow;
            var hum = root.AddComponent<AudioSource>();
            hum.Clip = humClip;
            hum.Loop = true;
            hum.Volume = LaserHumVolume;
            laser.hum = hum;
        });
    });

    /// <summary>The worn bomb of a side.</summary>
    public static Template WornBomb(bool left) => Once(ArmourTable.BombPiece(left).Name, () =>
    {
        var look = Look("dress.bomb", () => AreaArt.BombVest("dress.bomb"));
        var boom = BombBlast;
        var row = ArmourTable.Bomb;
        return Dress(ArmourTable.BombPiece(left).Name, look, FighterTemplates.SortOrder(BodyPart.Body2) + 2, (root, _) =>
        {
            var bomb = root.AddComponent<BombAttack>();
            bomb.isLeft = left;
            bomb.dame = BombAttack.BlastDamage;
            bomb.effect = boom;
            bomb.layerPoint = 1 << GameLayers.BodyLeft;
            bomb.layerPoint_R = 1 << GameLayers.BodyRight;
            bomb.fieldoImpact = row.Radius;
            bomb.force = row.Force;
            root.AddComponent<BlastFlash>().effect = boom;
        });
    });

    // ---- effects -------------------------------------------------------------------------------

    /// <summary>The bomb's flash and smoke.</summary>
    public static Template BombBlast => Once("effect.bomb", () =>
        Effect("effect.bomb", Look("effect.bomb", () => AreaArt.Explosion("effect.bomb", WeaponPalette.Orange, new Color(0.35f, 0.33f, 0.32f), 64)), ArmourSounds.Bomb()));

    /// <summary>The petrol can's cloud of burning gas.</summary>
    public static Template GasCloud => Once("effect.gas", () =>
        Effect("effect.gas", Look("effect.gas", () => AreaArt.Explosion("effect.gas", new Color(1f, 0.75f, 0.15f), new Color(0.55f, 0.62f, 0.2f), 72)), ArmourSounds.Gas()));

    /// <summary>The mine's burst of flame and dirt.</summary>
    public static Template MineBlast => Once("effect.mine", () =>
        Effect("effect.mine", Look("effect.mine", () => AreaArt.Explosion("effect.mine", WeaponPalette.Yellow, new Color(0.42f, 0.32f, 0.2f), 48)), ArmourSounds.Mine()));

    private static Template Effect(string name, WeaponLook look, AudioClip clip) => new(name, root =>
    {
        var art = new GameObject(root.Engine, "Art");
        art.Transform.SetParent(root.Transform, false);
        art.Transform.LocalScale = new Vector2(2f);
        AddSprite(art, look.Sprite, WeaponCatalogue.ShotSortingOrder + 1);
        root.AddComponent<AudioSource>().Clip = clip;
        root.AddComponent<ImpactSound>();
    });

    private static SpriteRenderer AddSprite(GameObject obj, Sprite sprite, int order)
    {
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
        return sr;
    }
}
