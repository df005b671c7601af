using System.Numerics;
using Raylib_cs;
using RagdollArena.Platform.Rendering;
using EngineColor = RagdollArena.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace RagdollArena.Desktop;

/// <summary>
/// Draws the engine's render data (sprites and lines, back to front) through the main camera,
/// straight into Raylib's batch with window coordinates. Allocation-free per frame.
/// </summary>
internal sealed class WorldDrawer
{
    private readonly TextureCache textures;

    public WorldDrawer(TextureCache textures) => this.textures = textures;

    /// <summary>Draws every renderer of <paramref name="registry"/> as seen by <paramref name="camera"/>.</summary>
    public void Draw(RenderRegistry registry, Camera camera)
    {
        var toWindow = camera.WorldToWindowMatrix;
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        // A mirrored object or a flip reverses the winding of its corners, and a reversed quad must
        // still show. Culling stays off to the end of the frame because Raylib draws its batch late.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var renderer in registry.GetDrawOrder())
        {
            if (renderer is SpriteRenderer sprite)
            {
                if (sprite.TryGetQuad(out var quad)) DrawQuad(quad, toWindow);
            }
            else if (renderer is LineRenderer line)
            {
                DrawLine(line, toWindow, pixelsPerUnit);
            }
        }
    }

    /// <summary>Converts an engine colour (straight alpha, floats) to Raylib's 8-bit colour.</summary>
    public static RlColor ToRaylib(EngineColor c)
    {
        var c32 = c.ToColor32();
        return new RlColor(c32.R, c32.G, c32.B, c32.A);
    }

    private void DrawQuad(in SpriteQuad quad, Matrix3x2 toWindow)
    {
        uint texture = textures.Get(quad.Texture);
        var c = quad.Color.ToColor32();
        var uv0 = quad.UvMin;
        var uv1 = quad.UvMax;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(quad.P00, uv0.X, uv0.Y, toWindow);
        Vertex(quad.P10, uv1.X, uv0.Y, toWindow);
        Vertex(quad.P11, uv1.X, uv1.Y, toWindow);
        Vertex(quad.P01, uv0.X, uv1.Y, toWindow);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 world, float u, float v, Matrix3x2 toWindow)
    {
        var p = Vector2.Transform(world, toWindow);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// One quad per segment, its ends as wide as the line at those points, in the colours there;
    /// a disc at each inner point closes the gaps where segments meet at an angle.
    /// </summary>
    private static void DrawLine(LineRenderer line, Matrix3x2 toWindow, float pixelsPerUnit)
    {
        int n = line.PositionCount;
        if (n < 2) return;
        float last = n - 1;
        var a = Vector2.Transform(line.GetWorldPosition(0), toWindow);
        float wa = line.WidthAt(0f) * pixelsPerUnit;
        var ca = line.ColorAt(0f).ToColor32();
        for (int i = 1; i < n; i++)
        {
            float t = i / last;
            var b = Vector2.Transform(line.GetWorldPosition(i), toWindow);
            float wb = line.WidthAt(t) * pixelsPerUnit;
            var cb = line.ColorAt(t).ToColor32();
            var d = b - a;
            float length = d.Length();
            if (length > 1e-4f)
            {
                var normal = new Vector2(-d.Y, d.X) / length;
                var na = normal * (wa * 0.5f);
                var nb = normal * (wb * 0.5f);
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
                Rlgl.Begin((int)DrawMode.Quads);
                Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
                Rlgl.TexCoord2f(0f, 0f);
                Rlgl.Vertex2f(a.X + na.X, a.Y + na.Y);
                Rlgl.Vertex2f(a.X - na.X, a.Y - na.Y);
                Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
                Rlgl.Vertex2f(b.X - nb.X, b.Y - nb.Y);
                Rlgl.Vertex2f(b.X + nb.X, b.Y + nb.Y);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            if (i < n - 1 && wb > 2f) Raylib.DrawCircleV(b, wb * 0.5f, new RlColor(cb.R, cb.G, cb.B, cb.A));
            a = b;
            wa = wb;
            ca = cb;
        }
    }
}
