using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Cache;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// Builds the weapon templates from <see cref="WeaponTable"/>: every melee weapon, gun and throwing
/// weapon for both sides, the projectile templates the guns fire, the effects, and the two dress
/// weapons of the armour asset. Art, sounds, projectiles and effects are made once, in the
/// content cache, and shared.
///
/// Weapon frame: the grip is the object's origin and the blade or barrel points along +x. A free
/// weapon lies on the default layer with its side's seek tag and a solid box; the fighter that
/// grips it moves it to its held-weapon layer. Projectiles fly on their side's projectile layer,
/// which never meets their own team.
/// </summary>
public static class WeaponCatalogue
{
    /// <summary>Draw order of held weapons (above the fighters' pieces).</summary>
    public const int WeaponSortingOrder = 20;

    /// <summary>Draw order of projectiles and effects.</summary>
    public const int ShotSortingOrder = 25;


    /// <summary>Fills every melee and ranged template field of the catalogue, both sides.</summary>
    public static void Fill(Equids equids)
    {
        foreach (var row in WeaponTable.Melee)
        {
            row.Item.Left.Set(equids, Melee(row, left: true));
            row.Item.Right.Set(equids, Melee(row, left: false));
        }
        foreach (var row in WeaponTable.Ranged)
        {
            row.Item.Left.Set(equids, Ranged(row, left: true));
            row.Item.Right.Set(equids, Ranged(row, left: false));
        }
    }

    /// <summary>
    /// Builds ahead everything the weapons copy: each weapon's look and sound (made when its template
    /// is), the projectiles of both sides, the effects, the dress weapons and the scissors' parts.
    /// </summary>
    public static void BuildAhead()
    {
        foreach (bool left in new[] { true, false })
        {
            foreach (var row in WeaponTable.Melee) _ = Melee(row, left);
            foreach (var row in WeaponTable.Ranged) _ = Ranged(row, left);
        }
        foreach (var row in WeaponTable.Dress) _ = Dress(row);
        _ = Dust;
        _ = Blast;
        _ = Topping;
        _ = Snip;
        _ = BladeLook(upper: true);
        _ = BladeLook(upper: false);
    }

    /// <summary>Fills the two dress weapons of the armour asset (the dual swords' sword and the staff).</summary>
    public static void FillDressWeapons(Armor armor)
    {
        foreach (var row in WeaponTable.Dress) row.Piece.Set(armor, Dress(row));
    }

    // ---- melee -------------------------------------------------------------------------------

    /// <summary>The template of a melee weapon for a side.</summary>
    public static Template Melee(MeleeRow row, bool left)
    {
        var look = Look("melee." + row.Kind, row.Art);
        var swing = WeaponSounds.Swing(row);
        return new Template(row.Item.Template(left).Name, root =>
        {
            root.Tag = Tags.StabbingSeek(left);
            if (row.OneSprite) AddSprite(root, look.Sprite, WeaponSortingOrder);
            var rb = root.AddComponent<Rigidbody2D>();
            rb.Mass = row.Mass;
            var box = root.AddComponent<BoxCollider2D>();
            box.Size = look.ColliderSize;
            box.Offset = look.ColliderOffset;
            var audio = root.AddComponent<AudioSource>();
            audio.Clip = swing;
            var weapon = root.AddComponent<StabbingManager>();
            weapon.itemTypeStabbing = row.Kind;
            weapon.damge_Min = row.DamageMin;
            weapon.damge_Max = row.DamageMax;
            weapon.force = row.Force;
            weapon.audio = audio;
            weapon.isLeft = left;
            row.OneOff?.Invoke(root, row, look, left);
        });
    }

    /// <summary>The trident's three heads: a solid collider of their own at the far end, dealing the row's fixed damage.</summary>
    internal static void TridentHeads(GameObject root, MeleeRow row, WeaponLook look, bool left)
    {
        var heads = new GameObject("Heads");
        heads.Transform.SetParent(root.Transform, false);
        heads.Transform.LocalPosition = new Vector2(look.ColliderSize.X * 0.5f + look.ColliderOffset.X - 0.7f, 0f);
        heads.AddComponent<BoxCollider2D>().Size = new Vector2(1.4f, look.ColliderSize.Y);
        var col = heads.AddComponent<Cerberus_Col>();
        col.Damage = row.Special;
        col.isLeft = left;
    }

    /// <summary>The scissors' animator state: the blades open and close, over and over.</summary>
    public const string ScissorSnipState = "Snip";

