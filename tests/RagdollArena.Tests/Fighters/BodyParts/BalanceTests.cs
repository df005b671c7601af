using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Fighters.BodyParts;

public class BalanceTests
{
    // The physics move lands within a hundredth of a degree per ten degrees turned.
    private const float Tolerance = 0.1f;

    private static void Near(float expected, float actual) =>
        Assert.InRange(AngleMath.DeltaAngle(expected, actual), -Tolerance, Tolerance);

    private static (Engine engine, Rigidbody2D rb, Action<float> setTarget) Piece(bool toilet, float start, float force)
    {
        var engine = BodyRig.NewEngine();
        var o = new GameObject(engine, "piece");
        o.Transform.Rotation = start;
        var rb = o.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        if (toilet)
        {
            var t = o.AddComponent<EnemyToilet>();
            t.force = force;
            return (engine, rb, a => t.targetRotation = a);
        }
        var b = o.AddComponent<Blance>();
        b.force = force;
        b.isHead_Bone = true; // no sprite to copy
        return (engine, rb, a => b.targetRotation = a);
    }

    public static TheoryData<bool, float, float, float, float> Turns()
    {
        // start, target, force: through 180 rather than back through 0 where that is shorter.
        (float, float, float)[] turns = [(0f, 90f, 5f), (170f, -170f, 5f), (-170f, 170f, 10f), (30f, -60f, 20f), (45f, -45f, 12.5f)];
        float[] frames = [1f / 30f, 0.02f, 1f / 60f, 1f / 144f];
        var data = new TheoryData<bool, float, float, float, float>();
        foreach (bool toilet in new[] { false, true })
            foreach (var (start, target, force) in turns)
                foreach (float frame in frames)
                    data.Add(toilet, start, target, force, frame);
        return data;
    }

    [Theory]
    [MemberData(nameof(Turns))]
    public void Every_physics_step_closes_force_over_60_of_the_shortest_turn_at_any_frame_length(bool toilet, float start, float target, float force, float frame)
    {
        var (engine, rb, setTarget) = Piece(toilet, start, force);
        setTarget(target);
        float share = force / 60f;
        float shortest = AngleMath.DeltaAngle(start, target);

        // The first frame's steps come before any frame has aimed: nothing turns yet.
        engine.Frame(frame);
        Near(start, rb.Rotation);
        long before = engine.Time.FixedStepCount;
        while (engine.Time.FixedStepCount - before < 3) engine.Frame(frame);
        long steps = engine.Time.FixedStepCount - before;

        float expected = start;
        for (long k = 0; k < steps; k++) expected += AngleMath.DeltaAngle(expected, target) * share;
        Near(expected, rb.Rotation);
        // The turn went the short way: never beyond the target, never the long way round.
        Assert.True(MathF.Abs(AngleMath.DeltaAngle(rb.Rotation, target)) < MathF.Abs(shortest));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rate_of_one_frame_or_more_sets_the_target_in_one_step(bool toilet)
    {
        var (engine, rb, setTarget) = Piece(toilet, 10f, 100f); // 100 / 60 of the turn, clamped to all of it
        setTarget(-120f);
        engine.RunFrames(2, BodyRig.Step);
        Near(-120f, rb.Rotation);
    }

    [Fact]
    public void A_switched_off_piece_no_longer_turns()
    {
        var (engine, rb, setTarget) = Piece(false, 0f, 5f);
        setTarget(90f);
        rb.GetComponent<Blance>()!.Enabled = false;
        engine.RunFrames(5, BodyRig.Step);
        Assert.Equal(0f, rb.Rotation, 3);
    }

    [Theory]
    // piece, local scale x, rotation, expected push direction (unit) or none
    [InlineData(BodyPart.Head, 10f, 0f, -1f, 0f)]
    [InlineData(BodyPart.Head, -10f, 0f, 1f, 0f)]
    [InlineData(BodyPart.Body2, 10f, 90f, 0f, -1f)]   // along the piece's own left, which now points down
    [InlineData(BodyPart.Body3, -10f, 90f, 0f, 1f)]
    [InlineData(BodyPart.UpHandLeft, 10f, 0f, 0f, 0f)] // limbs get no push
    [InlineData(BodyPart.LowerLegRight, -10f, 0f, 0f, 0f)]
    public void Knock_back_follows_the_mirroring_and_spares_the_limbs(BodyPart part, float scaleX, float rotation, float dx, float dy)
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f, scaleX: scaleX).Started();
        var piece = rig[part];
        piece.GetComponent<Rigidbody2D>()!.Rotation = rotation;
        piece.targetRotation = rotation;
        piece.Enabled = false; // keep balancing out of the measured velocity

        piece.TakeDamage(0, 5000);
        engine.RunFrames(1, BodyRig.Step);

        var v = piece.GetComponent<Rigidbody2D>()!.Velocity;
        if (dx == 0f && dy == 0f)
        {
            Assert.Equal(0f, v.Length(), 3);
            return;
        }
        var dir = Vector2.Normalize(v);
        Assert.Equal(dx, dir.X, 2);
        Assert.Equal(dy, dir.Y, 2);
    }
}
