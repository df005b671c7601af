using System.Numerics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.Fighters;

/// <summary>The small effect templates a fighter's body parts copy: bleeding, a hit flash and bamboo splinters.</summary>
public static class FighterEffects
{
    /// <summary>Drops of blood, left on the piece.</summary>
    public static Template Bleed { get; } = new("Effect.Bleed", root => Picture(root, BleedSprite, 8));

    /// <summary>A short white-yellow flash where a piece was hit.</summary>
    public static Template Hit { get; } = new("Effect.Hit", root => Picture(root, HitSprite, 9));

    /// <summary>Green bamboo splinters (a Bambo wound) of the left team.</summary>
    public static Template SplintersLeft { get; } = new("Effect.Splinters.L", root => Picture(root, SplintersSprite, 9));

    /// <summary>The same for the right team.</summary>
    public static Template SplintersRight { get; } = new("Effect.Splinters.R", root => Picture(root, SplintersSprite, 9));

    /// <summary>Paints the effects' pictures ahead of their first copy.</summary>
    public static void BuildAhead()
    {
        _ = BleedSprite;
        _ = HitSprite;
        _ = SplintersSprite;
    }

    private static Sprite BleedSprite => ContentCache.Get("effect.bleed", PaintBleed);
    private static Sprite HitSprite => ContentCache.Get("effect.hit", PaintHit);
    private static Sprite SplintersSprite => ContentCache.Get("effect.splinters", PaintSplinters);

    private static void Picture(GameObject root, Sprite sprite, int order)
    {
        var r = root.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
    }

    private static Sprite PaintBleed()
    {
        var p = Painter.ForNewTexture(16, 16, "Effect.Bleed");
        var red = new Color(0.7f, 0.03f, 0.05f);
        p.FillCircle(new Vector2(8, 9), 3f, red);
        p.FillCircle(new Vector2(4, 5), 1.6f, red);
        p.FillCircle(new Vector2(11, 4), 1.3f, red.Shade(0.8f));
        p.FillEllipse(new Vector2(9, 3), new Vector2(1, 2), red);
        return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Effect.Bleed");
    }

    private static Sprite PaintHit()
    {
        var p = Painter.ForNewTexture(16, 16, "Effect.Hit");
        var c = new Vector2(8, 8);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            p.Line(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 7f, 1.4f, new Color(1f, 0.95f, 0.5f, 0.9f));
        }
        p.FillCircle(c, 3f, Color.White);
        return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Effect.Hit");
    }

    private static Sprite PaintSplinters()
    {
        var p = Painter.ForNewTexture(16, 16, "Effect.Splinters");
        var g = new Color(0.55f, 0.75f, 0.3f);
        p.Line(new Vector2(3, 3), new Vector2(7, 12), 1.2f, g);
        p.Line(new Vector2(9, 2), new Vector2(13, 10), 1.2f, g.Shade(0.8f));
        p.Line(new Vector2(6, 8), new Vector2(12, 14), 1f, g.Lighter(0.3f));
        return p.ToSprite(new Vector2(0.5f, 0.5f), 100f, "Effect.Splinters");
    }
}
