/*
 * Checks that the game controller decides a battle by its fighters alone, whatever traps and mines
 * are still standing. Fighters are registered through Addpeople_Left and Addpeople_Right, traps
 * and mines through AddObject_Left, and the battle starts only after that. The tests then destroy
 * a mine or a fighter and read the side counts and the two win panels. The green panel stands for
 * a left win and the red one for a right win.
 */
using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Equipment.Area;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Armour.ArmourKit;

namespace RagdollArena.Tests.Equipment.Armour;

/// <summary>
/// Traps and land mines are placed as objects of their side, never counted as its fighters: a mine
/// that goes off does not end a battle, and a trap nobody stepped in does not keep one going.
/// </summary>
public class RosterTests
{
    [Fact]
    public void A_mine_going_off_ends_no_battle_and_an_untriggered_trap_keeps_none_going()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var gc = arena.Controller;
        var left = Fighter(e, FighterKind.Ragdoll, true, -15f);
        var right = Fighter(e, FighterKind.Ragdoll, false, 15f);
        gc.Addpeople_Left(left.GameObject, 1);
        gc.Addpeople_Right(right.GameObject, 1);
        var trap = ArmourCatalogue.Trap(true).Instantiate(e, new Vector2(-5f, 0.3f));
        var mine = ArmourCatalogue.LandMine(true).Instantiate(e, new Vector2(0f, 0.3f));
        // Registered as objects, so the left count stays at its one fighter although three things
        // stand on that side.
        gc.AddObject_Left(trap, 1);
        gc.AddObject_Left(mine, 1);
        e.RunSeconds(0.3f, Frame);
        arena.Manager.Btn_Battle();

        // A loose box on the right side's body layer acts as the enemy part that sets off the left
        // mine. It drops at x = 0, straight over the mine, while the trap at x = -5 and the
        // fighters at x = -15 and 15 are out of its way.
        var stone = new GameObject(e, "falling part") { Layer = GameLayers.BodyRight };
        stone.Transform.Position = new Vector2(0f, 2f);
        stone.AddComponent<Rigidbody2D>();
        stone.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.4f);
        stone.AddComponent<DamageProbe>();
        e.RunSeconds(1f, Frame);
        // The mine has to be gone first, otherwise the unchanged counts below would prove nothing.
        // Had its loss been taken from the left's fighters, the count would have gone from 1 to 0
        // and ended the battle.
        Assert.False(mine.Exists());
        Assert.Equal((1, 1), (gc.value_Left, gc.value_Right));
        Assert.False(gc.panelGreenWin!.ActiveSelf);
        Assert.False(gc.panelRedWin!.ActiveSelf);

        // Losing its only fighter takes the right from 1 to 0. The trap is still there with no
        // victim, and the left must win all the same.
        Objects.Destroy(right.GameObject);
        e.RunSeconds(0.1f, Frame);
        Assert.True(trap.Exists());
        Assert.Null(trap.GetComponent<TrapColider>()!.Victim);
        Assert.Equal(0, gc.value_Right);
        Assert.True(gc.panelGreenWin.ActiveSelf);
    }

    [Fact]
    public void A_side_left_with_only_a_trap_and_a_mine_has_lost()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var gc = arena.Controller;
        var left = Fighter(e, FighterKind.Bone, true, -15f);
        var right = Fighter(e, FighterKind.Bone, false, 15f);
        gc.Addpeople_Left(left.GameObject, 1);
        gc.Addpeople_Right(right.GameObject, 1);
        gc.AddObject_Left(ArmourCatalogue.Trap(true).Instantiate(e, new Vector2(-5f, 0.3f)), 1);
        gc.AddObject_Left(ArmourCatalogue.LandMine(true).Instantiate(e, new Vector2(-3f, 0.3f)), 1);
        e.RunSeconds(0.3f, Frame);
        arena.Manager.Btn_Battle();
        // The left's only fighter goes after the battle has begun, leaving its trap and mine on
        // the field. The short run that follows gives the controller frames in which to update the
        // count and show the result.
        Objects.Destroy(left.GameObject);
        e.RunSeconds(0.1f, Frame);
        Assert.Equal(0, gc.value_Left);
        Assert.True(gc.panelRedWin!.ActiveSelf);
    }
}
