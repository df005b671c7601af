using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.UI;

/// <summary>
/// Layout of a user-interface element inside its parent rectangle (the nearest ancestor with a
/// UiRect, or the whole canvas). The anchors are fractions of the parent rectangle; when both are
/// equal the element keeps <see cref="SizeDelta"/> as its size, when they differ it stretches with the
/// parent and <see cref="SizeDelta"/> is added to the stretched span. <see cref="AnchoredPosition"/>
/// places the pivot relative to the anchor point (the pivot's spot between the anchors).
/// The object's <see cref="Transform.LocalRotation"/> and <see cref="Transform.LocalScale"/> turn and
/// scale the element (and its children) about its pivot; its transform position is not used.
/// All values are in canvas units, y up.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element (fractions of its own size) that the position places and that it turns about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pivot position relative to the anchor point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size when the anchors coincide; otherwise what is added to the span between the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Sets point anchors at one spot of the parent, a size and a position.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 anchoredPosition)
    {
        AnchorMin = AnchorMax = anchor;
        SizeDelta = size;
        AnchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>Stretches the element over the whole parent rectangle, inset by <paramref name="inset"/> on every side.</summary>
    public UiRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The canvas this element belongs to, or null when it is not below a canvas.</summary>
    public Canvas? Canvas => FindRootCanvas(GameObject);

    /// <summary>Size in the element's own (unscaled) frame, canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var frame = ComputeFrame(GameObject, out _);
            return frame.Max - frame.Min;
        }
    }

    /// <summary>
    /// The element's rectangle in canvas units. With rotation or scale on the way the result is the
    /// bounding box of the turned corners. Throws when the element is not below a canvas.
    /// </summary>
    public UiRectangle CanvasRect
    {
        get
        {
            var frame = ComputeFrame(GameObject, out var canvas);
            if (canvas is null)
                throw new InvalidOperationException($"'{Name}' is not below a Canvas; parent it to an object with a Canvas component.");
            return frame.Bounds();
        }
    }

    /// <summary>The element's rectangle in screen pixels (y up), the bounding box when turned.</summary>
    public UiRectangle ScreenRect
    {
        get
        {
            var frame = ComputeFrame(GameObject, out var canvas);
            if (canvas is null)
                throw new InvalidOperationException($"'{Name}' is not below a Canvas; parent it to an object with a Canvas component.");
            return frame.Scaled(canvas.ScaleFactor).Bounds();
        }
    }

    /// <summary>The outermost canvas at or above an object.</summary>
    internal static Canvas? FindRootCanvas(GameObject obj)
    {
        Canvas? found = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c is not null) found = c;
        }
        return found;
    }

    /// <summary>Frame of an object: its own UiRect's, or its parent's when it has none.</summary>
    internal static UiFrame ComputeFrame(GameObject obj, out Canvas? canvas)
    {
        var rect = obj.GetComponent<UiRect>();
        var parent = obj.Transform.Parent;
        // The outermost canvas object is the root frame; a nested canvas is an ordinary element.
        if (obj.GetComponent<Canvas>() is { } c && (parent is null || FindRootCanvas(parent.GameObject) is null))
        {
            canvas = c;
            return UiFrame.ForCanvas(c);
        }
        if (parent is null)
        {
            canvas = null;
            return rect is null ? default : UiFrame.Child(UiFrame.Unit, rect);
        }
        var parentFrame = ComputeFrame(parent.GameObject, out canvas);
        return rect is null ? parentFrame : UiFrame.Child(parentFrame, rect);
    }
}
