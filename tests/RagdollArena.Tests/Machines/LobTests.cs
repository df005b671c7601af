using System.Numerics;
using RagdollArena.Equipment.Machines;

namespace RagdollArena.Tests.Machines;

public class LobTests
{
    private const float G = 9.81f;

    /// <summary>The height of a flight from <paramref name="from"/> with velocity <paramref name="v"/> when it reaches x.</summary>
    private static float HeightAt(Vector2 from, Vector2 v, float gravity, float x)
    {
        float t = (x - from.X) / v.X;
        return from.Y + v.Y * t - 0.5f * gravity * t * t;
    }

    [Theory]
    [InlineData(1.2f, 4.8f, 4f, 1.1f)]    // just in front, below the hand
    [InlineData(1.2f, 4.8f, 30f, 2.6f)]   // at the far end of the throw
    [InlineData(-1.2f, 4.8f, -12f, 6f)]   // the other way, a little above
    [InlineData(0f, 0f, 20f, 0f)]         // level
    public void A_throw_at_a_given_speed_passes_through_its_target(float fx, float fy, float tx, float ty)
    {
        var from = new Vector2(fx, fy);
        var to = new Vector2(tx, ty);
        var v = Lob.AtSpeed(from, to, 50f, G * 0.35f);
        Assert.Equal(50f, v.Length(), 2);
        Assert.Equal(MathF.Sign(tx - fx), MathF.Sign(v.X));
        Assert.Equal(ty, HeightAt(from, v, G * 0.35f, tx), 2);
    }

    [Fact]
    public void Out_of_reach_the_throw_goes_at_45_degrees_towards_the_target()
    {
        var v = Lob.AtSpeed(Vector2.Zero, new Vector2(-500f, 0f), 20f, G);
        Assert.True(v.X < 0f);
        Assert.Equal(MathF.Abs(v.X), v.Y, 3);
    }

    [Theory]
    [InlineData(3f)]     // at the machine's feet
    [InlineData(15f)]
    [InlineData(34f)]    // its whole range
    public void A_throw_along_a_fixed_direction_gets_the_pull_that_lands_it_on_its_target(float ahead)
    {
        var from = new Vector2(-0.7f, 21.6f);
        var direction = new Vector2(MathF.Cos(40f * MathF.PI / 180f), MathF.Sin(40f * MathF.PI / 180f));
        var to = new Vector2(ahead, 5.8f);
        float speed = Lob.SpeedAlong(from, to, direction * 3f, G, 100f);
        Assert.Equal(to.Y, HeightAt(from, direction * speed, G, to.X), 2);
    }

    [Fact]
    public void A_target_behind_the_throw_gets_no_pull_and_one_above_its_line_the_most()
    {
        var up = Vector2.Normalize(new Vector2(1f, 1f));
        Assert.Equal(0f, Lob.SpeedAlong(Vector2.Zero, new Vector2(-5f, -3f), up, G, 30f));
        Assert.Equal(30f, Lob.SpeedAlong(Vector2.Zero, new Vector2(5f, 8f), up, G, 30f));
    }
}
