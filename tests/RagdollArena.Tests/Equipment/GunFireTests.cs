/*
 * Measures when, where and how Gun2D fires by running it on a simulated clock and logging every
 * projectile as it is created. Rig builds a gun with five muzzles and a projectile template for
 * each side, and its Battle method records the start from which times are counted. RunFor then
 * advances the clock to a point after that start, and the tests compare the logged times, angles,
 * velocities and sprite states with expected timelines. The stone, grenade and javelin tests also
 * need an enemy fighter, which they add themselves.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Equipment;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Equipment;

/// <summary>Fire timelines of every routine on a stepped clock, and the side and facing signs of the shots.</summary>
public sealed class GunFireTests
{
    /// <summary>A held gun whose projectiles are logged with the time they were copied.</summary>
    private sealed class Rig
    {
        public readonly Engine Engine = WeaponKit.NewEngine();
        /// <summary>
        /// Filled by the template callbacks, in order of creation. A projectile stays listed after
        /// it is destroyed, so tests ask Exists() to learn whether it is still alive.
        /// </summary>
        public readonly List<(double Time, GameObject Shot, bool Left)> Shots = new();
        public Gun2D Gun = null!;
        public RangedManager Manager = null!;
        public GameObject Root = null!;

        public Rig(ItemTypeRanged kind, float time = 1f, int limit = 0, bool left = true, int direction = 1,
            bool held = true, bool stone = false, bool bow = false, bool ninja = false)
        {
            Root = new GameObject("gun");
            // Without this the gun keeps its default layer and so has no side, which is the case
            // the unheld tests need.
            if (held) Root.Layer = GameLayers.Weapon(left);
            // The right side is mirrored by a negative x scale, which the muzzles inherit as
            // children.
            if (!left) Root.Transform.LocalScale = new Vector2(-1f, 1f);
            Manager = Root.AddComponent<RangedManager>();
            Manager.itemTypeRanged = kind;
            Manager.direction = direction;
            Gun = Root.AddComponent<Gun2D>();
            Gun.RangGun = Manager;
            Gun.time = time;
            Gun.limit = limit;
            Gun.isStone = stone;
            Gun.isBow = bow;
            Gun.bulletSpeed = 50f;
            // The five muzzles sit at 0, 5, -5, 10 and -10 degrees, so each projectile of a spread
            // can be told apart by its rotation.
            Gun.bulletSpawnPoint = Muzzle("m0", 0f);
            Gun.bulletSpawnPoint1 = Muzzle("m1", 5f);
            Gun.bulletSpawnPoint2 = Muzzle("m2", -5f);
            Gun.bulletSpawnPoint3 = Muzzle("m3", 10f);
            Gun.bulletSpawnPoint4 = Muzzle("m4", -10f);
            // Both templates are set and log their own side, so the log shows which one the gun
            // chose.
            Gun.bulletPrefab_L = ShotTemplate(true);
            Gun.bulletPrefab_R = ShotTemplate(false);
            var fx = new GameObject("flash");
            fx.Transform.SetParent(Root.Transform, false);
            // Hidden from the start, so finding it active later proves that a shot turned it on.
            fx.SetActive(false);
            Gun.effect = fx;
            if (ninja)
            {
                var n = new GameObject("loaded");
                n.Transform.SetParent(Root.Transform, false);
                Gun.ninja = n.AddComponent<SpriteRenderer>();
            }
            // Lets one frame pass before a test calls Battle or changes the gun.
            Engine.Frame(WeaponKit.Step);
        }

        private Transform Muzzle(string name, float degrees)
        {
            var m = new GameObject(name);
            m.Transform.SetParent(Root.Transform, false);
            m.Transform.LocalPosition = new Vector2(1f, 0f);
            m.Transform.LocalRotation = degrees;
            return m.Transform;
        }

        /// <summary>
        /// The callback runs for every copy, so the time is read at the moment of firing. Gravity
        /// is off to keep a shot's velocity as the gun set it.
        /// </summary>
        private Template ShotTemplate(bool left) => new("shot", o =>
        {
            o.AddComponent<Rigidbody2D>().GravityScale = 0f;
            Shots.Add((Engine.Time.TimeAsDouble, o, left));
        });

        public double Start { get; private set; }

        /// <summary>
        /// The start is taken before the gun sets its timers. Calling this again moves the origin
        /// for the whole log, so earlier shots would then get negative times.
        /// </summary>
        public void Battle()
        {
            Start = Engine.Time.TimeAsDouble;
            Gun.Battle();
        }

        /// <summary>Copy times relative to the battle start, one entry per firing call (volleys grouped).</summary>
        public List<double> CallTimes() => Shots.Select(s => Math.Round(s.Time - Start, 2)).Distinct().ToList();

        /// <summary>
        /// The tolerance of 5 ms is half of the 0.01 s to which CallTimes rounds, so both agree on
        /// which shots belong to a call.
        /// </summary>
        public int CountAt(double relative) => Shots.Count(s => Math.Abs(s.Time - Start - relative) < 0.005);

        /// <summary>
        /// Counts from the battle start, not from now: RunFor(1.2) followed by RunFor(2.6) advances
        /// only 1.4 s. The extra millisecond lets a call due exactly at the end still run.
        /// </summary>
        public void RunFor(double seconds) => Engine.RunTo(Start + seconds + 0.001);
    }

    [Fact]
    public void Single_shots_come_one_second_after_battle_then_every_period()
    {
        var rig = new Rig(ItemTypeRanged.Piston, time: 0.5f);
        rig.Battle();
        rig.RunFor(2.2);
        Assert.Equal(new[] { 1.0, 1.5, 2.0 }, rig.CallTimes());
        Assert.All(rig.Shots, s => Assert.True(s.Left));
    }

    [Fact]
    public void Rifle_bursts_fire_limit_minus_one_shots_then_pause_time_plus_a_tenth()
    {
        // With a limit of 4, three calls fire 0.1 s apart and the fourth, at 2.3, only closes the
        // burst. The next burst follows 2 s later, at 4.3.
        var rig = new Rig(ItemTypeRanged.Rifle, time: 2f, limit: 4);
        rig.Battle();
        rig.RunFor(4.6);
        Assert.Equal(new[] { 2.0, 2.1, 2.2, 4.3, 4.4, 4.5 }, rig.CallTimes());
    }

    [Fact]
    public void Spread_fires_five_projectiles_one_per_muzzle_each_call()
    {
        var rig = new Rig(ItemTypeRanged.Shotgun, time: 2f);
        rig.Battle();
        rig.RunFor(3.1);
        Assert.Equal(new[] { 1.0, 3.0 }, rig.CallTimes());
        Assert.Equal(5, rig.CountAt(1.0));
        // The first five shots are the first volley. Sorting them leaves the order of the muzzles
        // within a volley open.
        var angles = rig.Shots.Take(5).Select(s => MathF.Round(s.Shot.Transform.Rotation)).OrderBy(a => a);
        Assert.Equal(new float[] { -10, -5, 0, 5, 10 }, angles);
    }

    [Fact]
    public void Auto_shotgun_fires_two_volleys_then_waits_time_after_its_closing_call()
    {
        var rig = new Rig(ItemTypeRanged.ShotgunAuto, time: 1f, limit: 3);
        rig.Battle();
        rig.RunFor(6.0);
        // Volleys at 1.0 and 2.2; the closing call at 3.4 restarts after 1 s: 4.4 and 5.6.
        Assert.Equal(new[] { 1.0, 2.2, 4.4, 5.6 }, rig.CallTimes());
        Assert.All(new[] { 1.0, 2.2, 4.4, 5.6 }, t => Assert.Equal(5, rig.CountAt(t)));
    }

    [Fact]
    public void Flame_thrower_keeps_two_flames_alive_each_for_two_seconds()
    {
        var rig = new Rig(ItemTypeRanged.Flame, time: 1f);
        rig.Battle();
        rig.RunFor(2.5);
        Assert.Equal(new[] { 1.0, 2.0 }, rig.CallTimes());
        Assert.All(rig.Shots, s => Assert.True(s.Shot.Exists()));
        // Flames hang on the muzzle with no velocity of their own, unlike the other projectiles,
        // which fly free.
        Assert.All(rig.Shots, s => Assert.Equal(rig.Gun.bulletSpawnPoint, s.Shot.Transform.Parent));
        Assert.All(rig.Shots, s => Assert.Equal(Vector2.Zero, s.Shot.GetComponent<Rigidbody2D>()!.Velocity));
        // By 3.5 s the flame of 1.0 has ended at 3.0 and a third has started at 3.0, so those of
        // 2.0 and 3.0 are the two alive.
        rig.RunFor(3.5);
        Assert.False(rig.Shots[0].Shot.Exists());
        Assert.Equal(2, rig.Shots.Count(s => s.Shot.Exists()));
    }

    [Theory]
    [InlineData(true, 1, 1f)]
    [InlineData(true, -1, -1f)]
    [InlineData(false, 1, -1f)]
    [InlineData(false, -1, 1f)]
    public void Shot_direction_is_the_muzzle_axis_times_side_sign_times_facing(bool left, int direction, float expectedX)
    {
        // The expected sign is the side (left 1, right -1) times the facing. For the right side
        // facing -1 that gives -1 * -1 = 1, hence a velocity of +50 along x.
        var rig = new Rig(ItemTypeRanged.Piston, left: left, direction: direction);
        rig.Battle();
        rig.RunFor(1.05);
        var shot = Assert.Single(rig.Shots);
        // The template follows the side alone; turning the gun round does not change it.
        Assert.Equal(left, shot.Left);
        var v = shot.Shot.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.Equal(expectedX * 50f, v.X, 2);
        Assert.Equal(0f, v.Y, 2);
    }

    [Fact]
    public void A_gun_not_on_a_held_weapon_layer_starts_nothing_but_a_bow_does()
    {
        var gun = new Rig(ItemTypeRanged.Rifle, time: 0.5f, limit: 3, held: false);
        gun.Battle();
        Assert.False(gun.Gun.IsInvoking());

        var bow = new Rig(ItemTypeRanged.Bow, held: false, bow: true);
        bow.Battle();
        // A bow sets its timer even when unheld, so the lack of shots below comes from the throw
        // itself and not from a missing timer.
        Assert.True(bow.Gun.IsInvoking(nameof(Gun2D.ThrowRotated)));
        // Off the held layers it has no side, so it throws nothing.
        bow.RunFor(1.1);
        Assert.Empty(bow.Shots);
    }

    [Fact]
    public void Bow_throws_after_one_second_then_every_one_and_a_half_turned_a_quarter()
    {
        // The time setting stays at 1 here, yet throws come 1.5 s apart, so the bow's period does
        // not follow it.
        var rig = new Rig(ItemTypeRanged.Bow, bow: true, ninja: true);
        rig.Battle();
        rig.RunFor(1.2);
        // The loaded sprite is hidden by the throw at 1.0. It is hidden again just after the throw
        // at 2.5 and back by 3.05, so reloading takes at most 0.55 s.
        Assert.False(rig.Gun.ninja!.Enabled);
        rig.RunFor(2.6);
        Assert.Equal(new[] { 1.0, 2.5 }, rig.CallTimes());
        Assert.Equal(-90f, rig.Shots[0].Shot.Transform.Rotation, 1);
        Assert.False(rig.Gun.ninja!.Enabled);
        rig.RunFor(3.05);
        Assert.True(rig.Gun.ninja!.Enabled);
    }

    [Fact]
    public void Stop_flag_cancels_the_timer_but_that_call_still_fires()
    {
        var rig = new Rig(ItemTypeRanged.Piston, time: 0.5f);
        rig.Battle();
        rig.RunFor(1.2);
        // Set between the calls at 1.0 and 1.5. The flag is only acted on inside the next call,
        // which still fires at 1.5 and cancels the timer, so nothing comes at 2.0.
        rig.Manager.isStop = true;
        rig.RunFor(4.0);
        Assert.Equal(new[] { 1.0, 1.5 }, rig.CallTimes());
        Assert.False(rig.Gun.IsInvoking());
    }

    [Fact]
    public void StopAllAction_stops_firing_hides_the_effect_and_keeps_the_burst_count()
    {
        var rig = new Rig(ItemTypeRanged.Rifle, time: 2f, limit: 4);
        rig.Battle();
        // Stops in mid-burst, after the shots at 2.0 and 2.1 and before the one at 2.2.
        rig.RunFor(2.15);
        Assert.Equal(2, rig.Shots.Count);
        rig.Gun.StopAllAction();
        Assert.False(rig.Gun.IsInvoking());
        Assert.False(rig.Gun.effect!.ActiveSelf);
        Assert.Equal(2, rig.Gun.numBullet);
        rig.RunFor(5.0);
        Assert.Equal(2, rig.Shots.Count);

        // The old shots must go, because the next Battle moves the origin of the times.
        rig.Shots.Clear();
        rig.Battle();
        // The shot at 2.0 raises the count to 3, the call at 2.1 closes the burst, and the 2 s
        // pause leads to 4.1.
        rig.RunFor(4.4);
        // The count goes on from 2: one shot, the closing call, then full bursts again.
        Assert.Equal(new[] { 2.0, 4.1, 4.2, 4.3 }, rig.CallTimes());
    }

    [Fact]
    public void A_guns_second_battle_adds_a_timer_a_throwers_does_not()
    {
        // A period of 10 s keeps repeats out of the short run, so two shots near 1.0 can only come
        // from two timers.
        var gun = new Rig(ItemTypeRanged.Piston, time: 10f);
        gun.Battle();
        gun.Gun.Battle();
        gun.RunFor(1.05);
        Assert.Equal(2, gun.Shots.Count);

        var thrower = new Rig(ItemTypeRanged.Stone, time: 10f, stone: true);
        // Without an enemy the thrower would throw nothing, and the single shot expected below
        // would be missing.
        WeaponKit.Fighter(left: false);
        thrower.Battle();
        thrower.Gun.Battle();
        Assert.Equal(1, thrower.Gun.index);
        thrower.RunFor(0.15);
        Assert.Single(thrower.Shots);
    }

    [Fact]
    public void Stone_throws_need_an_enemy_on_the_field()
    {
        var rig = new Rig(ItemTypeRanged.Stone, time: 1f, stone: true, ninja: true);
        rig.Battle();
        rig.RunFor(0.6);
        Assert.Empty(rig.Shots);
        Assert.False(rig.Gun.ninja!.Enabled);
        // The timer has been running since the battle began, so no new Battle call is needed. The
        // attempt at 0.1 found nobody, and those at 1.1 and 2.1 find this fighter.
        WeaponKit.Fighter(left: false);
        rig.RunFor(2.2);
        Assert.Equal(new[] { 1.1, 2.1 }, rig.CallTimes());
    }

    [Fact]
    public void Javelin_thrower_without_enemy_throws_nothing_and_shows_no_javelin()
    {
        var rig = new Rig(ItemTypeRanged.Javalin, stone: true, ninja: true);
        rig.Battle();
        rig.RunFor(2.0);
        Assert.Empty(rig.Shots);
        Assert.False(rig.Gun.ninja!.Enabled);

        WeaponKit.Fighter(left: false);
        rig.RunFor(2.6);
        Assert.Single(rig.Shots);
        // The throw comes 0.5 s after the enemy appears, on the cadence of the running timer and
        // not after a fresh delay.
        Assert.Equal(2.5, rig.CallTimes()[0]);
        rig.RunFor(3.05);
        Assert.True(rig.Gun.ninja!.Enabled);
    }

    [Fact]
    public void A_throw_at_tag_keeps_the_template_angle_whatever_the_arm_pose()
    {
        var rig = new Rig(ItemTypeRanged.grenade, time: 1f, stone: true, left: false);
        // Replaces the rig's right-side template, so it has to write to the shot log itself.
        // ThrowPose carries the angle the shot must keep.
        rig.Gun.bulletPrefab_R = new Template("grenade", o =>
        {
            o.AddComponent<Rigidbody2D>().GravityScale = 0f;
            o.AddComponent<ThrowPose>().angle = -40f;
            rig.Shots.Add((rig.Engine.Time.TimeAsDouble, o, false));
        });
        // Turns the gun, and the muzzles with it, far from the template's angle, so a shot that
        // took its rotation from the arm would fail.
        rig.Root.Transform.Rotation = 70f;
        WeaponKit.Fighter(left: true);
        rig.Battle();
        rig.RunFor(0.15);
        var shot = Assert.Single(rig.Shots).Shot;
        Assert.Equal(-40f, shot.Transform.Rotation, 1);
        var v = shot.GetComponent<Rigidbody2D>()!.Velocity;
        // Thrown along its own right axis with the right side's sign: up and to the left.
        Assert.True(v.X < 0f && v.Y > 0f, v.ToString());
        // At -40 degrees the right axis is about (0.77, -0.64). Times 50 and the right side's -1
        // this gives about (-38, 32), whose length is still the bullet speed.
        Assert.Equal(50f, v.Length(), 1);
    }

    [Fact]
    public void Muzzle_effect_shows_at_a_shot_and_hides_a_tenth_later()
    {
        var rig = new Rig(ItemTypeRanged.Piston, time: 5f);
        rig.Battle();
        // Samples just after the shot at 1.0, then again at 1.12, once the tenth of a second is
        // over. The 5 s period keeps another shot from turning the effect back on.
        rig.RunFor(1.005);
        Assert.True(rig.Gun.effect!.ActiveSelf);
        rig.RunFor(1.12);
        Assert.False(rig.Gun.effect!.ActiveSelf);
    }
}
