using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// The angle a thrown projectile's template sets for itself: a throw at a tag copies the template
/// with this rotation and sends it along this angle, whatever the arm's pose.
/// </summary>
public sealed class ThrowPose : Component
{
    /// <summary>World rotation in degrees of a fresh copy.</summary>
    public float angle;
}
