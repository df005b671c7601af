using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Pets;

/// <summary>
/// Marks painted over a figure part's fill, in the part picture's pixels (x right, y up): eyes,
/// stripes, manes, tusks, faces. Each returns the painting step a part row carries.
/// </summary>
public static class PetMarks
{
    private static readonly Color Ink = new(0.08f, 0.07f, 0.07f);

    /// <summary>An eye at a fraction of the picture, white with a dark pupil looking forward.</summary>
    public static Action<Painter, int, int> Eye(float fx, float fy, float size = 0.14f, bool angry = false) => (p, w, h) =>
    {
        float r = MathF.Max(1.6f, size * MathF.Min(w, h));
        var c = new Vector2(fx * w, fy * h);
        p.FillCircle(c, r, Color.White).StrokeCircle(c, r, 1f, Ink);
        p.FillCircle(c + new Vector2(r * 0.35f, 0f), r * 0.55f, Ink);
        if (angry) p.Line(c + new Vector2(-r * 1.3f, r * 1.5f), c + new Vector2(r * 1.2f, r * 0.8f), MathF.Max(1.5f, r * 0.45f), Ink);
    };

    /// <summary>A round nose tip at the front.</summary>
    public static Action<Painter, int, int> Nose(float fx, float fy) => (p, w, h) =>
        p.FillCircle(new Vector2(fx * w, fy * h), MathF.Max(1.5f, 0.09f * MathF.Min(w, h) + 1f), Ink);

    /// <summary>Dark stripes across the part.</summary>
    public static Action<Painter, int, int> Stripes(int count, Color colour) => (p, w, h) =>
    {
        for (int k = 1; k <= count; k++)
        {
            float x = w * k / (count + 1f);
            p.Line(new Vector2(x - w * 0.03f, h * 0.95f), new Vector2(x + w * 0.04f, h * 0.45f), MathF.Max(2f, w * 0.035f), colour);
        }
    };

    /// <summary>A mane along the top edge.</summary>
    public static Action<Painter, int, int> Mane(Color colour) => (p, w, h) =>
    {
        for (int k = 0; k < 6; k++)
        {
            float y = h * (0.2f + 0.13f * k);
            p.FillEllipse(new Vector2(w * 0.18f, y), new Vector2(w * 0.2f, h * 0.09f), colour, -30f);
        }
    };

    /// <summary>Scales drawn as small arcs, and a pale belly band.</summary>
    public static Action<Painter, int, int> Scales(Color belly, Color scale) => (p, w, h) =>
    {
        p.FillEllipse(new Vector2(w * 0.5f, h * 0.3f), new Vector2(w * 0.42f, h * 0.18f), belly);
        for (int x = 6; x < w - 4; x += 9)
            for (int y = (int)(h * 0.55f); y < h - 4; y += 8)
                p.StrokeCircle(new Vector2(x + (y / 8 % 2) * 4, y), 2.5f, 1f, scale);
    };

    /// <summary>The flight feathers of a wing: darker lines towards its tip.</summary>
    public static Action<Painter, int, int> Feathers(Color colour) => (p, w, h) =>
    {
        for (int k = 0; k < 5; k++)
        {
            float x = w * (0.2f + 0.15f * k);
            p.Line(new Vector2(x, h * 0.15f), new Vector2(x + w * 0.06f, h * 0.85f), 1.5f, colour);
        }
    };

    /// <summary>Sharp teeth hanging from the top edge.</summary>
    public static Action<Painter, int, int> Fangs(float fx, float length) => (p, w, h) =>
    {
        float x = fx * w;
        p.FillPolygon([new Vector2(x - 2.5f, h * 0.35f), new Vector2(x + 2.5f, h * 0.35f), new Vector2(x, h * 0.35f - length * h)], Color.White);
        p.StrokePolygon([new Vector2(x - 2.5f, h * 0.35f), new Vector2(x + 2.5f, h * 0.35f), new Vector2(x, h * 0.35f - length * h)], 0.8f, Ink);
    };

    /// <summary>A gorilla's face: a pale muzzle with nostrils and a heavy brow.</summary>
    public static Action<Painter, int, int> ApeFace(Color skin) => (p, w, h) =>
    {
        p.FillEllipse(new Vector2(w * 0.62f, h * 0.4f), new Vector2(w * 0.3f, h * 0.28f), skin);
        p.FillRect(w * 0.35f, h * 0.62f, w * 0.55f, h * 0.08f, Ink);
        Eye(0.6f, 0.55f, 0.09f)(p, w, h);
        p.FillCircle(new Vector2(w * 0.72f, h * 0.33f), 1.6f, Ink).FillCircle(new Vector2(w * 0.8f, h * 0.33f), 1.6f, Ink);
    };

    /// <summary>A fighter's head popping out of a toilet: round, with an angry face.</summary>
    public static Action<Painter, int, int> AngryFace => (p, w, h) =>
    {
        Eye(0.38f, 0.58f, 0.12f, angry: true)(p, w, h);
        Eye(0.68f, 0.58f, 0.12f, angry: true)(p, w, h);
        p.Line(new Vector2(w * 0.35f, h * 0.26f), new Vector2(w * 0.7f, h * 0.3f), 2f, Ink);
    };

    /// <summary>A robot's head: a visor with two glowing eyes and rivets.</summary>
    public static Action<Painter, int, int> RobotFace => (p, w, h) =>
    {
        p.FillRoundedRect(w * 0.15f, h * 0.45f, w * 0.75f, h * 0.28f, 3f, new Color(0.1f, 0.12f, 0.15f));
        p.FillCircle(new Vector2(w * 0.38f, h * 0.59f), 2.4f, new Color(1f, 0.3f, 0.15f));
        p.FillCircle(new Vector2(w * 0.7f, h * 0.59f), 2.4f, new Color(1f, 0.3f, 0.15f));
        p.FillRect(w * 0.3f, h * 0.18f, w * 0.45f, h * 0.08f, new Color(0.2f, 0.22f, 0.25f));
    };

    /// <summary>A toilet bowl's rim and dark water, seen from the side.</summary>
    public static Action<Painter, int, int> Bowl => (p, w, h) =>
    {
        p.FillRoundedRect(w * 0.02f, h * 0.8f, w * 0.96f, h * 0.14f, 4f, new Color(0.82f, 0.84f, 0.88f));
        p.StrokeRoundedRect(w * 0.02f, h * 0.8f, w * 0.96f, h * 0.14f, 4f, 1f, new Color(0.45f, 0.47f, 0.52f));
        p.FillRect(w * 0.3f, h * 0.05f, w * 0.4f, h * 0.2f, new Color(0.85f, 0.87f, 0.9f));
    };

    /// <summary>Several marks in order.</summary>
    public static Action<Painter, int, int> All(params Action<Painter, int, int>[] marks) => (p, w, h) =>
    {
        foreach (var m in marks) m(p, w, h);
    };
}
