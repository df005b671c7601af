using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Maps;

/// <summary>
/// One battlefield: its name, the look of its sky, far background and ground, and the ground's
/// profile. <see cref="Ground"/> lists the continuous pieces of ground, each a line of points
/// (x, top y) from left to right in world units; the ground's top at the centre is y = 0, where the
/// fighters are placed. Between and beyond the pieces there is nothing: what falls there reaches
/// the kill boundary below.
/// </summary>
/// <param name="Title">The name shown for the map.</param>
/// <param name="Style">What the far background shows.</param>
/// <param name="SkyTop">Sky colour at the top of the backdrop.</param>
/// <param name="SkyBottom">Sky colour at the horizon.</param>
/// <param name="Far">Colour of the far background shapes (hills, dunes, peaks, skyline, clouds).</param>
/// <param name="Near">Colour of the nearer background shapes.</param>
/// <param name="Surface">Colour of the ground's top layer (grass, sand, snow, stone).</param>
/// <param name="Soil">Colour of the ground below its top layer.</param>
/// <param name="Tint">The tint of a tinted backdrop (white: none).</param>
/// <param name="Ground">The ground pieces, each a left-to-right line of (x, top y) points.</param>
/// <param name="Bridges">Level bridges over gaps, each its deck's left and right top point (at the same height); none when null.</param>
public sealed record MapRow(
    string Title,
    BackdropStyle Style,
    Color SkyTop,
    Color SkyBottom,
    Color Far,
    Color Near,
    Color Surface,
    Color Soil,
    Color Tint,
    Vector2[][] Ground,
    (Vector2 Left, Vector2 Right)[]? Bridges = null);
