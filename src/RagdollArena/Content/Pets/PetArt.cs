using System.Numerics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.Pets;

/// <summary>
/// Paints the pictures of the pets' figure parts, attack effects and bullets at start-up: outlined,
/// shaded shapes in the style of the fighters, with their marks; team parts in the side's colour.
/// Each picture is made once per process and shared.
/// </summary>
public static class PetArt
{
    /// <summary>Picture pixels per world unit.</summary>
    public const float PixelsPerUnit = 40f;

    private const int Margin = 2;
    private static readonly Color Outline = new(0.1f, 0.08f, 0.07f);
    private static readonly Color Blue = new(0.24f, 0.47f, 0.86f);
    private static readonly Color Red = new(0.86f, 0.24f, 0.22f);

    /// <summary>The colour of a side.</summary>
    public static Color TeamColour(bool left) => left ? Blue : Red;

    /// <summary>The picture of a part (the side matters only for team parts).</summary>
    public static Sprite Part(PetRow row, PetPart part, bool left)
    {
        string key = $"{row.Key}.{part.Name}{(part.Team ? left ? ".L" : ".R" : "")}";
        return ContentCache.Get(("pet.art", key), () => PaintPart(part, part.Team ? TeamColour(left) : part.Fill, key));
    }

    private static Sprite PaintPart(PetPart part, Color fill, string name)
    {
        int w = (int)MathF.Ceiling(part.Size.X * PixelsPerUnit) + 2 * Margin;
        int h = (int)MathF.Ceiling(part.Size.Y * PixelsPerUnit) + 2 * Margin;
        var p = Painter.ForNewTexture(w, h, name);
        float iw = w - 2 * Margin, ih = h - 2 * Margin;
        var shape = part.Shape switch
        {
            PetShape.Ellipse => Shape.Ellipse(new Vector2(w / 2f, h / 2f), new Vector2(iw / 2f, ih / 2f)),
            PetShape.Rounded => Shape.RoundedRect(Margin, Margin, iw, ih, MathF.Min(iw, ih) * 0.3f),
            PetShape.Box => Shape.Rect(Margin, Margin, iw, ih),
            PetShape.Capsule => iw < ih
                ? Shape.Capsule(new Vector2(w / 2f, Margin + iw / 2f), new Vector2(w / 2f, h - Margin - iw / 2f), iw / 2f)
                : Shape.Capsule(new Vector2(Margin + ih / 2f, h / 2f), new Vector2(w - Margin - ih / 2f, h / 2f), ih / 2f),
            _ => Shape.Polygon(Triangle(part.Pivot, w, h)),
        };
        var top = Color.Lerp(fill, Color.White, 0.18f);
        var bottom = Color.Lerp(fill, Color.Black, 0.22f);
        p.Shaded(shape, top, bottom, Outline, 1.6f);
        part.Detail?.Invoke(p, w, h);
        p.Target.FilterMode = FilterMode.Bilinear;
        return p.ToSprite(part.Pivot, PixelsPerUnit, name);
    }

    /// <summary>A triangle whose base lies on the side of its pivot and whose tip points away from it.</summary>
    private static Vector2[] Triangle(Vector2 pivot, int w, int h)
    {
        float l = Margin, r = w - Margin, b = Margin, t = h - Margin;
        float dx = pivot.X - 0.5f, dy = pivot.Y - 0.5f;
        if (MathF.Abs(dx) > MathF.Abs(dy))
            return dx > 0 ? [new(r, b), new(r, t), new(l, h / 2f)] : [new(l, b), new(l, t), new(r, h / 2f)];
        return dy < 0 ? [new(l, b), new(r, b), new(w / 2f, t)] : [new(l, t), new(r, t), new(w / 2f, b)];
    }

    /// <summary>The picture of an attack effect: a tongue of fire, or the pale arc of a bite or claw.</summary>
    public static Sprite Effect(PetEffect effect, string name)
    {
        return ContentCache.Get(("pet.art", name), () =>
        {
            int w = (int)MathF.Ceiling(effect.Size.X * PixelsPerUnit), h = (int)MathF.Ceiling(effect.Size.Y * PixelsPerUnit);
            var p = Painter.ForNewTexture(w, h, name);
            if (effect.Flame)
            {
                var core = new Color(1f, 0.95f, 0.5f, 0.95f);
                p.FillPolygon([new(0, h * 0.4f), new(w * 0.55f, 0), new(w, h * 0.5f), new(w * 0.55f, h), new(0, h * 0.6f)], Brush.Horizontal(0, effect.Colour, w, new Color(0.9f, 0.2f, 0.05f, 0.5f)));
                p.FillPolygon([new(0, h * 0.45f), new(w * 0.45f, h * 0.25f), new(w * 0.7f, h * 0.5f), new(w * 0.45f, h * 0.75f), new(0, h * 0.55f)], core);
            }
            else
            {
                for (int k = 0; k < 3; k++)
                {
                    float x = w * (0.3f + 0.2f * k);
                    p.Line(new Vector2(x - w * 0.15f, h * 0.85f), new Vector2(x + w * 0.1f, h * 0.15f), MathF.Max(2f, w * 0.06f), effect.Colour);
                }
            }
            return p.ToSprite(new Vector2(0.5f, 0.5f), PixelsPerUnit, name);
        });
    }

    /// <summary>The picture of a pet's bullet: a ball of its colour with a highlight.</summary>
    public static Sprite Bullet(PetShot shot, string name)
    {
        return ContentCache.Get(("pet.art", name), () =>
        {
            int d = Math.Max(6, (int)MathF.Ceiling(shot.Radius * 2f * PixelsPerUnit) + 2);
            var p = Painter.ForNewTexture(d, d, name);
            var c = new Vector2(d / 2f, d / 2f);
            p.FillOutlined(Shape.Circle(c, d / 2f - 1f), Brush.Radial(c + new Vector2(-d * 0.15f, d * 0.15f), d / 2f, Color.Lerp(shot.Colour, Color.White, 0.5f), shot.Colour), Outline, 1f);
            return p.ToSprite(new Vector2(0.5f, 0.5f), PixelsPerUnit, name);
        });
    }
}
