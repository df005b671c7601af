using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Rendering;
using RagdollArena.Content.Cache;


namespace RagdollArena.Content.Fighters;

/// <summary>
/// Paints the sprite sheet of a fighter kind in a team's colours: one 64 x 64 texture holding all
/// of the kind's piece pictures at the rectangles of its <see cref="FighterKindRow"/>, so that the
/// wound painting lands on the right piece. Pictures face right. Sheets are painted once per kind
/// and side and shared; every body part that paints wounds takes a private copy first.
/// </summary>
public static class FighterSheets
{
    public const int Size = 64;

    /// <summary>Team colour: blue for the left team, red for the right one.</summary>
    public static Color TeamColour(bool left) => left ? new Color(0.2f, 0.45f, 0.95f) : new Color(0.9f, 0.2f, 0.18f);

    /// <summary>The sheet of a kind and side (painted on first use).</summary>
    public static Texture2D Sheet(FighterKind kind, bool left) =>
        ContentCache.Get(("fighter.sheet", kind, left), () => Paint(FighterKinds.Of(kind), left));

    /// <summary>Paints a fresh sheet.</summary>
    public static Texture2D Paint(FighterKindRow row, bool left)
    {
        var p = Painter.ForNewTexture(Size, Size, $"{row.Kind}.{(left ? "Left" : "Right")}");
        p.Target.FilterMode = FilterMode.Point;
        var team = TeamColour(left);
        row.Sheet(p, row, team);
        p.Apply();
        return p.Target;
    }

    private static Rect G(FighterKindRow row, BodyPart part) => row.Pieces[(int)part].Graphic;

    private static readonly Color Outline = new(0.08f, 0.07f, 0.08f);

    private static void Box(Painter p, Rect r, Color top, Color bottom, float corner = 1.5f) =>
        p.Shaded(Shape.RoundedRect(r.X, r.Y, r.Width, r.Height, corner), top, bottom, Outline, 1f);

    // ---- Ragdoll: a cloth-and-skin human: shirt in the team colour, dark trousers, skin head and hands ----
    /// <summary>The Ragdoll kind's pictures.</summary>
    public static void PaintRagdoll(Painter p, FighterKindRow row, Color team)
    {
        var skin = new Color(0.96f, 0.78f, 0.62f);
        var trousers = team.Shade(0.45f);
        var h = G(row, BodyPart.Head);
        var c = new Vector2(h.X + h.Width / 2f, h.Y + h.Height / 2f);
        p.FillOutlined(Shape.Circle(c, h.Width / 2f), Brush.Radial(c - new Vector2(2, -2), 8f, skin.Lighter(0.2f), skin.Shade(0.85f)), Outline, 1f);
        p.Fill(Shape.Polygon([new(h.X + 1, h.Y + 9), new(h.X + 2, h.Y + 13), new(h.X + 7, h.Y + 14), new(h.X + 12, h.Y + 12), new(h.X + 10, h.Y + 10), new(h.X + 3, h.Y + 10)]), new Color(0.35f, 0.2f, 0.1f));
        p.FillCircle(new Vector2(h.X + 10.5f, h.Y + 7.5f), 1.1f, Outline);
        p.Line(new Vector2(h.X + 8.5f, h.Y + 3.5f), new Vector2(h.X + 11.5f, h.Y + 4f), 0.8f, new Color(0.6f, 0.25f, 0.2f));

        Box(p, G(row, BodyPart.Body1), team.Lighter(0.2f), team);
        Box(p, G(row, BodyPart.Body2), team, team.Shade(0.85f));
        var b3 = G(row, BodyPart.Body3);
        Box(p, b3, trousers.Lighter(0.1f), trousers);
        p.FillRect(b3.X + 1, b3.Y + b3.Height - 3, b3.Width - 2, 2, new Color(0.25f, 0.15f, 0.08f));

        var uh = G(row, BodyPart.UpHandLeft);
        Box(p, uh, team.Lighter(0.15f), team.Shade(0.9f), 2f);
        var lh = G(row, BodyPart.LowerHandLeft);
        Box(p, lh, skin, skin.Shade(0.9f), 2f);
        p.FillOutlined(Shape.Circle(new Vector2(lh.X + lh.Width / 2f, lh.Y + 2.5f), 2.5f), skin.Shade(0.95f), Outline, 1f);

        Box(p, G(row, BodyPart.UpLegLeft), trousers.Lighter(0.15f), trousers, 2f);
        Box(p, G(row, BodyPart.LowerLegLeft), trousers.Lighter(0.1f), trousers, 2f);
        var f = row.Foot;
        p.FillOutlined(Shape.RoundedRect(f.X, f.Y, f.Width, f.Height - 1, 2f), Brush.Vertical(f.Y, new Color(0.1f, 0.07f, 0.05f), f.YMax, new Color(0.3f, 0.2f, 0.12f)), Outline, 1f);
    }

