/*
 * Checks two scene parts: the backdrop, whose look BGManager picks from the saved level or map,
 * and the boundary that removes what falls onto it. Make stores the index, builds the backdrop and
 * only then starts the arena, because the look is chosen from the saved value at that point. The
 * boundary tests need no arena: World, Boundary and Figure set up a bare engine, which then runs
 * until the fall is over.
 */
using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Setup;
using RagdollArena.Tests.Core;

namespace RagdollArena.Tests.Setup;

public class BattlefieldLookTests
{
    private const float Dt = ArenaFixture.Dt;

    private sealed record Look(ArenaFixture Arena, BGManager Manager, UiImage Image, BGLoop Loop, Material Mat);

    private static Look Make(bool campaign, int stored, bool loopOnAtStart)
    {
        var arena = new ArenaFixture(campaign);
        if (campaign) SaveData.SetCurrentLevel(stored);
        else SaveData.SetSelectedMap(stored);
        var bgObj = new GameObject(arena.Engine, "backdrop");
        bgObj.AddComponent<Canvas>().BehindWorld = true;
        var image = bgObj.AddComponent<UiImage>();
        var loop = bgObj.AddComponent<BGLoop>();
        // The scroller's state is set beforehand because a tinted look must leave it alone, while
        // the other looks switch it on or off.
        loop.Enabled = loopOnAtStart;
        var mat = new Material("clouds");
        var manager = new GameObject(arena.Engine, "bg manager").AddComponent<BGManager>();
        manager.bg = image;
        manager.bgLoop = loop;
        manager.mat = mat;
        manager.color = new Color(0.4f, 0.45f, 0.8f);
        arena.Start();
        return new Look(arena, manager, image, loop, mat);
    }

    /// <summary>
    /// Campaign rows go through the level's map: 15 and 19 stand on map 4 and scroll as map 4 does,
    /// 10 and 14 stand on map 3 and are tinted as map 3 is. Every other row ends untinted, without
    /// the scrolling material and with the scroller off.
    /// </summary>
    [Theory]
    // campaign, stored index, scroller on at start -> scrolls, tinted, scroller on afterwards
    [InlineData(true, 15, false, true, false, true)]
    [InlineData(true, 19, false, true, false, true)]
    [InlineData(true, 20, true, false, false, false)]
    [InlineData(true, 10, true, false, true, true)]    // tint leaves the scroller as the scene set it
    [InlineData(true, 14, false, false, true, false)]
    [InlineData(true, 0, true, false, false, false)]
    [InlineData(false, 4, false, true, false, true)]
    [InlineData(false, 3, true, false, true, true)]
    [InlineData(false, 0, true, false, false, false)]
    [InlineData(false, 5, true, false, false, false)]
    public void The_look_follows_the_level_or_the_map(bool campaign, int stored, bool loopOn, bool scrolls, bool tinted, bool loopAfter)
    {
        var look = Make(campaign, stored, loopOn);
        using var _ = look.Arena;
        Assert.Equal(scrolls, ReferenceEquals(look.Image.Material, look.Mat));
        Assert.Equal(tinted, look.Image.Color != Vector4.One);
        Assert.Equal(loopAfter, look.Loop.Enabled);
    }

    [Fact]
    public void Ten_seconds_of_scrolling_at_the_default_speed_move_the_texture_by_half()
    {
        var look = Make(campaign: false, stored: 4, loopOnAtStart: false);
        using var _ = look.Arena;
        // Half a texture width in ten seconds is 0.05 per second. Comparing at two decimals leaves
        // about 0.005 of slack, a tenth of a second of scrolling, so a frame more or less does not
        // matter.
        look.Arena.Engine.RunSeconds(10f - Dt, Dt);
        Assert.Equal(0.5f, look.Mat.TextureOffset.X, 2);
        Assert.Equal(0f, look.Mat.TextureOffset.Y);
    }

    [Fact]
    public void A_backdrop_does_not_count_as_the_pointer_being_over_the_interface()
    {
        var look = Make(campaign: false, stored: 0, loopOnAtStart: false);
        using var _ = look.Arena;
        // The image is made 5000 wide and high so that the point (10, 10) falls on it; otherwise
        // the null hit would prove nothing.
        look.Image.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(5000, 5000), Vector2.Zero);
        Assert.Null(look.Arena.Engine.UI.Raycast(new Vector2(10, 10)));
    }
}

public class LimitDestroyTests
{
    private static Engine World()
    {
        var engine = new Engine();
        engine.Physics.Gravity = new Vector2(0f, -30f);
        return engine;
    }

    private static GameObject Boundary(Engine engine, bool trigger, GameObject? battlefield = null)
    {
        var limit = new GameObject(engine, "kill boundary");
        if (battlefield is not null) limit.Transform.SetParent(battlefield.Transform, false);
        limit.Transform.Position = new Vector2(0f, -10f);
        var box = limit.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(100f, 2f);
        box.IsTrigger = trigger;
        limit.AddComponent<LimitDestroy>();
        return limit;
    }

    /// <summary>A fighter-like tree: a root without a body and two pieces with bodies below it.</summary>
    private static (GameObject root, GameObject foot) Figure(Engine engine, Vector2 at)
    {
        var root = new GameObject(engine, "figure");
        root.Transform.Position = at;
        GameObject Piece(string name, Vector2 offset)
        {
            var piece = new GameObject(engine, name);
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.LocalPosition = offset;
            piece.AddComponent<Rigidbody2D>();
            piece.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1f);
            return piece;
        }
        Piece("torso", new Vector2(0f, 1.5f));
        return (root, Piece("foot", Vector2.Zero));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_piece_that_reaches_the_boundary_removes_its_whole_figure(bool trigger)
    {
        var engine = World();
        var field = new GameObject(engine, "map");
        field.AddComponent<Battlefield>();
        var limit = Boundary(engine, trigger, field);
        var (root, foot) = Figure(engine, new Vector2(0f, -5f));
        // The foot's lower edge starts at -5.5 and the boundary's upper face lies at -9. At 30 per
        // second squared those 3.5 units take about 0.48 s, well inside the run.
        engine.RunSeconds(2f);
        // The root has no body and touches nothing itself, so it only goes if the removal climbs
        // from the piece that hit to the top of its tree. The boundary's own parent must stay.
        Assert.False(root.Exists());
        Assert.False(foot.Exists());
        Assert.True(limit.Exists());
        Assert.True(field.Exists());
    }

    [Fact]
    public void A_loose_item_falling_onto_a_solid_boundary_is_removed()
    {
        var engine = World();
        Boundary(engine, trigger: false);
        var item = new GameObject(engine, "shield");
        item.Transform.Position = new Vector2(3f, -6f);
        item.AddComponent<Rigidbody2D>();
        item.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var bystander = new GameObject(engine, "far away");
        bystander.Transform.Position = new Vector2(0f, 20f);
        // This boundary has no battlefield above it, so the removal cannot depend on one. The item
        // needs about 0.42 s to reach it.
        engine.RunSeconds(1.5f);
        Assert.False(item.Exists());
        Assert.True(bystander.Exists());
    }
}
