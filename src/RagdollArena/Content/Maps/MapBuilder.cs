using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Content.Layers;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Setup;
using Canvas = RagdollArena.Platform.UI.Canvas;

namespace RagdollArena.Content.Maps;

/// <summary>
/// Builds the battlefield templates from the map rows: the six sandbox maps and the 25 campaign
/// level templates (each on its map's ground, with the red spawn points of a level). A copy holds
/// the ground pieces, the kill boundary, the backdrop with its look manager and scroller, and, for
/// a level, its spawn points.
/// </summary>
public static class MapBuilder
{
    /// <summary>Top of the kill boundary: well below every ground piece's soil.</summary>
    public const float KillBoundaryTop = -12f;
    /// <summary>
    /// Depth and width of the kill boundary's trigger, below its top and centred on x = 0. Wide
    /// enough for a fighter a blast flings hundreds of units sideways (one flew 400 out): it comes
    /// down onto the boundary rather than past its end, falling for ever.
    /// </summary>
    public const float KillBoundaryDepth = 6f, KillBoundaryWidth = 4000f;
    /// <summary>
    /// How deep a bridge's solid reaches under its deck's top: the deck and the arch's crown under
    /// it, so what is driven into it comes back out at the top rather than through the underside.
    /// </summary>
    public const float BridgeSolidDepth = 1.2f;
    /// <summary>How many spawn points a level template carries (the line-ups use points 0 to 15).</summary>
    public const int SpawnPointCount = 16;
    /// <summary>The red spawn points stand on the right half, from this x outwards…</summary>
    public const float SpawnFirstX = 4f;
    /// <summary>…to this x, and this high above the ground (items and fighters drop onto it).</summary>
    public const float SpawnLastX = 22f, SpawnHeight = 1.5f;

    /// <summary>The name of the object holding a level's spawn points, in point order.</summary>
    public const string SpawnPointsName = "Spawn points";

    /// <summary>The map of each campaign level (index from 0): levels 1-3 on map 1 … 21-25 on map 6.</summary>
    public static int MapOfLevel(int level) => level switch
    {
        < 3 => 0,
        < 6 => 1,
        < 10 => 2,
        < 15 => 3,
        < 20 => 4,
        _ => 5,
    };

    /// <summary>How many campaign levels there are.</summary>
    public const int LevelCount = 25;

    /// <summary>The sandbox maps asset (templates built once per process).</summary>
    public static DataMap CreateDataMap()
    {
        var data = new DataMap();
        var maps = data.data;
        maps.map1 = MapTemplate(0); maps.map2 = MapTemplate(1); maps.map3 = MapTemplate(2);
        maps.map4 = MapTemplate(3); maps.map5 = MapTemplate(4); maps.map6 = MapTemplate(5);
        return data;
    }

    /// <summary>The campaign levels asset, in level order.</summary>
    public static DataLevel CreateDataLevel()
    {
        var data = new DataLevel();
        for (int level = 0; level < LevelCount; level++) data.entitys.Add(LevelTemplate(level));
        return data;
    }

    /// <summary>The template of sandbox map <paramref name="index"/> (0-5).</summary>
    public static Template MapTemplate(int index) =>
        ContentCache.Get(("map template", index), () => new Template($"map{index + 1}", root => Build(root, MapTable.Rows[index])));

    /// <summary>The template of campaign level <paramref name="level"/> (from 0), on its map's ground.</summary>
    /// <remarks>Callers that give a level its controller (budget and line-up) extend the copy after it is built.</remarks>
    public static Template LevelTemplate(int level) =>
        ContentCache.Get(("level template", level), () => new Template($"level{level + 1}", root =>
        {
            var row = MapTable.Rows[MapOfLevel(level)];
            Build(root, row);
            AddSpawnPoints(root, row);
            LevelExtensions?.Invoke(root, level);
        }));

    /// <summary>
    /// Called on every level copy after its ground and spawn points are built, with the level index:
    /// where the campaign adds the level's controller. Set once at start-up.
    /// </summary>
    public static Action<GameObject, int>? LevelExtensions { get; set; }

    private static void Build(GameObject root, MapRow row)
    {
        root.AddComponent<Battlefield>().title = row.Title;
        for (int i = 0; i < row.Ground.Length; i++) AddGround(root, row, i);
        var bridges = row.Bridges ?? [];
        for (int i = 0; i < bridges.Length; i++) AddBridge(root, row, i, bridges[i].Left, bridges[i].Right);
        AddKillBoundary(root);
        AddKillWalls(root, row);
        AddBackdrop(root, row);
    }

    private static void AddGround(GameObject root, MapRow row, int index)
    {
        var top = row.Ground[index];
        float low = float.MaxValue;
        foreach (var t in top) low = MathF.Min(low, t.Y);
        float bottom = low - MapArt.SoilDepth;

        var piece = new GameObject(root.Engine, $"Ground {index}") { Tag = Tags.Ground };
        piece.Transform.SetParent(root.Transform, false);
        // Solid, not a line: a body knocked through a thin line's top (a fast bolt, a limb
        // pressed down by a pile, a drone diving) ended up inside the soil, out of every fighter's
        // reach, and fell through the ground. Inside a solid the physics pushes it back out. The
        // outline runs down the piece's sides, so whatever slides into a gap meets a wall.
        var outline = new Vector2[top.Length + 2];
        outline[0] = new Vector2(top[0].X, bottom);
        Array.Copy(top, 0, outline, 1, top.Length);
        outline[^1] = new Vector2(top[^1].X, bottom);
        var solid = piece.AddComponent<PolygonCollider2D>();
        solid.Points = outline;
        solid.Friction = 0.8f;

        var art = new GameObject(root.Engine, $"Ground {index} art");
        art.Transform.SetParent(piece.Transform, false);
        art.Transform.LocalPosition = new Vector2(top[0].X, bottom);
        var sr = art.AddComponent<SpriteRenderer>();
        sr.Sprite = ContentCache.Get(("map ground", row.Title, index), () => MapArt.GroundPiece(row, top, index));
        sr.SortingOrder = -5;
    }

