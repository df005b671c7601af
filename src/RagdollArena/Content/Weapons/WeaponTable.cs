using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// The numbers of every melee weapon, gun and throwing weapon, one row each; both templates of a
/// weapon are built from its row.
///
/// The form every item table follows (weapons here; fighters, armour, pets, machines alike): one
/// row per item, which names its item in the catalogue by handler and takes its template fields
/// from there; every fact about the item that a builder needs is a column of the row (a number, a
/// flag, an enumeration such as <see cref="FirePath"/> or <see cref="ShotForm"/>); a part no column
/// describes is a small hook column (<see cref="MeleeRow.OneOff"/>) that the row names. Builders
/// read rows and never test which item they are building, so a new item is a new row.
///
/// How the rows are balanced: a melee weapon's damage grows with the pause its holder takes after
/// a swing (fast knife and wooden sword, slow hammer, axe-glaive and stormbreaker), so damage a
/// second stays within about 12-20 while reach and knock-back differ (the hammer, pan and
/// stormbreaker throw fighters about, the knife barely pushes). Guns trade rate against damage in
/// the same way (burst guns chip, the sniper and the rockets hit hard and rarely, the sonic gun
/// mostly pushes); throwing weapons fly in arcs and are cheap but slow. Knock-back over 3000 is
/// cut by armour, so the heavy pushers lose most against armoured fighters.
/// </summary>
public static class WeaponTable
{
    // A thrown weapon weighs six bullets: enough to jolt a fighter it hits, too little to fell one.
    private const float ThrownMass = 0.3f;

    // Projectile presets of the ranged rows.
    private static readonly ShotRow Bullet = new(ShotForm.Bullet);
    private static readonly ShotRow Rocket = new(ShotForm.Bullet, Bullet: BulletKind.Rocket);
    private static readonly ShotRow Arrow = new(ShotForm.Arrow);
    private static readonly ShotRow HeldFlame = new(ShotForm.Flame);
    private static readonly ShotRow Javelin = new(ShotForm.Javelin, Mass: ThrownMass);
    private static readonly ShotRow Hatchet = new(ShotForm.Spinning, Mass: ThrownMass, Radius: 0.5f, Spin: 900f);
    private static readonly ShotRow Stone = new(ShotForm.Stone, Mass: ThrownMass, Radius: 0.26f, Bounciness: 0.35f);
    private static readonly ShotRow Grenade = new(ShotForm.Grenade, Mass: ThrownMass, Radius: 0.3f);

    /// <summary>The 21 placeable melee weapons.</summary>
    public static readonly MeleeRow[] Melee =
    [
        new(Item(nameof(GameManager.Stab_Woon)), ItemTypeStabbing.Woonden, MeleeArt.WoodenSword, 9, 14, 2500, 0.6f),
        new(Item(nameof(GameManager.Stab_Arbiter)), ItemTypeStabbing.Arbiter, MeleeArt.Arbiter, 36, 50, 6000, 1.4f),
        new(Item(nameof(GameManager.Stab_Axe)), ItemTypeStabbing.Axe, MeleeArt.Axe, 23, 33, 4000, 1.1f),
        new(Item(nameof(GameManager.Stab_Cerberus)), ItemTypeStabbing.Cerberus, MeleeArt.Trident, 14, 21, 3000, 1.5f, Special: 22, OneOff: WeaponCatalogue.TridentHeads),
        new(Item(nameof(GameManager.Stab_ChainSword)), ItemTypeStabbing.ChainSword, MeleeArt.ChainSword, 13, 18, 2000, 1.0f, Swing: WeaponSounds.ChainBuzz),
        new(Item(nameof(GameManager.Stab_ChainSaw)), ItemTypeStabbing.ChainSaw, MeleeArt.ChainSaw, 30, 44, 2500, 1.8f, Swing: WeaponSounds.SawBuzz),
        new(Item(nameof(GameManager.Stab_Hammer)), ItemTypeStabbing.Hammer, MeleeArt.Hammer, 28, 40, 8000, 1.6f),
        new(Item(nameof(GameManager.Stab_Knife)), ItemTypeStabbing.Knife, MeleeArt.Knife, 8, 12, 1000, 0.3f),
        new(Item(nameof(GameManager.Stab_LightBlue)), ItemTypeStabbing.LightBlue, MeleeArt.LightBlueSword, 18, 26, 3000, 0.7f, Swing: WeaponSounds.BlueHum),
        new(Item(nameof(GameManager.Stab_LightRed)), ItemTypeStabbing.LightRed, MeleeArt.LightRedSword, 20, 27, 2800, 0.7f, Swing: WeaponSounds.RedHum),
        new(Item(nameof(GameManager.Stab_Mace)), ItemTypeStabbing.Mace, MeleeArt.Mace, 26, 36, 6000, 1.4f),
        new(Item(nameof(GameManager.Stab_Pike)), ItemTypeStabbing.Pike, MeleeArt.Pike, 17, 25, 5000, 1.0f),
        new(Item(nameof(GameManager.Stab_PowerPan)), ItemTypeStabbing.PowerPan, MeleeArt.Pan, 13, 19, 7000, 0.9f),
        new(Item(nameof(GameManager.Stab_Scissors)), ItemTypeStabbing.Scissor, MeleeArt.Scissors, 19, 27, 1500, 0.6f, OneSprite: false, OneOff: WeaponCatalogue.ScissorBlades),
        new(Item(nameof(GameManager.Stab_Shovel)), ItemTypeStabbing.Shovel, MeleeArt.Shovel, 15, 22, 4500, 1.0f),
        new(Item(nameof(GameManager.Stab_Stormbreaker)), ItemTypeStabbing.Stormbreaker, MeleeArt.Stormbreaker, 33, 45, 7000, 1.7f),
        new(Item(nameof(GameManager.Stab_Sword)), ItemTypeStabbing.Sword, MeleeArt.SteelSword, 15, 22, 3000, 0.8f),
        new(Item(nameof(GameManager.Stab_Dual_Sword)), ItemTypeStabbing.Dual_Sword, MeleeArt.CrossedSwords, 10, 15, 2500, 0.8f),
        new(Item(nameof(GameManager.Stab_Ruyi)), ItemTypeStabbing.Ruyi, MeleeArt.Ruyi, 11, 17, 4000, 1.0f, Special: 720),
        new(Item(nameof(GameManager.Stab_Pollaxe)), ItemTypeStabbing.Pollase, MeleeArt.Pollaxe, 26, 36, 5000, 1.3f),
        new(Item(nameof(GameManager.Stab_ICE)), ItemTypeStabbing.ICE, MeleeArt.IceSword, 12, 18, 2000, 0.9f),
    ];

