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
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void Emptying_or_subscribing_during_a_firing_changes_only_later_firings()
    {
        var list = new TeamCallbackList();
        var calls = new List<string>();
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
}
