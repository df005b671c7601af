/*
 * Follows a fighter after a search has chosen an item and changes that item from outside. A
 * repeated check looks at the chosen item about every 0.1 s; when it is lost, the list is emptied,
 * the walk stops and the finder is scheduled again with its 1 s delay. Tests mark an item as
 * picked or destroy it, wait slightly longer than one check, and read the list and the pending
 * calls. The last test counts the timers that the starts leave in the engine.
 */
using System.Numerics;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Seeking.SeekKit;

namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>The watches: a search starts again when its item is taken by another fighter or gone.</summary>
public class WatchTests
{
    private static (Engine E, CharacterController A) Walking(SeekKind kind, out GameObject item)
    {
        var e = NewEngine();
        var a = BareFighter(true, Vector2.Zero);
        // At 4 the item is inside the radius of every kind, the smallest being 7, yet far enough
        // away that the fighter is still walking when the tests interfere.
        item = Item(kind, true, new Vector2(4f, 0f));
        e.Seconds(1.05f); // set-up's starts: the finders ran, the fighter walks to the item
        Assert.False(a.isBattle);
        Assert.Single(a.Result(kind).List);
        return (e, a);
    }

    [Fact]
    public void A_sword_taken_by_another_fighter_stops_the_walk_within_0_1_s_and_only_the_melee_search_starts_again()
    {
        var (e, a) = Walking(SeekKind.Melee, out var sword);
        float x0 = a.Transform.Position.X;
        e.Seconds(1.2f);
        Assert.True(a.Transform.Position.X > x0, "the fighter walks towards the sword");
        // Setting the flag is enough to play the other fighter, since this one does not hold the
        // sword itself.
        sword.GetComponent<StabbingManager>()!.isPicked = true;
        e.Seconds(0.11f);
        Assert.Empty(a.listStabbing);
        Assert.True(a.IsInvoking(nameof(a.FindWeapon)));
        Assert.False(a.IsInvoking(nameof(a.FindArmor)), "every other pending search was cancelled");
        float stoppedAt = a.Transform.Position.X;
        // Together with the 0.11 s before, this stays below the 1 s delay of the new search. The
        // fighter has no target in that time, so its position must not change at all.
        e.Seconds(0.8f);
        Assert.Equal(stoppedAt, a.Transform.Position.X);
    }

    [Fact]
    public void A_gun_taken_by_another_restarts_the_gun_search()
    {
        var (e, a) = Walking(SeekKind.Gun, out var gun);
        gun.GetComponent<RangedManager>()!.isPicked = true;
        e.Seconds(0.11f);
        Assert.Empty(a.listGun);
        Assert.True(a.IsInvoking(nameof(a.FindGun)));
        // A lost gun brings back the gun search alone; the melee search is not started along with
        // it.
        Assert.False(a.IsInvoking(nameof(a.FindWeapon)));
    }

    [Theory]
    [InlineData(SeekKind.Armor, nameof(CharacterController.FindArmor))]
    [InlineData(SeekKind.Shield, nameof(CharacterController.FindShiled))]
    [InlineData(SeekKind.Xmen, nameof(CharacterController.FindXmen))]
    [InlineData(SeekKind.Bomb, nameof(CharacterController.FindBomb))]
    public void A_dressing_item_that_is_gone_restarts_its_search(SeekKind kind, string finder)
    {
        var e = NewEngine();
        var a = BareFighter(true, Vector2.Zero);
        // The shield stands nearer because its radius is 7; at 8 it would never be chosen.
        var item = Item(kind, true, new Vector2(kind == SeekKind.Shield ? 3f : 8f, 0f));
        e.Seconds(1.05f);
        Assert.Single(a.Result(kind).List);
        // Several checks pass while the item is still there. The list must survive them, so that
        // the restart below can only come from the item's removal.
        e.Seconds(0.3f);
        Assert.Single(a.Result(kind).List);
        RagdollArena.Platform.Scene.Objects.Destroy(item);
        e.Seconds(0.12f);
        Assert.Empty(a.Result(kind).List);
        Assert.True(a.IsInvoking(finder));
    }

    [Fact]
    public void A_watched_weapon_that_despawned_does_not_stop_the_fighter()
    {
        var (e, a) = Walking(SeekKind.Melee, out var sword);
        RagdollArena.Platform.Scene.Objects.Destroy(sword);
        e.Seconds(0.3f);
        // Unlike a dressing item, a destroyed weapon does not count as taken: its entry stays in
        // the list and the watch goes on.
        Assert.Single(a.listStabbing);
        Assert.True(a.IsInvoking(nameof(a.CheckWeapon_Stabb)));
    }

    [Fact]
    public void A_restart_leaves_the_battle_calls_of_the_fighter_running()
    {
        var e = NewEngine();
        var a = BareFighter(true, Vector2.Zero);
        e.Frame(Frame);
        // Both calls are made before the sword is lost, so their timers are pending when the
        // restart cancels the searches. A restart that cancelled everything would stop the fight
        // and leave the hit sound locked.
        a.Battle_L();
        a.HitSoundOn();
        var sword = Item(SeekKind.Melee, true, new Vector2(3f, 0f));
        a.WaitStab_L();
        e.Seconds(1.05f);
        Assert.Single(a.listStabbing);
        sword.GetComponent<StabbingManager>()!.isPicked = true;
        e.Seconds(0.15f);
        Assert.Empty(a.listStabbing);
        Assert.True(a.IsInvoking(nameof(a.FindEnemyRayCastXanh)), "the enemy check survives the restart");
        Assert.True(a.IsInvoking(nameof(a.WaitHit)), "so does the hit-sound lock's release");
    }

    [Fact]
    public void The_fighters_own_weapon_is_not_taken_by_someone_else()
    {
        var e = NewEngine();
        var a = BareFighter(true, Vector2.Zero);
        e.Frame(Frame);
        var own = Item(SeekKind.Gun, true, new Vector2(1f, 0f));
        own.GetComponent<RangedManager>()!.isPicked = true;
        // The gun counts as picked, but it is the one this fighter holds, so the check must leave
        // the list alone. The check is called directly, with the list and the index filled by
        // hand.
        a.ranged = own;
        a.listGun.Add(own);
        a.closestGunIndex = 0;
        a.CheckWeapon_Gun();
        Assert.Single(a.listGun);

        var other = Item(SeekKind.Gun, true, new Vector2(2f, 0f));
        other.GetComponent<RangedManager>()!.isPicked = true;
        a.listGun.Add(other);
        // Moves the choice to a picked gun that the fighter does not hold. The same check now
        // empties the whole list, the fighter's own gun included.
        a.closestGunIndex = 1;
        a.CheckWeapon_Gun();
        Assert.Empty(a.listGun);
    }

    [Fact]
    public void Three_weapons_placed_in_a_row_make_three_watches_that_run_until_a_cancellation()
    {
        var e = NewEngine();
        var a = BareFighter(true, Vector2.Zero);
        e.Frame(Frame);
        a.CancelInvoke();
        // The count covers the whole engine, so the timers of the set-up must be gone first. A
        // frame is run after the cancellation before the timers are counted, here and at the end.
        e.Frame(Frame);
        for (int k = 0; k < 3; k++) a.WaitStab_L();
        // Three starts give three finders and three watches. A repeated start adds to the earlier
        // ones and does not replace them.
        Assert.Equal(6, e.Timers.Count);
        // The three finders ran once each; the three watches stay.
        e.Seconds(1.1f);
        Assert.Equal(3, e.Timers.Count);
        a.CancelInvoke();
        e.Frame(Frame);
        Assert.Equal(0, e.Timers.Count);
    }
}
