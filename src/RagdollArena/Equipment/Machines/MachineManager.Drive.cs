using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Equipment.Machines;

public sealed partial class MachineManager
{
    /// <summary>Starts one more drive routine of the kind (every out-of-range fire call adds one; they all write the same motors).</summary>
    private void StartDrive()
    {
        switch (Fire?.Drive)
        {
            case MachineDrive.Wheel: StartRoutine(DriveWheel()); break;
            case MachineDrive.BothWheels: StartRoutine(DriveBothWheels()); break;
            case MachineDrive.Machine: StartRoutine(DriveMachine()); break;
        }
    }

    /// <summary>Canon and hwacha: drive on <see cref="wheelL"/> until the enemy is within range.</summary>
    public IEnumerator<Wait> DriveWheel() => Drive(MachineDrive.Wheel);

    /// <summary>Ballista and trebuchet: drive on both wheels.</summary>
    public IEnumerator<Wait> DriveBothWheels() => Drive(MachineDrive.BothWheels);

    /// <summary>Panzer, terminator and drone: the drive sound, then every wheel of <see cref="wheel_Panzer"/>.</summary>
    public IEnumerator<Wait> DriveMachine()
    {
        AudioPanMove();
        return Drive(MachineDrive.Machine);
    }

    /// <summary>
    /// The motors turn towards the held enemy until it is within range, then brake. They turn
    /// towards where the enemy is, which is the enemy's side of the field until an enemy slips
    /// past: a machine that kept driving towards the far side then would only move away from it,
    /// off the end of the field.
    /// Should the enemy go meanwhile, the motors brake too before every drive routine stops: a
    /// machine left turning its wheels would roll on across the field, off its end, for ever. The
    /// next fire call drives again once a new enemy is found.
    /// </summary>
    private IEnumerator<Wait> Drive(MachineDrive wheels)
    {
        SetMotor(wheels, MachineFire.MotorSpeed * DriveSign());
        if (Enemy.Exists()) distCheckGun = DistanceTo(Enemy);
        while (true)
        {
            if (distCheckGun <= farValue) yield break;
            if (Enemy.Exists())
            {
                distCheckGun = DistanceTo(Enemy);
                if (distCheckGun <= farValue) SetMotor(wheels, 0f);
            }
            else
            {
                SetMotor(wheels, 0f);
                StopAllRoutines();
                yield break;
            }
            yield return Wait.ForSeconds(MachineFire.DriveStep);
        }
    }

    /// <summary>+1 to drive towards +x, −1 towards −x: towards the held enemy, else towards the enemy's side.</summary>
    public float DriveSign()
    {
        float forward = isLeft ? 1f : -1f;
        if (!Enemy.Exists()) return forward;
        float dx = AimPoint(Enemy).X - Transform.Position.X;
        return dx == 0f ? forward : MathF.Sign(dx);
    }

    /// <summary>Writes a motor speed (full torque) to the wheels a drive routine turns.</summary>
    private void SetMotor(MachineDrive wheels, float motorSpeed)
    {
        jointMotor = new JointMotor2D(motorSpeed, MachineFire.MotorTorque);
        switch (wheels)
        {
            case MachineDrive.Wheel:
                Write(wheelL);
                break;
            case MachineDrive.BothWheels:
                Write(wheelL);
                Write(wheelR);
                break;
            case MachineDrive.Machine:
                foreach (var w in wheel_Panzer) Write(w);
                break;
        }
    }

    private void Write(WheelJoint2D? wheel)
    {
        if (!wheel.Exists()) return;
        wheel.Motor = jointMotor;
        wheel.UseMotor = true;
    }

    /// <summary>
    /// True when an enemy stands between the machine and its muzzle, below the muzzle by more than
    /// the barrel can be laid: every shot would pass over it.
    /// </summary>
    public bool UnderMuzzle(GameObject enemy)
    {
        if (point is null || layLimit <= 0f) return false;
        var aim = AimPoint(enemy);
        var muzzle = point.Position;
        float ahead = (aim.X - Transform.Position.X) * facing;
        float pastMuzzle = (aim.X - muzzle.X) * facing;
        if (ahead < 0f || pastMuzzle > 0f && MathF.Atan2(muzzle.Y - aim.Y, pastMuzzle) * 180f / MathF.PI <= layLimit + 5f) return false;
        return muzzle.Y - aim.Y > 1f;
    }

    /// <summary>Backs away from an enemy under the muzzle for one drive step, then brakes, to give the barrel room.</summary>
    public IEnumerator<Wait> BackOff()
    {
        var wheels = Fire?.Drive ?? MachineDrive.None;
        SetMotor(wheels, -facing * MachineFire.MotorSpeed);
        yield return Wait.ForSeconds(MachineFire.DriveStep);
        SetMotor(wheels, 0f);
    }

    /// <summary>Hides the muzzle effect 0.1 s after a shot.</summary>
    public IEnumerator<Wait> HideEffect()
    {
        yield return Wait.ForSeconds(0.1f);
        if (effect.Exists()) effect.SetActive(false);
    }

    /// <summary>Switches the firing animation off 1 s after it started.</summary>
    public IEnumerator<Wait> StopAnimator()
    {
        yield return Wait.ForSeconds(1f);
        if (anim.Exists()) anim.Enabled = false;
    }

    /// <summary>The trebuchet's next stone shows 1 s after a throw began, and the animation stops.</summary>
    public IEnumerator<Wait> ReloadStone()
    {
        yield return Wait.ForSeconds(1f);
        Show(bulletTre);
        if (anim.Exists()) anim.Enabled = false;
    }
}
