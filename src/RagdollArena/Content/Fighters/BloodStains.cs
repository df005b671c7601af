namespace RagdollArena.Content.Fighters;

/// <summary>
/// The fixed blood stains of the extra leg sprites' torso drawings. Each stain is a grid, top row
/// first: '1', '2', '3' are the first, second and third blood shade, '.' a transparent hole, a
/// space a pixel left as it is. The "Dead" stains punch holes, the "Dead1" stains only bleed.
/// </summary>
public static class BloodStains
{
    /// <summary>Upper torso stain with holes: columns 4-12, rows 28-39.</summary>
    public static readonly string[] Body1Dead =
    [
        " 2221122 ",
        " 1111122 ",
        "223333312",
        "111...312",
        "23.....31",
        "13.....31",
        "21.....12",
        "233....32",
        "113...331",
        "23.333311",
        "2211.111 ",
        "  21112  ",
    ];

    /// <summary>Lower torso stain with holes: columns 4-12, rows 2-13; moved 13 rows up it is the middle stain.</summary>
    public static readonly string[] Body3Dead =
    [
        " 2111122 ",
        "22331332 ",
        "1133.1.12",
        "13.....12",
        "13.....11",
        "13......3",
        "33.....31",
        "23.....12",
        "13....311",
        "23....312",
        " 2333112 ",
        "  111122 ",
    ];

    /// <summary>Upper torso stain without holes: columns 6-12, rows 28-39.</summary>
    public static readonly string[] Body1Dead1 =
    [
        "  22   ",
        " 22222 ",
        " 21221 ",
        " 211112",
        "2111112",
        "2113112",
        "2233322",
        "2211122",
        "2211122",
        " 22212 ",
        " 22222 ",
        "  2222 ",
    ];

    /// <summary>Lower torso stain without holes: columns 6-12, rows 2-13; moved 13 rows up it is the middle stain.</summary>
    public static readonly string[] Body3Dead1 =
    [
        "   22  ",
        " 21212 ",
        " 21112 ",
        "2111122",
        "2113122",
        "2133112",
        "2211112",
        "2113122",
        "221132 ",
        "2221212",
        "  1222 ",
        " 2222  ",
    ];
}
