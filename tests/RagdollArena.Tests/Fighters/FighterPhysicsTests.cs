/*
 * Puts one fighter at a time on a floor, advances the engine in small slices of game time and
 * judges the physics from torso tilt, piece positions and hinge angles. Each test creates the
 * engine, then the floor, then the fighter, and lets time pass before it measures. Tilt and hinge
 * excess are kept as the worst value over a late window, so a brief wobble while settling is
 * tolerated but a later one fails.
 */
using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Fighters.FighterKit;


namespace RagdollArena.Tests.Fighters;

/// <summary>The templates' physics: standing, recovering from a knock-back, falling dead.</summary>
public class FighterPhysicsTests
{
    /// <summary>
    /// Pairs each value of the enum with both sides, so a newly added kind is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<FighterKind, bool> KindsAndSides()
    {
        var data = new TheoryData<FighterKind, bool>();
        foreach (var kind in Enum.GetValues<FighterKind>())
        {
            data.Add(kind, true);
            data.Add(kind, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndSides))]
    public void With_every_target_at_zero_a_fighter_stands_upright_for_ten_seconds(FighterKind kind, bool left)
    {
        var e = NewEngine();
        Floor();
        var f = Spawn(kind, left, 0f);
        float worst = 0f;
        for (int k = 0; k < 100; k++)
        {
            e.Seconds(0.1f);
            // The first five samples are skipped while the fighter settles: k = 5 is read at 0.6
            // s, the last at 10 s.
            if (k >= 5) worst = MathF.Max(worst, f.TorsoTilt());
        }
        Assert.True(worst <= 10f, $"{kind}: torso tilted {worst:F1} degrees");
        // Tilt alone would pass a fighter that had sunk down with its torso upright, so the
        // heights are compared too.
        Assert.True(f.Head!.Position.Y > f.Body3!.Position.Y + 2f, $"{kind}: the head is not above the pelvis");
        Assert.True(f.LowerLegLeft!.Position.Y < f.Body3.Position.Y, $"{kind}: the feet are not below the pelvis");
    }

    [Theory]
    [InlineData(FighterKind.Ragdoll)]
    [InlineData(FighterKind.Android)]
    [InlineData(FighterKind.Bambo)]
    [InlineData(FighterKind.Bone)]
    public void After_a_knock_back_on_the_head_a_fighter_is_upright_again_within_two_seconds(FighterKind kind)
    {
        var e = NewEngine();
        Floor();
        var f = Spawn(kind, true, 0f);
        e.Seconds(1f);
        float x0 = f.Head!.Position.X;
        // The knock-back of a first-hazard hit: force 5000 along the head's left, for one step.
        f.Head.AddForce(-f.Head.Transform.Right * 5000f);
        e.Seconds(0.25f);
        // Without this, a push that had no effect would let the recovery check pass while proving
        // nothing.
        Assert.True(MathF.Abs(f.Head.Position.X - x0) > 0.05f, $"{kind}: the push did not move the head");
        float worstLate = 0f;
        for (int k = 0; k < 40; k++)
        {
            e.Seconds(0.05f);
            // Only the last five samples count: k = 35 is read 0.25 + 36 × 0.05 = 2.05 s after the
            // push.
            if (k >= 35) worstLate = MathF.Max(worstLate, f.TorsoTilt());
        }
        Assert.True(worstLate <= 10f, $"{kind}: still tilted {worstLate:F1} degrees 2 s after the push");
    }

    [Theory]
    [MemberData(nameof(KindsAndSides))]
    public void A_dead_fighter_falls_to_the_ground_with_every_hinge_inside_its_limits(FighterKind kind, bool left)
    {
        var e = NewEngine();
        Floor();
        var f = Spawn(kind, left, 0f);
        e.Seconds(0.5f);
        // The body parts stop balancing at death; then the fighter's own death releases the ragdoll.
        foreach (var part in f.GameObject.GetComponentsInChildren<Blance>()) part.Enabled = false;
        // The push goes along positive X for both sides, not relative to the way the fighter
        // faces.
        f.Head!.AddForce(new Vector2(3000f, 0f));
        f.Die();
        var hinges = f.GameObject.GetComponentsInChildren<HingeJoint2D>();
        Assert.All(hinges, h => Assert.True(h.UseLimits, $"{h.Name}: limits off after death"));
        float worstOutside = 0f;
        string worstName = "";
        for (int k = 0; k < 200; k++)
        {
            e.Seconds(0.02f);
            // Once the fall has settled (the impact itself may press a joint past its stop for a step or two).
            if (k < 100) continue;
            foreach (var h in hinges)
            {
                // Positive only outside the limits: with limits -10 to 40, an angle of 43 gives 3,
                // while 20 gives -20 and is ignored.
                float a = h.JointAngle, out_ = MathF.Max(h.Limits.Min - a, a - h.Limits.Max);
                if (out_ > worstOutside) { worstOutside = out_; worstName = h.Name; }
            }
        }
        Assert.True(worstOutside <= 5f, $"{kind}: {worstName} left its limits by {worstOutside:F1} degrees");
        // Taking the highest piece makes a single limb left standing fail the test.
        float highest = f.body.Max(p => p.Transform.Position.Y);
        Assert.True(highest < 3.5f, $"{kind}: the body did not come down (highest piece at {highest:F2}: {string.Join(", ", f.body.Select(p => $"{p.Name} {p.Transform.Position.Y:F1}/{p.Transform.Rotation:F0}"))})");
    }
}
