using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Pets;

public sealed partial class PetManager
{
    /// <summary>Bullet speeds of the shooting kinds.</summary>
    public const float KingKongShotSpeed = 50f;
    public const float ToiletShotSpeed = 100f;

    /// <summary>How far behind a toilet's head an enemy's aim point may be and still be shot at.</summary>
    public const float CloseBehind = 3f;

    /// <summary>Seconds of a wolf's or saber's hit reaction.</summary>
    public const float HitReaction = 1f;

    // ---- damage ----

    /// <summary>A hit on the pet as a whole; a wolf or saber flinches once a second.</summary>
    public void TakeDamage(int damage)
    {
        if (isDie) return;
        if (itemTypePet is ItemTypePet.Wolf or ItemTypePet.Saber && numAtk == 0)
        {
            PlayAnimation(anim, PetAnimations.Hit, true);
            Invoke(nameof(ResumeAction), HitReaction);
            numAtk = 1;
        }
        Healthy = unchecked(Healthy - damage);
        if (Healthy < 0)
        {
            DestroyMachine();
            isDie = true;
        }
    }

    /// <summary>
    /// The end of a hit reaction: the kind's probe runs once. The hit animation replaced the attack
    /// animation, so a hit between its two events took the event that re-arms the probe with it;
    /// the repeating probe is therefore started again here when it is not running.
    /// </summary>
    public void ResumeAction()
    {
        numAtk = 0;
        if (isDie) return;
        if (itemTypePet == ItemTypePet.Wolf) Action_Attack6();
        else if (itemTypePet == ItemTypePet.Saber) Action_Attack7();
        else return;
        if (!IsInvoking(RoutineName)) InvokeRepeating(RoutineName, RoutinePeriod, RoutinePeriod);
    }

    // ---- death ----

    /// <summary>The death of every kind: sound, routines and calls end, the rider is thrown off, the root goes 1 s later.</summary>
    public void DestroyMachine()
    {
        if (isDie) return;
        AudioDie();
        StopAllRoutines();
        CancelInvoke();
        // A dead dragon breathes no more fire, a dead wolf bites no more.
        SetEffect(false);
        if (itemTypePet is ItemTypePet.Toilet_1 or ItemTypePet.Toilet_3)
        {
            if (animToilet.Exists())
            {
                animToilet.Rewind();
                animToilet.Play(PetAnimations.Death);
            }
            Invoke(nameof(DestroyToilet), 1f);
        }
        else
        {
            if (parent.Exists()) Destroy(parent.GameObject, 1f);
            PlayAnimation(anim, PetAnimations.Death, false);
        }
        if (parentRb2d.Exists())
        {
            parentRb2d.IsKinematic = true;
            parentRb2d.Constraints = RigidbodyConstraints2D.FreezeAll;
        }
        if (RiderSet) player!.OutThu();
        isDie = true;
    }

    /// <summary>Removes a toilet and shows its removal effect.</summary>
    public void DestroyToilet()
    {
        if (parent.Exists()) Destroy(parent.GameObject);
        Spawn_Topping(effect_Topping);
    }

    /// <summary>The eagle's death: it falls, and its root goes 1 s later.</summary>
    public void DestroyEale()
    {
        if (isDie) return;
        AudioDie();
        StopAllRoutines();
        CancelInvoke();
        SetEffect(false);
        PlayAnimation(anim, PetAnimations.Death, false);
        if (parent.Exists()) Destroy(parent.GameObject, 1f);
        if (parentRb2d.Exists()) parentRb2d.Constraints = RigidbodyConstraints2D.None;
        isDie = true;
    }

    /// <summary>Copies an effect at this object's position and removes the copy after 1 s.</summary>
    public void Spawn_Topping(Template? effect)
    {
        if (effect is null) return;
        var copy = Instantiate(effect, Transform.Position, 0f);
        Destroy(copy, 1f);
    }

    // ---- shots ----

    /// <summary>
    /// The king kong's throw at its first attack event. It attacks whatever its probe meets within
    /// 30 units, from right at its feet to far off, so a throw along its hand's fixed axis would
    /// sail over anything close: the stone is lobbed at what the probe met instead, at the same
    /// speed, on the flattest arc that lands on that enemy's aim point.
    /// </summary>
    public void ShootKingKong()
    {
        var bullet = Shoot(KingKongShotSpeed, bulletSpawnPoint);
        if (bullet?.GetComponent<Rigidbody2D>() is not { } rb || !probed.Exists()) return;
        float gravity = -Engine.Physics.Gravity.Y * rb.GravityScale;
        rb.Velocity = Equipment.Machines.Lob.AtSpeed(bullet.Transform.Position, CharacterController.AimPoint(probed), KingKongShotSpeed, gravity);
    }

