/*
 * Calls the search methods of a bare fighter directly and checks what they leave behind: the list
 * of candidates, the chosen index, the facing and the battle flag. A test creates an engine first,
 * then the fighter, runs one frame so that the fighter's set-up is done, and places the items
 * after that. Distances are measured from the right lower leg. The last test goes through a start
 * method instead, to check the side guard and the delay before the finder runs.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Seeking.SeekKit;

namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>The finders: the strictly nearest free item of the side inside the kind's radius.</summary>
public class FinderTests
{
    // A decoy far outside every radius stands first in the tag list, so a chosen item shows as index 1.
    private static (CharacterController Fighter, GameObject Item) Scene(SeekKind kind, bool left, Vector2 itemAt)
    {
        // Needs an engine made beforehand, since the frame is run on the current one. The decoy
        // goes in before the real item because the index follows the order of the list.
        var fighter = BareFighter(left, Vector2.Zero);
        Engine.Current.Frame(Frame);
        Item(kind, left, new Vector2(-100f, 0f));
        var item = Item(kind, left, itemAt);
        return (fighter, item);
    }

    /// <summary>
    /// The pairs sit on both sides of the limit: a melee item at 9.99 is taken and one at exactly
    /// 10 is not. The shield has the shortest reach, 7, so a distance of 9 that would do for a
    /// sword is refused.
    /// </summary>
    [Theory]
    [InlineData(SeekKind.Melee, 9.99f, true)]
    [InlineData(SeekKind.Melee, 10f, false)]
    [InlineData(SeekKind.Gun, 14.99f, true)]
    [InlineData(SeekKind.Gun, 15f, false)]
    [InlineData(SeekKind.Armor, 14.99f, true)]
    [InlineData(SeekKind.Armor, 15f, false)]
    [InlineData(SeekKind.Shield, 6.99f, true)]
    [InlineData(SeekKind.Shield, 7f, false)]
    [InlineData(SeekKind.Shield, 9f, false)]
    [InlineData(SeekKind.Pet, 14.99f, true)]
    [InlineData(SeekKind.Pet, 15f, false)]
    [InlineData(SeekKind.Xmen, 14.99f, true)]
    [InlineData(SeekKind.Xmen, 15.01f, false)]
    [InlineData(SeekKind.Bomb, 14.99f, true)]
    [InlineData(SeekKind.Bomb, 15f, false)]
    public void An_item_is_chosen_only_strictly_inside_its_kinds_radius(SeekKind kind, float distance, bool chosen)
    {
        var e = NewEngine();
        var (fighter, _) = Scene(kind, true, new Vector2(distance, 0f));
        fighter.Find(kind);
        var (list, index) = fighter.Result(kind);
        // Both items are listed even when neither is near enough, so the radius limits the choice
        // and not the list. With no choice the index stays at its starting 0, which here is the
        // decoy.
        Assert.Equal(2, list.Count);
        Assert.Equal(chosen ? 1 : 0, index);
        // A choice turns the fighter towards the item (right here) and takes it out of battle readiness.
        Assert.Equal(!chosen, fighter.isBattle);
        if (chosen) Assert.True(fighter.isFaceR);
    }

    [Theory]
    [InlineData(SeekKind.Melee)]
    [InlineData(SeekKind.Gun)]
    [InlineData(SeekKind.Shield)]
    public void Of_two_items_at_the_same_distance_the_first_listed_wins(SeekKind kind)
    {
        var e = NewEngine();
        var fighter = BareFighter(true, Vector2.Zero);
        e.Frame(Frame);
        // Both items lie 3 from the leg. A later item has to be strictly nearer to replace the
        // first, so index 0 stays. The fighter starts facing right, so facing left at the end
        // proves that it turned.
        Item(kind, true, new Vector2(-3f, 0f));
        Item(kind, true, new Vector2(3f, 0f));
        fighter.Find(kind);
        Assert.Equal(0, fighter.Result(kind).Index);
        Assert.False(fighter.isFaceR, "the first item lies to the left, so the fighter faces left");
    }

    [Fact]
    public void The_nearest_of_several_wins_whatever_its_place_in_the_list()
    {
        var e = NewEngine();
        var fighter = BareFighter(false, new Vector2(2f, 0f));
        e.Frame(Frame);
        // With the leg at x = 2 the distances are 6, 3 and 2.5, so index 2 wins. Measured from x =
        // 0 the item at -1 would win instead, which shows that the leg is the reference.
        Item(SeekKind.Melee, false, new Vector2(8f, 0f));
        Item(SeekKind.Melee, false, new Vector2(-1f, 0f));
        Item(SeekKind.Melee, false, new Vector2(4.5f, 0f));
        fighter.FindWeapon();
        Assert.Equal(2, fighter.closestStabbIndex);
        Assert.True(fighter.isFaceR);
    }

    [Fact]
    public void An_item_straight_above_the_leg_makes_the_fighter_face_left()
    {
        var e = NewEngine();
        var fighter = BareFighter(true, new Vector2(1f, 0f));
        e.Frame(Frame);
        Assert.True(fighter.isFaceR, "a left fighter starts facing right");
        // The item has the leg's x, so the horizontal difference is 0. That does not count as
        // right, and the fighter turns left although it began facing right.
        Item(SeekKind.Melee, true, new Vector2(1f, 4f));
        fighter.FindWeapon();
        Assert.False(fighter.isFaceR);
        Assert.False(fighter.isBattle);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Items_of_the_other_side_and_items_already_touched_are_not_listed(bool left)
    {
        var e = NewEngine();
        var fighter = BareFighter(left, Vector2.Zero);
        e.Frame(Frame);
        // The two items that must be left out are nearer than the free one and lie to the right.
        // If either slipped in, it would win the search and the fighter would face right.
        Item(SeekKind.Melee, !left, new Vector2(2f, 0f));
        Item(SeekKind.Melee, left, new Vector2(3f, 0f)).Tag = Tags.StabbingTaken(left);
        var free = Item(SeekKind.Melee, left, new Vector2(-6f, 0f));
        fighter.FindWeapon();
        Assert.Equal([free], fighter.listStabbing);
        Assert.False(fighter.isFaceR);
    }

    [Fact]
    public void A_search_that_finds_nothing_keeps_the_old_index_and_lists_the_new_result()
    {
        var e = NewEngine();
        var fighter = BareFighter(true, Vector2.Zero);
        e.Frame(Frame);
        Item(SeekKind.Gun, true, new Vector2(40f, 0f));
        Item(SeekKind.Gun, true, new Vector2(5f, 0f));
        fighter.FindGun();
        Assert.Equal(1, fighter.closestGunIndex);
        // After the near gun is tagged as taken, the guns at 40 and 50 remain, both beyond the
        // radius of 15. The list is rebuilt with these two, but index 1 is left from the first
        // search and now names a gun that was not chosen. A caller can't read the index alone as
        // proof of a find.
        Item(SeekKind.Gun, true, new Vector2(50f, 0f));
        foreach (var g in fighter.listGun.ToArray()) if (g.Transform.Position.X < 10f) g.Tag = Tags.GunTaken(true);
        fighter.FindGun();
        Assert.Equal(2, fighter.listGun.Count);
        Assert.Equal(1, fighter.closestGunIndex);
    }

    [Fact]
    public void A_fighter_already_holding_a_weapon_looks_for_none()
    {
        var e = NewEngine();
        var fighter = BareFighter(true, Vector2.Zero);
        e.Frame(Frame);
        Item(SeekKind.Melee, true, new Vector2(2f, 0f));
        // The flag alone makes the finder return before it fills the list, even with a free item 2
        // away. The battle flag therefore keeps its value too.
        fighter.isWeapon = true;
        fighter.FindWeapon();
        fighter.FindGun();
        Assert.Empty(fighter.listStabbing);
        Assert.True(fighter.isBattle);
    }

    [Fact]
    public void A_start_of_the_other_side_does_nothing_and_a_start_of_the_own_side_runs_the_finder_1_s_later()
    {
        var e = NewEngine();
        var fighter = BareFighter(false, Vector2.Zero);
        e.Frame(Frame);
        // Set-up ran its own starts; cancel them to watch one start alone.
        fighter.CancelInvoke();
        Item(SeekKind.Melee, false, new Vector2(3f, 0f));
        fighter.WaitStab_L();
        // Without a name the query covers every pending call of the fighter, so the start of the
        // wrong side has scheduled nothing at all.
        Assert.False(fighter.IsInvoking());
        fighter.WaitStab_R();
        Assert.True(fighter.IsInvoking(nameof(fighter.FindWeapon)));
        // The two waits stand on either side of the 1 s delay: nothing is listed at 0.95 s, and
        // the finder has run by 1.05 s.
        e.Seconds(0.95f);
        Assert.Empty(fighter.listStabbing);
        e.Seconds(0.1f);
        Assert.Single(fighter.listStabbing);
        Assert.False(fighter.isBattle);
    }
}
