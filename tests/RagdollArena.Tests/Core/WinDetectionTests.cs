/*
 * Checks how the controller counts the fighters of both sides and when it shows a win. Place puts
 * an object on a side and, unless told otherwise, counts it; destroying a counted object sends a
 * report that lowers value_Left or value_Right. When a side falls to 0 during a battle while the
 * other still has someone, the other side's panel appears, together with the hand outside a
 * campaign. Reports are handled one by one, so the order of destruction decides a shared last
 * frame.
 */
using RagdollArena.Content.Screens;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Core;

public sealed class WinDetectionTests : IDisposable
{
    private ArenaFixture? arena;

    public void Dispose() => arena?.Dispose();

    private ArenaFixture Arena(bool campaign)
    {
        // The tutorial is saved as done before the start, so every test here begins with it
        // finished.
        arena = new ArenaFixture(campaign);
        SaveData.SetTutorialDone(1);
        arena.Start();
        return arena;
    }

    /// <summary>
    /// In the first row the right side falls from 1 to 0 while two stand on the left, so green
    /// wins, and the hand shows because it is no campaign. In the fifth row 2 and 1 fighters
    /// remain, so nothing is shown. The rows with battle set to false reach 0 without any panel.
    /// </summary>
    public static TheoryData<bool, bool, int, int, int, int, string> Cases => new()
    {
        // campaign, battle, left placed, right placed, left destroyed, right destroyed, expected: green/red/none + hand
        { false, true, 2, 1, 0, 1, "green hand" },
        { true, true, 2, 1, 0, 1, "green" },
        { false, true, 1, 3, 1, 0, "red hand" },
        { true, true, 1, 3, 1, 0, "red" },
        { false, true, 3, 3, 1, 2, "none" },
        { false, false, 2, 1, 0, 1, "none" },
        { true, false, 1, 1, 1, 1, "none" },
        { false, true, 1, 1, 1, 1, "green hand" }, // both in one frame: the right report arrives first
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Win_panel_follows_the_count_falling_to_0_during_a_battle(
        bool campaign, bool battle, int left, int right, int leftDestroyed, int rightDestroyed, string expected)
    {
        var a = Arena(campaign);
        // ToArray makes the placing happen now and only once; a lazy query would place new
        // fighters each time it was read.
        var lefts = Enumerable.Range(0, left).Select(_ => a.Place(left: true)).ToArray();
        var rights = Enumerable.Range(0, right).Select(_ => a.Place(left: false)).ToArray();
        Assert.Equal((left, right), (a.Controller.value_Left, a.Controller.value_Right));
        Assert.Equal(left.ToString(), a.Controller.txtNumberObj_Left!.Text);
        a.Manager.isBattle = battle;

        // Right deaths are destroyed first, so in a shared frame the right report arrives first.
        a.DestroyNow(rights.Take(rightDestroyed).Concat(lefts.Take(leftDestroyed)).ToArray());

        Assert.Equal((left - leftDestroyed, right - rightDestroyed), (a.Controller.value_Left, a.Controller.value_Right));
        // The expected text is searched for words, so "green hand" asks for the green panel and
        // the hand, and "none" for neither panel nor hand.
        Assert.Equal(expected.Contains("green"), a.Controller.panelGreenWin!.ActiveSelf);
        Assert.Equal(expected.Contains("red"), a.Controller.panelRedWin!.ActiveSelf);
        Assert.Equal(expected.Contains("hand"), a.Controller.hand!.ActiveSelf);
        // At 0 the right label shows a fixed text in place of the number.
        Assert.Equal(right - rightDestroyed > 0 ? (right - rightDestroyed).ToString() : RosterTexts.RightNoneLeft, a.Controller.txtNumberObj_Right!.Text);
    }

    [Fact]
    public void Last_deaths_of_both_sides_in_one_frame_show_only_the_first_reporters_opponent()
    {
        var a = Arena(campaign: true);
        var left = a.Place(left: true);
        var right = a.Place(left: false);
        a.Manager.isBattle = true;
        a.DestroyNow(left, right); // the left report comes first: the right side still counts 1
        // The left count reaches 0 while the right is still 1, so red wins. When the right count
        // falls to 0 afterwards, no one is left on the left side and green stays hidden.
        Assert.True(a.Controller.panelRedWin!.ActiveSelf);
        Assert.False(a.Controller.panelGreenWin!.ActiveSelf);
        Assert.Equal((0, 0), (a.Controller.value_Left, a.Controller.value_Right));
    }

    [Fact]
    public void A_destroyed_object_that_was_never_counted_does_not_lower_the_count()
    {
        var a = Arena(campaign: false);
        var fighter = a.Place(left: false);
        // The sword stands on the right side without being counted, and the stray carries a report
        // component but was never added. Neither may lower the right count of 1.
        var sword = a.Place(left: false, counted: false);
        var stray = new GameObject(a.Engine, "stray");
        stray.AddComponent<RosterReport>().IsLeft = false;
        // Someone has to stand on the left, or the right side's fall to 0 at the end could not
        // show a green win.
        a.Place(left: true);
        a.Manager.isBattle = true;

        a.DestroyNow(sword, stray);
        Assert.Equal(1, a.Controller.value_Right);
        Assert.False(a.Controller.panelGreenWin!.ActiveSelf);

        // Without this rule the destruction below would take the count from 0 to -1.
        a.Controller.minus_Right(fighter, 1); // a doubled report of one fighter counts it out once
        a.DestroyNow(fighter);
        Assert.Equal(0, a.Controller.value_Right);
        Assert.True(a.Controller.panelGreenWin.ActiveSelf);
    }

    [Fact]
    public void A_report_from_a_part_of_a_counted_object_counts_that_object_out()
    {
        var a = Arena(campaign: false);
        var machine = new GameObject(a.Engine, "machine");
        var part = new GameObject(a.Engine, "machine body");
        // The report sits on the child while only the parent is added to the count, so the
        // controller has to find the counted object from its part.
        part.Transform.SetParent(machine.Transform);
        part.AddComponent<RosterReport>().IsLeft = true;
        a.Controller.Addpeople_Left(machine, 1);
        a.DestroyNow(machine);
        Assert.Equal(0, a.Controller.value_Left);
    }

    [Fact]
    public void Clearing_a_side_destroys_its_objects_empties_its_lists_and_counts_it_down_without_a_win()
    {
        var a = Arena(campaign: false);
        var gm = a.Manager;
        var lefts = new[] { a.Place(left: true), a.Place(left: true, counted: false), a.Place(left: true) };
        a.Place(left: false);
        // One object is already gone before the side is cleared, so the clearing must cope with a
        // dead entry.
        Objects.Destroy(lefts[1]);
        a.Engine.Frame(ArenaFixture.Dt);
        int leftCalls = 0, rightCalls = 0;
        // These are the eight left callback lists. Each gets a counter, so a list that was not
        // emptied would raise leftCalls when fired below.
        foreach (var list in new[] { gm.m_StartAction_L, gm.m_FindStab_L, gm.m_FindGun_L, gm.m_FindPet_L, gm.m_FindArmor_L, gm.m_FindShile_L, gm.m_FindXmen_L, gm.m_FindBomb_L })
            list.Subscribe(() => leftCalls++);
        gm.m_StartAction_R.Subscribe(() => rightCalls++);
        gm.m_FindStab_R.Subscribe(() => rightCalls++);

        a.Controller.RemoveObject_Left();
        // The label and the object list change within the call itself; the objects are checked
        // only after the next frame.
        Assert.Equal(RosterTexts.LeftCleared, a.Controller.txtNumberObj_Left!.Text);
        Assert.Empty(a.Controller.listObject_Left);
        a.Engine.Frame(ArenaFixture.Dt);

        Assert.All(lefts, o => Assert.False(o.Exists()));
        Assert.Equal(0, a.Controller.value_Left);
        Assert.False(a.Controller.panelRedWin!.ActiveSelf);
        Assert.False(a.Controller.hand!.ActiveSelf);
        foreach (var list in new[] { gm.m_StartAction_L, gm.m_FindStab_L, gm.m_FindGun_L, gm.m_FindPet_L, gm.m_FindArmor_L, gm.m_FindShile_L, gm.m_FindXmen_L, gm.m_FindBomb_L })
            list.Fire();
        gm.m_StartAction_R.Fire();
        gm.m_FindStab_R.Fire();
        // No left callback ran, and both right ones did, so clearing one side leaves the other
        // side's lists alone.
        Assert.Equal((0, 2), (leftCalls, rightCalls));
        Assert.Single(a.Controller.listObject_Right);
    }

    [Fact]
    public void Coin_label_shows_the_saved_balance_and_both_sides_needed_for_HaveObj()
    {
        var a = Arena(campaign: true);
        SaveData.SetCoin(345);
        // The label is refreshed by this call, after the new balance has been saved.
        a.Controller.UpdateCoin();
        Assert.Equal("345", a.Controller.txt_Coin!.Text);
        // HaveObj stays false with no fighter or with only the left side filled, and turns true
        // once both sides have one.
        Assert.False(a.Controller.HaveObj());
        a.Place(left: true);
        Assert.False(a.Controller.HaveObj());
        a.Place(left: false);
        Assert.True(a.Controller.HaveObj());
    }
}
