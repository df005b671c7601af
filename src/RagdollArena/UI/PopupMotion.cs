using System.Numerics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>
/// A popup's entrance: from being shown, its card grows from 92 % to full size and the backdrop
/// darkens to its full dim, over 0.15 s of unscaled time, so it plays while the game is paused too.
/// </summary>
public sealed class PopupMotion : Component
{
    /// <summary>Length of the entrance in seconds.</summary>
    public const float Seconds = 0.15f;

    /// <summary>The card's size at the start of the entrance, as a share of its full size.</summary>
    public const float StartScale = 0.92f;

    /// <summary>The card that grows.</summary>
    public Transform? card;

    /// <summary>The backdrop that darkens.</summary>
    public UiImage? backdrop;

    /// <summary>The backdrop's opacity once the entrance is over.</summary>
    public float dim = 0.55f;

    private float elapsed;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply(0f);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (elapsed >= Seconds) return;
        elapsed += Time.UnscaledDeltaTime;
        Apply(Math.Clamp(elapsed / Seconds, 0f, 1f));
    }

    private void Apply(float t)
    {
        // Eased out: quick at first, settling at the end.
        float e = 1f - (1f - t) * (1f - t);
        if (card is not null) card.LocalScale = new Vector2(StartScale + (1f - StartScale) * e);
        if (backdrop is not null)
        {
            var c = backdrop.Color;
            backdrop.Color = new Vector4(c.X, c.Y, c.Z, dim * e);
        }
    }
}
