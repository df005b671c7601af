using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>Paints wounds onto an extra lower-leg sprite (the body-part work fills it in).</summary>
public sealed class PixelColor : Component
{
}