    /// <summary>Names of the two blade children of the scissors.</summary>
    public const string ScissorUpperBlade = "BladeUpper", ScissorLowerBlade = "BladeLower";

    /// <summary>How far each blade of the scissors opens, in degrees.</summary>
    public const float ScissorOpening = 14f;

    /// <summary>One open-and-close of the scissors, in seconds.</summary>
    public const float ScissorSnipLength = 0.4f;

    private static AnimClip Snip => ContentCache.Get("weapon.scissors.snip", () =>
    {
        float half = ScissorSnipLength * 0.5f;
        return new AnimClip("scissors.snip", ScissorSnipLength, AnimWrapMode.Loop)
            .AddCurve(ScissorUpperBlade, AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(half, ScissorOpening), new Keyframe(ScissorSnipLength, 0f))
            .AddCurve(ScissorLowerBlade, AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(half, -ScissorOpening), new Keyframe(ScissorSnipLength, 0f));
    });

    /// <summary>
    /// The scissors are two blades turning about their screw, and a keyframe animator that snips
    /// them; the animator is off on a free pair (it lies closed) and the pick-up switches it on.
    /// </summary>
    internal static void ScissorBlades(GameObject root, MeleeRow row, WeaponLook look, bool left)
    {
        var screw = (MeleeArt.ScissorScrew - MeleeArt.ScissorGrip) / Canvas.PixelsPerUnit;
        int order = WeaponSortingOrder;
        foreach (var (name, upper) in new[] { (ScissorUpperBlade, true), (ScissorLowerBlade, false) })
        {
            var blade = new GameObject(name);
            blade.Transform.SetParent(root.Transform, false);
            blade.Transform.LocalPosition = screw;
            AddSprite(blade, BladeLook(upper).Sprite, order++);
        }
        var animator = root.AddComponent<Animator>();
        animator.AddState(ScissorSnipState, Snip);
        animator.Enabled = false;
    }

    /// <summary>The short sword put into each hand for the dual swords.</summary>
    public static Template DressSword => Dress(WeaponTable.DressSword);

    /// <summary>The staff put into the hand for the spinning staff.</summary>
    public static Template DressStaff => Dress(WeaponTable.DressStaff);

    /// <summary>The template of a dress weapon.</summary>
    public static Template Dress(DressRow row) => ContentCache.Get(("weapon.dress", row.Piece.Name), () =>
        MakeDress(row.Piece.Name, Look("dress." + row.Piece.Name, row.Art), row.Numbers, row.Spin));

    private static Template MakeDress(string name, WeaponLook look, MeleeRow row, float spin) => new(name, root =>
    {
        AddSprite(root, look.Sprite, WeaponSortingOrder);
        // Kinematic: it follows the hand it is parented to without weighing on it.
        var rb = root.AddComponent<Rigidbody2D>();
        rb.IsKinematic = true;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = look.ColliderSize;
        box.Offset = look.ColliderOffset;
        box.IsTrigger = true;
        var sword = root.AddComponent<DualSword>();
        sword.damge_Min = row.DamageMin;
        sword.damge_Max = row.DamageMax;
        sword.force = row.Force;
        if (spin != 0f) root.AddComponent<RuyiRotation>().speed = spin;
    });

    // ---- guns --------------------------------------------------------------------------------

