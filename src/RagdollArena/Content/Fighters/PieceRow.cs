using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Fighters;

/// <summary>
/// One piece of a fighter kind: where its picture lies on the kind's sheet (pixels, (0, 0) lower
/// left; the wound painting writes into these regions), its mass, starting health and hinge range.
/// </summary>
/// <param name="Sprite">The sprite rectangle on the sheet.</param>
/// <param name="Graphic">The drawn part inside it, which the collider covers (same as the sprite unless the pivot is off-centre).</param>
/// <param name="Pivot">Sprite pivot as fractions of <paramref name="Sprite"/>.</param>
/// <param name="Mass">Rigid body mass.</param>
/// <param name="Health">Starting health (`healthy`).</param>
/// <param name="Limits">Hinge range to the parent piece in degrees, switched on at death.</param>
/// <param name="Round">Circle collider instead of a box.</param>
public sealed record PieceRow(Rect Sprite, Rect Graphic, Vector2 Pivot, float Mass, float Health, JointAngleLimits2D Limits, bool Round = false)
{
    /// <summary>A piece whose picture fills its rectangle, pivot in the middle.</summary>
    public static PieceRow Plain(float x, float y, float w, float h, float mass, float health, float min, float max, bool round = false) =>
        new(new Rect(x, y, w, h), new Rect(x, y, w, h), new Vector2(0.5f, 0.5f), mass, health, new JointAngleLimits2D(min, max), round);

    /// <summary>Pivot position on the sheet in pixels.</summary>
    public Vector2 PivotPixels => new(Sprite.X + Pivot.X * Sprite.Width, Sprite.Y + Pivot.Y * Sprite.Height);

    /// <summary>Centre of the drawn part on the sheet in pixels.</summary>
    public Vector2 GraphicCentre => new(Graphic.X + Graphic.Width / 2f, Graphic.Y + Graphic.Height / 2f);
}
