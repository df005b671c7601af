using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Screens;

/// <summary>
/// The item bar's icons, made from the items themselves: the item's blue template is copied under
/// an inactive holder (so none of its components wakes, nothing is simulated or drawn), every
/// sprite it would draw is laid into one picture in draw order, and the copy is thrown away. An
/// icon therefore always shows the item as it looks on the field, and a new item gets its icon
/// without any icon art of its own. Long weapons (pikes, rifles) are turned on the diagonal so that
/// they fill the card, and fighters are shown from the waist up, as a portrait. Each icon is made
/// once per process.
/// </summary>
public static class ItemIcons
{
    /// <summary>Icon size in canvas units (square).</summary>
    public const int Size = 64;

    /// <summary>Empty margin round the item inside the icon, as a share of the icon.</summary>
    private const float Margin = 0.06f;

    /// <summary>Weapons wider than this against their height are shown on the diagonal.</summary>
    private const float DiagonalAspect = 1.9f;

    /// <summary>The share of a fighter's height, from the top, that its portrait shows.</summary>
    private const float PortraitShare = 0.34f;

    /// <summary>
    /// The icon of <paramref name="row"/>, made from <paramref name="template"/> (the item's blue
    /// template) the first time it is asked for. <paramref name="engine"/> only hosts the
    /// throw-away copy; the copy never becomes active there.
    /// </summary>
    public static Sprite For(ItemRow row, Template template, Engine engine) =>
        ContentCache.Get(("item icon", row.Handler), () => Compose(template, engine, row.Handler, FramingOf(row.Category)));

    /// <summary>How an item of a category is framed in its icon.</summary>
    public static IconFraming FramingOf(ItemCategory category) => category switch
    {
        ItemCategory.Fighter => IconFraming.Portrait,
        ItemCategory.Melee or ItemCategory.Ranged => IconFraming.Tilted,
        _ => IconFraming.Whole,
    };

    /// <summary>Lays the sprites of a template copy into a square icon.</summary>
    public static Sprite Compose(Template template, Engine engine, string name, IconFraming framing = IconFraming.Whole)
    {
        var quads = Collect(template, engine);
        int px = Size * ScreenArt.Detail;
        var texture = new Texture2D(px, px, "Icon " + name);
        if (quads.Count > 0) Paint(texture, quads, framing);
        AddShadow(texture);
        texture.Apply();
        return Sprite.Create(texture, new Vector2(0.5f, 0.5f), 100f, "Icon " + name);
    }

