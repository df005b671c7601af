namespace RagdollArena.Fighters;

/// <summary>
/// The health thresholds and wound rectangles of every kind and piece. The rectangles address
/// the shared sprite-sheet layout of a fighter kind (head rows 41-54, torso rows 0-39, arms and
/// legs in columns right of the torso), so a sheet must be at least 64 × 64 pixels.
/// </summary>
internal static class WoundTable
{
    private static readonly (int, int)[] None = [];

    private static WoundRow Row(float s, float t, PixelBox stage1, PixelBox stage2, int[]? holes = null, (int, int)[]? skips = null) =>
        new(s, t, stage1, stage2, holes ?? [], skips ?? None);

    private static PixelBox Box(int x0, int x1, int y0, int y1) => new(x0, x1, y0, y1);

    /// <summary>Android: random streaks, then holes with ragged red.</summary>
    public static readonly WoundRow[] Android =
    [
        Row(650, 325, Box(6, 17, 41, 54), Box(4, 17, 41, 54), [4, 5, 16, 17]),
        Row(2600, 1300, Box(10, 16, 28, 39), Box(5, 16, 28, 39), [5, 15, 16]),
        Row(3250, 1625, Box(9, 16, 15, 26), Box(5, 16, 15, 26), [5, 15, 16]),
        Row(2275, 1138, Box(11, 16, 0, 13), Box(5, 16, 0, 13), [12, 13]),
        Row(813, 407, Box(25, 28, 22, 38), Box(23, 28, 22, 38), [23, 28]),
        Row(650, 325, Box(25, 28, 5, 20), Box(23, 28, 5, 20), [23, 28]),
        Row(1300, 650, Box(39, 40, 26, 44), Box(35, 40, 26, 44), [35, 40]),
        Row(975, 488, Box(39, 40, 5, 24), Box(35, 40, 5, 24), [35, 40]),
    ];

    /// <summary>Ragdoll: the Android style with its own rectangles and a few unpainted corners.</summary>
    public static readonly WoundRow[] Ragdoll =
    [
        Row(260, 130, Box(5, 13, 41, 54), Box(0, 13, 41, 54), [0, 1, 2, 12, 13],
            [(11, 41), (12, 41), (13, 41), (13, 42), (13, 43), (13, 53), (13, 54)]),
        Row(988, 494, Box(5, 12, 28, 39), Box(1, 12, 28, 39), [1, 2, 11, 12]),
        Row(1235, 618, Box(5, 12, 15, 26), Box(1, 12, 15, 26), [1, 2, 11, 12]),
        Row(865, 433, Box(5, 12, 0, 13), Box(1, 12, 0, 13), [1, 2, 11, 12]),
        Row(309, 155, Box(22, 24, 22, 38), Box(19, 24, 22, 38), [19, 24], [(24, 38)]),
        Row(247, 124, Box(22, 24, 5, 22), Box(19, 24, 5, 22), [19, 24]),
        Row(371, 186, Box(34, 36, 26, 44), Box(31, 36, 26, 44), [31, 36]),
        Row(185, 93, Box(31, 36, 5, 24), Box(31, 36, 5, 24), [31, 36]),
    ];

    /// <summary>Bambo: solid blocks in the third shade.</summary>
    public static readonly WoundRow[] Bambo =
    [
        Row(390, 195, Box(25, 30, 41, 46), Box(22, 30, 51, 56)),
        Row(1235, 618, Box(26, 29, 30, 36), Box(23, 29, 31, 39)),
        Row(1482, 741, Box(24, 29, 15, 23), Box(22, 29, 18, 26)),
        Row(988, 494, Box(23, 29, 0, 9), Box(22, 29, 4, 9)),
        Row(309, 155, Box(38, 40, 22, 31), Box(37, 40, 29, 38)),
        Row(247, 124, Box(38, 40, 5, 20), Box(37, 40, 12, 20)),
        Row(618, 309, Box(52, 55, 26, 40), Box(52, 55, 34, 43)),
        Row(556, 278, Box(51, 55, 5, 20), Box(50, 55, 11, 24)),
    ];

    /// <summary>The block every Bambo head step paints before it lowers the health.</summary>
    public static readonly PixelBox BamboHeadAlways = Box(26, 29, 30, 36);

    /// <summary>Bone: one threshold per piece, nothing painted.</summary>
    public static readonly float[] BoneT = [130, 394, 518, 333, 155, 124, 186, 93];

    /// <summary>The painted rows of a kind (not Bone).</summary>
    public static WoundRow[] For(BodyKind kind) => kind switch
    {
        BodyKind.Android => Android,
        BodyKind.Ragdoll => Ragdoll,
        BodyKind.Bambo => Bambo,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Bone pieces paint nothing; use BoneT."),
    };
}
