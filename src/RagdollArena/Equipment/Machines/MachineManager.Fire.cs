using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Timing;

namespace RagdollArena.Equipment.Machines;

public sealed partial class MachineManager
{
    /// <summary>What the range test of a fire call found.</summary>
    public enum RangeResult
    {
        /// <summary>No enemy held, or none with the tag: the call does nothing.</summary>
        Nothing,
        /// <summary>The nearest enemy is at or beyond the range: a drive routine started.</summary>
        Drove,
        /// <summary>The nearest enemy is within range: the machine fires.</summary>
        InRange,
    }

    /// <summary>
    /// The test every fire call begins with: the nearest object with the enemy tag (the first of
    /// equal distances) is within <see cref="farValue"/>, or else one more drive routine starts.
    /// </summary>
    public RangeResult RangeTest()
    {
        if (!Enemy.Exists()) return RangeResult.Nothing;
        Engine.Objects.FindAllWithTag(str, enemyList);
        if (enemyList.Count == 0) return RangeResult.Nothing;
        float nearest = float.MaxValue;
        for (int k = 0; k < enemyList.Count; k++)
        {
            float d = DistanceTo(enemyList[k]);
            if (d < nearest)
            {
                nearest = d;
                closestStabbIndex = k;
            }
        }
        if ((AimPoint(enemyList[closestStabbIndex]).X - Transform.Position.X) * facing < -TurnMargin) TurnAround();
        if (nearest >= farValue)
        {
            StartDrive();
            return RangeResult.Drove;
        }
        if (UnderMuzzle(enemyList[closestStabbIndex]))
        {
            // One back-off at a time: each brakes as it ends, so with one started at every call of
            // a quick fire routine the ending ones would hold the machine still under the enemy.
            if (backingOff is not { IsRunning: true }) backingOff = StartRoutine(BackOff());
            return RangeResult.Drove;
        }
        return RangeResult.InRange;
    }

    private Routine? backingOff;

    /// <summary>Panzer and drone: the firing animation, the muzzle effect and one shot from <see cref="point"/>.</summary>
    public void Shoot_Machine()
    {
        if (RangeTest() != RangeResult.InRange) return;
        PlayAnim(FireState);
        FireFromPoint();
    }

    private void FireFromPoint()
    {
        LayOnEnemy();
        StartRoutine(StopAnimator());
        if (effect.Exists()) effect.SetActive(true);
        Shot(point);
        AudioPanShoot();
        if (effect.Exists()) StartRoutine(HideEffect());
    }

    /// <summary>
    /// Terminator: one call of a burst. The tenth call fires nothing; it cancels every scheduled
    /// call and starts the next burst after the pause of <see cref="time"/> seconds.
    /// </summary>
    public void Shoot_Burst()
    {
        if (RangeTest() != RangeResult.InRange) return;
        PlayAnim(FireState);
        numBullet++;
        if (numBullet > MachineFire.BurstShots)
        {
            CancelInvoke();
            InvokeRepeating(nameof(Shoot_Burst), time, 0.1f);
            StartFindingEnemy();
            numBullet = 0;
            return;
        }
        FireFromPoint();
    }

    /// <summary>Canon: a ball at a fresh speed in [30, 50), with its smoke at the muzzle.</summary>
    public void Shoot_Canon()
    {
        if (RangeTest() != RangeResult.InRange) return;
        if (effect.Exists()) effect.SetActive(true);
        speed = Engine.Random.Range(MachineFire.CanonSpeedMin, MachineFire.CanonSpeedMax);
        LayOnEnemy();
        Shot(point);
        AudioShoot();
        if (effect.Exists()) StartRoutine(HideEffect());
    }

    /// <summary>
    /// Hwacha: a volley of four arrows 0.2 s apart at one speed; after six volleys a pause of
    /// <see cref="time"/> seconds. Driving starts the series again from its first volley.
    /// </summary>
    public void Shoot_Hwacha()
    {
        var range = RangeTest();
        if (range == RangeResult.Drove) numberHawcha = 0;
        if (range != RangeResult.InRange) return;
        numberHawcha++;
        if (numberHawcha > MachineFire.HwachaVolleys)
        {
            numberHawcha = 0;
            CancelInvoke();
            InvokeRepeating(nameof(Shoot_Hwacha), time, 1f);
            StartFindingEnemy();
            return;
        }
        speed = Engine.Random.Range(MachineFire.HwachaSpeedMin, MachineFire.HwachaSpeedMax);
        Lay(Shot(point), point);
        Hide(arow1);
        AudioShoot();
        Invoke(nameof(LaunchArrow2), MachineFire.ArrowGap);
    }

    public void LaunchArrow2()
    {
        Hide(arow2);
        Lay(Shot(point2), point2);
        Invoke(nameof(LaunchArrow3), MachineFire.ArrowGap);
    }

    public void LaunchArrow3()
    {
        Hide(arow3);
        Lay(Shot(point3), point3);
        Invoke(nameof(LaunchArrow4), MachineFire.ArrowGap);
    }

