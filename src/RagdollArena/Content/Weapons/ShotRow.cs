namespace RagdollArena.Content.Weapons;

/// <summary>
/// The projectile of one gun or throwing weapon, as far as its template's build is concerned (its
/// damage, knock-back and gravity stand in the gun's row). The presets of <see cref="WeaponTable"/>
/// give the common ones; a row changes a preset with <c>with</c>.
/// </summary>
/// <param name="Form">How the template is put together.</param>
/// <param name="Mass">Body mass: thrown weapons are heavy enough to knock a fighter, bullets are not.</param>
/// <param name="Radius">Collider radius of the round forms.</param>
/// <param name="Bounciness">Restitution of the round collider.</param>
/// <param name="Spin">Turn rate in degrees a second of a spinning projectile (0: it does not spin); negative on the left side.</param>
/// <param name="Bullet">The bullet component's variant (bullet forms).</param>
/// <param name="Homing">The rocket flies past its target's waypoints and homes on it.</param>
public sealed record ShotRow(
    ShotForm Form,
    float Mass = 0.05f,
    float Radius = 0.12f,
    float Bounciness = 0f,
    float Spin = 0f,
    BulletKind Bullet = BulletKind.Plain,
    bool Homing = false);