    // ---- Android: a metal robot: steel plates and joints, a visor and a chest light in the team colour ----
    /// <summary>The Android kind's pictures.</summary>
    public static void PaintAndroid(Painter p, FighterKindRow row, Color team)
    {
        var steel = new Color(0.72f, 0.75f, 0.8f);
        var dark = new Color(0.35f, 0.37f, 0.42f);
        var h = G(row, BodyPart.Head);
        Box(p, h, steel.Lighter(0.3f), steel.Shade(0.8f), 3f);
        p.FillRect(h.X + 6, h.Y + 6, h.Width - 7, 3, team.Lighter(0.4f));
        p.StrokeRect(h.X + 6, h.Y + 6, h.Width - 7, 3, 0.7f, Outline);
        p.Line(new Vector2(h.X + 4, h.Y + h.Height - 1), new Vector2(h.X + 4, h.Y + h.Height + 0.5f), 1f, dark);
        p.FillRect(h.X + 2, h.Y + 2, h.Width - 4, 1, dark);

        foreach (var part in new[] { BodyPart.Body1, BodyPart.Body2, BodyPart.Body3 })
        {
            var r = G(row, part);
            Box(p, r, steel.Lighter(0.2f), steel.Shade(0.75f), 1f);
            p.FillRect(r.X + 2, r.Y + 2, 1, r.Height - 4, dark);
            p.FillRect(r.X + r.Width - 3, r.Y + 2, 1, r.Height - 4, dark);
        }
        var b1 = G(row, BodyPart.Body1);
        p.FillOutlined(Shape.Circle(new Vector2(b1.X + b1.Width / 2f, b1.Y + b1.Height / 2f), 2.6f), Brush.Radial(new Vector2(b1.X + b1.Width / 2f, b1.Y + b1.Height / 2f), 2.6f, team.Lighter(0.7f), team), Outline, 0.8f);
        var b2 = G(row, BodyPart.Body2);
        p.FillRect(b2.X + 4, b2.Y + 5, b2.Width - 8, 2, team);

        foreach (var part in new[] { BodyPart.UpHandLeft, BodyPart.LowerHandLeft, BodyPart.UpLegLeft, BodyPart.LowerLegLeft })
        {
            var r = G(row, part);
            Box(p, r, steel.Lighter(0.15f), steel.Shade(0.7f), 1.5f);
            p.FillCircle(new Vector2(r.X + r.Width / 2f, r.Y + r.Height - 2.5f), 1.6f, dark);
            p.FillRect(r.X + 1, r.Y + r.Height / 2f, r.Width - 2, 1, team.Shade(0.9f));
        }
        var f = row.Foot;
        p.FillOutlined(Shape.RoundedRect(f.X, f.Y, f.Width, f.Height, 1f), Brush.Vertical(f.Y, dark.Shade(0.7f), f.YMax, steel), Outline, 1f);
        p.FillRect(f.X + f.Width - 4, f.Y + 1, 2, 1, team.Lighter(0.3f));
        var lh = G(row, BodyPart.LowerHandLeft);
        p.FillOutlined(Shape.Rect(lh.X + 0.5f, lh.Y, lh.Width - 1, 3), dark, Outline, 0.8f);
    }

    // ---- Bambo: a figure of bamboo segments with dark nodes, a headband and sash in the team colour ----
    /// <summary>The Bambo kind's pictures.</summary>
    public static void PaintBambo(Painter p, FighterKindRow row, Color team)
    {
        var green = new Color(0.45f, 0.72f, 0.25f);
        var node = new Color(0.3f, 0.45f, 0.12f);
        void Stalk(Rect r, float segment)
        {
            p.Shaded(Shape.RoundedRect(r.X, r.Y, r.Width, r.Height, 1f), green.Lighter(0.25f), green.Shade(0.85f), Outline, 1f);
            p.FillRect(r.X + 1, r.Y + 1, 1, r.Height - 2, green.Lighter(0.45f));
            for (float y = r.Y + segment; y < r.YMax - 1; y += segment)
                p.FillRect(r.X, y, r.Width, 1, node);
        }
        var h = G(row, BodyPart.Head);
        Stalk(h, 6f);
        p.FillRect(h.X, h.Y + 9, h.Width, 2, team);
        p.FillRect(h.X + 6, h.Y + 6, 1.5f, 1.5f, Outline);
        // A leaf sprouting at the top corner, kept inside the head's box: what is drawn outside a
        // piece's collider floats free of the physics.
        p.Fill(Shape.Polygon([new(h.X + 4, h.YMax - 1), new(h.X, h.YMax), new(h.X + 1.5f, h.YMax - 4)]), green.Shade(0.9f));
        foreach (var part in new[] { BodyPart.Body1, BodyPart.Body2, BodyPart.Body3 }) Stalk(G(row, part), 5f);
        var b2 = G(row, BodyPart.Body2);
        p.Fill(Shape.Polygon([new(b2.X, b2.Y + 2), new(b2.XMax, b2.YMax - 2), new(b2.XMax, b2.YMax + 1), new(b2.X, b2.Y + 5)]), team);
        foreach (var part in new[] { BodyPart.UpHandLeft, BodyPart.LowerHandLeft, BodyPart.UpLegLeft, BodyPart.LowerLegLeft }) Stalk(G(row, part), 5f);
        var f = row.Foot;
        p.FillOutlined(Shape.RoundedRect(f.X, f.Y, f.Width, f.Height, 1.5f), Brush.Vertical(f.Y, green.Shade(0.6f), f.YMax, green), Outline, 1f);
        p.FillRect(f.X + 2, f.Y + f.Height - 2, f.Width - 4, 1, team);
    }

