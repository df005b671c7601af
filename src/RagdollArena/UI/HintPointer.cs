using System.Numerics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>
/// The tutorial's pointing hand: it stands over its target (a button, wherever the layout puts it,
/// or a spot of the field given as a share of the canvas) and bobs towards it. While its button is
/// not on the screen (the bar is hidden, another page is open) the hand is not drawn, rather than
/// point at nothing. It runs on unscaled time, so it keeps pointing while the game is paused.
/// </summary>
public sealed class HintPointer : Component
{
    /// <summary>The element pointed at; when unset, <see cref="spot"/> is.</summary>
    public UiRect? target;

    /// <summary>The spot pointed at when there is no target, as a share of the canvas (0-1 each way).</summary>
    public Vector2 spot = new(0.5f, 0.5f);

    /// <summary>Where on the target the fingertip rests, as a share of the target (0.5, 1 = top middle).</summary>
    public Vector2 onTarget = new(0.5f, 0.75f);

    /// <summary>How far the hand bobs, in canvas units, and how many bobs a second.</summary>
    public float bob = 10f, rate = 1.6f;

    private UiRect? own;
    private UiGraphic? picture;

    /// <inheritdoc/>
    protected override void Awake()
    {
        own = GetComponent<UiRect>();
        picture = GetComponent<UiGraphic>();
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => Place();

    /// <summary>Puts the hand's fingertip (its pivot) at the target.</summary>
    public void Place()
    {
        if (own is null) return;
        var canvas = own.Canvas;
        if (canvas is null) return;
        Vector2 point;
        if (target is not null)
        {
            bool shown = target.Exists() && target.GameObject.ActiveInHierarchy;
            if (picture is not null) picture.Enabled = shown;
            if (!shown) return;
            var r = target.CanvasRect;
            point = new Vector2(r.X + r.Width * onTarget.X, r.Y + r.Height * onTarget.Y);
        }
        else
        {
            point = canvas.Size * spot;
        }
        float lift = bob * (0.5f + 0.5f * MathF.Sin((float)Engine.Time.UnscaledTime * rate * MathF.Tau));
        // The hand lives in a group stretched over the whole canvas, so canvas units place it.
        own.AnchorMin = own.AnchorMax = Vector2.Zero;
        own.AnchoredPosition = point + new Vector2(0f, lift);
    }
}
