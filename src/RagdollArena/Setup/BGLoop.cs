using System.Numerics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Setup;

/// <summary>
/// Scrolls the texture of the backdrop's material sideways every frame while enabled: the offset
/// grows by <see cref="scrollSpeed"/> / 10 per second of game time and is never wrapped (the
/// texture repeats).
/// </summary>
public sealed class BGLoop : Component
{
    /// <summary>Scroll speed; the offset advances by a tenth of it per second.</summary>
    public float scrollSpeed = 0.5f;
    /// <summary>The current horizontal texture offset.</summary>
    public float offset;
    /// <summary>The scrolled material: the one of the image on this object, taken when the scroller first runs.</summary>
    public Material? mat;

    private bool taken;

    /// <inheritdoc/>
    protected override void Update()
    {
        // Taken on the first frame step rather than at start: the background manager gives the image
        // its material in its own start, and start order between the two is not fixed.
        if (!taken)
        {
            mat = GetComponent<UiImage>()?.Material;
            taken = true;
        }
        offset += Time.DeltaTime * scrollSpeed / 10f;
        if (mat is not null) mat.TextureOffset = new Vector2(offset, 0f);
    }
}
