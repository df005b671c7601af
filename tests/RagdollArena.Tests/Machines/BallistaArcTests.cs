/*
 * Tests BallistaArc.Next, which gets the launch point, the target, the bolt's present position,
 * the step length and the arc's height, and returns the bolt's next position. Fly feeds each
 * result back in as the next position while the launch point stays fixed. The cases cover the
 * peak, the arrival, a moving target and a target straight above the launch point.
 */
using System.Numerics;
using RagdollArena.Equipment.Machines;

namespace RagdollArena.Tests.Machines;

/// <summary>The ballista bolt's arc, flown step by step as a frame would.</summary>
public class BallistaArcTests
{
    /// <summary>
    /// A speed of 10 units a second at 60 frames a second, about 0.167 units a frame.
    /// </summary>
    private const float Step = 10f / 60f;

    /// <summary>
    /// The target is asked for anew in each step, with the step's index, so it may move during the
    /// flight.
    /// </summary>
    private static Vector2 Fly(Vector2 start, Func<int, Vector2> target, Vector2 bolt, float height, int frames, Action<int, Vector2>? each = null)
    {
        for (int k = 0; k < frames; k++)
        {
            bolt = BallistaArc.Next(start, target(k), bolt, Step, height);
            each?.Invoke(k, bolt);
        }
        return bolt;
    }

    [Fact]
    public void A_bolt_launched_with_height_10_passes_10_above_the_straight_line_halfway()
    {
        var start = new Vector2(0f, 2f);
        var target = new Vector2(20f, 6f);
        // Stays NaN if no step lands within half a step of x = 10, and the final comparison then
        // fails.
        float peak = float.NaN;
        Fly(start, _ => target, start, 10f, 200, (_, p) =>
        {
            if (MathF.Abs(p.X - 10f) < Step / 2f) peak = p.Y;
        });
        // Halfway along x the straight line from (0, 2) to (20, 6) is at 4.
        Assert.Equal(14f, peak, 1);
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-15f, 3f)]
    public void The_bolt_reaches_its_target_and_sits_there(float tx, float ty)
    {
        var target = new Vector2(tx, ty);
        var end = Fly(new Vector2(0f, 1f), _ => target, new Vector2(0.3f * MathF.Sign(tx), 1f), 7f, 400);
        Assert.Equal(target.X, end.X, 3);
        Assert.Equal(target.Y, end.Y, 3);
    }

    [Fact]
    public void A_moving_target_is_followed_and_the_bolt_ends_at_its_height()
    {
        // The target walks away at 2 units a second and climbs a slope.
        Vector2 Target(int k) => new(15f + 2f * k / 60f, 1f + 0.5f * k / 60f);
        var end = Fly(Vector2.Zero, Target, Vector2.Zero, 5f, 60 * 8);
        // The loop's last index is frames - 1, so this is the last target the bolt was given.
        var last = Target(60 * 8 - 1);
        Assert.Equal(last.X, end.X, 2);
        Assert.Equal(last.Y, end.Y, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.0004f)]
    public void A_target_at_the_start_s_x_has_no_arc_and_is_flown_at_in_a_straight_line(float dx)
    {
        var start = new Vector2(5f, 2f);
        var target = new Vector2(5f + dx, 9f);
        var bolt = new Vector2(5f, 2.5f);
        var next = BallistaArc.Next(start, target, bolt, Step, 12f);
        Assert.False(float.IsNaN(next.X) || float.IsNaN(next.Y), "no division by zero");
        // Without an arc the bolt must still cover one full step, and not jump or stand still.
        Assert.Equal(Step, Vector2.Distance(bolt, next), 3);
        var end = Fly(start, _ => target, bolt, 12f, 120);
        Assert.Equal(target, end);
    }
}