    /// <summary>The template of a gun or throwing weapon for a side.</summary>
    public static Template Ranged(RangedRow row, bool left)
    {
        var gl = ContentCache.Get(("weapon.gun", row.Kind), row.Art);
        var flash = Look("flash", ProjectileArt.MuzzleFlash);
        var fire = WeaponSounds.Fire(row);
        var shotL = Projectile(row.Kind, true);
        var shotR = Projectile(row.Kind, false);
        return new Template(row.Item.Template(left).Name, root =>
        {
            root.Tag = Tags.GunSeek(left);
            AddSprite(root, gl.Look.Sprite, WeaponSortingOrder);
            var rb = root.AddComponent<Rigidbody2D>();
            rb.Mass = 0.8f;
            var box = root.AddComponent<BoxCollider2D>();
            box.Size = gl.Look.ColliderSize;
            box.Offset = gl.Look.ColliderOffset;
            var audio = root.AddComponent<AudioSource>();
            audio.Clip = fire;
            audio.Loop = row.LoopedSound;
            var manager = root.AddComponent<RangedManager>();
            manager.itemTypeRanged = row.Kind;
            var gun = root.AddComponent<Gun2D>();
            gun.RangGun = manager;
            gun.rb = rb;
            gun.audio = audio;
            gun.bulletPrefab_L = shotL;
            gun.bulletPrefab_R = shotR;
            gun.bulletSpeed = row.BulletSpeed;
            gun.force = row.Recoil;
            gun.time = row.Time;
            gun.limit = row.Limit;
            gun.isBow = row.Fire == FirePath.Bow;
            gun.isStone = row.Fire == FirePath.Throw;
            gun.bulletSpawnPoint = Muzzle(root, "Muzzle", gl.Muzzle, 0f);
            if (row.Spread > 0f)
            {
                gun.bulletSpawnPoint1 = Muzzle(root, "Muzzle1", gl.Muzzle, row.Spread);
                gun.bulletSpawnPoint2 = Muzzle(root, "Muzzle2", gl.Muzzle, -row.Spread);
                gun.bulletSpawnPoint3 = Muzzle(root, "Muzzle3", gl.Muzzle, 2f * row.Spread);
                gun.bulletSpawnPoint4 = Muzzle(root, "Muzzle4", gl.Muzzle, -2f * row.Spread);
            }
            if (row.MuzzleFlash)
            {
                var effect = new GameObject("Flash");
                effect.Transform.SetParent(root.Transform, false);
                effect.Transform.LocalPosition = gl.Muzzle;
                AddSprite(effect, flash.Sprite, WeaponSortingOrder + 1);
                effect.SetActive(false);
                gun.effect = effect;
            }
            if (gl.Loaded is not null)
            {
                var loaded = new GameObject("Loaded");
                loaded.Transform.SetParent(root.Transform, false);
                loaded.Transform.LocalPosition = gl.LoadedAt;
                gun.ninja = AddSprite(loaded, gl.Loaded, WeaponSortingOrder + 1);
            }
        });
    }

    private static Transform Muzzle(GameObject root, string name, Vector2 at, float degrees)
    {
        var m = new GameObject(name);
        m.Transform.SetParent(root.Transform, false);
        m.Transform.LocalPosition = at;
        m.Transform.LocalRotation = degrees;
        return m.Transform;
    }

    // ---- projectiles -------------------------------------------------------------------------

    /// <summary>The projectile a ranged kind fires for a side.</summary>
    public static Template Projectile(ItemTypeRanged kind, bool left) =>
        ContentCache.Get(("weapon.shot", kind, left), () => MakeProjectile(WeaponTable.Of(kind), left));

    private static Template MakeProjectile(RangedRow row, bool left)
    {
        var look = Look("shot." + row.Kind, row.ShotArt);
        var kind = row.Kind;
        string name = "shot." + kind + (left ? ".L" : ".R");
        var dustT = Dust;
        var blastT = Blast;
        var toppingT = Topping;
        return new Template(name, root =>
        {
            GameLayers.Require(root.Engine);
            root.Layer = GameLayers.Projectile(left);
            AddSprite(root, look.Sprite, ShotSortingOrder);
            var rb = root.AddComponent<Rigidbody2D>();
            var shot = row.Shot;
            rb.Mass = shot.Mass;
            rb.GravityScale = row.Gravity;
            rb.Continuous = true;
            switch (shot.Form)
            {
                case ShotForm.Arrow:
                    Box(root, look);
                    root.AddComponent<ArrowBullet>();
                    Stone(root, row, left, java: false);
                    break;
                case ShotForm.Javelin:
                    Box(root, look);
                    Stone(root, row, left, java: true);
                    root.AddComponent<MoveJavan>();
                    break;
                case ShotForm.Spinning:
                    Circle(root, shot.Radius);
                    Spin(root, shot, left);
                    Stone(root, row, left, java: false);
                    break;
                case ShotForm.Stone:
                    Circle(root, shot.Radius).Bounciness = shot.Bounciness;
                    Stone(root, row, left, java: false);
                    root.AddComponent<ThrowPose>().angle = left ? row.ThrowAngle : -row.ThrowAngle;
                    break;
                case ShotForm.Flame:
                    rb.IsKinematic = true;
                    var fire = root.AddComponent<BoxCollider2D>();
                    fire.Size = new Vector2(look.ColliderSize.X * 0.9f, look.ColliderSize.Y * 0.6f);
                    fire.Offset = look.ColliderOffset;
                    Bullet(root, row).isFlame = true;
                    break;
                case ShotForm.Grenade:
                    Circle(root, shot.Radius);
                    var g = Bullet(root, row);
                    g.isToilet = true;
                    g.effectRock = blastT;
                    root.AddComponent<ThrowPose>().angle = left ? row.ThrowAngle : -row.ThrowAngle;
                    break;
                case ShotForm.Bullet:
                    Circle(root, shot.Radius);
                    var b = Bullet(root, row);
                    b.effect = dustT;
                    b.isMachine = shot.Bullet == BulletKind.Machine;
                    b.isMagic = shot.Bullet == BulletKind.Magic;
                    b.isTesla = shot.Bullet == BulletKind.Tesla;
                    b.isRocket = shot.Bullet == BulletKind.Rocket;
                    if (b.isRocket) b.effectRock = blastT;
                    if (b.isTesla)
                    {
                        var edge = root.AddComponent<EdgeCollider2D>();
                        edge.Points = [new Vector2(-0.6f, 0f), new Vector2(0.6f, 0f)];
                        edge.Enabled = false;
                        b.edgeCollider = edge;
                    }
                    if (b.isMagic) root.AddComponent<BulletMagic>().Effect = toppingT;
                    if (shot.Spin != 0f) Spin(root, shot, left);
                    else
                    {
                        if (shot.Homing) root.AddComponent<BzkBullet>().isLeft = left;
                        root.AddComponent<ArrowBzk>();
                    }
                    break;
            }
        });
    }

