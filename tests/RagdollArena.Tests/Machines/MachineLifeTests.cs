/*
 * Checks how a machine loses health, breaks and leaves its side's count, in a headless arena
 * stepped by hand. Each test builds its own ArenaFixture, starts it, places machines through
 * MachineKit.Place and runs frames before reading any state. Damage goes straight in through
 * TakeDamage, so no enemy has to hit anything. The results are read from the machine's own fields
 * and from the controller's left and right counts and win panels.
 */
using System.Numerics;
using RagdollArena.Content.Machines;
using RagdollArena.Equipment.Machines;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Machines;

/// <summary>A machine's health, its break-down and its one removal report.</summary>
public class MachineLifeTests
{
    [Fact]
    public void Health_just_above_zero_lives_and_the_next_point_of_damage_breaks_the_machine()
    {
        using var arena = new ArenaFixture(seed: 1);
        arena.Start();
        Floor();
        var m = MachineKit.Place(arena, MachineTable.Canon, true, 0f);
        arena.Engine.Frame(Frame);
        // The half point separates the cases: 100.5 - 100 leaves 0.5 and the machine lives, then
        // 0.5 - 1 gives -0.5 and it breaks. The last hit of 500 must leave -0.5 untouched, since a
        // broken machine takes no more damage.
        m.Healthy = 100.5f;
        m.TakeDamage(100);
        Assert.Equal(0.5f, m.Healthy, 3);
        Assert.False(m.isDie);
        m.TakeDamage(1);
        Assert.True(m.isDie);
        Assert.Equal(-0.5f, m.Healthy, 3);
        m.TakeDamage(500);
        Assert.Equal(-0.5f, m.Healthy, 3);
    }

    [Fact]
    public void Health_exactly_zero_is_still_alive()
    {
        using var arena = new ArenaFixture(seed: 1);
        arena.Start();
        var m = MachineKit.Place(arena, MachineTable.Drone, true, 0f);
        arena.Engine.Frame(Frame);
        // The cast drops any fraction, so the exact zero below also needs the drone to start with
        // whole-number health. Only health below zero breaks a machine.
        m.TakeDamage((int)m.Healthy);
        Assert.Equal(0f, m.Healthy);
        Assert.False(m.isDie);
    }

    public static TheoryData<string> Kinds() => new(MachineTable.All.Select(r => r.Key));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_broken_machine_lets_go_of_its_driven_wheels_is_removed_3_s_later_and_reported_once(string key)
    {
        var row = MachineTable.All.Single(r => r.Key == key);
        using var arena = new ArenaFixture(seed: 1);
        arena.Start();
        Floor();
        var m = MachineKit.Place(arena, row, false, 0f);
        // The left side needs a machine of its own, so that losing the only right one leaves a
        // winner whose panel can be checked.
        var other = MachineKit.Place(arena, MachineTable.Canon, true, -60f);
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(1.5f);
        Assert.Equal(1, arena.Controller.value_Right);
        m.TakeDamage(100000);
        arena.Engine.Frame(Frame);
        // The kind's drive routine names the wheels it turns; every one of them is let go.
        var driven = m.Fire!.Drive switch
        {
            MachineDrive.Wheel => new[] { m.wheelL! },
            MachineDrive.BothWheels => new[] { m.wheelL!, m.wheelR! },
            _ => m.wheel_Panzer,
        };
        Assert.NotEmpty(driven);
        Assert.All(driven, w => Assert.False(w.Enabled));
        Assert.False(m.IsInvoking());
        // With the frame already run, this stops a little short of 3 s: the broken machine must
        // still exist and still count as 1. The next 0.3 s passes the mark, and the count drops
        // only with the removal.
        arena.Engine.Seconds(2.8f);
        Assert.True(m.Exists(), "removed before 3 s");
        Assert.Equal(1, arena.Controller.value_Right);
        arena.Engine.Seconds(0.3f);
        Assert.False(m.Exists());
        Assert.Equal(0, arena.Controller.value_Right);
        Assert.True(arena.Controller.panelGreenWin!.ActiveSelf, "the other side won");
        Assert.True(other.Exists());
    }

    [Fact]
    public void A_side_cleared_before_the_battle_counts_its_machine_out_once()
    {
        using var arena = new ArenaFixture(seed: 1);
        arena.Start();
        MachineKit.Place(arena, MachineTable.Hwacha, true, 0f);
        MachineKit.Place(arena, MachineTable.Panzer, true, 10f);
        arena.Engine.Frame(Frame);
        Assert.Equal(2, arena.Controller.value_Left);
        arena.Controller.RemoveObject_Left();
        arena.Engine.Frame(Frame);
        // A second frame gives a repeated report time to show: two machines counted 1 each must
        // end at 0, not below. The battle has not begun, so the emptied side must not hand the
        // other one a win.
        arena.Engine.Frame(Frame);
        Assert.Equal(0, arena.Controller.value_Left);
        Assert.False(arena.Controller.panelRedWin!.ActiveSelf);
    }
}
