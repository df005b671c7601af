using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Machines;

public sealed partial class MachineManager
{
    /// <summary>A hit: health falls by the damage; below 0 the machine is destroyed. Hits after that change nothing.</summary>
    public void TakeDamage(int damage)
    {
        if (isDie) return;
        Healthy -= damage;
        if (Healthy < 0f)
        {
            DestroyMachine();
            isDie = true;
        }
    }

    /// <summary>
    /// The machine breaks down: every timer and routine ends, its driven wheels are let go, the
    /// destruction effect hangs below it and it is removed 3 s later. Every kind lets go of the
    /// wheels it drives, the drone's included, so that no wreck rolls on under a motor.
    /// </summary>
    public void DestroyMachine()
    {
        CancelInvoke();
        StopAllRoutines();
        switch (Fire?.Drive)
        {
            case MachineDrive.Wheel:
                Disable(wheelL);
                break;
            case MachineDrive.BothWheels:
                Disable(wheelL);
                Disable(wheelR);
                break;
            case MachineDrive.Machine:
                foreach (var w in wheel_Panzer) Disable(w);
                break;
        }
        if (itemTypeMachine == ItemTypeMachine.Ballista) Hide(arow);
        Spawn_Topping(Effect);
        Destroy(GameObject, MachineFire.RemoveAfter);
    }

    private static void Disable(WheelJoint2D? wheel)
    {
        if (wheel.Exists()) wheel.Enabled = false;
    }

    /// <summary>Copies an effect at a position, unrotated, and removes the copy after 1 s.</summary>
    public void SpawnEffect(Template? source, Vector2 position)
    {
        if (source is null) return;
        Destroy(Instantiate(source, position, 0f), 1f);
    }

    /// <summary>The destruction effect: copied 1 below the machine, hung from it at unit scale.</summary>
    public void Spawn_Topping(Template? source)
    {
        if (source is null) return;
        var copy = Instantiate(source, Transform.Position - Vector2.UnitY, 0f);
        copy.Transform.SetParent(Transform, true);
        copy.Transform.LocalScale = Vector2.One;
    }

    // ---- sounds ----------------------------------------------------------------------------

    /// <summary>The source's own shot sound; the canon also puffs smoke at its muzzle, sound or not.</summary>
    public void AudioShoot()
    {
        if (WeaponAudio.SoundOn && audioShoot.Exists()) audioShoot.Play();
        if (isCanon && point is not null) SpawnEffect(effectCopy, point.Position);
    }

    /// <summary>The drive sound of the tracked and flying machines.</summary>
    public void AudioPanMove() => PlayClip(panzerMove);

    /// <summary>The shot sound of the tracked and flying machines.</summary>
    public void AudioPanShoot() => PlayClip(panzerShoot);

    private void PlayClip(Platform.Audio.AudioClip? clip)
    {
        if (!WeaponAudio.SoundOn || !audioShoot.Exists()) return;
        audioShoot.Clip = clip;
        audioShoot.Play();
    }
}
