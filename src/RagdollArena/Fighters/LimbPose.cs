namespace RagdollArena.Fighters;

/// <summary>
/// A pose: target angles in degrees for the eight limb pieces, written into their body parts'
/// target rotation. A piece left null keeps the angle it has (a shield arm keeps its guard, a
/// rider's legs stay on the mount).
/// </summary>
public readonly record struct LimbPose(
    float? UpHandLeft = null,
    float? UpHandRight = null,
    float? LowerHandLeft = null,
    float? LowerHandRight = null,
    float? UpLegLeft = null,
    float? UpLegRight = null,
    float? LowerLegLeft = null,
    float? LowerLegRight = null)
{
    /// <summary>All four arm pieces at one angle.</summary>
    public static LimbPose Arms(float degrees) => new(degrees, degrees, degrees, degrees);

    /// <summary>All four leg pieces at one angle.</summary>
    public static LimbPose Legs(float degrees) => new(UpLegLeft: degrees, UpLegRight: degrees, LowerLegLeft: degrees, LowerLegRight: degrees);

    /// <summary>The pose with every angle multiplied by <paramref name="sign"/> (−1 mirrors it for a fighter facing left).</summary>
    public LimbPose Mirrored(float sign) => new(
        UpHandLeft * sign, UpHandRight * sign, LowerHandLeft * sign, LowerHandRight * sign,
        UpLegLeft * sign, UpLegRight * sign, LowerLegLeft * sign, LowerLegRight * sign);

    /// <summary>This pose with the pieces that <paramref name="other"/> sets taken from it.</summary>
    public LimbPose With(LimbPose other) => new(
        other.UpHandLeft ?? UpHandLeft, other.UpHandRight ?? UpHandRight, other.LowerHandLeft ?? LowerHandLeft, other.LowerHandRight ?? LowerHandRight,
        other.UpLegLeft ?? UpLegLeft, other.UpLegRight ?? UpLegRight, other.LowerLegLeft ?? LowerLegLeft, other.LowerLegRight ?? LowerLegRight);
}
