using System.Numerics;
using Raylib_cs;
using RagdollArena.Platform.UI;
using EngineSprite = RagdollArena.Platform.Rendering.Sprite;
using EngineTexture = RagdollArena.Platform.Rendering.Texture2D;
using RlColor = Raylib_cs.Color;

namespace RagdollArena.Desktop;

/// <summary>
/// Draws the engine's UI draw list over the world: images as tinted, optionally textured quads
/// (horizontal, vertical and radial fill), labels as runs of styled text inside their rectangle.
/// The list is in screen pixels with y up; it is flipped to window pixels here.
/// </summary>
internal sealed class UiDrawer
{
    // Corner directions of the unit square, clockwise from the top, where a radial fill turns a corner.
    private static readonly float[] CornerTurns = [0.125f, 0.375f, 0.625f, 0.875f];

    private readonly TextureCache textures;
    private readonly FontSet fonts;
    private readonly List<LineLayout> layout = new();
    private float windowHeight;

    public UiDrawer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>
    /// Draws the items of <paramref name="ui"/>'s draw list, bottom first: those of the backdrop
    /// canvases when <paramref name="behindWorld"/> is true, the others when it is false.
    /// </summary>
    public void Draw(UiSystem ui, int windowHeight, bool behindWorld = false)
    {
        this.windowHeight = windowHeight;
        var items = ui.GetDrawList();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Canvas.BehindWorld != behindWorld) continue;
            if (item.Graphic is UiImage image) DrawImage(item, image);
            else if (item.Graphic is UiLabel label) DrawLabel(item, label);
        }
    }

    private Vector2 ToWindow(Vector2 screen) => new(screen.X, windowHeight - screen.Y);

    private static RlColor ToColor(Vector4 c) => new(
        (byte)MathF.Round(Math.Clamp(c.X, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.Y, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.Z, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.W, 0f, 1f) * 255f));

    private void DrawImage(in UiDrawItem item, UiImage image)
    {
        var tint = item.Color;
        var material = image.Material;
        if (material is not null) tint *= new Vector4(material.Color.R, material.Color.G, material.Color.B, material.Color.A);
        var color = ToColor(tint);
        if (color.A == 0 || image.FillAmount <= 0f) return;

        // Texture coordinates of the whole image: a sprite's rectangle, a texture's full area, or the
        // white pixel of an untextured image; then the image's own scale and offset.
        uint texture = Rlgl.GetTextureIdDefault();
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        object? source = material?.MainTexture ?? image.Texture;
        if (source is EngineSprite sprite)
        {
            texture = textures.Get(sprite.Texture);
            uv0 = sprite.UvMin;
            uv1 = sprite.UvMax;
        }
        else if (source is EngineTexture tex)
        {
            texture = textures.Get(tex);
        }
        var span = (uv1 - uv0) * image.UvScale;
        uv0 += (image.UvOffset + (material?.TextureOffset ?? Vector2.Zero)) * (uv1 - uv0);
        uv1 = uv0 + span;

        var frame = new ImageFrame(item, uv0, uv1);
        float fill = image.FillAmount;
        Rlgl.CheckRenderBatchLimit(64);
        Rlgl.SetTexture(texture);
        if (fill >= 1f || image.FillMethod != UiFillMethod.Radial)
        {
            float fx = fill < 1f && image.FillMethod == UiFillMethod.Horizontal ? fill : 1f;
            float fy = fill < 1f && image.FillMethod == UiFillMethod.Vertical ? fill : 1f;
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(frame, new Vector2(0f, 0f));
            Vertex(frame, new Vector2(fx, 0f));
            Vertex(frame, new Vector2(fx, fy));
            Vertex(frame, new Vector2(0f, fy));
            Rlgl.End();
        }
        else
        {
            DrawRadial(frame, fill, color);
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>A pie slice from the top, clockwise, as triangles from the centre; exact at the corners.</summary>
    private void DrawRadial(in ImageFrame frame, float fill, RlColor color)
    {
        var centre = new Vector2(0.5f, 0.5f);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        float from = 0f;
        for (int c = 0; c <= CornerTurns.Length; c++)
        {
            float to = c < CornerTurns.Length ? MathF.Min(CornerTurns[c], fill) : fill;
            if (to > from)
            {
                Vertex(frame, centre);
                Vertex(frame, OnSquare(from));
                Vertex(frame, OnSquare(to));
                from = to;
            }
            if (from >= fill) break;
        }
        Rlgl.End();
    }

    /// <summary>Where a ray from the centre, <paramref name="turn"/> of a full turn clockwise from straight up, leaves the unit square.</summary>
    private static Vector2 OnSquare(float turn)
    {
        float a = turn * MathF.Tau;
        var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
        float s = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * s;
    }

    /// <summary>A vertex at fractions (fx, fy) of the image, lower-left origin, with its texture coordinate.</summary>
    private void Vertex(in ImageFrame f, Vector2 at)
    {
        var screen = f.Origin + f.AxisX * at.X + f.AxisY * at.Y;
        var p = ToWindow(screen);
        Rlgl.TexCoord2f(f.Uv0.X + (f.Uv1.X - f.Uv0.X) * at.X, f.Uv0.Y + (f.Uv1.Y - f.Uv0.Y) * at.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawLabel(in UiDrawItem item, UiLabel label)
    {
        var runs = label.Runs;
        if (runs.Count == 0) return;
        float scale = item.Scale;

        // Lay the runs out in lines (a run may hold line breaks and a line may hold several runs).
        layout.Clear();
        var current = new LineLayout();
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = MathF.Max(1f, run.Size * scale);
            var lines = fonts.LinesOf(run.Text);
            for (int l = 0; l < lines.Length; l++)
            {
                if (l > 0)
                {
                    layout.Add(current);
                    current = new LineLayout { FirstRun = r, FirstPart = l };
                }
                var extent = fonts.Measure(lines[l], size, run.Bold);
                current.Width += extent.X;
                current.Height = MathF.Max(current.Height, size);
                current.LastRun = r;
                current.LastPart = l;
            }
        }
        layout.Add(current);

        float total = 0f;
        foreach (var line in layout) total += line.Height;

        // The label's rectangle in window pixels (turned labels are drawn upright at their place).
        var c0 = ToWindow(item.GetCorner(0));
        var c2 = ToWindow(item.GetCorner(2));
        float left = MathF.Min(c0.X, c2.X), right = MathF.Max(c0.X, c2.X);
        float top = MathF.Min(c0.Y, c2.Y), bottom = MathF.Max(c0.Y, c2.Y);
        int column = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
        float y = row switch
        {
            0 => top,
            1 => (top + bottom - total) * 0.5f,
            _ => bottom - total,
        };

        var tint = item.Tint;
        foreach (var line in layout)
        {
            float x = column switch
            {
                0 => left,
                1 => (left + right - line.Width) * 0.5f,
                _ => right - line.Width,
            };
            for (int r = line.FirstRun; r <= line.LastRun; r++)
            {
                var run = runs[r];
                float size = MathF.Max(1f, run.Size * scale);
                var parts = fonts.LinesOf(run.Text);
                int firstPart = r == line.FirstRun ? line.FirstPart : 0;
                int lastPart = r == line.LastRun ? line.LastPart : parts.Length - 1;
                var color = ToColor(run.Color * tint);
                for (int part = firstPart; part <= lastPart; part++)
                {
                    // Smaller runs sit on the line's baseline, roughly: aligned to its bottom.
                    float baseline = y + line.Height - size;
                    fonts.Draw(parts[part], new Vector2(x, baseline), size, run.Bold, color);
                    x += fonts.Measure(parts[part], size, run.Bold).X;
                }
            }
            y += line.Height;
        }
    }

    private struct LineLayout
    {
        public float Width;
        public float Height;
        public int FirstRun;
        public int FirstPart;
        public int LastRun;
        public int LastPart;
    }

    private readonly struct ImageFrame
    {
        public readonly Vector2 Origin;
        public readonly Vector2 AxisX;
        public readonly Vector2 AxisY;
        public readonly Vector2 Uv0;
        public readonly Vector2 Uv1;

        public ImageFrame(in UiDrawItem item, Vector2 uv0, Vector2 uv1)
        {
            Origin = item.GetCorner(0);
            AxisX = item.GetCorner(1) - Origin;
            AxisY = item.GetCorner(3) - Origin;
            Uv0 = uv0;
            Uv1 = uv1;
        }
    }
}
