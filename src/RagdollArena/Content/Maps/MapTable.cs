using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Maps;

/// <summary>
/// The six battlefields, in map order (the saved map index 0-5; campaign levels 1-3 are on the
/// first, 4-6 the second, 7-10 the third, 11-15 the fourth, 16-20 the fifth, 21-25 the sixth).
/// </summary>
/// <remarks>
/// Rules the profiles keep, so that every battle can be fought and can end:
/// - the middle, from x = -24 to 24, is solid ground within 1.5 units of y = 0 with slopes of at
///   most about 8 degrees, which the fighters' walk climbs; fighters are placed there;
/// - every map ends in open edges beyond x = ±30, so a fighter knocked far enough falls to the kill
///   boundary instead of standing off the field for ever;
/// - a gap inside the middle is bridged: the two sides meet at the centre line, and a pit there
///   swallowed whole line-ups before they met, so battles were decided by the ground, not the
///   fight (the volcano's lava crack has a stone bridge);
/// - the later maps are harder to hold: raised bases and steeper edges.
/// </remarks>
public static class MapTable
{
    private static Color C(int r, int g, int b) => Color.FromBytes((byte)r, (byte)g, (byte)b, 255);

    private static Vector2[] P(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    /// <summary>The maps, index 0 to 5.</summary>
    public static IReadOnlyList<MapRow> Rows { get; } =
    [
        //      title        style                    sky top          sky bottom        far              near             surface          soil             tint
        new("Meadow",    BackdropStyle.Hills,     C(96, 160, 222), C(196, 228, 246), C(126, 178, 120), C(92, 150, 84),  C(88, 170, 64),  C(120, 84, 52),  Color.White,
            [P(-34, -0.4f, -26, 0, -16, 0.6f, -10, 0, 10, 0, 16, 0.6f, 26, 0, 34, -0.4f)]),
        new("Desert",    BackdropStyle.Dunes,     C(232, 170, 96), C(252, 226, 170), C(214, 160, 98),  C(196, 136, 78),  C(232, 196, 120), C(186, 138, 80), Color.White,
            [P(-33, 0.3f, -22, 1.0f, -12, 0.2f, 0, 0, 12, 0.2f, 22, 1.0f, 33, 0.3f)]),
        new("Snowfield", BackdropStyle.Mountains, C(150, 182, 214), C(226, 236, 246), C(176, 190, 212), C(134, 150, 176), C(240, 246, 252), C(112, 122, 142), Color.White,
            [P(-32, 1.4f, -24, 1.4f, -17, 0.2f, 17, 0.2f, 24, 1.4f, 32, 1.4f)]),
        new("Night City", BackdropStyle.City,     C(34, 44, 86),   C(96, 88, 138),  C(60, 64, 104),   C(40, 44, 74),   C(120, 124, 136), C(70, 72, 84),   new Color(0.62f, 0.66f, 1f),
            [P(-31, 0, 31, 0)]),
        new("Cloud Peaks", BackdropStyle.Clouds,  C(110, 170, 230), C(210, 232, 250), C(250, 252, 255), C(226, 236, 248), C(126, 168, 92),  C(128, 110, 96), Color.White,
            [P(-31, 1.2f, -23, 1.2f, -16, 0, 16, 0, 23, 1.2f, 31, 1.2f)]),
        new("Volcano",   BackdropStyle.Volcano,   C(70, 26, 30),   C(214, 96, 48),  C(92, 44, 42),    C(58, 30, 32),   C(86, 70, 66),    C(48, 36, 36),   Color.White,
            [P(-30, 0.8f, -22, 0.8f, -14, 0, -2.2f, 0), P(2.2f, 0, 14, 0, 22, 0.8f, 30, 0.8f)],
            [(new Vector2(-2.2f, 0), new Vector2(2.2f, 0))]),
    ];

    /// <summary>Left and right end of the ground over all pieces of a map.</summary>
    public static (float left, float right) Extent(MapRow row)
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (var piece in row.Ground)
        {
            left = MathF.Min(left, piece[0].X);
            right = MathF.Max(right, piece[^1].X);
        }
        return (left, right);
    }

    /// <summary>The ground's top (or a bridge deck's) at <paramref name="x"/>, or null over an open gap or beyond the edges.</summary>
    public static float? GroundTop(MapRow row, float x)
    {
        foreach (var (a, b) in row.Bridges ?? [])
            if (x >= a.X && x <= b.X)
                return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        foreach (var piece in row.Ground)
        {
            for (int i = 0; i + 1 < piece.Length; i++)
            {
                var a = piece[i];
                var b = piece[i + 1];
                if (x >= a.X && x <= b.X)
                    return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            }
        }
        return null;
    }
}
