using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// A weld: the two bodies keep the relative pose they have when the joint is made (each time it is
/// enabled). Can be added and destroyed while the game runs.
/// </summary>
public sealed class FixedJoint2D : Joint2D
{
    private float frequency;
    private float dampingRatio;

    /// <summary>Spring frequency in Hz; 0 (default) is as rigid as the solver allows.</summary>
    public float Frequency
    {
        get => frequency;
        set { frequency = value; SettingsChanged(); }
    }

    /// <summary>Spring damping ratio when <see cref="Frequency"/> is above 0.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set { dampingRatio = value; SettingsChanged(); }
    }

    internal override Joint Create(Body own, Body other, AVec ownAnchor, AVec otherAnchor)
    {
        var j = new WeldJoint(other, own, otherAnchor, ownAnchor, false);
        j.ReferenceAngle = own.Rotation - other.Rotation;
        return j;
    }

    internal override void SetAnchors(AVec ownAnchor, AVec otherAnchor)
    {
        if (Aether is not WeldJoint w) return;
        w.LocalAnchorA = otherAnchor;
        w.LocalAnchorB = ownAnchor;
    }

    internal override void ApplySettings()
    {
        if (Aether is not WeldJoint w) return;
        w.FrequencyHz = frequency;
        w.DampingRatio = dampingRatio;
    }
}
