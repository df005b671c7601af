using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Scene;

/// <summary>
/// Parenting under an object that is already gone would leave the child outside every destruction
/// path (a scene load only removes root objects), so it must throw and say what to do instead.
/// </summary>
public class ParentingMisuseTests
{
    [Fact]
    public void Parenting_under_a_destroyed_object_throws_and_names_the_check()
    {
        var engine = new Engine();
        var gone = new GameObject("gone");
        var child = new GameObject("child");
        Objects.Destroy(gone);
        engine.Frame(1f / 60f);
        Assert.False(gone.Exists());

        var e = Assert.Throws<InvalidOperationException>(() => child.Transform.SetParent(gone.Transform));
        Assert.Contains("Exists()", e.Message);
        Assert.Null(child.Transform.Parent);
    }

    [Fact]
    public void A_child_of_an_object_destroyed_later_in_the_frame_may_still_be_parented_and_goes_with_it()
    {
        var engine = new Engine();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        Objects.Destroy(parent);
        child.Transform.SetParent(parent.Transform);
        engine.Frame(1f / 60f);
        Assert.False(child.Exists());
    }

    [Fact]
    public void Parenting_across_engines_throws()
    {
        var first = new Engine();
        var a = new GameObject(first, "a");
        var second = new Engine();
        var b = new GameObject(second, "b");
        var e = Assert.Throws<InvalidOperationException>(() => b.Transform.SetParent(a.Transform));
        Assert.Contains("same engine", e.Message);
    }
}
