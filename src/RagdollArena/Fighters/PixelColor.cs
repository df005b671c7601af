using RagdollArena.Content.Fighters;
using RagdollArena.Content;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Fighters;

/// <summary>
/// Paints wounds onto an extra lower-leg sprite of a fighter. At start the sprite gets a private
/// copy of its texture, so painting one fighter never changes another cut from the same sheet.
/// </summary>
public sealed class PixelColor : Component
{
    /// <summary>Rows the middle torso stains sit above the lower ones.</summary>
    internal const int MiddleStainRise = 13;

    public Texture2D? characterTexture2D;
    public Texture2D? texture;
    public Color red3a;
    public Color red1a;
    public Color red2a;
    public Color red4a;
    public Color colo;

    private static readonly System.Numerics.Vector2 CentrePivot = new(0.5f, 0.5f);

    protected override void Start() => UpdateCharacterTexture();

    /// <summary>Replaces the sprite by one cut from a private copy of its texture, pivot at the centre.</summary>
    public void UpdateCharacterTexture()
    {
        var renderer = GetComponent<SpriteRenderer>();
        var sprite = renderer?.Sprite;
        if (renderer is null || sprite is null) return;
        characterTexture2D = CopyTexture2D(sprite.Texture);
        renderer.Sprite = Sprite.Create(characterTexture2D, sprite.Rect, CentrePivot, sprite.PixelsPerUnit, sprite.Name);
        renderer.Material.MainTexture = characterTexture2D;
    }

    /// <summary>A point-filtered, clamped copy of every pixel of <paramref name="source"/>; also stored in <see cref="texture"/>.</summary>
    public Texture2D CopyTexture2D(Texture2D source)
    {
        texture = TextureCopy.Copy(source);
        return texture;
    }

    /// <summary>Android lower leg: columns 35-49, rows 0-3; a hole keeps columns 35 and 49 transparent.</summary>
    public void Leg_Android(bool hole) => LegDrawing(35, 49, 35, 49, 0, 3, hole);

    /// <summary>Bambo lower leg: columns 48-60, rows 0-3; a hole keeps columns 48 and 60 transparent.</summary>
    public void Leg_Bambo(bool hole) => LegDrawing(48, 60, 48, 60, 0, 3, hole);

    /// <summary>
    /// Ragdoll lower leg: streaks in columns 34-40, a hole in columns 31-40, rows 0-5. The hole
    /// keeps its first and last columns (31 and 40) transparent like the other leg drawings.
    /// </summary>
    public void LowLeg_Ragdoll(bool hole) => LegDrawing(34, 40, 31, 40, 0, 5, hole);

    /// <summary>Upper torso stain with holes.</summary>
    public void Body1_Dead() => Stain(BloodStains.Body1Dead, 4, 39, null);

    /// <summary>Upper torso stain without holes.</summary>
    public void Body1_Dead1() => Stain(BloodStains.Body1Dead1, 6, 39, null);

    /// <summary>Middle torso stain with holes: the lower one moved up, less the pixel (9, 24).</summary>
    public void Body2_Dead() => Stain(BloodStains.Body3Dead, 4, 13 + MiddleStainRise, (9, 24));

    /// <summary>Middle torso stain without holes: the lower one moved up.</summary>
    public void Body2_Dead1() => Stain(BloodStains.Body3Dead1, 6, 13 + MiddleStainRise, null);

    /// <summary>Lower torso stain with holes.</summary>
    public void Body3_Dead() => Stain(BloodStains.Body3Dead, 4, 13, null);

    /// <summary>Lower torso stain without holes.</summary>
    public void Body3_Dead1() => Stain(BloodStains.Body3Dead1, 6, 13, null);

    private void LegDrawing(int streakX0, int streakX1, int holeX0, int holeX1, int y0, int y1, bool hole)
    {
        if (texture is null) return;
        var random = Engine.Random;
        int x0 = hole ? holeX0 : streakX0, x1 = hole ? holeX1 : streakX1;
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                colo = random.Range(0, 3) switch { 0 => red1a, 1 => red2a, _ => red3a };
                if (!hole)
                    texture.SetPixel(x + random.Range(-1, 1), y, colo);
                else if (x == x0 || x == x1)
                    texture.SetPixel(x, y, Color.Clear);
                else
                    texture.SetPixel(x, y, random.Range(0, 2) == 1 ? colo : Color.Clear);
            }
        }
        texture.Apply();
    }

    /// <summary>Writes a stain grid whose top row is <paramref name="topRow"/> and first column <paramref name="leftColumn"/>.</summary>
    private void Stain(string[] grid, int leftColumn, int topRow, (int X, int Y)? leaveOut)
    {
        if (texture is null) return;
        for (int i = 0; i < grid.Length; i++)
        {
            int y = topRow - i;
            string row = grid[i];
            for (int j = 0; j < row.Length; j++)
            {
                int x = leftColumn + j;
                if (leaveOut is { } skip && skip.X == x && skip.Y == y) continue;
                switch (row[j])
                {
                    case '1': texture.SetPixel(x, y, red1a); break;
                    case '2': texture.SetPixel(x, y, red2a); break;
                    case '3': texture.SetPixel(x, y, red3a); break;
                    case '.': texture.SetPixel(x, y, Color.Clear); break;
                }
            }
        }
        texture.Apply();
    }
}
