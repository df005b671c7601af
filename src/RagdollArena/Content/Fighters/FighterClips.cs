using RagdollArena.Platform.Animation;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.Fighters;

/// <summary>
/// The fighter clips. They drive only the leg targets (`Blance.targetRotation` of the four leg
/// pieces), so the arm poses of the battle loop are never overwritten; a kick switches the player
/// off to pose a leg by hand. A walk cycle swings each thigh through ± the kind's stride angle, the
/// two legs half a cycle apart; while a foot moves backwards it is on the ground and pushes the body
/// along, while it swings forward the knee bends so that it clears the ground. Every clip also holds
/// the torso pieces (upright, or leaning into the walk), so leaving a walk ends its lean. The clips
/// are played at the fighters' slow walk speeds (about 0.35), one stride pair a second or so.
/// </summary>
public static class FighterClips
{
    public const string Standing = "Standing";
    public const string WalkLeft = "WalkLeft";
    public const string WalkRight = "WalkRight";
    public const string Freeze = "Freeze";
    public const string Riding = "Riding";

    private const string Target = "Blance.targetRotation";
    private const float Length = 0.4f;

    /// <summary>The five clips with the default walk cycle.</summary>
    public static IReadOnlyList<AnimClip> All => For(Gait.Default);

    /// <summary>The five clips walking with <paramref name="gait"/> (shared data per cycle; every player keeps its own time).</summary>
    public static IReadOnlyList<AnimClip> For(Gait gait)
    {
        return ContentCache.Get(("fighter.clips", gait), () => Make(gait));
    }

    private static AnimClip[] Make(Gait gait) =>
    [
        Pose(Standing, 0f, 0f, 0f, 0f),
        Walk(WalkRight, 1f, gait),
        Walk(WalkLeft, -1f, gait),
        // Frozen stiff with the legs apart.
        Pose(Freeze, 12f, -12f, 12f, -12f),
        // Seated: the fighter holds its legs astride by its side, so the clip leaves them alone.
        Pose(Riding, null, null, null, null),
    ];

    private static AnimClip Pose(string name, float? upLeft, float? upRight, float? lowLeft, float? lowRight)
    {
        var clip = new AnimClip(name, Length, AnimWrapMode.Loop);
        if (upLeft is { } ul) clip.AddMemberCurve("UpLegLeft", Target, new Keyframe(0, ul), new Keyframe(Length, ul));
        if (upRight is { } ur) clip.AddMemberCurve("UpLegRight", Target, new Keyframe(0, ur), new Keyframe(Length, ur));
        if (lowLeft is { } ll) clip.AddMemberCurve("LowerLegLeft", Target, new Keyframe(0, ll), new Keyframe(Length, ll));
        if (lowRight is { } lr) clip.AddMemberCurve("LowerLegRight", Target, new Keyframe(0, lr), new Keyframe(Length, lr));
        Torso(clip, 0f, Length);
        return clip;
    }

    /// <summary>A walk cycle; <paramref name="dir"/> 1 walks right (positive angles point a foot to the right), -1 left.</summary>
    private static AnimClip Walk(string name, float dir, Gait gait)
    {
        float swing = gait.Stride, knee = gait.Knee;
        float length = gait.Length;
        var clip = new AnimClip(name, length, AnimWrapMode.Loop);
        // Phase 0: the right foot lands in front; half a cycle later the left one does.
        Keyframe[] Thigh(float phase) => Cycle(phase, length, t => dir * swing * Tri(t));
        Keyframe[] Shin(float phase) => Cycle(phase, length, t =>
        {
            float thigh = swing * Tri(t);
            // Stance (first half): the shin follows the thigh; swing (second half): the knee bends back.
            float bend = t <= 0.5f ? 0f : knee * MathF.Sin((t - 0.5f) * 2f * MathF.PI);
            return dir * (thigh - bend);
        });
        clip.AddMemberCurve("UpLegRight", Target, Thigh(0f));
        clip.AddMemberCurve("UpLegLeft", Target, Thigh(0.5f));
        clip.AddMemberCurve("LowerLegRight", Target, Shin(0f));
        clip.AddMemberCurve("LowerLegLeft", Target, Shin(0.5f));
        // Leaning right is turning clockwise.
        Torso(clip, -dir * gait.Lean, length);
        return clip;
    }

    /// <summary>Holds the three torso pieces at <paramref name="angle"/>; every clip does, so a clip change ends a walking lean.</summary>
    private static void Torso(AnimClip clip, float angle, float length)
    {
        foreach (var piece in new[] { "Body1", "Body2", "Body3" })
            clip.AddMemberCurve(piece, Target, new Keyframe(0, angle), new Keyframe(length, angle));
    }

    /// <summary>1 at the start of the cycle, -1 at its middle, back to 1 at the end.</summary>
    private static float Tri(float t) => t <= 0.5f ? 1f - 4f * t : -3f + 4f * t;

    private static Keyframe[] Cycle(float phase, float length, Func<float, float> value)
    {
        const int n = 8;
        var keys = new Keyframe[n + 1];
        for (int k = 0; k <= n; k++)
        {
            float t = k / (float)n;
            keys[k] = new Keyframe(t * length, value((t + phase) % 1f));
        }
        return keys;
    }
}
