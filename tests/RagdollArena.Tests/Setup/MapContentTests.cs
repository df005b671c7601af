/*
 * Checks the maps in three ways: the figures in MapTable, the objects MapBuilder makes from them,
 * and how bodies behave on the result. Copies are instantiated at the origin, so heights from
 * MapTable.GroundTop can be compared with world positions directly. Before it instantiates a
 * template, each test either installs GameLayers on a bare engine or makes an ArenaFixture.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Maps;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Setup;

namespace RagdollArena.Tests.Setup;

public class MapContentTests
{
    public static TheoryData<int> MapIndices() => [0, 1, 2, 3, 4, 5];

    // Which map each campaign level stands on, written out from the level list of the maps.
    [Theory]
    [InlineData(0, 0)] [InlineData(2, 0)] [InlineData(3, 1)] [InlineData(5, 1)] [InlineData(6, 2)] [InlineData(9, 2)]
    [InlineData(10, 3)] [InlineData(14, 3)] [InlineData(15, 4)] [InlineData(19, 4)] [InlineData(20, 5)] [InlineData(24, 5)]
    public void Each_level_stands_on_its_map(int level, int map) => Assert.Equal(map, MapBuilder.MapOfLevel(level));

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void The_middle_of_every_map_is_walkable_ground_near_zero(int index)
    {
        var row = MapTable.Rows[index];
        // Steps of 0.5 are exact in floating point, so the loop reaches 24 itself. A null top
        // means a gap in the ground at that x.
        for (float x = -24f; x <= 24f; x += 0.5f)
        {
            var top = MapTable.GroundTop(row, x);
            Assert.NotNull(top);
            Assert.InRange(top!.Value, -1.5f, 1.5f);
        }
        foreach (var piece in row.Ground)
            for (int i = 0; i + 1 < piece.Length; i++)
            {
                // The rise is taken without its sign but the run with it, so a point lying left of
                // the one before gives more than 90 degrees and fails too. A rise of 0.2 over 1 is
                // 11.3 degrees and passes; 0.25 over 1 is 14 degrees and does not.
                float slope = MathF.Atan2(MathF.Abs(piece[i + 1].Y - piece[i].Y), piece[i + 1].X - piece[i].X) * 180f / MathF.PI;
                Assert.True(slope <= 12f, $"{row.Title}: a slope of {slope:0.0} degrees at x = {piece[i].X}");
            }
        var (left, right) = MapTable.Extent(row);
        Assert.True(left > ArenaSceneBounds.MinX && right < ArenaSceneBounds.MaxX, "the open edges lie inside the camera's bounds");
    }

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void A_map_copy_draws_its_ground_where_the_collider_is_and_has_a_boundary_below(int index)
    {
        var engine = new Engine();
        GameLayers.Install(engine);
        var copy = MapBuilder.MapTemplate(index).Instantiate(engine, Vector2.Zero);
        Assert.NotNull(copy.GetComponent<Battlefield>());
        var row = MapTable.Rows[index];
        var grounds = engine.Objects.FindAll<PolygonCollider2D>().Where(e => e.Name.StartsWith("Ground ", StringComparison.Ordinal)).ToList();
        Assert.Equal(row.Ground.Length, grounds.Count);
        foreach (var edge in grounds)
        {
            var points = edge.Points;
            // The art is the collider's first child and its position is the lower left corner,
            // which is why adding the sprite's size gives the right and upper edges.
            var sr = edge.GameObject.Transform.Children[0].GameObject.GetComponent<SpriteRenderer>()!;
            var size = sr.Sprite!.Size;
            var corner = sr.Transform.Position;
            // Left and right ends and the bottom of the art are those of the collider line (within a texel).
            float texel = 1f / MapArt.GroundPixelsPerUnit;
            // The outline begins at the lower left and its last point lies on the right edge, so
            // these two points are enough to compare the width.
            Assert.Equal(points[0].X, corner.X, 3);
            Assert.Equal(points[0].Y, corner.Y, 3);
            Assert.InRange(corner.X + size.X - points[^1].X, 0f, texel);
            float highest = points.Max(p => p.Y);
            // The art may stand up to three texels above the collider's highest point but not
            // below it.
            Assert.InRange(corner.Y + size.Y - highest, 0f, 3 * texel);
            Assert.True(points.Min(p => p.Y) > MapBuilder.KillBoundaryTop, "the kill boundary lies below the soil");
        }
        var limits = engine.Objects.FindAll<LimitDestroy>();
        Assert.All(limits, l => Assert.True(l.GetComponent<BoxCollider2D>()!.IsTrigger));
        Assert.Single(limits, l => l.Name == "Kill boundary");
        // A wall beside each of the two open ends; bridged ends have none.
        Assert.Equal(2, limits.Count(l => l.Name.StartsWith("Kill wall", StringComparison.Ordinal)));
        var look = copy.GetComponent<BGManager>()!;
        Assert.NotNull(look.bg);
        Assert.True(look.bg!.GetComponent<UiImage>()!.Rect.Canvas!.BehindWorld);
    }

    [Fact]
    public void Two_copies_of_a_map_scroll_their_own_material()
    {
        var engine = new Engine();
        GameLayers.Install(engine);
        // Map 4 is one that scrolls, by moving its material's texture offset. With one shared
        // material each copy's scroller would move the other's picture as well; the texture itself
        // can be shared.
        var a = MapBuilder.MapTemplate(4).Instantiate(engine, Vector2.Zero).GetComponent<BGManager>()!;
        var b = MapBuilder.MapTemplate(4).Instantiate(engine, Vector2.Zero).GetComponent<BGManager>()!;
        Assert.NotSame(a.mat, b.mat);
        Assert.Same(a.mat!.MainTexture, b.mat!.MainTexture);
    }

    [Theory]
    [InlineData(0)] [InlineData(9)] [InlineData(20)] [InlineData(24)]
    public void A_level_copy_carries_sixteen_spawn_points_above_the_red_ground(int level)
    {
        var engine = new Engine();
        GameLayers.Install(engine);
        var copy = MapBuilder.LevelTemplate(level).Instantiate(engine, Vector2.Zero);
        // Single throws when the holder is missing or when there are two of them.
        var holder = copy.Transform.Children.Single(c => c.GameObject.Name == MapBuilder.SpawnPointsName);
        Assert.Equal(MapBuilder.SpawnPointCount, holder.Children.Count);
        var row = MapTable.Rows[MapBuilder.MapOfLevel(level)];
        foreach (var point in holder.Children)
        {
            var p = point.Position;
            Assert.True(p.X > 0f, "red points stand on the right half");
            var top = MapTable.GroundTop(row, p.X);
            Assert.NotNull(top);
            Assert.Equal(top!.Value + MapBuilder.SpawnHeight, p.Y, 3);
        }
    }

    public static TheoryData<int, float> MapsAndDropPoints()
    {
        // The loop covers every row of the table, so a new map is tested without a change here.
        var data = new TheoryData<int, float>();
        // The centre line, where the two sides meet, and a point in each half.
        for (int map = 0; map < MapTable.Rows.Count; map++) foreach (float x in new[] { -8f, 0f, 1.5f }) data.Add(map, x);
        return data;
    }

    [Theory]
    [MemberData(nameof(MapsAndDropPoints))]
    public void A_crate_dropped_on_the_middle_of_each_map_comes_to_rest_on_the_ground(int index, float x)
    {
        // The arena's services: the backdrop's look reads the saved map when it starts.
        using var arena = new RagdollArena.Tests.Core.ArenaFixture();
        var engine = arena.Engine;
        MapBuilder.MapTemplate(index).Instantiate(engine, Vector2.Zero);
        var row = MapTable.Rows[index];
        var crate = new GameObject(engine, "crate");
        crate.Transform.Position = new Vector2(x, 6f);
        crate.AddComponent<Rigidbody2D>();
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        engine.RunSeconds(3f);
        Assert.True(crate.Exists());
        // Resting on the ground: half its height above the top, within the physics' allowed overlap
        // and skin (a few hundredths either way).
        float rest = MapTable.GroundTop(row, x)!.Value + 0.5f;
        // On ground at height 0 a crate of height 1 rests at 0.5, and 0.42 to 0.65 is accepted.
        Assert.InRange(crate.Transform.Position.Y, rest - 0.08f, rest + 0.15f);
    }

    [Theory]
    [MemberData(nameof(MapsAndDropPoints))]
    public void A_body_driven_into_the_ground_is_pushed_back_out_not_swallowed(int index, float x)
    {
        // As a bolt, a limb under a pile or a diving drone gets there: sunk to below the top.
        using var arena = new RagdollArena.Tests.Core.ArenaFixture();
        var engine = arena.Engine;
        MapBuilder.MapTemplate(index).Instantiate(engine, Vector2.Zero);
        float top = MapTable.GroundTop(MapTable.Rows[index], x)!.Value;
        var piece = new GameObject(engine, "piece");
        // The piece is 0.4 high, so with its centre 0.3 down its upper edge is already 0.1 under
        // the surface, and it still moves down at 6 per second.
        piece.Transform.Position = new Vector2(x, top - 0.3f);
        var rb = piece.AddComponent<Rigidbody2D>();
        piece.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.4f);
        rb.Velocity = new Vector2(0f, -6f);
        engine.RunSeconds(2f);
        // Falling right through would take the piece to the kill boundary, which removes it.
        Assert.True(piece.Exists());
        // Lying flat it settles about 0.2 above the top, standing on its short side about 0.4; a
        // centre below the top would mean it is still sunk.
        Assert.InRange(piece.Transform.Position.Y, top, top + 0.4f);
    }
}

/// <summary>The arena camera's bounds, as the scene sets them.</summary>
internal static class ArenaSceneBounds
{
    /// <summary>
    /// Taken from the scene's own constants, so the extent check follows when the bounds change.
    /// </summary>
    public const float MinX = RagdollArena.Content.Arena.ArenaScene.BoundMinX;
    public const float MaxX = RagdollArena.Content.Arena.ArenaScene.BoundMaxX;
}
