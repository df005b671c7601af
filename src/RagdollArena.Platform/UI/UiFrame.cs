using System.Numerics;

namespace RagdollArena.Platform.UI;

/// <summary>
/// A laid-out element: the rectangle [Min, Max] in the element's own frame (pivot at the origin) and
/// the matrix from that frame to canvas units (or screen pixels once scaled).
/// </summary>
internal readonly struct UiFrame
{
    public readonly Matrix3x2 ToCanvas;
    public readonly Vector2 Min;
    public readonly Vector2 Max;

    public UiFrame(Matrix3x2 toCanvas, Vector2 min, Vector2 max)
    {
        ToCanvas = toCanvas;
        Min = min;
        Max = max;
    }

    /// <summary>A 1 × 1 frame for elements that have no canvas above them.</summary>
    public static UiFrame Unit => new(Matrix3x2.Identity, Vector2.Zero, Vector2.One);

    public static UiFrame ForCanvas(Canvas canvas) => new(Matrix3x2.Identity, Vector2.Zero, canvas.Size);

    public static UiFrame Child(in UiFrame parent, UiRect rect)
    {
        Vector2 span = parent.Max - parent.Min;
        Vector2 aMin = parent.Min + span * rect.AnchorMin;
        Vector2 aMax = parent.Min + span * rect.AnchorMax;
        Vector2 size = aMax - aMin + rect.SizeDelta;
        Vector2 pivot = rect.Pivot;
        Vector2 anchorRef = aMin + (aMax - aMin) * pivot;
        Vector2 pivotPoint = anchorRef + rect.AnchoredPosition;
        var t = rect.Transform;
        var local = Matrix3x2.CreateScale(t.LocalScale) * Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f) *
                    Matrix3x2.CreateTranslation(pivotPoint);
        return new UiFrame(local * parent.ToCanvas, -pivot * size, (Vector2.One - pivot) * size);
    }

    public UiFrame Scaled(float factor) => new(ToCanvas * Matrix3x2.CreateScale(factor), Min, Max);

    /// <summary>True when a point (in the matrix's target space) lies inside the rectangle.</summary>
    public bool Contains(Vector2 p)
    {
        if (!Matrix3x2.Invert(ToCanvas, out var inv)) return false;
        var l = Vector2.Transform(p, inv);
        return l.X >= Min.X && l.Y >= Min.Y && l.X <= Max.X && l.Y <= Max.Y;
    }

    public UiRectangle Bounds()
    {
        var a = Vector2.Transform(Min, ToCanvas);
        var b = Vector2.Transform(new Vector2(Max.X, Min.Y), ToCanvas);
        var c = Vector2.Transform(Max, ToCanvas);
        var d = Vector2.Transform(new Vector2(Min.X, Max.Y), ToCanvas);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRectangle(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }
}
