namespace RagdollArena.Content.Weapons;

/// <summary>How a projectile template is put together: its collider, its hit component and what moves it.</summary>
public enum ShotForm
{
    /// <summary>A thin box that turns along its flight and sticks (bolts and arrows).</summary>
    Arrow,

    /// <summary>A thin box with the javelin's hit and flight.</summary>
    Javelin,

    /// <summary>A spinning disc with a thrown weapon's hit.</summary>
    Spinning,

    /// <summary>A bouncing ball with a thrown weapon's hit, thrown at the angle its template sets.</summary>
    Stone,

    /// <summary>A flame held at the muzzle: kinematic, so it follows the gun and burns what it meets.</summary>
    Flame,

    /// <summary>A ball thrown at the angle its template sets, which blasts where it lands.</summary>
    Grenade,

    /// <summary>A small ball with the bullet's hit, nose first (or spinning, with a spin).</summary>
    Bullet,
}