    /// <summary>The 20 guns and throwing weapons.</summary>
    public static readonly RangedRow[] Ranged =
    [
        new(Item(nameof(GameManager.Rang_Cross)), ItemTypeRanged.Cross, GunArt.Crossbow, ProjectileArt.CrossbowBolt, 1.6f, 0, 140f, -40, 24, 34, 3000, Arrow, Gravity: 0.3f, FireSound: WeaponSounds.CrossbowTwang),
        new(Item(nameof(GameManager.Rang_Bow)), ItemTypeRanged.Bow, GunArt.Bow, ProjectileArt.BowArrow, 1.5f, 0, 75f, 0, 17, 25, 2000, Arrow, Gravity: 1f, Fire: FirePath.Bow, MuzzleFlash: false, FireSound: WeaponSounds.BowTwang),
        new(Item(nameof(GameManager.Rang_Flame)), ItemTypeRanged.Flame, GunArt.FlameThrower, ProjectileArt.Flame, 1f, 0, 0f, 0, 3, 6, 1500, HeldFlame, MuzzleFlash: false, FireSound: WeaponSounds.FlameWhoosh),
        new(Item(nameof(GameManager.Rang_Javalin)), ItemTypeRanged.Javalin, GunArt.JavelinInHand, ProjectileArt.Javelin, 1.5f, 0, 48f, 0, 30, 42, 4000, Javelin, Gravity: 1f, Fire: FirePath.Throw, MuzzleFlash: false),
        new(Item(nameof(GameManager.Rang_Hatchet)), ItemTypeRanged.hatche, GunArt.Hatchet, ProjectileArt.Hatchet, 1.5f, 0, 42f, 0, 24, 34, 3500, Hatchet, Gravity: 1f, Fire: FirePath.Throw, MuzzleFlash: false),
        new(Item(nameof(GameManager.Rang_Machine)), ItemTypeRanged.Machine, GunArt.MachineGun, ProjectileArt.MachineBullet, 1.4f, 8, 230f, -15, 5, 9, 800, Bullet with { Bullet = BulletKind.Machine }, LoopedSound: true, FireSound: WeaponSounds.MachineRattle),
        new(Item(nameof(GameManager.Rang_Magic)), ItemTypeRanged.Magic, GunArt.MagicStaff, ProjectileArt.MagicBolt, 1.8f, 0, 60f, 0, 20, 30, 2500, Bullet with { Radius = 0.3f, Bullet = BulletKind.Magic }, MuzzleFlash: false, FireSound: WeaponSounds.MagicBlip),
        new(Item(nameof(GameManager.Rang_Ninja)), ItemTypeRanged.Ninja, GunArt.Stars, ProjectileArt.Star, 0.9f, 0, 95f, 0, 8, 13, 500, Bullet with { Spin = 1080f }, MuzzleFlash: false),
        new(Item(nameof(GameManager.Rang_Pistol)), ItemTypeRanged.Piston, GunArt.Pistol, ProjectileArt.PistolBullet, 1.0f, 0, 190f, -20, 10, 16, 1200, Bullet, FireSound: WeaponSounds.PistolShot),
        new(Item(nameof(GameManager.Rang_Rifle)), ItemTypeRanged.Rifle, GunArt.Rifle, ProjectileArt.RifleBullet, 2f, 4, 270f, -25, 10, 15, 1500, Bullet, LoopedSound: true, FireSound: WeaponSounds.RifleRattle),
        new(Item(nameof(GameManager.Rang_Rocket)), ItemTypeRanged.Rocket, GunArt.RocketLauncher, ProjectileArt.RocketShell, 3f, 0, 75f, -80, 40, 58, 9000, Rocket, FireSound: WeaponSounds.RocketWhoosh),
        new(Item(nameof(GameManager.Rang_Shotgun)), ItemTypeRanged.Shotgun, GunArt.PumpShotgun, ProjectileArt.Pellet, 2.2f, 0, 160f, -70, 7, 11, 2000, Bullet, Spread: 4f, FireSound: WeaponSounds.ShotgunBlast),
        new(Item(nameof(GameManager.Rang_Sniper)), ItemTypeRanged.Sniper, GunArt.Sniper, ProjectileArt.SniperBullet, 3.5f, 0, 520f, -60, 45, 64, 4000, Bullet, FireSound: WeaponSounds.SniperShot),
        new(Item(nameof(GameManager.Rang_Sonic)), ItemTypeRanged.Sonic, GunArt.Sonic, ProjectileArt.Wave, 1.5f, 0, 85f, -10, 6, 10, 12000, Bullet with { Radius = 0.6f }, FireSound: WeaponSounds.SonicBlip),
        new(Item(nameof(GameManager.Rang_Stone)), ItemTypeRanged.Stone, GunArt.StoneInHand, ProjectileArt.Stone, 1.4f, 0, 32f, 0, 10, 16, 3000, Stone, Gravity: 1f, ThrowAngle: 35f, Fire: FirePath.Throw, MuzzleFlash: false),
        new(Item(nameof(GameManager.Rang_Tesla)), ItemTypeRanged.Tesla, GunArt.Tesla, ProjectileArt.Bolt, 1.6f, 0, 150f, -10, 18, 26, 2000, Bullet with { Bullet = BulletKind.Tesla }, FireSound: WeaponSounds.TeslaZap),
        new(Item(nameof(GameManager.Rang_XM25)), ItemTypeRanged.XM25, GunArt.Xm25, ProjectileArt.Xm25Shell, 2.5f, 0, 125f, -50, 28, 38, 6000, Rocket, FireSound: WeaponSounds.Xm25Thump),
        new(Item(nameof(GameManager.Rang_ShotgunAuto)), ItemTypeRanged.ShotgunAuto, GunArt.AutoShotgun, ProjectileArt.Pellet, 2.5f, 3, 160f, -60, 5, 9, 1800, Bullet, Spread: 5f, FireSound: WeaponSounds.ShotgunBlast),
        new(Item(nameof(GameManager.Rang_BZK)), ItemTypeRanged.bzk, GunArt.Bazooka, ProjectileArt.BzkRocket, 4f, 0, 65f, -100, 55, 75, 10000, Rocket with { Homing = true }, FireSound: WeaponSounds.RocketWhoosh),
        new(Item(nameof(GameManager.A_Grenade)), ItemTypeRanged.grenade, GunArt.GrenadeInHand, ProjectileArt.Grenade, 2.5f, 0, 30f, 0, 34, 48, 8000, Grenade, Gravity: 1f, ThrowAngle: 40f, Fire: FirePath.Throw, MuzzleFlash: false),
    ];

