using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Animation;

/// <summary>A bone of a skeletal player: a transform and its setup pose (local values).</summary>
public sealed class SkeletonBone
{
    internal SkeletonBone(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        CaptureSetupPose();
    }

    /// <summary>The bone's name, which timelines refer to.</summary>
    public string Name { get; }

    /// <summary>The transform the bone moves.</summary>
    public Transform Transform { get; }

    /// <summary>Local position of the setup pose.</summary>
    public Vector2 SetupPosition { get; set; }

    /// <summary>Local rotation of the setup pose, degrees.</summary>
    public float SetupRotation { get; set; }

    /// <summary>Local scale of the setup pose.</summary>
    public Vector2 SetupScale { get; set; }

    /// <summary>Makes the transform's current local pose the setup pose.</summary>
    public void CaptureSetupPose()
    {
        SetupPosition = Transform.LocalPosition;
        SetupRotation = Transform.LocalRotation;
        SetupScale = Transform.LocalScale;
    }

    /// <summary>Puts the transform into the setup pose.</summary>
    public void SetToSetupPose()
    {
        Transform.LocalPosition = SetupPosition;
        Transform.LocalRotation = SetupRotation;
        Transform.LocalScale = SetupScale;
    }
}