    private static void AddBridge(GameObject root, MapRow row, int index, Vector2 left, Vector2 right)
    {
        var bridge = new GameObject(root.Engine, $"Bridge {index}") { Tag = Tags.Ground };
        bridge.Transform.SetParent(root.Transform, false);
        // A level, solid deck (the picture is drawn level): its top meets the ground pieces' tops
        // at both ends, so a fighter walks across without a step, and its ends reach a little
        // into the pieces.
        var deck = bridge.AddComponent<BoxCollider2D>();
        float length = right.X - left.X + 2f * MapArt.BridgeOverlap;
        deck.Size = new Vector2(length, BridgeSolidDepth);
        deck.Offset = new Vector2((left.X + right.X) / 2f, left.Y - BridgeSolidDepth / 2f);
        deck.Friction = 0.8f;

        var art = new GameObject(root.Engine, $"Bridge {index} art");
        art.Transform.SetParent(bridge.Transform, false);
        var sprite = ContentCache.Get(("map bridge", row.Title, index), () => MapArt.Bridge(row, right.X - left.X));
        art.Transform.LocalPosition = new Vector2(left.X - MapArt.BridgeOverlap, MathF.Min(left.Y, right.Y) - MapArt.BridgeDepth);
        var sr = art.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        // In front of the ground pieces, so its ends cover the pit's edges.
        sr.SortingOrder = -4;
    }

    private static void AddKillBoundary(GameObject root)
    {
        var limit = new GameObject(root.Engine, "Kill boundary");
        limit.Transform.SetParent(root.Transform, false);
        limit.Transform.LocalPosition = new Vector2(0f, KillBoundaryTop - KillBoundaryDepth / 2f);
        var box = limit.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(KillBoundaryWidth, KillBoundaryDepth);
        box.IsTrigger = true;
        limit.AddComponent<LimitDestroy>();
    }

    /// <summary>A map's backdrop picture, painted once and shared by its copies and its preview.</summary>
    public static Texture2D Backdrop(MapRow row) => ContentCache.Get(("map backdrop", row.Title), () => MapArt.Backdrop(row));

    /// <summary>The side kill walls start this far out from an open end…</summary>
    public const float KillWallGap = 0.3f;
    /// <summary>…and reach up to this far below the end's top.</summary>
    public const float KillWallBelowTop = 1.5f;

    // Beside every open end of the ground, from the kill boundary up to a little below the end's
    // top. A long machine that tips over an end can come to rest with its frame on the corner and
    // a wheel hanging down the wall, out of every fighter's reach, and its side could then never
    // lose; what hangs there now leaves the field as what falls does. Pieces that lie at the top
    // (a fighter's arm over the end, a wheel just past it) are not touched.
    private static void AddKillWalls(GameObject root, MapRow row)
    {
        var bridged = (row.Bridges ?? []).SelectMany(b => new[] { b.Left, b.Right }).ToList();
        bool Open(Vector2 end) => !bridged.Any(b => Vector2.Distance(b, end) < 0.01f);
        int n = 0;
        foreach (var piece in row.Ground)
            foreach (var (end, outward) in new[] { (piece[0], -1f), (piece[^1], 1f) })
            {
                if (!Open(end)) continue;
                const float width = 40f;
                float top = end.Y - KillWallBelowTop;
                var wall = new GameObject(root.Engine, $"Kill wall {n++}");
                wall.Transform.SetParent(root.Transform, false);
                wall.Transform.LocalPosition = new Vector2(end.X + outward * (KillWallGap + width / 2f), (top + KillBoundaryTop) / 2f);
                var box = wall.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(width, top - KillBoundaryTop);
                box.IsTrigger = true;
                wall.AddComponent<LimitDestroy>();
            }
    }

    private static void AddBackdrop(GameObject root, MapRow row)
    {
        var backdrop = new GameObject(root.Engine, "Backdrop");
        backdrop.Transform.SetParent(root.Transform, false);
        var canvas = backdrop.AddComponent<Canvas>();
        canvas.BehindWorld = true;
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;
        var imageObj = new GameObject(root.Engine, "Backdrop image");
        imageObj.Transform.SetParent(backdrop.Transform, false);
        var image = imageObj.AddComponent<UiImage>();
        image.Rect.Stretch();
        image.RaycastTarget = false;
        var texture = Backdrop(row);
        image.Texture = texture;
        var loop = imageObj.AddComponent<BGLoop>();
        loop.Enabled = false;

        var look = root.AddComponent<BGManager>();
        look.bg = image;
        look.bgLoop = loop;
        look.color = row.Tint;
        // Each copy scrolls its own material: the cached picture is shared, its offset is not.
        look.mat = new Material($"{row.Title} scrolling") { MainTexture = texture };
    }

    private static void AddSpawnPoints(GameObject root, MapRow row)
    {
        var holder = new GameObject(root.Engine, SpawnPointsName);
        holder.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < SpawnPointCount; i++)
        {
            float x = SpawnFirstX + (SpawnLastX - SpawnFirstX) * (i % 8) / 7f + (i >= 8 ? 1.2f : 0f);
            float y = (MapTable.GroundTop(row, x) ?? 0f) + SpawnHeight;
            var point = new GameObject(root.Engine, $"Spawn point {i}");
            point.Transform.SetParent(holder.Transform, false);
            point.Transform.LocalPosition = new Vector2(x, y);
        }
    }
}
