using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.DevScenes;

/// <summary>A flat, painted ground for the developer scenes: its top at y = 0, tagged as ground.</summary>
public static class ArenaFloor
{
    /// <summary>Makes the floor, <paramref name="width"/> units wide.</summary>
    public static GameObject Create(Engine engine, float width = 200f)
    {
        var floor = new GameObject(engine, "Floor") { Tag = Tags.Ground };
        floor.Transform.Position = new Vector2(0, -2.5f);
        var box = floor.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 5f);
        box.Friction = 0.8f;
        var sr = floor.AddComponent<SpriteRenderer>();
        sr.Sprite = ContentCache.Get("dev.floor", Paint);
        sr.SortingOrder = -5;
        floor.Transform.LocalScale = new Vector2(width / 0.64f, 5f / 0.16f);
        box.Size = new Vector2(0.64f, 0.16f);
        return floor;
    }

    private static Sprite Paint()
    {
        var p = Painter.ForNewTexture(64, 16, "Floor");
        p.AntiAlias = false;
        p.FillRect(0, 0, 64, 16, Brush.Vertical(0, new Color(0.35f, 0.24f, 0.15f), 13, new Color(0.5f, 0.36f, 0.22f)));
        p.FillRect(0, 13, 64, 3, new Color(0.3f, 0.62f, 0.25f));
        p.FillRect(0, 15, 64, 1, new Color(0.42f, 0.72f, 0.32f));
        // Only full-width bands: the floor is this texture stretched across the whole arena, so any
        // detail narrower than the texture becomes a bar hundreds of pixels long.
        p.Target.FilterMode = FilterMode.Point;
        return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Floor");
    }
}
