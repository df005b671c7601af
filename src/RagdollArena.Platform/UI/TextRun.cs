using System.Numerics;

namespace RagdollArena.Platform.UI;

/// <summary>
/// A stretch of label text drawn in one style. <paramref name="Color"/> is RGBA 0-1,
/// <paramref name="Size"/> is the font size in canvas units. Runs may contain line breaks.
/// </summary>
public readonly record struct TextRun(string Text, Vector4 Color, float Size, bool Bold);
