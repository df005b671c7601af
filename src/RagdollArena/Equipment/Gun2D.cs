using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Equipment;

/// <summary>
/// The firing controller of a gun or throwing weapon. <see cref="Battle"/> starts the repeating
/// fire routine of the weapon's kind; each firing call copies the side's projectile template at a
/// muzzle and gives it its speed; <see cref="StopAllAction"/> (or a fire call that finds the stop
/// flag set) ends the firing. The side is read from the weapon's held-weapon layer.
/// </summary>
public sealed class Gun2D : Component
{
    public Transform? bulletSpawnPoint;
    public Transform? bulletSpawnPoint1;
    public Transform? bulletSpawnPoint2;
    public Transform? bulletSpawnPoint3;
    public Transform? bulletSpawnPoint4;
    public Template? bulletPrefab_L;
    public Template? bulletPrefab_R;
    public float bulletSpeed = 10f;
    public Rigidbody2D? rb;
    public int force;
    public float time;
    public RangedManager? RangGun;
    public GameObject? effect;
    public int numBullet;
    public int limit;
    public bool isStone;
    public bool isBow;
    public int index;
    public SpriteRenderer? ninja;
    public AudioSource? audio;

    /// <summary>
    /// The pet or machine the holder is shooting at, set by the holder while it shoots; shots that
    /// would pass over all of its hurtable parts are sent into it instead (<see cref="LowAim"/>).
    /// </summary>
    public GameObject? LowTarget { get; set; }

    /// <summary>Life of a flame copied by <see cref="ShootFlame"/>.</summary>
    public const float FlameLife = 2f;

    /// <summary>Pause between the shots of a burst.</summary>
    public const float BurstStep = 0.1f;

    /// <summary>Pause between the volleys of an automatic shotgun's burst.</summary>
    public const float SpreadBurstStep = 1.2f;

    // A repeating call needs a period above 0; a template without one fires at this rate.
    private const float ShortestPeriod = 0.05f;

    protected override void Start() => numBullet = 0;

    private ItemTypeRanged Kind => RangGun?.itemTypeRanged ?? ItemTypeRanged.Piston;

    private int Direction => RangGun?.direction ?? 1;

    private float Period => MathF.Max(time, ShortestPeriod);

    // ---- start and stop ------------------------------------------------------------------

    /// <summary>Starts the fire timer of the weapon's kind (called when the holder sees an enemy).</summary>
    public void Battle()
    {
        if (isBow)
        {
            InvokeRepeating(nameof(ThrowRotated), 1f, 1.5f);
            return;
        }
        if (!GameLayers.IsHeld(GameObject)) return;
        if (!isStone)
        {
            switch (Kind)
            {
                case ItemTypeRanged.Flame: InvokeRepeating(nameof(ShootFlame), 1f, Period); break;
                case ItemTypeRanged.Machine:
                case ItemTypeRanged.Rifle: InvokeRepeating(nameof(ShootBurst), time, BurstStep); break;
                case ItemTypeRanged.Shotgun: InvokeRepeating(nameof(ShootSpread), 1f, Period); break;
                case ItemTypeRanged.ShotgunAuto: InvokeRepeating(nameof(ShootSpreadBurst), time, SpreadBurstStep); break;
                default: InvokeRepeating(nameof(Shoot), 1f, Period); break;
            }
            return;
        }
        if (index != 0) return;
        switch (Kind)
        {
            case ItemTypeRanged.Stone: InvokeRepeating(nameof(ThrowAtTag), 0.1f, Period); break;
            case ItemTypeRanged.hatche:
            case ItemTypeRanged.Javalin: InvokeRepeating(nameof(ThrowJavelin), 1f, 1.5f); break;
            case ItemTypeRanged.grenade: InvokeRepeating(nameof(ThrowAtTag), 0.1f, Period); break;
        }
        index = 1;
    }

    /// <summary>Stops firing: timers, routines, the fire sound and the muzzle effect.</summary>
    public void StopAllAction()
    {
        index = 0;
        StopAllRoutines();
        CancelInvoke();
        RangedAudioAtkOff();
        if (effect.Exists()) effect.SetActive(false);
    }

    /// <summary>The fire sound, when allowed.</summary>
    public void RangedAudioAtk()
    {
        if (audio.Exists() && WeaponAudio.SoundOn) audio.Play();
    }

    /// <summary>Stops the fire sound.</summary>
    public void RangedAudioAtkOff()
    {
        if (audio.Exists()) audio.Stop();
    }

    // ---- fire routines -------------------------------------------------------------------

    /// <summary>One projectile from the main muzzle.</summary>
    public void Shoot()
    {
        StopCheck(false);
        Recoil();
        HideNinja();
        if (FireFrom(bulletSpawnPoint, out _)) RangedAudioAtk();
        StartStepRoutine(EffectOff(0));
        if (ninja.Exists()) StartStepRoutine(ShowNinja(0));
    }

