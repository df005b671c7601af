namespace RagdollArena.Fighters;

/// <summary>
/// One wound step of one kind: the upper threshold <see cref="S"/> (first stage) and the lower
/// threshold <see cref="T"/> (second stage), and the rectangles painted at each stage.
/// </summary>
internal sealed record WoundRow(float S, float T, PixelBox Stage1, PixelBox Stage2, int[] Holes, (int X, int Y)[] Skips)
{
    public bool IsHole(int x) => Array.IndexOf(Holes, x) >= 0;

    public bool IsSkipped(int x, int y) => Array.IndexOf(Skips, (x, y)) >= 0;
}
