/*
 * Runs item-bar presses in a started arena and checks what each one leaves behind: the selection
 * flag, the marker, the label, the price in coinCurrent and the reward popup. A test calls Arena
 * first, then Press, which finds the row for a handler name and runs its press action on the
 * arena's manager; SelectedFlags and LabelText read the outcome back. The arena and the buttons
 * belong to one test case, because xUnit builds a new instance of the class for each case. The
 * last three tests start no arena and compare the item table, the variant table and the texts with
 * each other.
 */
using System.Reflection;
using RagdollArena.Content.Screens;
using RagdollArena.Content.Services;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;
using RagdollArena.Services;
using RagdollArena.UI;

namespace RagdollArena.Tests.Core;

public sealed class ItemHandlerTests : IDisposable
{
    /// <summary>
    /// Null until Arena has run, so the helpers that use it must not be called before Arena.
    /// </summary>
    private ArenaFixture? arena;
    /// <summary>
    /// Keeps one button per handler name, so a repeated press passes the same object and the
    /// marker's parent can be compared with it later.
    /// </summary>
    private readonly Dictionary<string, GameObject> buttons = new();

    public void Dispose() => arena?.Dispose();

    private ArenaFixture Arena(bool campaign, int tutorialDone)
    {
        // The tutorial value is saved between building the fixture and starting it, so it is
        // already in place when the arena starts.
        arena = new ArenaFixture(campaign);
        RagdollArena.Core.SaveData.SetTutorialDone(tutorialDone);
        arena.Start();
        return arena;
    }

    /// <summary>Presses an item button the way the item bar binds it: the row's press action, with the button.</summary>
    private void Press(string handler)
    {
        var a = arena!;
        if (!buttons.TryGetValue(handler, out var button)) buttons[handler] = button = a.ItemButton(handler + " button");
        ItemTable.ByHandler(handler).Press(a.Manager, button);
    }

    /// <summary>
    /// Returns the flags of all selected rows in table order, so a second selection left on by
    /// mistake shows up as an extra entry.
    /// </summary>
    private string[] SelectedFlags() => ItemTable.Rows.Where(r => arena!.Manager.IsSelected(r)).Select(r => r.SelectionFlag).ToArray();

    private string? LabelText()
    {
        // Objects already destroyed may still be in the list, so only those that exist count. The
        // result is null when no live label remains.
        var label = arena!.Panel.listLevelObject.LastOrDefault(o => o.Exists());
        return label?.GetComponent<TextNameObj>()?.txtName?.Text;
    }

    /// <summary>Item-selection events, as opposed to the ad events that a shown interstitial logs.</summary>
    private static bool IsSelectionEvent(string name) => AnalyticsEvents.ItemSelected.Values.Contains(name);

    private static int Price(string handler) => ItemTexts.Items[handler].Price;

    /// <summary>
    /// Each row is traced press by press. In "Stab_Woon Rang_Tesla" the first press gives "ies" and
    /// selects isWoon at price 5; the second meets a locked item and gives "---", so flag, marker
    /// and coin stay as they were and one reward is pending. That is why coin is written as 5
    /// there: -1 would look up the price of Rang_Tesla, the last press.
    /// </summary>
    public static TheoryData<string, bool, int, string, string, string?, int, int> Sequences => new()
    {
        // presses; campaign; TutorialDone; per press: i = interstitial asked, e = selection event, s = click sound (- for none);
        // selected flag afterwards (or none); button under the one marker; coinCurrent (-1: price of the last press); pending rewards
        { "Stab_Woon Stab_Woon", false, 1, "ies ies", "", null, -1, 0 },
        { "Stab_Woon Stab_Axe", false, 1, "ies ies", "isAxe", "Stab_Axe", -1, 0 },
        { "Stab_Axe Stab_Woon Stab_Woon", true, 1, "ies ies ies", "", null, -1, 0 },
        { "Ragdoll_Xam", false, 0, "-es", "isRagdoll_Xam", "Ragdoll_Xam", -1, 0 },
        { "Ragdoll_Xam", true, 0, "-es", "isRagdoll_Xam", "Ragdoll_Xam", -1, 0 },
        { "Ragdoll_Xam Stab_Sword Rang_Pistol", false, 0, "-es -es -es", "isPistol", "Rang_Pistol", -1, 0 },
        { "Ragdoll_Xam Stab_Sword Rang_Pistol", false, 1, "ies ies ies", "isPistol", "Rang_Pistol", -1, 0 },
        { "Ragdoll_Xam Rang_Pistol", true, 1, "ies ies", "isPistol", "Rang_Pistol", -1, 0 },
        { "Rang_Tesla", false, 1, "---", "", null, 0, 1 },
        { "Stab_Woon Rang_Tesla", false, 1, "ies ---", "isWoon", "Stab_Woon", 5, 1 },
        { "Rang_Tesla Pet_Dragon Stab_Knife", true, 1, "--- --- ies", "isKnife", "Stab_Knife", -1, 2 },
    };

