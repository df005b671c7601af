using RagdollArena.Content.Grips;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    // The calls on the held weapons: the gun's pickup side (stop flag, facing sign, kind) and its
    // shooter, the melee weapon's manager (kind, swing sound), and the re-grips. Every call first
    // tests that the weapon object still exists; a weapon without the component does nothing.

    /// <summary>The shooter of the held gun, or null.</summary>
    private Gun2D? HeldGun => ranged.Exists() ? ranged.GetComponent<Gun2D>() : null;

    /// <summary>The pickup side of the held gun, or null.</summary>
    private RangedManager? HeldGunManager => ranged.Exists() ? ranged.GetComponent<RangedManager>() : null;

    /// <summary>The manager of the held melee weapon, or null.</summary>
    private StabbingManager? HeldMeleeManager => stabbing.Exists() ? stabbing.GetComponent<StabbingManager>() : null;

    /// <summary>The holder can no longer fire (arm break, freeze, death): the stop flag and the shooter's stop.</summary>
    private void StopHeldGun()
    {
        if (!ranged.Exists()) return;
        if (HeldGunManager is { } manager) manager.isStop = true;
        StopHeldGunActions();
    }

    /// <summary>The shooter's stop of all its actions (timers, routines, sound, muzzle effect).</summary>
    private void StopHeldGunActions() => HeldGun?.StopAllAction();

    /// <summary>The shooter starts firing on its own timers.</summary>
    private void StartHeldGun() => HeldGun?.Battle();

    /// <summary>The held gun's firing direction (1 forward, −1 back), which multiplies every projectile speed.</summary>
    private void SetGunDirection(int direction)
    {
        if (HeldGunManager is { } manager) manager.direction = direction;
    }

    /// <summary>
    /// The melee weapon of a broken right arm becomes a solid collider and goes silent for good. A
    /// chainsaw lets go of the left hand as well and comes down with the broken arm, as a
    /// two-handed gun does: welded there, solid, it was a board held up before the chest.
    /// </summary>
    private void DisarmHeldMelee()
    {
        if (!stabbing.Exists()) return;
        ReleaseFrom(stabbing, LowerHandLeft);
        if (stabbing.GetComponent<BoxCollider2D>() is { } box) box.IsTrigger = false;
        HeldMeleeManager?.StabbAudioOff();
    }

    /// <summary>
    /// The gun of a broken right arm gets a solid collider, as a dropped melee weapon does: a held
    /// gun's collider is off or a trigger, so once the lower arm it is welded to was switched off
    /// it fell through the floor for ever. A two-handed gun lets go of the left hand as well: it
    /// stayed welded there, a solid board held up before the fighter that can no longer fire it,
    /// and every shot and throw at the fighter's chest stopped on it (a king kong's stones, for
    /// minutes, at a legless Bone that had nothing left to hurt it with). It comes down with the
    /// broken arm, as a one-handed gun does.
    /// </summary>
    private void DropHeldGun()
    {
        if (!ranged.Exists()) return;
        ReleaseFrom(ranged, LowerHandLeft);
        foreach (var box in ranged.GetComponents<BoxCollider2D>())
        {
            box.Enabled = true;
            box.IsTrigger = false;
        }
    }

    /// <summary>
    /// A throwing weapon stays welded in the hand after its throw, its timer running, while the
    /// fighter fights on bare-handed; a weapon taken after that takes its place. The spent one stops
    /// throwing, comes off the hand and lies down solid, under the fighter still so that it goes
    /// with it. Left in the hand beside the new weapon, it was no longer the fighter's gun: arm
    /// loss and death stopped and dropped only the new one, so the spent one threw on from a dead
    /// or broken arm and, its collider off, fell through the floor with the switched-off arm.
    /// </summary>
    private void PutDownSpentThrow(GameObject taken)
    {
        if (!ranged.Exists() || ReferenceEquals(ranged, taken)) return;
        StopHeldGun();
        ReleaseFromHands(ranged!);
        DropHeldGun();
        // A javelin or hatchet is weightless in the hand: let go, it would hang in the air.
        if (ranged!.GetComponent<Rigidbody2D>() is { GravityScale: 0f } rb) rb.GravityScale = GripTables.LooseGravity;
        ranged = null;
        isRanger = false;
    }

    /// <summary>The swing sound of the held melee weapon (every kind but the point weapon).</summary>
    public void AudioManagerStab()
    {
        if (HeldMeleeManager is { } manager && manager.itemTypeStabbing != ItemTypeStabbing.Point_2) manager.StabbAudioAtk();
    }

    /// <summary>
    /// True when the held melee weapon is the point weapon that never swings. A melee hold whose
    /// object is gone (or carries no manager) counts as the point weapon too: there is nothing to
    /// swing, so the fighter only runs its recovery cycle.
    /// </summary>
    private bool IsPointWeapon() => (HeldMeleeManager?.itemTypeStabbing ?? ItemTypeStabbing.Point_2) == ItemTypeStabbing.Point_2;

    /// <summary>True when the held gun is thrown by hand (its row's <c>HandThrown</c>): after the throw the holder fights on bare-handed.</summary>
    private bool IsThrowingWeapon() => HeldGunManager?.itemTypeRanged is { } kind && GripTables.Of(kind).HandThrown;

    /// <summary>The arm angle of the held gun's kind when it shoots (null: the grip pose stays).</summary>
    private float? HeldGunArmAngle() => HeldGunManager?.itemTypeRanged is { } kind ? GripTables.Of(kind).ShotArmAngle : null;

    /// <summary>Releases the melee weapon's joints to the lower arms and grips it again.</summary>
    private void RegripMelee() => RegripHeldMelee();

    /// <summary>Releases the gun's joints to the lower arms and grips it again.</summary>
    private void RegripGun() => RegripHeldGun();
}
