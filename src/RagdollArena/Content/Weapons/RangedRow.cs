using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// One gun or throwing weapon of the data table with the projectile it fires: its item (whose
/// template fields it fills), fire period (<c>time</c>), burst bound (<c>limit</c>), projectile
/// speed, recoil, spread between muzzles in degrees, the projectile's damage roll [min, max),
/// knock-back and gravity scale, and for throws the angle the projectile template sets for itself.
/// </summary>
public sealed record RangedRow(
    ItemRow Item,
    ItemTypeRanged Kind,
    float Time,
    int Limit,
    float BulletSpeed,
    int Recoil,
    int DamageMin,
    int DamageMax,
    int Force,
    float Gravity = 0f,
    float Spread = 0f,
    float ThrowAngle = 0f);