    /// <summary>
    /// The number of codes in effects must match the number of presses, since both strings are
    /// split on spaces and read by the same index.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Press_sequences_leave_one_selection_one_marker_and_the_last_price(
        string presses, bool campaign, int tutorialDone, string effects, string flag, string? markerOn, int coin, int pendingRewards)
    {
        var a = Arena(campaign, tutorialDone);
        var handlers = presses.Split(' ');
        var expected = effects.Split(' ');
        string click = a.Audio.keyButton!.Name;
        for (int i = 0; i < handlers.Length; i++)
        {
            a.LetSoundsEnd();
            // The click and event totals run on over the whole case, so both are noted before the
            // press and only the increase is judged.
            int clicks = a.Engine.Audio.CountPlays(click);
            int events = a.EventNames().Length;
            // The press happens inside this call, so the baselines above must be read before it
            // and the new events after it.
            bool asked = a.AsksForInterstitial(() => Press(handlers[i]));
            var logged = a.EventNames().Skip(events).Where(IsSelectionEvent).ToArray();
            // Builds the three-character code for this press. Exactly one matching selection event
            // gives "e" and none gives "-"; a different event, or several, gives "?". More than
            // one click also gives "?", which no expected code contains, so such a press fails.
            string seen = (asked ? "i" : "-")
                + (logged.SequenceEqual([AnalyticsEvents.ForHandler(handlers[i])]) ? "e" : logged.Length == 0 ? "-" : "?")
                + ((a.Engine.Audio.CountPlays(click) - clicks) switch { 1 => "s", 0 => "-", _ => "?" });
            // The handler name stands on both sides only so that a failure message tells which
            // press went wrong.
            Assert.Equal($"{handlers[i]} {expected[i]}", $"{handlers[i]} {seen}");
        }

        Assert.Equal(flag == "" ? [] : new[] { flag }, SelectedFlags());
        Assert.Equal(markerOn is null ? 0 : 1, a.MarkerCount);
        // Single also fails when two live markers exist. The manager's listLevelObject holds the
        // marker, while the label is read from the list of the same name on the panel.
        if (markerOn is not null)
            Assert.Same(buttons[markerOn].Transform, a.Manager.listLevelObject.Single(o => o.Exists()).Transform.Parent);
        Assert.Equal(coin >= 0 ? coin : Price(handlers[^1]), a.Manager.coinCurrent);
        Assert.Equal(pendingRewards > 0, a.Controller.panelReward!.ActiveSelf);
        // Tesla and Dragon are the only locked items in Sequences, so these two flags cover every
        // pending reward. Pressing both gives 2 while the one popup stays active.
        int pressed = new[] { a.Controller.press_Tesla, a.Controller.press_Dragon }.Count(p => p);
        Assert.Equal(pendingRewards, pressed);
    }

    /// <summary>
    /// The first press selects the axe, the second moves the selection to the wooden sword and the
    /// third switches that off. The label and the price follow the last press even though nothing
    /// is selected any more.
    /// </summary>
    [Fact]
    public void Pressing_the_selected_item_again_deselects_it_and_still_shows_its_label_and_price()
    {
        var a = Arena(campaign: false, tutorialDone: 1);
        Press("Stab_Axe");
        Press("Stab_Woon");
        Press("Stab_Woon");
        Assert.Empty(SelectedFlags());
        Assert.Equal(0, a.MarkerCount);
        Assert.Equal("Wooden Sword", LabelText());
        // Three presses leave a single live label, so each new label has to replace the one before
        // it.
        Assert.Equal(1, a.Panel.listLevelObject.Count(o => o.Exists()));
        Assert.Equal(Price("Stab_Woon"), a.Manager.coinCurrent);
    }

    [Fact]
    public void Campaign_label_shows_name_and_price_and_lives_two_seconds()
    {
        var a = Arena(campaign: true, tutorialDone: 1);
        Press("Rang_BZK");
        Assert.Equal("Bazooka" + LabelTexts.PriceSeparator + "40" + LabelTexts.PriceTrailer, LabelText());
        // The checks at 1.9 s and 2.1 s leave a margin of 0.1 s on both sides of the two seconds,
        // so the result does not hang on the exact frame in which the label goes.
        a.Engine.RunSeconds(1.9f, ArenaFixture.Dt);
        Assert.NotNull(LabelText());
        a.Engine.RunSeconds(0.2f, ArenaFixture.Dt);
        Assert.Null(LabelText());
    }

    [Fact]
    public void A_locked_item_shows_the_reward_popup_and_changes_nothing_until_unlocked()
    {
        var a = Arena(campaign: false, tutorialDone: 1);
        // Selects an ordinary item first, so there is a flag, a price and a label that the locked
        // press could wrongly change.
        Press("Stab_Woon");
        int coin = a.Manager.coinCurrent;
        string? label = LabelText();

        Press("Rang_Tesla");
        Assert.True(a.Controller.panelReward!.ActiveSelf);
        Assert.True(a.Controller.press_Tesla);
        Assert.Equal(["isWoon"], SelectedFlags());
        Assert.Equal(coin, a.Manager.coinCurrent);
        Assert.Equal(label, LabelText());

        a.Controller.isRewardTesla = false; // what the reward popup does after a reward
        int events = a.EventNames().Length;
        // With the tutorial done an ordinary item asks for an interstitial, as the "ies" codes in
        // Sequences show; the unlocked reward item selects and logs its event without asking.
        Assert.False(a.AsksForInterstitial(() => Press("Rang_Tesla")));
        Assert.Equal([AnalyticsEvents.ForHandler("Rang_Tesla")], a.EventNames().Skip(events).Where(IsSelectionEvent));
        Assert.Equal(["isTesla"], SelectedFlags());
        Assert.Equal(Price("Rang_Tesla"), a.Manager.coinCurrent);
        Assert.Equal("Tesla Gun", LabelText());
    }

    [Fact]
    public void Every_handler_selects_its_own_row_by_name_with_its_name_and_price()
    {
        var a = Arena(campaign: false, tutorialDone: 1);
        // Opens every lock first. A locked press keeps the previous selection, so without this
        // step the loop below would fail at the first reward item.
        foreach (var variant in ItemVariants.ByHandler.Values.Where(v => v.Kind == ItemHandlerKind.RewardLocked))
            variant.Lock!.Set(a.Controller, false);

        // The rows are pressed one after another in the same arena, so each step also proves that
        // the previous flag was cleared.
        foreach (var row in ItemTable.Rows)
        {
            Press(row.Handler);
            Assert.Equal([row.SelectionFlag], SelectedFlags());
            Assert.Equal(row.Name.Get(a.Manager.dataText!.text), LabelText());
            Assert.Equal(row.Price.Get(a.Manager.dataText.text), a.Manager.coinCurrent);
        }
        // After a press of every row only the marker of the last one is left.
        Assert.Equal(1, a.MarkerCount);
    }

    [Fact]
    public void The_selection_flags_are_85_bools_in_table_order_after_the_level_flag_and_every_handler_takes_the_button()
    {
        // Reflection does not promise an order for fields, so they are sorted by metadata token to
        // follow their declaration. With the level flag at index n, the 85 flags take n + 1 to n +
        // 85 and panelGamePlay must stand at n + 86; a field inserted in between breaks the test.
        var fields = typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToList();
        int level = fields.FindIndex(f => f.Name == nameof(GameManager.isRagdoll_Level));
        var block = fields.Skip(level + 1).Take(85).ToList();
        Assert.All(block, f => Assert.Equal(typeof(bool), f.FieldType));
        Assert.Equal(ItemTable.Rows.Select(r => r.SelectionFlag), block.Select(f => f.Name));
        Assert.Equal(nameof(GameManager.panelGamePlay), fields[level + 86].Name);

        foreach (var row in ItemTable.Rows)
        {
            // The row's handler string must be the exact name of a public instance method, with
            // one GameObject parameter called itemButton and no return value.
            var m = typeof(GameManager).GetMethod(row.Handler, BindingFlags.Public | BindingFlags.Instance);
            Assert.NotNull(m);
            var p = Assert.Single(m!.GetParameters());
            Assert.Equal(("itemButton", typeof(GameObject), typeof(void)), (p.Name, p.ParameterType, m.ReturnType));
        }
    }

    [Fact]
    public void Variant_table_holds_3_tutorial_and_11_reward_locked_handlers_with_real_flag_names()
    {
        // Each row falls into one kind, and 71 + 3 + 11 gives the 85 rows. A new item or a changed
        // variant has to be matched here.
        var kinds = ItemTable.Rows.GroupBy(r => ItemVariants.Of(r.Handler).Kind).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal((71, 3, 11), (kinds[ItemHandlerKind.Common], kinds[ItemHandlerKind.Tutorial], kinds[ItemHandlerKind.RewardLocked]));
        // The lookup itself is the check: it fails when ByHandler throws for a name.
        Assert.All(ItemVariants.ByHandler.Keys, h => ItemTable.ByHandler(h));
        // A controller made without a scene is enough here, because the accessors only read its
        // fields and both flags start out false.
        var controller = new GameController();
        foreach (var v in ItemVariants.ByHandler.Values.Where(v => v.Kind == ItemHandlerKind.RewardLocked))
        {
            Assert.False(v.Lock!.Get(controller));
            Assert.False(v.Press!.Get(controller));
        }
    }

    [Fact]
    public void Item_texts_and_event_names_cover_every_item_with_prices_in_their_category_ranges()
    {
        // Both ends of a range are allowed, as InRange includes its limits: a melee item may cost
        // 5 or 20, but not 4 or 21.
        var ranges = new Dictionary<ItemCategory, (int Min, int Max)>
        {
            [ItemCategory.Fighter] = (10, 30), [ItemCategory.Melee] = (5, 20), [ItemCategory.Ranged] = (10, 40),
            [ItemCategory.Armour] = (10, 30), [ItemCategory.Shield] = (10, 30), [ItemCategory.Machine] = (30, 80),
            [ItemCategory.Pet] = (20, 60), [ItemCategory.AreaAttack] = (15, 50),
        };
        var text = ItemTexts.CreateDataText().text;
        foreach (var row in ItemTable.Rows)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.Name.Get(text)), row.Handler);
            Assert.InRange(row.Price.Get(text), ranges[row.Category].Min, ranges[row.Category].Max);
            // An event name needs 1 to 40 characters, with only letters, digits and underscores.
            Assert.Matches("^[a-zA-Z0-9_]{1,40}$", AnalyticsEvents.ForHandler(row.Handler));
        }
        // 85 distinct values among the rows mean that no two items share an event name; the next
        // line asks the same of the display names.
        Assert.Equal(85, ItemTable.Rows.Select(r => AnalyticsEvents.ForHandler(r.Handler)).Distinct().Count());
        Assert.Equal(85, ItemTable.Rows.Select(r => r.Name.Get(text)).Distinct().Count());
        Assert.All(ItemTexts.Captions, c => Assert.Equal(c.Text, c.Field.Get(text)));
        // A starting budget of 100 buys two ragdolls with swords and pistols and an android.
        int starter = 2 * (text.ragdoll_coin + text.sword_coin + text.pistol_coin) + text.android_coin;
        Assert.InRange(starter, 1, 100);
    }
}