    private static void Spin(GameObject root, ShotRow shot, bool left)
    {
        var spin = root.AddComponent<MoveHatche>();
        spin.speed = left ? -shot.Spin : shot.Spin;
        spin.isLeft = left;
    }

    private static Bullet_Ak47 Bullet(GameObject root, RangedRow row)
    {
        var b = root.AddComponent<Bullet_Ak47>();
        b.damage_Min = row.DamageMin;
        b.damage_Max = row.DamageMax;
        b.force = row.Force;
        return b;
    }

    private static void Stone(GameObject root, RangedRow row, bool left, bool java)
    {
        var s = root.AddComponent<StoneObj>();
        s.damage_Min = row.DamageMin;
        s.damage_Max = row.DamageMax;
        s.force = row.Force;
        s.isLeft = left;
        s.isJava = java;
    }

    private static BoxCollider2D Box(GameObject root, WeaponLook look)
    {
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(look.ColliderSize.X, MathF.Min(look.ColliderSize.Y, 0.25f));
        box.Offset = look.ColliderOffset;
        return box;
    }

    private static CircleCollider2D Circle(GameObject root, float radius)
    {
        var c = root.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    // ---- effects -----------------------------------------------------------------------------

    /// <summary>The dust and thud where a bullet hits the ground.</summary>
    public static Template Dust =>
        ContentCache.Get("weapon.effect.dust", () => Effect("effect.dust", Look("dust", ProjectileArt.Dust), WeaponSounds.Impact()));

    /// <summary>The blast of rockets, shells and grenades.</summary>
    public static Template Blast =>
        ContentCache.Get("weapon.effect.blast", () => Effect("effect.blast", Look("blast", ProjectileArt.Blast), WeaponSounds.Blast()));

    /// <summary>The sparkle a magic bolt leaves on a body part (it removes itself after 1.5 s).</summary>
    public static Template Topping =>
        ContentCache.Get("weapon.effect.magic", () => Effect("effect.magic", Look("topping", ProjectileArt.MagicTopping), WeaponSounds.Sparkle(), lifetime: 1.5f));

    private static Template Effect(string name, WeaponLook look, AudioClip clip, float lifetime = 0f) => new(name, root =>
    {
        AddSprite(root, look.Sprite, ShotSortingOrder + 1);
        root.AddComponent<AudioSource>().Clip = clip;
        root.AddComponent<ImpactSound>();
        if (lifetime > 0f) root.AddComponent<EffectLifetime>().seconds = lifetime;
    });

    // ---- helpers -----------------------------------------------------------------------------

    private static SpriteRenderer AddSprite(GameObject obj, Sprite sprite, int order)
    {
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
        return sr;
    }

    private static WeaponLook BladeLook(bool upper) =>
        Look(upper ? "melee.scissors.upper" : "melee.scissors.lower", () => MeleeArt.ScissorBlade(upper));

    private static WeaponLook Look(string key, Func<WeaponLook> paint) => ContentCache.Get(("weapon.look", key), paint);
}
