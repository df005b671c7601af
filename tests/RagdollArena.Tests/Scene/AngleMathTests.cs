/*
 * Checks the angle helpers, which work in degrees, counter-clockwise from +x, and turn by the
 * shorter way. The last argument of the float comparisons is a number of decimal places, which
 * leaves room for rounding in the trigonometry.
 */
using System.Numerics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Scene;

public class AngleMathTests
{
    /// <summary>
    /// The difference is wrapped first, then scaled and added to the start: 170 to -170 is +20, so
    /// halfway is 180. The sum is not wrapped again, which is why the reverse case expects -180.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(170f, -170f, 0.5f, 180f)]   // across the wrap, the short way
    [InlineData(-170f, 170f, 0.5f, -180f)]
    [InlineData(10f, 350f, 1f, -10f)]
    [InlineData(0f, 90f, 2f, 90f)]          // fraction clamped to 1
    [InlineData(0f, 90f, -1f, 0f)]          // and to 0
    [InlineData(0f, 180f, 0.5f, 90f)]       // exactly opposite turns positive: (-180, 180]
    public void LerpAngle_turns_the_shortest_way(float from, float to, float t, float expected) =>
        Assert.Equal(expected, AngleMath.LerpAngle(from, to, t), 3);

    [Theory]
    [InlineData(540f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(-540f, 180f)]
    public void Wrap180_lands_in_the_half_open_range(float input, float expected) =>
        Assert.Equal(expected, AngleMath.Wrap180(input), 3);

    [Fact]
    public void Rotation_and_direction_agree()
    {
        var v = AngleMath.Rotate(new Vector2(2, 0), 90f);
        Assert.Equal(0f, v.X, 4);
        Assert.Equal(2f, v.Y, 4);
        Assert.Equal(135f, AngleMath.AngleOf(new Vector2(-1, 1)), 3);
        // 300 is 60 degrees away going backwards, so a step of 5 leads to -5 and not to 5.
        Assert.Equal(-5f, AngleMath.MoveTowardsAngle(0f, 300f, 5f), 3);
        var s = AngleMath.Slerp(new Vector2(1, 0), new Vector2(0, 1), 0.5f);
        Assert.Equal(45f, AngleMath.AngleOf(s), 3);
    }
}