    /// <summary>The short sword the dual swords put into each hand, with the dual swords' numbers.</summary>
    public static readonly DressRow DressSword =
        new(CatalogueMembers.Field<Armor, Template>(nameof(Armor.stab_Woon)), MeleeArt.DressSword, Of(ItemTypeStabbing.Dual_Sword), Spin: 0f);

    /// <summary>The staff the spinning staff puts into the hand, turning at the staff's own rate.</summary>
    public static readonly DressRow DressStaff =
        new(CatalogueMembers.Field<Armor, Template>(nameof(Armor.stab_arbiter)), MeleeArt.DressStaff, Of(ItemTypeStabbing.Ruyi), Spin: Of(ItemTypeStabbing.Ruyi).Special);

    /// <summary>Both dress weapons.</summary>
    public static readonly IReadOnlyList<DressRow> Dress = [DressSword, DressStaff];

    private static ItemRow Item(string handler) => ItemTable.ByHandler(handler);

    /// <summary>The row of a melee kind.</summary>
    public static MeleeRow Of(ItemTypeStabbing kind) => Array.Find(Melee, r => r.Kind == kind) ??
        throw new ArgumentException($"No melee row for {kind}; {nameof(ItemTypeStabbing.Point_2)} has no placeable weapon.", nameof(kind));

    /// <summary>The row of a ranged kind.</summary>
    public static RangedRow Of(ItemTypeRanged kind) => Array.Find(Ranged, r => r.Kind == kind) ??
        throw new ArgumentException($"No ranged row for {kind}.", nameof(kind));
}