    public void LaunchArrow4()
    {
        Hide(arow4);
        Lay(Shot(point4), point4);
        Invoke(nameof(ReloadArrows), MachineFire.ArrowGap);
    }

    /// <summary>
    /// A hwacha arrow leaves along its rack's elevation with the pull that lands it on the nearest
    /// enemy, the volley's drawn speed giving the spread around it: at one fixed pull every arrow
    /// comes down at one distance, over whatever stands nearer (a toilet short of its range).
    /// </summary>
    private void Lay(GameObject? arrow, Transform? launch)
    {
        if (launch is null || arrow?.GetComponent<Rigidbody2D>() is not { } rb || ThrowTarget() is not { } target) return;
        var along = Vector2.Normalize(ShotVelocity(launch.Right, 1f, facing > 0f));
        float gravity = -Engine.Physics.Gravity.Y * rb.GravityScale;
        float middle = (MachineFire.HwachaSpeedMin + MachineFire.HwachaSpeedMax - 1) / 2f;
        float pull = Lob.SpeedAlong(launch.Position, AimPoint(target), along, gravity, MachineFire.HwachaSpeedMax * MachineFire.MostPull);
        if (pull > 0f) rb.Velocity = along * pull * (1f + (speed - middle) / middle * MachineFire.HwachaSpread);
    }

    /// <summary>Shows the four loaded arrows again.</summary>
    public void ReloadArrows()
    {
        Show(arow1);
        Show(arow2);
        Show(arow3);
        Show(arow4);
    }

    /// <summary>Hides the first three loaded arrows and shows the fourth (for an animation to call).</summary>
    public void ReloadLastArrow()
    {
        Hide(arow1);
        Hide(arow2);
        Hide(arow3);
        Show(arow4);
    }

    /// <summary>
    /// Ballista: the loaded bolt leaves at <see cref="point"/> and flies its arc from
    /// <see cref="pSpawn"/> to the aim point of <see cref="Enemy"/> (the enemy held, not
    /// necessarily the nearest); the next bolt shows 1 s later.
    /// </summary>
    public void Shoot_Ballista()
    {
        if (RangeTest() != RangeResult.InRange || point is null) return;
        Hide(arow);
        var template = isLeft ? bullet_L : bullet_R;
        if (template is not null)
        {
            var bolt = Instantiate(template, point.Position, point.Rotation);
            if (bolt.GetComponent<ArrowBallisa>() is { } flight)
            {
                flight.player = pSpawn;
                flight.target = Enemy is { } e && e.Transform.ChildCount > 1 ? e.Transform.GetChild(1) : Enemy?.Transform;
            }
        }
        AudioShoot();
        Invoke(nameof(ArrowOn), 1f);
    }

    /// <summary>Shows the loaded bolt.</summary>
    public void ArrowOn() => Show(arow);

    /// <summary>Hides the loaded bolt (for an animation to call).</summary>
    public void ArrowOff() => Hide(arow);

    /// <summary>Trebuchet: the throw animation, whose release event (<see cref="ActionAnim"/>) lets the stone go.</summary>
    public void Shoot_Trebuchet()
    {
        if (RangeTest() != RangeResult.InRange) return;
        PlayAnim(ThrowState);
        AudioShoot();
        StartRoutine(ReloadStone());
    }

    /// <summary>
    /// The trebuchet's release, called by its throw animation: the stone leaves the sling along the
    /// arm's release angle, with the pull that drops it on the nearest enemy's aim point. A fixed
    /// pull would land every stone at one distance, over the heads of whoever stands nearer (an
    /// enemy at its feet would never be hit); a shorter pull drops the stone right in front of it.
    /// </summary>
    public void ActionAnim()
    {
        if (isDie) return;
        Hide(bulletTre);
        var stone = Shot(point);
        if (point is null || stone?.GetComponent<Rigidbody2D>() is not { } rb || ThrowTarget() is not { } target) return;
        var along = Vector2.Normalize(ShotVelocity(point.Right, 1f, facing > 0f));
        float gravity = -Engine.Physics.Gravity.Y * rb.GravityScale;
        float most = speed * MachineFire.MostPull;
        var aim = AimPoint(target);
        float pull = Lob.SpeedAlong(point.Position, aim, along, gravity, most);
        // The stone is long in the air: it is thrown where a walking enemy will be when it lands.
        if (pull > 0f && MathF.Abs(along.X) > 1e-3f && Pace(target) is { } pace)
        {
            float flight = MathF.Abs(aim.X - point.Position.X) / (pull * MathF.Abs(along.X));
            pull = Lob.SpeedAlong(point.Position, aim + new Vector2(pace * flight, 0f), along, gravity, most);
        }
        rb.Velocity = along * pull;
    }

