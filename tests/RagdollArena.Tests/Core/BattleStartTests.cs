/*
 * Covers the battle button from both sides: when a press is ignored and what a successful press
 * fires and clears. The constructor brings every case to a started arena, and the tests then fill
 * the sides by placing objects or by writing the counts. Handlers subscribed to the start lists
 * record their calls, which shows both whether and in what order they fire.
 */
using RagdollArena.Core;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Core;

public sealed class BattleStartTests : IDisposable
{
    private readonly ArenaFixture arena = new();

    public BattleStartTests()
    {
        // Saved before the first frame, so the arena start already sees a finished tutorial.
        SaveData.SetTutorialDone(1);
        arena.Start();
    }

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(0, 3)]
    public void With_a_side_at_0_the_battle_button_does_nothing(int left, int right)
    {
        for (int i = 0; i < left; i++) arena.Place(left: true);
        for (int i = 0; i < right; i++) arena.Place(left: false);
        var calls = new List<string>();
        arena.Manager.m_StartAction_L.Subscribe(() => calls.Add("L"));
        arena.Manager.m_StartAction_R.Subscribe(() => calls.Add("R"));
        // A selected item with its marker lets the test tell an ignored press from one that clears
        // the selection.
        arena.Manager.Stab_Axe(arena.ItemButton("axe"));
        int battleSounds = arena.Engine.Audio.CountPlays(arena.Audio.pressBattle!.Name);

        arena.Manager.Btn_Battle();

        Assert.Equal(battleSounds, arena.Engine.Audio.CountPlays(arena.Audio.pressBattle!.Name));
        Assert.False(arena.Manager.isBattle);
        Assert.Empty(calls);
        Assert.True(arena.Manager.isAxe);
        Assert.Equal(1, arena.MarkerCount);
        Assert.True(arena.Controller.btn_Battle!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, -1)] // a count below 0 counts as non-zero here
    public void The_battle_starts_left_list_first_and_every_subscriber_of_a_firing_is_called(int left, int right)
    {
        // The counts are written directly because placing objects could not produce -1.
        arena.Controller.value_Left = left;
        arena.Controller.value_Right = right;
        var gm = arena.Manager;
        var calls = new List<string>();
        // The first left fighter empties the left lists, as fighters' battle-start handlers do.
        gm.m_StartAction_L.Subscribe(() => { calls.Add("L1"); gm.m_StartAction_L.Empty(); gm.m_FindStab_L.Empty(); });
        gm.m_StartAction_L.Subscribe(() => calls.Add("L2"));
        gm.m_StartAction_R.Subscribe(() => { calls.Add("R1"); Assert.True(gm.isBattle); });
        // Subscribed after R1 but expected before it, since the lists fire one after the other. L2
        // and L3 must also run although L1 has emptied their list by then.
        gm.m_StartAction_L.Subscribe(() => calls.Add("L3"));
        gm.Stab_Axe(arena.ItemButton("axe"));
        // Selecting the axe may leave effect sources busy, and the battle sound needs a free one
        // to be counted.
        arena.LetSoundsEnd();

        gm.Btn_Battle();

        Assert.Equal(1, arena.Engine.Audio.CountPlays(arena.Audio.pressBattle!.Name));
        Assert.Equal(["L1", "L2", "L3", "R1"], calls);
        Assert.True(gm.isBattle);
        Assert.Null(gm.SelectedItem);
        Assert.Equal(0, arena.MarkerCount);
        Assert.False(arena.Controller.btn_Battle!.GameObject.ActiveSelf);
        Assert.Equal(0, gm.m_StartAction_L.Count);
    }

    [Fact]
    public void Reset_of_the_selection_keeps_the_price_and_the_level_flag()
    {
        var gm = arena.Manager;
        gm.isRagdoll_Level = true;
        gm.Pet_Wolf(arena.ItemButton("wolf"));
        gm.ResetData();
        Assert.Null(gm.SelectedItem);
        Assert.Equal(0, arena.MarkerCount);
        // The price taken over when the wolf was selected outlives the selection, so a non-zero
        // price does not mean that an item is selected.
        Assert.Equal(25, gm.coinCurrent);
        Assert.True(gm.isRagdoll_Level);
    }
}
