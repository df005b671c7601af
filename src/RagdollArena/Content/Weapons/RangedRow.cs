using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Platform.Audio;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// One gun or throwing weapon of the data table with the projectile it fires. Every fact the
/// template builder needs about the weapon is a column here, so that the builder reads the row and
/// never tests the kind (see <see cref="WeaponTable"/> for the form every item table follows).
/// </summary>
/// <param name="Item">The item whose template fields the row fills.</param>
/// <param name="Kind">The weapon kind its copies carry.</param>
/// <param name="Art">Its look (and the loaded projectile drawn on it, if any).</param>
/// <param name="ShotArt">The look of its projectile.</param>
/// <param name="Time">Fire period (<c>time</c>): period, first delay or pause between bursts, by kind.</param>
/// <param name="Limit">Burst bound (<c>limit</c>): a burst fires one shot fewer.</param>
/// <param name="BulletSpeed">Projectile speed.</param>
/// <param name="Recoil">Recoil force on the gun.</param>
/// <param name="DamageMin">Projectile damage roll, lower bound (included).</param>
/// <param name="DamageMax">Projectile damage roll, upper bound (excluded).</param>
/// <param name="Force">Projectile knock-back.</param>
/// <param name="Shot">How the projectile template is built.</param>
/// <param name="Gravity">Projectile gravity scale.</param>
/// <param name="Spread">Degrees between the muzzles of a five-muzzle gun (0: one muzzle).</param>
/// <param name="ThrowAngle">Angle a thrown projectile's template sets for itself (0: none).</param>
/// <param name="Fire">Which firing path the controller takes.</param>
/// <param name="MuzzleFlash">The gun shows a flash at its muzzle when it fires.</param>
/// <param name="FireSound">Its own fire sound, or the swish of a throw.</param>
/// <param name="LoopedSound">The fire sound loops from a burst's first shot to its last (the burst guns' rattle).</param>
public sealed record RangedRow(
    ItemRow Item,
    ItemTypeRanged Kind,
    Func<GunLook> Art,
    Func<WeaponLook> ShotArt,
    float Time,
    int Limit,
    float BulletSpeed,
    int Recoil,
    int DamageMin,
    int DamageMax,
    int Force,
    ShotRow Shot,
    float Gravity = 0f,
    float Spread = 0f,
    float ThrowAngle = 0f,
    FirePath Fire = FirePath.Shoot,
    bool MuzzleFlash = true,
    Func<SoundSynth, AudioClip>? FireSound = null,
    bool LoopedSound = false);
