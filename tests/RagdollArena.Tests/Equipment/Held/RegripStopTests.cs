using System.Numerics;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Seeking.PickupKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Equipment.Held;

/// <summary>
/// The turn-round re-grip lets go of the weapon and welds it again from a grip routine a moment
/// later. Whatever stops the fighter's routines in between, the weapon it holds stays welded.
/// </summary>
public sealed class RegripStopTests
{
    public enum Stop { EnemyCheck, ReenterBattle, ThrowFollowUp, Freeze }

    public static TheoryData<string, Stop> Cases()
    {
        var data = new TheoryData<string, Stop>();
        // One hand, two hands (hidden until welded), and a two-handed gun.
        foreach (var weapon in new[] { nameof(ItemTypeStabbing.Sword), nameof(ItemTypeStabbing.ChainSaw), nameof(ItemTypeRanged.Rifle) })
            foreach (var stop in Enum.GetValues<Stop>())
                data.Add(weapon, stop);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_regrip_cut_short_keeps_the_weapon_welded(string weapon, Stop stop)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Ragdoll, true, -10f);
        var enemy = Fighter(e, FighterKind.Ragdoll, false, 10f);
        arena.Controller.Addpeople_Left(c.GameObject, 1);
        arena.Controller.Addpeople_Right(enemy.GameObject, 1);
        e.RunSeconds(0.5f, Frame);
        bool melee = Enum.TryParse<ItemTypeStabbing>(weapon, out var meleeKind);
        var item = melee
            ? Melee(e, meleeKind, true, c.LowerHandRight!.Position)
            : Gun(e, Enum.Parse<ItemTypeRanged>(weapon), true, c.LowerHandRight!.Position);
        if (melee) c.Pick_Stabbing(item); else c.Pick_Ranged(item);
        e.RunSeconds(0.5f, Frame);
        var before = c.Welds(item);
        Assert.True(before.Right == 1, $"{weapon} welded once to the right arm after its grip, found {before.Right}");

        if (stop == Stop.EnemyCheck)
        {
            // With no enemy ahead, the check stops everything and stands the fighter.
            Objects.Destroy(enemy.GameObject);
            e.Frame(Frame);
        }
        arena.Manager.isBattle = true;
        c.isBattle = true;

        // The re-grip and, in the same frame, before its weld comes, the stop.
        c.ResetFace_Weapon();
        switch (stop)
        {
            case Stop.EnemyCheck: c.FindEnemyRayCastXanh(); break;
            case Stop.ReenterBattle: c.RestartBattle(); break;
            case Stop.ThrowFollowUp: c.ThrowableMeleeFollowUp(); break;
            case Stop.Freeze: c.ICE_Attack(); break;
        }
        if (stop == Stop.EnemyCheck) Assert.True(c.isDected, "the check found no enemy ahead and stopped the routines");

        e.RunSeconds(2f, Frame);
        var after = c.Welds(item);
        Assert.True(after == before, $"{weapon} after the re-grip stopped by {stop}: welds (right, left) {after}, before {before}");
        Assert.True(item.ActiveSelf, $"{weapon} is shown again");
        Assert.True(Vector2.Distance(item.Transform.Position, c.LowerHandRight!.Position) < 3f, $"{weapon} is still in the hand");
        Assert.True(item.Transform.Position.Y > 0f, $"{weapon} has not fallen through the floor");
    }
}
