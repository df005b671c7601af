using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Armour;

/// <summary>
/// Fits a worn piece's picture to the body part it is put on. The piece itself stands where the
/// dressing puts it (the part's position plus the set's offset); its picture, the child
/// <see cref="Art"/>, is laid over the part's own box as <see cref="Cover"/> says, so one piece
/// fits the broad Android, the slim Bambo and the Ragdoll and Bone alike. Cover is in units of the
/// part's box: centre (0, 0) is the box's centre, and a width or height of 1 is the box's.
/// </summary>
public sealed class DressFit : Component
{
    /// <summary>The picture to lay over the part.</summary>
    public Transform? Art;

    /// <summary>Centre and size of the picture in units of the part's box.</summary>
    public Vector2 CoverCentre;
    public Vector2 CoverSize = Vector2.One;

    /// <summary>The picture's own size in world units at scale 1.</summary>
    public Vector2 SpriteSize = Vector2.One;

    /// <summary>Lays the picture over the part's box (call after the piece was parented to the part).</summary>
    public void Fit(GameObject part)
    {
        if (Art is null || !TryBox(part, out var centre, out var size)) return;
        var world = part.Transform.TransformPoint(centre + CoverCentre * size);
        Art.LocalPosition = Transform.InverseTransformPoint(world);
        Art.LocalRotation = 0f;
        // Sizes in the part's local units become world units through the part's own scale.
        var partScale = part.Transform.LossyScale;
        var mine = Transform.LossyScale;
        var wanted = CoverSize * size * new Vector2(MathF.Abs(partScale.X), MathF.Abs(partScale.Y));
        float mx = MathF.Max(1e-6f, MathF.Abs(mine.X)), my = MathF.Max(1e-6f, MathF.Abs(mine.Y));
        Art.LocalScale = new Vector2(wanted.X / SpriteSize.X / mx, wanted.Y / SpriteSize.Y / my);
    }

    /// <summary>The part's collider box in its local units: a box as it is, a circle as its square.</summary>
    public static bool TryBox(GameObject part, out Vector2 centre, out Vector2 size)
    {
        if (part.GetComponent<BoxCollider2D>() is { } box)
        {
            centre = box.Offset;
            size = box.Size;
            return true;
        }
        if (part.GetComponent<CircleCollider2D>() is { } circle)
        {
            centre = circle.Offset;
            size = new Vector2(circle.Radius * 2f);
            return true;
        }
        centre = size = Vector2.Zero;
        return false;
    }
}
