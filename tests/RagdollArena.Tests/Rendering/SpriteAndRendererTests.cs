/*
 * Checks sprite geometry, the quads that sprite renderers report, materials, the draw list, line
 * renderers, and that reading all this allocates nothing. Tests that need a scene build their own
 * Engine and pass it to each GameObject, so they share no scene state. MakeSprite supplies most
 * sprites, and its numbers recur in the expected values: 100 x 50 pixels at 50 per unit is 2 x 1
 * world units. Within a test the steps build on the state left by earlier ones, so their order
 * matters.
 */
using System.Numerics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Rendering;

public class SpriteAndRendererTests
{
    /// <summary>
    /// The rect starts away from the texture's corner and the texture is not square, so ignoring
    /// the offset or dividing by the wrong side gives visibly wrong UVs.
    /// </summary>
    private static Sprite MakeSprite(Vector2 pivot, float ppu = 50f) =>
        Sprite.Create(new Texture2D(200, 100), new Rect(20, 10, 100, 50), pivot, ppu);

    [Theory]
    [InlineData(0.5f, 0.5f, -1f, -0.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, -2f, -1f)]
    [InlineData(0.25f, 0.8f, -0.5f, -0.8f)]
    public void Sprite_world_size_is_rect_over_ppu_and_the_pivot_sits_on_the_origin(float px, float py, float minX, float minY)
    {
        // The bounds start at minus pivot times size: pivot (0.25, 0.8) on a 2 x 1 sprite gives
        // (-0.5, -0.8).
        var s = MakeSprite(new Vector2(px, py));
        Assert.Equal(new Vector2(2f, 1f), s.Size);
        Assert.Equal(new Rect(minX, minY, 2f, 1f), s.LocalBounds);
        // UVs are rect edges over texture size: 20/200 and 10/100 give 0.1, 120/200 and 60/100
        // give 0.6. The pivot plays no part.
        Assert.Equal(new Vector2(0.1f, 0.1f), s.UvMin);
        Assert.Equal(new Vector2(0.6f, 0.6f), s.UvMax);
    }

    [Fact]
    public void A_sprite_must_lie_inside_its_texture()
    {
        var t = new Texture2D(64, 64);
        // The rect starts inside, but 32 + 40 = 72 runs past the 64 pixel width.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(t, new Rect(32, 0, 40, 10), Vector2.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(t, new Rect(0, 0, 0, 10), Vector2.Zero));
        // Size is pixels divided by pixels per unit, so zero has no meaningful result and is
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(t, Vector2.Zero, 0f));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void The_quad_follows_the_world_matrix_pivot_flip_and_mirroring()
    {
        var engine = new Engine();
        var go = new GameObject(engine, "s");
        var r = go.AddComponent<SpriteRenderer>();
        // With this pivot the local quad runs from (-0.5, 0) to (1.5, 1). Being off centre, it
        // tells a mirror around the pivot from one around the middle.
        r.Sprite = MakeSprite(new Vector2(0.25f, 0f));
        go.Transform.Position = new Vector2(10, 5);

        Assert.True(r.TryGetQuad(out var q));
        AssertNear(new Vector2(9.5f, 5f), q.P00);
        AssertNear(new Vector2(11.5f, 6f), q.P11);

        // Turned 90 degrees counter-clockwise: local +x points up.
        go.Transform.Rotation = 90f;
        // A quarter turn maps (x, y) to (-y, x): (-0.5, 0) becomes (0, -0.5) and (1.5, 1) becomes
        // (-1, 1.5), then (10, 5) is added.
        r.TryGetQuad(out q);
        AssertNear(new Vector2(10f, 4.5f), q.P00);
        AssertNear(new Vector2(9f, 6.5f), q.P11);
        go.Transform.Rotation = 0f;

        // Negative scale mirrors around the pivot, exactly like FlipX.
        go.Transform.LocalScale = new Vector2(-1f, 1f);
        r.TryGetQuad(out var mirrored);
        // The scale is restored before FlipX is set, because the two mirrors together would cancel
        // out.
        go.Transform.LocalScale = Vector2.One;
        r.FlipX = true;
        r.TryGetQuad(out var flipped);
        // P00 remains the corner of the local minimum, so mirroring puts it on the right, at 10 +
        // 0.5, and P11 on the left, at 10 - 1.5.
        AssertNear(new Vector2(10.5f, 5f), mirrored.P00);
        AssertNear(new Vector2(8.5f, 6f), mirrored.P11);
        AssertNear(mirrored.P00, flipped.P00);
        AssertNear(mirrored.P11, flipped.P11);
        Assert.Equal(mirrored.UvMin, flipped.UvMin);

        r.FlipX = false;
        r.FlipY = true;
        r.TryGetQuad(out q);
        // The pivot lies on the bottom edge, so FlipY keeps P00 at y = 5 and swings the top edge
        // from 6 down to 4.
        AssertNear(new Vector2(9.5f, 5f), q.P00);
        AssertNear(new Vector2(11.5f, 4f), q.P11);

        r.Sprite = null;
        Assert.False(r.TryGetQuad(out _));
    }