    /// <summary>How fast an enemy moves along x: the body at its aim point, else its root's.</summary>
    private static float? Pace(GameObject enemy)
    {
        var t = enemy.Transform;
        var body = (t.ChildCount > 1 ? t.GetChild(1).GameObject.GetComponent<Rigidbody2D>() : null) ?? enemy.GetComponent<Rigidbody2D>();
        return body.Exists() ? body.Velocity.X : null;
    }

    /// <summary>The nearest enemy of the last range test while it exists, else the enemy held.</summary>
    private GameObject? ThrowTarget()
    {
        if (closestStabbIndex >= 0 && closestStabbIndex < enemyList.Count && enemyList[closestStabbIndex].Exists()) return enemyList[closestStabbIndex];
        return Enemy.Exists() ? Enemy : null;
    }

    /// <summary>
    /// A copy of the side's shot at a launch point, with the point's rotation, flying along the
    /// point's right axis: backwards times the speed for a left machine, forwards for a right one
    /// (the templates turn their launch points so that both leave towards the enemy).
    /// </summary>
    public GameObject? Shot(Transform? launch)
    {
        var template = isLeft ? bullet_L : bullet_R;
        if (launch is null || template is null) return null;
        var copy = Instantiate(template, launch.Position, launch.Rotation);
        if (copy.GetComponent<Rigidbody2D>() is { } rb) rb.Velocity = ShotVelocity(launch.Right, speed, facing > 0f);
        return copy;
    }

    /// <summary>
    /// Lays the first launch point on the held enemy's aim point, within <see cref="layLimit"/>
    /// degrees of its rest; the shot then leaves along the point's axis as ever.
    /// </summary>
    public void LayOnEnemy()
    {
        if (layLimit <= 0f || point is null || !Enemy.Exists()) return;
        var to = AimPoint(Enemy) - point.Position;
        if (to.X * facing <= 0f) return;
        // The point looks back along its axis (a left machine's shots leave backwards), so its
        // local angle is half a turn from the elevation; mirroring turns local angles for the right side.
        float rest = restRotation - 180f;
        float wanted = MathF.Atan2(to.Y, MathF.Abs(to.X)) * 180f / MathF.PI;
        point.LocalRotation = 180f + Math.Clamp(wanted, rest - layLimit, rest + layLimit);
    }

    /// <summary>
    /// The velocity of a shot along a launch point's right axis: backwards for a machine facing +x
    /// (a left machine as placed), forwards for one facing −x.
    /// </summary>
    public static Vector2 ShotVelocity(Vector2 right, float speed, bool facingPlusX) => right * (facingPlusX ? -speed : speed);

    /// <summary>How far behind the machine its nearest enemy must be before it turns round.</summary>
    public const float TurnMargin = 1f;

    /// <summary>
    /// Turns the machine round to face the other way: its figure (body, hull, launch points) is
    /// mirrored, its aim point and its wheels move to their mirrored places under it. A machine
    /// that could not turn would stand for ever with an enemy that got behind it in its range,
    /// firing away from it, and the battle would never end.
    /// The mirror is taken about the upright through the chassis, not about the chassis' own
    /// tilted axis. A canon can come to rest leaning 30 degrees and more; mirrored in its own frame,
    /// its raised wheel came down several units below where it was, into the ground: out of a deep
    /// ground piece the physics pushed it back up with a jolt, but a bridge's deck is thin, and the
    /// wheel left through its underside and hung under the bridge, out of every fighter's reach.
    /// </summary>
    public void TurnAround()
    {
        facing = -facing;
        if (GetComponent<Rigidbody2D>() is { } chassis)
        {
            chassis.Rotation = -chassis.Rotation;
            chassis.AngularVelocity = -chassis.AngularVelocity;
        }
        if (Transform.ChildCount > 0)
        {
            var figure = Transform.GetChild(0);
            figure.LocalScale = new Vector2(-figure.LocalScale.X, figure.LocalScale.Y);
        }
        if (Transform.ChildCount > 1)
        {
            var aim = Transform.GetChild(1);
            aim.LocalPosition = new Vector2(-aim.LocalPosition.X, aim.LocalPosition.Y);
        }
        foreach (var wheel in wheel_Panzer)
        {
            if (!wheel.Exists()) continue;
            var a = wheel.Anchor;
            wheel.Anchor = new Vector2(-a.X, a.Y);
            if (wheel.ConnectedBody is { } body && body.Exists()) body.Transform.Position = Transform.TransformPoint(wheel.Anchor);
        }
    }

    private void PlayAnim(string state)
    {
        if (!anim.Exists() || !HasState(anim, state)) return;
        anim.Enabled = true;
        anim.Rebind();
        anim.Play(state);
    }

    private static bool HasState(Platform.Animation.Animator animator, string state)
    {
        foreach (var s in animator.States)
            if (s.Name == state) return true;
        return false;
    }

    private static void Hide(GameObject? obj)
    {
        if (obj.Exists()) obj.SetActive(false);
    }

    private static void Show(GameObject? obj)
    {
        if (obj.Exists()) obj.SetActive(true);
    }
}
