using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>
/// An image whose picture is painted when it is needed rather than when its screen is built, so
/// that a screen opens at once. A popup's picture is painted as the popup is shown (once painted,
/// every later showing is free); a screen's row of large pictures arrives one a frame after the
/// screen opens, over a plain placeholder, so the window keeps reading its input meanwhile.
/// </summary>
public sealed class LazyPicture : Component
{
    private static long paintedFrame = -1;

    /// <summary>The image that gets the picture.</summary>
    public UiImage? image;

    /// <summary>Paints (or fetches the painted) picture.</summary>
    public Func<object>? paint;

    /// <summary>Paint as the object is shown, in place of one picture a frame after it.</summary>
    public bool whenShown;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (whenShown) PaintNow();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // One picture a frame over all the lazy pictures of the screen.
        if (paint is null || Time.FrameCount == paintedFrame) return;
        paintedFrame = Time.FrameCount;
        PaintNow();
    }

    private void PaintNow()
    {
        if (paint is null || image is null) return;
        image.Texture = paint();
        image.Color = System.Numerics.Vector4.One;
        paint = null;
        Enabled = false;
    }
}
