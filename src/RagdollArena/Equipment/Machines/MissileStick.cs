using System.Numerics;
using RagdollArena.Platform.Physics;

namespace RagdollArena.Equipment.Machines;

/// <summary>Whether a missile that stopped against a collider may stick into it.</summary>
public static class MissileStick
{
    /// <summary>How far apart the missile's box and the touched collider's box may be.</summary>
    public const float Reach = 1f;

    /// <summary>
    /// True when the missile stands at the collider it touched (their boxes meet, give or take
    /// <see cref="Reach"/>). A contact can come from where a body was a moment ago (a rider carried
    /// along by a fast mount): stuck there, the missile would hang far off the piece it is now a
    /// child of and swing round with it, under the floor. Such a missile only stops where it is.
    /// </summary>
    public static bool AtCollider(Bounds2D missile, Collider2D touched)
    {
        var box = touched.Bounds;
        return missile.Max.X >= box.Min.X - Reach && missile.Min.X <= box.Max.X + Reach
            && missile.Max.Y >= box.Min.Y - Reach && missile.Min.Y <= box.Max.Y + Reach;
    }

    /// <summary>The box of a missile: its collider's, or its point when it has none.</summary>
    public static Bounds2D Of(Platform.Scene.Component missile) =>
        missile.GetComponent<Collider2D>() is { } c ? c.Bounds : new Bounds2D(missile.Transform.Position, missile.Transform.Position);
}
