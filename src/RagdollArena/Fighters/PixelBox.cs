namespace RagdollArena.Fighters;

/// <summary>A rectangle of texture pixels, both ends included, (0, 0) at the lower left.</summary>
internal readonly record struct PixelBox(int XMin, int XMax, int YMin, int YMax)
{
    public bool Contains(int x, int y) => x >= XMin && x <= XMax && y >= YMin && y <= YMax;
}