    /// <summary>A volley of five projectiles, one per muzzle, with one sound.</summary>
    public void ShootSpread()
    {
        StopCheck(false);
        Recoil();
        HideNinja();
        if (FireVolley()) RangedAudioAtk();
        StartStepRoutine(EffectOff(0));
        if (ninja.Exists()) StartStepRoutine(ShowNinja(0));
    }

    /// <summary>A flame held at the muzzle for <see cref="FlameLife"/> seconds.</summary>
    public void ShootFlame()
    {
        StopCheck(false);
        var muzzle = bulletSpawnPoint;
        int side = GameLayers.HeldSide(GameObject);
        var template = side > 0 ? bulletPrefab_L : side < 0 ? bulletPrefab_R : null;
        if (template is null || !muzzle.Exists()) return;
        var flame = Instantiate(template, muzzle.Position, muzzle.Rotation);
        flame.Transform.SetParent(muzzle, true);
        // The right-hand muzzle is mirrored: a unit scale makes the flame mirror with it.
        if (side < 0) flame.Transform.LocalScale = Vector2.One;
        Destroy(flame, FlameLife);
    }

    /// <summary>One call of a burst: a shot, or the closing call that schedules the next burst.</summary>
    public void ShootBurst() => BurstCall(spread: false);

    /// <summary>One call of an automatic shotgun's burst: a five-projectile volley, or the closing call.</summary>
    public void ShootSpreadBurst() => BurstCall(spread: true);

    private void BurstCall(bool spread)
    {
        StopCheck(true);
        int before = numBullet;
        numBullet++;
        if (before == 0) RangedAudioAtk();
        if (numBullet >= limit)
        {
            RangedAudioAtkOff();
            CancelInvoke();
            if (spread) InvokeRepeating(nameof(ShootSpreadBurst), time, SpreadBurstStep);
            else InvokeRepeating(nameof(ShootBurst), time, BurstStep);
            numBullet = 0;
            return;
        }
        Recoil();
        if (spread)
        {
            if (FireVolley()) RangedAudioAtk();
        }
        else FireFrom(bulletSpawnPoint, out _);
        StartStepRoutine(EffectOffBurst(0));
    }

    /// <summary>A throw from the main muzzle, only while an enemy is on the field.</summary>
    public void ThrowJavelin()
    {
        StopCheck(false);
        bool javelin = Kind == ItemTypeRanged.Javalin;
        if (javelin && ninja.Exists()) ninja.Enabled = false;
        int side = GameLayers.HeldSide(GameObject);
        if (side != 0)
        {
            if (Engine.Objects.FindWithTag(Tags.EnemyTeam(side > 0)) is null) return;
            FireFrom(bulletSpawnPoint, out _);
            RangedAudioAtk();
        }
        if (javelin && GameObject.ActiveInHierarchy) StartStepRoutine(ShowNinjaSlow(0));
    }

    /// <summary>A throw turned a quarter round from the muzzle (the bow's arrow, laid on the string).</summary>
    public void ThrowRotated()
    {
        StopCheck(false);
        HideNinja();
        int side = GameLayers.HeldSide(GameObject);
        var muzzle = bulletSpawnPoint;
        var template = side > 0 ? bulletPrefab_L : side < 0 ? bulletPrefab_R : null;
        if (template is not null && muzzle.Exists())
        {
            float turn = side > 0 ? -90f * Direction : 90f * Direction;
            float rotation = muzzle.Rotation + turn;
            // An arrow hurts nothing but a fighter's body parts: it goes down into a fighter
            // sitting below it, and flies on over a pet or machine it could only knock about.
            var aim = LowTarget.Exists() && LowTarget!.GetComponent<CharacterController>() is not null
                ? Lowered(muzzle, muzzle.Right, ref rotation, side) : muzzle.Right;
            var copy = Instantiate(template, muzzle.Position, rotation);
            if (Kind != ItemTypeRanged.Javalin) Launch(copy, aim, side);
            RangedAudioAtk();
        }
        StartStepRoutine(ShowNinjaSlow(0));
    }

    /// <summary>A throw at the angle the projectile's template sets, only while an enemy is on the field.</summary>
    public void ThrowAtTag()
    {
        StopCheck(false);
        HideNinja();
        int side = GameLayers.HeldSide(GameObject);
        var muzzle = bulletSpawnPoint;
        if (side != 0 && muzzle.Exists())
        {
            if (Engine.Objects.FindWithTag(Tags.EnemyTeam(side > 0)) is null) return;
            var template = side > 0 ? bulletPrefab_L : bulletPrefab_R;
            if (template is not null)
            {
                var copy = Instantiate(template, muzzle.Position, 0f);
                float angle = copy.GetComponent<ThrowPose>()?.angle ?? 0f;
                SetRotation(copy, angle);
                Launch(copy, copy.Transform.Right, side);
                RangedAudioAtk();
            }
        }
        StartStepRoutine(ShowNinjaSlow(0));
    }