    /// <summary>The quads the copy would draw, back to front.</summary>
    private static List<SpriteQuad> Collect(Template template, Engine engine)
    {
        var holder = new GameObject(engine, "Icon holder");
        holder.SetActive(false);
        var renderers = new List<(SpriteRenderer Renderer, int Index)>();
        try
        {
            var copy = template.Instantiate(engine, Vector2.Zero, 0f, holder.Transform);
            Walk(copy, renderers);
            // The draw order of the field: sorting layer, then order, then creation.
            renderers.Sort((a, b) =>
            {
                int c = a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer);
                if (c == 0) c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
                return c != 0 ? c : a.Index.CompareTo(b.Index);
            });
            var quads = new List<SpriteQuad>(renderers.Count);
            foreach (var (renderer, _) in renderers)
                if (renderer.TryGetQuad(out var quad)) quads.Add(quad);
            return quads;
        }
        finally
        {
            Objects.Destroy(holder);
        }
    }

    /// <summary>Every enabled sprite renderer of objects that would be active with the copy, depth first.</summary>
    private static void Walk(GameObject obj, List<(SpriteRenderer, int)> found)
    {
        if (!obj.ActiveSelf) return;
        foreach (var component in obj.Components)
            if (component is SpriteRenderer sr && sr.Enabled && sr.Sprite is not null) found.Add((sr, found.Count));
        foreach (var child in obj.Transform.Children) Walk(child.GameObject, found);
    }

    private static void Paint(Texture2D target, List<SpriteQuad> quads, IconFraming framing)
    {
        // Bounds of everything drawn, in world units.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in quads)
            foreach (var p in new[] { q.P00, q.P10, q.P11, q.P01 })
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        var centre = (min + max) / 2f;
        var span = max - min;
        // Long items lie on the diagonal, rising to the right as a weapon is held up.
        var turn = framing == IconFraming.Tilted && span.X > DiagonalAspect * span.Y
            ? Matrix3x2.CreateRotation(MathF.PI / 4f)
            : Matrix3x2.Identity;
        // Bounds again after the turn, so the fit is exact.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var q in quads)
            foreach (var p in new[] { q.P00, q.P10, q.P11, q.P01 })
            {
                var t = Vector2.Transform(p - centre, turn);
                min = Vector2.Min(min, t);
                max = Vector2.Max(max, t);
            }
        if (framing == IconFraming.Portrait && max.Y - min.Y > max.X - min.X)
        {
            // Head and chest: the window keeps the top of the figure and drops the legs.
            float keep = MathF.Max((max.Y - min.Y) * PortraitShare, max.X - min.X);
            min.Y = max.Y - keep;
            float half = MathF.Max(keep, max.X - min.X) / 2f, mid = (min.X + max.X) / 2f;
            min.X = mid - half;
            max.X = mid + half;
        }
        span = Vector2.Max(max - min, new Vector2(1e-4f));
        int px = target.Width;
        float room = px * (1f - 2f * Margin);
        float scale = room / MathF.Max(span.X, span.Y);
        var offset = new Vector2(px / 2f) - (min + max) / 2f * scale;
        var toIcon = Matrix3x2.CreateTranslation(-centre) * turn * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset);

        var pixels = new Vector4[px * px];
        foreach (var q in quads) Draw(pixels, px, q, toIcon);
        for (int y = 0; y < px; y++)
            for (int x = 0; x < px; x++)
            {
                var c = pixels[y * px + x];
                if (c.W <= 1e-4f) continue;
                target.SetPixel(x, y, new Color(c.X / c.W, c.Y / c.W, c.Z / c.W, c.W));
            }
    }

    /// <summary>Draws one quad (a parallelogram: sprites are placed by affine transforms) into premultiplied pixels.</summary>
    private static void Draw(Vector4[] pixels, int px, in SpriteQuad q, Matrix3x2 toIcon)
    {
        var o = Vector2.Transform(q.P00, toIcon);
        var ax = Vector2.Transform(q.P10, toIcon) - o;
        var ay = Vector2.Transform(q.P01, toIcon) - o;
        float det = ax.X * ay.Y - ax.Y * ay.X;
        if (MathF.Abs(det) < 1e-6f) return;
        var c1 = o + ax;
        var c2 = o + ay;
        var c3 = o + ax + ay;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(MathF.Min(o.X, c1.X), MathF.Min(c2.X, c3.X))));
        int x1 = Math.Min(px - 1, (int)MathF.Ceiling(MathF.Max(MathF.Max(o.X, c1.X), MathF.Max(c2.X, c3.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(MathF.Min(o.Y, c1.Y), MathF.Min(c2.Y, c3.Y))));
        int y1 = Math.Min(px - 1, (int)MathF.Ceiling(MathF.Max(MathF.Max(o.Y, c1.Y), MathF.Max(c2.Y, c3.Y))));
        var tex = q.Texture;
        var tint = new Vector4(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
        var uvSpan = q.UvMax - q.UvMin;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var d = new Vector2(x + 0.5f, y + 0.5f) - o;
                float s = (d.X * ay.Y - d.Y * ay.X) / det;
                float t = (ax.X * d.Y - ax.Y * d.X) / det;
                if (s < 0f || s > 1f || t < 0f || t > 1f) continue;
                var src = Sample(tex, q.UvMin.X + uvSpan.X * s, q.UvMin.Y + uvSpan.Y * t) * tint;
                float a = src.W;
                if (a <= 1e-4f) continue;
                // Source over, premultiplied.
                ref var dst = ref pixels[y * px + x];
                var pre = new Vector4(src.X * a, src.Y * a, src.Z * a, a);
                dst = pre + dst * (1f - a);
            }
    }

    /// <summary>
    /// A bilinear sample that weighs colours by their alpha, so the clear border of a painted
    /// sprite does not darken its edge.
    /// </summary>
    private static Vector4 Sample(Texture2D tex, float u, float v)
    {
        float fx = u * tex.Width - 0.5f, fy = v * tex.Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var sum = Vector4.Zero;
        Add(ref sum, tex, x0, y0, (1 - tx) * (1 - ty));
        Add(ref sum, tex, x0 + 1, y0, tx * (1 - ty));
        Add(ref sum, tex, x0, y0 + 1, (1 - tx) * ty);
        Add(ref sum, tex, x0 + 1, y0 + 1, tx * ty);
        return sum.W <= 1e-5f ? Vector4.Zero : new Vector4(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W);
    }

    private static void Add(ref Vector4 sum, Texture2D tex, int x, int y, float w)
    {
        if (w <= 0f) return;
        x = Math.Clamp(x, 0, tex.Width - 1);
        y = Math.Clamp(y, 0, tex.Height - 1);
        var c = tex.GetPixel32(x, y);
        float a = c.A / 255f * w;
        sum += new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    /// <summary>A soft shadow under the item, down and to the right, as the screens' buttons cast.</summary>
    private static void AddShadow(Texture2D texture)
    {
        int w = texture.Width, h = texture.Height;
        int dx = 2 * ScreenArt.Detail, dy = -2 * ScreenArt.Detail;
        var alpha = new float[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                alpha[y * w + x] = texture.GetPixel32(x, y).A / 255f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int sx = x - dx, sy = y - dy;
                if (sx < 0 || sy < 0 || sx >= w || sy >= h) continue;
                float shadow = alpha[sy * w + sx] * 0.3f;
                float own = alpha[y * w + x];
                if (shadow <= 0f || own >= 1f) continue;
                var c = texture.GetPixel(x, y);
                // The shadow goes under what is there.
                float outA = own + shadow * (1f - own);
                var col = outA <= 1e-5f ? Color.Clear : new Color(c.R * own / outA, c.G * own / outA, c.B * own / outA, outA);
                texture.SetPixel(x, y, col);
            }
    }
}
