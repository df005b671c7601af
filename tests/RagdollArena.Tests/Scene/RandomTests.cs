/*
 * Checks a seeded random source: integer ranges leave out the upper bound, float ranges stay
 * within both bounds, and equal seeds give equal sequences.
 */
using RagdollArena.Platform.Timing;

namespace RagdollArena.Tests.Scene;

public class RandomTests
{
    [Fact]
    public void Integer_range_is_half_open_and_float_range_closed()
    {
        var r = new GameRandom(42);
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(3, 6)).ToHashSet();
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, ints);
        // Equal bounds give the bound itself, although the half-open range from 7 to 7 holds no
        // integer.
        Assert.Equal(7, r.Range(7, 7));
        for (int i = 0; i < 2000; i++)
        {
            float f = r.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        Assert.Equal(2.5f, r.Range(2.5f, 2.5f));
    }

    [Fact]
    public void Same_seed_same_sequence()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }
}
