/*
 * Compares tag look-ups with a slow reference. Scan works out the right answer, and AssertAgrees
 * holds the array, list and single-object look-ups against it for each name in TagNames. The
 * random test calls AssertAgrees after each of its 600 steps, while the other tests fix single
 * cases by hand: retagging, template builds and destroyed objects. Order counts as well as
 * content, since results must come in creation order.
 */
using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Scene;

/// <summary>
/// Tag look-ups answer from an index kept beside the object list; these check that the index agrees
/// with a plain scan of every object through all the ways an object's standing can change.
/// </summary>
public class TagLookupTests
{
    private static readonly string[] TagNames = { "Untagged", "red", "blue", "loot" };

    /// <summary>What a tag look-up must report, worked out by walking every object.</summary>
    private static List<GameObject> Scan(Engine engine, string tag) =>
        engine.Objects.All.Where(o => !o.IsDestroyed && !o.UnderConstruction && o.Tag == tag && o.ActiveInHierarchy).ToList();

    private static void AssertAgrees(Engine engine, List<GameObject> into, string because)
    {
        foreach (var tag in TagNames)
        {
            var expected = Scan(engine, tag);
            // SequenceEqual also compares order, so the index has to list objects just as
            // Objects.All does.
            Assert.True(expected.SequenceEqual(engine.Objects.FindAllWithTag(tag)), $"{because}: array form for '{tag}'");
            into.Add(null!); // the fill form must clear what the caller left in the list
            int n = engine.Objects.FindAllWithTag(tag, into);
            Assert.Equal(expected.Count, n);
            Assert.True(expected.SequenceEqual(into), $"{because}: list form for '{tag}'");
            // With no match the expected value is null, so the single look-up must return null
            // too.
            Assert.Same(expected.FirstOrDefault(), engine.Objects.FindWithTag(tag));
        }
    }

    [Fact]
    public void Look_ups_match_a_full_scan_through_random_retagging_parenting_activation_and_destruction()
    {
        var engine = new Engine();
        // The fixed seed repeats the same run, so the step and operation named in a failure can be
        // reached again.
        var random = new Random(7);
        var live = new List<GameObject>();
        // One list serves all checks, so results of an earlier tag would show up if the fill form
        // did not clear it.
        var results = new List<GameObject>();
        // Each copy adds one object to each of two tag groups, and the inner one depends on its
        // root for being active.
        var pair = new Template("pair", root =>
        {
            root.Tag = "loot";
            new GameObject("inner") { Tag = "red" }.Transform.SetParent(root.Transform);
        });
        for (int step = 0; step < 600; step++)
        {
            int op = random.Next(8);
            // Objects given to Destroy stay in live until the next frame operation, so later steps
            // may also retag, toggle or move them in that state.
            GameObject? pick = live.Count > 0 ? live[random.Next(live.Count)] : null;
            switch (op)
            {
                case 0:
                case 1:
                    var made = new GameObject(engine, $"o{step}");
                    if (random.Next(2) == 0) made.Tag = TagNames[random.Next(TagNames.Length)];
                    live.Add(made);
                    break;
                case 2:
                    if (pick is not null) pick.Tag = TagNames[random.Next(TagNames.Length)];
                    break;
                case 3:
                    // Toggling a parent also changes whether its descendants are active in the
                    // hierarchy, without touching them directly.
                    pick?.SetActive(!pick.ActiveSelf);
                    break;
                case 4:
                    if (pick is not null && live.Count > 1)
                    {
                        var parent = live[random.Next(live.Count)];
                        // Only make trees: never parent an object under itself or its own descendant.
                        bool cycle = false;
                        // Climbs from the new parent to the root. If pick is A and parent is its
                        // child B, the walk meets B, then A, and the move is skipped; parent equal
                        // to pick is caught on the first step.
                        for (var t = parent.Transform; t is not null; t = t.Parent) cycle |= t == pick.Transform;
                        // About one allowed move in three detaches the object instead, so trees
                        // also come apart.
                        if (!cycle) pick.Transform.SetParent(random.Next(3) == 0 ? null : parent.Transform);
                    }
                    break;
                case 5:
                    if (pick is not null) Objects.Destroy(pick);
                    break;
                case 6:
                    var copy = pair.Instantiate(engine, Vector2.Zero);
                    live.Add(copy);
                    // The inner object is listed too, so later steps can move or destroy it apart
                    // from its root.
                    live.Add(copy.Transform.GetChild(0).GameObject);
                    break;
                case 7:
                    engine.Frame(1 / 60f);
                    // Swept only after the frame, which carries out pending destructions;
                    // otherwise dead objects would go on being picked.
                    live.RemoveAll(o => o.IsDestroyed);
                    break;
            }
            AssertAgrees(engine, results, $"step {step} (operation {op})");
        }
        // Guards against an empty success: some object must have ended with a tag other than the
        // default.
        Assert.Contains(engine.Objects.All, o => o.Tag != "Untagged");
    }

    [Fact]
    public void An_old_object_retagged_into_a_group_takes_its_creation_place_among_newer_ones()
    {
        var engine = new Engine();
        var first = new GameObject(engine, "first");
        var second = new GameObject(engine, "second") { Tag = "team" };
        var third = new GameObject(engine, "third") { Tag = "team" };

        // Being the oldest, first must be inserted ahead of the others; adding it at the end would
        // give second, third, first.
        first.Tag = "team";
        Assert.Equal(new[] { first, second, third }, engine.Objects.FindAllWithTag("team"));

        second.Tag = "gone";
        // Leaving the group and coming back must not cost second its place between the other two.
        second.Tag = "team";
        Assert.Equal(new[] { first, second, third }, engine.Objects.FindAllWithTag("team"));
        Assert.Empty(engine.Objects.FindAllWithTag("gone"));
    }

    [Fact]
    public void Objects_of_a_template_build_are_found_only_once_the_build_has_finished()
    {
        var engine = new Engine();
        // Starts at -1, which is no possible count, so the 0 checked later proves that the look-up
        // inside the build ran.
        int seenDuringBuild = -1;
        var template = new Template("crate", root =>
        {
            root.Tag = "loot";
            var part = new GameObject("part") { Tag = "loot" };
            part.Transform.SetParent(root.Transform);
            seenDuringBuild = Objects.FindAllWithTag("loot", new List<GameObject>());
        });

        var copy = template.Instantiate(engine, Vector2.Zero);

        Assert.Equal(0, seenDuringBuild);
        Assert.Equal(2, engine.Objects.FindAllWithTag("loot").Length);
        // The root exists before its part, so it comes first in creation order.
        Assert.Same(copy, engine.Objects.FindWithTag("loot"));
    }

    [Fact]
    public void A_destroyed_object_leaves_its_tag_at_once_and_retagging_it_brings_it_nowhere()
    {
        var engine = new Engine();
        var a = new GameObject(engine, "a") { Tag = "red" };
        engine.Frame(1 / 60f);
        Objects.Destroy(a);
        engine.Frame(1 / 60f);

        // The variable still refers to the destroyed object. Setting its tag must neither throw
        // nor enter it under the new name.
        a.Tag = "blue";

        Assert.Empty(engine.Objects.FindAllWithTag("red"));
        Assert.Empty(engine.Objects.FindAllWithTag("blue"));
        Assert.Throws<ArgumentNullException>(() => new GameObject(engine, "b").Tag = null!);
    }
}