    // ---- step routines -------------------------------------------------------------------

    /// <summary>Hides the muzzle effect on its second step, 0.1 s after the shot.</summary>
    public IEnumerator<Wait> EffectOff(int vaTimer) => Steps(vaTimer, 2, 0.1f, StepAction.HideEffect);

    /// <summary>The same as <see cref="EffectOff"/>, for the burst routines.</summary>
    public IEnumerator<Wait> EffectOffBurst(int vaTimer) => Steps(vaTimer, 2, 0.1f, StepAction.HideEffect);

    /// <summary>Shows the loaded projectile again on its fourth step, 0.3 s after the shot.</summary>
    public IEnumerator<Wait> ShowNinja(int vaTimer) => Steps(vaTimer, 4, 0.1f, StepAction.ShowNinja);

    /// <summary>Shows the loaded projectile again on its second step, 0.5 s after the throw.</summary>
    public IEnumerator<Wait> ShowNinjaSlow(int vaTimer) => Steps(vaTimer, 2, 0.5f, StepAction.ShowNinja);

    private enum StepAction { HideEffect, ShowNinja }

    private IEnumerator<Wait> Steps(int counter, int actOn, float pause, StepAction action)
    {
        while (true)
        {
            counter++;
            if (counter >= actOn)
            {
                if (action == StepAction.HideEffect) { if (effect.Exists()) effect.SetActive(false); }
                else if (ninja.Exists()) ninja.Enabled = true;
                yield return Wait.ForSeconds(pause);
                yield break;
            }
            yield return Wait.ForSeconds(pause);
        }
    }

    private void StartStepRoutine(IEnumerator<Wait> steps)
    {
        if (GameObject.ActiveInHierarchy) StartRoutine(steps);
    }

    // ---- common steps --------------------------------------------------------------------

    private void StopCheck(bool soundOff)
    {
        if (RangGun is null || !RangGun.isStop) return;
        CancelInvoke();
        StopAllRoutines();
        if (soundOff) RangedAudioAtkOff();
    }

    private void Recoil()
    {
        if (rb.Exists()) rb.AddForce(Transform.Right * force);
        if (effect.Exists()) effect.SetActive(true);
    }

    private void HideNinja()
    {
        if (ninja.Exists()) ninja.Enabled = false;
    }

    /// <summary>Copies the side's template at a muzzle and sends it along the muzzle's right axis.</summary>
    private bool FireFrom(Transform? muzzle, out GameObject? copy)
    {
        copy = null;
        int side = GameLayers.HeldSide(GameObject);
        var template = side > 0 ? bulletPrefab_L : side < 0 ? bulletPrefab_R : null;
        if (template is null || !muzzle.Exists()) return false;
        float rotation = muzzle.Rotation;
        var aim = Lowered(muzzle, muzzle.Right, ref rotation, side);
        copy = Instantiate(template, muzzle.Position, rotation);
        Launch(copy, aim, side);
        return true;
    }

    /// <summary>
    /// The aim of a shot from <paramref name="muzzle"/>: along <paramref name="aim"/>, or into the
    /// low target when that flight would pass over it (<see cref="LowAim"/>), the shot's
    /// <paramref name="rotation"/> turned by the angle between the two flights so that it still
    /// points where it flies.
    /// </summary>
    private Vector2 Lowered(Transform muzzle, Vector2 aim, ref float rotation, int side)
    {
        float sign = MathF.Sign(bulletSpeed * side * Direction);
        if (sign == 0f || LowAim.Toward(LowTarget, muzzle.Position, aim * sign) is not { } lowered) return aim;
        var flight = aim * sign;
        rotation += (MathF.Atan2(lowered.Y, lowered.X) - MathF.Atan2(flight.Y, flight.X)) * 180f / MathF.PI;
        return lowered * sign;
    }

    private bool FireVolley()
    {
        bool any = FireFrom(bulletSpawnPoint, out _);
        any |= FireFrom(bulletSpawnPoint1, out _);
        any |= FireFrom(bulletSpawnPoint2, out _);
        any |= FireFrom(bulletSpawnPoint3, out _);
        any |= FireFrom(bulletSpawnPoint4, out _);
        return any;
    }

    private void Launch(GameObject copy, Vector2 aim, int side)
    {
        var body = copy.GetComponent<Rigidbody2D>();
        if (body is not null) body.Velocity = aim * (bulletSpeed * side * Direction);
    }

    private static void SetRotation(GameObject copy, float angle)
    {
        var body = copy.GetComponent<Rigidbody2D>();
        if (body is not null) body.Rotation = angle;
        else copy.Transform.Rotation = angle;
    }
}
