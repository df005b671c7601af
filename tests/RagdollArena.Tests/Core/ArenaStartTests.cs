/*
 * Checks the state that the arena's first frame leaves in the game controller, and two controller
 * methods that change flags and buttons in bulk. Each test gets its own fixture in campaign mode
 * and must call Start itself, which leaves room to set up a contrary state beforehand. The reward
 * flags are reached through the item catalogue.
 */
using RagdollArena.Content.Screens;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Tests.Core;

public sealed class ArenaStartTests : IDisposable
{
    private readonly ArenaFixture arena = new(campaign: true);

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Yields field accessors, not values, so every Get reads the controller's state at that
    /// moment.
    /// </summary>
    private static IEnumerable<(CatalogueField<GameController, bool> Lock, CatalogueField<GameController, bool> Press)> RewardFlags =>
        ItemVariants.ByHandler.Values.Where(v => v.Kind == ItemHandlerKind.RewardLocked).Select(v => (v.Lock!, v.Press!));

    [Fact]
    public void Arena_start_opens_the_gate_locks_the_reward_items_and_hides_the_hints()
    {
        var c = arena.Controller;
        // The gate and one press flag start out opposite to the expected result, so the assertions
        // show that the start writes them.
        arena.Root.isCapInter = false;
        c.press_Dragon = true;
        arena.Start();

        Assert.Equal((RosterTexts.LeftAtStart, RosterTexts.RightAtStart), (c.txtNumberObj_Left!.Text, c.txtNumberObj_Right!.Text));
        Assert.True(arena.Root.isCapInter);
        // Keeps the loop below from passing on an empty or shortened list.
        Assert.Equal(11, RewardFlags.Count());
        foreach (var (lockFlag, pressFlag) in RewardFlags)
        {
            Assert.True(lockFlag.Get(c), lockFlag.Name);
            Assert.False(pressFlag.Get(c), pressFlag.Name);
        }
        Assert.All(new[] { c.hint1, c.hint2, c.hint3, c.hint4a, c.hint4b, c.hint4c, c.hint5a, c.hint5b, c.hint5c, c.hint6 },
            h => Assert.False(h!.ActiveSelf));
        Assert.Equal((0, 0), (c.value_Left, c.value_Right));
    }

    [Fact]
    public void Closing_the_reward_popup_forgets_every_pending_press_but_keeps_the_locks()
    {
        arena.Start();
        var c = arena.Controller;
        foreach (var (_, pressFlag) in RewardFlags) pressFlag.Set(c, true);
        // One lock is opened by hand: the reset must neither close it again nor open the others,
        // such as Tesla.
        c.isRewardRuyi = false;
        c.ResetPress_ItemVideo();
        Assert.All(RewardFlags, f => Assert.False(f.Press.Get(c)));
        Assert.False(c.isRewardRuyi);
        Assert.True(c.isRewardTesla);
    }

    [Fact]
    public void ForButton_sets_every_button_of_the_array()
    {
        arena.Start();
        var c = arena.Controller;
        c.ForButton(c.btnChose, false);
        Assert.All(c.btnChose, b => Assert.False(b.Interactable));
        Assert.True(c.btnItemCharacter[0].Interactable);
        c.ForButton(c.btnChose, true);
        Assert.All(c.btnChose, b => Assert.True(b.Interactable));
    }
}
