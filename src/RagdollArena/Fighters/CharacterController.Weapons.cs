using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    // The calls on the held weapons. The weapon components (the gun's manager and shooter, the
    // melee weapon's manager) and the grips come with the equipment; until then a fighter never
    // holds a weapon, and these steps only test that the weapon object exists.

    /// <summary>Stops the held gun (`isStop` and the shooter's actions).</summary>
    private void StopHeldGun()
    {
        if (!ranged.Exists()) return;
        StopHeldGunActions();
    }

    /// <summary>The shooter's stop of all its actions.</summary>
    private void StopHeldGunActions() { }

    /// <summary>The shooter starts firing on its own timers.</summary>
    private void StartHeldGun() { }

    /// <summary>The held gun's firing direction (1 forward, −1 back).</summary>
    private void SetGunDirection(int direction) { }

    /// <summary>The melee weapon of a broken right arm becomes a solid collider and goes silent.</summary>
    private void DisarmHeldMelee()
    {
        if (!stabbing.Exists()) return;
        if (stabbing.GetComponent<BoxCollider2D>() is { } box) box.IsTrigger = false;
    }

    /// <summary>The swing sound of the held melee weapon (every kind but the point weapon).</summary>
    public void AudioManagerStab() { }

    /// <summary>True when the held melee weapon is the point weapon that never swings.</summary>
    private bool IsPointWeapon() => false;

    /// <summary>True when the held gun is a throwing weapon.</summary>
    private bool IsThrowingWeapon() => false;

    /// <summary>The arm angle of the held gun's kind when it shoots (null: the grip pose stays).</summary>
    private float? HeldGunArmAngle() => null;

    /// <summary>Releases the melee weapon's joints to the lower arms and grips it again.</summary>
    private void RegripMelee() { }

    /// <summary>Releases the gun's joints to the lower arms and grips it again.</summary>
    private void RegripGun() { }
}
