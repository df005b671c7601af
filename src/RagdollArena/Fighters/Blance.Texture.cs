using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Fighters;

public sealed partial class Blance
{
    // The head pictures' pivots are the kind rows' own; a Ragdoll head turns about its centre.
    private static readonly Vector2 BamboHeadPivot = FighterKinds.Bambo.Pieces[(int)BodyPart.Head].Pivot;
    private static readonly Vector2 AndroidHeadPivot = FighterKinds.Android.Pieces[(int)BodyPart.Head].Pivot;
    private static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    /// <summary>
    /// Gives the piece a private copy of its sprite's texture, so that wounds painted on it leave
    /// every other fighter cut from the same sheet untouched.
    /// </summary>
    public void UpdateCharacterTexture()
    {
        var renderer = GetComponent<SpriteRenderer>();
        var sprite = renderer?.Sprite;
        if (renderer is null || sprite is null) return;

        characterTexture2D = CopyTexture2D(sprite.Texture);

        Vector2? pivot =
            isHead_BamBo_Head ? BamboHeadPivot :
            isHead_Android_Head ? AndroidHeadPivot :
            isHead_Ragdoll ? CentrePivot : null;
        if (pivot is { } p)
            renderer.Sprite = Sprite.Create(characterTexture2D, sprite.Rect, p, sprite.PixelsPerUnit, sprite.Name);

        // The renderer's own material, so the shared one (and every other fighter) keeps the sheet.
        renderer.Material.MainTexture = characterTexture2D;
    }

    /// <summary>A point-filtered, clamped copy of every pixel of <paramref name="source"/>; also stored in <see cref="texture"/>.</summary>
    public Texture2D CopyTexture2D(Texture2D source)
    {
        texture = TextureCopy.Copy(source);
        return texture;
    }
}