    [Fact]
    public void Material_tints_offsets_and_replaces_the_texture_and_an_own_copy_is_private()
    {
        var engine = new Engine();
        var shared = new Material { Color = new Color(1f, 0.5f, 1f, 1f) };
        var a = new GameObject(engine, "a").AddComponent<SpriteRenderer>();
        var b = new GameObject(engine, "b").AddComponent<SpriteRenderer>();
        var sprite = MakeSprite(Vector2.Zero);
        a.Sprite = b.Sprite = sprite;
        a.SharedMaterial = b.SharedMaterial = shared;
        a.Color = new Color(0.5f, 1f, 1f, 1f);

        a.TryGetQuad(out var q);
        // The tint is the renderer colour times the material colour, channel by channel: red 0.5 x
        // 1, green 1 x 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), q.Color);
        Assert.Same(sprite.Texture, q.Texture);

        // Reading Material gives a copy: changing it leaves the shared material and the other renderer alone.
        var copy = sprite.Texture.Clone();
        a.Material.MainTexture = copy;
        // This second read must return the same private copy as the line above, since the quad
        // below has to show both the texture and the offset.
        a.Material.TextureOffset = new Vector2(0.25f, 0f);
        Assert.True(a.HasOwnMaterial);
        Assert.Null(shared.MainTexture);
        a.TryGetQuad(out q);
        b.TryGetQuad(out var qb);
        Assert.Same(copy, q.Texture);
        Assert.Same(sprite.Texture, qb.Texture);
        // The offset is added to the sprite's own UV: 0.1 + 0.25 = 0.35.
        Assert.Equal(new Vector2(0.35f, 0.1f), q.UvMin);
        Assert.Equal(sprite.UvMin, qb.UvMin);
    }

    [Fact]
    public void Draw_order_is_sorting_order_then_creation_and_lists_only_drawable_renderers()
    {
        var engine = new Engine();
        SpriteRenderer Make(string name, int order)
        {
            // No sprite is assigned, yet these renderers are listed below: the list goes by
            // enabled and active state, while a missing sprite shows in TryGetQuad.
            var r = new GameObject(engine, name).AddComponent<SpriteRenderer>();
            r.SortingOrder = order;
            return r;
        }
        var back = Make("back", -5);
        var first = Make("first", 0);
        var front = Make("front", 10);
        var second = Make("second", 0);
        var line = new GameObject(engine, "line").AddComponent<LineRenderer>();
        line.SortingOrder = 3;
        string Order()
        {
            var names = new List<string>();
            foreach (var r in engine.Rendering.GetDrawOrder()) names.Add(r.Name);
            return string.Join(",", names);
        }

        Assert.Equal("back,first,second,line,front", Order());

        second.SortingOrder = -10;
        Assert.Equal("second,back,first,line,front", Order());

        first.Enabled = false;
        front.GameObject.SetActive(false);
        Assert.Equal("second,back,line", Order());

        // Coming back keeps its creation place among equals.
        first.Enabled = true;
        front.GameObject.SetActive(true);
        Make("late", 0);
        Assert.Equal("second,back,first,late,line,front", Order());

        engine.Objects.Destroy(back.GameObject, 0f);
        // Even with zero delay the object stays listed until the frame has run.
        Assert.Contains("back", Order());
        engine.Frame(1f / 60f);
        Assert.Equal("second,first,late,line,front", Order());

        // The layer outranks the order: line has order 3 against -10 for second, yet comes first.
        line.SortingLayer = -1;
        Assert.StartsWith("line,", Order());
    }

