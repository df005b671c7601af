/*
 * Runs machines in a headless arena and checks when they fire, where their shots go, how they pick
 * and range an enemy, and how they turn round. Most tests place a machine with MachineKit, add one
 * or more standing enemies through Dummy, and then either press the battle button and step frames
 * or call the machine's methods directly. For the direct calls FindEnemy comes first, since the
 * range test, the laying and the shot that follow work on the enemy it found. The arenas get fixed
 * seeds, so random draws repeat from run to run.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Machines;
using RagdollArena.Content.Maps;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Machines;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Machines;

/// <summary>When each machine fires once its battle starts, which way its shots leave, and its range test.</summary>
public class MachineFireTests
{
    /// <summary>An enemy that stands still: the enemy tag, and its second child at <paramref name="aim"/>.</summary>
    internal static GameObject Dummy(ArenaFixture arena, bool enemyOfLeft, Vector2 aim)
    {
        // The flag names the side the dummy fights against, so it is turned round for the tag and
        // the dummy joins the opposite list: true gives an enemy on the right team.
        var e = arena.Engine;
        var root = new GameObject(e, "dummy") { Tag = Tags.Team(!enemyOfLeft) };
        if (enemyOfLeft) arena.Controller.Addpeople_Right(root, 1);
        else arena.Controller.Addpeople_Left(root, 1);
        root.Transform.Position = aim;
        // This child holds the first place, so that "aim" becomes the second child, the one a
        // machine aims at. Both sit at the root's own position.
        new GameObject(e, "first").Transform.SetParent(root.Transform, false);
        new GameObject(e, "aim").Transform.SetParent(root.Transform, false);
        return root;
    }

    /// <summary>
    /// Counts the missiles alive at this moment, whichever of the three components they carry;
    /// those already spent are not included.
    /// </summary>
    internal static int Missiles(Engine e) => e.Objects.FindAll<Component>().Count(c => c is DameDrone or ArrowHawa or ArrowBallisa);

    /// <summary>Seconds after the battle button at which each new missile appeared, over <paramref name="seconds"/>.</summary>
    private static List<float> Timeline(MachineRow row, float seconds, bool left = true)
    {
        // The order matters: the machine and its enemy stand for half a second before the button
        // is pressed, so they have settled and the clock t starts at the battle and not at the
        // arena's start.
        using var arena = new ArenaFixture(seed: 5);
        arena.Start();
        Floor();
        var machine = MachineKit.Place(arena, row, left, 0f);
        Dummy(arena, left, machine.Transform.Position + new Vector2(left ? 14f : -14f, 5f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        // Remembers the missiles already timed. Add returns true the first time a missile is met,
        // so one that flies for many frames gives one entry, stamped at the end of the frame in
        // which it was first seen. The three types form one pattern, and the && applies to them
        // all.
        var seen = new HashSet<Component>();
        var times = new List<float>();
        float t = 0f;
        while (t < seconds)
        {
            arena.Engine.Frame(Frame);
            t += Frame;
            foreach (var c in arena.Engine.Objects.FindAll<Component>())
                if (c is DameDrone or ArrowHawa or ArrowBallisa && seen.Add(c)) times.Add(t);
        }
        return times;
    }

    /// <summary>
    /// Worked through for the terminator: nine shots from 2.5 to 3.3, the tenth call at 3.4 fires
    /// nothing, and 2.5 s later the next burst opens at 5.9. For the hwacha, volleys start at 1 to
    /// 6 s, the seventh call at 7 s starts the pause, and the next volley comes at 10.
    /// </summary>
    public static TheoryData<string, float[]> Timelines() => new()
    {
        // Every period below is the row's own `time`, written out: canon 1.6, ballista 2.4, trebuchet 3,
        // panzer 2.2, drone 0.8; the terminator's pause is 2.5 and the hwacha's 3.
        { nameof(MachineTable.Canon), [1f, 2.6f, 4.2f, 5.8f] },
        { nameof(MachineTable.Ballista), [1f, 3.4f, 5.8f] },
        // The throw starts 0.5 s after the battle button; the stone leaves at the release, 0.3 s into it.
        { nameof(MachineTable.Trebuchet), [0.8f, 3.8f] },
        { nameof(MachineTable.Panzer), [1f, 3.2f, 5.4f] },
        { nameof(MachineTable.Drone), [1f, 1.8f, 2.6f, 3.4f, 4.2f, 5f, 5.8f] },
        // Nine shots 0.1 s apart from `time` on; the tenth call starts the pause: the next burst is `time` later.
        { nameof(MachineTable.Terminator), [2.5f, 2.6f, 2.7f, 2.8f, 2.9f, 3.0f, 3.1f, 3.2f, 3.3f, 5.9f, 6.0f, 6.1f, 6.2f, 6.3f, 6.4f, 6.5f, 6.6f, 6.7f] },
        // Six volleys a second apart, each four arrows 0.2 s apart; the seventh call starts the 3 s pause.
        { nameof(MachineTable.Hwacha), [1f, 1.2f, 1.4f, 1.6f, 2f, 2.2f, 2.4f, 2.6f, 3f, 3.2f, 3.4f, 3.6f, 4f, 4.2f, 4.4f, 4.6f,
            5f, 5.2f, 5.4f, 5.6f, 6f, 6.2f, 6.4f, 6.6f, 10f, 10.2f, 10.4f, 10.6f] },
    };

    /// <summary>
    /// Finds the row by the name of a public static field of MachineTable. The theory data uses
    /// nameof, so renaming a field carries through to here.
    /// </summary>
    private static MachineRow Row(string name) => (MachineRow)typeof(MachineTable).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Each_kind_fires_on_its_own_timeline(string kind, float[] expected)
    {
        var row = Row(kind);
        // The run goes 0.3 s past the last expected shot, so the list must match in number too: a
        // missing missile or an extra one in that time changes the count.
        var times = Timeline(row, expected[^1] + 0.3f);
        Assert.Equal(expected.Length, times.Count);
        for (int k = 0; k < expected.Length; k++)
            Assert.True(MathF.Abs(times[k] - expected[k]) <= 0.05f, $"{kind}: missile {k + 1} at {times[k]:0.00} s, expected {expected[k]:0.00} s ({string.Join(", ", times.Select(x => x.ToString("0.00")))})");
    }

    /// <summary>
    /// Seven kinds on two sides make 14 rows. The kinds are listed by hand, so a new one has to be
    /// added here to be tested.
    /// </summary>
    public static TheoryData<string, bool> EveryKindAndSide()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in new[] { nameof(MachineTable.Canon), nameof(MachineTable.Ballista), nameof(MachineTable.Trebuchet), nameof(MachineTable.Hwacha), nameof(MachineTable.Panzer), nameof(MachineTable.Terminator), nameof(MachineTable.Drone) })
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKindAndSide))]
    public void Shots_leave_towards_the_enemy_side(string kind, bool left)
    {
        var row = Row(kind);
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        var machine = MachineKit.Place(arena, row, left, 0f);
        Dummy(arena, left, machine.Transform.Position + new Vector2(left ? 14f : -14f, 5f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        float towards = left ? 1f : -1f;
        // The frames are stepped until the first missile appears, and that one alone is judged. If
        // none has come after 400 frames, the test fails below.
        for (int k = 0; k < 400; k++)
        {
            arena.Engine.Frame(Frame);
            // The bolt is judged by how far it travels in 0.2 s, the other missiles by their
            // body's velocity. Multiplying by the side's sign lets one limit serve both
            // directions.
            var bolt = arena.Engine.Objects.FindFirst<ArrowBallisa>();
            if (bolt is not null)
            {
                float x0 = bolt.Transform.Position.X;
                arena.Engine.Seconds(0.2f);
                Assert.True((bolt.Transform.Position.X - x0) * towards > 0.5f, "the bolt flies towards the enemy");
                return;
            }
            var rb = arena.Engine.Objects.FindAll<Rigidbody2D>().FirstOrDefault(b => b.GetComponent<DameDrone>() is not null || b.GetComponent<ArrowHawa>() is not null);
            if (rb is null) continue;
            Assert.True(rb.Velocity.X * towards > 5f, $"{kind} shot velocity {rb.Velocity}");
            // The layer must be that of the shooter's side, for left and right alike.
            Assert.Equal(GameLayers.Projectile(left), rb.GameObject.Layer);
            return;
        }
        Assert.Fail($"{kind} fired nothing");
    }

    /// <summary>
    /// The range is a strict limit: a distance equal to farValue gives Drove, and 0.01 less gives
    /// InRange. The dummy's aim point is at the height of the machine's root, so the distance is
    /// the horizontal offset alone.
    /// </summary>
    [Theory]
    [InlineData(0f, MachineManager.RangeResult.Drove)]
    [InlineData(-0.01f, MachineManager.RangeResult.InRange)]
    public void An_enemy_at_exactly_the_range_is_out_of_it(float offset, MachineManager.RangeResult expected)
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        var machine = MachineKit.Place(arena, MachineTable.Canon, true, 0f);
        arena.Engine.Frame(Frame);
        Dummy(arena, true, machine.Transform.Position + new Vector2(machine.farValue + offset, 0f));
        machine.FindEnemy();
        Assert.Equal(expected, machine.RangeTest());
    }

    [Fact]
    public void The_range_test_measures_to_the_nearest_enemy_and_keeps_the_first_of_equals()
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        var machine = MachineKit.Place(arena, MachineTable.Canon, true, 0f);
        arena.Engine.Frame(Frame);
        var p = machine.Transform.Position;
        // Chest-high, well ahead of the muzzle: in plain sight of the barrel.
        Dummy(arena, true, p + new Vector2(40f, 6f));
        // Two enemies at the same spot, behind a far one in the list. The index must become 1: not
        // 0, which is farther, and not 2, which is equally near but comes later.
        Dummy(arena, true, p + new Vector2(12f, 6f));
        Dummy(arena, true, p + new Vector2(12f, 6f));
        machine.FindEnemy();
        Assert.Equal(MachineManager.RangeResult.InRange, machine.RangeTest());
        Assert.Equal(1, machine.closestStabbIndex);
        // Enemy is still the far dummy here, at √(40² + 6²) ≈ 40.45 units, although the index
        // points at a nearer one. Code that needs the nearest must therefore go by the index.
        Assert.Equal(new Vector2(40f, 6f).Length(), machine.DistanceTo(machine.Enemy!), 3);
    }

    [Theory]
    // height of the enemy's aim point over the ground and how far ahead of the tank's root it stands
    [InlineData(1.3f, 10.5f, true)]
    [InlineData(1.3f, 30f, false)]
    [InlineData(6f, 10.5f, false)]
    [InlineData(1.3f, -10.5f, false)]
    public void A_low_enemy_under_the_muzzle_makes_the_machine_back_off_instead_of_firing_over_it(float height, float ahead, bool under)
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        var tank = MachineKit.Place(arena, MachineTable.Panzer, true, 0f);
        arena.Engine.Frame(Frame);
        // The tank stands at x = 0, so the dummy's x is its distance ahead. The first row is low
        // and close; each of the others changes one thing, the distance, the height or the side,
        // and that is enough to make the answer false.
        var enemy = Dummy(arena, true, new Vector2(ahead, height));
        // The test asks for the decision alone; no battle runs, so the backing off itself is not
        // covered here.
        Assert.Equal(under, tank.UnderMuzzle(enemy));
    }

    [Fact]
    public void A_machine_turns_round_to_an_enemy_behind_it_and_fires_at_it()
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        var canon = MachineKit.Place(arena, MachineTable.Canon, true, 0f);
        arena.Engine.Seconds(0.3f);
        var wheel = canon.wheelL!.ConnectedBody!;
        // Taken before the turn, to compare with the wheel's place afterwards.
        float wheelX = wheel.Transform.Position.X;
        Dummy(arena, true, new Vector2(-16f, 6f));
        canon.FindEnemy();
        // The range test itself does the turning: the enemy at x = -16 lies behind a canon that
        // faces right, and after this call facing is -1.
        Assert.Equal(MachineManager.RangeResult.InRange, canon.RangeTest());
        Assert.Equal(-1f, canon.facing);
        // The chassis stands at x = 0, so a mirrored wheel has the opposite x and the two values
        // add up to about zero.
        Assert.True(MathF.Abs(wheel.Transform.Position.X + wheelX) < 0.1f, $"the wheel moved from {wheelX} to {wheel.Transform.Position.X}");
        canon.Shoot_Canon();
        var shot = arena.Engine.Objects.FindFirst<DameDrone>()!;
        // Canon speeds start at 30, so the ball keeps more than 20 along x unless the barrel is
        // steeper than about 48 degrees.
        Assert.True(shot.GetComponent<Rigidbody2D>()!.Velocity.X < -20f, "the ball flies towards the enemy behind");
    }

    [Theory]
    // A canon beside the Volcano's bridge, leaning on its trail as it does on a body under it,
    // its raised wheel on the bridge's side.
    [InlineData(false, 6.5f, 33f)]
    [InlineData(true, -6.5f, -33f)]
    // Leaning the other way, its raised wheel away from the bridge.
    [InlineData(false, 6.5f, -20f)]
    public void A_leaning_machine_turns_round_with_its_wheels_at_their_heights_and_above_the_ground(bool left, float x, float lean)
    {
        using var arena = new ArenaFixture(seed: 2);
        // The same index picks the row and the template below, so the ground heights asked from
        // the row belong to the map that was built.
        var row = MapTable.Rows[5];
        MapBuilder.MapTemplate(5).Instantiate(arena.Engine, Vector2.Zero);
        var canon = MachineKit.Place(arena, MachineTable.Canon, left, x);
        arena.Engine.Seconds(1f);
        var chassis = canon.GetComponent<Rigidbody2D>()!;
        // Puts the chassis 1.1 above the ground at x, at the given lean. GroundTop may be null
        // where there is no ground, so x has to lie over some.
        chassis.Teleport(new Vector2(x, MapTable.GroundTop(row, x)!.Value + 1.1f), lean);
        var wheels = canon.wheel_Panzer.Select(w => w.ConnectedBody!).ToArray();
        // ToArray reads the positions now. Left as a lazy query, it would be evaluated after the
        // turn and compare the wheels with themselves.
        var before = wheels.Select(w => w.Transform.Position).ToArray();

        canon.TurnAround();

        // A wheel comes back onto its axle's point, off the spring's few tenths of travel.
        for (int i = 0; i < wheels.Length; i++)
        {
            // The mirror image keeps the height and reflects x about the chassis: with the chassis
            // at 6.5, a wheel at 5.5 belongs at 7.5.
            var now = wheels[i].Transform.Position;
            Assert.True(Vector2.Distance(now, new Vector2(2f * x - before[i].X, before[i].Y)) < 0.4f,
                $"wheel {i} went from {before[i]} to {now}, not to its mirror image across the chassis");
        }
        // A wheel that was set into the ground may show only once physics has run, so the heights
        // are checked after another 1.5 s. Where there is no ground, float.MinValue stands in and
        // no wheel counts as under it.
        arena.Engine.Seconds(1.5f);
        var under = wheels.Where(w => w.Position.Y < (MapTable.GroundTop(row, w.Position.X) ?? float.MinValue))
            .Select(w => $"{w.Name} at {w.Position}").ToList();
        Assert.True(under.Count == 0, $"under the ground after the turn: {string.Join(", ", under)}");
    }

    [Fact]
    public void A_second_battle_start_changes_nothing()
    {
        using var arena = new ArenaFixture(seed: 2);
        arena.Start();
        Floor();
        var machine = MachineKit.Place(arena, MachineTable.Drone, true, 0f);
        Dummy(arena, true, machine.Transform.Position + new Vector2(8f, 5f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        // The button has already started the battle, so this is the second start.
        machine.Battle();
        Assert.Equal(2, machine.i);
        // The drone fires at 1 s and again at 1.8 s. At 1.1 s there is one missile, while a second
        // firing timer would have made it two.
        arena.Engine.Seconds(1.1f);
        Assert.Equal(1, Missiles(arena.Engine));
    }

    /// <summary>
    /// The wanted angle is atan(rise / 20): -3 gives -8.53 degrees, within the limit. -20 would
    /// need -45 and 30 about 56, so both stop at 15 on their side.
    /// </summary>
    [Theory]
    // rise of the aim point over the muzzle, degrees the shot should leave at (the tank lays 15 either way)
    [InlineData(-3f, -8.53f)]
    [InlineData(-20f, -15f)]
    [InlineData(30f, 15f)]
    public void A_laid_barrel_points_at_the_enemy_within_its_limit(float rise, float degrees)
    {
        foreach (bool left in new[] { true, false })
        {
            using var arena = new ArenaFixture(seed: 2);
            arena.Start();
            var tank = MachineKit.Place(arena, MachineTable.Panzer, left, 0f);
            arena.Engine.Frame(Frame);
            float forward = left ? 1f : -1f;
            // Read before the barrel is laid: the dummy is placed relative to the muzzle at rest,
            // 20 units ahead on the side the tank faces.
            var muzzle = tank.point!.Position;
            Dummy(arena, left, muzzle + new Vector2(20f * forward, rise));
            tank.FindEnemy();
            tank.LayOnEnemy();
            // The speed is 1 because the direction alone matters here.
            var v = MachineManager.ShotVelocity(tank.point.Right, 1f, left);
            Assert.True(v.X * forward > 0f, "the shot leaves towards the enemy");
            // Taking x without its sign folds the right-hand tank onto the left-hand one, so one
            // expected angle fits both.
            Assert.Equal(degrees, MathF.Atan2(v.Y, MathF.Abs(v.X)) * 180f / MathF.PI, 1);
        }
    }

    /// <summary>
    /// The upper bound is exclusive, so there are 20 possible speeds, 30 to 49. In 200 draws a
    /// given one is missing with a chance of about 0.95^200, or 0.004 percent, and the fixed seed
    /// makes the outcome the same in each run.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 200)]
    public void Canon_shots_draw_their_speed_from_30_to_49(int min, int max, int shots)
    {
        using var arena = new ArenaFixture(seed: 9);
        arena.Start();
        var machine = MachineKit.Place(arena, MachineTable.Canon, true, 0f);
        arena.Engine.Frame(Frame);
        Dummy(arena, true, machine.Transform.Position + new Vector2(14f, 5f));
        machine.FindEnemy();
        var speeds = new HashSet<float>();
        for (int k = 0; k < shots; k++)
        {
            machine.Shoot_Canon();
            // The shot leaves the speed it drew in this field, so it is read before the next shot
            // overwrites it.
            speeds.Add(machine.speed);
        }
        Assert.All(speeds, s => Assert.InRange(s, min, max - 1));
        Assert.Contains((float)min, speeds);
        Assert.Contains((float)(max - 1), speeds);
        // The speeds are floats but must be whole numbers, which shows that they are drawn as
        // integers.
        Assert.All(speeds, s => Assert.Equal(MathF.Round(s), s));
    }
}
