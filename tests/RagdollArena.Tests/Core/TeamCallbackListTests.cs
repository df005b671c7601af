/*
 * Checks the order and the snapshot behaviour of TeamCallbackList. Fire runs the callbacks that
 * were subscribed when it began, so changes made by a callback take effect from the next Fire on.
 * Each test writes to a list of calls and compares it after every firing.
 */
using RagdollArena.Core;

namespace RagdollArena.Tests.Core;

public class TeamCallbackListTests
{
    [Fact]
    public void Fire_calls_in_subscription_order_and_an_empty_list_does_nothing()
    {
        var list = new TeamCallbackList();
        list.Fire();
        var calls = new List<int>();
        list.Subscribe(() => calls.Add(1));
        list.Subscribe(() => calls.Add(2));
        list.Subscribe(() => calls.Add(1));
        list.Fire();
        Assert.Equal([1, 2, 1], calls);
        list.Empty();
        list.Fire();
        // The count stays at 3, so the firing after Empty added nothing.
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void Emptying_or_subscribing_during_a_firing_changes_only_later_firings()
    {
        var list = new TeamCallbackList();
        var calls = new List<string>();
        // The first callback empties the list and adds a new one in the middle of a firing. The
        // second and third still run, the added one does not; the next firing runs only the added
        // one.
        list.Subscribe(() =>
        {
            calls.Add("first empties");
            list.Empty();
            list.Subscribe(() => calls.Add("added during firing"));
        });
        list.Subscribe(() => calls.Add("second"));
        list.Subscribe(() => calls.Add("third"));

        list.Fire();
        Assert.Equal(["first empties", "second", "third"], calls);

        calls.Clear();
        list.Fire();
        Assert.Equal(["added during firing"], calls);
    }

    [Fact]
    public void Unsubscribe_takes_out_one_occurrence_and_leaves_a_firing_under_way_alone()
    {
        var list = new TeamCallbackList();
        var calls = new List<string>();
        // Kept in a variable because Unsubscribe needs the same delegate that was subscribed; a
        // new lambda with equal code would not match.
        Action b = () => calls.Add("b");
        list.Subscribe(() => { calls.Add("a"); list.Unsubscribe(b); });
        list.Subscribe(b);
        list.Subscribe(b);
        list.Unsubscribe(() => { }); // not subscribed: nothing happens
        list.Fire();
        // The list starts as a, b, b. The first callback takes out one b while both still run,
        // which leaves a, b and a count of 2.
        Assert.Equal(["a", "b", "b"], calls);
        Assert.Equal(2, list.Count);
        calls.Clear();
        list.Fire(); // takes out the second b, which this firing still calls
        Assert.Equal(["a", "b"], calls);
        Assert.Equal(1, list.Count);
        calls.Clear();
        // Only the first callback is left, and its Unsubscribe now finds no b and does nothing.
        list.Fire();
        Assert.Equal(["a"], calls);
    }
}