    // ---- Bone: a skeleton: skull, ribs, pelvis and long bones; bandana and loincloth in the team colour ----
    /// <summary>The Bone kind's pictures.</summary>
    public static void PaintBone(Painter p, FighterKindRow row, Color team)
    {
        var bone = new Color(0.93f, 0.91f, 0.83f);
        var shadow = new Color(0.7f, 0.68f, 0.6f);
        var h = G(row, BodyPart.Head);
        var c = new Vector2(h.X + h.Width / 2f, h.Y + h.Height / 2f + 1);
        p.FillOutlined(Shape.Circle(c, h.Width / 2f - 0.5f), Brush.Radial(c, 7f, bone, shadow), Outline, 1f);
        p.FillOutlined(Shape.RoundedRect(h.X + 5, h.Y, 7, 4, 1f), bone, Outline, 1f);
        p.FillCircle(new Vector2(h.X + 9.5f, h.Y + 7.5f), 1.8f, Outline);
        p.FillCircle(new Vector2(h.X + 5f, h.Y + 7.5f), 1.5f, Outline);
        p.FillRect(h.X + 1, h.Y + 10, h.Width - 2, 2.5f, team);
        for (int x = 6; x < 12; x += 2) p.FillRect(h.X + x, h.Y + 0.5f, 0.8f, 2.5f, Outline);

        foreach (var part in new[] { BodyPart.Body1, BodyPart.Body2 })
        {
            var r = G(row, part);
            p.FillOutlined(Shape.Rect(r.X + r.Width / 2f - 1.5f, r.Y, 3, r.Height), bone, Outline, 0.8f);
            for (float y = r.Y + 1.5f; y < r.YMax - 1; y += 3.5f)
                p.FillOutlined(Shape.RoundedRect(r.X + 1, y, r.Width - 2, 2, 1f), bone, Outline, 0.7f);
        }
        var b3 = G(row, BodyPart.Body3);
        p.FillOutlined(Shape.Rect(b3.X + b3.Width / 2f - 1.5f, b3.Y + 6, 3, b3.Height - 6), bone, Outline, 0.8f);
        p.FillOutlined(Shape.RoundedRect(b3.X + 1, b3.Y + 2, b3.Width - 2, 5, 2f), bone, Outline, 0.8f);
        p.Fill(Shape.Polygon([new(b3.X + 1, b3.Y + 5), new(b3.XMax - 1, b3.Y + 5), new(b3.X + b3.Width / 2f + 2, b3.Y - 0.5f), new(b3.X + b3.Width / 2f - 2, b3.Y - 0.5f)]), team);

        foreach (var part in new[] { BodyPart.UpHandLeft, BodyPart.LowerHandLeft, BodyPart.UpLegLeft, BodyPart.LowerLegLeft })
        {
            var r = G(row, part);
            float cx = r.X + r.Width / 2f;
            p.FillOutlined(Shape.Rect(cx - 1.2f, r.Y + 1.5f, 2.4f, r.Height - 3), bone, Outline, 0.8f);
            p.FillOutlined(Shape.Circle(new Vector2(cx, r.YMax - 1.8f), 1.8f), bone, Outline, 0.8f);
            p.FillOutlined(Shape.Circle(new Vector2(cx, r.Y + 1.8f), 1.8f), bone, Outline, 0.8f);
        }
        var f = row.Foot;
        p.FillOutlined(Shape.RoundedRect(f.X + 1, f.Y, f.Width - 1, 3f, 1.2f), bone, Outline, 0.8f);
        for (float x = f.X + 4; x < f.XMax - 1; x += 2) p.FillRect(x, f.Y, 0.7f, 2f, shadow);
    }
}