    [Fact]
    public void Children_of_an_inactive_parent_are_not_drawn()
    {
        var engine = new Engine();
        var parent = new GameObject(engine, "parent");
        var child = new GameObject(engine, "child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<SpriteRenderer>();
        Assert.Equal(1, engine.Rendering.RendererCount);
        parent.SetActive(false);
        Assert.Equal(0, engine.Rendering.RendererCount);
        parent.SetActive(true);
        Assert.Equal(1, engine.Rendering.RendererCount);
    }

    [Fact]
    public void Line_points_in_local_space_follow_the_transform()
    {
        var engine = new Engine();
        var go = new GameObject(engine, "beam");
        var line = go.AddComponent<LineRenderer>();
        line.SetPosition(0, new Vector2(0, 0));
        line.SetPosition(1, new Vector2(2, 0));
        go.Transform.Position = new Vector2(5, 5);
        go.Transform.Rotation = 90f;

        // Points count as world positions by default, so the transform has no effect until
        // UseWorldSpace is cleared.
        Assert.Equal(new Vector2(2, 0), line.GetWorldPosition(1));
        line.UseWorldSpace = false;
        AssertNear(new Vector2(5, 7), line.GetWorldPosition(1));

        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;
        Assert.Equal(Color.Lerp(Color.Red, Color.Blue, 0.5f), line.ColorAt(0.5f));
        // A new line has two points, so index 2 is out of range until PositionCount is raised.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector2.Zero));
        line.PositionCount = 3;
        line.SetPosition(2, Vector2.One);
        Assert.Equal(3, line.PositionCount);
    }

    [Fact]
    public void Reading_what_to_draw_and_what_plays_allocates_nothing()
    {
        var engine = new Engine();
        var sprite = MakeSprite(new Vector2(0.5f, 0.5f));
        for (int i = 0; i < 20; i++)
        {
            var r = new GameObject(engine, "s" + i).AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            // Orders fall from 20 to 1 as objects are created, so the draw order is the reverse of
            // creation and needs real sorting.
            r.SortingOrder = 20 - i;
        }
        new GameObject(engine, "line").AddComponent<LineRenderer>();
        new GameObject(engine, "cam").AddComponent<Camera>();
        var source = new GameObject(engine, "speaker").AddComponent<RagdollArena.Platform.Audio.AudioSource>();
        source.Clip = new RagdollArena.Platform.Audio.AudioClip("hum", new float[22050], 22050);
        source.Play();

        float sum = 0;
        void Read()
        {
            var cam = engine.Rendering.MainCamera!;
            var m = cam.WorldToWindowMatrix;
            foreach (var r in engine.Rendering.GetDrawOrder())
            {
                if (r is SpriteRenderer s && s.TryGetQuad(out var q)) sum += Vector2.Transform(q.P00, m).X;
                else if (r is LineRenderer l) sum += l.GetWorldPosition(0).X + l.ColorAt(0.5f).R;
            }
            if (source.IsPlaying) sum += 1;
        }
        // One unmeasured pass absorbs first-use costs such as JIT compilation.
        Read();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Read();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A non-zero sum shows that Read did some work, as an empty pass would also allocate
        // nothing.
        Assert.NotEqual(0, sum);
    }
}
