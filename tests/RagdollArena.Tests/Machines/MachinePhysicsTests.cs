/*
 * Runs machines through whole headless battles and checks where they drive, when they stop, where
 * their missiles land and what hurts them. A test starts an arena, lays a floor, places its
 * machines and targets and lets them settle, and most then press Btn_Battle and step the engine.
 * Targets mostly come from MachineFireTests.Dummy, which is passed the side of the machine under
 * test. Tests run for both sides mirror every x by a sign of 1 or -1, so one set of limits serves
 * both.
 */
using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Machines;
using RagdollArena.Equipment.Machines;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Machines;

/// <summary>Machines in whole headless battles: driving on their wheels, stopping, firing, being punched.</summary>
public class MachinePhysicsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_canon_drives_up_to_its_enemy_stops_and_fires(bool left)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        // Left machines face towards +x and right ones towards -x. Multiplying by side puts the
        // canon 40 units behind the origin and the enemy 20 ahead of it, 60 apart either way.
        float side = left ? 1f : -1f;
        var canon = MachineKit.Place(arena, MachineTable.Canon, left, -40f * side);
        var enemy = MachineFireTests.Dummy(arena, left, new Vector2(20f * side, 3f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        float x0 = canon.Transform.Position.X;
        arena.Engine.Seconds(4f);
        Assert.True((canon.Transform.Position.X - x0) * side > 6f, $"drove from {x0} to {canon.Transform.Position.X}");
        // No missile may exist yet: after 4 s the canon is still on its way and must not fire
        // before it has come within range.
        Assert.Equal(0, MachineFireTests.Missiles(arena.Engine));
        arena.Engine.Seconds(12f);
        float gap = canon.DistanceTo(enemy);
        // The canon brakes once the enemy is within farValue, so the gap may not exceed that
        // range. The 6 units below it leave room for rolling on after the motor stops.
        Assert.InRange(gap, canon.farValue - 6f, canon.farValue);
        Assert.Equal(0f, canon.jointMotor.MotorSpeed);
        float parked = canon.Transform.Position.X;
        int before = MachineFireTests.Missiles(arena.Engine);
        arena.Engine.Seconds(3.3f);
        Assert.True(MachineFireTests.Missiles(arena.Engine) > before || arena.Engine.Objects.FindAll<Component>().Any(c => c is DameDrone), "it fires once in range");
        Assert.True(MathF.Abs(canon.Transform.Position.X - parked) < 1.5f, "it stays where it stopped");
    }

    [Fact]
    public void A_canon_whose_enemy_is_removed_while_it_drives_stops()
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        var canon = MachineKit.Place(arena, MachineTable.Canon, true, -60f);
        var enemy = MachineFireTests.Dummy(arena, true, new Vector2(40f, 3f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(3f);
        // The motor must be seen running first, otherwise the zero checked after the enemy is gone
        // would also pass for a canon that never set off.
        Assert.Equal(MachineFire.MotorSpeed, canon.jointMotor.MotorSpeed);
        Objects.Destroy(enemy);
        arena.Engine.Seconds(2.5f);
        Assert.Equal(0f, canon.jointMotor.MotorSpeed);
        // Position is measured from here, after the motor has been set to zero, because a stopped
        // motor alone does not prove that the hull stands still.
        float x = canon.Transform.Position.X;
        arena.Engine.Seconds(4f);
        Assert.True(MathF.Abs(canon.Transform.Position.X - x) < 0.5f, $"rolled on from {x} to {canon.Transform.Position.X}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_machine_whose_enemy_slipped_behind_it_drives_back_towards_it(bool left)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        float forward = left ? 1f : -1f;
        var canon = MachineKit.Place(arena, MachineTable.Canon, left, 0f);
        MachineFireTests.Dummy(arena, left, new Vector2(-40f * forward, 3f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(4f);
        // For a left machine forward is 1 and the enemy stands at -40, so the drive sign must be
        // -1 and x must fall below -5. For a right machine both signs flip.
        Assert.Equal(-forward, canon.DriveSign());
        Assert.True(canon.Transform.Position.X * forward < -5f, $"drove to {canon.Transform.Position.X}, away from the enemy");
    }

    [Fact]
    public void A_machine_that_rolls_into_a_kill_zone_leaves_the_field_and_its_count()
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor(width: 60f);
        var zone = new GameObject(arena.Engine, "kill zone") { Tag = RagdollArena.Content.Layers.Tags.KillTrigger };
        // A height of 40 centred on y -40 covers -60 to -20, well below the floor, and the width
        // covers x from -200 to 200. The tank meets it only by falling, and the target at x 120
        // draws it off the end of the floor.
        zone.Transform.Position = new Vector2(0f, -40f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(400f, 40f);
        box.IsTrigger = true;
        var panzer = MachineKit.Place(arena, MachineTable.Panzer, true, 20f);
        MachineFireTests.Dummy(arena, true, new Vector2(120f, 3f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(20f);
        Assert.False(panzer.Exists(), $"still at {panzer.Transform.Position}");
        Assert.Equal(0, arena.Controller.value_Left);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_machine_with_an_enemy_under_its_muzzle_backs_away_until_it_can_lay_on_it(bool left)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        float side = left ? 1f : -1f;
        var robot = MachineKit.Place(arena, MachineTable.Terminator, left, 0f);
        arena.Engine.Seconds(0.5f);
        // An enemy at a fighter's hip height just short of the muzzle, which stays where it is.
        var muzzle = robot.point!.Position;
        // Half a unit back from the muzzle towards the robot, on either side. The check below
        // confirms that this really counts as under the muzzle before the battle starts, so the
        // later false result shows a change.
        var enemy = MachineFireTests.Dummy(arena, left, new Vector2(muzzle.X - 0.5f * side, 3f));
        Assert.True(robot.UnderMuzzle(enemy));
        arena.Manager.Btn_Battle();
        // The wait includes the robot's own time value, so the 6 s for backing away are added to
        // whatever that field holds.
        arena.Engine.Seconds(robot.time + 6f);
        Assert.False(robot.UnderMuzzle(enemy), $"the robot stands {MathF.Abs(robot.Transform.Position.X):0.0} back and its muzzle is still over the enemy");
    }

    [Theory]
    [InlineData(true, 4f)]     // at its feet, under the arm
    [InlineData(false, 12f)]
    [InlineData(true, 30f)]    // near the end of its range
    public void A_trebuchets_stone_comes_down_on_its_enemy_wherever_it_stands(bool left, float ahead)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        float side = left ? 1f : -1f;
        var trebuchet = MachineKit.Place(arena, MachineTable.Trebuchet, left, 0f);
        // The distance is counted from the hull's front: half the scaled hull width plus ahead,
        // then mirrored by side. A case of 4 therefore puts the enemy 4 units past the front,
        // whatever the hull size in the table.
        var aim = new Vector2((MachineTable.Trebuchet.HullSize.X * MachineTable.FigureScale / 2f + ahead) * side, 3f);
        MachineFireTests.Dummy(arena, left, aim);
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        GameObject? stone = null;
        Vector2 last = default;
        for (int k = 0; k < 8 * 60; k++)
        {
            arena.Engine.RunFrames(1, Frame);
            // The search runs only until a stone is found, after which the same object is
            // followed. Its last position is kept while it exists, because it may be removed on
            // impact before it sinks to the aim height of 3.
            stone ??= arena.Engine.Objects.All.FirstOrDefault(o => o.Exists() && o.GetComponent<DameDrone>() is not null);
            if (stone is null) continue;
            if (!stone.Exists()) break;
            last = stone.Transform.Position;
            if (last.Y <= aim.Y) break;
        }
        Assert.NotNull(stone);
        Assert.True(MathF.Abs(last.X - aim.X) < 1.5f, $"the stone came down to {aim.Y} at x {last.X:0.0}, the enemy stands at {aim.X:0.0}");
    }

    [Theory]
    [InlineData(true, 6f)]
    [InlineData(false, 14f)]
    [InlineData(true, 17f)]    // near the end of its range
    public void A_hwacha_volley_comes_down_about_its_enemy_wherever_it_stands(bool left, float ahead)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        float side = left ? 1f : -1f;
        var hwacha = MachineKit.Place(arena, MachineTable.Hwacha, left, 0f);
        var aim = new Vector2((MachineTable.Hwacha.HullSize.X * MachineTable.FigureScale / 2f + ahead) * side, 2f);
        MachineFireTests.Dummy(arena, left, aim);
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        // Keyed by arrow, so only the x of the first frame at or below the aim height counts.
        // Later sliding, sticking or removal cannot change a recorded landing.
        var landed = new Dictionary<GameObject, float>();
        for (int k = 0; k < 4 * 60; k++)
        {
            arena.Engine.RunFrames(1, Frame);
            foreach (var arrow in arena.Engine.Objects.FindAll<ArrowHawa>())
                if (!landed.ContainsKey(arrow.GameObject) && arrow.Transform.Position.Y <= aim.Y) landed[arrow.GameObject] = arrow.Transform.Position.X;
        }
        // This count has to be checked as well, since Assert.All passes on an empty collection.
        Assert.True(landed.Count >= 4, $"{landed.Count} arrows came down");
        // The allowed spread grows with distance: 0.15 * 6 + 2 gives 2.9 units for the nearest
        // case, 4.1 at 14 and 4.55 at 17.
        Assert.All(landed.Values, x => Assert.True(MathF.Abs(x - aim.X) < 0.15f * ahead + 2f, $"an arrow came down at x {x:0.0}, the enemy stands at {aim.X:0.0}"));
    }

    [Fact]
    public void An_enemy_wolf_bites_a_machine()
    {
        using var arena = new ArenaFixture(seed: 3);
        arena.Start();
        Floor();
        // A robot that never fires: only the wolf's bites can hurt it.
        var machine = MachineKit.Place(arena, MachineTable.Terminator, true, -8f);
        machine.farValue = 0f;
        // With the list empty there are no wheels in it for the drive to turn, so the wolf has to
        // cover the distance itself.
        machine.wheel_Panzer = [];
        var wolf = RagdollArena.Content.Pets.PetTemplates.For(RagdollArena.Content.Pets.PetKinds.Wolf, false).Instantiate(arena.Engine, new Vector2(6f, 0.05f));
        arena.Controller.Addpeople_Right(wolf, 1);
        arena.Engine.Seconds(1f);
        float start = machine.Healthy;
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(12f);
        Assert.True(machine.Healthy < start, "the wolf never hurt the machine");
    }

    [Fact]
    public void A_hwacha_arrow_sticks_in_the_enemy_machine_it_hits_and_hurts_it()
    {
        using var arena = new ArenaFixture(seed: 3);
        arena.Start();
        Floor();
        var target = MachineKit.Place(arena, MachineTable.Panzer, false, 12f);
        arena.Engine.Seconds(0.5f);
        float start = target.Healthy;
        // The arrow starts about 12 units from the tank's ground point at 30 units a second, so it
        // arrives in roughly 0.4 s and the 1 s run leaves time for it to stick.
        var arrow = MissileTemplates.For(MachineTable.HwachaArrow, true).Instantiate(arena.Engine, new Vector2(0f, 3.5f));
        arrow.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(30f, 0f);
        arena.Engine.Seconds(1f);
        Assert.True(arrow.Exists() && arrow.Transform.IsChildOf(target.Transform), "the arrow stuck in the tank");
        Assert.True(target.Healthy < start, "the arrow hurt the tank");
        var at = arrow.Transform.Position - target.Transform.Position;
        // The tank is moved by hand after the offset is noted. If the offset is the same a frame
        // later, the arrow is carried by the tank and not merely resting where it hit.
        target.Transform.Position += new Vector2(5f, 0f);
        arena.Engine.Frame(Frame);
        Assert.Equal(at.X, (arrow.Transform.Position - target.Transform.Position).X, 2);
    }

    [Fact]
    public void Bare_fists_take_30_from_a_machine_at_each_touch()
    {
        using var arena = new ArenaFixture(seed: 3);
        arena.Start();
        Floor();
        // A robot that never counts its enemy in range: it only drives, so every loss is from the fists.
        var machine = MachineKit.Place(arena, MachineTable.Terminator, true, -6f);
        machine.farValue = 0f;
        var fighter = BattleSetups.Place(arena, FighterKind.Ragdoll, false, 4f);
        arena.Engine.Seconds(1f);
        float start = machine.Healthy;
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(10f);
        float lost = start - machine.Healthy;
        // At least 60 means two touches or more, so the remainder check covers repeated hits. A
        // loss of 90 leaves 0, while any other source of damage, say 10 more, would leave a
        // remainder.
        Assert.True(lost >= 60f, $"lost {lost}");
        Assert.Equal(0f, lost % 30f);
    }

    [Theory]
    // a push on one rotor (a blast's), units a second
    [InlineData(0f, -12f)]
    [InlineData(0f, 12f)]
    [InlineData(8f, -6f)]
    public void A_pushed_rotor_goes_back_to_its_place_on_the_drone(float vx, float vy)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        var drone = MachineKit.Place(arena, MachineTable.Drone, true, 0f);
        arena.Engine.Seconds(1f);
        var hull = drone.GetComponent<Rigidbody2D>()!;
        var rotors = drone.wheel_Panzer.Select(j => j.ConnectedBody!).ToArray();
        Assert.Equal(2, rotors.Length);
        // Places are taken relative to the hull, so a drift of the whole drone does not count as a
        // rotor out of place.
        var places = rotors.Select(r => r.Position - hull.Position).ToArray();
        // Only the first rotor is pushed, but both are checked, because the push can reach the
        // other one through the hull they share.
        rotors[0].Velocity = new Vector2(vx, vy);
        arena.Engine.Seconds(2f);
        for (int k = 0; k < rotors.Length; k++)
        {
            var now = rotors[k].Position - hull.Position;
            Assert.True(Vector2.Distance(places[k], now) < 0.3f, $"rotor {k} was at {places[k]} from the hull, now {now}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drone_shot_at_with_arrows_flies_on_to_its_enemy(bool left)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        float side = left ? 1f : -1f;
        var drone = MachineKit.Place(arena, MachineTable.Drone, left, -30f * side);
        MachineFireTests.Dummy(arena, left, new Vector2(40f * side, 3f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(1f);
        // Measured after a first second of battle, so getting up to speed does not eat into the
        // distance flown under fire.
        float x0 = drone.Transform.Position.X;
        // The hull's height comes from the table, hover height plus hull offset, both scaled, so
        // the arrows fly level with the hull.
        float hullY = (MachineTable.Drone.Hover!.Value + MachineTable.Drone.HullAt.Y) * MachineTable.FigureScale;
        // An archer ahead keeps shooting at the hull: the arrows cannot hurt it, and must not hold it back.
        var arrows = new List<GameObject>();
        for (int k = 0; k < 6; k++)
        {
            // Each arrow belongs to the other side and starts 6 units ahead of where the drone is
            // now, turned to face it. It is flown at the drone at 40 units a second, one arrow
            // each second.
            var arrow = RagdollArena.Content.Weapons.WeaponCatalogue.Projectile(RagdollArena.Equipment.ItemTypeRanged.Bow, !left)
                .Instantiate(arena.Engine, new Vector2(drone.Transform.Position.X + 6f * side, hullY), left ? 180f : 0f);
            arrow.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-40f * side, 0f);
            arrows.Add(arrow);
            arena.Engine.Seconds(1f);
        }
        float flown = (drone.Transform.Position.X - x0) * side;
        // At its cruise of 3 units a second it covers 18 in the 6 s.
        Assert.True(flown > 14f, $"flew {flown:0.0} in 6 s under fire");
        // At least one arrow must be stuck to the drone, or the distance flown would say nothing
        // about flying on while being hit.
        Assert.Contains(arrows, a => a.Exists() && a.Transform.IsChildOf(drone.Transform));
    }
}
