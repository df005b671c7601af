using System.Runtime.InteropServices;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// A colour of 8 bits per channel, straight alpha. Laid out as the bytes R, G, B, A, so an array of
/// them is exactly an RGBA8 pixel buffer that a backend can upload as is.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly struct Color32 : IEquatable<Color32>
{
    /// <summary>Red, 0-255.</summary>
    public readonly byte R;

    /// <summary>Green, 0-255.</summary>
    public readonly byte G;

    /// <summary>Blue, 0-255.</summary>
    public readonly byte B;

    /// <summary>Opacity, 0 (transparent) to 255 (opaque).</summary>
    public readonly byte A;

    /// <summary>Creates a colour from 0-255 channels.</summary>
    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Fully transparent black.</summary>
    public static Color32 Clear => default;

    /// <summary>Exact equality.</summary>
    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);

    /// <summary>Exact inequality.</summary>
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    /// <inheritdoc/>
    public bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Color32 c && Equals(c);

    /// <inheritdoc/>
    public override int GetHashCode() => R | (G << 8) | (B << 16) | (A << 24);

    /// <inheritdoc/>
    public override string ToString() => $"RGBA32({R}, {G}, {B}, {A})";
}
