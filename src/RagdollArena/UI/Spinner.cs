using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>Turns loading images about the screen axis.</summary>
public static class Spinner
{
    /// <summary>Turns <paramref name="image"/> clockwise by <paramref name="degreesPerSecond"/> × <paramref name="deltaTime"/>; kept within ±360° so it never loses precision.</summary>
    public static void Turn(UiGraphic? image, float degreesPerSecond, float deltaTime)
    {
        if (image is null || image.IsDestroyed) return;
        var t = image.Transform;
        t.LocalRotation = (t.LocalRotation - degreesPerSecond * deltaTime) % 360f;
    }
}
