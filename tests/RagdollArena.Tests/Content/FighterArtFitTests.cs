using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Content;

/// <summary>
/// Every piece of every fighter kind is drawn where its collider is: the painted pixels of its
/// sprite (and, for a lower leg, of the foot drawn with it) cover the same box as the collider,
/// within one texel, so no standing fighter is drawn into the floor or floats above it.
/// </summary>
public class FighterArtFitTests
{
    // One texel of a fighter sheet in world units: 100 pixels a unit, pieces drawn at scale 10.
    private const float Texel = 10f / FighterTemplates.PixelsPerUnit;
    private const float Slack = Texel + 0.001f;

    public static TheoryData<FighterKind, bool> KindsAndSides()
    {
        var data = new TheoryData<FighterKind, bool>();
        foreach (var kind in Enum.GetValues<FighterKind>())
        {
            data.Add(kind, true);
            data.Add(kind, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndSides))]
    public void Each_piece_is_drawn_over_its_collider(FighterKind kind, bool left)
    {
        var engine = new Engine();
        GameLayers.Install(engine);
        var root = FighterTemplates.For(kind, left).Instantiate(engine, new Vector2(3f, 0f));
        var fighter = root.GetComponent<CharacterController>()!;
        var problems = new List<string>();
        foreach (var piece in fighter.body)
        {
            var collider = piece.GetComponent<Collider2D>()!.Bounds;
            var drawn = PaintedBounds(piece.GetComponent<SpriteRenderer>()!);
            bool shin = piece.Name is nameof(BodyPart.LowerLegLeft) or nameof(BodyPart.LowerLegRight);
            if (shin)
            {
                // The sole is part of the shin's collider and drawn by the foot beneath it.
                foreach (var child in piece.Transform.Children)
                    if (child.GameObject.GetComponent<SpriteRenderer>() is { } foot) drawn = Union(drawn, PaintedBounds(foot));
            }

            Check(problems, piece.Name, "bottom", drawn.Min.Y, collider.Min.Y);
            Check(problems, piece.Name, "top", drawn.Max.Y, collider.Max.Y);
            Check(problems, piece.Name, "left edge", drawn.Min.X, collider.Min.X);
            Check(problems, piece.Name, "right edge", drawn.Max.X, collider.Max.X);
        }
        Assert.True(problems.Count == 0, $"{kind} ({(left ? "left" : "right")}): " + string.Join("; ", problems));
    }

    private static void Check(List<string> problems, string piece, string edge, float drawn, float collider)
    {
        if (MathF.Abs(drawn - collider) > Slack)
            problems.Add($"{piece}: {edge} drawn at {drawn:F2}, collider at {collider:F2}");
    }

    /// <summary>World box of the sprite's painted (not fully transparent) texels, as the renderer places them.</summary>
    private static Bounds2D PaintedBounds(SpriteRenderer renderer)
    {
        Assert.True(renderer.TryGetQuad(out var quad));
        var sprite = renderer.Sprite!;
        var texture = sprite.Texture;
        var rect = sprite.Rect;
        int x0 = (int)rect.X, y0 = (int)rect.Y, x1 = (int)rect.XMax, y1 = (int)rect.YMax;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                if (texture.GetPixel(x, y).A <= 0.01f) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x + 1);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y + 1);
            }
        Assert.True(minX != int.MaxValue, $"{sprite.Name} has no painted texel");
        Vector2 At(float tx, float ty)
        {
            float fx = (tx - rect.X) / rect.Width, fy = (ty - rect.Y) / rect.Height;
            return quad.P00 + (quad.P10 - quad.P00) * fx + (quad.P01 - quad.P00) * fy;
        }
        var a = At(minX, minY);
        var b = At(maxX, maxY);
        return new Bounds2D(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Bounds2D Union(Bounds2D a, Bounds2D b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