    /// <summary>The one-headed toilet's shot (every 0.6 s while an enemy exists).</summary>
    public void Shoot_Toilet1()
    {
        if (enemyList.Count > 0) Aim(Shoot(ToiletShotSpeed, bulletSpawnPoint), ToiletShotSpeed);
    }

    /// <summary>The three-headed toilet's three shots.</summary>
    public void Shoot_Toilet3()
    {
        if (enemyList.Count == 0) return;
        Aim(Shoot(ToiletShotSpeed, bulletSpawnPoint), ToiletShotSpeed);
        Aim(Shoot(ToiletShotSpeed, bulletSpawnPoint2), ToiletShotSpeed);
        Aim(Shoot(ToiletShotSpeed, bulletSpawnPoint3), ToiletShotSpeed);
    }

    /// <summary>
    /// Turns a toilet's shot, which left along its head's fixed axis, onto the enemy its probe met
    /// (else the nearest), keeping the head's own tilt as a spread: shots at one fixed height pass
    /// over a fighter lying low or a short pet, and under one standing high, for ever.
    /// </summary>
    private void Aim(GameObject? shot, float speed)
    {
        if (shot?.GetComponent<Rigidbody2D>() is not { } rb) return;
        var target = probed.Exists() ? probed : NearestEnemy();
        if (!target.Exists() || target.Transform.Root == Transform.Root) return;
        var along = rb.Velocity;
        if (along.LengthSquared() <= 0f) return;
        along = Vector2.Normalize(along);
        float forward = along.X < 0f ? -1f : 1f;
        var to = CharacterController.AimPoint(target) - shot.Transform.Position;
        // An enemy pressed against the toilet has its chest above or just behind the head that
        // fires: the shot goes up at it all the same (not along the head's axis into its shins).
        if (to.X * forward < -CloseBehind || to.LengthSquared() <= 0f) return;
        float spread = MathF.Atan2(along.Y, MathF.Abs(along.X)) * forward;
        var dir = Vector2.Normalize(to);
        float c = MathF.Cos(spread), s = MathF.Sin(spread);
        rb.Velocity = new Vector2(dir.X * c - dir.Y * s, dir.X * s + dir.Y * c) * speed;
    }

    /// <summary>
    /// One bullet from a spawn point. The side comes from this object's layer (left pets fire the
    /// left bullet at +speed, right pets the right one at −speed); any other layer fires nothing.
    /// The spawn point's right axis is read as the body would carry it turned by its yaw, so a
    /// pet facing the other way fires the other way.
    /// </summary>
    private GameObject? Shoot(float speed, Transform? spawn)
    {
        if (!spawn.Exists()) return null;
        Template? bullet;
        float s;
        if (GameObject.Layer == GameLayers.AllyLeft) { bullet = bulletPrefab_L; s = speed; }
        else if (GameObject.Layer == GameLayers.AllyRight) { bullet = bulletPrefab_R; s = -speed; }
        else return null;
        if (bullet is null) return null;
        var copy = Instantiate(bullet, spawn.Position, 0f);
        var axis = spawn.TransformVector(Vector2.UnitX);
        if (axis.LengthSquared() > 0f) axis = Vector2.Normalize(axis);
        axis *= placedFacing;
        if (copy.GetComponent<Rigidbody2D>() is { } rb) rb.Velocity = axis * s;
        return copy;
    }

    // ---- sounds ----

    /// <summary>The idle sound.</summary>
    public void AudioIdle() => Play(panzerIdle);

    /// <summary>The death sound.</summary>
    public void AudioDie() => Play(panzerDie);

    /// <summary>The move sound, once per walking decision.</summary>
    public void AudioPanMove()
    {
        if (IndexAudio != 0) return;
        Play(panzerMove);
        IndexAudio = 10;
    }

    /// <summary>The attack sound, once per attack.</summary>
    public void AudioAttack()
    {
        if (IndexAudio != 1) return;
        Play(panzerShoot);
        IndexAudio = 10;
    }

    private void Play(Platform.Audio.AudioClip? clip)
    {
        if (!audioShoot.Exists() || clip is null || !WeaponAudio.SoundOn) return;
        audioShoot.Clip = clip;
        audioShoot.Play();
    }
}
